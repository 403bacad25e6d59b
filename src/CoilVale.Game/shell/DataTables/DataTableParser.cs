/*
 * Builds rows from a whole table asset, all or nothing. The public overloads settle the table name
 * and the form; then TryParseText cuts lines, or TryParseBinary walks records that each start with
 * their length. Both pass a row through TryParseRow, which creates and fills it, and then TryAdd,
 * which rejects a repeated id. Rows gather in a local list that reaches the caller's list only
 * after the last one succeeds.
 */
using System.Globalization;
using System.Text;
using CoilVale.Engine.Services.DataTables;

namespace CoilVale.Game.Shell.DataTables;

/// <summary>
/// Turns a table asset into rows: binary when the asset name ends with ".bytes", else text. A failure names
/// the table and the line (or record) and leaves the caller's list unchanged; rows keep file order.
/// </summary>
public static class DataTableParser
{
    private const string BinaryExtension = ".bytes";
    private const char CommentMark = '#';
    private static readonly char[] LineBreaks = ['\r', '\n'];

    public static bool TryParse<T>(string assetName, byte[] content, List<T> rows, out string error)
        where T : IDataRow, new() =>
        TryParse(assetName, content, static () => new T(), rows, out error);

    /// <summary>
    /// Content that is already a string is read as the text form whatever the extension, and a
    /// leading byte order mark is not removed here.
    /// </summary>
    public static bool TryParse<T>(string assetName, string content, List<T> rows, out string error)
        where T : IDataRow, new() =>
        TryParseText(TableName(assetName), content, static () => new T(), rows, out error);

    /// <summary>Parses with rows made by <paramref name="createRow"/>, for callers that find the row class by name.</summary>
    public static bool TryParse<T>(string assetName, byte[] content, Func<T> createRow, List<T> rows, out string error)
        where T : IDataRow
    {
        ArgumentNullException.ThrowIfNull(assetName);
        ArgumentNullException.ThrowIfNull(content);
        string table = TableName(assetName);
        // The match is case-sensitive, so a name ending in ".BYTES" is read as text.
        if (assetName.EndsWith(BinaryExtension, StringComparison.Ordinal))
        {
            return TryParseBinary(table, content, createRow, rows, out error);
        }

        return TryParseText(table, DecodeText(content), createRow, rows, out error);
    }

    private static bool TryParseText<T>(string table, string content, Func<T> createRow, List<T> rows, out string error)
        where T : IDataRow
    {
        var parsed = new List<T>();
        // Remembers where each id first appeared, so a duplicate's message can point back to it.
        // Only ids within this asset are compared, not those of rows already in the caller's list.
        var firstLineOfId = new Dictionary<int, int>();
        int lineNumber = 0;
        int position = 0;
        while (NextLine(content, ref position, out string line))
        {
            // Counted before blank and comment lines are skipped, so the number in an error
            // matches the line's place in the asset.
            lineNumber++;
            // Only a fully empty line or a "#" in the first column is skipped; a line of blanks or
            // an indented "#" goes to the row class.
            if (line.Length == 0 || line[0] == CommentMark)
            {
                continue;
            }

            // The first step to fail ends the chain and leaves its own reason. TryAdd must come
            // second because the row's id is only known once the row is parsed.
            if (!TryParseRow(createRow, row => row.ParseDataRow(line, null), out T? row, out string reason)
                || !TryAdd(parsed, firstLineOfId, row, lineNumber, "line", out reason))
            {
                error = Describe(table, "line", lineNumber, reason);
                return false;
            }
        }

        rows.AddRange(parsed);
        error = string.Empty;
        return true;
    }

    private static bool TryParseBinary<T>(string table, byte[] content, Func<T> createRow, List<T> rows, out string error)
        where T : IDataRow
    {
        var parsed = new List<T>();
        var firstRecordOfId = new Dictionary<int, int>();
        using var stream = new MemoryStream(content, writable: false);
        using var reader = new BinaryReader(stream);
        int record = 0;
        // Empty content runs no pass and succeeds with no rows.
        while (stream.Position < stream.Length)
        {
            record++;
            if (!TryReadRecordBounds(reader, out int start, out int length, out string reason)
                || !TryParseRow(createRow, row => row.ParseDataRow(content, start, length, null), out T? row, out reason)
                || !TryAdd(parsed, firstRecordOfId, row, record, "record", out reason))
            {
                error = Describe(table, "record", record, reason);
                return false;
            }

            // The row parses from the byte array, so this stream still stands at the start of the
            // record's data and must be moved past it. With a one-byte length of 5 at offset 0,
            // start is 1 and the next record begins at 6.
            stream.Position = start + length;
        }

        rows.AddRange(parsed);
        error = string.Empty;
        return true;
    }

