using System.Globalization;
using CoilVale.Game.Framework;
using CoilVale.Game.Platform;
using CoilVale.Game.Progression;

namespace CoilVale.Game.Shell;

public sealed partial class SDKManager
{
    /// <summary>ms between two interstitials.</summary>
    public const long InterstitialCooldownMillis = 45_000;

    public const string BannerPlaceId = "bn01";
    public const string PacedInterstitialPlaceId = "ad14";

    /// <summary>Text shown when an interstitial is about to play, and when no rewarded video is ready.</summary>
    public const int InterstitialToastTextId = 4009;
    public const int NoRewardedAdTextId = 2601;

    private const float InterstitialToastSeconds = 1f;
    private const float NoRewardedAdToastSeconds = 2f;

    /// <summary>Shows the bottom banner for a screen, unless one is shown already.</summary>
    public void ShowBanner(int uiformId)
    {
        if (showBanner)
        {
            return;
        }

        mUIFormId = uiformId;
        showBanner = true;
        GameEntry.Platform?.ShowConfigAd(new AdParamStruct { mCpPlaceId = BannerPlaceId, mType = AdsType.AT_Banner_Bottom }, null);
    }

    /// <summary>Hides the banner when it is shown and that screen owns it.</summary>
    public void CloseBanner(int uiformId)
    {
        if (!showBanner || mUIFormId != uiformId)
        {
            return;
        }

        showBanner = false;
        GameEntry.Platform?.CloseConfigAd(AdsType.AT_Banner_Bottom, BannerPlaceId);
    }

    /// <summary>The paced interstitial: the first call only starts the cooldown; later ones show when it has run out.</summary>
    public void ShowInterstitialAd()
    {
        if (mCurrCDTime <= 0)
        {
            ChangeInterstitiaTime(0);
        }

        if (ZFTimeUtils.CurrentTimeMillis() >= mCurrCDTime && mAllowShowIntAd)
        {
            ChangeInterstitiaTime(0);
            ShowInterstitialAd(PacedInterstitialPlaceId, null);
        }
    }

    /// <summary>The level-gated interstitial: shown above level 1 when one is ready; otherwise the callback gets none at once.</summary>
    public void ShowInterstitialAd(string placeId, Action<ZFModelBase?>? callBack)
    {
        var platform = GameEntry.Platform;
        if (platform is not null && PlayerLevel() > 1)
        {
            var request = new AdParamStruct { mCpPlaceId = placeId, mType = AdsType.AT_Interstitial };
            if (platform.CheckConfigAd(request))
            {
                ChangeInterstitiaTime(0);
                UIManager.Instance.ShowTip(new MsgDialogData(InterstitialToastTextId, string.Empty, InterstitialToastSeconds));
                platform.ShowConfigAd(request, callBack);
                return;
            }

            ZFDebug.Log("当前插屏广告未刷新，无法播放", LogColor);
        }

        callBack?.Invoke(null);
    }

    /// <summary>A rewarded video; when none is ready the callback gets CALL_FALIED at once and a toast tells the player.</summary>
    public void ShowRewardAd(string placeId, Action<ZFModelBase?> call)
    {
        ArgumentNullException.ThrowIfNull(call);
        var platform = GameEntry.Platform;
        var request = new AdParamStruct { mCpPlaceId = placeId, mType = AdsType.AT_RewardVideo };
        if (platform is not null && platform.CheckConfigAd(request))
        {
            platform.ShowConfigAd(request, call);
            return;
        }

        ZFDebug.Log("当前激励广告未刷新，无法播放", LogColor);
        call(new ZFAdData { mType = AdsType.AT_RewardVideo, mPlaceId = placeId, mStatus = CallBackStatus.CALL_FALIED });
        UIManager.Instance.ShowTip(new MsgDialogData(NoRewardedAdTextId, string.Empty, NoRewardedAdToastSeconds));
    }

    /// <summary>
    /// Moves the cooldown end: 0 or less restarts it (now + 45 s); a positive time extends an end still ahead,
    /// or starts from now when it has passed.
    /// </summary>
    public void ChangeInterstitiaTime(long time)
    {
        long now = ZFTimeUtils.CurrentTimeMillis();
        if (time <= 0)
        {
            mCurrCDTime = now + InterstitialCooldownMillis;
        }
        else if (mCurrCDTime < now)
        {
            mCurrCDTime = now + time;
        }
        else
        {
            mCurrCDTime += time;
        }

        ZFDebug.Log("---延迟一次插屏时间，当前时间：" + Stamp(ZFTimeUtils.CurrentNetTime) + "，目标时间："
            + Stamp(ZFTimeUtils.GetDateTimeM(mCurrCDTime)), LogColor);
    }

    /// <summary>Counts a finished ad and reports the lifetime count of its kind.</summary>
    public void AddAdNum(AdsType type)
    {
        if (GameEntryBase.UI is { } ui && ui.HasUIForm(UIFormId.MsgDialogForm))
        {
            ui.CloseUIForm(UIFormId.MsgDialogForm);
        }

        string key;
        int count;
        switch (type)
        {
            case AdsType.AT_Interstitial:
                PlayInterstitialAd();
                key = "int_ads_int";
                count = mData?.InterstitialAdNum ?? 0;
                break;
            case AdsType.AT_RewardVideo:
                OnEventCount("click_rv_ads");
                PlayRewardAd();
                key = "rv_ads_int";
                count = mData?.RewardAdNum ?? 0;
                break;
            default:
                return;
        }

        OnEventCount("spend_virtual_currency", One(key, count.ToString(CultureInfo.InvariantCulture)));
    }

    private static int PlayerLevel() => PlayerService.Instance.UserData?.PlayerLevel ?? 0;

    private static string Stamp(DateTime time) => time.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
}
