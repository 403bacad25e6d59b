using System.Numerics;
using CoilVale.Engine.Rendering;

namespace CoilVale.Engine.Text;

/// <summary>
/// Sets text: markup, paragraphs, bidirectional levels, a face per character from the fallback chain,
/// shaping per run with HarfBuzz, line breaking, best fit, alignment and bidirectional reordering. Shaping is
/// done once in ems and reused for every size tried. One engine serves many labels, one layout at a time
/// (not thread-safe).
/// </summary>
public sealed partial class TextLayoutEngine : IDisposable
{
    // Half a unit of slack, so a text measured to exactly fit its box is not reported as overflowing.
    private const float FitSlack = 0.5f;

    private readonly FontLibrary _fonts;
    private readonly HarfBuzzSharp.Buffer _buffer = new();
    private readonly List<int> _colorOf = [];
    private readonly List<Color> _palette = [];
    private readonly List<Paragraph> _paragraphs = [];
    private readonly List<Run> _runs = [];
    private readonly List<ShapedGlyph> _glyphs = [];
    private readonly List<TextLine> _lines = [];
    private BidiClass[] _classes = new BidiClass[64];
    private byte[] _levels = new byte[64];
    private FontFace?[] _faceOf = new FontFace?[64];
    private float[] _advance = new float[64];
    private bool[] _clusterStart = new bool[64];
    private bool[] _breakBefore = new bool[64];
    private byte[] _pieceLevels = new byte[16];
    private int[] _pieceOrder = new int[16];
    private (int Run, int Start, int End)[] _pieces = new (int, int, int)[16];

    private string _text = "";
    private bool _splitWord;
    private string? _preparedSource;
    private bool _preparedRich;
    private CjkRegion _preparedCjk;

    public TextLayoutEngine(FontLibrary fonts)
    {
        _fonts = fonts;
    }

    public FontLibrary Fonts => _fonts;

    /// <summary>
    /// Lays <paramref name="text"/> out in the box from <paramref name="min"/> to <paramref name="max"/>
    /// (y up) and writes the result into <paramref name="into"/>.
    /// </summary>
    public void Layout(string? text, in TextStyle style, Vector2 min, Vector2 max, TextLayout into)
    {
        Prepare(text ?? "", style.RichText, style.Cjk);
        into.Clear();
        into.PlainText = _text;
        var box = max - min;
        float maxWidth = style.Wrap ? MathF.Max(0f, box.X) : float.PositiveInfinity;
        float size = style.BestFit ? BestFitSize(style, box) : MathF.Max(0f, style.FontSize);
        into.FontSize = size;

        float widest = BreakLines(size, maxWidth);
        into.SplitsWord = _splitWord;
        int total = _lines.Count;
        into.TotalLineCount = total;
        int visible = VisibleLines(style, size, box.Y, total);
        float blockHeight = BlockHeight(style, size, visible);
        into.Size = new Vector2(widest, blockHeight);
        into.Overflows = widest > box.X + FitSlack || BlockHeight(style, size, total) > box.Y + FitSlack;
        Place(style, size, min, max, visible, blockHeight, into);
    }

    /// <summary>
    /// The size a text wants at <see cref="TextStyle.FontSize"/>: its widest paragraph unwrapped, and the
    /// height of all its lines when wrapped to <paramref name="wrapWidth"/> (infinite: unwrapped).
    /// </summary>
    public Vector2 Measure(string? text, in TextStyle style, float wrapWidth = float.PositiveInfinity)
    {
        Prepare(text ?? "", style.RichText, style.Cjk);
        float size = MathF.Max(0f, style.FontSize);
        float widest = BreakLines(size, float.PositiveInfinity);
        if (style.Wrap && float.IsFinite(wrapWidth))
        {
            BreakLines(size, MathF.Max(0f, wrapWidth));
        }

        return new Vector2(widest, BlockHeight(style, size, _lines.Count));
    }

    /// <summary>Distance between baselines at an em size.</summary>
    public float LineAdvance(float size, float lineSpacing)
    {
        var p = _fonts.Primary;
        return (p.AscenderEm + p.DescenderEm + p.LineGapEm) * size * lineSpacing;
    }

    private float LineHeight(float size)
    {
        var p = _fonts.Primary;
        return (p.AscenderEm + p.DescenderEm) * size;
    }

    private float BlockHeight(in TextStyle style, float size, int lines) =>
        lines <= 0 ? 0f : LineHeight(size) + (lines - 1) * LineAdvance(size, style.LineSpacing);

    private int VisibleLines(in TextStyle style, float size, float boxHeight, int total)
    {
        if (style.VerticalOverflow != TextOverflow.Truncate || total <= 1)
        {
            return total;
        }

        float advance = LineAdvance(size, style.LineSpacing);
        float room = boxHeight + FitSlack - LineHeight(size);
        if (room < 0f || advance <= 0f)
        {
            return 1;
        }

        return Math.Min(total, 1 + (int)MathF.Floor(room / advance));
    }

    private float BestFitSize(in TextStyle style, Vector2 box)
    {
        int lo = (int)MathF.Ceiling(MathF.Max(1f, style.MinSize));
        int hi = (int)MathF.Floor(style.FontSize);
        if (hi < lo)
        {
            return MathF.Max(0f, style.FontSize);
        }

        float maxWidth = style.Wrap ? MathF.Max(0f, box.X) : float.PositiveInfinity;
        if (Fits(style, hi, maxWidth, box))
        {
            return hi;
        }

        // Largest size that fits; the smallest allowed when none does (and only there may a word break inside).
        int best = lo;
        int a = lo, b = hi - 1;
        while (a <= b)
        {
            int mid = (a + b) / 2;
            if (Fits(style, mid, maxWidth, box))
            {
                best = mid;
                a = mid + 1;
            }
            else
            {
                b = mid - 1;
            }
        }

        return best;
    }

    // A size fits only when every line breaks between words: a smaller size beats a word split in two.
    private bool Fits(in TextStyle style, float size, float maxWidth, Vector2 box)
    {
        float widest = BreakLines(size, maxWidth);
        return !_splitWord && widest <= box.X + FitSlack && BlockHeight(style, size, _lines.Count) <= box.Y + FitSlack;
    }

    public void Dispose() => _buffer.Dispose();

    private struct Paragraph
    {
        public int Start;
        public int End;
        public byte Level;
    }

    private struct Run
    {
        public int Start;
        public int End;
        public FontFace Face;
        public byte Level;
        public int GlyphStart;
        public int GlyphCount;
    }

    private struct ShapedGlyph
    {
        public ushort Glyph;
        public int Cluster;
        public float Advance;
        public float OffsetX;
        public float OffsetY;
    }
}
