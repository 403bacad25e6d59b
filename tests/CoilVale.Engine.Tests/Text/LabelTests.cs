/*
 * Checks the Label component from its text and style down to the quads it emits. The constructor
 * builds a bare scene with a text system, the shared fonts and a canvas; NewLabel adds a label
 * under that canvas, and Draw emits it by hand into a new draw list. The tests then read the quads
 * back, or LayoutRuns, which shows whether a change caused a new layout. xUnit creates the class
 * anew for each test, so a changed RasterScale or CjkRegion does not leak into the next one. The
 * last test runs a full host instead and lets the canvas do the drawing.
 */
using System.Numerics;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Tests.Support;
using CoilVale.Engine.Text;

namespace CoilVale.Engine.Tests.Text;

// A scene of its own, without a host: these tests touch no process-wide state, so they can run beside others.
public sealed class LabelTests : IDisposable
{
    private readonly SceneGraph _scene = new();
    private readonly TextSystem _system;
    private readonly Node _canvas;

    public LabelTests()
    {
        _system = _scene.Feature<TextSystem>();
        _system.Fonts = Fonts.Library;
        // Fixed at 1 so that glyph pictures have about as many pixels as they cover units, which
        // the outline width check relies on.
        _system.RasterScale = 1f;
        _canvas = new Node("Canvas", _scene);
        _canvas.AddComponent<UICanvas>();
    }

    public void Dispose() => _system.Dispose();

    private Label NewLabel(string text, float width = 600, float height = 100)
    {
        var node = new Node("Label", _canvas);
        var label = node.AddComponent<Label>();
        label.Rect.SizeDelta = new Vector2(width, height);
        label.Text = text;
        return label;
    }

    /// <summary>
    /// Calls Emit directly, so the group alpha is whatever the test passes and no canvas takes
    /// part. Each call has its own list, so the items of two draws never mix; the pass stays open
    /// because only the items are read.
    /// </summary>
    private static DrawList Draw(Label label, float alpha = 1f)
    {
        var list = new DrawList();
        var context = new RenderContext();
        list.BeginPass(null, ScreenMetrics.Width, ScreenMetrics.Height, true, Color.Clear);
        context.BeginOverlay(list);
        label.Emit(context, alpha);
        return list;
    }

    [Fact]
    public void EachVisibleGlyphBecomesOneQuadFromTheAtlas()
    {
        var label = NewLabel("Go go");
        var items = Draw(label).Items.ToArray();

        // Five characters give four quads, because the space has no picture.
        Assert.Equal(4, items.Length);
        Assert.All(items, i => Assert.Same(_system.Atlas.Page(0), i.Texture));
        Assert.All(items, i => Assert.Equal(Color.White.ToPremultipliedRgba(), i.Color));
    }

    [Fact]
    public void OutlineAndShadowDrawUnderTheFillInTheirOwnColours()
    {
        var label = NewLabel("Win");
        label.Color = Color.FromHtml("#FFF6E0");
        label.OutlineWidth = 3;
        label.OutlineColor = Color.FromHtml("#1B1F4B");
        label.ShadowColor = new Color(0, 0, 0, 0.5f);
        var items = Draw(label).Items.ToArray();

        // Three letters are drawn in three layers, so the nine items are shadows at 0 to 2,
        // outlines at 3 to 5 and fills at 6 to 8. Later items cover earlier ones, which makes this
        // order part of the result.
        Assert.Equal(9, items.Length);
        Assert.All(items[..3], i => Assert.Equal(new Color(0, 0, 0, 0.5f).ToPremultipliedRgba(), i.Color));
        Assert.All(items[3..6], i => Assert.Equal(label.OutlineColor.ToPremultipliedRgba(), i.Color));
        Assert.All(items[6..], i => Assert.Equal(label.Color.ToPremultipliedRgba(), i.Color));

        // The outline picture is larger than the glyph by its width on each side.
        float fillWidth = items[6].P1.X - items[6].P0.X;
        float outlineWidth = items[3].P1.X - items[3].P0.X;
        // A width of 3 on both sides adds 6; the range leaves room for rounding to whole pixels.
        Assert.InRange(outlineWidth - fillWidth, 5f, 7.5f);
    }

