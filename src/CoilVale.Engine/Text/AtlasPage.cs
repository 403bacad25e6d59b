using System.Runtime.InteropServices;
using CoilVale.Engine.Rendering;
using SkiaSharp;

namespace CoilVale.Engine.Text;

/// <summary>
/// One square texture of glyph pictures, packed in shelves. Skia draws straight into the texture's pixels
/// (a pinned array), white with coverage as alpha, which is premultiplied white: tinting gives the colour.
/// </summary>
internal sealed class AtlasPage : IDisposable
{
    private readonly List<(int Y, int Height, int X)> _shelves = [];
    private readonly SKSurface _surface;
    private int _nextShelfY;

    public AtlasPage(int size, int index)
    {
        Size = size;
        var pixels = GC.AllocateArray<byte>(size * size * 4, pinned: true);
        Texture = new Texture2D(size, size, pixels, $"glyphs-{index}", mipmaps: false);
        var info = new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul);
        _surface = SKSurface.Create(info, Marshal.UnsafeAddrOfPinnedArrayElement(pixels, 0), size * 4)
            ?? throw new InvalidOperationException("Skia could not draw into a glyph page.");
    }

    public int Size { get; }

    public Texture2D Texture { get; }

    public SKCanvas Canvas => _surface.Canvas;

    /// <summary>Finds room for a w x h picture; false when the page is full.</summary>
    public bool TryAllocate(int w, int h, out int x, out int y)
    {
        for (int i = 0; i < _shelves.Count; i++)
        {
            var (sy, sh, sx) = _shelves[i];
            // A shelf takes pictures up to its height and not much lower, so little space is wasted.
            if (h <= sh && h * 4 >= sh * 3 - 8 && sx + w <= Size)
            {
                _shelves[i] = (sy, sh, sx + w);
                x = sx;
                y = sy;
                return true;
            }
        }

        if (_nextShelfY + h <= Size && w <= Size)
        {
            _shelves.Add((_nextShelfY, h, w));
            x = 0;
            y = _nextShelfY;
            _nextShelfY += h;
            return true;
        }

        x = y = 0;
        return false;
    }

    /// <summary>Empties the page; its texture keeps its identity and uploads again.</summary>
    public void Clear()
    {
        Array.Clear(Texture.Pixels!);
        _shelves.Clear();
        _nextShelfY = 0;
        Texture.MarkDirty();
    }

    public void Dispose() => _surface.Dispose();
}
