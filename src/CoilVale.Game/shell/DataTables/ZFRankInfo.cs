using CoilVale.Game.Framework;

namespace CoilVale.Game.Shell.DataTables;

/// <summary>One rank of the ranking season (table "RankInfo", ids 1 to 5).</summary>
public sealed class ZFRankInfo : ZFModelBase, IDataRowColumns
{
    private DataRowPropertyGroup<IReadOnlyList<int>> m_RankAI = new("RankAI");

    /// <summary>Rank level; the badge is "Common/ui_bg_paiwei0" plus the level.</summary>
    public int RankLevel { get; private set; }

    /// <summary>The rank's name; not read.</summary>
    public string RankName { get; private set; } = string.Empty;

    /// <summary>Season score at which the rank starts.</summary>
    public int RankScore { get; private set; }

    /// <summary>Season score at which the next rank begins; bounds the rivals' scores.</summary>
    public int RankMaxScore { get; private set; }

    /// <summary>Reward list for first reaching the rank in a season.</summary>
    public string OrdinaryReward { get; private set; } = string.Empty;

    /// <summary>Season reward skin ids joined by "|" (read on row 3).</summary>
    public string AdvancedReward { get; private set; } = string.Empty;

    /// <summary>Not read.</summary>
    public bool IsShow { get; private set; }

    /// <summary>Not read.</summary>
    public int TicketsScore { get; private set; }

    /// <summary>Lowest starting score of a generated rival.</summary>
    public int StartMinScore { get; private set; }

    /// <summary>Highest starting score of a generated rival.</summary>
    public int StartMaxScore { get; private set; }

    /// <summary>Lowest daily gain of a rival.</summary>
    public int AddMinScore { get; private set; }

    /// <summary>Highest daily gain of a rival.</summary>
    public int AddMaxScore { get; private set; }

    /// <summary>AI type weights for survival stages 0 and 1, by AI type position.</summary>
    public IReadOnlyList<int> RankAI1 { get; private set; } = [];

    /// <summary>AI type weights for survival stage 2.</summary>
    public IReadOnlyList<int> RankAI2 { get; private set; } = [];

    /// <summary>AI type weights for survival stage 3.</summary>
    public IReadOnlyList<int> RankAI3 { get; private set; } = [];

    /// <summary>AI type weights for survival stage 4.</summary>
    public IReadOnlyList<int> RankAI4 { get; private set; } = [];

    /// <summary>AI type weights from survival stage 5 on.</summary>
    public IReadOnlyList<int> RankAI5 { get; private set; } = [];

    public int RankAICount => m_RankAI.Count;

    public IReadOnlyList<int> GetRankAI(int id) => m_RankAI.Get(id);

    public IReadOnlyList<int> GetRankAIAt(int index) => m_RankAI.GetAt(index);

    public override bool ParseDataRow(string dataRowString, object? userData) =>
        DataRowReader.ParseText(this, dataRowString);

    public override bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData) =>
        DataRowReader.ParseBinary(this, dataRowBytes, startIndex, length);

    void IDataRowColumns.ReadColumns(DataRowReader reader)
    {
        m_Id = reader.ReadId();
        reader.SkipComment();
        RankLevel = reader.ReadInt(nameof(RankLevel));
        RankName = reader.ReadString(nameof(RankName));
        RankScore = reader.ReadInt(nameof(RankScore));
        RankMaxScore = reader.ReadInt(nameof(RankMaxScore));
        OrdinaryReward = reader.ReadString(nameof(OrdinaryReward));
        AdvancedReward = reader.ReadString(nameof(AdvancedReward));
        IsShow = reader.ReadBool(nameof(IsShow));
        TicketsScore = reader.ReadInt(nameof(TicketsScore));
        StartMinScore = reader.ReadInt(nameof(StartMinScore));
        StartMaxScore = reader.ReadInt(nameof(StartMaxScore));
        AddMinScore = reader.ReadInt(nameof(AddMinScore));
        AddMaxScore = reader.ReadInt(nameof(AddMaxScore));
        RankAI1 = reader.ReadIntList(nameof(RankAI1));
        RankAI2 = reader.ReadIntList(nameof(RankAI2));
        RankAI3 = reader.ReadIntList(nameof(RankAI3));
        RankAI4 = reader.ReadIntList(nameof(RankAI4));
        RankAI5 = reader.ReadIntList(nameof(RankAI5));
        GeneratePropertyArray();
    }

    private void GeneratePropertyArray()
    {
        m_RankAI = new DataRowPropertyGroup<IReadOnlyList<int>>("RankAI",
            new KeyValuePair<int, IReadOnlyList<int>>(1, RankAI1), new KeyValuePair<int, IReadOnlyList<int>>(2, RankAI2), new KeyValuePair<int, IReadOnlyList<int>>(3, RankAI3), new KeyValuePair<int, IReadOnlyList<int>>(4, RankAI4), new KeyValuePair<int, IReadOnlyList<int>>(5, RankAI5));
    }
}
