namespace CoilVale.Game.Screens.Collection;

/// <summary>What a skin's display entry says about it now: custom, owned, untouched, trial running or over.</summary>
public enum SkinState
{
    Custom,
    Owned,
    Untouched,
    TrialRunning,
    TrialOver,
}
