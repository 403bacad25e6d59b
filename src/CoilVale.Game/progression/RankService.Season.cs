/*
 * Runs the ranking season: it detects the season's end, grows the rivals' scores day by day,
 * applies game results to the player and fills the rival lists. CheckRefreshData tests for the
 * season's end first and grows scores only when the season goes on. An ended season is not reset
 * there; the reset waits for ClearData, which goes through StartSeason and InitRankData. The
 * methods share one saved record, whose lists must exist before they run, as Init ensures. The
 * player's entry must also be in place before rank rivals are made, because its rank picks the
 * table row.
 */
using System.Globalization;
using CoilVale.Engine.Diagnostics;
using CoilVale.Game.Framework;
using CoilVale.Game.Shell;
using CoilVale.Game.Shell.DataTables;

namespace CoilVale.Game.Progression;

public sealed partial class RankService
{
    private const long DayMilliseconds = 86_400_000;

    // Replacement rivals enter up to this many points below the lowest rival left.
    private const int ReplacementSpread = 20;

    /// <summary>
    /// Whether the season is over (once network time is known): another month, or the second half of the month
    /// reached by a season that began in the first half. Then the congratulations screen opens.
    /// </summary>
    public bool CheckRankReward()
    {
        // False also covers "not known yet", so CheckRefreshData still goes on to the daily growth
        // without network time.
        if (!ZFTimeUtils.IsNetTime)
        {
            return false;
        }

        var now = ZFTimeUtils.CurrentNetTime;
        var start = ZFTimeUtils.GetDateTimeM(RankData.ClearRankDataTime);
        ZFDebug.Log(string.Format(CultureInfo.InvariantCulture, "----检查是否清空数据，currMonth:{0}，clearMonth：{1}，currDay：{2}，clearDay：{3}",
            now.Month, start.Month, now.Day, start.Day));
        bool sameMonth = now.Year == start.Year && now.Month == start.Month;
        // A season begun on the 3rd is still running on the 15th and over on the 16th; one begun
        // on the 20th runs until the month changes.
        if (sameMonth && (now.Day <= LastDayOfFirstHalf || start.Day > LastDayOfFirstHalf))
        {
            return false;
        }

        // ClearRankDataTime stays as it is, so the test keeps returning true, and opening the
        // screen, until ClearData starts the next season.
        GameEntryBase.UI.OpenUIForm(UIFormId.CongratulationsForm);
        return true;
    }

    /// <summary>The season-end test, then the rivals' growth on the first check of a UTC+8 day.</summary>
    public void CheckRefreshData()
    {
        ZFDebug.Log("----检查赛季奖励和跨天是否刷新数据");
        if (CheckRankReward())
        {
            return;
        }

        var data = RankData;
        ZFDebug.Log("----检查是否跨天刷新数据");
        if (ZFTimeUtils.IsToday(ZFTimeUtils.GetDateTimeM(data.RefreshRankDataTime)))
        {
            return;
        }

        ZFDebug.Log("----跨天刷新一次数据");
        long now = ProgressionStore.Now;
        // Whole 24-hour spans since the last refresh: 50 hours give 2. A clock set back gives 0
        // rather than shrinking scores.
        int days = (int)Math.Max(0, (now - data.RefreshRankDataTime) / DayMilliseconds);
        data.RefreshRankDataTime = now;
        var player = data.PlayerData!;
        // At the top rank GetSameRankData shows the overall list instead, so the rank list is left
        // alone.
        if (player.CurrRank < TopRank && GetRankInfo(player.CurrRank) is { } row)
        {
            GrowSameRank(data, row, days);
        }

        if (GetRankInfo(TopRank) is { } top)
        {
            foreach (var rival in data.TotalPlayerData!)
            {
                // One draw per rival is multiplied by the days, so a draw of 7 over 3 days adds
                // 21. Nobody is promoted out of this list.
                rival.RankScore += days * ProgressionStore.Range(top.AddMinScore, top.AddMaxScore);
            }
        }

        SaveData();
    }

