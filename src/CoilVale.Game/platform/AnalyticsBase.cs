/*
 * Builds the parameters of level events and sends them through GameEntryBase.Platform. LevelStart
 * and LevelEnd take a dictionary from Param, fill it and pass it to OnEvent, which sends it and
 * then recycles it. With no platform component, events are dropped silently.
 */
using System.Globalization;
using CoilVale.Game.Framework;

namespace CoilVale.Game.Platform;

/// <summary>The level analytics: "level_start" and "level_end" through the platform component.</summary>
public class AnalyticsBase
{
    public const string LevelStartEvent = "level_start";
    public const string LevelEndEvent = "level_end";

    public int m_NewPlayerStepMaX = 10;
    public string? m_NewPlayerStepStr;
    public int m_NewPlayerStepIndex = 1;
    public Dictionary<string, string> userSetDic = [];
    public Dictionary<string, string> userSetOnceDic = [];
    public Dictionary<string, string> userAddDic = [];
    public Dictionary<string, string> userPublicDic = [];

    protected AnalyticsBase()
    {
    }

    public static AnalyticsBase Create() => new();

    /// <summary>Sends an event; the dictionary goes back to the component's pool afterwards.</summary>
    public virtual void OnEvent(string eventName, Dictionary<string, string>? param)
    {
        // Callers must not touch the dictionary after this call, since it may already serve
        // another event.
        var platform = GameEntryBase.Platform;
        if (platform is null)
        {
            return;
        }

        // The send must come before the recycling, because the dictionary belongs to the pool from
        // then on.
        platform.SendEvent(eventName, param, isShuShu: false);
        platform.RecycleDic(param);
    }

    public virtual void LevelStart(string levelName)
    {
        var param = Param();
        param["level_name"] = levelName ?? string.Empty;
        OnEvent(LevelStartEvent, param);
    }

    /// <summary>
    /// Counts as a success with no time, so the event carries "level_name" and "success_bool" but
    /// no "zf_time_long".
    /// </summary>
    public virtual void LevelEnd(string levelName) => LevelEnd(levelName, 0, true);

    /// <summary>"success_bool" only on success, "zf_time_long" only for a time above 0.</summary>
    public virtual void LevelEnd(string levelName, long time, bool success)
    {
        var param = Param();
        param["level_name"] = levelName ?? string.Empty;
        if (success)
        {
            param["success_bool"] = "True";
        }

        if (time > 0)
        {
            param["zf_time_long"] = time.ToString(CultureInfo.InvariantCulture);
        }

        OnEvent(LevelEndEvent, param);
    }

    /// <summary>
    /// Without a platform a fresh dictionary is made, so the callers can fill it without a null
    /// check.
    /// </summary>
    private static Dictionary<string, string> Param() => GameEntryBase.Platform?.ParamDic ?? [];
}
