/*
 * Exercises skin and face ownership, conversion of older saved records, timed trials, custom
 * colour skins and the trial offer. A test builds its own ProgressionGame, then acts through
 * SkinService.Instance and reads the result from the service's record, the saved settings or the
 * notes. Conversion tests write the old record first and restart, because the service reads it
 * while starting. Notes are read after a Step, which delivers them.
 */
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;

namespace CoilVale.Game.Tests.Progression;

public sealed class SkinTests
{
    private static SkinService Skins => SkinService.Instance;

    private static NewSnakeSkinData Data => Skins.SnakeSkinData;

    /// <summary>
    /// Puts owned and worn ids into one string, so a single comparison covers both the contents and
    /// the order of the two lists.
    /// </summary>
    private static string Look() =>
        $"skins {string.Join(',', Data.mSkinList)} wearing {Data.mSkinId}, faces {string.Join(',', Data.mFaceList)} wearing {Data.mFaceId}";

    [Fact]
    public void A_first_start_owns_the_free_skins_and_faces_in_table_order_and_uses_the_first()
    {
        // Small tables make the outcome easy to follow: skin 3 carries a 500 and face 100 a 300
        // where the owned rows have 0, and the expected look leaves both out.
        using var game = new ProgressionGame(null,
            ("SkinInfo", ["\t1\tA\t20\t0\tFalse\t0\t0\t0\tFalse\t0", "\t2\tB\t1,19\t0\tFalse\t0\t0\t0\tFalse\t0", "\t3\tC\t2\t0\tFalse\t1\t0\t500\tFalse\t0"]),
            ("FaceInfo", ["\t100\tX\tX\tFace/\ta|b|c|d|e|f\t0|1|2|3|4|5\t300\tTrue", "\t101\tY\tY\tFace/\ta|b|c|d|e|f\t0|1|2|3|4|5\t0\tTrue"]));
        game.StartServices();
        Assert.Equal("skins 1,2 wearing 1, faces 101 wearing 101", Look());
        var stored = game.Stored("NewSkinData");
        Assert.Equal(
            ["mSkinId", "mFaceId", "mFaceList", "mSkinList", "mCustomizeSkinList", "mUnLockSkinList"],
            stored.EnumerateObject().Select(p => p.Name));
        // The grants of a first start are not counted; the seed of the skin statistic counts skins beyond one.
        Assert.Equal((0, 1), (ZFPlayerDataManager.Instance.GetDataById(8)!.Value, ZFPlayerDataManager.Instance.GetDataById(9)!.Value));
    }

    [Fact]
    public void The_oldest_record_is_converted_on_top_of_the_first_start_and_deleted()
    {
        using var game = new ProgressionGame();
        game.StartServices();
        // A stored null counts as no current record, so the restart goes through the first start
        // again and then converts the old record. The record saved by StartServices would
        // otherwise be used.
        game.WriteSaved("NewSkinData", "null");
        game.WriteSaved("PlayerSnakeData", """{"OwnedExpressionIds":[102],"OwnedSkinIDList":[3],"SkinId":3,"SnakeExpressionId":102,"CustomSkin":[{"Id":-1,"ColorList":[4,5]}],"AdPay":[[1,2]]}""");
        game.RestartAfter(1);
        // The first start's skin 1 and face 100 stay at the head of the lists, the converted 3 and
        // 102 follow, and the worn ids come from the old record.
        Assert.Equal("skins 1,3 wearing 3, faces 100,102 wearing 102", Look());
        Assert.Equal([4, 5], Assert.Single(Data.mCustomizeSkinList).mColorList);
        Assert.False(GameEntryBase.Setting.HasSetting(SkinService.PlayerSnakeDataKey));
        Assert.True(GameEntryBase.Setting.HasSetting(SkinService.NewSkinDataKey));
    }

    [Fact]
    public void The_older_record_gives_owned_skins_progress_and_custom_skins_and_an_unreadable_one_is_only_deleted()
    {
        using var game = new ProgressionGame();
        // The entries of mSkinList part ways on conversion: state 2 makes skin 6 owned, state 1
        // keeps skin 21 as progress with its count of 2, and the entry with a negative id and
        // colours becomes a custom skin.
        game.WriteSaved("SkinData", """
            {"mSkinId":6,"mFaceId":103,"mFaceList":[{"mId":103}],"mSkinList":[
              {"mId":6,"mSkinState":2},{"mId":21,"mSkinState":1,"mCurrUnlockNum":2,"mUseTime":0},{"mId":-1,"mColorList":[7,8]}]}
            """);
        game.Restart(game.Clock.UtcNow);
        Assert.Equal("skins 1,6 wearing 6, faces 100,103 wearing 103", Look());
        var unlock = Assert.Single(Data.mUnLockSkinList);
        Assert.Equal((21, 2, 0L), (unlock.mId, unlock.mCurrUnlockNum, unlock.mTryUseTime));
        Assert.Equal(-1, Assert.Single(Data.mCustomizeSkinList).mId);
        Assert.False(GameEntryBase.Setting.HasSetting(SkinService.SkinDataKey));

        // Broken JSON must not stop the start: the key is deleted and skin 6, saved by the
        // previous conversion, stays worn.
        game.WriteSaved("SkinData", "[1, 2");
        game.RestartAfter(1);
        Assert.False(GameEntryBase.Setting.HasSetting(SkinService.SkinDataKey));
        Assert.Equal(6, Data.mSkinId);
    }

