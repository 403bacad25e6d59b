/*
 * Spins the slot machine through its form and checks that the reels, the prize row chosen and the
 * goods in the reward popup agree. A spin starts from the rod or the coin button, rolls while the
 * simulated clock runs, and ends with mCurrRewardInfo naming the row won, from which the expected
 * symbols and goods are worked out. The popup has to be dismissed before the next spin, which also
 * credits its goods. Some tests replace the game with a seeded one or one with an edited prize
 * table, and they dispose the old game first.
 */
using System.Numerics;
using CoilVale.Game.Progression;
using CoilVale.Game.Screens.Collection;
using CoilVale.Game.Shell;
using CoilVale.Game.Tests.Shell;

namespace CoilVale.Game.Tests.Journeys.Collection;

public sealed class SlotsJourneyTests : IDisposable
{
    /// <summary>
    /// Simulated seconds that outlast a whole roll, so that after the wait the reels stand still
    /// and the reward popup, if there is one, is open.
    /// </summary>
    private const double SpinSeconds = 9.5;

    /// <summary>
    /// Not readonly, because two tests swap in a game of their own; whatever it holds at the end is
    /// what Dispose releases.
    /// </summary>
    private CollectionGame _game = new();

    public void Dispose() => _game.Dispose();

    private SlotsForm Open() => _game.Open<SlotsForm>(UIFormId.SlotsForm);

    private static void AssertReelsShowThePrize(SlotsForm slots)
    {
        var row = slots.mCurrRewardInfo!;
        // Pos lists the strip positions this row may stop on, separated by '|'.
        var allowed = row.Pos.Split('|').Select(int.Parse).ToHashSet();
        var shown = new int[SlotsForm.ReelCount];
        for (int i = 0; i < SlotsForm.ReelCount; i++)
        {
            float y = slots.Slots_CurrentOffsetList[i].Y;
            Assert.Equal(slots.Slots_TargetOffsetList[i].Y, y, 4);
            // The symbol in the middle of the window is the one chosen for the reel.
            shown[i] = Enumerable.Range(0, SlotReel.SymbolCount).Single(k => MathF.Abs(SlotReel.CellPosition(k, y)) < 0.01f);
            Assert.Equal(slots.iconPos[i], shown[i]);
            Assert.Contains(shown[i], allowed);
        }

        // Counts different strip positions: stops such as 4, 4, 7 give two and must belong to a
        // Pair row, while 4, 4, 4 give one and must be ThreeAlike.
        int distinct = shown.Distinct().Count();
        Assert.Equal(row.Type switch { SlotsForm.ThreeAlike => 1, SlotsForm.Pair => 2, _ => 3 }, distinct);
        // Row ids start at 1 and the highlight array at 0, hence the subtraction.
        Assert.True(slots.mRewardSelectArr[row.Id - 1].ActiveSelf);
    }

    [Fact]
    public void The_first_spin_takes_the_ticket_wins_a_small_prize_and_every_spin_pays_what_its_reels_show()
    {
        var slots = Open();
        Assert.True(slots.Btn_PullRod.ActiveSelf);
        _game.Tap(slots.Btn_PullRod);
        Assert.True(slots.isRoll);
        Assert.Equal(0, PropService.Instance.GetCount(PropType.SlotsTickets));
        Assert.True(slots.PlayTimeCountDown.ActiveSelf);
        _game.Wait(SpinSeconds);

        Assert.Equal(SlotsForm.FirstSpinLevel, slots.mCurrRewardInfo!.RewardLevel);
        // Each pass checks the spin that has already finished and then buys the next one, so the
        // first pass covers the ticket spin and the later ones cover coin spins.
        for (int spin = 0; spin < 4; spin++)
        {
            AssertReelsShowThePrize(slots);
            var goods = PropService.Instance.GetRewards(slots.mCurrRewardInfo.Reward);
            var popup = _game.Popup(UIFormId.RewardForm);
            Assert.Equal(goods.Select(g => (g.gid, g.nums)), popup.Reward!.mGoodsList.Select(g => (g.gid, g.nums)));
            Assert.True(popup.Reward.mShowdouble);
            popup.Dismiss();
            _game.Step();

            // The top-up comes after the dismissal, which may itself credit coins, and before the
            // balance is read, so the only change left to measure is the price.
            PropService.Instance.AddProp(PropType.Gold, 100);
            int coins = _game.Coins;
            // The second tap lands on a machine already rolling, so 100 coins must go and not 200.
            _game.DoubleTap(slots.Btn_BuyTimesByGold);
            Assert.Equal(coins - 100, _game.Coins);
            _game.Wait(SpinSeconds);
        }
    }

