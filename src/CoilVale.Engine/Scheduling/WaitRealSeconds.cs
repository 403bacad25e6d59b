namespace CoilVale.Engine.Scheduling;

/// <summary>
/// Yielded by a routine: resume once this many seconds of real time have passed (the host's monotonic clock,
/// which ignores the time scale). Holds only the duration, so routines may share one instance.
/// </summary>
public sealed class WaitRealSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
