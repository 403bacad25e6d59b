using CoilVale.Game.Progression;

namespace CoilVale.Game.Shell;

/// <summary>
/// The reward popups' payload. The popup copies the goods entries when it opens, so doubling there never
/// changes the opener's records. The constructor takes the gold icon third, unlike the field order.
/// </summary>
public sealed class RewardData(UIFormId id, List<GoodsData> list, string goldIcon, bool dou, bool exchangeTip)
{
    /// <summary>The opener; it picks the analytics names of the doubling.</summary>
    public UIFormId mFormId = id;

    /// <summary>The goods to show and grant, in display order.</summary>
    public List<GoodsData> mGoodsList = list;

    /// <summary>Offers the rewarded ad that doubles every amount.</summary>
    public bool mShowdouble = dou;

    /// <summary>Shows the exchange tip (single-button layout only).</summary>
    public bool mShowExchangeTip = exchangeTip;

    /// <summary>Picture path of the coin entry; empty: the picture follows the amount.</summary>
    public string mGoldIcon = goldIcon;
}
