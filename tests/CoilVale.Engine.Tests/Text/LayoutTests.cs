/*
 * Checks the layout engine on real fonts: wrapping, best fit, alignment, colour tags,
 * right-to-left text, shaping and the choice of faces. Lay runs one layout with a new engine and
 * returns the TextLayout it filled, whose lines, glyphs and sizes the tests read. Where a break
 * has to fall at an exact place, the test first measures a word and builds the box from it, so the
 * box follows the fonts. Boxes start at the origin and Y grows upwards, so the top edge of a box
 * is at its height.
 */
using System.Numerics;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Text;

namespace CoilVale.Engine.Tests.Text;

public sealed class LayoutTests
{
    private static readonly Vector2 Origin = Vector2.Zero;

    /// <summary>
    /// The engine is disposed before the result is read, so a TextLayout has to stay usable without
    /// the engine that filled it. A null style means the default TextStyle.
    /// </summary>
    private static TextLayout Lay(string text, Vector2 box, TextStyle? style = null)
    {
        using var engine = Fonts.NewEngine();
        var layout = new TextLayout();
        engine.Layout(text, style ?? new TextStyle(), Origin, box, layout);
        return layout;
    }

    [Fact]
    public void WordWrapBreaksAtSpacesAndKeepsEveryLineInsideTheBox()
    {
        const string text = "Eat the glowing food to grow longer and faster";
        var layout = Lay(text, new Vector2(300, 500));

        Assert.True(layout.LineCount > 1);
        var words = new List<string>();
        for (int i = 0; i < layout.LineCount; i++)
        {
            // Half a unit of slack absorbs rounding in the summed glyph widths.
            Assert.True(layout.Lines[i].Width <= 300.5f, $"line {i} is {layout.Lines[i].Width} wide");
            var line = layout.LineText(i);
            Assert.False(line.StartsWith(' ') || line.EndsWith(' '), $"'{line}'");
            words.AddRange(line.Split(' '));
        }

        // Joining the words of all lines must give back the original list, which shows that no
        // word was lost, repeated or cut. The spaces at the breaks belong to neither line, as the
        // check in the loop demands.
        Assert.Equal(text.Split(' '), words);
        Assert.False(layout.Overflows);
        Assert.False(layout.SplitsWord);
    }

    [Fact]
    public void AWordLongerThanTheLineBreaksBetweenLetters()
    {
        var layout = Lay("Supercalifragilisticexpialidocious", new Vector2(150, 500));
        Assert.True(layout.LineCount > 2);
        Assert.True(layout.SplitsWord);
        for (int i = 0; i < layout.LineCount; i++)
        {
            Assert.True(layout.Lines[i].Width <= 150.5f);
        }
    }

    [Fact]
    public void WithoutWrapALineRunsPastTheBoxAndReportsIt()
    {
        var layout = Lay("Eat the glowing food to grow longer", new Vector2(100, 100), new TextStyle { Wrap = false });
        Assert.Equal(1, layout.LineCount);
        // Size reports the real width of the text and is not clamped to the box.
        Assert.True(layout.Size.X > 100);
        Assert.True(layout.Overflows);
    }

    [Fact]
    public void ChineseWrapsBetweenCharactersAndNeverStartsALineWithClosingPunctuation()
    {
        const string text = "吃掉发光的食物，让你的蛇变得更长更快。击败其他的蛇，成为竞技场的冠军！";
        // Trying widths from 120 to 400 moves the breaks through the text, so that punctuation
        // comes up at a line end for some of them; a single width could pass by luck.
        for (float width = 120; width <= 400; width += 20)
        {
            var layout = Lay(text, new Vector2(width, 2000));
            Assert.True(layout.LineCount > 1);
            var joined = "";
            for (int i = 0; i < layout.LineCount; i++)
            {
                var line = layout.LineText(i);
                Assert.DoesNotContain(line[0], "，。！");
                joined += line;
            }

            Assert.Equal(text, joined);
        }
    }

    [Fact]
    public void ExplicitLineBreaksStartNewLines()
    {
        var layout = Lay("One\nTwo\r\n\nFour", new Vector2(1000, 1000));
        // The pair \r\n counts as one break, so the lines are One, Two, an empty line and Four.
        // The empty line still takes its place in the count.
        Assert.Equal(4, layout.LineCount);
        Assert.Equal("", layout.LineText(2));
        Assert.Equal("Four", layout.LineText(3));
        Assert.True(layout.Lines[0].Baseline > layout.Lines[3].Baseline);
    }

