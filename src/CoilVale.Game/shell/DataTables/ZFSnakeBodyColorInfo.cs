using CoilVale.Game.Framework;

namespace CoilVale.Game.Shell.DataTables;

/// <summary>One body colour (table "SnakeBodyColorInfo"); the id is the colour id.</summary>
public sealed class ZFSnakeBodyColorInfo : ZFModelBase, IDataRowColumns
{
    /// <summary>Sprite name in the body atlas "Snake_Body".</summary>
    public string AsssetName { get; private set; } = string.Empty;

    public override bool ParseDataRow(string dataRowString, object? userData) =>
        DataRowReader.ParseText(this, dataRowString);

    public override bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData) =>
        DataRowReader.ParseBinary(this, dataRowBytes, startIndex, length);

    void IDataRowColumns.ReadColumns(DataRowReader reader)
    {
        m_Id = reader.ReadId();
        reader.SkipComment();
        AsssetName = reader.ReadString(nameof(AsssetName));
    }
}
