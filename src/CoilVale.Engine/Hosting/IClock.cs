namespace CoilVale.Engine.Hosting;

/// <summary>The host's clocks. Tests inject a manual one.</summary>
public interface IClock
{
    /// <summary>Monotonic seconds since an arbitrary start; counts system sleep.</summary>
    double MonotonicSeconds { get; }

    /// <summary>The device's UTC wall clock.</summary>
    DateTime UtcNow { get; }
}