    /// <summary>The symbol a reel draws in the middle of its window: its place on the strip and its picture.</summary>
    private static (int Index, string Sprite) DrawnSymbol(SlotsForm slots, int reel)
    {
        // Reads the nodes on screen and not the offset lists, so it catches a reel drawn
        // differently from what the form has stored.
        var window = slots.ReelViews[reel].Node.FindRequired("Window");
        var centred = Enumerable.Range(0, SlotReel.SymbolCount)
            .Where(k => MathF.Abs(window.FindRequired("Symbol" + k).LocalPosition.Y) < 1f)
            .ToArray();
        // Fails when no symbol, or more than one, lies within a unit of the centre, so the index
        // returned is never ambiguous.
        int index = Assert.Single(centred);
        var image = window.FindRequired("Symbol" + index).GetComponent<CoilVale.Engine.Canvas.Image>()!;
        return (index, image.Sprite!.Name);
    }

    [Fact]
    public void Over_many_seeded_spins_the_drawn_reels_fit_the_row_paid_and_every_row_with_goods_opens_the_reward()
    {
        // The field initialiser has already started a game; it is ended first so that two games do
        // not run side by side over the same static services.
        _game.Dispose();
        var paidRows = new HashSet<int>();
        for (int seed = 1; seed <= 8; seed++)
        {
            // Fixed seeds make the 8 × 30 = 240 spins repeatable, and the message built below
            // names the seed and spin that failed.
            _game = new CollectionGame(seed: seed);
            var slots = Open();
            for (int spin = 0; spin < 30; spin++)
            {
                // Given before every spin, so the coin button can always be paid for once the rod
                // is gone.
                PropService.Instance.AddProp(PropType.Gold, 100);
                // Opens is a running count, so the check below compares it with the value before
                // this spin and expects exactly one more.
                int opens = _game.Opens(UIFormId.RewardForm);
                _game.Tap(slots.Btn_PullRod.ActiveSelf ? slots.Btn_PullRod : slots.Btn_BuyTimesByGold);
                _game.Wait(SpinSeconds);

                var row = slots.mCurrRewardInfo!;
                var allowed = row.Pos.Split('|').Select(int.Parse).ToHashSet();
                var drawn = Enumerable.Range(0, SlotsForm.ReelCount).Select(r => DrawnSymbol(slots, r)).ToArray();
                string seen = $"seed {seed}, spin {spin}: row {row.Id} with [{string.Join(", ", drawn.Select(d => d.Sprite))}]";
                Assert.All(drawn, d => Assert.Contains(d.Index, allowed));
                // Counts pictures by sprite name here, so two strip positions that carry the same
                // picture count as one, just as a player would see them.
                int pictures = drawn.Select(d => d.Sprite).Distinct().Count();
                Assert.True(pictures == row.Type switch { SlotsForm.ThreeAlike => 1, SlotsForm.Pair => 2, _ => 3 }, seen);
                Assert.True(slots.mRewardSelectArr[row.Id - 1].ActiveSelf, seen);

                var goods = PropService.Instance.GetRewards(row.Reward);
                Assert.NotEmpty(goods);
                Assert.True(_game.Opens(UIFormId.RewardForm) == opens + 1, seen);
                var popup = _game.Popup(UIFormId.RewardForm);
                Assert.Equal(goods.Select(g => (g.gid, g.nums)), popup.Reward!.mGoodsList.Select(g => (g.gid, g.nums)));
                popup.Dismiss();
                _game.Step(2);
                paidRows.Add(row.Id);
            }

            Assert.Empty(_game.Errors);
            _game.Dispose();
        }

        // Every row of the shipped table, the rare jackpot too, came up and paid.
        Assert.Equal(Enumerable.Range(1, 8), paidRows.Order());
        // The loop disposed its last game, so the field is given a live one for the class's own
        // Dispose to end.
        _game = new CollectionGame();
    }

