using CoilVale.Engine.Canvas;
using CoilVale.Engine.Scene;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Screens.Collection;

/// <summary>
/// One offer of the shop's row, known by its place: 0 a wide view, 2 a turning, 3 a magnet for 300 coins each;
/// 1 and every place after 3 a revive ticket for a rewarded ad.
/// </summary>
public sealed class ShopItem : ItemRender
{
    public const int Price = 300;
    public const string AdPlaceId = "ad2";

    public int mIndex;

    public ShopItem(Node transform)
        : base(transform)
    {
        transform.FindRequired<Button>("Button_Buy").AddListener(OnBtnClick);
    }

    public override void SetData(object? data)
    {
        base.SetData(data);
        mIndex = data is int index ? index : 0;
    }

    /// <summary>The goods a coin offer grants; 0 for an ad offer.</summary>
    public static int CoinOfferGoods(int index) => index switch
    {
        0 => PropType.Visibility,
        2 => PropType.Mobility,
        3 => PropType.Magnet,
        _ => 0,
    };

    public void OnBtnClick()
    {
        CollectionUI.PlayButton();
        // The popup is the only way the prop arrives; while one is up a second would be dropped after paying.
        if (CollectionUI.IsRewardPopupBusy())
        {
            return;
        }

        int goods = CoinOfferGoods(mIndex);
        if (goods == 0)
        {
            BuyWithAd();
            return;
        }

        SDKManager.Instance.OnEventCount("golden_shop_coins_buy_prop");
        if (!PropService.Instance.IsEnough(PropType.Gold, Price))
        {
            CollectionUI.ShowTip(CollectionTexts.NotEnoughCoins);
            return;
        }

        PropService.Instance.AddProp(PropType.Gold, -Price);
        ShowReward(goods, 1);
    }

    public void ShowReward(int id, int num) => CollectionUI.ShowReward(UIFormId.ShopForm, new GoodsData(id, num));

    private void BuyWithAd()
    {
        SDKManager.Instance.OnEventCount("golden_shop_ads_prop_click");
        SDKManager.Instance.ShowRewardAd(AdPlaceId, report =>
        {
            if (!CollectionUI.IsWatched(report))
            {
                return;
            }

            ShowReward(PropType.ResetTickets, 1);
            SDKManager.Instance.OnEventCount("golden_shop_ads_prop_succeed");
        });
    }
}
