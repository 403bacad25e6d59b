namespace CoilVale.Engine.Rendering;

/// <summary>
/// A picture's mip chain, made on the CPU so that the worker that decodes a picture makes it too and the GPU
/// layer only hands it over. The levels below the picture are kept apart from it, so a texture holds its
/// picture once (a third more for the levels) rather than twice. Level n + 1 halves level n (rounding down, at least one pixel);
/// each of its texels blends the two source texels on either side of the point it covers along each axis,
/// which for an even size is the plain 2 x 2 average. Pixels are premultiplied RGBA8, so averaging them is
/// right for colour and alpha alike.
/// </summary>
public static class MipLevels
{
    private const int BytesPerPixel = 4;

    // Weights are in 256ths; a texel's four weights multiply to 65536ths.
    private const int WeightOne = 256;
    private const int WeightShift = 16;
    private const int WeightRounding = 1 << (WeightShift - 1);

    /// <summary>Levels of a full chain down to 1 x 1, the picture itself included.</summary>
    public static int Count(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        int levels = 1;
        for (int size = Math.Max(width, height); size > 1; size >>= 1)
        {
            levels++;
        }

        return levels;
    }

    /// <summary>Bytes of every level, the picture first, one after another.</summary>
    public static int ChainLength(int width, int height)
    {
        int total = 0;
        for (int level = 0, count = Count(width, height); level < count; level++)
        {
            total += LevelWidth(width, level) * LevelHeight(height, level) * BytesPerPixel;
        }

        return total;
    }

    /// <summary>Bytes of the levels below the picture, one after another.</summary>
    public static int SmallerLevelsLength(int width, int height) => ChainLength(width, height) - width * height * BytesPerPixel;

    /// <summary>The width of a level: halved per level, rounding down, never below one pixel.</summary>
    public static int LevelWidth(int width, int level) => Math.Max(1, width >> level);

    /// <summary>The height of a level: halved per level, rounding down, never below one pixel.</summary>
    public static int LevelHeight(int height, int level) => Math.Max(1, height >> level);

    /// <summary>
    /// The levels below a picture of premultiplied RGBA8 pixels, one after another, each made from the one
    /// above it; empty for a single pixel.
    /// </summary>
    public static byte[] Build(byte[] pixels, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(pixels);
        if (pixels.Length != width * height * BytesPerPixel)
        {
            throw new ArgumentException($"A {width} x {height} picture has {width * height * BytesPerPixel} bytes, not {pixels.Length}.", nameof(pixels));
        }

        var chain = new byte[SmallerLevelsLength(width, height)];
        ReadOnlySpan<byte> source = pixels;
        int sourceWidth = width, sourceHeight = height, offset = 0;
        for (int level = 1, count = Count(width, height); level < count; level++)
        {
            int w = LevelWidth(width, level), h = LevelHeight(height, level);
            var target = chain.AsSpan(offset, w * h * BytesPerPixel);
            if (sourceWidth == 2 * w && sourceHeight == 2 * h)
            {
                Halve(source, sourceWidth, target, w, h);
            }
            else
            {
                Resample(source, sourceWidth, sourceHeight, target, w, h);
            }

            source = target;
            sourceWidth = w;
            sourceHeight = h;
            offset += target.Length;
        }

        return chain;
    }

    // Both sides even: every texel is the rounded mean of the 2 x 2 block under it.
    private static void Halve(ReadOnlySpan<byte> source, int sourceWidth, Span<byte> target, int w, int h)
    {
        int sourceStride = sourceWidth * BytesPerPixel;
        for (int y = 0; y < h; y++)
        {
            var top = source.Slice(2 * y * sourceStride, sourceStride);
            var bottom = source.Slice((2 * y + 1) * sourceStride, sourceStride);
            var row = target.Slice(y * w * BytesPerPixel, w * BytesPerPixel);
            for (int i = 0, s = 0; i < row.Length; i += BytesPerPixel, s += 2 * BytesPerPixel)
            {
                for (int c = 0; c < BytesPerPixel; c++)
                {
                    row[i + c] = (byte)((top[s + c] + top[s + BytesPerPixel + c] + bottom[s + c] + bottom[s + BytesPerPixel + c] + 2) >> 2);
                }
            }
        }
    }

    // An odd side: each texel blends, per axis, the two source texels around the centre it maps to.
    private static void Resample(ReadOnlySpan<byte> source, int sourceWidth, int sourceHeight, Span<byte> target, int w, int h)
    {
        var (x0, x1, wx) = Taps(sourceWidth, w);
        var (y0, y1, wy) = Taps(sourceHeight, h);
        int sourceStride = sourceWidth * BytesPerPixel;
        for (int y = 0; y < h; y++)
        {
            var top = source.Slice(y0[y] * sourceStride, sourceStride);
            var bottom = source.Slice(y1[y] * sourceStride, sourceStride);
            int wBottom = wy[y], wTop = WeightOne - wBottom;
            var row = target.Slice(y * w * BytesPerPixel, w * BytesPerPixel);
            for (int x = 0; x < w; x++)
            {
                int a = x0[x] * BytesPerPixel, b = x1[x] * BytesPerPixel;
                int wRight = wx[x], wLeft = WeightOne - wRight;
                for (int c = 0; c < BytesPerPixel; c++)
                {
                    int upper = wLeft * top[a + c] + wRight * top[b + c];
                    int lower = wLeft * bottom[a + c] + wRight * bottom[b + c];
                    row[x * BytesPerPixel + c] = (byte)((wTop * upper + wBottom * lower + WeightRounding) >> WeightShift);
                }
            }
        }
    }

    // For each target texel along one axis: the source texels on either side of its centre and the weight
    // (in 256ths) of the second.
    private static (int[] First, int[] Second, int[] Weight) Taps(int sourceSize, int size)
    {
        var first = new int[size];
        var second = new int[size];
        var weight = new int[size];
        double scale = (double)sourceSize / size;
        for (int i = 0; i < size; i++)
        {
            double centre = Math.Max(0d, ((i + 0.5) * scale) - 0.5);
            int lower = Math.Min((int)centre, sourceSize - 1);
            first[i] = lower;
            second[i] = Math.Min(lower + 1, sourceSize - 1);
            weight[i] = (int)Math.Round((centre - lower) * WeightOne);
        }

        return (first, second, weight);
    }
}
