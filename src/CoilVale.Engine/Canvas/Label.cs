using System.Numerics;
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Canvas.Layout;
using CoilVale.Engine.Text;

namespace CoilVale.Engine.Canvas;

/// <summary>
/// A text graphic: shaped, wrapped and aligned in its rectangle, with colour tags, an optional outline and
/// soft shadow, and best fit between two sizes. It lays out only when its text, style, rectangle, fonts or
/// raster scale change; drawing a settled label allocates nothing. Sizes are canvas units. Text outside the
/// rectangle (no wrap, or too many lines without truncation) is drawn, not clipped.
/// </summary>
public sealed partial class Label : Graphic, ILayoutElement
{
    private readonly TextLayout _layout = new();
    private GlyphQuad[] _quads = new GlyphQuad[16];
    private int _quadCount;
    private TextSystem? _system;
    private bool _layoutDirty = true;
    private bool _quadsDirty = true;
    private bool _broken;
    private int _builtVersion = -1;
    private int _builtGeneration = -1;
    private float _builtScale;
    private Vector2 _builtMin;
    private Vector2 _builtMax;

    private string _text = "";
    private float _fontSize = 32f;
    private TextAlignment _alignment = TextAlignment.MiddleCenter;
    private bool _wrap = true;
    private TextOverflow _verticalOverflow = TextOverflow.Overflow;
    private bool _bestFit;
    private float _bestFitMinSize = 26f;
    private float _bestFitMaxSize;
    private float _lineSpacing = 1f;
    private bool _richText = true;
    private Color _outlineColor = Color.Black;
    private float _outlineWidth;
    private Color _shadowColor = Color.Clear;
    private Vector2 _shadowOffset = new(0f, -4f);
    private float _shadowBlur = 4f;

    /// <summary>The text, with colour tags when <see cref="RichText"/> is on. Null reads as empty.</summary>
    public string Text { get => _text; set => SetLayout(ref _text, value ?? ""); }

    /// <summary>Em size in canvas units.</summary>
    public float FontSize { get => _fontSize; set => SetLayout(ref _fontSize, Size(value)); }

    public TextAlignment Alignment { get => _alignment; set => SetLayout(ref _alignment, value); }

    /// <summary>Breaks lines to the rectangle's width (word wrap; character wrap for CJK).</summary>
    public bool Wrap { get => _wrap; set => SetLayout(ref _wrap, value); }

    public TextOverflow VerticalOverflow { get => _verticalOverflow; set => SetLayout(ref _verticalOverflow, value); }

    /// <summary>
    /// Shrinks the text to fit: the largest whole size from <see cref="BestFitMinSize"/> to
    /// <see cref="BestFitMaxSize"/> at which no word breaks across lines; a word too long even at the minimum
    /// breaks inside at the minimum.
    /// </summary>
    public bool BestFit { get => _bestFit; set => SetLayout(ref _bestFit, value); }

    public float BestFitMinSize { get => _bestFitMinSize; set => SetLayout(ref _bestFitMinSize, Size(value)); }

    /// <summary>The largest best-fit size; 0 means <see cref="FontSize"/>.</summary>
    public float BestFitMaxSize { get => _bestFitMaxSize; set => SetLayout(ref _bestFitMaxSize, Size(value)); }

    /// <summary>Multiplies the distance between baselines.</summary>
    public float LineSpacing { get => _lineSpacing; set => SetLayout(ref _lineSpacing, float.IsFinite(value) ? value : 1f); }

    public bool RichText { get => _richText; set => SetLayout(ref _richText, value); }

    public Color OutlineColor { get => _outlineColor; set => _outlineColor = value; }

    /// <summary>Outline thickness in canvas units beyond the glyph's edge; 0 draws none.</summary>
    public float OutlineWidth { get => _outlineWidth; set => SetQuads(ref _outlineWidth, Size(value)); }

    /// <summary>The soft shadow's colour; fully transparent (the default) draws none.</summary>
    public Color ShadowColor { get => _shadowColor; set => SetQuads(ref _shadowColor, value); }

    /// <summary>Shadow displacement in canvas units (y up).</summary>
    public Vector2 ShadowOffset { get => _shadowOffset; set => SetQuads(ref _shadowOffset, value); }

