using CoilVale.Engine.Services.Pooling;

namespace CoilVale.Game.Platform;

/// <summary>One entry of the bottom-banner stack: the screen that owns it and the banner kinds it asked for and shows.</summary>
public sealed class ZFShowBannerData : IReference
{
    public int UIFormId;
    public AdsType TargetAdsType;
    public AdsType ShowAdsType;
    public string SceneId = string.Empty;
    public int GameCount;
    public int RoundCount;
    public int Stage;
    public bool NotShowBanner;

    public static ZFShowBannerData CreateParam()
    {
        var data = ReferencePool.Acquire<ZFShowBannerData>();
        data.Clear();
        return data;
    }

    public void Release() => ReferencePool.Release(this);

    public void Clear()
    {
        UIFormId = 0;
        TargetAdsType = AdsType.None;
        ShowAdsType = AdsType.None;
        SceneId = string.Empty;
        GameCount = 0;
        RoundCount = 0;
        Stage = 0;
        NotShowBanner = false;
    }
}
