/*
 * Builds a binary table in memory through chained calls. The value methods append to the current
 * row, EndRow moves that row into the table behind its length, and ToArray returns the rows closed
 * so far, so values written after the last EndRow are not in the result.
 */
using System.Text;

namespace CoilVale.Game.Tests.DataTables;

/// <summary>Writes rows in the binary table form: a 7-bit length, then the row's values back to back.</summary>
internal sealed class BinaryRowWriter
{
    private readonly MemoryStream _table = new();
    private MemoryStream _row = new();

    public BinaryRowWriter Int(int value)
    {
        Write7Bit(_row, value);
        return this;
    }

    public BinaryRowWriter Float(float value)
    {
        Span<byte> bytes = stackalloc byte[4];
        BitConverter.TryWriteBytes(bytes, value);
        // TryWriteBytes uses the byte order of the machine; reversing on a big-endian one keeps
        // the output little-endian.
        if (!BitConverter.IsLittleEndian)
        {
            bytes.Reverse();
        }

        _row.Write(bytes);
        return this;
    }

    public BinaryRowWriter Bool(bool value)
    {
        _row.WriteByte(value ? (byte)1 : (byte)0);
        return this;
    }

    public BinaryRowWriter String(string value)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(value);
        // The prefix counts UTF-8 bytes, not characters: "é" is written with length 2.
        Write7Bit(_row, bytes.Length);
        _row.Write(bytes);
        return this;
    }

    public BinaryRowWriter Raw(params byte[] bytes)
    {
        _row.Write(bytes);
        return this;
    }

    /// <summary>Closes the current row; <paramref name="declaredExtra"/> makes the record claim more bytes than it holds.</summary>
    public BinaryRowWriter EndRow(int declaredExtra = 0)
    {
        byte[] row = _row.ToArray();
        // The length precedes the values, which is why a row is buffered until it closes. A 3-byte
        // row with declaredExtra 2 claims 5.
        Write7Bit(_table, row.Length + declaredExtra);
        _table.Write(row);
        _row = new MemoryStream();
        return this;
    }

    public byte[] ToArray() => _table.ToArray();

    public static byte[] Encode7Bit(int value)
    {
        var stream = new MemoryStream();
        Write7Bit(stream, value);
        return stream.ToArray();
    }

    private static void Write7Bit(Stream stream, int value)
    {
        // Unsigned, so the shift brings in zeros and the loop ends for negative values too; -1
        // takes five bytes. Low groups come first: 300 becomes AC 02.
        uint v = (uint)value;
        while (v >= 0x80)
        {
            stream.WriteByte((byte)(v | 0x80));
            v >>= 7;
        }

        stream.WriteByte((byte)v);
    }
}
