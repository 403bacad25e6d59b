using System.Globalization;
using System.Text.Json;
using CoilVale.Engine.Hosting;
using CoilVale.Game.Framework;

namespace CoilVale.Game.Platform;

public partial class PlatformComponentBase
{
    private long _lastCallBackTicks;
    private bool _backgroundPaused;

    /// <summary>The device's model name; empty on the desktop.</summary>
    public string DeviceModelName { get; set; } = string.Empty;

    /// <summary>Sends a named action with a parameter dictionary (as JSON), then recycles the dictionary.</summary>
    public void CustomMethod(string eventName, Dictionary<string, string> dic)
    {
        string json = ToParamJson(dic);
        RecycleDic(dic);
        CustomMethod(eventName, json);
    }

    public void CustomMethod(string eventName, string? param)
    {
        if (!eventName.Contains(ZFConstant.ActionName.LogNormal, StringComparison.Ordinal))
        {
            ZFDebug.LogD("CustomMethod eventName: {0} , param:  {1}", eventName, param ?? string.Empty);
        }

        Platform.CustomMethod(eventName, param);
    }

    public string CustomMethodByString(string eventName, string? param)
    {
        ZFDebug.LogD("CustomMethodByString call eventName: {0} , paramJoson:  {1}", eventName, param ?? string.Empty);
        string answer = Platform.CustomMethodByString(eventName, param) ?? string.Empty;
        ZFDebug.LogD("CustomMethodByString retString: {0}", answer);
        return answer;
    }

    public string CustomMethodByString(string eventName, Dictionary<string, string> dic)
    {
        string json = ToParamJson(dic);
        RecycleDic(dic);
        return CustomMethodByString(eventName, json);
    }

    public void CustomMethodByCallBack(string eventName, string json, string callBackName, Action<string>? callBack)
    {
        AddCustomCallBack(callBackName, callBack);
        CustomMethod(eventName, json);
    }

    /// <summary>Registers (or replaces) the callback of a custom-method answer; without a callback nothing changes.</summary>
    public void AddCustomCallBack(string registerName, Action<string>? callBack)
    {
        if (callBack is null)
        {
            return;
        }

        mCustomCallBacks[registerName] = callBack;
    }

    /// <summary>Whether a custom-method answer of that name is awaited.</summary>
    public bool HasCustomCallBack(string registerName) => mCustomCallBacks.ContainsKey(registerName);

    /// <summary>Routes an answer by its "callBackName" to its callback, removed before it runs.</summary>
    public void DoCustomCallBack(string data)
    {
        string name = ReadMember(data, "callBackName");
        ZFDebug.LogD("DoCustomCallBack callBackName: {0}, data: {1}", name, data ?? string.Empty);
        if (name.Length == 0 || !mCustomCallBacks.Remove(name, out var callBack))
        {
            return;
        }

        callBack(data ?? string.Empty);
    }

    /// <summary>Asks for a login; a callback is kept only when none is waiting already.</summary>
    public void Login(Action<ZFModelBase?>? callBack, int type)
    {
        if (callBack is not null && !mCallBacks.ContainsKey(LoginCallBackKey))
        {
            mCallBacks[LoginCallBackKey] = callBack;
        }

        Platform.Login(type);
    }

    public void GotoReview(int star) => CustomMethod(ZFConstant.ActionName.GotoReview, star.ToString(CultureInfo.InvariantCulture));

    /// <summary>The answer read as "True"/"False" in any case; any other answer is false.</summary>
    public bool JoinQQGroup(string key) =>
        bool.TryParse(CustomMethodByString(ZFConstant.ActionName.JoinQQGroup, key)?.Trim(), out bool joined) && joined;

    public void LogNormal(string text) => CustomMethod(ZFConstant.ActionName.LogNormal, text);

    public void LogPerfStart(string text) => CustomMethod(ZFConstant.ActionName.LogPerfStart, text);

    public void LogPerfStop(string text) => CustomMethod(ZFConstant.ActionName.LogPerfStop, text);

    /// <summary>A crash report: logged, sent as a normal log line, then to the bridge's exception report.</summary>
    public virtual void RecordCustomException(string name, string reason, string stackTraceString)
    {
        ZFDebug.LogEST(stackTraceString, "{0}-{1}", name, reason);
        LogNormal(stackTraceString);
        Platform.RecordCustomException(name, reason, stackTraceString);
    }

