using CoilVale.Game.Framework;

namespace CoilVale.Game.Shell.DataTables;

/// <summary>One slot-machine result (table "SlotsRewardInfo"); shown in slot id - 1.</summary>
public sealed class ZFSlotsRewardInfo : ZFModelBase, IDataRowColumns
{
    /// <summary>The result's name; not read.</summary>
    public string Name { get; private set; } = string.Empty;

    /// <summary>Below 3 the winning effect plays; 3 marks the results of a first spin.</summary>
    public int RewardLevel { get; private set; }

    /// <summary>Weight in a normal spin.</summary>
    public float Probability { get; private set; }

    /// <summary>Reel positions that may show the result, joined by "|".</summary>
    public string Pos { get; private set; } = string.Empty;

    /// <summary>Reel pattern: 1 three equal, 2 a pair, 3 three different.</summary>
    public int Type { get; private set; }

    /// <summary>Reward list; empty for none.</summary>
    public string Reward { get; private set; } = string.Empty;

    public override bool ParseDataRow(string dataRowString, object? userData) =>
        DataRowReader.ParseText(this, dataRowString);

    public override bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData) =>
        DataRowReader.ParseBinary(this, dataRowBytes, startIndex, length);

    void IDataRowColumns.ReadColumns(DataRowReader reader)
    {
        m_Id = reader.ReadId();
        reader.SkipComment();
        Name = reader.ReadString(nameof(Name));
        RewardLevel = reader.ReadInt(nameof(RewardLevel));
        Probability = reader.ReadFloat(nameof(Probability));
        Pos = reader.ReadString(nameof(Pos));
        Type = reader.ReadInt(nameof(Type));
        Reward = reader.ReadString(nameof(Reward));
    }
}
