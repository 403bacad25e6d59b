namespace CoilVale.Game.Progression;

/// <summary>One entry of the ranking: the player or a generated rival.</summary>
public sealed class RankItemData
{
    public string Name = string.Empty;

    /// <summary>The player's avatar address or a rival icon name.</summary>
    public string Icon = string.Empty;

    /// <summary>Season points; may fall below 0.</summary>
    public int RankScore;

    public int HighestKill;

    /// <summary>Skin shown.</summary>
    public int RankSkinId;

    /// <summary>Rank level, 1 to 5.</summary>
    public int CurrRank;

    /// <summary>Highest rank this season.</summary>
    public int CurrHighestRank;

    /// <summary>Player level shown.</summary>
    public int Level;

    public bool IsPlayer;
}
