/*
 * Turns raw RGBA bytes into PNG files through SkiaSharp; Solid fills a one-colour buffer and hands
 * it to Encode.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace CoilVale.Engine.Tests.Rendering;

/// <summary>Makes small straight-alpha PNGs in memory for the decoder and atlas tests.</summary>
internal static class PngFixture
{
    /// <param name="rgba">Straight RGBA8, rows top to bottom.</param>
    public static byte[] Encode(int width, int height, byte[] rgba)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        // The pixmap reads the array through a raw address, so the array is pinned to keep the
        // garbage collector from moving it. Pixmap and data are disposed on leaving the try block,
        // before the finally frees the pin.
        var handle = GCHandle.Alloc(rgba, GCHandleType.Pinned);
        try
        {
            using var pixmap = new SKPixmap(info, handle.AddrOfPinnedObject(), width * 4);
            using var data = pixmap.Encode(SKEncodedImageFormat.Png, 100);
            return data?.ToArray() ?? throw new InvalidOperationException("PNG encoding failed.");
        }
        finally
        {
            handle.Free();
        }
    }

    public static byte[] Solid(int width, int height, byte r, byte g, byte b, byte a)
    {
        var px = new byte[width * height * 4];
        for (int i = 0; i < px.Length; i += 4)
        {
            px[i] = r;
            px[i + 1] = g;
            px[i + 2] = b;
            px[i + 3] = a;
        }

        return Encode(width, height, px);
    }
}
