/*
 * Formats an atlas layout as JSON text by hand and returns it as UTF-8 bytes. Write sorts the
 * sprites and emits the header, and AppendSprite adds a line for each with its rectangle, pivot
 * and border. Line ends are a plain \n and numbers use the invariant culture, so the result does
 * not vary with platform or locale.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace CoilVale.ArtBuild;

/// <summary>
/// Writes the .atlas.json the engine loads: one sprite a line, in ordinal name order, so the bytes are stable
/// and a change of one sprite shows as one changed line.
/// </summary>
internal static class AtlasJsonWriter
{
    public const int PixelsPerUnit = 100;

    public static byte[] Write(string textureFile, AtlasLayout layout, IReadOnlyList<SpriteImage> sprites)
    {
        // Sorts a copy, because the caller's list must keep its order.
        var sorted = new List<SpriteImage>(sprites);
        sorted.Sort(static (a, b) => string.CompareOrdinal(a.Name, b.Name));
        var sb = new StringBuilder();
        sb.Append("{\n");
        sb.Append("  \"texture\": ").Append(Quote(textureFile)).Append(",\n");
        sb.Append("  \"pixelsPerUnit\": ").Append(PixelsPerUnit.ToString(CultureInfo.InvariantCulture)).Append(",\n");
        sb.Append("  \"sprites\": {\n");
        for (int i = 0; i < sorted.Count; i++)
        {
            AppendSprite(sb, sorted[i], layout.Placements[sorted[i].Name]);
            // JSON allows no comma after the last entry.
            sb.Append(i + 1 < sorted.Count ? ",\n" : "\n");
        }

        sb.Append("  }\n}\n");
        return Encoding.UTF8.GetBytes(sb.ToString());
    }

    private static void AppendSprite(StringBuilder sb, SpriteImage s, Rect r)
    {
        var c = CultureInfo.InvariantCulture;
        sb.Append("    ").Append(Quote(s.Name)).Append(": { ");
        sb.Append(c, $"\"x\": {r.X}, \"y\": {r.Y}, \"w\": {r.W}, \"h\": {r.H}, ");
        // "R" writes digits that read back as the same number.
        sb.Append("\"pivotX\": ").Append(s.PivotX.ToString("R", c)).Append(", ");
        sb.Append("\"pivotY\": ").Append(s.PivotY.ToString("R", c)).Append(", ");
        // Border order is left, bottom, right, top, as ContactSheet reads it.
        sb.Append(c, $"\"border\": [{s.Border[0]}, {s.Border[1]}, {s.Border[2]}, {s.Border[3]}] }}");
    }

    private static string Quote(string text) => JsonSerializer.Serialize(text);
}
