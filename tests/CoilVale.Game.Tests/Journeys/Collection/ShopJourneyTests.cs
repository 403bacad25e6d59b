/*
 * Drives the shop form by taps in a running game and checks coins, goods and the popups asked for.
 * OpenShop sets the coin balance and opens the form, taps go to buttons found by their node path,
 * and the outcome is read from PropService and from the requests that CollectionGame records. A
 * reward popup has to be dismissed before its goods are credited.
 */
using CoilVale.Game.Progression;
using CoilVale.Game.Screens.Collection;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Tests.Journeys.Collection;

public sealed class ShopJourneyTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each one gets its own game, and Dispose ends
    /// it.
    /// </summary>
    private readonly CollectionGame _game = new();

    public void Dispose() => _game.Dispose();

    private ShopForm OpenShop(int coins)
    {
        // The balance is set before the form opens, so the shop starts out showing it.
        PropService.Instance.ResetProp(PropType.Gold, coins);
        return _game.Open<ShopForm>(UIFormId.ShopForm);
    }

    [Fact]
    public void A_coin_offer_takes_300_at_once_and_its_prop_arrives_when_the_popup_is_confirmed_and_a_double_tap_pays_once()
    {
        var shop = OpenShop(700);
        _game.DoubleTap(shop.Node.FindRequired("Contain/Scroll View/Viewport/Content/LocalNode/ItemNode/Node/Item_Magnet/Button_Buy"));

        // 700 less one payment of 300 is 400; had the second tap paid as well, 100 would be left.
        Assert.Equal(400, _game.Coins);
        var popup = _game.Popup(UIFormId.RewardForm);
        var goods = Assert.Single(popup.Reward!.mGoodsList);
        Assert.Equal((PropType.Magnet, 1), (goods.gid, goods.nums));
        Assert.Equal(1, _game.Opens(UIFormId.RewardForm));
        // Counted while the popup is still up, so the rise by one can only come from confirming
        // it.
        int magnets = PropService.Instance.GetCount(PropType.Magnet);
        popup.Dismiss();
        Assert.Equal(magnets + 1, PropService.Instance.GetCount(PropType.Magnet));
    }

    [Fact]
    public void With_299_coins_a_coin_offer_shows_the_toast_and_spends_nothing()
    {
        // One coin short of the price of 300.
        var shop = OpenShop(299);
        _game.Tap(shop, "Contain/Scroll View/Viewport/Content/LocalNode/ItemNode/Node/Item_View/Button_Buy");

        Assert.Equal(299, _game.Coins);
        Assert.Equal(CollectionTexts.NotEnoughCoins, _game.LastRequest<MsgDialogData>(UIFormId.MsgDialogForm).mLanguagId);
        Assert.Equal(0, _game.Opens(UIFormId.RewardForm));
    }

    [Fact]
    public void The_free_gift_turns_into_a_video_gift_with_a_countdown_to_two_seconds_past_midnight()
    {
        // 04:00 UTC is 12:00 in UTC+8: twelve hours and two seconds to go, one tick already counted.
        var shop = OpenShop(0);
        var free = shop.Node.FindRequired("Contain/Scroll View/Viewport/Content/LocalNode/FreeNode/Button_Free");
        _game.Tap(free);

        Assert.False(free.ActiveSelf);
        Assert.True(shop.mShopFreeItem.IsCountingDown);
        // 12 * 3600 + 2 is 43202 seconds, less the tick already counted: 43201.
        Assert.Equal(12 * 3600 + 1, shop.mShopFreeItem.mRemainingTime);
        var gift = Assert.Single(_game.Popup(UIFormId.RewardForm).Reward!.mGoodsList);
        // The gift is one of four kinds, so the test accepts any of them and not a fixed one.
        Assert.Contains(gift.gid, (int[])[PropType.Mobility, PropType.Magnet, PropType.Visibility, PropType.Gold]);

        _game.Popup(UIFormId.RewardForm).Dismiss();
        _game.Tap(shop, "Contain/Scroll View/Viewport/Content/LocalNode/FreeNode/Button_Ad");
        _game.WatchVideo();
        // Two requests in all: one for the free gift and one for the video gift.
        Assert.Equal(2, _game.Opens(UIFormId.RewardForm));
    }

    [Fact]
    public void The_revive_offer_is_paid_with_a_video_and_coin_changes_redraw_the_count()
    {
        var shop = OpenShop(120);
        _game.Tap(shop, "Contain/Scroll View/Viewport/Content/LocalNode/ItemNode/Node/Item_Revive/Button_Buy");
        _game.WatchVideo();

        var goods = Assert.Single(_game.Popup(UIFormId.RewardForm).Reward!.mGoodsList);
        Assert.Equal((PropType.ResetTickets, 1), (goods.gid, goods.nums));
        PropService.Instance.AddProp(PropType.Gold, 1000);
        _game.Step(2);
        // 120 + 1000 = 1120, which also shows that the revive offer took no coins.
        Assert.Equal("1120", shop.Node.FindRequired<Engine.Canvas.Label>("Contain/GoldBg/Text_Gold").Text);
    }
}
