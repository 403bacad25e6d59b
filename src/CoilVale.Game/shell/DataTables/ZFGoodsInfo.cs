using CoilVale.Game.Framework;

namespace CoilVale.Game.Shell.DataTables;

/// <summary>One kind of goods (table "GoodsInfo"); the id is a goods id such as 11001 coins.</summary>
public sealed class ZFGoodsInfo : ZFModelBase, IDataRowColumns
{
    /// <summary>1 ordinary goods, 2 stands for a skin, 3 stands for a face.</summary>
    public int Type { get; private set; }

    /// <summary>The goods' name; not read.</summary>
    public string Name { get; private set; } = string.Empty;

    /// <summary>Icon sprite, "Atlas/sprite".</summary>
    public string Icon { get; private set; } = string.Empty;

    /// <summary>Text id of the goods' name.</summary>
    public int LanguageId { get; private set; }

    public override bool ParseDataRow(string dataRowString, object? userData) =>
        DataRowReader.ParseText(this, dataRowString);

    public override bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData) =>
        DataRowReader.ParseBinary(this, dataRowBytes, startIndex, length);

    void IDataRowColumns.ReadColumns(DataRowReader reader)
    {
        m_Id = reader.ReadId();
        reader.SkipComment();
        Type = reader.ReadInt(nameof(Type));
        Name = reader.ReadString(nameof(Name));
        Icon = reader.ReadString(nameof(Icon));
        LanguageId = reader.ReadInt(nameof(LanguageId));
    }
}
