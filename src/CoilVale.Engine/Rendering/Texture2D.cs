namespace CoilVale.Engine.Rendering;

/// <summary>
/// A picture in memory. Pixels are premultiplied RGBA8, rows top to bottom. The GPU layer uploads a
/// texture the first time it is drawn and again whenever <see cref="Version"/> changes.
/// </summary>
public class Texture2D
{
    private static int s_nextId;

    public Texture2D(int width, int height, byte[]? pixels, string name, bool mipmaps = true)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"Texture '{name}' has no area.");
        }

        if (pixels is not null && pixels.Length != width * height * 4)
        {
            throw new ArgumentException($"Texture '{name}' expects {width * height * 4} bytes.", nameof(pixels));
        }

        Id = Interlocked.Increment(ref s_nextId);
        Width = width;
        Height = height;
        Pixels = pixels;
        Name = name;
        Mipmaps = mipmaps;
    }

    /// <summary>Unique for the process; the GPU layer keys its uploads on it.</summary>
    public int Id { get; }

    public int Width { get; }

    public int Height { get; }

    public string Name { get; }

    /// <summary>Premultiplied RGBA8; null for a render target, whose pixels live on the GPU.</summary>
    public byte[]? Pixels { get; }

    public bool Mipmaps { get; }

    /// <summary>Repeat lets texture coordinates beyond 0..1 tile a whole texture (map grounds, reel strips).</summary>
    public TextureWrap Wrap { get; set; } = TextureWrap.Clamp;

    /// <summary>Bumped by whoever writes <see cref="Pixels"/>, so the next draw uploads again.</summary>
    public int Version { get; private set; }

    /// <summary>True once released; drawing it draws nothing.</summary>
    public bool Released { get; private set; }

    public void MarkDirty() => Version++;

    public void Release() => Released = true;
}
