/*
 * Measures elapsed time from a Stopwatch stamp taken at construction, so wall clock changes don't
 * move it.
 */
using System.Diagnostics;

namespace CoilVale.Engine.Hosting;

public sealed class SystemClock : IClock
{
    private readonly long _start = Stopwatch.GetTimestamp();

    public double MonotonicSeconds => Stopwatch.GetElapsedTime(_start).TotalSeconds;

    public DateTime UtcNow => DateTime.UtcNow;
}
