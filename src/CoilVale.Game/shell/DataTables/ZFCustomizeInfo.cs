using CoilVale.Game.Framework;

namespace CoilVale.Game.Shell.DataTables;

/// <summary>One colour of the custom-colour editor (table "CustomizeInfo"); the id is a body colour id.</summary>
public sealed class ZFCustomizeInfo : ZFModelBase, IDataRowColumns
{
    /// <summary>The colour's name; not read.</summary>
    public string Name { get; private set; } = string.Empty;

    /// <summary>Swatch sprite, "Atlas/sprite".</summary>
    public string IconAsset { get; private set; } = string.Empty;

    /// <summary>Kept with the editor item; the draft's price is computed by the skin service.</summary>
    public int Cost { get; private set; }

    public override bool ParseDataRow(string dataRowString, object? userData) =>
        DataRowReader.ParseText(this, dataRowString);

    public override bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData) =>
        DataRowReader.ParseBinary(this, dataRowBytes, startIndex, length);

    void IDataRowColumns.ReadColumns(DataRowReader reader)
    {
        m_Id = reader.ReadId();
        reader.SkipComment();
        Name = reader.ReadString(nameof(Name));
        IconAsset = reader.ReadString(nameof(IconAsset));
        Cost = reader.ReadInt(nameof(Cost));
    }
}
