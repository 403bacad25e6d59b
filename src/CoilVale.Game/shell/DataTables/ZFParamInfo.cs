/*
 * Fills an id and a text value from one table row, given as text or bytes; both ParseDataRow
 * overloads pass this object to DataRowReader and ignore userData.
 */
using CoilVale.Game.Framework;

namespace CoilVale.Game.Shell.DataTables;

/// <summary>One free parameter (table "ParamInfo"), kept as text.</summary>
public sealed class ZFParamInfo : ZFModelBase, IDataRowColumns
{
    /// <summary>The parameter's value.</summary>
    public string Value { get; private set; } = string.Empty;

    public override bool ParseDataRow(string dataRowString, object? userData) =>
        DataRowReader.ParseText(this, dataRowString);

    public override bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData) =>
        DataRowReader.ParseBinary(this, dataRowBytes, startIndex, length);

    void IDataRowColumns.ReadColumns(DataRowReader reader)
    {
        m_Id = reader.ReadId();
        // Cells are read in column order, so without this skip Value would take the comment cell.
        reader.SkipComment();
        Value = reader.ReadString(nameof(Value));
    }
}
