using CoilVale.Engine.Rendering;
using SkiaSharp;

namespace CoilVale.Engine.Text;

/// <summary>
/// The glyph cache: pictures of glyphs, their outlines and shadows, rasterised by Skia at the size they show
/// on screen into a few dynamic pages. When all pages are full the atlas starts over and bumps
/// <see cref="Generation"/>, and whoever holds slots asks again.
/// </summary>
public sealed class GlyphAtlas : IDisposable
{
    public const int DefaultPageSize = 1024;
    public const int DefaultMaxPages = 8;

    // Transparent pixels kept around each picture so that filtering never reads a neighbour.
    private const int Padding = 1;

    private readonly Dictionary<GlyphKey, GlyphSlot> _slots = [];
    private readonly List<AtlasPage> _pages = [];
    private readonly SKPaint _paint = new() { IsAntialias = true, Color = SKColors.White };
    private readonly int _pageSize;
    private readonly int _maxPages;

    public GlyphAtlas(int pageSize = DefaultPageSize, int maxPages = DefaultMaxPages)
    {
        _pageSize = pageSize;
        _maxPages = maxPages;
    }

    /// <summary>Bumped each time the atlas is emptied; slots from an older generation are stale.</summary>
    public int Generation { get; private set; }

    public int PageCount => _pages.Count;

    public int GlyphCount => _slots.Count;

    public Texture2D Page(int index) => _pages[index].Texture;

    /// <summary>
    /// The picture of one glyph of <paramref name="face"/> at <paramref name="pixelSize"/> raster pixels per em,
    /// rasterised on first use. <paramref name="outlinePixels"/> grows it by a stroke (the outline picture
    /// includes the glyph); <paramref name="blurPixels"/> softens it (shadows).
    /// </summary>
    public GlyphSlot Get(FontFace face, ushort glyph, int pixelSize, GlyphKind kind, float outlinePixels = 0f, float blurPixels = 0f)
    {
        var key = new GlyphKey(face.Id, glyph, pixelSize, kind, Quarters(outlinePixels), Quarters(blurPixels));
        if (_slots.TryGetValue(key, out var slot))
        {
            return slot;
        }

        slot = Rasterise(face, key);
        _slots[key] = slot;
        return slot;
    }

    /// <summary>Empties every page (their textures stay) and starts a new generation.</summary>
    public void Clear()
    {
        foreach (var p in _pages)
        {
            p.Clear();
        }

        _slots.Clear();
        Generation++;
    }

    private static int Quarters(float pixels) => Math.Max(0, (int)MathF.Round(pixels * 4f));

    private GlyphSlot Rasterise(FontFace face, GlyphKey key)
    {
        using var font = new SKFont(face.Typeface, key.PixelSize)
        {
            Edging = SKFontEdging.Antialias,
            Hinting = SKFontHinting.None,
            Subpixel = true,
        };
        using var path = font.GetGlyphPath(key.Glyph);
        if (path is null || path.IsEmpty)
        {
            return default;
        }

        float outline = key.OutlineQuarters / 4f;
        float blur = key.BlurQuarters / 4f;
        var b = path.TightBounds;
        // A blur's visible reach is about three sigma; sigma is half the blur radius.
        float grow = outline + blur * 1.5f + Padding;
        int x0 = (int)MathF.Floor(b.Left - grow), y0 = (int)MathF.Floor(b.Top - grow);
        int x1 = (int)MathF.Ceiling(b.Right + grow), y1 = (int)MathF.Ceiling(b.Bottom + grow);
        int w = x1 - x0, h = y1 - y0;
        if (w + Padding > _pageSize || h + Padding > _pageSize)
        {
            return default;
        }

        var page = Allocate(w + Padding, h + Padding, out int sx, out int sy);
        Draw(page, path, sx - x0, sy - y0, new SKRect(sx, sy, sx + w, sy + h), outline, blur);
        float size = page.Size;
        var uv = new UvRect(sx / size, sy / size, (sx + w) / size, (sy + h) / size);
        return new GlyphSlot(page.Texture, uv, x0, y0, w, h);
    }

    private void Draw(AtlasPage page, SKPath path, float dx, float dy, SKRect clip, float outline, float blur)
    {
        _paint.Style = outline > 0f ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
        _paint.StrokeWidth = outline * 2f;
        _paint.StrokeJoin = SKStrokeJoin.Round;
        using var mask = blur > 0f ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur * 0.5f) : null;
        _paint.MaskFilter = mask;
        var canvas = page.Canvas;
        canvas.Save();
        canvas.ClipRect(clip);
        canvas.Translate(dx, dy);
        canvas.DrawPath(path, _paint);
        canvas.Restore();
        _paint.MaskFilter = null;
        page.Texture.MarkDirty();
    }

    private AtlasPage Allocate(int w, int h, out int x, out int y)
    {
        for (int i = _pages.Count - 1; i >= 0; i--)
        {
            if (_pages[i].TryAllocate(w, h, out x, out y))
            {
                return _pages[i];
            }
        }

        AtlasPage page;
        if (_pages.Count < _maxPages)
        {
            page = new AtlasPage(_pageSize, _pages.Count);
            _pages.Add(page);
        }
        else
        {
            // Every page is full: start over rather than grow without bound.
            Clear();
            page = _pages[0];
        }

        page.TryAllocate(w, h, out x, out y);
        return page;
    }

    public void Dispose()
    {
        foreach (var p in _pages)
        {
            p.Dispose();
        }

        _pages.Clear();
        _slots.Clear();
        _paint.Dispose();
    }
}