    [Fact]
    public void ColourTagsColourTheirGlyphsAndVanishFromTheText()
    {
        var white = Color.White;
        var layout = Lay("Win <color=#FF0000>100</color> coins", new Vector2(1000, 100), new TextStyle { Color = white });

        Assert.Equal("Win 100 coins", layout.PlainText);
        foreach (var g in layout.Glyphs)
        {
            // Clusters index the plain text after the tags are removed: "Win " takes 0 to 3, so
            // the tagged 100 takes 4 to 6.
            bool inTag = g.Cluster is >= 4 and < 7;
            Assert.Equal(inTag ? new Color(1, 0, 0) : white, g.Color);
        }
    }

    /// <summary>
    /// A tag that cannot be read stays in the text as typed: a colour name, a closing tag with
    /// nothing open, or five hex digits. Quotes around the value are accepted, and nested tags
    /// close from the inside out.
    /// </summary>
    [Theory]
    [InlineData("<color=#00FF00>A<color=#0000FF>B</color>C</color>", "ABC")]
    [InlineData("<color=red>A</color>", "<color=red>A</color>")]
    [InlineData("a </color> b", "a </color> b")]
    [InlineData("<color=#12345>x", "<color=#12345>x")]
    [InlineData("<color=\"#FF0000\">x</color>", "x")]
    [InlineData("1 < 2 > 0", "1 < 2 > 0")]
    public void MarkupIsReadOnlyWhenWellFormed(string text, string plain) => Assert.Equal(plain, TextMarkup.Strip(text));

    [Fact]
    public void RichTextOffShowsTagsAsText()
    {
        var layout = Lay("<color=#FF0000>x</color>", new Vector2(1000, 100), new TextStyle { RichText = false });
        Assert.Equal("<color=#FF0000>x</color>", layout.PlainText);
    }

    [Fact]
    public void BestFitTakesTheLargestSizeThatFits()
    {
        const string text = "Collect every skin in the wardrobe";
        var box = new Vector2(260, 90);
        var style = new TextStyle { FontSize = 64, MinSize = 26, BestFit = true };
        var layout = Lay(text, box, style);

        Assert.InRange(layout.FontSize, 26, 63);
        Assert.False(layout.Overflows);
        // One size larger has to overflow; without this check any size that fits would pass, not
        // just the largest.
        var bigger = Lay(text, box, style with { BestFit = false, FontSize = layout.FontSize + 1 });
        Assert.True(bigger.Overflows);

        // FontSize is the upper limit of best fit, so short text stays at 64 and does not grow to
        // fill the box.
        Assert.Equal(64, Lay("Go", box, style).FontSize);
    }

    [Fact]
    public void BestFitStopsAtTheMinimumAndSaysTheTextOverflows()
    {
        var layout = Lay("A very long sentence that cannot possibly fit in such a tiny box at all", new Vector2(120, 40),
            new TextStyle { FontSize = 44, MinSize = 26, BestFit = true });
        // The minimum wins over fitting: the size stops at 26, and Overflows tells the caller that
        // the text is still too big.
        Assert.Equal(26, layout.FontSize);
        Assert.True(layout.Overflows);
    }

    // Each box is as wide as the widest word at the expected size plus one unit, and tall enough for a few lines:
    // room enough that a larger size could be had by breaking the word in two.
    [Theory]
    [InlineData("Meccsfelület", "Meccsfelület", 30, "Meccsfelület")]
    [InlineData("Upgrade", "Upgrade", 36, "Upgrade")]
    [InlineData("Einstellungen", "Einstellungen", 27, "Einstellungen")]
    [InlineData("Upgrade now", "Upgrade", 36, "Upgrade|now")]
    [InlineData("Játék beállításai", "beállításai", 33, "Játék|beállításai")]
    [InlineData("Play now", "Play", 44, "Play|now")]
    public void BestFitShrinksBeforeItBreaksAWord(string text, string widestWord, int size, string lines)
    {
        using var engine = Fonts.NewEngine();
        // Measured at the expected size, so the word just fits there, with one unit to spare, and
        // is too wide at the next size up.
        var box = new Vector2(engine.Measure(widestWord, new TextStyle { FontSize = size }).X + 1f, 200);
        var style = new TextStyle { FontSize = 44, MinSize = 26, BestFit = true };
        var layout = Lay(text, box, style);

        Assert.Equal(size, layout.FontSize);
        // The rows write the expected lines joined by a bar, so "Upgrade|now" means two lines.
        Assert.Equal(lines.Split('|'), Enumerable.Range(0, layout.LineCount).Select(layout.LineText));
        Assert.False(layout.Overflows);
        // Rows that expect 44 are left out, because that is already the full size and their word
        // fits without shrinking.
        if (size < 44)
        {
            // Without best fit the same box breaks the word at the large size, as wrapping always did.
            var fixedSize = Lay(widestWord, box, style with { BestFit = false });
            Assert.True(fixedSize.LineCount > 1);
        }
    }

