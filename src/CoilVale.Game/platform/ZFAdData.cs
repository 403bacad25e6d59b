using CoilVale.Game.Framework;

namespace CoilVale.Game.Platform;

/// <summary>The platform layer's report on an ad. Only <see cref="mStatus"/> = CALL_SUCCESS means a reward is earned.</summary>
public sealed class ZFAdData : ZFModelBase
{
    public AdsType mType;
    public CallBackStatus mStatus;
    public string adUnitId = string.Empty;
    public string adSourceName = string.Empty;
    public string adSourceId = string.Empty;
    public string ecpm = string.Empty;
    public string mPlaceId = string.Empty;
    public string mErrorCode = string.Empty;
    public string mErrorMessage = string.Empty;
}
