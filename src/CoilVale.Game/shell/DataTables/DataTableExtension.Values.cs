/*
 * Turns one text cell into a colour, quaternion, rectangle or vector. Each public parser gets its
 * pieces from SplitValues and converts them by position with ParseByte or ParseSingle, so the
 * order of the numbers decides which component each one fills. A null cell, too few pieces or an
 * unreadable number throws.
 */
using System.Globalization;
using System.Numerics;
using CoilVale.Engine.Rendering;

namespace CoilVale.Game.Shell.DataTables;

/// <summary>Parsers for cells holding engine value types, each a comma-separated list of numbers.</summary>
public static partial class DataTableExtension
{
    /// <summary>
    /// Scales a byte to the range 0 to 1: 255 gives 1 and 51 gives about 0.2.
    /// </summary>
    private const float ByteScale = 1f / 255f;

    /// <summary>Four bytes r, g, b, a (0 to 255 each).</summary>
    public static Color ParseColor32(string value)
    {
        string[] parts = SplitValues(value, 4);
        return new Color(ParseByte(parts[0]) * ByteScale, ParseByte(parts[1]) * ByteScale,
            ParseByte(parts[2]) * ByteScale, ParseByte(parts[3]) * ByteScale);
    }

    /// <summary>Four floats r, g, b, a.</summary>
    public static Color ParseColor(string value)
    {
        string[] parts = SplitValues(value, 4);
        return new Color(ParseSingle(parts[0]), ParseSingle(parts[1]), ParseSingle(parts[2]), ParseSingle(parts[3]));
    }

    /// <summary>Four floats x, y, z, w.</summary>
    public static Quaternion ParseQuaternion(string value)
    {
        string[] parts = SplitValues(value, 4);
        return new Quaternion(ParseSingle(parts[0]), ParseSingle(parts[1]), ParseSingle(parts[2]), ParseSingle(parts[3]));
    }

    /// <summary>Four floats x, y, width, height.</summary>
    public static DataRect ParseRect(string value)
    {
        string[] parts = SplitValues(value, 4);
        return new DataRect(ParseSingle(parts[0]), ParseSingle(parts[1]), ParseSingle(parts[2]), ParseSingle(parts[3]));
    }

    public static Vector2 ParseVector2(string value)
    {
        string[] parts = SplitValues(value, 2);
        return new Vector2(ParseSingle(parts[0]), ParseSingle(parts[1]));
    }

    public static Vector3 ParseVector3(string value)
    {
        string[] parts = SplitValues(value, 3);
        return new Vector3(ParseSingle(parts[0]), ParseSingle(parts[1]), ParseSingle(parts[2]));
    }

    public static Vector4 ParseVector4(string value)
    {
        string[] parts = SplitValues(value, 4);
        return new Vector4(ParseSingle(parts[0]), ParseSingle(parts[1]), ParseSingle(parts[2]), ParseSingle(parts[3]));
    }

    /// <summary>
    /// The count is a minimum: callers ignore extra pieces, so "1,2,3" read as a Vector2 gives (1,
    /// 2). Empty pieces count too, so "1,,3" passes here and fails when its middle piece is parsed.
    /// </summary>
    private static string[] SplitValues(string value, int count)
    {
        ArgumentNullException.ThrowIfNull(value);
        string[] parts = value.Split(',');
        if (parts.Length < count)
        {
            throw new FormatException(string.Format(CultureInfo.InvariantCulture,
                "'{0}' needs {1} comma-separated numbers.", value, count));
        }

        return parts;
    }

    /// <summary>
    /// A whole number outside 0 to 255, such as "256", throws OverflowException rather than
    /// FormatException.
    /// </summary>
    private static byte ParseByte(string text) => byte.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    /// <summary>
    /// The invariant culture keeps "." as the decimal point, since the comma already separates
    /// pieces. Blanks around a number and exponents are accepted.
    /// </summary>
    private static float ParseSingle(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
}
