/*
 * Keeps the banner on screen in step with a stack of screens, whose last entry decides what shows.
 * ShowBottomBanner and NotShowBanner push an entry, and CloseBottomBanner hands the display to the
 * entry below before popping its own. TargetAdsType is the kind a screen asked for and ShowAdsType
 * the kind it settled for; comparing them avoids closing and reopening a banner that can stay.
 * Requests go out through ShowConfigAd and CloseConfigAd, and TrackBanner sets the showed flags
 * from the platform's reports.
 */
namespace CoilVale.Game.Platform;

public partial class PlatformComponentBase
{
    private const string NotShowBannerLog = "Close banner by is not show banner";

    /// <summary>Shows a bottom banner for a screen, on top of the banner stack.</summary>
    public virtual void ShowBottomBanner(int uiFormId, AdsType type, string sceneId, int gameCount, int roundCount, int stage)
    {
        var entry = ZFShowBannerData.CreateParam();
        entry.UIFormId = uiFormId;
        entry.TargetAdsType = type;
        entry.ShowAdsType = AdsType.None;
        entry.SceneId = sceneId ?? string.Empty;
        entry.GameCount = gameCount;
        entry.RoundCount = roundCount;
        entry.Stage = stage;
        // On an empty stack the new entry stands in as top; its ShowAdsType is None, so the
        // comparison below finds a difference and a banner is requested.
        var top = ShowBannerFormList.Count > 0 ? ShowBannerFormList[^1] : entry;

        bool bottomReady = CheckConfigAd(BannerRequest(AdsType.AT_Banner_Bottom, entry));
        bool nativeReady = CheckConfigAd(BannerRequest(AdsType.AT_NativeBanner, entry));
        AdsType show;
        AdsType alternative;
        if (type == AdsType.AT_NativeBanner)
        {
            // The wanted kind gives way only when it is not ready and the other is: bottom ready
            // and native not gives bottom, while neither ready still gives native.
            show = bottomReady && !nativeReady ? AdsType.AT_Banner_Bottom : AdsType.AT_NativeBanner;
        }
        else
        {
            show = nativeReady && !bottomReady ? AdsType.AT_NativeBanner : AdsType.AT_Banner_Bottom;
        }

        alternative = show == AdsType.AT_NativeBanner ? AdsType.AT_Banner_Bottom : AdsType.AT_NativeBanner;
        // When the top entry already shows this kind, the banner stays up: no close or show is
        // sent and only the stack grows.
        if (show != top.ShowAdsType)
        {
            if (alternative == top.ShowAdsType)
            {
                CloseKind(alternative);
            }

            if (show == AdsType.AT_Banner_Bottom)
            {
                DoShowBanner = true;
            }
            else
            {
                DoShowNativeBanner = true;
            }

            var request = BannerRequest(show, entry);
            ShowConfigAd(request, null);
        }

        entry.ShowAdsType = show;
        ShowBannerFormList.Add(entry);
    }

    /// <summary>A screen that wants no banner: closes what shows and pushes an empty entry.</summary>
    public virtual void NotShowBanner(int uiFormId)
    {
        // This close covers a banner that was requested but not yet reported as showed; the two
        // flag checks below cover those the platform has reported.
        if (ShowBannerFormList.Count > 0 && ShowBannerFormList[^1].ShowAdsType != AdsType.None)
        {
            CloseKind(ShowBannerFormList[^1].ShowAdsType);
        }

        if (NativeBannerIsShowed)
        {
            Framework.ZFDebug.Log(NotShowBannerLog, Framework.ZFDebug.FlowColor);
            CloseKind(AdsType.AT_NativeBanner);
        }

        if (BannerIsShowed)
        {
            Framework.ZFDebug.Log(NotShowBannerLog, Framework.ZFDebug.FlowColor);
            CloseKind(AdsType.AT_Banner_Bottom);
        }

        var entry = ZFShowBannerData.CreateParam();
        entry.UIFormId = uiFormId;
        entry.NotShowBanner = true;
        ShowBannerFormList.Add(entry);
    }

