namespace CoilVale.Engine.Scheduling;

/// <summary>
/// Yielded by a routine: resume right after the next physics step (the trigger world has moved and its
/// callbacks have run). Stateless; use <see cref="Instance"/>.
/// </summary>
public sealed class WaitForPhysicsStep
{
    public static readonly WaitForPhysicsStep Instance = new();

    private WaitForPhysicsStep()
    {
    }
}
