/*
 * Checks that decoding yields premultiplied pixels in top-down rows, and that unreadable bytes end
 * in an InvalidDataException. The pictures are made in memory by PngFixture.
 */
using CoilVale.Engine.Rendering;

namespace CoilVale.Engine.Tests.Rendering;

public sealed class ImageDecoderTests
{
    [Fact]
    public void Decode_premultiplies_and_keeps_rows_top_to_bottom()
    {
        // Top row: opaque red, half-transparent white. Bottom row: clear green, quarter-alpha blue.
        byte[] straight =
        [
            255, 0, 0, 255, 255, 255, 255, 128,
            0, 255, 0, 0, 0, 0, 200, 64,
        ];

        var texture = ImageDecoder.Decode(PngFixture.Encode(2, 2, straight), "fixture");

        Assert.Equal(2, texture.Width);
        Assert.Equal(2, texture.Height);
        Assert.Equal("fixture", texture.Name);
        // Each colour is multiplied by alpha / 255: white at alpha 128 becomes 128, blue 200 at 64
        // becomes about 50, and the clear green drops to 0.
        byte[] expected =
        [
            255, 0, 0, 255, 128, 128, 128, 128,
            0, 0, 0, 0, 0, 0, 50, 64,
        ];
        Assert.NotNull(texture.Pixels);
        for (int i = 0; i < expected.Length; i++)
        {
            // One step either way is allowed for rounding.
            Assert.InRange(texture.Pixels![i], expected[i] - 1, expected[i] + 1);
        }
    }

    /// <summary>
    /// Empty, arbitrary and barely started input must all give the same exception type, so a caller
    /// has one to handle.
    /// </summary>
    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9 })]
    [InlineData(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10, 0, 0, 0, 13 })]
    public void Decode_rejects_bytes_that_are_no_picture_and_names_it(byte[] bytes)
    {
        var e = Assert.Throws<InvalidDataException>(() => ImageDecoder.Decode(bytes, "broken.png"));
        Assert.Contains("broken.png", e.Message);
    }

    [Fact]
    public void Decode_rejects_a_truncated_picture()
    {
        byte[] png = PngFixture.Solid(64, 64, 10, 20, 30, 255);
        // Half a valid file begins correctly, so the decoder must notice the missing end instead
        // of returning a partial picture.
        byte[] cut = png[..(png.Length / 2)];
        Assert.Throws<InvalidDataException>(() => ImageDecoder.Decode(cut, "cut.png"));
    }
}
