using System.Numerics;
using System.Text;
using CoilVale.Engine.Rendering;

namespace CoilVale.Game.Shell.DataTables;

/// <summary>Values of the binary table form: 7-bit-encoded ints, little-endian floats and UTF-8 texts.</summary>
public static class BinaryReaderExtension
{
    private const int MaxEncodedBytes = 5;
    private const int PayloadMask = 0x7F;
    private const int ContinuationBit = 0x80;
    private const float ByteScale = 1f / 255f;

    /// <summary>
    /// Groups of 7 bits, least significant first, the high bit of a byte set when another follows; at most
    /// five bytes (a negative number takes all five). A fifth byte with its high bit set is invalid.
    /// </summary>
    public static int Read7BitEncodedInt32(this BinaryReader reader)
    {
        int value = 0;
        for (int i = 0; i < MaxEncodedBytes; i++)
        {
            byte b = reader.ReadByte();
            value |= (b & PayloadMask) << (7 * i);
            if ((b & ContinuationBit) == 0)
            {
                return value;
            }
        }

        throw new FormatException("7 bit encoded int is invalid.");
    }

    /// <summary>A 7-bit-encoded byte count, then that many bytes of UTF-8.</summary>
    public static string ReadDataString(this BinaryReader reader)
    {
        int count = reader.Read7BitEncodedInt32();
        if (count < 0)
        {
            throw new FormatException("Text length is invalid.");
        }

        if (count == 0)
        {
            return string.Empty;
        }

        byte[] bytes = reader.ReadBytes(count);
        if (bytes.Length != count)
        {
            throw new EndOfStreamException("Text runs past the end of the row.");
        }

        return Encoding.UTF8.GetString(bytes);
    }

    /// <summary>Four bytes r, g, b, a.</summary>
    public static Color ReadColor32(this BinaryReader reader) =>
        new(reader.ReadByte() * ByteScale, reader.ReadByte() * ByteScale, reader.ReadByte() * ByteScale,
            reader.ReadByte() * ByteScale);

    /// <summary>Four floats r, g, b, a.</summary>
    public static Color ReadColor(this BinaryReader reader) =>
        new(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());

    /// <summary>A signed 64-bit tick count.</summary>
    public static DateTime ReadDateTime(this BinaryReader reader) => new(reader.ReadInt64());

    /// <summary>Four floats x, y, z, w.</summary>
    public static Quaternion ReadQuaternion(this BinaryReader reader) =>
        new(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());

    /// <summary>Four floats x, y, width, height.</summary>
    public static DataRect ReadRect(this BinaryReader reader) =>
        new(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());

    public static Vector2 ReadVector2(this BinaryReader reader) => new(reader.ReadSingle(), reader.ReadSingle());

    public static Vector3 ReadVector3(this BinaryReader reader) =>
        new(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());

    public static Vector4 ReadVector4(this BinaryReader reader) =>
        new(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
}