    [Fact]
    public void Too_few_coins_for_a_coin_spin_opens_the_shop_and_close_waits_while_the_reels_roll()
    {
        var slots = Open();
        _game.Tap(slots.Btn_PullRod);
        // Tapped while the reels still roll, so the form must stay open.
        _game.Tap(slots, "Contain/Btn_Close");
        Assert.True(_game.IsOpen(UIFormId.SlotsForm));
        _game.Wait(SpinSeconds);
        _game.Popup(UIFormId.RewardForm).Dismiss();

        // One coin short of the price of 100: no coins may be taken, no roll may start, and the
        // shop opens.
        PropService.Instance.ResetProp(PropType.Gold, 99);
        _game.Tap(slots.Btn_BuyTimesByGold);
        Assert.Equal(99, _game.Coins);
        Assert.False(slots.isRoll);
        Assert.Equal(1, _game.Opens(UIFormId.ShopForm));
    }

    [Fact]
    public void A_reopened_machine_rolls_on_fresh_reels_and_a_long_frame_cannot_carry_a_reel_past_its_stop()
    {
        var slots = Open();
        slots.Close(true);
        _game.Step();
        slots = Open();
        // Opening a second time must leave one entry per reel; lists that kept the entries of the
        // first visit would hold twice as many.
        Assert.Equal(SlotsForm.ReelCount, slots.MaterialList.Count);
        Assert.Equal(SlotsForm.ReelCount, slots.Slots_CurrentOffsetList.Count);

        _game.Tap(slots.Btn_PullRod);
        // The cap of 40 half-second steps, 20 seconds in all, ends the loop even if a reel never
        // stops; the check after the loop then reports it.
        for (int i = 0; i < 40 && slots.isFinishRoll.Contains(false); i++)
        {
            // Steps the reels directly with a frame far longer than normal. Offsets grow towards
            // their target, so a reel that overshoots shows up as a current value above it.
            slots.StepReels(0.5f);
            Assert.All(Enumerable.Range(0, SlotsForm.ReelCount), r =>
                Assert.True(slots.Slots_CurrentOffsetList[r].Y <= slots.Slots_TargetOffsetList[r].Y));
        }

        Assert.DoesNotContain(false, slots.isFinishRoll);
        // Only the reels were stepped by hand; the game itself has to run on before the popup
        // opens.
        _game.Wait(2);
        AssertReelsShowThePrize(slots);
        Assert.True(_game.IsOpen(UIFormId.RewardForm));
    }

    [Fact]
    public void A_prize_row_without_goods_reads_x0_and_its_spin_opens_no_popup()
    {
        _game.Dispose();
        const string table = "Assets/GameMain/ZResources/DataTables/Txt/SlotsRewardInfo.txt";
        var lines = TestContent.Shipped(table).Split('\n');
        // The first spin wins a level-3 row: both of them pay nothing here.
        for (int i = 0; i < lines.Length; i++)
        {
            var cells = lines[i].Split('\t');
            // Cell 4 holds the prize level and cell 8 the goods. The length check skips lines too
            // short to have a cell 8, such as an empty last line.
            if (cells.Length > 8 && cells[4] == "3")
            {
                cells[8] = string.Empty;
                lines[i] = string.Join('\t', cells);
            }
        }

        _game = new CollectionGame(content: new Dictionary<string, string> { [table] = string.Join('\n', lines) });
        var slots = Open();
        // Entry 6 belongs to an emptied row, while entry 0 was left alone and shows that the rest
        // of the table still loads.
        Assert.Equal("x0", slots.mRewardNumber[6].Text);
        Assert.Equal("x2000", slots.mRewardNumber[0].Text);
        _game.Tap(slots.Btn_PullRod);
        _game.Wait(SpinSeconds);
        Assert.False(slots.isRoll);
        Assert.Equal(0, _game.Opens(UIFormId.RewardForm));
    }
}
