using CoilVale.Engine.Hosting;
using CoilVale.Engine.Rendering;

namespace CoilVale.Engine.Text;

/// <summary>
/// A scene's text service (<c>scene.Feature&lt;TextSystem&gt;()</c>): the font chain, one layout engine and the
/// glyph atlas that its labels share, the CJK region of the game's language, and the raster scale that keeps
/// glyphs sharp at the window's size.
/// </summary>
public sealed class TextSystem : IDisposable
{
    public const float MinRasterScale = 0.5f;
    public const float MaxRasterScale = 3f;

    private FontLibrary? _fonts;
    private TextLayoutEngine? _engine;
    private CjkRegion _cjk;
    private float? _rasterScale;

    /// <summary>The fonts; <see cref="FontLibrary.Shared"/> unless set.</summary>
    public FontLibrary Fonts
    {
        get => _fonts ??= FontLibrary.Shared;
        set
        {
            _fonts = value;
            _engine?.Dispose();
            _engine = null;
            Atlas.Clear();
            Version++;
        }
    }

    public TextLayoutEngine Engine => _engine ??= new TextLayoutEngine(Fonts);

    public GlyphAtlas Atlas { get; } = new();

    /// <summary>Bumped when fonts or region change: every label lays its text out again.</summary>
    public int Version { get; private set; }

    /// <summary>Which regional face draws Han characters first; the game sets it from its language.</summary>
    public CjkRegion CjkRegion
    {
        get => _cjk;
        set
        {
            if (_cjk != value)
            {
                _cjk = value;
                Version++;
            }
        }
    }

    /// <summary>
    /// Raster pixels per canvas unit: the window's scale of the logical screen, rounded up to a quarter so that
    /// resizing does not rasterise every size anew, within <see cref="MinRasterScale"/>..<see cref="MaxRasterScale"/>.
    /// Set it to fix a scale (null follows the display again).
    /// </summary>
    public float RasterScale
    {
        get => _rasterScale ?? DisplayScale();
        set => _rasterScale = value;
    }

    public void FollowDisplay() => _rasterScale = null;

    /// <summary>The scale for a display of the given pixel size showing the letterboxed logical screen.</summary>
    public static float ScaleFor(int pixelWidth, int pixelHeight)
    {
        if (pixelWidth <= 0 || pixelHeight <= 0)
        {
            return 1f;
        }

        float s = MathF.Min(pixelWidth / (float)ScreenMetrics.Width, pixelHeight / (float)ScreenMetrics.Height);
        s = MathF.Ceiling(s * 4f - 0.01f) / 4f;
        return Math.Clamp(s, MinRasterScale, MaxRasterScale);
    }

    private static float DisplayScale()
    {
        if (!EngineHost.HasCurrent)
        {
            return 1f;
        }

        var d = EngineHost.Current.Services.Display;
        return ScaleFor(d.PixelWidth, d.PixelHeight);
    }

    public void Dispose()
    {
        _engine?.Dispose();
        Atlas.Dispose();
    }
}