    /// <summary>The screen on top of the banner stack leaves it; the entry below gets its banner back.</summary>
    public virtual void CloseBottomBanner(int uiFormId)
    {
        if (ShowBannerFormList.Count == 0)
        {
            Framework.ZFDebug.Log("Not had show banner list", Framework.ZFDebug.FlowColor);
            return;
        }

        var top = ShowBannerFormList[^1];
        // Only the top screen can leave: with screen 7 below screen 9, closing 7 logs and changes
        // nothing, and its entry stays.
        if (top.UIFormId != uiFormId)
        {
            Framework.ZFDebug.LogD("last Formid is not same lastData.UIFormId: {0}  uiFormId: {1}", top.UIFormId, uiFormId);
            return;
        }

        if (ShowBannerFormList.Count >= 2)
        {
            // The entry below is served before the pop, because RevealBelow still reads what the
            // top one was showing.
            RevealBelow(top, ShowBannerFormList[^2]);
        }
        else if (!top.NotShowBanner)
        {
            CloseKind(top.ShowAdsType);
        }

        PopTop();
    }

    private void RevealBelow(ZFShowBannerData top, ZFShowBannerData below)
    {
        if (top.ShowAdsType != below.ShowAdsType)
        {
            if (!below.NotShowBanner)
            {
                // The lower entry takes over the kind on display now, which stays correct if a
                // return below keeps that banner.
                below.ShowAdsType = top.ShowAdsType;
            }

            if (top.ShowAdsType == below.TargetAdsType)
            {
                return;
            }

            var request = BannerRequest(below.TargetAdsType, below);
            // A swap needs the wanted kind to be ready: with bottom on display and native wanted
            // but not ready, the bottom banner stays. After a no-banner top there is nothing to
            // keep, so readiness is not asked.
            if (!top.NotShowBanner && !below.NotShowBanner && !CheckConfigAd(request))
            {
                return;
            }

            if (!top.NotShowBanner)
            {
                CloseKind(top.ShowAdsType);
            }

            if (!below.NotShowBanner)
            {
                ShowConfigAd(request, null);
            }

            below.ShowAdsType = below.TargetAdsType;
            return;
        }

        // Both entries showed the same kind, but the lower one had wanted another; it gets that
        // now if it is ready, otherwise the banner stays.
        if (top.ShowAdsType != below.TargetAdsType)
        {
            var request = BannerRequest(below.TargetAdsType, below);
            if (CheckConfigAd(request))
            {
                CloseKind(top.ShowAdsType);
                ShowConfigAd(request, null);
                below.ShowAdsType = below.TargetAdsType;
            }
        }
    }

    private void PopTop()
    {
        var top = ShowBannerFormList[^1];
        ShowBannerFormList.RemoveAt(ShowBannerFormList.Count - 1);
        top.Release();
    }

    private void CloseKind(AdsType kind)
    {
        // An entry can hold None, which has nothing to close, so only the two banner kinds reach
        // the platform.
        if (kind is AdsType.AT_Banner_Bottom or AdsType.AT_NativeBanner)
        {
            CloseConfigAd(kind, GetBannerCpPlaceId(kind));
        }
    }

    private AdParamStruct BannerRequest(AdsType kind, ZFShowBannerData entry) => new()
    {
        mCpPlaceId = GetBannerCpPlaceId(kind),
        mType = kind,
        mGameCount = entry.GameCount,
        mRoundCount = entry.RoundCount,
        mStage = entry.Stage,
    };

    private void TrackBanner(ZFAdData report)
    {
        var top = ShowBannerFormList.Count > 0 ? ShowBannerFormList[^1] : null;
        if (report.mStatus == Framework.CallBackStatus.CALL_AD_SHOW)
        {
            if (report.mType == AdsType.AT_NativeBanner)
            {
                DoShowNativeBanner = false;
                NativeBannerIsShowed = true;
                // A show report can arrive after NotShowBanner has sent its close, so the banner
                // is closed again here. The flag is set first, so a close report raised during
                // that call still leaves it false.
                if (top is { NotShowBanner: true })
                {
                    Framework.ZFDebug.Log(NotShowBannerLog, Framework.ZFDebug.FlowColor);
                    CloseConfigAd(AdsType.AT_NativeBanner, NativeBannerPlaceId);
                }
            }
            else if (report.mType == AdsType.AT_Banner_Bottom)
            {
                DoShowBanner = false;
                BannerIsShowed = true;
                if (top is { NotShowBanner: true })
                {
                    Framework.ZFDebug.Log(NotShowBannerLog, Framework.ZFDebug.FlowColor);
                    CloseConfigAd(AdsType.AT_Banner_Bottom, BannerPlaceId);
                }
            }
        }
        else if (report.mStatus == Framework.CallBackStatus.CALL_CLOSE)
        {
            if (report.mType == AdsType.AT_Banner_Bottom)
            {
                DoShowBanner = false;
                BannerIsShowed = false;
            }
            else if (report.mType == AdsType.AT_NativeBanner)
            {
                DoShowNativeBanner = false;
                NativeBannerIsShowed = false;
            }
        }
    }
}
