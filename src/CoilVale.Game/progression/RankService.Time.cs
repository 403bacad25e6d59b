using System.Globalization;
using CoilVale.Engine.Diagnostics;
using CoilVale.Game.Framework;

namespace CoilVale.Game.Progression;

public sealed partial class RankService
{
    private static readonly DateTime s_localEpoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    /// <summary>
    /// Days shown as left in the season, by the device's local date and clock (not the UTC+8 calendar): whole
    /// days from now to 00:00 of the season's last day (the 15th, or the month's last day), plus one.
    /// </summary>
    public int GetDaysLeft()
    {
        var now = LocalNow();
        int endDay = now.Day <= LastDayOfFirstHalf ? LastDayOfFirstHalf : GetMonthDays(now.Year, now.Month);
        var end = GetSpecifyTime(now.Year, now.Month, endDay, 0, 0, 0);
        return (int)GetSpecifyTimeLeft(end, now).TotalDays + 1;
    }

    public static int GetMonthDays(int year, int month) => DateTime.DaysInMonth(year, month);

    public static DateTime GetSpecifyTime(int year, int month, int day, int hour, int minute, int second) =>
        new(year, month, day, hour, minute, second, DateTimeKind.Unspecified);

    public static TimeSpan GetSpecifyTimeLeft(DateTime t1, DateTime t2) => t1 - t2;

    /// <summary>Seconds from the local 1970-01-01 00:00 to the local now.</summary>
    public static long GetCurrTimestamp() => (long)(LocalNow() - s_localEpoch).TotalSeconds;

    /// <summary>Seconds from the local 1970-01-01 00:00 to the given local date-time.</summary>
    public static long GetSpecifyTimestamp(int year, int month, int day, int hour, int minute, int second) =>
        (long)(GetSpecifyTime(year, month, day, hour, minute, second) - s_localEpoch).TotalSeconds;

    /// <summary>Seconds elapsed today minus a whole day: the seconds left today, negated.</summary>
    public static long GetToDayTimeLeft() => (long)LocalNow().TimeOfDay.TotalSeconds - 86_400;

    /// <summary>Writes the parts of now and of the season's end to the log.</summary>
    public static void CheckTime1()
    {
        var now = LocalNow();
        int endDay = now.Day <= LastDayOfFirstHalf ? LastDayOfFirstHalf : GetMonthDays(now.Year, now.Month);
        var end = GetSpecifyTime(now.Year, now.Month, endDay, 0, 0, 0);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "--1 Year：{0}，Month：{1}，Day：{2}，Minute：{3}，Second：{4}",
            now.Year, now.Month, now.Day, now.Minute, now.Second));
        Log.Info(string.Format(CultureInfo.InvariantCulture, "--2 Year：{0}，Month：{1}，Day：{2}，Minute：{3}，Second：{4}",
            end.Year, end.Month, end.Day, end.Minute, end.Second));
        Log.Info(string.Format(CultureInfo.InvariantCulture, "--3 Now:{0}，Next：{1}",
            (long)(now - s_localEpoch).TotalMilliseconds, (long)(end - s_localEpoch).TotalMilliseconds));
    }

    /// <summary>The process clock's now on the device's local calendar.</summary>
    private static DateTime LocalNow()
    {
        var utc = DateTime.UnixEpoch.AddMilliseconds(ZFTimeUtils.CurrentTimeMillis());
        return DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(utc, TimeZoneInfo.Local), DateTimeKind.Unspecified);
    }
}
