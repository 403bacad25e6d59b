using CoilVale.Engine.Hosting;
using CoilVale.Engine.Scheduling;

namespace CoilVale.Game.Framework;

// Stand-in until the framework core brings its clock; delete this file when it lands.

/// <summary>
/// The process clock: a base (the device's UTC clock at first use, replaced by network time once known) plus the
/// engine's real time since the base was taken. Timestamps are ms since 1970 UTC; calendar values are UTC+8
/// wall-clock date-times, so every day starts at 00:00 UTC+8 whatever the device's zone.
/// </summary>
public static class ZFTimeUtils
{
    private const long TicksPerMillisecond = 10_000;
    private const long TicksPerSecond = 10_000_000;

    /// <summary>1970-01-01 00:00 UTC on the UTC+8 wall clock.</summary>
    public static readonly DateTime mBeiJingTime = new(1970, 1, 1, 8, 0, 0, DateTimeKind.Unspecified);

    private static long s_baseTicks;
    private static double s_baseRealTime;
    private static bool s_initialised;
    private static bool s_isNetTime;

    static ZFTimeUtils()
    {
        ProcessState.Register(nameof(ZFTimeUtils), static () =>
        {
            s_initialised = false;
            s_isNetTime = false;
            s_baseTicks = 0;
            s_baseRealTime = 0;
        });
    }

    public static bool IsNetTime
    {
        get
        {
            EnsureInitialised();
            return s_isNetTime;
        }
    }

    /// <summary>The current UTC+8 wall-clock time.</summary>
    public static DateTime CurrentNetTime => GetDateTimeM(CurrentTimeMillis());

    /// <summary>Takes network time (whole seconds since 1970 UTC) as the base from now on.</summary>
    public static void SetNetTime(long netTime)
    {
        EnsureInitialised();
        s_baseTicks = netTime * TicksPerSecond;
        s_baseRealTime = Time.RealtimeSinceStartup;
        s_isNetTime = true;
    }

    public static long CurrentTimeMillis()
    {
        EnsureInitialised();
        return s_baseTicks / TicksPerMillisecond + (long)((Time.RealtimeSinceStartup - s_baseRealTime) * 1000.0);
    }

    public static DateTime GetDateTimeM(long millis) => mBeiJingTime.AddTicks(millis * TicksPerMillisecond);

    public static long DateTimeToMillis(DateTime dateTime) => (dateTime.Ticks - mBeiJingTime.Ticks) / TicksPerMillisecond;

    public static long DateTime2SJC(DateTime dateTime) => DateTimeToMillis(dateTime);

    public static bool IsSameDay(DateTime a, DateTime b) => a.Year == b.Year && a.Month == b.Month && a.Day == b.Day;

    public static bool IsToday(DateTime dateTime) => IsSameDay(dateTime, CurrentNetTime);

    private static void EnsureInitialised()
    {
        if (s_initialised)
        {
            return;
        }

        s_initialised = true;
        DateTime utc = EngineHost.HasCurrent ? EngineHost.Current.Services.Clock.UtcNow : DateTime.UtcNow;
        s_baseTicks = utc.Ticks - DateTime.UnixEpoch.Ticks;
        s_baseRealTime = Time.RealtimeSinceStartup;
    }
}
