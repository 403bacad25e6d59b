/*
 * Checks PngWriter by sending made-up RGBA pixels through Encode and the engine's own
 * ImageDecoder, then comparing them byte for byte. A second test encodes equal pixels twice and
 * compares the output.
 */
using CoilVale.ArtBuild;
using CoilVale.Engine.Rendering;

namespace CoilVale.ArtBuild.Tests;

public sealed class PngWriterTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(7, 5)]
    [InlineData(64, 33)]
    public void Encoded_pixels_decode_to_the_same_values(int width, int height)
    {
        // Noise plus smooth ramps exercises every row filter.
        var rgba = new byte[width * height * 4];
        // The seed comes from the size, so each case has its own noise but repeats it on each run.
        var random = new Random(width * 31 + height);
        for (int i = 0; i < rgba.Length; i += 4)
        {
            int x = i / 4 % width;
            rgba[i] = (byte)(x * 9);
            rgba[i + 1] = (byte)random.Next(256);
            rgba[i + 2] = (byte)(i / 4 / width * 5);
            rgba[i + 3] = 255;
        }

        var texture = ImageDecoder.Decode(PngWriter.Encode(rgba, width, height), "roundtrip");

        Assert.Equal(rgba, texture.Pixels);
    }

    [Fact]
    public void The_same_pixels_always_give_the_same_bytes()
    {
        var rgba = new byte[16 * 16 * 4];
        new Random(5).NextBytes(rgba);
        // The clone is a separate array, so equal output must come from the pixel values alone.
        Assert.Equal(PngWriter.Encode(rgba, 16, 16), PngWriter.Encode((byte[])rgba.Clone(), 16, 16));
    }
}
