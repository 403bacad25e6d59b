using System.Runtime.InteropServices;
using SkiaSharp;

namespace CoilVale.Engine.Rendering;

/// <summary>Decodes PNG (or any format the imaging library reads) into a premultiplied RGBA8 texture.</summary>
public static class ImageDecoder
{
    /// <param name="withMipChain">
    /// Also make the texture's mip chain (when it has mipmaps), for a GPU layer that uploads it
    /// (<see cref="IGraphicsDevice.UploadsMipChains"/>); it is made on the decoding thread, which is a worker for
    /// loads by name.
    /// </param>
    public static Texture2D Decode(byte[] encoded, string name, bool mipmaps = true, bool withMipChain = false)
    {
        ArgumentNullException.ThrowIfNull(encoded);
        using var data = SKData.CreateCopy(encoded);
        using var codec = SKCodec.Create(data)
            ?? throw new InvalidDataException($"Image '{name}' is not a picture the decoder reads.");
        int width = codec.Info.Width;
        int height = codec.Info.Height;
        // No colour space: the stored values are used as they are, with no conversion.
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var pixels = new byte[width * height * 4];
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            var result = codec.GetPixels(info, handle.AddrOfPinnedObject());
            if (result != SKCodecResult.Success)
            {
                throw new InvalidDataException($"Image '{name}' could not be decoded: {result}.");
            }
        }
        finally
        {
            handle.Free();
        }

        var texture = new Texture2D(width, height, pixels, name, mipmaps);
        if (mipmaps && withMipChain)
        {
            texture.SetMipChain(MipLevels.Build(pixels, width, height));
        }

        return texture;
    }
}
