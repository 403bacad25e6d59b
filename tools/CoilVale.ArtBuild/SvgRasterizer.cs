/*
 * Renders an SVG on an off-screen Skia surface and returns the pixels together with the root's
 * metadata. Rasterize draws in premultiplied alpha, then ReadStraight has Skia convert the result
 * to straight alpha and blanks the colour of invisible pixels. The native objects are released
 * when Rasterize ends, so the returned image holds managed data alone.
 */
using System.Runtime.InteropServices;
using SkiaSharp;
using Svg.Skia;

namespace CoilVale.ArtBuild;

/// <summary>Turns one SVG file into straight-alpha RGBA8 pixels at the size its root element gives.</summary>
internal static class SvgRasterizer
{
    public static SpriteImage Rasterize(string path, string name)
    {
        // Reading the metadata first makes a bad size or border fail before anything is rendered.
        var meta = SvgMetadata.Read(path);
        using var svg = new SKSvg();
        using var picture = svg.Load(path) ?? throw new ArtBuildException(path, "the SVG could not be read.");
        var premul = new SKImageInfo(meta.Width, meta.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(premul) ?? throw new ArtBuildException(path, "no drawing surface.");
        surface.Canvas.Clear(SKColors.Transparent);
        // The picture is drawn unscaled from the top-left corner, so content beyond the root's
        // width and height is cut off.
        surface.Canvas.DrawPicture(picture);
        surface.Canvas.Flush();
        var pixels = ReadStraight(surface, meta.Width, meta.Height, path);
        return new SpriteImage(name, path, meta.Width, meta.Height, pixels, meta.Border, meta.PivotX, meta.PivotY);
    }

    private static byte[] ReadStraight(SKSurface surface, int width, int height, string path)
    {
        var straight = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pixels = new byte[width * height * 4];
        // Skia writes through a raw address, so the array is pinned to stop the garbage collector
        // moving it; the finally block unpins it even when reading fails.
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            if (!surface.ReadPixels(straight, handle.AddrOfPinnedObject(), width * 4, 0, 0))
            {
                throw new ArtBuildException(path, "the rendered pixels could not be read back.");
            }
        }
        finally
        {
            handle.Free();
        }

        ClearInvisibleColour(pixels);
        return pixels;
    }

    // Fully transparent pixels keep no colour, so the PNG bytes never depend on what the renderer left there.
    private static void ClearInvisibleColour(byte[] rgba)
    {
        for (int i = 0; i < rgba.Length; i += 4)
        {
            if (rgba[i + 3] == 0)
            {
                rgba[i] = 0;
                rgba[i + 1] = 0;
                rgba[i + 2] = 0;
            }
        }
    }
}