    [Fact]
    public void TaggedTextKeepsItsColourWhileGroupAlphaFadesEverything()
    {
        var label = NewLabel("a<color=#FF0000>b</color>");
        label.Color = Color.FromHtml("#00FF00");
        var items = Draw(label, alpha: 0.5f).Items.ToArray();

        // The label's green reaches only the untagged letter, while the alpha of 0.5 multiplies
        // both. The expected values are premultiplied, so their colour channels are halved as
        // well.
        Assert.Equal(new Color(0, 1, 0, 0.5f).ToPremultipliedRgba(), items[0].Color);
        Assert.Equal(new Color(1, 0, 0, 0.5f).ToPremultipliedRgba(), items[1].Color);
    }

    [Fact]
    public void ADisabledControlsGreyReachesFillOutlineAndTaggedText()
    {
        var label = NewLabel("a<color=#FF0000>b</color>");
        label.OutlineWidth = 2;
        label.OutlineColor = Color.White;
        label.StateTint = new Color(0.5f, 0.5f, 0.5f);
        var items = Draw(label).Items.ToArray();

        // Two letters give two outline quads and then two fills. The tint multiplies each colour:
        // white becomes 0.5 grey and the tagged red becomes 0.5, 0, 0.
        Assert.All(items[..2], i => Assert.Equal(new Color(0.5f, 0.5f, 0.5f).ToPremultipliedRgba(), i.Color));
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f).ToPremultipliedRgba(), items[2].Color);
        Assert.Equal(new Color(0.5f, 0, 0).ToPremultipliedRgba(), items[3].Color);
    }

    [Fact]
    public void ASettledLabelNeitherLaysOutAgainNorAllocatesWhenDrawn()
    {
        var label = NewLabel("Score 1234 <color=#FFC83D>coins</color>");
        label.OutlineWidth = 2;
        var list = new DrawList();
        var context = new RenderContext();
        // Reuses one list and one context, so that their buffers reach full size during the
        // warm-up. The Draw helper creates both on every call and would spoil the measurement.
        void Frame()
        {
            list.Clear();
            list.BeginPass(null, ScreenMetrics.Width, ScreenMetrics.Height, true, Color.Clear);
            context.BeginOverlay(list);
            label.Emit(context, 1f);
            list.EndPass();
        }

        // Enough frames for the runtime to finish compiling the draw path, whose first calls may allocate.
        for (int i = 0; i < 200; i++)
        {
            Frame();
        }

        int runs = label.LayoutRuns;
        // Assigning equal text or a new colour must not cause a new layout. Both assignments come
        // before the byte count is read, so the measurement covers drawing alone.
        label.Text = "Score 1234 <color=#FFC83D>coins</color>";
        label.Color = Color.FromHtml("#FF5D6C");
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            Frame();
        }

        // The counter belongs to the current thread, so tests running beside this one cannot add
        // to it.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(runs, label.LayoutRuns);
    }

    [Fact]
    public void TextStyleAndRectangleChangesLayOutAgain()
    {
        var label = NewLabel("Ready to play?");
        // The first draw does the initial layout, so the runs counted from here on come from the
        // changes below. A draw follows each change so that each one has to cause a run by itself:
        // text, font size, rectangle and region make four.
        Draw(label);
        int runs = label.LayoutRuns;

        label.Text = "Ready!";
        Draw(label);
        label.FontSize = 44;
        Draw(label);
        label.Rect.SizeDelta = new Vector2(300, 100);
        Draw(label);
        _system.CjkRegion = CjkRegion.Japanese;
        Draw(label);

        Assert.Equal(runs + 4, label.LayoutRuns);
    }

    [Fact]
    public void ABiggerWindowRasterisesSharperGlyphsOfTheSameSize()
    {
        var label = NewLabel("H");
        var small = Draw(label).Items[0];
        // The scale is set on the system and the label is left untouched, so the next draw has to
        // notice the change without help from the label.
        _system.RasterScale = 2f;
        var large = Draw(label).Items[0];

        // Same place and size on screen, give or take the pictures' pixel padding.
        Assert.InRange(MathF.Abs((small.P1.X - small.P0.X) - (large.P1.X - large.P0.X)), 0f, 2f);
        Assert.InRange(MathF.Abs((small.P3.Y - small.P0.Y) - (large.P3.Y - large.P0.Y)), 0f, 2f);
        // Half the sum of the left and right edges is the centre, which may move by one unit at
        // most.
        Assert.InRange(MathF.Abs((small.P0.X + small.P1.X) - (large.P0.X + large.P1.X)) / 2, 0f, 1f);
        float TexelHeight(DrawItem i) => (i.Uv.V1 - i.Uv.V0) * i.Texture!.Height;
        // Twice the scale should give about twice the texels for the same height on screen;
        // padding keeps the ratio from being exactly 2.
        Assert.InRange(TexelHeight(large) / TexelHeight(small), 1.8f, 2.2f);
    }

    [Fact]
    public void PreferredSizeFollowsTheTextAndTheWidth()
    {
        var label = NewLabel("Eat the glowing food", width: 2000);
        float wide = label.PreferredWidth;
        float oneLine = label.PreferredHeight;
        // Nothing is drawn here, so the preferred sizes have to be current when they are read. The
        // narrower box leaves the preferred width alone, as that is the unwrapped width, but wraps
        // the text to at least two lines and so raises the height.
        label.Rect.SizeDelta = new Vector2(150, 100);

        Assert.Equal(wide, label.PreferredWidth, 2);
        Assert.True(label.PreferredHeight > oneLine * 1.9f);
        label.Text = "Eat the glowing food and more";
        Assert.True(label.PreferredWidth > wide);
    }

    [Fact]
    public void BestFitOnTheLabelShrinksBetweenItsSizes()
    {
        var label = NewLabel("Ein sehr langer deutscher Satz, der passen muss", width: 300, height: 160);
        label.BestFit = true;
        label.BestFitMinSize = 26;
        label.BestFitMaxSize = 64;

        // The upper bound is one below the maximum, which proves that the text was shrunk. The
        // short text afterwards must return to 64, so an earlier, smaller size may not stick.
        Assert.InRange(label.ResolvedFontSize, 26, 63);
        Assert.False(label.Overflows);
        label.Text = "Kurz";
        Assert.Equal(64, label.ResolvedFontSize);
    }

    [Fact]
    public void BestFitOnTheLabelShrinksALongWordInsteadOfBreakingIt()
    {
        // Two lines at 44 fit this box, so breaking the word would have kept the larger size.
        var label = NewLabel("Meccsfelület", width: 200, height: 140);
        label.BestFit = true;
        label.BestFitMinSize = 26;
        label.BestFitMaxSize = 44;

        Assert.Equal(1, label.LineCount);
        Assert.InRange(label.ResolvedFontSize, 27, 43);
        Assert.False(label.Overflows);
        // The control case: at a fixed 44 the same box does break the word, so the single line
        // above was won by shrinking.
        label.BestFit = false;
        label.FontSize = 44;
        Assert.Equal(2, label.LineCount);
    }

    [Fact]
    public void AnEmptyOrAllSpaceLabelDrawsNothing()
    {
        Assert.Equal(0, Draw(NewLabel("")).Count);
        Assert.Equal(0, Draw(NewLabel("   ")).Count);
        var label = NewLabel("x");
        // Null is accepted and reads back as an empty string.
        label.Text = null!;
        Assert.Equal("", label.Text);
    }

    [Fact]
    public void InARunningGameALabelFindsTheShippedFontsAndDrawsThroughTheCanvas()
    {
        // No fonts are assigned here, unlike in the constructor, so the host's own text system has
        // to find them.
        using var t = new TestHost();
        var canvas = new Node("Canvas", t.Host.Scene);
        canvas.AddComponent<UICanvas>();
        var label = new Node("Title", canvas).AddComponent<Label>();
        label.Rect.SizeDelta = new Vector2(800, 100);
        label.Text = "Coil Vale 蛇";
        t.Steps(1);

        var list = t.Host.Render();
        var atlas = t.Host.Scene.Feature<TextSystem>().Atlas;
        int glyphQuads = 0;
        foreach (ref readonly var item in list.Items)
        {
            glyphQuads += ReferenceEquals(item.Texture, atlas.Page(0)) ? 1 : 0;
        }

        // Eight Latin letters and one Han character make nine; the spaces draw nothing, and quads
        // with another texture are not counted.
        Assert.Equal(9, glyphQuads);
        Assert.Empty(t.Errors);
    }
}
