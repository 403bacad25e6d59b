using CoilVale.Game.Framework;

namespace CoilVale.Game.Shell.DataTables;

/// <summary>The asset of one entity type (table "EntityInfo"); the id is the entity type id.</summary>
public sealed class ZFEntityInfo : ZFModelBase, IDataRowColumns
{
    /// <summary>Entity template name.</summary>
    public string AssetName { get; private set; } = string.Empty;

    public override bool ParseDataRow(string dataRowString, object? userData) =>
        DataRowReader.ParseText(this, dataRowString);

    public override bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData) =>
        DataRowReader.ParseBinary(this, dataRowBytes, startIndex, length);

    void IDataRowColumns.ReadColumns(DataRowReader reader)
    {
        m_Id = reader.ReadId();
        reader.SkipComment();
        AssetName = reader.ReadString(nameof(AssetName));
    }
}
