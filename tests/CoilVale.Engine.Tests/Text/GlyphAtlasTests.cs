/*
 * Checks the glyph atlas both as a cache and by reading back the pixels it wrote. GlyphOf turns a
 * character into a face's glyph index, Get returns the slot for it, and CoveredPixels counts the
 * solid pixels inside that slot. Each test owns a new atlas, so glyph counts and generations are
 * not disturbed by other tests.
 */
using CoilVale.Engine.Text;

namespace CoilVale.Engine.Tests.Text;

public sealed class GlyphAtlasTests
{
    private static ushort GlyphOf(FontFace face, char c)
    {
        face.Shaper.TryGetNominalGlyph(c, out uint glyph);
        return (ushort)glyph;
    }

    /// <summary>
    /// Needs a slot with a picture, since a space's slot has a null texture. The UVs are fractions
    /// of the page, so multiplying by its size gives the slot's first pixel; pixels take four
    /// bytes, and those with alpha above 128 of 255 count as covered.
    /// </summary>
    private static int CoveredPixels(GlyphSlot slot)
    {
        var tex = slot.Texture!;
        int x0 = (int)(slot.Uv.U0 * tex.Width), y0 = (int)(slot.Uv.V0 * tex.Height);
        int covered = 0;
        for (int y = y0; y < y0 + slot.Height; y++)
        {
            for (int x = x0; x < x0 + slot.Width; x++)
            {
                int p = (y * tex.Width + x) * 4;
                // Premultiplied white: every channel carries the coverage.
                Assert.Equal(tex.Pixels![p + 3], tex.Pixels[p]);
                covered += tex.Pixels[p + 3] > 128 ? 1 : 0;
            }
        }

        return covered;
    }

    [Fact]
    public void GlyphsAreRasterisedOnceAndOutlinesCoverMore()
    {
        using var atlas = new GlyphAtlas();
        var face = Fonts.Library.Primary;
        var fill = atlas.Get(face, GlyphOf(face, 'O'), 40, GlyphKind.Fill);
        var again = atlas.Get(face, GlyphOf(face, 'O'), 40, GlyphKind.Fill);
        var outline = atlas.Get(face, GlyphOf(face, 'O'), 40, GlyphKind.Outline, outlinePixels: 3);

        Assert.Equal(fill, again);
        // Three calls leave two glyphs: the repeated fill is served from the cache, while the
        // outline is an entry of its own.
        Assert.Equal(2, atlas.GlyphCount);
        Assert.True(fill.Texture!.Version > 0);
        int inFill = CoveredPixels(fill), inOutline = CoveredPixels(outline);
        Assert.True(inFill > 200);
        Assert.True(inOutline > inFill * 1.3f);
        Assert.Equal(fill.Width + 6, outline.Width);
    }

    [Fact]
    public void ASpaceHasNoPicture()
    {
        using var atlas = new GlyphAtlas();
        var face = Fonts.Library.Primary;
        Assert.Null(atlas.Get(face, GlyphOf(face, ' '), 40, GlyphKind.Fill).Texture);
    }

    [Fact]
    public void AFullAtlasStartsOverInANewGeneration()
    {
        // Two pages of 128 pixels cannot hold the alphabet at size 48, so the loop ends at the
        // letter that forces a new generation.
        using var atlas = new GlyphAtlas(pageSize: 128, maxPages: 2);
        var face = Fonts.Library.Primary;
        int generation = atlas.Generation;
        GlyphSlot last = default;
        for (char c = 'A'; c <= 'Z' && atlas.Generation == generation; c++)
        {
            last = atlas.Get(face, GlyphOf(face, c), 48, GlyphKind.Fill);
        }

        Assert.Equal(generation + 1, atlas.Generation);
        Assert.Equal(2, atlas.PageCount);
        // Only the letter that forced the restart is still counted. Its pixels are read to show
        // that it was drawn again after the pages were emptied.
        Assert.Equal(1, atlas.GlyphCount);
        Assert.True(CoveredPixels(last) > 50);
    }
}
