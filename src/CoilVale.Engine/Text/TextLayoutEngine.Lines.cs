/*
 * Wraps the prepared text into lines at a given size and places the glyphs of those lines in the
 * box. BreakLines reads the per-character advances, cluster starts and break flags that Prepare
 * left and refills the shared _lines, so best fit can call it for one size after another without
 * shaping again. Place works on the lines of the latest BreakLines call, so both need the same
 * size. It sets each line's baseline and left edge, and PlaceLine then walks the runs that cross
 * the line and emits their glyphs.
 */
using System.Numerics;

namespace CoilVale.Engine.Text;

public sealed partial class TextLayoutEngine
{
    /// <summary>
    /// Breaks every paragraph into lines no wider than <paramref name="maxWidth"/>; returns the widest.
    /// <see cref="_splitWord"/> tells afterwards whether some word had to break inside itself.
    /// </summary>
    private float BreakLines(float size, float maxWidth)
    {
        _lines.Clear();
        _splitWord = false;
        float widest = 0f;
        foreach (var p in _paragraphs)
        {
            widest = MathF.Max(widest, BreakParagraph(p, size, maxWidth));
        }

        return widest;
    }

    private float BreakParagraph(Paragraph p, float size, float maxWidth)
    {
        float widest = 0f;
        int lineStart = p.Start;
        int lastBreak = -1;
        float x = 0f;
        int i = p.Start;
        while (i < p.End)
        {
            if (i > lineStart && _breakBefore[i])
            {
                lastBreak = i;
            }

            float w = _advance[i] * size;
            // A space never triggers a break, so spaces hang past the edge. With advances of 10
            // and a limit of 45, "aa bbb" overflows at index 4, goes back to the break at 3 and
            // measures again from there; the first line is trimmed to "aa", 20 wide.
            if (x + w > maxWidth && i > lineStart && !IsSpaceAt(i))
            {
                bool between = lastBreak > lineStart;
                int end = between ? lastBreak : ClusterStartAtOrBefore(i, lineStart);
                // When the line's first cluster alone is too wide, end equals lineStart. The
                // character then stays on the line and sticks out, because breaking here would add
                // an empty line and never move on.
                if (end > lineStart)
                {
                    _splitWord |= !between;
                    widest = MathF.Max(widest, AddLine(p, lineStart, end, size));
                    lineStart = end;
                    lastBreak = -1;
                    x = 0f;
                    i = end;
                    continue;
                }
            }

            x += w;
            i++;
        }

        // Also reached by an empty paragraph, which gives a line of width 0 that still counts
        // towards the block's height.
        return MathF.Max(widest, AddLine(p, lineStart, p.End, size));
    }

    // A word longer than the line breaks between its characters, never inside a cluster.
    private int ClusterStartAtOrBefore(int i, int lineStart)
    {
        while (i > lineStart && !_clusterStart[i])
        {
            i--;
        }

        return i;
    }

    private bool IsSpaceAt(int i) => LineBreaking.IsSpace(_text[i]);

    private float AddLine(Paragraph p, int start, int end, float size)
    {
        // Moving the end back keeps hanging spaces out of both the width and the placed range, so
        // centred and right-aligned lines line up by their visible text.
        while (end > start && IsSpaceAt(end - 1))
        {
            end--;
        }

        float width = 0f;
        for (int i = start; i < end; i++)
        {
            width += _advance[i];
        }

        width *= size;
        _lines.Add(new TextLine { Start = start, End = end, Width = width, ParagraphLevel = p.Level });
        return width;
    }

    private void Place(in TextStyle style, float size, Vector2 min, Vector2 max, int visible, float blockHeight, TextLayout into)
    {
        var primary = _fonts.Primary;
        // Relies on the order of TextAlignment: dividing by 3 gives the row, the remainder the
        // column. A block 40 high in a box from 0 to 100 gets its top at 100, 70 or 40.
        float top = ((int)style.Alignment / 3) switch
        {
            0 => max.Y,
            1 => (min.Y + max.Y + blockHeight) * 0.5f,
            _ => min.Y + blockHeight,
        };
        int column = (int)style.Alignment % 3;
        float advance = LineAdvance(size, style.LineSpacing);
        for (int k = 0; k < visible; k++)
        {
            var line = _lines[k];
            line.Baseline = top - primary.AscenderEm * size - k * advance;
            // Right-to-left paragraphs start at the right: left and right alignment swap for them.
            int side = (line.ParagraphLevel & 1) == 1 && column != 1 ? 2 - column : column;
            line.X = side switch
            {
                0 => min.X,
                1 => (min.X + max.X - line.Width) * 0.5f,
                _ => max.X - line.Width,
            };
            into.AddLine(line);
            PlaceLine(line, k, size, style, into);
        }
    }

    /// <summary>Emits one line's glyphs left to right: its runs in bidirectional visual order.</summary>
    private void PlaceLine(in TextLine line, int lineIndex, float size, in TextStyle style, TextLayout into)
    {
        int count = CollectPieces(line.Start, line.End);
        Bidi.Reorder(_pieceLevels.AsSpan(0, count), _pieceOrder.AsSpan(0, count));
        float pen = line.X;
        for (int v = 0; v < count; v++)
        {
            var (runIndex, start, end) = _pieces[_pieceOrder[v]];
            var run = _runs[runIndex];
            for (int g = run.GlyphStart; g < run.GlyphStart + run.GlyphCount; g++)
            {
                var sg = _glyphs[g];
                // A run can span several lines, and a right-to-left run lists its glyphs with
                // falling clusters, so the line's share is picked by cluster and not by position
                // in the run.
                if (sg.Cluster < start || sg.Cluster >= end)
                {
                    continue;
                }

                // Blanks emit no glyph, but the pen still moves past them below, which keeps the
                // gap between words.
                if (!IsBlank(sg.Cluster))
                {
                    ref var lg = ref into.AddGlyph();
                    lg.Face = run.Face;
                    lg.Glyph = sg.Glyph;
                    lg.X = pen + sg.OffsetX * size;
                    lg.Y = line.Baseline + sg.OffsetY * size;
                    lg.Size = size;
                    int color = _colorOf[sg.Cluster];
                    lg.Color = color >= 0 ? _palette[color] : style.Color;
                    lg.Tagged = color >= 0;
                    lg.Cluster = sg.Cluster;
                    lg.Line = lineIndex;
                }

                pen += sg.Advance * size;
            }
        }
    }

    private bool IsBlank(int i)
    {
        char c = _text[i];
        return LineBreaking.IsSpace(c) || c < ' ';
    }

    /// <summary>The parts of runs that fall inside a line, in logical order, with their levels.</summary>
    private int CollectPieces(int start, int end)
    {
        int count = 0;
        for (int r = 0; r < _runs.Count; r++)
        {
            var run = _runs[r];
            if (run.End <= start || run.Start >= end)
            {
                continue;
            }

            // The three arrays share one index, so they must grow together.
            if (count == _pieces.Length)
            {
                Array.Resize(ref _pieces, count * 2);
                Array.Resize(ref _pieceLevels, count * 2);
                Array.Resize(ref _pieceOrder, count * 2);
            }

            _pieces[count] = (r, Math.Max(start, run.Start), Math.Min(end, run.End));
            _pieceLevels[count] = run.Level;
            count++;
        }

        return count;
    }
}
