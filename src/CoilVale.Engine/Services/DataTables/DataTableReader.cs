/*
 * Turns the content of a table asset into rows for a data table, which picks the text or the
 * binary form. Both readers run each row's own parser through TryParse and stop at the first
 * failure, with an error that says where it happened. Rows parsed before a failure stay in the
 * list, so the caller must discard it when the result is false.
 */
using System.Globalization;

namespace CoilVale.Engine.Services.DataTables;

/// <summary>
/// Splits table assets into rows. Text: lines cut at CR, LF or CR LF; empty lines and lines whose first
/// character is '#' skipped; every other line parsed by a fresh row. Binary: records of a 7-bit-encoded length
/// and that many bytes, each parsed by a fresh row.
/// </summary>
internal static class DataTableReader
{
    private static readonly char[] s_lineEnds = ['\r', '\n'];

    public static bool TryReadText<T>(string text, object? userData, List<T> rows, out string error)
        where T : class, IDataRow, new()
    {
        int lineNumber = 0;
        int start = 0;
        // A start equal to the length is still a legal search position; it yields one empty last
        // line, which is skipped, and then start passes the end.
        while (start <= text.Length)
        {
            int end = text.IndexOfAny(s_lineEnds, start);
            if (end < 0)
            {
                end = text.Length;
            }

            // Counted before the skip below, so reported numbers include empty and '#' lines.
            lineNumber++;
            string line = text[start..end];
            // For "1\r\n2" the cut is at 1 and the next line starts at 3. The bounds test comes
            // first because end may equal the text length.
            start = end + (end + 1 < text.Length && text[end] == '\r' && text[end + 1] == '\n' ? 2 : 1);
            if (line.Length == 0 || line[0] == '#')
            {
                continue;
            }

            var row = new T();
            if (!TryParse(() => row.ParseDataRow(line, userData), out error))
            {
                error = $"Line {lineNumber.ToString(CultureInfo.InvariantCulture)}: {error}";
                return false;
            }

            rows.Add(row);
        }

        error = string.Empty;
        return true;
    }

    public static bool TryReadBinary<T>(byte[] bytes, object? userData, List<T> rows, out string error)
        where T : class, IDataRow, new()
    {
        int position = 0;
        int record = 0;
        while (position < bytes.Length)
        {
            record++;
            string where = $"Record {record.ToString(CultureInfo.InvariantCulture)} at byte {position.ToString(CultureInfo.InvariantCulture)}";
            // The prefix read has already moved position. Five bytes can encode a negative number,
            // and comparing with the remaining bytes avoids the overflow that position + length
            // could cause.
            if (!TryRead7BitInt(bytes, ref position, out int length) || length < 0 || length > bytes.Length - position)
            {
                error = $"{where}: the record length is invalid or runs past the end.";
                return false;
            }

            var row = new T();
            int start = position;
            if (!TryParse(() => row.ParseDataRow(bytes, start, length, userData), out error))
            {
                error = $"{where}: {error}";
                return false;
            }

            rows.Add(row);
            // The prefix alone decides where the next record starts, however much of its bytes the
            // row used.
            position += length;
        }

        error = string.Empty;
        return true;
    }

    /// <summary>A 7-bit-encoded int32: 7 bits a byte, least significant first, high bit set while more follow, at most 5 bytes.</summary>
    internal static bool TryRead7BitInt(byte[] bytes, ref int position, out int value)
    {
        uint result = 0;
        for (int shift = 0; shift < 35; shift += 7)
        {
            if (position >= bytes.Length)
            {
                break;
            }

            byte b = bytes[position++];
            // Only four bits are left for the fifth byte, so a larger value would overflow 32 bits
            // or ask for a sixth byte.
            if (shift == 28 && b > 0x0F)
            {
                break;
            }

            // For example, 0xAC 0x02 gives 44, then 2 << 7 = 256, together 300.
            result |= (uint)(b & 0x7F) << shift;
            if ((b & 0x80) == 0)
            {
                value = (int)result;
                return true;
            }
        }

        value = 0;
        return false;
    }

    /// <summary>
    /// Turns an exception from a row's parser into an error text, so a bad row fails the load
    /// instead of escaping the reader's callback.
    /// </summary>
    private static bool TryParse(Func<bool> parse, out string error)
    {
        try
        {
            if (parse())
            {
                error = string.Empty;
                return true;
            }

            error = "the row could not be parsed.";
            return false;
        }
        catch (Exception e)
        {
            error = $"{e.GetType().Name}: {e.Message}";
            return false;
        }
    }
}
