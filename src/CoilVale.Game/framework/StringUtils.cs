using System.Globalization;
using System.IO.Compression;
using System.Text;

namespace CoilVale.Game.Framework;

public static class StringUtils
{
    private const long Kilo = 1024;
    private const long Mega = 1024 * 1024;
    private const long Giga = 1024 * 1024 * 1024;

    /// <summary>A byte count for display: "1023 B", "1.00 KB", "1.00 MB", "1.00 GB" (divisions in single precision).</summary>
    public static string GetLengthString(long length)
    {
        if (length < Kilo)
        {
            return length.ToString(CultureInfo.InvariantCulture) + " B";
        }

        float value = length;
        if (length < Mega)
        {
            return ZFString.Format("{0:F2} KB", value / 1024f);
        }

        if (length < Giga)
        {
            return ZFString.Format("{0:F2} MB", value / 1024f / 1024f);
        }

        return ZFString.Format("{0:F2} GB", value / 1024f / 1024f / 1024f);
    }

    /// <summary>Base64 (standard alphabet, padded) of the gzip of the text's UTF-8 bytes.</summary>
    public static string CompressString(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text ?? string.Empty);
        using var output = new MemoryStream();
        using (var gzip = new GZipStream(output, CompressionLevel.Optimal, leaveOpen: true))
        {
            gzip.Write(bytes, 0, bytes.Length);
        }

        return Convert.ToBase64String(output.ToArray());
    }

    /// <summary>
    /// The UTF-8 text of the gunzipped bytes of a Base64 text. Throws <see cref="FormatException"/> for text
    /// that is not Base64 and <see cref="InvalidDataException"/> for bytes that are not gzip.
    /// </summary>
    public static string DecompressString(string text)
    {
        var bytes = Convert.FromBase64String(text ?? string.Empty);
        using var input = new MemoryStream(bytes);
        using var gzip = new GZipStream(input, CompressionMode.Decompress);
        using var reader = new StreamReader(gzip, Encoding.UTF8);
        return reader.ReadToEnd();
    }

    /// <summary>As <see cref="DecompressString"/>, but false (and none) for text that is not Base64 of gzip data.</summary>
    public static bool TryDecompressString(string text, out string result)
    {
        try
        {
            result = DecompressString(text);
            return true;
        }
        catch (Exception e) when (e is FormatException or InvalidDataException or DecoderFallbackException)
        {
            result = string.Empty;
            return false;
        }
    }
}
