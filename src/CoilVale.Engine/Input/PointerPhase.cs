namespace CoilVale.Engine.Input;

public enum PointerPhase
{
    Down,
    Move,
    Up,

    /// <summary>The pointer was lifted without a release (focus lost); no click follows.</summary>
    Cancel,
}
