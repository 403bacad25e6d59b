using CoilVale.Engine.Hosting;
using CoilVale.Engine.Scheduling;
using CoilVale.Game.Framework;

namespace CoilVale.Game.Platform;

/// <summary>
/// What the game may ask of the platform. These bodies are the desktop platform, where no phone layer exists:
/// rewarded videos are always ready and play as a stand-in panel for <see cref="AdStandIn.DurationSeconds"/>,
/// then answer once with CALL_SUCCESS; interstitials and splash ads are never ready (a show asked anyway
/// answers CALL_FALIED at once, so no ad lock is left held); banners do nothing and send no report; analytics,
/// crash reports, notifications and vibration go to the debug log; the version code is the program's build
/// number; there is no consent, notch or remote configuration. The Android binding <see cref="JniComponent"/>
/// replaces every body but <see cref="GetIDFVAndUA"/>.
/// </summary>
public class PlatformInterface
{
    /// <summary>The app's version code as last answered; 0 until known.</summary>
    protected int mVersionCode;

    private AdStandIn? _standIn;

    public PlatformInterface(PlatformComponentBase owner)
    {
        Owner = owner ?? throw new ArgumentNullException(nameof(owner));
    }

    /// <summary>The platform component that receives the answers.</summary>
    public PlatformComponentBase Owner { get; }

    /// <summary>The rewarded-video stand-in, made on the first video.</summary>
    public AdStandIn StandIn => _standIn ??= new AdStandIn(Owner);

    public virtual void InitSdk(int type) => ZFDebug.Log("Desktop platform: SDK " + type.ToString(System.Globalization.CultureInfo.InvariantCulture) + " has nothing to start.", ZFDebug.FlowColor);

    public virtual void HideLogo()
    {
    }

    public virtual void Vibrate(int time) => ZFDebug.Log(ZFString.Format("Vibrate {0}", time), ZFDebug.FlowColor);

    public virtual void CheckVersion()
    {
    }

    public virtual bool IsIphoneX() => false;

    public virtual string GetChannel() => GameEntryBase.ZFConfig?.ChannelName ?? string.Empty;

    /// <summary>Answers at once with the device id as the open id and no name.</summary>
    public virtual void Login(int type)
    {
        string openId = GameEntryBase.ZFConfig?.DeviceUniqueIdentifier ?? string.Empty;
        Owner.LoginData(new NetLoginData(openId, string.Empty).Serialization());
    }

    public virtual bool IsVisitor() => false;

    public virtual bool CheckAd(int type, string placeId) => IsReady((AdsType)type);

    public virtual void ShowAd(int type, string placeId, int px, int py) => Show((AdsType)type, placeId);

    public virtual void CloseAd(int type)
    {
    }

    public virtual bool CheckConfigAd(string adParamJson) =>
        ZFModelBase.Create<AdParam>(adParamJson) is { } p && IsReady((AdsType)p.mType);

    public virtual void ShowConfigAd(string adParamJson)
    {
        var param = ZFModelBase.Create<AdParam>(adParamJson);
        Show((AdsType)(param?.mType ?? 0), param?.mCpPlaceId ?? string.Empty);
    }

    public virtual void CloseConfigAd(string adParamJson)
    {
    }

    public virtual void ToShare(string title, string content, string url)
    {
    }

    public virtual void OnEventCount(string eventName, string paramJson) =>
        ZFDebug.Log(ZFString.Format("Analytics {0} {1}", eventName, paramJson), ZFDebug.FlowColor);

    public virtual void OnEventUserProperty(string eventName, string param) =>
        ZFDebug.Log(ZFString.Format("Analytics user property {0} {1}", eventName, param), ZFDebug.FlowColor);

    public virtual void OnUserProperty(string eventName, string param) =>
        ZFDebug.Log(ZFString.Format("Analytics user {0} {1}", eventName, param), ZFDebug.FlowColor);

    public virtual void Rate(int star)
    {
    }

    /// <summary>Puts the text on the desktop's clipboard.</summary>
    public virtual void CopyToClipboard(string input)
    {
        if (EngineHost.HasCurrent)
        {
            EngineHost.Current.Services.Clipboard.SetText(input ?? string.Empty);
        }
    }

    public virtual void DownloadApp(string url)
    {
    }

    /// <summary>The build number of the program, the last field of its assembly version; 0 when it has none.</summary>
    public virtual int GetVersionCode()
    {
        if (mVersionCode == 0)
        {
            mVersionCode = Math.Max(0, typeof(PlatformInterface).Assembly.GetName().Version?.Revision ?? 0);
        }

        return mVersionCode;
    }

    /// <summary>Closes the game as the window's close button does.</summary>
    public virtual void ExitGame()
    {
        if (EngineHost.HasCurrent)
        {
            EngineHost.Current.Quit();
        }
    }

    public virtual void OnLoginOut()
    {
    }

    public virtual string GetIDFVAndUA() => string.Empty;

    public virtual void CustomMethod(string eventName, string? param) =>
        ZFDebug.Log(ZFString.Format("Platform action {0}: {1}", eventName, param ?? string.Empty), ZFDebug.FlowColor);

    public virtual string CustomMethodByString(string eventName, string? param) => string.Empty;

    public virtual void RecordCustomException(string name, string reason, string stackTraceString) =>
        ZFDebug.Log(ZFString.Format("Crash report {0}: {1}", name, reason), ZFDebug.FlowColor, stackTraceString);

    /// <summary>Rewarded videos only; interstitial, full-screen, splash and banner kinds are never ready.</summary>
    protected static bool IsReady(AdsType type) => type is AdsType.AT_RewardVideo or AdsType.AT_Reward_IntVideo;

    private void Show(AdsType type, string placeId)
    {
        if (IsReady(type))
        {
            StandIn.Play(type, placeId);
            return;
        }

        if (type is AdsType.AT_Interstitial or AdsType.AT_FullScreenVideo or AdsType.AT_SplashAd or AdsType.AT_Interstitial_Graphic)
        {
            AnswerFailureSoon(type, placeId);
        }
    }

    // A full-screen kind that cannot show answers at once, on the next step, so the ad lock it took is freed.
    private void AnswerFailureSoon(AdsType type, string placeId)
    {
        var report = new ZFAdData { mType = type, mStatus = CallBackStatus.CALL_FALIED, mPlaceId = placeId ?? string.Empty };
        string json = report.Serialization2();
        if (!EngineHost.HasCurrent)
        {
            Owner.OnVideoAdReward(json);
            return;
        }

        EngineHost.Current.Timers.Register(0f, () => Owner.OnVideoAdReward(json), useRealTime: true, owner: this,
            survivesCancelAll: true);
    }
}
