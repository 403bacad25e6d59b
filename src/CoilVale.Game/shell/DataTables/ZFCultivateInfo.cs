using CoilVale.Game.Framework;

namespace CoilVale.Game.Shell.DataTables;

/// <summary>One skill upgrade level (table "CultivateInfo", ids 1 to 10).</summary>
public sealed class ZFCultivateInfo : ZFModelBase, IDataRowColumns
{
    /// <summary>0: bought with coins (or a video when the coins are short); otherwise a video only.</summary>
    public int UpdateMethod { get; private set; }

    /// <summary>Coins the upgrade costs.</summary>
    public int CostCount { get; private set; }

    /// <summary>Experience of the level; not read.</summary>
    public int Exp { get; private set; }

    /// <summary>Bonus seconds of a skill at this level.</summary>
    public int Increase { get; private set; }

    public override bool ParseDataRow(string dataRowString, object? userData) =>
        DataRowReader.ParseText(this, dataRowString);

    public override bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData) =>
        DataRowReader.ParseBinary(this, dataRowBytes, startIndex, length);

    void IDataRowColumns.ReadColumns(DataRowReader reader)
    {
        m_Id = reader.ReadId();
        reader.SkipComment();
        UpdateMethod = reader.ReadInt(nameof(UpdateMethod));
        CostCount = reader.ReadInt(nameof(CostCount));
        Exp = reader.ReadInt(nameof(Exp));
        Increase = reader.ReadInt(nameof(Increase));
    }
}
