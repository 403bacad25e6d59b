using System.Globalization;
using CoilVale.Game.Framework;
using CoilVale.Game.Platform;

namespace CoilVale.Game.Shell;

/// <summary>
/// The game's platform component: a switchable vibration, the game's ad gate and ad results with their
/// counters, the splash-ad pause, the interstitial on return to the foreground, the login answer, and the A/B
/// values, activity windows, real-name check and age tip that the platform layer sends.
/// </summary>
public sealed partial class PlatformComponent : PlatformComponentBase
{
    public const string VibrateSwitchKey = "VibrateSwitch";

    private const string ABTestMark = "new_event";
    private const string ActivityMark = "event_time";
    private const char ActivityTimeSeparator = '_';

    private readonly Dictionary<string, FBCData> mABTestDict = [];
    private readonly Dictionary<string, FBCData> mActivityDict = [];

    /// <summary>Place id of the last ad request that passed the game's gate.</summary>
    public string? TestPlaceId { get; private set; }

    /// <summary>The publisher's real-name answer was "true".</summary>
    public bool mIsRealName { get; private set; }

    /// <summary>The publisher's age tip.</summary>
    public string mAgeTips { get; private set; } = string.Empty;

    /// <summary>Vibrates unless the player switched vibration off ("VibrateSwitch" 0).</summary>
    public override void Vibrate(int time)
    {
        if ((GameEntryBase.Setting?.GetInt(VibrateSwitchKey, 1) ?? 1) != 0)
        {
            base.Vibrate(time);
        }
    }

    /// <summary>Hands one analytics event to the platform layer.</summary>
    public void OnEventCount(string eventId, string json) => Platform.OnEventCount(eventId, json ?? string.Empty);

    /// <summary>The home screen's more-games button.</summary>
    public void MoreGame() => CustomMethod("MoreGame", ParamDic);

    public string? GetABTestData(string key) =>
        key.Contains(ABTestMark, StringComparison.Ordinal) && mABTestDict.TryGetValue(key, out var data) ? data.mValue : null;

    public long GetActivityStartTime(string key) => ActivityTime(key, 0);

    public long GetActivityEndTime(string key) => ActivityTime(key, 1);

    public void AddABTest(string key, FBCData value) => mABTestDict[key] = value;

    public void AddActivity(string key, FBCData value) => mActivityDict[key] = value;

    /// <summary>Answer: the publisher's real-name check; the launch overlay hides on it.</summary>
    public void RealName(string text)
    {
        ZFDebug.Log("Tamsel>>> 接收到实名回调：" + text, ZFDebug.FlowColor);
        mIsRealName = text == "true";
        GameEntryBase.Event?.Fire(this, UpdateResourceEventArgs.Create(UpdateResourceEventType.RealName, null));
    }

    /// <summary>Answer: the publisher's age tip.</summary>
    public void AgeLimitTips(string text)
    {
        ZFDebug.Log("Tamsel>>> 接收到适龄回调：" + text, ZFDebug.FlowColor);
        mAgeTips = text ?? string.Empty;
    }

    /// <summary>The game's own answers by name: remote values, the real-name check and the age tip.</summary>
    protected override bool RunAnswer(string methodName, string text)
    {
        switch (methodName)
        {
            case nameof(InitFirebaseData):
                InitFirebaseData(text);
                return true;
            case nameof(RealName):
                RealName(text);
                return true;
            case nameof(AgeLimitTips):
                AgeLimitTips(text);
                return true;
            default:
                return base.RunAnswer(methodName, text);
        }
    }

    /// <summary>
    /// Signs the local player in to the device's game service. Only a phone has a local player of that kind;
    /// on this platform there is none, so nothing is asked, nothing is logged and the callback does not run.
    /// </summary>
    public override void LocalUserAuthenticate(Action? callBack)
    {
    }

    /// <summary>The player's own leaderboard score: the game asks for none, so this does nothing.</summary>
    public override void GetMyScore(string board, Action<string>? callBack)
    {
    }

    private long ActivityTime(string key, int piece)
    {
        if (!mActivityDict.TryGetValue(key, out var data))
        {
            return 0;
        }

        string[] pieces = data.mValue.Split(ActivityTimeSeparator);
        return piece < pieces.Length && long.TryParse(pieces[piece], NumberStyles.Integer, CultureInfo.InvariantCulture, out long time)
            ? time
            : 0;
    }
}