    [Fact]
    public void AWordTooLongEvenAtTheMinimumSizeBreaksAtThatSize()
    {
        const string word = "Supercalifragilisticexpialidocious";
        var layout = Lay("Go " + word, new Vector2(150, 600), new TextStyle { FontSize = 44, MinSize = 26, BestFit = true });

        // No allowed size fits the word into 150 units, so breaking it is the last resort, and it
        // happens at the minimum size only.
        Assert.Equal(26, layout.FontSize);
        Assert.True(layout.LineCount > 2);
        // The long word starts on a line of its own and does not fill up the space left after
        // "Go".
        Assert.Equal("Go", layout.LineText(0));
        // The pieces must join to exactly the original word, so a break may not insert a hyphen or
        // drop a letter.
        var rest = string.Concat(Enumerable.Range(1, layout.LineCount - 1).Select(layout.LineText));
        Assert.Equal(word, rest);
        Assert.All(layout.Lines.ToArray(), l => Assert.True(l.Width <= 150.5f));
        Assert.False(layout.Overflows);
    }

    [Theory]
    [InlineData("吃掉发光的食物，让你的蛇变得更长更快。击败其他的蛇，成为竞技场的冠军！", CjkRegion.SimplifiedChinese)]
    [InlineData("光る食べ物を食べて、もっと長く速くなろう。ほかのヘビを倒してチャンピオンになろう！", CjkRegion.Japanese)]
    public void BestFitKeepsWrappingCjkBetweenCharactersAtTheLargestSize(string text, CjkRegion cjk)
    {
        var style = new TextStyle { FontSize = 44, MinSize = 26, BestFit = true, Cjk = cjk };
        var layout = Lay(text, new Vector2(300, 1000), style);

        // A break between these characters does not count as splitting a word. If it did, best fit
        // would shrink the text although the box has plenty of height.
        Assert.Equal(44, layout.FontSize);
        Assert.True(layout.LineCount > 3);
        Assert.Equal(text, string.Concat(Enumerable.Range(0, layout.LineCount).Select(layout.LineText)));
        Assert.False(layout.Overflows);
    }

    // Each box is one unit wider than its first expected line, so a break inside the Katakana word would fit more.
    [Theory]
    [InlineData("固定スティック", "固定スティッ", "固定|スティック")]
    [InlineData("バトルのルール", "バトルのルー", "バトルの|ルール")]
    [InlineData("設定のジョイスティック", "設定のジョイスティ", "設定の|ジョイスティック")]
    public void AKatakanaWordWrapsWhole(string text, string room, string lines)
    {
        using var engine = Fonts.NewEngine();
        var style = new TextStyle { FontSize = 36, Cjk = CjkRegion.Japanese };
        // The text in room ends inside the Katakana word. In the first row 固定スティッ would fit on the
        // line, yet the break has to come after 固定 so that スティック stays whole.
        var box = new Vector2(engine.Measure(room, style).X + 1f, 400);
        var layout = Lay(text, box, style);

        Assert.Equal(lines.Split('|'), Enumerable.Range(0, layout.LineCount).Select(layout.LineText));
        Assert.False(layout.SplitsWord);
    }

    [Fact]
    public void AKatakanaWordLongerThanTheLineStillBreaksInsideTheBox()
    {
        var style = new TextStyle { FontSize = 36, Cjk = CjkRegion.Japanese };
        var layout = Lay("チャンピオンシップ", new Vector2(150, 400), style);

        Assert.True(layout.LineCount > 1);
        // Nine characters at size 36 are far wider than 150, so staying inside the box takes
        // priority over keeping the word whole, and SplitsWord reports it.
        Assert.True(layout.SplitsWord);
        Assert.All(layout.Lines.ToArray(), l => Assert.True(l.Width <= 150.5f));
    }

