/*
 * Exercises the three reward tracks of TaskService: stages earned by time online, starter tiers
 * earned by watched ads, and a skin offer earned by score. Each test builds a ProgressionGame, in
 * some cases with its own table rows, and calls StartServices before touching Tasks. It then
 * drives the track with ticks, ads or scores and checks the live data, the stored record and what
 * survives a restart. Claimed starter tiers open a popup carrying RewardData, and RewardLedger
 * sees that each is credited once.
 */
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Tests.Progression;

public sealed class RewardTrackTests
{
    /// <summary>
    /// Tab-separated table rows beginning with an empty column; the reward list is a quoted field,
    /// so its inner quotes are doubled. Stage 1 needs 60 ticks and stage 2 needs 300, small enough
    /// to step through.
    /// </summary>
    private static readonly string[] s_stages =
    [
        "\t1\tfirst\t\"[{\"\"gid\"\":11001,\"\"nums\"\":50}]\"\t60\t1\tCommon/TB_jinbi1",
        "\t2\tsecond\t\"[{\"\"gid\"\":11001,\"\"nums\"\":80}]\"\t300\t1\tCommon/TB_jinbi1",
    ];

    private static TaskService Tasks => TaskService.Instance;

    [Fact]
    public void An_online_stage_is_ready_after_one_tick_more_than_its_target_and_the_last_one_stays_taken()
    {
        using var game = new ProgressionGame(null, ("OnLineTakInfo", s_stages));
        game.StartServices();
        var online = Tasks.OnLineTaskData!;
        Assert.Equal((1, 60L, 0), (online.TaskId, online.TargetTime, online.TaskState));
        // Claiming before the stage is ready must change nothing; the checks below still find
        // stage 1 under way.
        Tasks.GetOnLineTaskReward();
        for (int i = 0; i < 60; i++)
        {
            Tasks.AddOnLineTime();
        }

        Assert.Equal(0, online.TaskState);
        // Reaching the target is not enough: 60 ticks leave the state at 0, and the 61st makes the
        // stage ready, lights the red dot and is already in the stored record.
        Tasks.AddOnLineTime();
        Assert.Equal((1, 1), (online.TaskState, RedDotDao.Instance.GetRedDotNum((int)RedDotType.OnLineTask)));
        Assert.Equal(61, game.Stored("OnLineTaskData").GetProperty("OnLineTime").GetInt64());

        Tasks.GetOnLineTaskReward();
        Assert.Equal((2, 0L, 300L, 0), (online.TaskId, online.OnLineTime, online.TargetTime, online.TaskState));
        // Jumps to the target so that a single tick, to 301, makes the last stage ready.
        online.OnLineTime = 300;
        Tasks.AddOnLineTime();
        Tasks.GetOnLineTaskReward();
        // With no third stage, the first claim leaves stage 2 in state 2 and this second one does
        // nothing. Time still counts afterwards: 300 plus two ticks is 302.
        Tasks.GetOnLineTaskReward();
        Tasks.AddOnLineTime();
        Assert.Equal((2, 2, 302L), (online.TaskId, online.TaskState, online.OnLineTime));
        Assert.Equal(
            ["EveryDayLoginTime", "OnLineTime", "TaskId", "TargetTime", "TaskState"],
            game.Stored("OnLineTaskData").EnumerateObject().Select(p => p.Name));
    }

    [Fact]
    public void The_online_chain_restarts_only_at_the_first_start_of_a_UTC8_day_even_with_a_reward_ready()
    {
        using var game = new ProgressionGame(ProgressionGame.Utc8(2026, 3, 2, 23, 0), ("OnLineTakInfo", s_stages));
        game.StartServices();
        for (int i = 0; i < 61; i++)
        {
            Tasks.AddOnLineTime();
        }

        // Brings the running game from 23:00 to midnight. The day change alone must not reset the
        // chain, because the reset belongs to a start.
        game.Advance(3600);
        Assert.Equal(1, Tasks.OnLineTaskData!.TaskState);
        game.Restart(ProgressionGame.Utc8(2026, 3, 2, 23, 59));
        Assert.Equal(1, Tasks.OnLineTaskData!.TaskState);
        // The first start on 3 March goes back to stage 1 with no time, dropping the reward that
        // was ready but not claimed.
        game.Restart(ProgressionGame.Utc8(2026, 3, 3, 0, 1));
        Assert.Equal((1, 0L, 0), (Tasks.OnLineTaskData!.TaskId, Tasks.OnLineTaskData.OnLineTime, Tasks.OnLineTaskData.TaskState));
    }

