/*
 * Sends ad requests to the platform layer and handles the reports that come back as text.
 * ShowConfigAd and ShowAd both pass through TakeLock, which refuses a second full-screen ad,
 * stores the callback under its place id and marks the lock. The result arrives in
 * OnVideoAdReward, which frees the lock and runs that callback, while AdStatusListen only updates
 * the banner flags. The banner list, flags and place ids declared here are worked by the banner
 * methods of the same class.
 */
using System.Globalization;
using CoilVale.Game.Framework;

namespace CoilVale.Game.Platform;

public partial class PlatformComponentBase
{
    /// <summary>
    /// Marks ad entries in mCallBacks, which also holds the login callback; place id "x" is kept
    /// under "AD_x".
    /// </summary>
    public const string AdCallBackPrefix = "AD_";
    public const float DefaultUnlockShowTime = 30f;

    /// <summary>
    /// Clock reading in milliseconds when the lock was last taken, 0 before the first time;
    /// mUnlockShowTime counts seconds.
    /// </summary>
    protected long mShowAdTime;
    protected float mUnlockShowTime = DefaultUnlockShowTime;
    protected bool mIsShowingAd;

    /// <summary>The banner stack, last entry on top.</summary>
    public List<ZFShowBannerData> ShowBannerFormList { get; } = [];

    public bool DoShowNativeBanner { get; set; }

    public bool DoShowBanner { get; set; }

    /// <summary>
    /// Follows the reports, not the requests: a banner asked to close still counts as showed until
    /// its CALL_CLOSE report.
    /// </summary>
    public bool BannerIsShowed { get; set; }

    public bool NativeBannerIsShowed { get; set; }

    public string BannerPlaceId { get; set; } = string.Empty;

    public string NativeBannerPlaceId { get; set; } = string.Empty;

    /// <summary>A full-screen ad holds the ad lock.</summary>
    public bool IsShowingAd => mIsShowingAd;

    /// <summary>The kinds that take and respect the ad lock: interstitial, rewarded, full-screen and rewarded-interstitial videos.</summary>
    public static bool IsLockedType(AdsType type) =>
        type is AdsType.AT_Interstitial or AdsType.AT_RewardVideo or AdsType.AT_FullScreenVideo or AdsType.AT_Reward_IntVideo;

    public virtual bool CheckConfigAd(AdParamStruct param)
    {
        var adParam = AdParam.CreateParam();
        adParam.mType = (int)param.mType;
        adParam.mCpPlaceId = param.mCpPlaceId ?? string.Empty;
        adParam.mValue = param.mValue;
        adParam.mGameCount = param.mGameCount;
        adParam.mRoundCount = param.mRoundCount;
        adParam.mStage = param.mStage;
        // The text is made before Release, so the platform call no longer needs the parameter
        // object.
        string json = adParam.Serialization();
        adParam.Release();
        return Platform.CheckConfigAd(json);
    }

    /// <summary>Shows an ad under the ad lock; a refused show answers CALL_FALIED at once and sends nothing.</summary>
    public virtual void ShowConfigAd(AdParamStruct param, Action<ZFModelBase?>? callBack)
    {
        // The same null-free id serves the callback key and the request, so a report naming that
        // place finds its callback.
        string placeId = param.mCpPlaceId ?? string.Empty;
        if (!TakeLock(param.mType, placeId, callBack))
        {
            return;
        }

        var adParam = AdParam.CreateParam();
        adParam.mCpPlaceId = placeId;
        adParam.mType = (int)param.mType;
        adParam.mPosX = param.mPosX;
        adParam.mPosY = param.mPosY;
        adParam.mValue = param.mValue;
        adParam.mHeight = param.mHeight;
        adParam.mWidth = param.mWidth;
        adParam.mGameCount = param.mGameCount;
        adParam.mRoundCount = param.mRoundCount;
        adParam.mStage = param.mStage;
        string json = adParam.Serialization();
        adParam.Release();
        Platform.ShowConfigAd(json);
    }

    public virtual void CloseConfigAd(AdsType type, string placeId)
    {
        var adParam = AdParam.CreateParam();
        adParam.mCpPlaceId = placeId ?? string.Empty;
        adParam.mType = (int)type;
        string json = adParam.Serialization();
        adParam.Release();
        Platform.CloseConfigAd(json);
    }

