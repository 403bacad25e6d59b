/*
 * Turns a source string into shaped glyphs and per-character tables that do not depend on the font
 * size. Prepare drives it: markup gives _text, which is split into paragraphs; each paragraph gets
 * its bidirectional levels, faces and break flags, and is then cut into runs, which HarfBuzz
 * shapes. The tables are indexed by UTF-16 position in _text, the same index that glyph clusters
 * use, and they stay valid until Prepare is called with another text, markup setting or region.
 */
using HarfBuzzSharp;

namespace CoilVale.Engine.Text;

public sealed partial class TextLayoutEngine
{
    private static readonly Feature[] s_noFeatures = [];

    /// <summary>Parses, resolves and shapes a text, unless it is the one prepared last.</summary>
    private void Prepare(string source, bool richText, CjkRegion cjk)
    {
        // Size is not part of the key because the results are in ems. Before the first call
        // _preparedSource is null, so even an empty text is prepared once.
        if (ReferenceEquals(source, _preparedSource) || string.Equals(source, _preparedSource, StringComparison.Ordinal))
        {
            if (richText == _preparedRich && cjk == _preparedCjk)
            {
                return;
            }
        }

        _preparedSource = source;
        _preparedRich = richText;
        _preparedCjk = cjk;
        _text = richText ? TextMarkup.Parse(source, _colorOf, _palette) : PlainColors(source);
        EnsureCapacity(_text.Length);
        SplitParagraphs();
        _runs.Clear();
        _glyphs.Clear();
        for (int k = 0; k < _paragraphs.Count; k++)
        {
            // Levels and faces must both be known before BuildRuns, which cuts where either
            // changes.
            var p = ResolveParagraph(k);
            AssignFaces(p, cjk);
            FindBreaks(p);
            BuildRuns(p);
        }

        for (int i = 0; i < _runs.Count; i++)
        {
            ShapeRun(i);
        }
    }

    /// <summary>
    /// Gives every character -1, meaning no tag colour, since PlaceLine looks up _colorOf for each
    /// glyph it emits.
    /// </summary>
    private string PlainColors(string source)
    {
        _colorOf.Clear();
        _palette.Clear();
        for (int i = 0; i < source.Length; i++)
        {
            _colorOf.Add(-1);
        }

        return source;
    }

    private void EnsureCapacity(int n)
    {
        // The arrays always have the same length, so one stands for all. _advance is added to and
        // the flags are only partly rewritten, so values of the previous text must go; _classes
        // and _levels are overwritten per paragraph and need no clearing.
        if (_classes.Length >= n)
        {
            Array.Clear(_advance, 0, n);
            Array.Clear(_clusterStart, 0, n);
            Array.Clear(_breakBefore, 0, n);
            Array.Clear(_faceOf, 0, n);
            return;
        }

        // Nothing is copied over, as the tables are refilled for the new text. From 64, a text of
        // 100 characters gives 128 and one of 300 gives 300.
        int size = Math.Max(n, _classes.Length * 2);
        _classes = new BidiClass[size];
        _levels = new byte[size];
        _faceOf = new FontFace?[size];
        _advance = new float[size];
        _clusterStart = new bool[size];
        _breakBefore = new bool[size];
    }

    private static bool IsNewline(char c) => c is '\n' or '\r' or '\u2028' or '\u2029' or '\u0085';

    /// <summary>
    /// Newlines belong to no paragraph, and "\r\n" counts as one: "a\r\nb" gives 0 to 1 and 3 to 4.
    /// A final newline leaves an empty last paragraph, and an empty text still has one.
    /// </summary>
    private void SplitParagraphs()
    {
        _paragraphs.Clear();
        int start = 0;
        var t = _text;
        for (int i = 0; i < t.Length; i++)
        {
            if (!IsNewline(t[i]))
            {
                continue;
            }

            _paragraphs.Add(new Paragraph { Start = start, End = i });
            if (t[i] == '\r' && i + 1 < t.Length && t[i + 1] == '\n')
            {
                i++;
            }

            start = i + 1;
        }

        _paragraphs.Add(new Paragraph { Start = start, End = t.Length });
    }

    private Paragraph ResolveParagraph(int index)
    {
        var p = _paragraphs[index];
        var t = _text;
        for (int i = p.Start; i < p.End; i++)
        {
            // The second half of a surrogate pair takes the class of the first, so the pair is
            // classed as one character.
            if (char.IsLowSurrogate(t[i]) && i > p.Start && char.IsHighSurrogate(t[i - 1]))
            {
                _classes[i] = _classes[i - 1];
                continue;
            }

            _classes[i] = Bidi.ClassOf(CodePointAt(i));
        }

        var classes = _classes.AsSpan(p.Start, p.End - p.Start);
        byte level = Bidi.ParagraphLevel(classes);
        Bidi.Resolve(classes, level, _levels.AsSpan(p.Start, p.End - p.Start));
        p.Level = level;
        // Paragraph is a struct, so the level has to be stored back for BreakLines to see it.
        _paragraphs[index] = p;
        return p;
    }