    [Fact]
    public void TruncateDropsLinesThatDoNotFitButKeepsTheFirst()
    {
        var style = new TextStyle { VerticalOverflow = TextOverflow.Truncate };
        var layout = Lay("one two three four five six seven eight", new Vector2(120, 100), style);
        // TotalLineCount includes the dropped lines and LineCount only the kept ones. Size covers
        // what was kept and so fits the box, while Overflows still reports that text is missing.
        Assert.True(layout.TotalLineCount > layout.LineCount);
        Assert.True(layout.Size.Y <= 100.5f);
        Assert.True(layout.Overflows);

        // A box 5 units high is lower than a single line, yet one line is kept, so truncating
        // cannot make a text vanish.
        Assert.Equal(1, Lay("one two three", new Vector2(60, 5), style).LineCount);
    }

    [Theory]
    [InlineData(TextAlignment.TopLeft)]
    [InlineData(TextAlignment.MiddleCenter)]
    [InlineData(TextAlignment.BottomRight)]
    public void AlignmentPlacesTheBlockInTheBox(TextAlignment alignment)
    {
        var box = new Vector2(400, 300);
        var layout = Lay("Ready", box, new TextStyle { Alignment = alignment });
        var line = layout.Lines[0];
        // The alignment values run row by row with three columns each, so the remainder gives the
        // column and the quotient the row: 4 is column 1, row 1, the middle centre.
        int column = (int)alignment % 3, row = (int)alignment / 3;
        float expectedX = column == 0 ? 0 : column == 1 ? (400 - line.Width) / 2 : 400 - line.Width;
        Assert.Equal(expectedX, line.X, 2);

        var primary = Fonts.Library.Primary;
        // Ascender and descender are given per em, so they are multiplied by 32, the size the
        // default style is expected to use. The descender is a positive distance, hence the
        // subtraction below.
        float top = line.Baseline + primary.AscenderEm * 32;
        float bottom = line.Baseline - primary.DescenderEm * 32;
        switch (row)
        {
            // In a box 300 high, the top row puts the ascender line at 300, the middle row centres
            // the line on 150 and the bottom row puts the descender line at 0.
            case 0: Assert.Equal(300, top, 2); break;
            case 1: Assert.Equal(150, (top + bottom) / 2, 2); break;
            default: Assert.Equal(0, bottom, 2); break;
        }
    }

    [Fact]
    public void ArabicIsJoinedAndRunsRightToLeftWithItsNumberLeftToRight()
    {
        const string text = "لديك 250 عملة";
        var layout = Lay(text, new Vector2(1000, 100));
        var glyphs = layout.Glyphs.ToArray();
        // An odd level such as 1 means that the paragraph runs from right to left.
        Assert.Equal(1, layout.Lines[0].ParagraphLevel);

        // Joined forms: the same letter lam (ل) shapes differently at the start of a word and in its middle.
        int lamInitial = glyphs.Single(g => g.Cluster == 0).Glyph;
        // Clusters are positions in the logical text: the first word takes 0 to 3, the number 5 to
        // 7 and the last word 9 to 12, so 11 is the lam inside the last word. Single also requires
        // that each lam keeps one glyph to itself.
        int lamMedial = glyphs.Single(g => g.Cluster == 11).Glyph;
        Assert.NotEqual(lamInitial, lamMedial);
        // Glyph 0 is the font's missing glyph, so finding it would mean that a character was given
        // to a face that lacks it.
        Assert.All(glyphs, g => Assert.NotEqual(0, g.Glyph));

        // Right to left: the first word is rightmost, the last word leftmost.
        float X(int cluster) => glyphs.Single(g => g.Cluster == cluster).X;
        // Read by cluster, these checks place the first word furthest right, the number to its
        // left and the last word to the left of the number.
        Assert.True(X(0) > X(3));
        Assert.True(X(3) > X(5));
        Assert.True(X(9) < X(7));

        // The number reads left to right: 2, 5, 0.
        Assert.True(X(5) < X(6) && X(6) < X(7));
    }

