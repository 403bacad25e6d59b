using CoilVale.Engine.Hosting;
using CoilVale.Engine.Scheduling;

namespace CoilVale.Game.Framework;

/// <summary>
/// The process clock: a base (the device's UTC clock at first use, replaced by network time once known) plus
/// the engine's real time since that base was taken, which ignores the time scale and counts system sleep.
/// Timestamps are milliseconds since 1970-01-01 00:00 UTC; calendar values are UTC+8 wall-clock date-times
/// (no time-zone kind), so every day starts at 00:00 UTC+8 (16:00 UTC) whatever the device's zone. The elapsed
/// seconds are single precision, as the saved timestamps of earlier versions were computed.
/// </summary>
public static class ZFTimeUtils
{
    private const long TicksPerMillisecond = 10_000;
    private const long TicksPerSecond = 10_000_000;

    /// <summary>1970-01-01 00:00 UTC on the UTC+8 wall clock: the origin of every calendar conversion.</summary>
    public static readonly DateTime mBeiJingTime = new(1970, 1, 1, 8, 0, 0, DateTimeKind.Unspecified);

    private static long mStartTime;
    private static long mNetTime;
    private static float m_CheckTimeSinceStart;
    private static bool s_initialised;
    private static bool s_isNetTime;

    static ZFTimeUtils()
    {
        ProcessState.Register(nameof(ZFTimeUtils), static () =>
        {
            s_initialised = false;
            s_isNetTime = false;
            mNetTime = 0;
            mStartTime = 0;
            m_CheckTimeSinceStart = 0f;
        });
    }

    /// <summary>Whether network time is the base in force.</summary>
    public static bool IsNetTime
    {
        get
        {
            EnsureInitialised();
            return s_isNetTime;
        }
        set
        {
            EnsureInitialised();
            s_isNetTime = value;
        }
    }

    /// <summary>The current UTC+8 wall-clock time.</summary>
    public static DateTime CurrentNetTime
    {
        get
        {
            EnsureInitialised();
            long elapsedTicks = (long)(Elapsed() * 10_000_000f);
            return mBeiJingTime.AddTicks(BaseTicks() + elapsedTicks);
        }
    }

    /// <summary>Takes the device's UTC clock as the base and drops network time.</summary>
    public static void CheckNowTime()
    {
        s_initialised = true;
        s_isNetTime = false;
        mStartTime = DeviceUtcNow().Ticks - DateTime.UnixEpoch.Ticks;
        m_CheckTimeSinceStart = RealTime();
    }

    /// <summary>Takes network time (whole seconds since 1970 UTC) as the base from now on.</summary>
    public static void SetNetTime(long netTime)
    {
        EnsureInitialised();
        mNetTime = netTime * TicksPerSecond;
        m_CheckTimeSinceStart = RealTime();
        s_isNetTime = true;
    }

    /// <summary>Milliseconds since 1970-01-01 00:00 UTC.</summary>
    public static long CurrentTimeMillis()
    {
        EnsureInitialised();
        return BaseTicks() / TicksPerMillisecond + (long)(Elapsed() * 1000f);
    }

    /// <summary>The UTC+8 wall-clock time of a timestamp.</summary>
    public static DateTime GetDateTimeM(long millis) => mBeiJingTime.AddTicks(millis * TicksPerMillisecond);

    /// <summary>The timestamp of a UTC+8 wall-clock value.</summary>
    public static long DateTimeToMillis(DateTime dateTime) => (dateTime.Ticks - mBeiJingTime.Ticks) / TicksPerMillisecond;

    public static long DateTime2SJC(DateTime dateTime) => DateTimeToMillis(dateTime);

    /// <summary>Same calendar date (year, month, day); the time of day is ignored.</summary>
    public static bool IsSameDay(DateTime a, DateTime b) => a.Year == b.Year && a.Month == b.Month && a.Day == b.Day;

    public static bool IsToday(DateTime dateTime) => IsSameDay(dateTime, CurrentNetTime);

    /// <summary>Milliseconds elapsed since a timestamp.</summary>
    public static double GetTimeSpan(double millis) => CurrentTimeMillis() - millis;

    private static void EnsureInitialised()
    {
        if (!s_initialised)
        {
            mNetTime = 0;
            CheckNowTime();
        }
    }

    private static long BaseTicks() => s_isNetTime ? mNetTime : mStartTime;

    private static float Elapsed() => RealTime() - m_CheckTimeSinceStart;

    private static float RealTime() => (float)Time.RealtimeSinceStartup;

    private static DateTime DeviceUtcNow() =>
        EngineHost.HasCurrent ? EngineHost.Current.Services.Clock.UtcNow : DateTime.UtcNow;
}
