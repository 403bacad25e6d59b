using CoilVale.Game.Progression;

namespace CoilVale.Game.Shell;

// Stand-in until the screens bring the reward popup's payload; delete this file when it lands.

/// <summary>The reward popup's payload: opener, goods, gold icon, double offer and exchange tip.</summary>
public sealed class RewardData(UIFormId formId, List<GoodsData> goodsList, string goldIcon, bool showDouble, bool showExchangeTip)
{
    public UIFormId mFormId = formId;
    public List<GoodsData> mGoodsList = goodsList;
    public string mGoldIcon = goldIcon;
    public bool mShowdouble = showDouble;
    public bool mShowExchangeTip = showExchangeTip;
}