    [Fact]
    public void A_trial_runs_twelve_hours_and_enough_ads_unlock_the_skin_for_good()
    {
        using var game = new ProgressionGame();
        game.StartServices();
        int cost = Skins.GetSkinInfoById(27)!.Cost;
        // The last argument decides whether the skin is put on as its trial starts: true makes 27
        // the worn skin here, while the tests that pass false stay on skin 1.
        Skins.RefreshSkinUnLockData(27, 1, true);
        var unlock = Data.mUnLockSkinList.Single(u => u.mId == 27);
        long end = ZFTimeUtils.CurrentTimeMillis() + 12 * 3_600_000;
        Assert.InRange(unlock.mTryUseTime, end - 1000, end);
        Assert.Equal((27, 1), (Data.mSkinId, unlock.mCurrUnlockNum));
        game.Step();
        Assert.Equal(true, game.Notes.Last(n => n.Key == SkinService.TryUseStart).Payload);

        // Starts at 1 because the call above already counted one ad, so the total reaches exactly
        // cost. At that point the progress entry goes and UseTime becomes -1, the mark of an owned
        // skin.
        for (int i = 1; i < cost; i++)
        {
            Skins.RefreshSkinUnLockData(27, 1, true);
        }

        Assert.True(Skins.HasSkinById(27));
        Assert.DoesNotContain(Data.mUnLockSkinList, u => u.mId == 27);
        Assert.Equal(-1, Skins.GetSkinDataById(27)!.UseTime);
        game.Step();
        Assert.Equal(true, game.Notes.Last(n => n.Key == SkinService.TryUseStart).Payload);
    }

    /// <summary>
    /// With 5500 ms left the check is set 6 seconds ahead, just past the end of the trial. With 900
    /// ms, less than a second, no check is left pending.
    /// </summary>
    [Theory]
    [InlineData(5500, 6f)]
    [InlineData(900, null)]
    public void The_trial_check_waits_for_the_next_trial_end(long remaining, float? seconds)
    {
        using var game = new ProgressionGame();
        game.StartServices();
        Skins.RefreshSkinUnLockData(25, 1, false);
        Data.mUnLockSkinList.Single(u => u.mId == 25).mTryUseTime = ZFTimeUtils.CurrentTimeMillis() + remaining;
        Skins.CheckSkinState();
        Assert.Equal(seconds, Skins.PendingTrialCheckSeconds);
    }

    [Fact]
    public void A_trial_of_the_skin_in_use_ends_on_its_own_timer_even_after_a_battle_cancels_its_timers()
    {
        using var game = new ProgressionGame();
        game.StartServices();
        Skins.RefreshSkinUnLockData(22, 1, true);
        // Shortens the twelve-hour trial to 2.5 seconds. CheckSkinState must follow, since the
        // pending check was set for the old end.
        Data.mUnLockSkinList.Single(u => u.mId == 22).mTryUseTime = ZFTimeUtils.CurrentTimeMillis() + 2500;
        Skins.CheckSkinState();
        // Cancels the host's timers as a battle does; the end of the trial must still arrive.
        game.Host.Timers.CancelAll();
        // These 60 steps stop short of the 2.5 seconds, so skin 22 is still worn; the next 180
        // pass the end and bring back skin 1. The ad count of 1 outlives the trial.
        game.Step(60);
        Assert.Equal(22, Data.mSkinId);
        game.Step(3 * 60);
        Assert.Equal(1, Data.mSkinId);
        Assert.Contains(game.Notes, n => n.Key == SkinService.TryUseFinish);
        Assert.Equal(1, Data.mUnLockSkinList.Single(u => u.mId == 22).mCurrUnlockNum);
    }

    [Fact]
    public void The_end_of_a_trial_of_a_skin_not_in_use_changes_nothing()
    {
        using var game = new ProgressionGame();
        game.StartServices();
        Skins.RefreshSkinUnLockData(23, 1, false);
        // Delivers the notes of the trial's start so that Clear removes them, leaving channel 6006
        // empty for what the check itself raises.
        game.Step();
        game.Notes.Clear();
        Skins.CheckSkinState();
        game.Step();
        Assert.Equal(1, Data.mSkinId);
        Assert.DoesNotContain(game.Notes, n => n.Channel == 6006);
    }