    [Theory]
    [InlineData(TextAlignment.MiddleLeft, true)]
    [InlineData(TextAlignment.MiddleRight, false)]
    public void LeftAndRightNameTheSideAParagraphStartsOn(TextAlignment alignment, bool arabicAtRight)
    {
        var layout = Lay("العب الآن\nPlay now", new Vector2(800, 200), new TextStyle { Alignment = alignment });
        var arabic = layout.Lines[0];
        var english = layout.Lines[1];
        // Left here means the side where a left-to-right paragraph starts, and it is mirrored for
        // Arabic. With MiddleLeft the Arabic line therefore ends at 800 while the English one
        // begins at 0, and MiddleRight swaps them.
        Assert.Equal(arabicAtRight ? 800 : 0, arabicAtRight ? arabic.X + arabic.Width : arabic.X, 2);
        Assert.Equal(arabicAtRight ? 0 : 800, arabicAtRight ? english.X : english.X + english.Width, 2);
    }

    [Fact]
    public void ArabicTextAndAnEnglishNameKeepTheirOwnDirections()
    {
        var layout = Lay("فاز Alex!", new Vector2(1000, 100));
        var g = layout.Glyphs.ToArray();
        float X(int cluster) => g.Single(x => x.Cluster == cluster).X;
        // The name takes clusters 4 to 7 after the three Arabic letters and a space, so X(7) is
        // its last letter and X(0) the first Arabic one.
        Assert.True(X(4) < X(5) && X(5) < X(7), "the Latin name reads left to right");
        Assert.True(X(7) < X(0), "and stands left of the Arabic word it follows");
    }

    [Theory]
    [InlineData("क्षत्रिय")]
    [InlineData("हिन्दी")]
    [InlineData("স্বাগতম")]
    [InlineData("ক্ষমা")]
    public void IndicConjunctsShapeIntoFewerGlyphsThanCodePoints(string text)
    {
        var layout = Lay(text, new Vector2(1000, 100));
        // These scripts take one UTF-16 unit per code point, so Length is the code point count. An
        // equal glyph count would suggest that no conjunct was formed.
        Assert.NotEqual(text.Length, layout.GlyphCount);
        Assert.All(layout.Glyphs.ToArray(), g => Assert.NotEqual(0, g.Glyph));
        // A word split between two faces could not be shaped as a whole, so all its glyphs must
        // share one.
        Assert.Single(layout.Glyphs.ToArray().Select(g => g.Face).Distinct());
    }

    [Fact]
    public void MixedScriptsSplitIntoFacesWithNoMissingGlyphs()
    {
        var layout = Lay("Score 分数 スコア 점수 Σκορ", new Vector2(2000, 100),
            new TextStyle { Cjk = CjkRegion.Japanese });
        var faces = layout.Glyphs.ToArray().Select(g => g.Face.Name).Distinct().ToList();
        // Distinct keeps the order of first appearance, so the list follows the text: Latin, then
        // Han and kana together from the Japanese face the style asks for, then Korean, then
        // Greek.
        Assert.Equal(["Nunito-Black.ttf", "NotoSansCJKjp-Bold.otf", "NotoSansCJKkr-Bold.otf", "NotoSans-Bold.ttf"], faces);
        Assert.All(layout.Glyphs.ToArray(), g => Assert.NotEqual(0, g.Glyph));
    }

    [Fact]
    public void MeasureGivesTheUnwrappedWidthAndTheWrappedHeight()
    {
        using var engine = Fonts.NewEngine();
        var style = new TextStyle();
        var one = engine.Measure("Eat the glowing food", style);
        var wrapped = engine.Measure("Eat the glowing food", style, 120);
        // The width limit changes only the height; X stays the unwrapped width even when the text
        // is wrapped at 120.
        Assert.Equal(one.X, wrapped.X, 2);
        Assert.True(wrapped.Y > one.Y * 1.9f);
        Assert.Equal(0, engine.Measure("", style).X);
    }

    [Fact]
    public void KoreanWrapsAtSpacesNotInsideWords()
    {
        const string text = "빛나는 음식을 먹고 더 길어지세요 경쟁자를 이기세요";
        var layout = Lay(text, new Vector2(300, 1000), new TextStyle { FontSize = 44 });
        Assert.True(layout.LineCount > 1);
        var words = text.Split(' ');
        for (int i = 0; i < layout.LineCount; i++)
        {
            // Contains compares whole array entries, so a fragment left by a break inside a word
            // would not be found.
            Assert.All(layout.LineText(i).Split(' '), w => Assert.Contains(w, words));
        }
    }
}
