/*
 * Renders a filled bar image and checks the quads it puts in the draw list. Bar builds the canvas
 * and a 200 x 20 image from a 40 x 20 picture, and SpanX measures how far the resulting quads
 * reach. The texture's bytes are left at zero, since only geometry and texture coordinates are
 * read.
 */
using System.Numerics;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Tests.Support;

namespace CoilVale.Engine.Tests.Canvas;

public sealed class ImageFillTests
{
    // A 40x20 bar picture; with borders its 10-pixel end caps are kept.
    private static Image Bar(TestHost t, Vector4 border, FillMethod method, int origin, float amount)
    {
        var canvas = new Node("Canvas", t.Host.Scene);
        canvas.AddComponent<UICanvas>();
        var image = new Node("Bar", canvas).AddComponent<Image>();
        image.Rect.SizeDelta = new Vector2(200, 20);
        var texture = new Texture2D(40, 20, new byte[40 * 20 * 4], "bar", mipmaps: false);
        image.Sprite = new Sprite(texture, new RectI(0, 0, 40, 20), new Vector2(0.5f, 0.5f), "bar", border);
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;
        return image;
    }

    /// <summary>
    /// Looks at all four corners, so the result does not depend on their order in a quad. An empty
    /// list gives back the starting extremes, so check the count first.
    /// </summary>
    private static (float Min, float Max) SpanX(DrawList list)
    {
        float min = float.MaxValue, max = float.MinValue;
        for (int i = 0; i < list.Count; i++)
        {
            foreach (var p in (ReadOnlySpan<Vector2>)[list[i].P0, list[i].P1, list[i].P2, list[i].P3])
            {
                min = MathF.Min(min, p.X);
                max = MathF.Max(max, p.X);
            }
        }

        return (min, max);
    }

    // The bar is centred on the 1920-wide screen: it spans 860..1060.
    [Theory]
    [InlineData(10f, 5f, 0, 0.5f, 9, 860f, 960f)]
    [InlineData(10f, 5f, 1, 0.25f, 9, 1010f, 1060f)]
    [InlineData(10f, 0f, 0, 1f, 3, 860f, 1060f)]
    [InlineData(0f, 0f, 0, 0.5f, 1, 860f, 960f)]
    public void A_bar_covers_its_filled_part_and_a_bordered_one_is_drawn_sliced(float side, float cap, int origin,
        float amount, int quads, float left, float right)
    {
        using var t = new TestHost();
        Bar(t, new Vector4(side, cap, side, cap), FillMethod.Horizontal, origin, amount);

        var list = t.Host.Render();

        // Borders on four sides give 3 x 3 quads, side borders alone give 3 and no borders give 1.
        // Origin 0 fills from the left, so half of 200 ends at 960; origin 1 fills from the right,
        // so a quarter starts at 1010.
        Assert.Equal(quads, list.Count);
        var (min, max) = SpanX(list);
        Assert.Equal(left, min, 2);
        Assert.Equal(right, max, 2);
    }

    [Fact]
    public void The_end_caps_keep_their_width_however_little_is_filled()
    {
        using var t = new TestHost();
        // The filled part is 40 wide: two caps of 10 and a middle of 20. A cap squeezed with the
        // fill would be only 2.
        Bar(t, new Vector4(10, 5, 10, 5), FillMethod.Horizontal, 0, 0.2f);

        var list = t.Host.Render();

        // The first column of the nine quads is the left cap: 10 pixels, not stretched with the fill.
        var first = list[0];
        Assert.Equal(10f, MathF.Abs(first.P1.X - first.P0.X), 2);
        // The cap shows 10 of the picture's 40 pixels, a quarter of its width.
        Assert.Equal(0.25f, first.Uv.U1 - first.Uv.U0, 3);
    }

    [Fact]
    public void An_empty_bar_draws_nothing()
    {
        using var t = new TestHost();
        Bar(t, new Vector4(10, 5, 10, 5), FillMethod.Vertical, 0, 0f);

        // Even a bordered bar must leave out its caps at zero, so no quads remain.
        Assert.Equal(0, t.Host.Render().Count);
    }
}
