using CoilVale.Game.Framework;

namespace CoilVale.Game.Shell.DataTables;

/// <summary>One lifetime statistic counter (table "PlayerDataInfo").</summary>
public sealed class ZFPlayerDataInfo : ZFModelBase, IDataRowColumns
{
    /// <summary>Kind of quantity counted (1 kills ... 14 challenges completed).</summary>
    public int DataType { get; private set; }

    /// <summary>How a new value is merged: 1 added, 2 larger kept, 3 smaller kept, 4 replaced.</summary>
    public int SaveType { get; private set; }

    /// <summary>Reset group: 0 never, 1 every day.</summary>
    public int ResetType { get; private set; }

    public override bool ParseDataRow(string dataRowString, object? userData) =>
        DataRowReader.ParseText(this, dataRowString);

    public override bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData) =>
        DataRowReader.ParseBinary(this, dataRowBytes, startIndex, length);

    void IDataRowColumns.ReadColumns(DataRowReader reader)
    {
        m_Id = reader.ReadId();
        reader.SkipComment();
        DataType = reader.ReadInt(nameof(DataType));
        SaveType = reader.ReadInt(nameof(SaveType));
        ResetType = reader.ReadInt(nameof(ResetType));
    }
}
