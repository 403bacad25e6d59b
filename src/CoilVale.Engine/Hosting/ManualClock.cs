namespace CoilVale.Engine.Hosting;

/// <summary>A clock that moves only when told: for tests, the harness and the soak monkey.</summary>
public sealed class ManualClock(DateTime utcStart) : IClock
{
    public ManualClock()
        : this(new DateTime(2026, 3, 2, 1, 0, 0, DateTimeKind.Utc))
    {
    }

    public double MonotonicSeconds { get; private set; }

    public DateTime UtcNow => utcStart.AddSeconds(MonotonicSeconds) + WallOffset;

    /// <summary>Extra shift of the wall clock alone, as when the user changes the device time.</summary>
    public TimeSpan WallOffset { get; set; }

    public void Advance(double seconds)
    {
        if (seconds > 0)
        {
            MonotonicSeconds += seconds;
        }
    }
}
