using CoilVale.Game.Framework;

namespace CoilVale.Game.Shell.DataTables;

/// <summary>A team of a seasonal event: its snake and its flag. No shipped table uses this row class.</summary>
public sealed class ZFWorldCupInfo : ZFModelBase, IDataRowColumns
{
    public int SnakeId { get; private set; }

    public string Flag { get; private set; } = string.Empty;

    public override bool ParseDataRow(string dataRowString, object? userData) =>
        DataRowReader.ParseText(this, dataRowString);

    public override bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData) =>
        DataRowReader.ParseBinary(this, dataRowBytes, startIndex, length);

    void IDataRowColumns.ReadColumns(DataRowReader reader)
    {
        m_Id = reader.ReadId();
        reader.SkipComment();
        SnakeId = reader.ReadInt(nameof(SnakeId));
        Flag = reader.ReadString(nameof(Flag));
    }
}
