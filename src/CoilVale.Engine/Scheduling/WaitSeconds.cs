namespace CoilVale.Engine.Scheduling;

/// <summary>
/// Yielded by a routine: resume once this many seconds of scaled game time have passed. The object holds only
/// the duration (the routine keeps its own deadline), so any number of routines may share one instance.
/// </summary>
public sealed class WaitSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
