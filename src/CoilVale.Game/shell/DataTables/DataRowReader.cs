namespace CoilVale.Game.Shell.DataTables;

/// <summary>
/// Reads one row's values in column order. The text form reads cells from cell 1 (cell 0 is never read);
/// the binary form reads the values back to back and has no comment cell.
/// </summary>
internal abstract class DataRowReader
{
    private const string IdColumn = "Id";

    /// <summary>Parses one text line into <paramref name="row"/>; throws <see cref="DataTableFormatException"/> on a bad row.</summary>
    public static bool ParseText(IDataRowColumns row, string dataRowString)
    {
        row.ReadColumns(new TextDataRowReader(dataRowString));
        return true;
    }

    /// <summary>Parses one binary record into <paramref name="row"/>; throws <see cref="DataTableFormatException"/> on a bad row.</summary>
    public static bool ParseBinary(IDataRowColumns row, byte[] dataRowBytes, int startIndex, int length)
    {
        using var reader = new BinaryDataRowReader(dataRowBytes, startIndex, length);
        row.ReadColumns(reader);
        return true;
    }

    public int ReadId() => ReadInt(IdColumn);

    /// <summary>Passes over the text form's comment cell; the binary form has none.</summary>
    public abstract void SkipComment();

    public abstract int ReadInt(string column);

    public abstract float ReadFloat(string column);

    public abstract bool ReadBool(string column);

    public abstract string ReadString(string column);

    /// <summary>A list cell split at "," and "|", each piece a decimal integer; an empty cell fails.</summary>
    public IReadOnlyList<int> ReadIntList(string column)
    {
        string[] pieces = DataTableExtension.SplitList(ReadString(column));
        var values = new int[pieces.Length];
        for (int i = 0; i < pieces.Length; i++)
        {
            if (!DataTableExtension.TryParseInt(pieces[i], out values[i]))
            {
                throw BadValue(column, pieces[i], "an integer list");
            }
        }

        return values;
    }

    /// <summary>A list cell split at "," and "|"; an empty cell gives one empty text.</summary>
    public IReadOnlyList<string> ReadStringList(string column) => DataTableExtension.SplitList(ReadString(column));

    protected abstract DataTableFormatException BadValue(string column, string value, string expected);
}
