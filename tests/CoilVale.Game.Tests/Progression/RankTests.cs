/*
 * Exercises the season ranking kept by RankService: seasons, score and rank changes, the daily
 * growth of rivals, rewards and the lists read by the screens. Most tests call Start, which builds
 * a ProgressionGame at a chosen moment, starts its services and runs Rank.Init; the test then
 * drives the service and checks its data, the opened forms, the recorded events or the stored
 * record. Rank and Player reach shared singleton state, so a game must be started before either is
 * used, and it is disposed at the end of the test.
 */
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Tests.Progression;

public sealed class RankTests
{
    private static RankService Rank => RankService.Instance;

    private static RankItemData Player => Rank.RankData.PlayerData!;

    /// <summary>
    /// The season opens with 20 + 10 = 30 rivals, and their names must differ across both lists,
    /// not just within one. The two lists of property names pin the keys of the stored record and
    /// their order, so renaming or reordering a saved property fails here.
    /// </summary>
    [Fact]
    public void A_first_season_starts_at_rank_1_with_20_rank_rivals_and_10_top_rivals()
    {
        using var game = Start(ProgressionGame.Utc8(2026, 3, 3, 12));
        var data = Rank.RankData;
        Assert.Equal((1, 1, 0, true), (data.ClearRankDataNum, Player.CurrRank, Player.RankScore, Player.IsPlayer));
        Assert.Equal(20, data.SameRankData!.Count);
        Assert.Equal(10, data.TotalPlayerData!.Count);
        Assert.All(data.SameRankData, r => Assert.True(r is { CurrRank: 1, IsPlayer: false, Level: >= 5 and < 50, RankScore: <= 300 }));
        Assert.All(data.TotalPlayerData, r => Assert.True(r is { CurrRank: 5, HighestKill: >= 8 and < 35, Level: >= 10 and < 50 }));
        Assert.Equal(30, data.SameRankData.Concat(data.TotalPlayerData).Select(r => r.Name).Distinct().Count());
        Assert.Equal(
            ["RankHighestLevel", "RefreshRankDataTime", "ClearRankDataTime", "ClearRankDataNum", "PlayerData", "SameRankData", "TotalPlayerData"],
            game.Stored("RankData").EnumerateObject().Select(p => p.Name));
        Assert.Equal(
            ["Name", "Icon", "RankScore", "HighestKill", "RankSkinId", "CurrRank", "CurrHighestRank", "Level", "IsPlayer"],
            game.Stored("RankData").GetProperty("PlayerData").EnumerateObject().Select(p => p.Name));
    }

    /// <summary>
    /// Seasons split at the 16th and at the 1st. Started on 3 March, the season still runs at 00:30
    /// on the 15th and is over at 00:30 on the 16th. The 2027 rows land in the same half of the
    /// same month a year later, so comparing only month and half would miss them.
    /// </summary>
    [Theory]
    [InlineData(3, 2026, 3, 15, false)]
    [InlineData(3, 2026, 3, 16, true)]
    [InlineData(16, 2026, 3, 31, false)]
    [InlineData(16, 2026, 4, 1, true)]
    [InlineData(16, 2027, 3, 20, true)]
    [InlineData(3, 2027, 3, 10, true)]
    public void A_season_ends_at_the_half_month_boundary_of_the_UTC8_calendar(int startDay, int year, int month, int day, bool ends)
    {
        using var game = Start(ProgressionGame.Utc8(2026, 3, startDay, 12));
        game.Restart(ProgressionGame.Utc8(year, month, day, 0, 30));
        Rank.Init();
        // Until a network time is known no season is declared over, even when the local clock is
        // past the boundary; the same call gives the expected answer only after KnowNetTime.
        Assert.False(Rank.CheckRankReward());
        KnowNetTime();
        Assert.Equal(ends, Rank.CheckRankReward());
        Assert.Equal(ends, game.OpenForms().Any(f => f.Id == UIFormId.CongratulationsForm));
    }

    [Fact]
    public void Closing_the_congratulations_screen_starts_the_next_season()
    {
        using var game = Start(ProgressionGame.Utc8(2026, 3, 3, 12));
        // A score of 900 is rank 3, the rank that rank_ending must report. The event therefore has
        // to carry the rank held before ClearData puts the player back to rank 1 with score 0.
        Rank.ChangeScore(2, 900);
        Rank.ClearData();
        Assert.Contains(game.Events, e => e.Name == "rank_ending" && e.Parameters!["rank_int"] == "3");
        Assert.Equal((2, 1, 0, 1), (Rank.RankData.ClearRankDataNum, Player.CurrRank, Player.RankScore, Player.CurrHighestRank));
        Assert.Equal((20, 10), (Rank.RankData.SameRankData!.Count, Rank.RankData.TotalPlayerData!.Count));
    }

