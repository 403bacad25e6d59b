/*
 * Decodes the fields of one record from a slice of a byte array. The column name does not locate a
 * field, it only labels errors, so calls must follow the order and types in which the record was
 * written. Each read goes through Read, which advances the stream and reports truncated or
 * malformed data as a DataTableFormatException.
 */
using System.Globalization;

namespace CoilVale.Game.Shell.DataTables;

/// <summary>Reads one binary record; reads never go past the record's own length.</summary>
internal sealed class BinaryDataRowReader : DataRowReader, IDisposable
{
    private readonly BinaryReader _reader;

    public BinaryDataRowReader(byte[] dataRowBytes, int startIndex, int length)
    {
        // The stream covers just this slice, so an overlong read fails instead of running into
        // neighbouring bytes.
        _reader = new BinaryReader(new MemoryStream(dataRowBytes, startIndex, length, writable: false));
    }

    public override void SkipComment()
    {
    }

    public override int ReadInt(string column) => Read(column, static r => r.Read7BitEncodedInt32());

    public override float ReadFloat(string column) => Read(column, static r => r.ReadSingle());

    public override bool ReadBool(string column) => Read(column, static r => r.ReadByte() != 0);

    public override string ReadString(string column) => Read(column, static r => r.ReadDataString());

    public void Dispose() => _reader.Dispose();

    protected override DataTableFormatException BadValue(string column, string value, string expected) =>
        new(string.Format(CultureInfo.InvariantCulture, "column '{0}': '{1}' is not {2}.", column, value, expected));

    private T Read<T>(string column, Func<BinaryReader, T> read)
    {
        // Taken before reading, because a failed read may already have moved on; it counts from
        // the record's start, not the array's.
        long offset = _reader.BaseStream.Position;
        try
        {
            return read(_reader);
        }
        catch (Exception ex) when (ex is EndOfStreamException or FormatException)
        {
            throw new DataTableFormatException(string.Format(CultureInfo.InvariantCulture,
                "column '{0}' at byte {1} of {2}: {3}", column, offset, _reader.BaseStream.Length, ex.Message), ex);
        }
    }
}
