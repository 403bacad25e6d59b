/*
 * Checks the sprite atlas packer and the page composer. The first two tests call AtlasPacker.Pack
 * alone: one compares the layouts of the same sprites in two orders and measures the gaps, the
 * other expects a refusal that tells the user what to do. The last test passes a layout on to
 * AtlasComposer.Compose and reads single bytes of the page. Sprite supplies blank pictures where
 * only the size matters.
 */
using CoilVale.ArtBuild;

namespace CoilVale.ArtBuild.Tests;

public sealed class AtlasPackerTests
{
    [Fact]
    public void Sprites_are_padded_apart_inside_the_page_and_the_layout_is_stable()
    {
        var sprites = new List<SpriteImage>();
        // The fixed seed gives the same 60 sizes on each run, so a failure can be repeated.
        var random = new Random(3);
        for (int i = 0; i < 60; i++)
        {
            sprites.Add(Sprite("s" + i, random.Next(8, 300), random.Next(8, 200)));
        }

        var layout = AtlasPacker.Pack("Test", sprites);
        sprites.Reverse();
        var again = AtlasPacker.Pack("Test", sprites);

        Assert.Equal(layout.Width, again.Width);
        Assert.Equal(layout.Height, again.Height);
        var rects = new List<Rect>(layout.Placements.Values);
        foreach (var r in rects)
        {
            Assert.True(r.X >= AtlasPacker.Padding && r.Y >= AtlasPacker.Padding);
            Assert.True(r.Right + AtlasPacker.Padding <= layout.Width && r.Bottom + AtlasPacker.Padding <= layout.Height);
        }

        for (int i = 0; i < rects.Count; i++)
        {
            for (int j = i + 1; j < rects.Count; j++)
            {
                // Each sprite owns a ring of Padding pixels, so two neighbours need a gap of twice
                // that. Growing one rectangle by 2 * Padding on each side turns a smaller gap into
                // an overlap.
                var grown = new Rect(rects[i].X - 2 * AtlasPacker.Padding, rects[i].Y - 2 * AtlasPacker.Padding,
                    rects[i].W + 4 * AtlasPacker.Padding, rects[i].H + 4 * AtlasPacker.Padding);
                Assert.False(grown.Intersects(rects[j]), $"{rects[i]} and {rects[j]} share padding.");
            }
        }

        foreach (var (name, rect) in layout.Placements)
        {
            Assert.Equal(rect, again.Placements[name]);
        }
    }

    [Fact]
    public void A_folder_too_big_for_one_page_names_the_way_out()
    {
        var sprites = new List<SpriteImage>();
        for (int i = 0; i < 5; i++)
        {
            sprites.Add(Sprite("big" + i, 2000, 2000));
        }

        var e = Assert.Throws<ArtBuildException>(() => AtlasPacker.Pack("Huge", sprites));
        Assert.Contains("Huge_2", e.Message);
    }

    [Fact]
    public void Padding_repeats_the_sprite_edge()
    {
        var px = new byte[2 * 2 * 4];
        byte[] corners = [10, 20, 30, 40];
        for (int i = 0; i < 4; i++)
        {
            // Only red tells the pixels apart: 10 and 20 in the top row, 30 and 40 below.
            px[i * 4] = corners[i];
            px[i * 4 + 3] = 255;
        }

        var sprite = new SpriteImage("a", "a.svg", 2, 2, px, [0, 0, 0, 0], 0.5, 0.5);
        var layout = AtlasPacker.Pack("Edge", [sprite]);
        var page = AtlasComposer.Compose(layout, [sprite]);

        // The page is 6x6 with the sprite at (2, 2): every pixel takes the nearest sprite pixel.
        Assert.Equal(6, layout.Width);
        Assert.Equal(10, page[0]);
        Assert.Equal(20, page[5 * 4]);
        Assert.Equal(30, page[5 * 6 * 4]);
        Assert.Equal(40, page[(5 * 6 + 5) * 4]);
        // Column 4 is right of the sprite (columns 2 to 3) and row 1 above it, so the top right
        // pixel, 20, is nearest.
        Assert.Equal(20, page[(1 * 6 + 4) * 4]);
    }

    private static SpriteImage Sprite(string name, int w, int h) =>
        new(name, name + ".svg", w, h, new byte[w * h * 4], [0, 0, 0, 0], 0.5, 0.5);
}