    /// <summary>Shadow softness: blur radius in canvas units.</summary>
    public float ShadowBlur { get => _shadowBlur; set => SetQuads(ref _shadowBlur, Size(value)); }

    /// <summary>The laid-out text (lines, glyphs, size used, overflow), current as of this call.</summary>
    public TextLayout Layout
    {
        get
        {
            EnsureLayout();
            return _layout;
        }
    }

    /// <summary>The size actually used: <see cref="FontSize"/>, or the best fit.</summary>
    public float ResolvedFontSize => Layout.FontSize;

    public int LineCount => Layout.LineCount;

    /// <summary>True when the text does not fit its rectangle (at the smallest best-fit size, if on).</summary>
    public bool Overflows => Layout.Overflows;

    /// <summary>Width of the widest paragraph at <see cref="FontSize"/>, unwrapped: what a layout group gives it.</summary>
    public float PreferredWidth => Measure(float.PositiveInfinity).X;

    /// <summary>Height of all lines at <see cref="FontSize"/>, wrapped to the rectangle's current width.</summary>
    public float PreferredHeight => Measure(Rect.Size.X).Y;

    private TextSystem System => _system ??= Node.Scene.Feature<TextSystem>();

    public override void Emit(RenderContext context, float alpha)
    {
        if (_text.Length == 0 || _broken)
        {
            return;
        }

        EnsureQuads();
        if (_quadCount == 0)
        {
            return;
        }

        var m = Node.WorldMatrix;
        // A control's state tint (grey when disabled) reaches tagged text, outline and shadow too.
        var state = StateTint;
        float a = Color.A * alpha;
        uint fill = Pack(Color * state, alpha);
        uint outline = Pack(_outlineColor * state, a);
        uint shadow = Pack(_shadowColor * state, a);
        for (int i = 0; i < _quadCount; i++)
        {
            ref var q = ref _quads[i];
            uint tint = q.Kind switch
            {
                GlyphKind.Shadow => shadow,
                GlyphKind.Outline => outline,
                _ => q.Tagged ? Pack(q.TagColor * state, a) : fill,
            };
            var tl = SpriteRenderer.Transform(m, q.Min.X, q.Max.Y);
            var tr = SpriteRenderer.Transform(m, q.Max.X, q.Max.Y);
            var br = SpriteRenderer.Transform(m, q.Max.X, q.Min.Y);
            var bl = SpriteRenderer.Transform(m, q.Min.X, q.Min.Y);
            context.AddQuad(q.Texture, q.Uv, tl, tr, br, bl, tint, Brighten);
        }
    }

    // Sizes are never negative; a non-number (a bad division upstream) reads as 0 rather than poisoning the layout.
    private static float Size(float value) => float.IsFinite(value) ? MathF.Max(0f, value) : 0f;

    private static uint Pack(Color c, float alpha) => new Color(c.R, c.G, c.B, c.A * alpha).ToPremultipliedRgba();

    private void SetLayout<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        _layoutDirty = true;
        OnLayoutInputChanged();
    }

    private void SetQuads<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        _quadsDirty = true;
    }

    private TextStyle Style() => new()
    {
        FontSize = _bestFit && _bestFitMaxSize > 0f ? _bestFitMaxSize : _fontSize,
        Alignment = _alignment,
        Wrap = _wrap,
        VerticalOverflow = _verticalOverflow,
        BestFit = _bestFit,
        MinSize = _bestFitMinSize,
        LineSpacing = _lineSpacing,
        RichText = _richText,
        Color = Color.White,
        Cjk = System.CjkRegion,
    };

    private Vector2 Measure(float wrapWidth)
    {
        if (_broken)
        {
            return Vector2.Zero;
        }

        try
        {
            var style = Style() with { FontSize = _fontSize, BestFit = false };
            return System.Engine.Measure(_text, style, wrapWidth);
        }
        catch (IOException e)
        {
            Break(e);
            return Vector2.Zero;
        }
    }

    private void Break(Exception e)
    {
        _broken = true;
        Log.Exception(e, $"label '{Node.Name}' cannot load its fonts");
    }
}
