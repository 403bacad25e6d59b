using CoilVale.Game.Framework;

namespace CoilVale.Game.Shell.DataTables;

/// <summary>One virtual opponent's name (table "NameInfo"); cell 2 holds the name.</summary>
public sealed class ZFNameInfo : ZFModelBase, IDataRowColumns
{
    /// <summary>The name.</summary>
    public string Name { get; private set; } = string.Empty;

    /// <summary>Kind of name; not read.</summary>
    public int Type { get; private set; }

    public override bool ParseDataRow(string dataRowString, object? userData) =>
        DataRowReader.ParseText(this, dataRowString);

    public override bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData) =>
        DataRowReader.ParseBinary(this, dataRowBytes, startIndex, length);

    void IDataRowColumns.ReadColumns(DataRowReader reader)
    {
        m_Id = reader.ReadId();
        Name = reader.ReadString(nameof(Name));
        Type = reader.ReadInt(nameof(Type));
    }
}
