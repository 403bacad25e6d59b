/*
 * Checks the sizes, bytes and ownership of mip chains, the ever smaller copies of an RGBA8
 * picture. The size tests compare MipLevels' counts with hand-worked sums, the filter tests feed
 * small pictures to Build and compare bytes, and the last test follows a chain through
 * ImageDecoder and Texture2D. Build returns the levels below the picture, largest first, without
 * the picture itself.
 */
using CoilVale.Engine.Rendering;

namespace CoilVale.Engine.Tests.Rendering;

public sealed class MipLevelsTests
{
    /// <summary>
    /// The last argument is the texel sum of the chain times four bytes. For 5 x 3 the levels are 5
    /// x 3, 2 x 1 and 1 x 1, so 15 + 2 + 1 texels. A side that reaches 1 stays there while the
    /// other goes on halving, as 1 x 8 shows.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 4)]
    [InlineData(2, 2, 2, (4 + 1) * 4)]
    [InlineData(4, 2, 3, (8 + 2 + 1) * 4)]
    [InlineData(5, 3, 3, (15 + 2 + 1) * 4)]
    [InlineData(1, 8, 4, (8 + 4 + 2 + 1) * 4)]
    // 1920 x 1080, then 960 x 540, 480 x 270, 240 x 135, 120 x 67, 60 x 33, 30 x 16, 15 x 8, 7 x 4, 3 x 2, 1 x 1.
    [InlineData(1920, 1080, 11, (2073600 + 691055) * 4)]
    public void A_chain_runs_down_to_one_pixel_halving_and_rounding_down(int width, int height, int levels, int chainBytes)
    {
        Assert.Equal(levels, MipLevels.Count(width, height));
        Assert.Equal(1, MipLevels.LevelWidth(width, levels - 1));
        Assert.Equal(1, MipLevels.LevelHeight(height, levels - 1));
        Assert.Equal(chainBytes, MipLevels.ChainLength(width, height));
        // The levels below the picture are kept apart from it.
        Assert.Equal(chainBytes - width * height * 4, MipLevels.SmallerLevelsLength(width, height));
        // For 1 x 1 both sides come to 4 - 4 = 0, so Build gives an empty array there.
        Assert.Equal(chainBytes - width * height * 4, MipLevels.Build(new byte[width * height * 4], width, height).Length);
    }

    /// <summary>
    /// The left block's red is (0 + 20 + 10 + 11) / 4 = 10.25, stored as 10. A true half comes up
    /// in level 2's alpha, (40 + 255) / 2 = 147.5, stored as 148.
    /// </summary>
    [Fact]
    public void An_even_level_is_the_rounded_mean_of_each_two_by_two_block()
    {
        // 4 x 2: the left block averages to (10, 20, 30, 40) with a half rounded up, the right one is solid.
        byte[] pixels =
        [
            0, 20, 30, 40, 20, 20, 30, 40, 200, 0, 0, 255, 200, 0, 0, 255,
            10, 20, 30, 40, 11, 20, 30, 40, 200, 0, 0, 255, 200, 0, 0, 255,
        ];

        // Level 1 is 2 x 1, level 2 is 1 x 1 and averages level 1's two texels.
        Assert.Equal(new byte[] { 10, 20, 30, 40, 200, 0, 0, 255, 105, 10, 15, 148 }, MipLevels.Build(pixels, 4, 2));
    }

    [Fact]
    public void An_odd_side_blends_the_texels_around_each_centre_and_keeps_a_solid_picture_solid()
    {
        // 3 x 1 to 1 x 1: the centre falls on the middle texel, which is all that counts.
        byte[] row = [0, 0, 0, 0, 90, 60, 30, 255, 255, 255, 255, 255];
        Assert.Equal(new byte[] { 90, 60, 30, 255 }, MipLevels.Build(row, 3, 1));

        // Both sides are odd, so 5 x 7 goes to 2 x 3 and then 1 x 1. Blend weights that did not
        // sum to one would shift these values.
        var solid = new byte[5 * 7 * 4];
        for (int i = 0; i < solid.Length; i += 4)
        {
            solid[i] = 12;
            solid[i + 1] = 34;
            solid[i + 2] = 56;
            solid[i + 3] = 200;
        }

        var chain = MipLevels.Build(solid, 5, 7);
        for (int i = 0; i < chain.Length; i += 4)
        {
            Assert.Equal(new byte[] { 12, 34, 56, 200 }, chain[i..(i + 4)]);
        }
    }

    [Fact]
    public void Pixels_of_the_wrong_size_are_refused()
    {
        // A 2 x 2 picture needs 16 bytes, so 15 is one short.
        Assert.Throws<ArgumentException>(() => MipLevels.Build(new byte[15], 2, 2));
        Assert.Throws<ArgumentOutOfRangeException>(() => MipLevels.Count(0, 4));
    }

    [Fact]
    public void A_decoded_picture_carries_its_chain_until_it_is_taken_or_its_pixels_change()
    {
        var decoded = ImageDecoder.Decode(PngFixture.Solid(6, 4, 40, 80, 120, 255), "solid", withMipChain: true);
        // The chain made while decoding must match one built from the decoded pixels: 3 x 2 and 1
        // x 1, 28 bytes.
        Assert.Equal(MipLevels.Build(decoded.Pixels!, 6, 4), decoded.MipChain);
        Assert.NotNull(decoded.TakeMipChain());
        // Taking hands the chain over, so a second take finds nothing.
        Assert.Null(decoded.TakeMipChain());

        var changed = ImageDecoder.Decode(PngFixture.Solid(6, 4, 40, 80, 120, 255), "changed", withMipChain: true);
        // Marking the pixels changed drops the chain, which may no longer match them.
        changed.MarkDirty();
        Assert.Null(changed.MipChain);

        // Turning mipmaps off wins over asking for the chain.
        Assert.Null(ImageDecoder.Decode(PngFixture.Solid(6, 4, 40, 80, 120, 255), "flat", mipmaps: false, withMipChain: true).MipChain);
        Assert.Null(ImageDecoder.Decode(PngFixture.Solid(6, 4, 40, 80, 120, 255), "unasked").MipChain);
        var plain = new Texture2D(2, 2, new byte[16], "plain");
        // A 2 x 2 texture has one smaller level of 4 bytes, so 3 are refused.
        Assert.Throws<ArgumentException>(() => plain.SetMipChain(new byte[3]));
    }
}
