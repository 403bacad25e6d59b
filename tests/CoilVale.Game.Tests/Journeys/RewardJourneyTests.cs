/*
 * Opens reward popups over the home screen and checks that what they promise reaches the player's
 * holdings exactly once, whether the popup is confirmed, doubled by a video or cut off by
 * quitting. Most popups go through RewardLedger, which holds a reward until it is granted; some
 * are opened directly to cover openers that bypass it. The tests compare counts taken before the
 * popup with those after it. Restart quits the game and starts it again on the same save, which
 * shows what survived.
 */
using CoilVale.Engine.Services.Forms;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Screens.Home;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Tests.Journeys;

/// <summary>Each reward is credited exactly once, however its popup ends.</summary>
public sealed class RewardJourneyTests
{

    [Fact]
    public void Confirming_grants_the_single_amounts_once_and_nothing_is_granted_while_the_popup_is_up()
    {
        using var game = new HomeGame();
        int coins = game.Coins;
        var reward = new RewardData(UIFormId.HomeForm, [new GoodsData(PropType.Gold, 100)], string.Empty, false, false);
        RewardLedger.Instance.Open(UIFormId.RewardForm, reward);
        var popup = game.WaitForm<RewardForm>(UIFormId.RewardForm);
        // A full second with the popup open must change nothing: the grant belongs to the confirm
        // click, after which the ledger no longer holds the reward.
        game.Seconds(1);
        Assert.Equal(coins, game.Coins);
        game.Click(popup, "Contain/OtherNode/OnButtonDefine");
        game.Step(3);
        Assert.Equal(coins + 100, game.Coins);
        Assert.False(RewardLedger.Instance.IsHeld(reward));
    }

    [Fact]
    public void A_watched_video_doubles_every_amount_once_and_leaves_the_openers_goods_as_they_were()
    {
        using var game = new HomeGame();
        int coins = game.Coins;
        int tickets = PropService.Instance.GetCount(PropType.SlotsTickets);
        var goods = new List<GoodsData> { new(PropType.Gold, 50), new(PropType.SlotsTickets, 1) };
        RewardLedger.Instance.Open(UIFormId.RewardForm, new RewardData(UIFormId.SlotsForm, goods, string.Empty, true, false));
        var popup = game.WaitForm<RewardForm>(UIFormId.RewardForm);
        game.Seconds(0.6);
        // Two rows are centred around zero, 400 units apart.
        Assert.Equal([-200f, 200f], popup.Rows.Select(r => r.transform!.GetComponent<Engine.Canvas.RectTransform>()!.AnchoredPosition.X));
        game.Click(popup, "Contain/DoubleNode/OnButtonAd");
        game.StepUntil(() => !game.IsOpen(UIFormId.RewardForm), 60 * 6);
        game.Step(3);
        // The 50 gold is doubled to 100 and credited once.
        Assert.Equal(coins + 100, game.Coins);
        // Tickets are capped at 1: starting from 0, the doubled 2 tickets still leave a count of
        // 1.
        Assert.Equal(Math.Min(tickets + 2, 1), PropService.Instance.GetCount(PropType.SlotsTickets));
        // Doubling must work on its own amounts; writing into the caller's list would turn these
        // into 100 and 2.
        Assert.Equal([50, 1], goods.Select(g => g.nums));
        Assert.Equal(["slots_reward_double_click", "slots_reward_double_succeed"],
            game.Events.Where(e => e.Name.StartsWith("slots_reward", StringComparison.Ordinal)).Select(e => e.Name));
    }

    [Fact]
    public void Quitting_with_a_claimed_reward_up_grants_it_once_and_the_next_start_has_it()
    {
        var first = new HomeGame();
        try
        {
            int coins = first.Coins;
            RewardLedger.Instance.Open(UIFormId.RewardForm,
                new RewardData(UIFormId.HomeForm, [new GoodsData(PropType.Gold, 100)], string.Empty, false, false));
            // An opener that saved its claim and opened the popup itself, without the ledger.
            first.Host.UI.OpenUIForm(UIFormId.CurrencyRewardForm,
                new RewardData(UIFormId.SevenDayTaskForm, [new GoodsData(PropType.Gold, 30), new GoodsData(PropType.Gold, 20)], string.Empty, false, false));
            first.WaitForm<CurrencyRewardForm>(UIFormId.CurrencyRewardForm);
            first.Step(5);

            using var second = first.Restart();
            // Both open popups are paid out by the quit: 100 from the ledger's reward plus 30 and
            // 20 from the one opened without it.
            Assert.Equal(coins + 150, second.Coins);
            // Thirty more steps would reveal a second grant made after the start.
            second.Step(30);
            Assert.Equal(coins + 150, second.Coins);
            // From here the finally block disposes the game that the using also disposes, so
            // Dispose has to stand a second call. If a check fails earlier, first is still the old
            // game.
            first = second;
        }
        finally
        {
            first.Dispose();
        }
    }

    [Fact]
    public void The_task_reward_popup_sums_equal_goods_and_turns_skin_goods_into_their_skin()
    {
        using var game = new HomeGame();
        int coins = game.Coins;
        game.Host.UI.OpenUIForm(UIFormId.CurrencyRewardForm, new RewardData(UIFormId.SevenDayTaskForm,
            [new GoodsData(PropType.Gold, 50), new GoodsData(PropType.SlotsTickets, 1), new GoodsData(PropType.Gold, 30), new GoodsData(12004, 1)],
            string.Empty, false, false));
        var popup = game.WaitForm<CurrencyRewardForm>(UIFormId.CurrencyRewardForm);
        game.Seconds(0.6);
        // Equal goods merge at their first position, 50 + 30 = 80, while the others keep their
        // order.
        Assert.Equal([(PropType.Gold, 80), (PropType.SlotsTickets, 1), (12004, 1)], popup.Shown);
        game.Click(popup, "BgImage");
        game.Step(3);
        Assert.Equal(coins + 80, game.Coins);
        // Good 12004 is granted as skin 46 and must not remain as a counted item as well.
        Assert.True(SkinService.Instance.HasSkinById(46));
        Assert.Equal(0, PropService.Instance.GetCount(12004));
    }

    [Fact]
    public void Quitting_at_the_season_end_keeps_the_season_so_the_next_start_offers_it_again()
    {
        var first = new HomeGame();
        try
        {
            int seasons = RankService.Instance.RankData.ClearRankDataNum;
            first.Host.UI.OpenUIForm(UIFormId.CongratulationsForm);
            first.WaitForm<CongratulationsForm>(UIFormId.CongratulationsForm);
            first.Step(5);
            using var second = first.Restart();
            RankService.Instance.Init();
            // Showing the season-end popup counts nothing by itself, so quitting under it leaves
            // the number unchanged.
            Assert.Equal(seasons, RankService.Instance.RankData.ClearRankDataNum);

            second.Host.UI.OpenUIForm(UIFormId.CongratulationsForm);
            var popup = second.WaitForm<CongratulationsForm>(UIFormId.CongratulationsForm);
            second.Step(5);
            second.Click(popup, "Contain/Button_Ok");
            second.Step(5);
            // Only the Ok click moves the season on, and by exactly one.
            Assert.Equal(seasons + 1, RankService.Instance.RankData.ClearRankDataNum);
            first = second;
        }
        finally
        {
            first.Dispose();
        }
    }
}
