using System.Numerics;

namespace CoilVale.Engine.Text;

/// <summary>
/// The result of laying out one text in a box, reused from layout to layout so that a label that keeps its
/// text costs nothing. Glyphs come line by line, each line in visual order (left to right).
/// </summary>
public sealed class TextLayout
{
    private LaidGlyph[] _glyphs = new LaidGlyph[64];
    private TextLine[] _lines = new TextLine[4];

    /// <summary>The text as shown, without markup.</summary>
    public string PlainText { get; internal set; } = "";

    /// <summary>The em size used (after best fit).</summary>
    public float FontSize { get; internal set; }

    public int GlyphCount { get; private set; }

    /// <summary>Lines drawn (after truncation).</summary>
    public int LineCount { get; private set; }

    /// <summary>Lines the text needs at <see cref="FontSize"/>, drawn or not.</summary>
    public int TotalLineCount { get; internal set; }

    /// <summary>Width of the widest line and height of the drawn lines' block.</summary>
    public Vector2 Size { get; internal set; }

    /// <summary>True when some text lies outside the box or was cut off: too wide, too tall or truncated.</summary>
    public bool Overflows { get; internal set; }

    /// <summary>True when some word is wider than the line and breaks between its letters.</summary>
    public bool SplitsWord { get; internal set; }

    public ReadOnlySpan<LaidGlyph> Glyphs => _glyphs.AsSpan(0, GlyphCount);

    public ReadOnlySpan<TextLine> Lines => _lines.AsSpan(0, LineCount);

    internal void Clear()
    {
        GlyphCount = 0;
        LineCount = 0;
        TotalLineCount = 0;
        Size = Vector2.Zero;
        Overflows = false;
        SplitsWord = false;
    }

    internal ref LaidGlyph AddGlyph()
    {
        if (GlyphCount == _glyphs.Length)
        {
            Array.Resize(ref _glyphs, _glyphs.Length * 2);
        }

        return ref _glyphs[GlyphCount++];
    }

    internal void AddLine(in TextLine line)
    {
        if (LineCount == _lines.Length)
        {
            Array.Resize(ref _lines, _lines.Length * 2);
        }

        _lines[LineCount++] = line;
    }

    /// <summary>The plain text of one line, for tests and diagnostics.</summary>
    public string LineText(int line)
    {
        var l = Lines[line];
        return PlainText[l.Start..l.End];
    }
}