    public virtual bool CheckAd(AdsType type, string placeId) => Platform.CheckAd((int)type, placeId ?? string.Empty);

    public virtual void ShowAd(AdsType type, string placeId, Action<ZFModelBase?>? callBack, int px = 0, int py = 0)
    {
        placeId ??= string.Empty;
        // The callback is stored before the platform is called, so an answer that arrives during
        // the call already finds it.
        if (TakeLock(type, placeId, callBack))
        {
            Platform.ShowAd((int)type, placeId, px, py);
        }
    }

    public virtual void CloseAd(AdsType type) => Platform.CloseAd((int)type);

    /// <summary>Answer: an ad status report; keeps the banner flags.</summary>
    public virtual void AdStatusListen(string text)
    {
        var report = ZFModelBase.Create<ZFAdData>(text);
        if (report is not null)
        {
            TrackBanner(report);
        }
    }

    /// <summary>
    /// Answer: an ad's result. Show and click reports are ignored; interstitial, rewarded and full-screen results
    /// free the ad lock; the callback of the place id is removed first, then called, so one it registers stays.
    /// </summary>
    public virtual void OnVideoAdReward(string text)
    {
        var report = ZFModelBase.Create<ZFAdData>(text);
        if (report is null || report.mStatus is CallBackStatus.CALL_AD_SHOW or CallBackStatus.CALL_AD_CLICK)
        {
            return;
        }

        // The lock is freed before the callback runs, so the callback may show the next ad
        // straight away.
        if (report.mType is AdsType.AT_Interstitial or AdsType.AT_RewardVideo or AdsType.AT_FullScreenVideo)
        {
            mIsShowingAd = false;
        }

        RunAdCallBack(report);
    }

    /// <summary>Removes the callback of the report's place id, then calls it with the report.</summary>
    protected void RunAdCallBack(ZFAdData report)
    {
        if (mCallBacks.Remove(AdCallBackPrefix + report.mPlaceId, out var callBack))
        {
            callBack(report);
        }
    }

    protected void ReleaseAdLock() => mIsShowingAd = false;

    public void SetChangeBannerCpPlaceId(string bannerId, string nativeId)
    {
        BannerPlaceId = bannerId ?? string.Empty;
        NativeBannerPlaceId = nativeId ?? string.Empty;
    }

    public string GetBannerCpPlaceId(AdsType type) => type switch
    {
        AdsType.AT_NativeBanner => NativeBannerPlaceId,
        AdsType.AT_Banner_Bottom => BannerPlaceId,
        _ => string.Empty,
    };

    /// <summary>
    /// Returns true when the show may go ahead. Kinds outside IsLockedType, such as banners, skip
    /// the lock test and leave the lock alone, but their callbacks are still stored.
    /// </summary>
    private bool TakeLock(AdsType type, string placeId, Action<ZFModelBase?>? callBack)
    {
        bool covered = IsLockedType(type);
        if (mIsShowingAd && covered)
        {
            float held = (Now() - mShowAdTime) / 1000f;
            // With the default 30 seconds, a lock taken at 10000 ms refuses a request at 39999
            // (held 29.999) and gives way to one at 40000 (held 30).
            if (mShowAdTime != 0 && held >= mUnlockShowTime)
            {
                ZFDebug.Log("广告已加锁！超过" + Text(mUnlockShowTime) + "秒了，强制解锁! 已加锁时间:" + Text(held), ZFDebug.FlowColor);
                mIsShowingAd = false;
            }
            else
            {
                ZFDebug.Log("广告已加锁！已加锁时间:" + Text(held), ZFDebug.FlowColor);
                // The refused caller is answered directly and not stored, so a callback already
                // waiting for the same place stays registered.
                callBack?.Invoke(new ZFAdData { mType = type, mPlaceId = placeId, mStatus = CallBackStatus.CALL_FALIED });
                return false;
            }
        }

        if (callBack is not null)
        {
            // A second show for the same place replaces the waiting callback; a show without a
            // callback leaves it in place.
            mCallBacks[AdCallBackPrefix + placeId] = callBack;
        }

        if (covered)
        {
            mIsShowingAd = true;
            mShowAdTime = Now();
        }

        return true;
    }

    private static long Now() => ZFTimeUtils.CurrentTimeMillis();

    private static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);
}