    /// <summary>
    /// Upper scores are exclusive: 299 is still rank 1 and 300 is already rank 2. Scores past the
    /// last bound stay at rank 5 instead of running off the table.
    /// </summary>
    [Theory]
    [InlineData(299, 1)]
    [InlineData(300, 2)]
    [InlineData(1599, 3)]
    [InlineData(5000, 5)]
    [InlineData(5_000_000, 5)]
    public void The_rank_is_the_first_whose_upper_score_exceeds_the_score(int score, int rank)
    {
        using var game = Start();
        Assert.Equal(rank, Rank.GetRankLevel(score));
    }

    [Fact]
    public void Reaching_a_rank_the_first_time_in_a_season_pays_its_first_reward_once()
    {
        using var game = Start();
        Rank.ChangeScore(3, 350);
        Assert.Equal((2, 2, 3), (Player.CurrRank, Player.CurrHighestRank, Player.HighestKill));
        Assert.Contains(game.Events, e => e.Name == "rank_change" && e.Parameters!["mode"] == "up" && e.Parameters["rank_int"] == "2");
        Assert.All(Rank.RankData.SameRankData!, r => Assert.Equal(2, r.CurrRank));
        var reward = (RewardData)Assert.Single(game.OpenForms(), f => f.Id == UIFormId.RewardForm).UserData!;
        Assert.Equal((UIFormId.RankForm, 11001, 300), (reward.mFormId, Assert.Single(reward.mGoodsList).gid, reward.mGoodsList[0].nums));

        // 350 - 100 = 250 drops the player to rank 1, but CurrHighestRank stays at 2. That kept
        // value is why climbing back to 350 opens no second reward form.
        Rank.ChangeScore(1, -100);
        Assert.Equal((1, 2), (Player.CurrRank, Player.CurrHighestRank));
        Assert.Contains(game.Events, e => e.Name == "rank_change" && e.Parameters!["mode"] == "down");
        Assert.All(Rank.RankData.SameRankData!, r => Assert.Equal(1, r.CurrRank));
        Rank.ChangeScore(0, 100);
        Assert.Equal(2, Player.CurrRank);
        Assert.Single(game.OpenForms(), f => f.Id == UIFormId.RewardForm);

        // Closing the window before the popup credits the reward still credits it, once.
        game.RestartAfter(1);
        // The 300 coins a new save starts with plus the single first reward of 300.
        Assert.Equal(600, PropService.Instance.GetCount(11001));
    }

    [Fact]
    public void Rivals_grow_once_a_UTC8_day_by_whole_days_and_the_promoted_make_room_just_below_the_lowest()
    {
        using var game = Start(ProgressionGame.Utc8(2026, 3, 3, 20));
        Rank.ChangeScore(0, 300);
        var rivals = Rank.RankData.SameRankData!;
        // One point below the upper score of rank 2, so any growth at all promotes this rival. The
        // save that follows is needed because the list is edited directly and the restart reads
        // the stored record.
        rivals[0].RankScore = 799;
        Rank.SaveData();
        int top = Rank.RankData.TotalPlayerData![0].RankScore;
        game.RestartAfter(5);
        Rank.CheckRefreshData();
        // 5 hours later is another UTC+8 day but not a whole day: nobody grows.
        Assert.Equal(799, Rank.RankData.SameRankData![0].RankScore);

        // From 01:00 on 4 March to 02:00 on 5 March. Counted from the start or from the previous
        // check this is 30 or 25 hours, one whole day either way, so each rival grows by one day's
        // amount.
        game.RestartAfter(25);
        Rank.CheckRefreshData();
        var after = Rank.RankData.SameRankData!;
        Assert.Equal(20, after.Count);
        Assert.All(after, r => Assert.True(r.RankScore < 800));
        // The replacement is appended at the end of the list, so it is compared with the other 19
        // and must score 1 to 20 points below the lowest of them.
        var newcomer = after[^1];
        int lowest = after.Take(19).Min(r => r.RankScore);
        Assert.InRange(newcomer.RankScore, lowest - 20, lowest - 1);
        Assert.InRange(newcomer.Level, 5, 49);
        Assert.InRange(Rank.RankData.TotalPlayerData![0].RankScore, top + 30, top + 119);

        int before = after.Sum(r => r.RankScore);
        Rank.CheckRefreshData();
        Assert.Equal(before, Rank.RankData.SameRankData!.Sum(r => r.RankScore));
    }

    /// <summary>
    /// At rank 1 there is no offer, shown as -1. A score of 900 gives rank 3, where season 1 offers
    /// skin 34 and season 3 offers skin 33; owning the offered skin brings back -1 rather than
    /// another skin.
    /// </summary>
    [Fact]
    public void The_season_skin_is_offered_above_rank_2_by_the_season_number_unless_owned()
    {
        using var game = Start();
        Assert.Equal(-1, Rank.GetRankRewardSkinId());
        Rank.ChangeScore(0, 900);
        Assert.Equal(34, Rank.GetRankRewardSkinId());
        Rank.RankData.ClearRankDataNum = 3;
        Assert.Equal(33, Rank.GetRankRewardSkinId());
        SkinService.Instance.AddSkin(33, false);
        Assert.Equal(-1, Rank.GetRankRewardSkinId());
    }

