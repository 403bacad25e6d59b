namespace CoilVale.Game.Progression;

/// <summary>When a counter or task is reset (nothing in the game resets them).</summary>
public enum ZFDataResetType
{
    Never = 0,
    EveryDay = 1,
}
