using System.Collections;
using System.Globalization;
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Scheduling;
using CoilVale.Game.Framework;

namespace CoilVale.Game.Battle;

/// <summary>
/// Network time: the date header of an ordinary web page, handed to the framework clock. The page address is a
/// setting; while it is empty (as by default) the device clock is taken as network time, so that the daily
/// features work offline.
/// </summary>
public sealed partial class FakeAIManager
{
    /// <summary>Seconds a date request may take.</summary>
    public const float NetTimeTimeoutSeconds = 30f;

    private const string DateHeader = "DATE";

    public bool getNetTime;

    /// <summary>
    /// True once network time is set. While false, every read starts a new request and answers false; with no
    /// page configured the device clock is taken at once.
    /// </summary>
    public bool GetNetTime
    {
        get
        {
            if (getNetTime)
            {
                return true;
            }

            string address = NetTimeAddress();
            if (string.IsNullOrEmpty(address))
            {
                var now = DateTime.SpecifyKind(EngineHost.Current.Services.Clock.UtcNow, DateTimeKind.Utc);
                ZFTimeUtils.SetNetTime(new DateTimeOffset(now).ToUnixTimeSeconds());
                getNetTime = true;
                return true;
            }

            this.StartRoutine(GetWebTime());
            return false;
        }
        set => getNetTime = value;
    }

    /// <summary>The configured page whose response headers give the time; empty when none is set.</summary>
    public static string NetTimeAddress() =>
        GameEntryBase.ZFConfig?.CustomStr(ZFConfigComponent.NetTimeUrlKey) ?? string.Empty;

    /// <summary>The request routine: a plain GET of the page, then its date header.</summary>
    public IEnumerator GetWebTime()
    {
        string address = NetTimeAddress();
        ZFDebug.Log("开始获取服务器时间... 获取地址是: " + address, ZFDebug.FlowColor);
        if (!UrlRules.IsWebAddress(address))
        {
            ZFDebug.Log("没有获取到网络时间", ZFDebug.FlowColor);
            yield break;
        }

        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(NetTimeTimeoutSeconds));
        var request = EngineHost.Current.Services.Http.SendAsync(new HttpExchange("GET", address), timeout.Token);
        while (!request.IsCompleted)
        {
            yield return null;
        }

        var result = request.IsCompletedSuccessfully ? request.Result : null;
        if (result is null || result.Error is not null || result.Status is < 200 or >= 400)
        {
            ZFDebug.Log("没有获取到网络时间", ZFDebug.FlowColor);
            yield break;
        }

        string? value = FindHeader(result.Headers, DateHeader);
        if (value is null)
        {
            Log.Error("没有获取到key为DATE对应的Value值...");
            yield break;
        }

        if (FormattingGMT(value) is not { } time)
        {
            yield break;
        }

        ZFDebug.Log(value + " ，转换后的网络时间：" + time.ToString(CultureInfo.InvariantCulture), ZFDebug.FlowColor);
        long seconds = new DateTimeOffset(time.ToUniversalTime()).ToUnixTimeSeconds();
        ZFTimeUtils.SetNetTime(seconds);
        getNetTime = true;
        ZFDebug.Log("网络时间转时间戳：" + seconds.ToString(CultureInfo.InvariantCulture), ZFDebug.FlowColor);
    }

    /// <summary>
    /// Reads a date header. The standard form ("Sun, 06 Nov 1994 08:49:37 GMT") and the numeric-zone form are
    /// read exactly as universal time and returned as local time; anything else goes to the general parser as
    /// local time. None, with the failure logged, when the text is no date.
    /// </summary>
    public static DateTime? FormattingGMT(string gmt)
    {
        string text = gmt;
        string? format = null;
        if (text.Contains("+0", StringComparison.Ordinal))
        {
            text = text.Replace("GMT", string.Empty, StringComparison.Ordinal);
            format = "ddd, dd MMM yyyy HH':'mm':'ss zzz";
        }

        if (gmt.ToUpperInvariant().Contains("GMT", StringComparison.Ordinal))
        {
            text = gmt;
            format = "ddd, dd MMM yyyy HH':'mm':'ss 'GMT'";
        }

        try
        {
            if (format is not null)
            {
                return DateTime.ParseExact(text.Trim(), format, CultureInfo.InvariantCulture,
                    DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal).ToLocalTime();
            }

            return DateTime.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal);
        }
        catch (FormatException e)
        {
            Log.Info(e.Message);
            Log.Error("时间转换错误...");
            return null;
        }
    }

    private static string? FindHeader(IReadOnlyDictionary<string, string> headers, string name)
    {
        foreach (var pair in headers)
        {
            if (string.Equals(pair.Key, name, StringComparison.OrdinalIgnoreCase))
            {
                return pair.Value;
            }
        }

        return null;
    }
}
