namespace CoilVale.Engine.Scheduling;

/// <summary>
/// Yielded by a routine: resume at the end of the current step, after every late update. Stateless; use
/// <see cref="Instance"/>.
/// </summary>
public sealed class WaitForEndOfStep
{
    public static readonly WaitForEndOfStep Instance = new();

    private WaitForEndOfStep()
    {
    }
}
