using System.Runtime.InteropServices;
using SkiaSharp;

namespace CoilVale.Engine.Rendering;

/// <summary>Encodes a texture's pixels as a PNG file (straight alpha, as files store it).</summary>
public static class ImageEncoder
{
    public static byte[] EncodePng(Texture2D texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        var pixels = texture.Pixels
            ?? throw new InvalidOperationException($"Texture '{texture.Name}' has no pixels in memory to encode.");
        // The pixels are premultiplied; telling the encoder so makes it write straight alpha.
        var info = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            using var pixmap = new SKPixmap(info, handle.AddrOfPinnedObject(), texture.Width * 4);
            using var data = pixmap.Encode(SKEncodedImageFormat.Png, 100)
                ?? throw new InvalidDataException($"Texture '{texture.Name}' could not be encoded.");
            return data.ToArray();
        }
        finally
        {
            handle.Free();
        }
    }
}
