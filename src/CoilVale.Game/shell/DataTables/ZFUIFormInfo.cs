/*
 * Fills the form columns declared by ZFUIFormInfoBase from a text or binary row through
 * DataRowReader, adding no columns of its own.
 */
namespace CoilVale.Game.Shell.DataTables;

/// <summary>One screen (table "UIFormInfo"); the id is the screen's form id.</summary>
public sealed class ZFUIFormInfo : ZFUIFormInfoBase, IDataRowColumns
{
    public override bool ParseDataRow(string dataRowString, object? userData) =>
        DataRowReader.ParseText(this, dataRowString);

    public override bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData) =>
        DataRowReader.ParseBinary(this, dataRowBytes, startIndex, length);

    void IDataRowColumns.ReadColumns(DataRowReader reader)
    {
        m_Id = reader.ReadId();
        reader.SkipComment();
        // The base class gives these properties protected setters, so this class can assign them
        // while outside code only reads them. The order must match the table's cells.
        ModuleName = reader.ReadString(nameof(ModuleName));
        AssetName = reader.ReadString(nameof(AssetName));
        UIGroupName = reader.ReadString(nameof(UIGroupName));
        AllowMultiInstance = reader.ReadBool(nameof(AllowMultiInstance));
        PauseCoveredUIForm = reader.ReadBool(nameof(PauseCoveredUIForm));
    }
}
