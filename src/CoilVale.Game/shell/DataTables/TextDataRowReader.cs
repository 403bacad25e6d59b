/*
 * Walks one line's cells from left to right. The constructor splits the line once; each read then
 * takes the next cell through NextCell, which moves _next on by one, so calls must follow the
 * column order. A missing cell or an unreadable value throws DataTableFormatException.
 */
using System.Globalization;

namespace CoilVale.Game.Shell.DataTables;

/// <summary>Reads the TAB-separated cells of one text line, starting at cell 1.</summary>
internal sealed class TextDataRowReader : DataRowReader
{
    private const int FirstReadCell = 1;

    private readonly string[] _cells;
    private int _next = FirstReadCell;

    public TextDataRowReader(string dataRowString)
    {
        _cells = DataTableExtension.SplitDataRow(dataRowString);
    }

    /// <summary>
    /// The cell's text is dropped but its place is used up, which keeps later columns aligned; a
    /// row that ends before it fails here.
    /// </summary>
    public override void SkipComment() => NextCell("comment");

    public override int ReadInt(string column)
    {
        string cell = NextCell(column);
        return DataTableExtension.TryParseInt(cell, out int value) ? value : throw BadValue(column, cell, "an integer");
    }

    public override float ReadFloat(string column)
    {
        string cell = NextCell(column);
        return DataTableExtension.TryParseFloat(cell, out float value) ? value : throw BadValue(column, cell, "a number");
    }

    public override bool ReadBool(string column)
    {
        string cell = NextCell(column);
        return DataTableExtension.TryParseBool(cell, out bool value) ? value : throw BadValue(column, cell, "True or False");
    }

    /// <summary>
    /// An empty cell is valid and gives an empty text.
    /// </summary>
    public override string ReadString(string column) => NextCell(column);

    /// <summary>
    /// NextCell has already moved on, so the bad cell is _next - 1: after the first read _next is 2
    /// and the message says cell 1.
    /// </summary>
    protected override DataTableFormatException BadValue(string column, string value, string expected) =>
        new(string.Format(CultureInfo.InvariantCulture, "column '{0}' (cell {1}): '{2}' is not {3}.",
            column, _next - 1, value, expected));

    private string NextCell(string column)
    {
        if (_next >= _cells.Length)
        {
            throw new DataTableFormatException(string.Format(CultureInfo.InvariantCulture,
                "column '{0}' (cell {1}) is missing: the row has only {2} cells.", column, _next, _cells.Length));
        }

        return _cells[_next++];
    }
}