    [Fact]
    public void Starter_tiers_become_claimable_as_the_lifetime_ads_reach_them()
    {
        using var game = new ProgressionGame(null, ("TaskActivityInfo",
        [
            "\t10001\tt1\t1\t\"[{\"\"gid\"\":11001,\"\"nums\"\":500},{\"\"gid\"\":11001,\"\"nums\"\":5}]\"\t1008\t1\t1\tx\t0\t0\t0\t1\t0",
            "\t10002\tt2\t1\t\"[{\"\"gid\"\":12004,\"\"nums\"\":1}]\"\t1008\t3\t1\tx\t46\t0\t0\t1\t0",
            "\t10003\tt3\t1\t\"[{\"\"gid\"\":11004,\"\"nums\"\":1}]\"\t1008\t5\t1\tx\t0\t0\t0\t1\t0",
        ]));
        game.StartServices();
        for (int i = 0; i < 3; i++)
        {
            // The argument does not say how many ads to add: three calls with 7 count as 3. That
            // reaches the tiers set at 1 and 3 ads but not the one at 5.
            Tasks.AddAdNum(7);
        }

        var view = Tasks.StarterChallengerCurrData;
        Assert.Equal((3, 1, 1, 0), (view.PlayAdNum, view.RewardData1.Status, view.RewardData2.Status, view.RewardData3.Status));
        Assert.Equal(
            ["PlayAdNum", "Reward1Status", "Reward2Status", "Reward3Status"],
            game.Stored("StarterChallengerData").EnumerateObject().Select(p => p.Name));

        Tasks.GetRewardData(10001);
        Tasks.GetRewardData(10002);
        Assert.True(Tasks.HasStarterChallenger());
        var shown = game.OpenForms().Where(f => f.Id == UIFormId.CurrencyRewardForm).Select(f => (RewardData)f.UserData!).ToList();
        Assert.Equal(2, shown.Count);
        Assert.All(shown, r => Assert.Equal(UIFormId.StarterChallengerForm, r.mFormId));

        // The popup credits once when closed; what it did not credit is credited when the window closes.
        Assert.True(RewardLedger.Instance.Credit(shown[0]));
        Assert.False(RewardLedger.Instance.Credit(shown[0]));
        // 300 coins at the start plus 500 and 5 from tier 1, whose reward lists the same gid
        // twice. The refused second Credit adds nothing.
        Assert.Equal(805, PropService.Instance.GetCount(11001));
        game.RestartAfter(1);
        // The second popup was never credited, so skin 46 can only have come from the reward still
        // pending at the restart. The unchanged 805 below shows that tier 1 was not paid again.
        Assert.True(SkinService.Instance.HasSkinById(46));
        Assert.Equal(805, PropService.Instance.GetCount(11001));
        Assert.Equal((2, 2, 0), (Tasks.StarterChallengerCurrData.RewardData1.Status, Tasks.StarterChallengerCurrData.RewardData2.Status,
            Tasks.StarterChallengerCurrData.RewardData3.Status));

        Tasks.AddAdNum(1);
        Tasks.AddAdNum(1);
        Tasks.GetRewardData(10003);
        Assert.False(Tasks.HasStarterChallenger());
        // Pausing the host also pays pending rewards, so the item of tier 3 arrives without its
        // popup being credited or the game restarted.
        game.Host.SetPaused(true);
        Assert.Equal(2, PropService.Instance.GetCount(11004));
    }

    [Fact]
    public void The_score_unlock_offer_needs_level_2_and_a_skin_left_to_offer()
    {
        using var game = new ProgressionGame();
        game.StartServices();
        var unlock = Tasks.UnlockSkinData;
        Assert.Contains(unlock.SkinId, (int[])[21, 16, 24, 20, 25, 17]);
        Assert.Equal((30000, 0, 0), (unlock.TargetScore, unlock.CurrScore, unlock.NextScore));
        Assert.False(Tasks.HasUnlockSkin());
        PlayerService.Instance.AddExp(2);
        Assert.True(Tasks.HasUnlockSkin());

        // Owning all six candidates leaves nothing to offer: the skin id becomes 0, and a purchase
        // then must leave the current skin at 1.
        foreach (int id in (int[])[21, 16, 24, 20, 25, 17])
        {
            SkinService.Instance.AddSkin(id, false);
        }

        Assert.False(Tasks.HasUnlockSkin());
        Assert.Equal(0, Tasks.UnlockSkinData.SkinId);
        Tasks.BuyUnlockSkin();
        Assert.Equal(1, SkinService.Instance.SnakeSkinData.mSkinId);
    }

    [Fact]
    public void A_skin_on_offer_won_elsewhere_is_replaced_before_the_offer_opens()
    {
        using var game = new ProgressionGame();
        game.StartServices();
        PlayerService.Instance.AddExp(2);
        int offered = Tasks.UnlockSkinData.SkinId;
        SkinService.Instance.AddSkin(offered, false);
        // The offer is checked for ownership when it is asked for, so this call must come before
        // the new SkinId is read.
        Assert.True(Tasks.HasUnlockSkin());
        Assert.NotEqual(offered, Tasks.UnlockSkinData.SkinId);
        Assert.False(SkinService.Instance.HasSkinById(Tasks.UnlockSkinData.SkinId));
    }

    [Fact]
    public void Reaching_the_target_and_closing_without_the_ad_starts_again_with_the_same_skin()
    {
        using var game = new ProgressionGame();
        game.StartServices();
        var unlock = Tasks.UnlockSkinData;
        int skin = unlock.SkinId;
        Tasks.RefreshUnlockSkinData(20000);
        // Below the target, ClearData carries the score over: 20000 is kept in NextScore and the
        // next 10000 brings CurrScore to the target of 30000.
        Tasks.ClearData();
        Assert.Equal(20000, unlock.NextScore);
        Tasks.RefreshUnlockSkinData(10000);
        Tasks.ResetScore();
        Assert.Equal(30000, unlock.CurrScore);
        // At the target, ClearData without a purchase drops the whole score but keeps the skin, so
        // the player tries for the same one again.
        Tasks.ClearData();
        Assert.Equal((0, 0, skin), (unlock.CurrScore, unlock.NextScore, unlock.SkinId));

        Tasks.RefreshUnlockSkinData(30000);
        // Buying makes the offered skin the current one and moves the offer to a different skin,
        // with no score carried into the next round.
        Tasks.BuyUnlockSkin();
        Assert.Equal(skin, SkinService.Instance.SnakeSkinData.mSkinId);
        Assert.NotEqual(skin, unlock.SkinId);
        Assert.Equal(0, unlock.NextScore);
        Assert.Equal(
            ["SkinId", "TargetScore", "CurrScore", "NextScore"],
            game.Stored("UnlockSkinData").EnumerateObject().Select(p => p.Name));
    }
}
