using System.Globalization;

namespace CoilVale.Game.Shell.DataTables;

/// <summary>The text form of the data tables: cell splitting, list cells and table names.</summary>
public static partial class DataTableExtension
{
    /// <summary>Prefix of every row class's full name: the prefix plus the table name names the row class.</summary>
    public const string DataRowClassPrefixName = "ZF.Main.ZF";

    /// <summary>Cell separator of the text form: TAB.</summary>
    public static readonly char[] DataSplitSeparators = ['\t'];

    /// <summary>Trimmed from both ends of every text cell: the double quote.</summary>
    public static readonly char[] DataTrimSeparators = ['"'];

    /// <summary>Separators of a list cell; both mean the same and nothing nests.</summary>
    public static readonly char[] ListSeparators = [',', '|'];

    private const char TableNameSeparator = '_';

    /// <summary>Splits a text row at every TAB (empty cells kept) and trims double quotes from each cell's ends.</summary>
    public static string[] SplitDataRow(string dataRowString)
    {
        ArgumentNullException.ThrowIfNull(dataRowString);
        string[] cells = dataRowString.Split(DataSplitSeparators);
        for (int i = 0; i < cells.Length; i++)
        {
            cells[i] = cells[i].Trim(DataTrimSeparators);
        }

        return cells;
    }

    /// <summary>Splits a list cell at every "," and "|"; an empty cell gives one empty piece.</summary>
    public static string[] SplitList(string cell) => cell.Split(ListSeparators);

    /// <summary>
    /// Reads a table name of the form "RowClass" or "RowClass_TableName". False for an empty name or one
    /// with more than one "_" (the loader then warns "Data table name is invalid.").
    /// </summary>
    public static bool TrySplitDataTableName(string? dataTableName, out string rowClassFullName, out string tableName)
    {
        rowClassFullName = string.Empty;
        tableName = string.Empty;
        if (string.IsNullOrEmpty(dataTableName))
        {
            return false;
        }

        string[] parts = dataTableName.Split(TableNameSeparator);
        if (parts.Length > 2)
        {
            return false;
        }

        rowClassFullName = DataRowClassPrefixName + parts[0];
        tableName = parts.Length == 2 ? parts[1] : string.Empty;
        return true;
    }

    /// <summary>A decimal integer with optional sign and surrounding blanks, whatever the OS locale.</summary>
    public static bool TryParseInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    /// <summary>A decimal number with "." as the decimal point, whatever the OS locale.</summary>
    public static bool TryParseFloat(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);

    /// <summary>"True" or "False" in any letter case, surrounding blanks allowed.</summary>
    public static bool TryParseBool(string text, out bool value) => bool.TryParse(text, out value);
}
