namespace CoilVale.Engine.Services.DataTables;

/// <summary>One row of a data table. A fresh row object parses one line (text form) or one record (binary form).</summary>
public interface IDataRow
{
    int Id { get; }

    /// <summary>Parses one text line; false (or an exception) fails the table's load.</summary>
    bool ParseDataRow(string dataRowString, object? userData);

    /// <summary>Parses one binary record of <paramref name="length"/> bytes at <paramref name="startIndex"/>.</summary>
    bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData);
}
