namespace CoilVale.Game.Progression;

/// <summary>The ranking season, saved under "RankData".</summary>
public sealed class RankData
{
    /// <summary>Set to 1 at each season start; nothing else uses it.</summary>
    public int RankHighestLevel;

    /// <summary>Last daily growth (or season start), ms.</summary>
    public long RefreshRankDataTime;

    /// <summary>Start of the current season, ms.</summary>
    public long ClearRankDataTime;

    /// <summary>Seasons started: 1 for the first, one more at each season end.</summary>
    public int ClearRankDataNum;

    public RankItemData? PlayerData;

    /// <summary>Rivals of the player's current rank (20 after each fill).</summary>
    public List<RankItemData>? SameRankData;

    /// <summary>Rivals of the overall top list (10 per fill).</summary>
    public List<RankItemData>? TotalPlayerData;
}
