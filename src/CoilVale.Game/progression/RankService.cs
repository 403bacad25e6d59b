using System.Globalization;
using CoilVale.Engine.Diagnostics;
using CoilVale.Game.Framework;
using CoilVale.Game.Shell.DataTables;

namespace CoilVale.Game.Progression;

/// <summary>
/// A ranking season of half a month (the 1st to the 15th, the 16th to the month's end, on the UTC+8 calendar)
/// against generated rivals whose scores grow every day, saved under "RankData".
/// </summary>
public sealed partial class RankService : ZFInstance<RankService>
{
    public const string RankDataKey = "RankData";

    /// <summary>Rivals in the player's rank list after each fill.</summary>
    public const int SameRankCount = 20;

    /// <summary>Rivals added to the overall top list at each season start.</summary>
    public const int TotalRankCount = 10;

    /// <summary>The rank row that also describes the overall top list.</summary>
    public const int TopRank = 5;

    private const int LastDayOfFirstHalf = 15;

    private RankData? mRankData;
    private List<ZFRankInfo>? mRankInfo;
    private bool mInitialised;

    private RankService()
    {
    }

    /// <summary>The record, initialising the service on first use.</summary>
    public RankData RankData
    {
        get
        {
            Init();
            return mRankData!;
        }
    }

    /// <summary>All rank rows, in table order.</summary>
    public IReadOnlyList<ZFRankInfo> RankInfo => mRankInfo ??= [.. ProgressionStore.Rows<ZFRankInfo>()];

    /// <summary>Once per run: loads (or starts) the season, fills the name pool and tops the rank list up to 20.</summary>
    public void Init()
    {
        if (mInitialised)
        {
            return;
        }

        mInitialised = true;
        if (!ProgressionStore.TryRead(RankDataKey, out RankData stored))
        {
            stored = new RankData();
        }

        stored.SameRankData ??= [];
        stored.TotalPlayerData ??= [];
        stored.SameRankData.RemoveAll(r => r is null);
        stored.TotalPlayerData.RemoveAll(r => r is null);
        mRankData = stored;
        InitPlayerName();
        if (stored.SameRankData.Count == 0 || stored.TotalPlayerData.Count == 0 || stored.PlayerData is null)
        {
            StartSeason(stored, 1);
        }

        if (stored.SameRankData.Count < SameRankCount)
        {
            FillSameRank(stored);
            SaveData();
        }
    }

    public void SaveData()
    {
        if (mRankData is not null)
        {
            ProgressionStore.Write(RankDataKey, mRankData);
        }
    }

    public ZFRankInfo? GetRankInfo(int id)
    {
        foreach (var row in RankInfo)
        {
            if (row.Id == id)
            {
                return row;
            }
        }

        return null;
    }

    public int GetSpecifyLevelScore(int level) => GetRankInfo(level)?.RankScore ?? -1;

    /// <summary>The level of the first rank row whose upper score exceeds <paramref name="score"/>; the last row's otherwise.</summary>
    public int GetRankLevel(int score)
    {
        var rows = RankInfo;
        foreach (var row in rows)
        {
            if (row.RankMaxScore > score)
            {
                return row.RankLevel;
            }
        }

        return rows.Count > 0 ? rows[^1].RankLevel : 1;
    }

    /// <summary>Whether some rival of the player's list is of another rank than <paramref name="rank"/>.</summary>
    public bool IsAllowRefreshData(int rank) => RankData.SameRankData!.Exists(r => r.CurrRank != rank);

    /// <summary>The AI type weights for the battle, by the player's rank and the battle's stage.</summary>
    public IReadOnlyList<int> GetAIType(int state)
    {
        int rank = RankData.PlayerData?.CurrRank ?? 1;
        foreach (var row in RankInfo)
        {
            if (row.RankLevel == rank)
            {
                return state switch
                {
                    <= 1 => row.RankAI1,
                    2 => row.RankAI2,
                    3 => row.RankAI3,
                    4 => row.RankAI4,
                    _ => row.RankAI5,
                };
            }
        }

        return [0, 0, 0, 0, 0, 0, 100];
    }

    /// <summary>The rivals of the player's rank (the top list above rank 4) and the player, best first.</summary>
    public List<RankItemData> GetSameRankData()
    {
        var data = RankData;
        var player = data.PlayerData!;
        var list = new List<RankItemData>(player.CurrRank > 4 ? data.TotalPlayerData! : data.SameRankData!) { player };
        list.Sort(static (a, b) => b.RankScore.CompareTo(a.RankScore));
        return list;
    }

    /// <summary>The top-list rivals and the player, best first, cut to ten.</summary>
    public List<RankItemData> GetTotalRankData()
    {
        var data = RankData;
        var list = new List<RankItemData>(data.TotalPlayerData!) { data.PlayerData! };
        list.Sort(static (a, b) => b.RankScore.CompareTo(a.RankScore));
        if (list.Count > TotalRankCount)
        {
            list.RemoveRange(TotalRankCount, list.Count - TotalRankCount);
        }

        return list;
    }

    /// <summary>
    /// The skin a finished season gives: above rank 2, the id at (seasons started mod 3) of rank row 3's list;
    /// −1 otherwise, when that place is empty or the skin is owned.
    /// </summary>
    public int GetRankRewardSkinId()
    {
        var data = RankData;
        if ((data.PlayerData?.CurrRank ?? 0) <= 2)
        {
            return -1;
        }

        string text = GetRankInfo(3)?.AdvancedReward ?? string.Empty;
        if (text.Length == 0)
        {
            return -1;
        }

        string[] ids = text.Split('|');
        int at = data.ClearRankDataNum % 3;
        if (at >= ids.Length || !DataTableExtension.TryParseInt(ids[at], out int skinId))
        {
            Log.Warning($"Rank row 3 has no reward skin at place {at.ToString(CultureInfo.InvariantCulture)}.");
            return -1;
        }

        return SkinService.Instance.HasSkinById(skinId) ? -1 : skinId;
    }

    /// <summary>Today's day within its half of the month, on the UTC+8 calendar: 1 to 15 (or 16).</summary>
    private static int HalfMonthDay()
    {
        int day = ZFTimeUtils.CurrentNetTime.Day;
        return day <= LastDayOfFirstHalf ? day : day - LastDayOfFirstHalf;
    }
}