    /// <summary>Schedules a local notification; <paramref name="time"/> is passed on as the platform layer takes it.</summary>
    public void LocalNotification(string title, string content, long time)
    {
        var dic = ParamDic;
        dic["title"] = title ?? string.Empty;
        dic["content"] = content ?? string.Empty;
        dic["time_long"] = time.ToString(CultureInfo.InvariantCulture);
        CustomMethod(ZFConstant.ActionName.LocalNotification, dic);
    }

    public void PrivacyPolicy() => CustomMethod(ZFConstant.ActionName.PrivacyPolicy, "privacy");

    public string GetPrivacyPolicyUrl() => CustomMethodByString(ZFConstant.ActionName.PrivacyPolicy, "privacy");

    public string GetDeviceLevel() => CustomMethodByString(ZFConstant.ActionName.GetDeviceLevel, string.Empty);

    public void ShowSplashStatus(bool isShow) => CustomMethod("ShowSplashStatus", isShow ? "True" : "False");

    public bool IsIpad()
    {
        string model = (DeviceModelName ?? string.Empty).Trim().ToLowerInvariant();
        return !model.StartsWith("iph", StringComparison.Ordinal) && model.StartsWith("ipa", StringComparison.Ordinal);
    }

    /// <summary>"{action}_{local time in ticks}", made unique within this run.</summary>
    protected string NewCallBackName(string actionName)
    {
        long ticks = EngineHost.HasCurrent ? EngineHost.Current.Services.Clock.UtcNow.ToLocalTime().Ticks : DateTime.Now.Ticks;
        if (ticks <= _lastCallBackTicks)
        {
            ticks = _lastCallBackTicks + 1;
        }

        _lastCallBackTicks = ticks;
        return ZFString.Format("{0}_{1}", actionName, ticks);
    }

    /// <summary>Answer: the platform layer's custom-method answer.</summary>
    public void PlatformCallBack(string data) => DoCustomCallBack(data);

    /// <summary>Answer: "1" turns debug output on, anything else off.</summary>
    public void IsOpenDebug(string text) => IsDebug = text == "1";

    /// <summary>
    /// Answer: "1" pauses the game and silences music and sounds, keeping their volumes; anything else resumes
    /// and restores them. A pause while paused and a resume while running are ignored, so the kept volumes are
    /// never overwritten with 0.
    /// </summary>
    public virtual void SimulateBackgroundAction(string text)
    {
        ZFDebug.LogD("SimulateBackgroundAction{0}", text ?? string.Empty);
        bool pause = text == "1";
        if (pause == _backgroundPaused)
        {
            return;
        }

        _backgroundPaused = pause;
        var music = GameEntryBase.Sound?.GetSoundGroup(MusicGroupName);
        var sound = GameEntryBase.Sound?.GetSoundGroup(SoundGroupName);
        if (pause)
        {
            GameEntryBase.Base?.PauseGame();
            MusicVolume = music?.Volume ?? 0f;
            SoundVolume = sound?.Volume ?? 0f;
            SetVolume(music, 0f);
            SetVolume(sound, 0f);
            return;
        }

        GameEntryBase.Base?.ResumeGame();
        SetVolume(music, MusicVolume);
        SetVolume(sound, SoundVolume);
    }

    /// <summary>Answer: the app came back to the foreground; re-runs the network watch.</summary>
    public virtual void EnterForeground() => RecoveryCheckNetWork();

    /// <summary>Answer: a login result; calls and removes the waiting login callback.</summary>
    public virtual void LoginData(string text)
    {
        NetLoginData? data = null;
        if (!string.IsNullOrEmpty(text))
        {
            data = ZFModelBase.Create<NetLoginData>(text) ?? new NetLoginData();
            data.mState = CallBackStatus.CALL_SUCCESS;
        }

        IsGPLogin = !string.IsNullOrEmpty(text);
        if (mCallBacks.Remove(LoginCallBackKey, out var callBack))
        {
            callBack(data);
        }
    }

    /// <summary>The text member of a JSON object; empty when the text is no object or has no such text.</summary>
    protected static string ReadMember(string? json, string member)
    {
        if (string.IsNullOrEmpty(json))
        {
            return string.Empty;
        }

        try
        {
            using var document = JsonDocument.Parse(json);
            return document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty(member, out var value)
                && value.ValueKind == JsonValueKind.String
                ? value.GetString() ?? string.Empty
                : string.Empty;
        }
        catch (JsonException)
        {
            return string.Empty;
        }
    }

    private static void SetVolume(Engine.Services.Sound.SoundGroup? group, float volume)
    {
        if (group is not null)
        {
            group.Volume = volume;
        }
    }
}
