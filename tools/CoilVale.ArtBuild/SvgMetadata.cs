/*
 * Reads an SVG's size, slice border and pivot from its root element without going through the
 * drawing. Read moves to the root, checks its name and passes the raw attribute texts to one
 * parser per kind. Width and height come first because the border is checked against them. A
 * missing border or pivot gets a default, while a missing size or a malformed value throws an
 * ArtBuildException that carries the path.
 */
using System.Globalization;
using System.Xml;

namespace CoilVale.ArtBuild;

/// <summary>
/// Reads the attributes of an SVG's root element that the art build understands:
/// width and height (whole pixels), data-border="l b r t" and data-pivot="x y".
/// </summary>
internal sealed record SvgMetadata(int Width, int Height, int[] Border, double PivotX, double PivotY)
{
    private const double DefaultPivot = 0.5;

    public static SvgMetadata Read(string path)
    {
        // With no resolver and DTDs prohibited, the reader fetches nothing outside the file, and a
        // DOCTYPE makes it throw.
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
        using var reader = XmlReader.Create(path, settings);
        reader.MoveToContent();
        if (reader.LocalName != "svg")
        {
            throw new ArtBuildException(path, "the root element is not <svg>.");
        }

        int width = ReadPixels(path, reader.GetAttribute("width"), "width");
        int height = ReadPixels(path, reader.GetAttribute("height"), "height");
        int[] border = ReadBorder(path, reader.GetAttribute("data-border"), width, height);
        (double px, double py) = ReadPivot(path, reader.GetAttribute("data-pivot"));
        return new SvgMetadata(width, height, border, px, py);
    }

    /// <summary>
    /// Accepts "64" and "64px" as 64. NumberStyles.None allows digits alone, so "64.5", "+64" and
    /// "50%" are refused; a missing attribute becomes an empty text and is refused too.
    /// </summary>
    private static int ReadPixels(string path, string? text, string attribute)
    {
        var s = text?.Trim() ?? string.Empty;
        if (s.EndsWith("px", StringComparison.Ordinal))
        {
            s = s[..^2];
        }

        if (!int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out int value) || value <= 0)
        {
            throw new ArtBuildException(path, $"the root needs a whole positive {attribute} in pixels, found '{text}'.");
        }

        return value;
    }

    private static int[] ReadBorder(string path, string? text, int width, int height)
    {
        if (text is null)
        {
            return [0, 0, 0, 0];
        }

        var parts = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var border = new int[4];
        for (int i = 0; i < parts.Length && i < 4; i++)
        {
            if (!int.TryParse(parts[i], NumberStyles.None, CultureInfo.InvariantCulture, out border[i]))
            {
                // A failed parse leaves 0, which is a valid border, so -1 marks the entry for the
                // check below.
                border[i] = -1;
            }
        }

        bool badCount = parts.Length != 4;
        bool negative = border[0] < 0 || border[1] < 0 || border[2] < 0 || border[3] < 0;
        // At least one pixel must remain between opposite borders: at width 32, left 15 plus right
        // 16 passes, but 16 plus 16 fails.
        bool tooWide = border[0] + border[2] >= width || border[1] + border[3] >= height;
        if (badCount || negative || tooWide)
        {
            throw new ArtBuildException(path,
                $"data-border must be four whole pixels \"left bottom right top\" that leave a stretchable middle, found '{text}'.");
        }

        return border;
    }

    private static (double X, double Y) ReadPivot(string path, string? text)
    {
        if (text is null)
        {
            return (DefaultPivot, DefaultPivot);
        }

        var parts = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // Both ends of the range are allowed, and NaN fails the range test.
        if (parts.Length == 2
            && double.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out double x)
            && double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out double y)
            && x is >= 0 and <= 1 && y is >= 0 and <= 1)
        {
            return (x, y);
        }

        throw new ArtBuildException(path, $"data-pivot must be \"x y\" in 0..1 from the lower-left corner, found '{text}'.");
    }
}
