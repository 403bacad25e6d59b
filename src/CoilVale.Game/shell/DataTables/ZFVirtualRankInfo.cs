using CoilVale.Game.Framework;

namespace CoilVale.Game.Shell.DataTables;

/// <summary>
/// Score ranges of generated rivals by rank type. No shipped table uses this row class; the ranking season
/// takes its ranges from the rank rows.
/// </summary>
public sealed class ZFVirtualRankInfo : ZFModelBase, IDataRowColumns
{
    public int RankType { get; private set; }

    public int StartMinScore { get; private set; }

    public int StartMaxScore { get; private set; }

    public int AddMinScore { get; private set; }

    public int AddMaxScore { get; private set; }

    public override bool ParseDataRow(string dataRowString, object? userData) =>
        DataRowReader.ParseText(this, dataRowString);

    public override bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData) =>
        DataRowReader.ParseBinary(this, dataRowBytes, startIndex, length);

    void IDataRowColumns.ReadColumns(DataRowReader reader)
    {
        m_Id = reader.ReadId();
        reader.SkipComment();
        RankType = reader.ReadInt(nameof(RankType));
        StartMinScore = reader.ReadInt(nameof(StartMinScore));
        StartMaxScore = reader.ReadInt(nameof(StartMaxScore));
        AddMinScore = reader.ReadInt(nameof(AddMinScore));
        AddMaxScore = reader.ReadInt(nameof(AddMaxScore));
    }
}
