using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Scheduling;
using CoilVale.Game.Framework;
using CoilVale.Game.Platform;
using CoilVale.Game.Progression;

namespace CoilVale.Game.Shell;

public sealed partial class PlatformComponent
{
    public const string FullScreenTimeKey = "ShowInterstitial";

    /// <summary>ms between two full-screen videos.</summary>
    public const long FullScreenIntervalMillis = 60_000;

    /// <summary>ms the cooldown moves when the app returns to the foreground.</summary>
    public const long ForegroundCooldownMillis = 5_000;

    private const int WatchedAdStatistic = 4;

    /// <summary>
    /// The game's ad gate: while an ad holds the lock every request, banners too, is answered CALL_FALIED at
    /// once and never reaches the platform layer; the lock ends only with an ad result.
    /// </summary>
    public override void ShowConfigAd(AdParamStruct param, Action<ZFModelBase?>? callBack)
    {
        string placeId = param.mCpPlaceId ?? string.Empty;
        ZFDebug.Log("播放广告：" + param.mType, ZFDebug.FlowColor);
        if (mIsShowingAd)
        {
            ZFDebug.Log("Ad is playing!", ZFDebug.FlowColor);
            callBack?.Invoke(new ZFAdData { mType = param.mType, mStatus = CallBackStatus.CALL_FALIED, mPlaceId = placeId });
            return;
        }

        TestPlaceId = placeId;
        if (param.mType != AdsType.AT_FullScreenVideo)
        {
            base.ShowConfigAd(param, callBack);
            return;
        }

        long now = ZFTimeUtils.CurrentTimeMillis();
        var store = ZFDictionaryData.Instance;
        if (now - store.GetLong(FullScreenTimeKey, 0) > FullScreenIntervalMillis)
        {
            store.SetValue(FullScreenTimeKey, now);
            base.ShowConfigAd(param, callBack);
            return;
        }

        ZFDebug.Log("Time is not up", ZFDebug.FlowColor);
        callBack?.Invoke(new ZFAdData { mType = param.mType, mStatus = CallBackStatus.CALL_SUCCESS, mPlaceId = placeId });
    }

    /// <summary>Answer: an ad's result. Any result frees the ad lock and is counted; a watched video also feeds the statistics.</summary>
    public override void OnVideoAdReward(string text)
    {
        ZFDebug.Log("[XU]---接收到广告回调：" + text, ZFDebug.FlowColor);
        if (ZFModelBase.Create<ZFAdData>(text) is not { } report
            || report.mStatus is CallBackStatus.CALL_AD_SHOW or CallBackStatus.CALL_AD_CLICK)
        {
            return;
        }

        ReleaseAdLock();
        SDKManager.Instance.AddAdNum(report.mType);
        if (report.mType == AdsType.AT_RewardVideo && report.mStatus == CallBackStatus.CALL_SUCCESS)
        {
            ZFPlayerDataManager.Instance.AddValue(WatchedAdStatistic, 1);
            TaskService.Instance.AddAdNum(1);
        }

        RunAdCallBack(report);
        if (report.mStatus is CallBackStatus.CALL_SUCCESS or CallBackStatus.CALL_FALIED or CallBackStatus.CALL_CLOSE
            && GameEntryBase.UI is { } ui && ui.HasUIForm(UIFormId.MsgDialogForm))
        {
            ui.CloseUIForm(UIFormId.MsgDialogForm);
        }
    }

    /// <summary>Answer: the splash ad stops game time while it shows and restarts it when it closes.</summary>
    public override void AdStatusListen(string text)
    {
        ZFDebug.Log("接受到广告监听：" + text, ZFDebug.FlowColor);
        if (ZFModelBase.Create<ZFAdData>(text) is not { mType: AdsType.AT_SplashAd } report)
        {
            return;
        }

        if (report.mStatus == CallBackStatus.CALL_CLOSE)
        {
            Time.TimeScale = 1f;
            Log.Info("关闭开屏广告，开始游戏");
            SDKManager.Instance.ChangeInterstitiaTime(0);
        }
        else if (report.mStatus == CallBackStatus.CALL_AD_SHOW)
        {
            Log.Info("展示开屏广告，停止游戏");
            Time.TimeScale = 0f;
        }
    }

    /// <summary>Answer: back in the foreground: the network watch runs again and an interstitial may follow.</summary>
    public override void EnterForeground()
    {
        base.EnterForeground();
        SDKManager.Instance.ChangeInterstitiaTime(ForegroundCooldownMillis);
        if (PlayerService.Instance.AllowShowAd())
        {
            SDKManager.Instance.ShowInterstitialAd(SDKManager.PacedInterstitialPlaceId, null);
        }
    }
}