    /// <summary>
    /// An unpaired surrogate is returned as its own value.
    /// </summary>
    private int CodePointAt(int i)
    {
        var t = _text;
        if (char.IsHighSurrogate(t[i]) && i + 1 < t.Length && char.IsLowSurrogate(t[i + 1]))
        {
            return char.ConvertToUtf32(t[i], t[i + 1]);
        }

        return t[i];
    }

    /// <summary>
    /// When FaceFor finds nothing, the face of the preceding character is kept; the primary face is
    /// used only if the paragraph has no earlier character.
    /// </summary>
    private void AssignFaces(Paragraph p, CjkRegion cjk)
    {
        FontFace? previous = null;
        var t = _text;
        for (int i = p.Start; i < p.End; i++)
        {
            if (char.IsLowSurrogate(t[i]) && i > p.Start && char.IsHighSurrogate(t[i - 1]))
            {
                _faceOf[i] = _faceOf[i - 1];
                continue;
            }

            int cp = CodePointAt(i);
            // A character no face has is drawn as the primary face's missing-glyph box.
            var face = _fonts.FaceFor(cp, previous, cjk) ?? previous ?? _fonts.Primary;
            _faceOf[i] = face;
            previous = face;
        }
    }

    private void FindBreaks(Paragraph p)
    {
        int beforeBefore = -1, before = -1;
        var t = _text;
        for (int i = p.Start; i < p.End; i++)
        {
            if (char.IsLowSurrogate(t[i]) && i > p.Start && char.IsHighSurrogate(t[i - 1]))
            {
                continue;
            }

            int cp = CodePointAt(i);
            // The first character of a paragraph never gets a break, and second surrogate halves
            // keep the cleared false. In "Jump-start" the flag is set at "s", index 5.
            _breakBefore[i] = before >= 0 && LineBreaking.CanBreakBetween(beforeBefore, before, cp);
            beforeBefore = before;
            before = cp;
        }
    }

    private void BuildRuns(Paragraph p)
    {
        int i = p.Start;
        while (i < p.End)
        {
            var face = _faceOf[i]!;
            byte level = _levels[i];
            int start = i;
            while (i < p.End && _faceOf[i] == face && _levels[i] == level)
            {
                i++;
            }

            _runs.Add(new Run { Start = start, End = i, Face = face, Level = level });
        }
    }

    private void ShapeRun(int index)
    {
        var run = _runs[index];
        var face = run.Face;
        _buffer.ClearContents();
        // Passing the whole text with an offset makes HarfBuzz report clusters as positions in
        // _text, not in the run.
        _buffer.AddUtf16(_text, run.Start, run.End - run.Start);
        _buffer.Direction = (run.Level & 1) == 1 ? Direction.RightToLeft : Direction.LeftToRight;
        // Fills in only what is still unset, such as the script, so the direction must be set
        // before it.
        _buffer.GuessSegmentProperties();
        face.Shaper.Shape(_buffer, s_noFeatures);

        var infos = _buffer.GetGlyphInfoSpan();
        var positions = _buffer.GetGlyphPositionSpan();
        // Converts font units to ems: 600 units in a face of 1000 per em become 0.6, which is 12
        // at size 20.
        float perUnit = 1f / face.UnitsPerEm;
        run.GlyphStart = _glyphs.Count;
        run.GlyphCount = infos.Length;
        for (int g = 0; g < infos.Length; g++)
        {
            int cluster = (int)infos[g].Cluster;
            var pos = positions[g];
            float advance = pos.XAdvance * perUnit;
            _glyphs.Add(new ShapedGlyph
            {
                Glyph = (ushort)infos[g].Codepoint,
                Cluster = cluster,
                Advance = advance,
                OffsetX = pos.XOffset * perUnit,
                OffsetY = pos.YOffset * perUnit,
            });
            // Glyphs that share a cluster, such as a letter and its mark, add up on its first
            // character. When "fi" becomes one ligature glyph, "i" keeps advance 0 and no cluster
            // start, so a too-long word is not split there.
            _advance[cluster] += advance;
            _clusterStart[cluster] = true;
        }

        _runs[index] = run;
    }
}