    /// <summary>
    /// Thirty rivals cannot have different names when the table has one row, so the picker must
    /// accept repeats instead of searching on for an unused name.
    /// </summary>
    [Fact]
    public void A_name_table_of_one_row_still_names_every_rival()
    {
        using var game = new ProgressionGame(null, ("RankingForm", ["\t1\tonly\tSolo\tRanking/1\t100\t0"]));
        game.StartServices();
        Assert.All(Rank.RankData.SameRankData!.Concat(Rank.RankData.TotalPlayerData!), r => Assert.Equal(("Solo", "Ranking/1"), (r.Name, r.Icon)));
    }

    [Fact]
    public void The_lists_for_the_screens_hold_the_player_best_first()
    {
        using var game = Start();
        // Set directly rather than through ChangeScore, so the rank and the rivals stay as they
        // were and only the sorting is tested.
        Player.RankScore = 150;
        var same = Rank.GetSameRankData();
        Assert.Equal(21, same.Count);
        Assert.Contains(Player, same);
        Assert.Equal(same.OrderByDescending(r => r.RankScore).Select(r => r.RankScore), same.Select(r => r.RankScore));
        var total = Rank.GetTotalRankData();
        Assert.Equal(10, total.Count);
        Assert.DoesNotContain(Player, total);
        Assert.Equal([10, 25, 20, 15, 15, 10, 5], Rank.GetAIType(3));
        // Rank 9 lies above the highest rank a score can reach, and the call must still return a
        // full set of seven numbers that sum to 100.
        Player.CurrRank = 9;
        Assert.Equal([0, 0, 0, 0, 0, 0, 100], Rank.GetAIType(1));
    }

    [Fact]
    public void Rival_skins_are_1_to_27_or_29_to_44()
    {
        using var game = Start();
        // The draws are random; 500 of them make it practically certain that both ranges turn up.
        var skins = Enumerable.Range(0, 500).Select(_ => RankService.GetRandomSkinId()).ToHashSet();
        Assert.DoesNotContain(28, skins);
        Assert.All(skins, s => Assert.InRange(s, 1, 44));
        Assert.Contains(skins, s => s > 28);
        Assert.Contains(skins, s => s < 28);
    }

    /// <summary>
    /// The expected values fit whole days until the next half month begins, rounded down but at
    /// least 1. Berlin on 16 February at 06:00 has 12 days and 18 hours until 1 March, giving 12;
    /// New York at noon on 15 April has half a day, giving 1.
    /// </summary>
    [Theory]
    [InlineData("UTC", 2026, 4, 10, 12, 5)]
    [InlineData("America/New_York", 2026, 4, 15, 12, 1)]
    [InlineData("Asia/Tokyo", 2026, 4, 16, 0, 15)]
    [InlineData("Europe/Berlin", 2026, 2, 16, 6, 12)]
    public void Days_left_count_on_the_machines_own_calendar(string zone, int year, int month, int day, int hour, int left)
    {
        // The zone must be in place before the conversion below, which reads TimeZoneInfo.Local.
        // Being declared first, it is also disposed last, after the game.
        using var scope = new TimeZoneScope(zone);
        var local = new DateTime(year, month, day, hour, 0, 0, DateTimeKind.Unspecified);
        using var game = Start(TimeZoneInfo.ConvertTimeToUtc(local, TimeZoneInfo.Local));
        Assert.Equal(left, Rank.GetDaysLeft());
    }

    [Fact]
    public void The_same_moment_leaves_other_days_in_other_zones()
    {
        var moment = new DateTime(2026, 4, 15, 23, 0, 0, DateTimeKind.Utc);
        int InZone(string zone)
        {
            using var scope = new TimeZoneScope(zone);
            using var game = Start(moment);
            return Rank.GetDaysLeft();
        }

        // 23:00 UTC on 15 April is already 08:00 on the 16th in Tokyo, so one zone is in the last
        // hour of a half month and the other at the start of the next.
        Assert.Equal((1, 14), (InZone("UTC"), InZone("Asia/Tokyo")));
    }

    /// <summary>
    /// The caller owns the returned game and must dispose it. Services have to be started before
    /// Rank.Init runs; without a moment, ProgressionGame picks its own.
    /// </summary>
    private static ProgressionGame Start(DateTime? utc = null)
    {
        var game = new ProgressionGame(utc);
        game.StartServices();
        Rank.Init();
        return game;
    }

    /// <summary>
    /// Feeds the current time back as the network time, divided by 1000 because SetNetTime takes
    /// seconds.
    /// </summary>
    private static void KnowNetTime() => ZFTimeUtils.SetNetTime(ZFTimeUtils.CurrentTimeMillis() / 1000);
}
