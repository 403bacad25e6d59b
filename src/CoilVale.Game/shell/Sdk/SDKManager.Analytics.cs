/*
 * Sends analytics events and keeps a text dictionary of typed values. OnEventCount is the way out:
 * it tells the EventSent listeners, logs, then hands the platform the event id and a JSON text.
 * ResultEvent turns battle figures and the current mode into parameters and ends in that same
 * call. The Add methods write to mEventDict through Put, apart from the parameters given to
 * OnEventCount. Numbers are formatted with the invariant culture, so the device language does not
 * change the text.
 */
using System.Globalization;
using System.Text.Json;
using CoilVale.Game.Battle;
using CoilVale.Game.Framework;

namespace CoilVale.Game.Shell;

public sealed partial class SDKManager
{
    static SDKManager()
    {
        // The event is static, so its handlers would outlive a manager instance; the registered
        // action drops them all at once.
        CoilVale.Engine.Hosting.ProcessState.Register(nameof(SDKManager) + ".EventSent", static () => EventSent = null);
    }

    /// <summary>Every analytics event as it is sent, with its parameters; for the harness and the tests.</summary>
    public static event Action<string, Dictionary<string, string>?>? EventSent;

    /// <summary>Sends one analytics event; the parameters are written as a JSON object (empty text without any).</summary>
    public void OnEventCount(string eventId, Dictionary<string, string>? parameters = null)
    {
        // Listeners run first and receive the caller's own dictionary: a change they make ends up
        // in the JSON, and an exception they throw stops the send.
        EventSent?.Invoke(eventId, parameters);
        string json;
        if (parameters is { Count: > 0 })
        {
            json = JsonSerializer.Serialize(parameters);
            ZFDebug.Log(">>>>>new，Id：" + eventId + "，内容：" + json, LogColor);
        }
        else
        {
            // A null and an empty dictionary both come here, so the platform gets empty text and
            // not "{}".
            json = string.Empty;
            ZFDebug.Log(">>>>>new，Id：" + eventId + "，内容：null", LogColor);
        }

        GameEntryBase.Platform?.SendEvent(eventId, json);
    }

    /// <summary>The battle-result events: 22007 and 22009 to 22014 name one; any other id sends nothing.</summary>
    public void ResultEvent(int id, int score, int coins, int rank, int kill, float gameDuration)
    {
        string? eventName = id switch
        {
            22007 => "game_respawn_ads_click",
            22009 => "game_respawn_coins_click",
            22010 => "game_respawn_item_click",
            22011 => "game_result_show",
            22012 => "game_result_home_click",
            22013 => "game_result_replay_click",
            22014 => "game_result_ads_click",
            _ => null,
        };
        if (eventName is null)
        {
            return;
        }

        var parameters = new Dictionary<string, string>();
        // A mode without a name leaves the key out instead of sending an empty value.
        if (ModeName(GameService.Instance.CurrentMode) is { } mode)
        {
            parameters["mode"] = mode;
        }

        parameters["score_int"] = Text(score);
        parameters["coins_int"] = Text(coins);
        // The cast drops the fraction: 59.9 seconds are sent as "59".
        parameters["time_int"] = Text((int)gameDuration);
        parameters["rank_int"] = Text(rank);
        parameters["kill_int"] = Text(kill);
        OnEventCount(eventName, parameters);
    }

    public void ClearEventDict()
    {
        if (mEventDict is { Count: > 0 })
        {
            mEventDict.Clear();
        }
    }

    public void AddInt(string key, int value) => Put(key, GetIntValue(value));

    public void AddLong(string key, long value) => Put(key, GetLongValue(value));

    public void AddDouble(string key, double value) => Put(key, GetDoubleValue(value));

    public void AddBool(string key, bool value) => Put(key, GetBoolValue(value));

    public void AddString(string key, string value) => Put(key, value);

    /// <summary>
    /// The type is appended to the value, so AddInt with 5 stores "5_int"; AddString stores its
    /// text without a suffix.
    /// </summary>
    public string GetIntValue(int value) => string.Format(CultureInfo.InvariantCulture, "{0}_int", value);

    public string GetLongValue(long value) => string.Format(CultureInfo.InvariantCulture, "{0}_long", value);

    public string GetDoubleValue(double value) => string.Format(CultureInfo.InvariantCulture, "{0}_double", value);

    /// <summary>
    /// A bool formats with a capital letter: "True_bool" or "False_bool".
    /// </summary>
    public string GetBoolValue(bool value) => string.Format(CultureInfo.InvariantCulture, "{0}_bool", value);

    /// <summary>The analytics name of a mode, or none for a value that is no mode.</summary>
    public static string? ModeName(GameMode mode) => mode switch
    {
        GameMode.Endless => "normal",
        GameMode.Survival => "survival",
        GameMode.TimeLimit => "limit",
        GameMode.TeamMode => "team",
        GameMode.SpeedMode => "speed",
        GameMode.ActivityMode => "huodong",
        _ => null,
    };

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static Dictionary<string, string> One(string key, string value) => new() { [key] = value };

    private void Put(string key, string value)
    {
        // Created on first use, so adding works before InitCommonData; a repeated key overwrites
        // the earlier value.
        mEventDict ??= [];
        mEventDict[key] = value;
    }
}