    [Fact]
    public void Custom_skins_need_two_distinct_colours_cost_50_a_colour_after_the_first_and_number_downward()
    {
        using var game = new ProgressionGame();
        game.StartServices();
        Assert.Equal([20], Skins.TempSkin);
        Assert.False(Skins.AllowBuyCustomize());
        // Adding 20 again gives two entries but one distinct colour, so buying stays refused. With
        // 3 and 4 the list is 20, 20, 3, 4: three colours after the first at 50 make 150.
        Skins.AddCustomizeSkin(20);
        Assert.False(Skins.AllowBuyCustomize());
        Skins.AddCustomizeSkin(3);
        Skins.AddCustomizeSkin(4);
        Assert.Equal(150, Skins.GetCalculatePrice());
        Assert.True(Skins.AllowBuyCustomize());

        Skins.AddCustonizeSkin(false);
        Assert.Equal((-1, -1), (Data.mSkinId, Data.mCustomizeSkinList[0].mId));
        Assert.Equal([20], Skins.TempSkin);
        Assert.Equal([20, 20, 3, 4], Skins.GetSkinDataById(-1)!.GetColorList());
        // Rebuilds the same four colours as skin -1, which HasCustomizeSkin recognises and buying
        // refuses. Removing the last colour leaves 20, 20, 3, a new combination that is stored as
        // -2.
        Skins.AddCustomizeSkin(20);
        Skins.AddCustomizeSkin(3);
        Skins.AddCustomizeSkin(4);
        Assert.True(Skins.HasCustomizeSkin());
        Assert.False(Skins.AllowBuyCustomize());
        Skins.RemoveCustomizeSkin();
        Skins.AddCustonizeSkin(true);
        Assert.Equal(-2, Data.mSkinId);
        Assert.True(Skins.HasSkinById(-2));

        // The draft is back to its first colour, and removing from it leaves that one in place.
        Skins.RemoveCustomizeSkin();
        Assert.Equal([20], Skins.TempSkin);
    }

    [Fact]
    public void The_trial_offer_never_names_skin_28_and_runs_out_once_all_candidates_are_owned()
    {
        using var game = new ProgressionGame();
        game.StartServices();
        var offered = new HashSet<int>();
        // The offer varies from call to call, so the test collects many. If the 11 candidates are
        // equally likely, 200 draws miss one of them about once in 17 million runs.
        for (int i = 0; i < 200; i++)
        {
            offered.Add(Skins.GetTryUseSkin());
        }

        Assert.Equal([21, 22, 23, 24, 25, 26, 27, 29, 30, 31, 32], offered.Order());
        foreach (int id in offered)
        {
            Skins.AddSkin(id, false);
        }

        // Zero stands for no skin to offer, so callers must check for it before using the id.
        Assert.Equal(0, Skins.GetTryUseSkin());
    }

    [Fact]
    public void The_display_map_lists_owned_custom_and_progressed_skins_first()
    {
        using var game = new ProgressionGame();
        game.StartServices();
        Skins.AddSkin(9, false);
        Skins.RefreshSkinUnLockData(30, 1, false);
        Skins.AddCustomizeSkin(5);
        Skins.AddCustonizeSkin(false);
        game.RestartAfter(1);
        // Owned skins 1 and 9 lead, then custom skin -1, then 30 with its progress, then the
        // remaining skins from 2 upward. Owned entries carry -1 as both count and time.
        Assert.Equal([1, 9, -1, 30, 2, 3], Skins.ShowSnakeSkinDict.Keys.Take(6));
        Assert.Equal((-1, -1L), (Skins.ShowSnakeSkinDict[9].mCurrUnlockNum, Skins.ShowSnakeSkinDict[9].UseTime));
        Assert.Equal(1, Skins.ShowSnakeSkinDict[30].mCurrUnlockNum);
        Assert.Null(Skins.GetSkinDataById(999));
    }

    [Fact]
    public void Wearing_skins_and_faces_tells_the_home_snake()
    {
        using var game = new ProgressionGame();
        game.StartServices();
        Skins.SelectSkin(1);
        Skins.SelectSkin(5);
        Skins.UseSkin();
        Skins.UseSkin();
        Skins.BuyFace(104, false);
        Skins.UseFace(104);
        Skins.UseFace(104);
        game.Step();
        // Seven calls leave four notes: selecting the skin already worn, and repeating UseSkin or
        // UseFace, must add nothing.
        Assert.Equal(
            [SkinService.SelectSkinKey, SkinService.UseSkinKey, SkinService.ResetHomeSnake, SkinService.ResetHomeSnake],
            game.Notes.Where(n => n.Channel == 6006).Select(n => n.Key));
        Assert.Equal((5, 104), (game.Stored("NewSkinData").GetProperty("mSkinId").GetInt32(), Data.mFaceId));
        Assert.Equal(1, ZFPlayerDataManager.Instance.GetDataById(8)!.Value);
    }
}