    /// <summary>The result of one game: kills and a rank-score change that may be negative.</summary>
    public void ChangeScore(int kill, int score)
    {
        var data = RankData;
        var player = data.PlayerData!;
        player.HighestKill = Math.Max(player.HighestKill, kill);
        player.RankScore += score;
        int rank = GetRankLevel(player.RankScore);
        // The list is also rebuilt at an unchanged rank when it holds a rival of another rank.
        if (rank != player.CurrRank || IsAllowRefreshData(rank))
        {
            // Built before CurrRank is overwritten, since "mode" compares the new rank with the
            // old one.
            var parameters = new Dictionary<string, string>
            {
                ["rank_int"] = rank.ToString(CultureInfo.InvariantCulture),
                ["mode"] = rank > player.CurrRank ? "up" : "down",
            };
            player.CurrRank = rank;
            // Falling back and climbing again pays nothing more this season. A jump from rank 1 to
            // 3 offers only the reward of rank 3.
            if (rank > player.CurrHighestRank)
            {
                player.CurrHighestRank = rank;
                OfferFirstReachReward(rank);
            }

            // FillSameRank only tops the list up, so the old rank's rivals must go first; it reads
            // the CurrRank set above.
            data.SameRankData!.Clear();
            FillSameRank(data);
            ProgressionStore.SendEvent("rank_change", parameters);
        }

        SaveData();
    }

    /// <summary>Ends the season (when the congratulations screen closes) and starts the next one at rank 1.</summary>
    public void ClearData()
    {
        var data = RankData;
        ProgressionStore.SendEvent("rank_ending", new Dictionary<string, string>
        {
            ["rank_int"] = (data.PlayerData?.CurrRank ?? 1).ToString(CultureInfo.InvariantCulture),
        });
        StartSeason(data, data.ClearRankDataNum + 1);
    }

    /// <summary>
    /// The record passed in must be the one held in mRankData, because InitRankData refills that
    /// field's lists.
    /// </summary>
    private void StartSeason(RankData data, int seasonNumber)
    {
        long now = ProgressionStore.Now;
        data.RankHighestLevel = 1;
        data.RefreshRankDataTime = now;
        data.ClearRankDataTime = now;
        data.ClearRankDataNum = seasonNumber;
        data.SameRankData!.Clear();
        data.TotalPlayerData!.Clear();
        data.PlayerData = null;
        InitRankData();
    }

    /// <summary>A new player entry at rank 1, its 20 rank rivals and ten top-list rivals; saves.</summary>
    private void InitRankData()
    {
        var data = mRankData!;
        var user = PlayerService.Instance.UserData;
        data.PlayerData = new RankItemData
        {
            Name = PlayerService.Instance.GetName(),
            Icon = user?.IconUrl ?? string.Empty,
            RankScore = 0,
            HighestKill = 0,
            RankSkinId = SkinService.Instance.SnakeSkinData.mSkinId,
            CurrRank = 1,
            CurrHighestRank = 1,
            Level = user?.PlayerLevel ?? 1,
            IsPlayer = true,
        };
        FillSameRank(data);
        AddTopRivals(data);
        SaveData();
    }

    private void FillSameRank(RankData data)
    {
        var player = data.PlayerData!;
        var row = GetRankInfo(player.CurrRank);
        if (row is null)
        {
            Log.Warning($"Rank {player.CurrRank.ToString(CultureInfo.InvariantCulture)} has no row: its rivals are not made.");
            return;
        }

        ZFDebug.Log("------刷新一次数据：" + player.CurrRank.ToString(CultureInfo.InvariantCulture));
        // New scores already include the growth up to today, so the next daily growth has to count
        // from now.
        data.RefreshRankDataTime = ProgressionStore.Now;
        int day = HalfMonthDay();
        while (data.SameRankData!.Count < SameRankCount)
        {
            // On the 20th the day is 5, so a start draw of 50 and a daily draw of 10 give 100.
            int score = ProgressionStore.Range(row.StartMinScore, row.StartMaxScore)
                + day * ProgressionStore.Range(row.AddMinScore, row.AddMaxScore);
            if (score > row.RankMaxScore)
            {
                // Lands 3 to 29 points under the upper score: 171 to 197 for a limit of 200.
                score = row.RankMaxScore - ProgressionStore.Range(3, 30);
            }

            var rival = NewRival(row, score, score / 3 - ProgressionStore.Range(2, 6));
            rival.Level = ProgressionStore.Range(5, 50);
            data.SameRankData.Add(rival);
        }
    }

