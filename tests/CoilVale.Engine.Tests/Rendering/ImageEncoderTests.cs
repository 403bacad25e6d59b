/*
 * Checks that encoding to PNG and decoding again returns the same premultiplied pixels, and that a
 * texture without pixels is refused.
 */
using CoilVale.Engine.Rendering;

namespace CoilVale.Engine.Tests.Rendering;

public sealed class ImageEncoderTests
{
    [Fact]
    public void A_texture_survives_encoding_and_decoding_with_its_alpha()
    {
        byte[] straight =
        [
            255, 0, 0, 255, 255, 255, 255, 128,
            0, 255, 0, 0, 0, 0, 200, 64,
        ];
        var texture = ImageDecoder.Decode(PngFixture.Encode(2, 2, straight), "original");

        // The encoder must undo the premultiplication; otherwise alpha would apply twice and white
        // at 128 would return as 64.
        var again = ImageDecoder.Decode(ImageEncoder.EncodePng(texture), "again");

        Assert.Equal(2, again.Width);
        Assert.Equal(2, again.Height);
        for (int i = 0; i < texture.Pixels!.Length; i++)
        {
            // Dividing and multiplying by alpha both round, hence a tolerance of two.
            Assert.InRange(again.Pixels![i], texture.Pixels[i] - 2, texture.Pixels[i] + 2);
        }
    }

    [Fact]
    public void A_texture_without_pixels_in_memory_cannot_be_encoded()
    {
        Assert.Throws<InvalidOperationException>(() => ImageEncoder.EncodePng(new Texture2D(4, 4, null, "target")));
    }
}