    private static bool TryReadRecordBounds(BinaryReader reader, out int start, out int length, out string reason)
    {
        start = 0;
        length = 0;
        try
        {
            length = reader.Read7BitEncodedInt32();
        }
        catch (Exception ex) when (ex is EndOfStreamException or FormatException)
        {
            reason = "the record length is unreadable: " + ex.Message;
            return false;
        }

        // Taken after the length is read, because that prefix itself fills one to five bytes.
        start = (int)reader.BaseStream.Position;
        // Comparing with the bytes that remain avoids the int sum of start and length, which could
        // overflow for a huge length. Passing this check also keeps the caller's later jump within
        // the stream. A length of zero is accepted and left to the row class.
        if (length < 0 || length > reader.BaseStream.Length - start)
        {
            reason = string.Format(CultureInfo.InvariantCulture,
                "the record claims {0} bytes but only {1} remain.", length, reader.BaseStream.Length - start);
            return false;
        }

        reason = string.Empty;
        return true;
    }

    /// <summary>
    /// On false, row may be only partly filled, so callers must drop it.
    /// </summary>
    private static bool TryParseRow<T>(Func<T> createRow, Func<T, bool> parse, out T row, out string reason)
        where T : IDataRow
    {
        row = createRow();
        try
        {
            if (parse(row))
            {
                reason = string.Empty;
                return true;
            }

            reason = "the row class refused the row.";
        }
        catch (Exception ex)
        {
            // A broken row must fail the table's load, never the game.
            reason = ex.Message;
        }

        return false;
    }

    private static bool TryAdd<T>(List<T> parsed, Dictionary<int, int> firstOfId, T row, int place, string unit,
        out string reason) where T : IDataRow
    {
        if (firstOfId.TryGetValue(row.Id, out int first))
        {
            reason = string.Format(CultureInfo.InvariantCulture, "duplicate id {0} (first on {1} {2}).", row.Id, unit, first);
            return false;
        }

        // Both collections change together and only after the duplicate check.
        firstOfId.Add(row.Id, place);
        parsed.Add(row);
        reason = string.Empty;
        return true;
    }

    /// <summary>The next line, cut at CR, LF or CR LF; false at the end of the text.</summary>
    private static bool NextLine(string content, ref int position, out string line)
    {
        // A break at the very end adds no empty line: "a\n" gives just "a".
        if (position >= content.Length)
        {
            line = string.Empty;
            return false;
        }

        int end = content.IndexOfAny(LineBreaks, position);
        if (end < 0)
        {
            line = content[position..];
            position = content.Length;
            return true;
        }

        line = content[position..end];
        position = end + 1;
        // CR LF must count as one break; otherwise "a\r\nb" would give an extra empty line and
        // push later line numbers off. The length check covers a CR that ends the text.
        if (content[end] == '\r' && position < content.Length && content[position] == '\n')
        {
            position++;
        }

        return true;
    }

    /// <summary>
    /// Removes a leading UTF-8 byte order mark, which GetString would keep as a character; a first
    /// line starting with "#" would then not be seen as a comment.
    /// </summary>
    private static string DecodeText(byte[] content)
    {
        ReadOnlySpan<byte> bytes = content;
        ReadOnlySpan<byte> bom = Encoding.UTF8.Preamble;
        if (bytes.StartsWith(bom))
        {
            bytes = bytes[bom.Length..];
        }

        return Encoding.UTF8.GetString(bytes);
    }

    private static string TableName(string assetName) => Path.GetFileNameWithoutExtension(assetName);

    private static string Describe(string table, string unit, int place, string reason) =>
        string.Format(CultureInfo.InvariantCulture, "Data table '{0}' {1} {2}: {3}", table, unit, place, reason);
}