    private void AddTopRivals(RankData data)
    {
        var row = GetRankInfo(TopRank);
        if (row is null)
        {
            Log.Warning("The top rank has no row: the top list is not made.");
            return;
        }

        int day = HalfMonthDay();
        // Adds a fixed number whatever the list holds, so the caller empties it first.
        for (int i = 0; i < TotalRankCount; i++)
        {
            int score = ProgressionStore.Range(row.StartMinScore, row.StartMaxScore)
                + day * ProgressionStore.Range(row.AddMinScore, row.AddMaxScore);
            var rival = NewRival(row, score, ProgressionStore.Range(8, 35));
            rival.Level = ProgressionStore.Range(10, 50);
            data.TotalPlayerData!.Add(rival);
        }
    }

    // Rivals who reach the rank's upper score are promoted away; as many enter just below the lowest one left.
    private void GrowSameRank(RankData data, ZFRankInfo row, int days)
    {
        var rivals = data.SameRankData!;
        // Stays at the upper score if every rival is promoted, so the newcomers then enter just
        // under that limit.
        int lowest = row.RankMaxScore;
        int promoted = 0;
        // Runs backwards so that RemoveAt does not shift rivals still to be visited.
        for (int i = rivals.Count - 1; i >= 0; i--)
        {
            var rival = rivals[i];
            rival.RankScore += days * ProgressionStore.Range(row.AddMinScore, row.AddMaxScore);
            if (rival.RankScore < row.RankMaxScore)
            {
                // With a limit of 100 and grown scores of 104, 90 and 62, the first leaves, the
                // lowest is 62 and its replacement gets 42 to 61.
                lowest = Math.Min(lowest, rival.RankScore);
            }

            if (row.RankMaxScore > 0 && rival.RankScore >= row.RankMaxScore)
            {
                rivals.RemoveAt(i);
                promoted++;
            }
        }

        for (int i = 0; i < promoted; i++)
        {
            int score = ProgressionStore.Range(lowest - ReplacementSpread, lowest);
            var rival = NewRival(row, score, score / 3 - ProgressionStore.Range(2, 6));
            rival.Level = ProgressionStore.Range(5, 50);
            rivals.Add(rival);
        }
    }

    /// <summary>
    /// Level is left for the caller to set, as its range differs between the two lists. GetName
    /// takes the name out of the pool, which keeps names distinct while unused ones remain.
    /// </summary>
    private RankItemData NewRival(ZFRankInfo row, int score, int highestKill) => new()
    {
        Name = GetName(),
        Icon = GetRankingForm(),
        RankScore = score,
        HighestKill = highestKill,
        RankSkinId = GetRandomSkinId(),
        CurrRank = row.RankLevel,
        CurrHighestRank = row.RankLevel,
        IsPlayer = false,
    };

    // The first reach of a rank in a season pays the first goods of its reward, credited by the reward popup.
    private void OfferFirstReachReward(int rank)
    {
        // A rank without a row passes null, which GetRewards turns into an empty array, so no
        // popup opens.
        var goods = PropService.Instance.GetRewards(GetRankInfo(rank)?.OrdinaryReward);
        if (goods.Length == 0)
        {
            return;
        }

        var reward = new RewardData(UIFormId.RankForm, [new GoodsData(goods[0].gid, goods[0].nums)], string.Empty, false, false);
        RewardLedger.Instance.Open(UIFormId.RewardForm, reward);
    }
}
