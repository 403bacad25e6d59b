using HarfBuzzSharp;
using SkiaSharp;

namespace CoilVale.Engine.Text;

/// <summary>
/// One font file, open for both shaping (HarfBuzz) and drawing (Skia). Metrics are in ems (fractions of the
/// font size), so faces of different unit grids measure alike. Immutable once loaded.
/// </summary>
public sealed class FontFace : IDisposable
{
    private readonly Blob _blob;
    private readonly Face _face;

    private FontFace(int id, string name, string path, Blob blob, Face face, HarfBuzzSharp.Font font, SKTypeface typeface,
        CjkRegion? region)
    {
        Id = id;
        Name = name;
        Path = path;
        _blob = blob;
        _face = face;
        Shaper = font;
        Typeface = typeface;
        Region = region;
        UnitsPerEm = face.UnitsPerEm;
        font.TryGetHorizontalFontExtents(out var extents);
        AscenderEm = extents.Ascender / (float)UnitsPerEm;
        DescenderEm = -extents.Descender / (float)UnitsPerEm;
        LineGapEm = extents.LineGap / (float)UnitsPerEm;
    }

    /// <summary>Position in its library's chain; unique within the library.</summary>
    public int Id { get; }

    /// <summary>File name without folder, e.g. "Nunito-Black.ttf".</summary>
    public string Name { get; }

    public string Path { get; }

    /// <summary>The regional CJK face this is, or null for any other face.</summary>
    public CjkRegion? Region { get; }

    public int UnitsPerEm { get; }

    /// <summary>Height above the baseline, in ems (positive).</summary>
    public float AscenderEm { get; }

    /// <summary>Depth below the baseline, in ems (positive).</summary>
    public float DescenderEm { get; }

    public float LineGapEm { get; }

    internal HarfBuzzSharp.Font Shaper { get; }

    internal SKTypeface Typeface { get; }

    /// <summary>Opens a font file (TrueType or OpenType/CFF). Throws <see cref="IOException"/> when it cannot be read.</summary>
    public static FontFace Load(int id, string path, CjkRegion? region = null)
    {
        if (!File.Exists(path))
        {
            throw new FileNotFoundException($"Font file '{path}' is missing.", path);
        }

        var typeface = SKTypeface.FromFile(path)
            ?? throw new IOException($"Font file '{path}' is not a font Skia can read.");
        var blob = Blob.FromFile(path);
        var face = new Face(blob, 0);
        if (face.GlyphCount == 0)
        {
            typeface.Dispose();
            face.Dispose();
            blob.Dispose();
            throw new IOException($"Font file '{path}' holds no glyphs.");
        }

        var font = new HarfBuzzSharp.Font(face);
        return new FontFace(id, System.IO.Path.GetFileName(path), path, blob, face, font, typeface, region);
    }

    /// <summary>Whether the face maps the code point to a glyph of its own.</summary>
    public bool HasGlyph(int codePoint) => Shaper.TryGetNominalGlyph(codePoint, out var glyph) && glyph != 0;

    public override string ToString() => Name;

    public void Dispose()
    {
        Shaper.Dispose();
        _face.Dispose();
        _blob.Dispose();
        Typeface.Dispose();
    }
}
