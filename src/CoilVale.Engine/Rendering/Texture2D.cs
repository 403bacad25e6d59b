namespace CoilVale.Engine.Rendering;

/// <summary>
/// A picture in memory. Pixels are premultiplied RGBA8, rows top to bottom. The GPU layer uploads a
/// texture the first time it is drawn and again whenever <see cref="Version"/> changes.
/// </summary>
public class Texture2D
{
    private static int s_nextId;
    private byte[]? _mipChain;
    private int _mipChainVersion;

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

    /// <summary>
    /// The mip levels below the pixels (see <see cref="MipLevels.Build"/>), made with the pixels so that the GPU
    /// layer hands them over instead of making them itself; none when not made, once taken, or when the pixels
    /// have changed since.
    /// </summary>
    public byte[]? MipChain => _mipChainVersion == Version ? _mipChain : null;

    /// <summary>Keeps the mip levels made from the current pixels; they must run from half size down to 1 x 1.</summary>
    public void SetMipChain(byte[] chain)
    {
        ArgumentNullException.ThrowIfNull(chain);
        if (Pixels is null || !Mipmaps || chain.Length != MipLevels.SmallerLevelsLength(Width, Height))
        {
            throw new ArgumentException($"Texture '{Name}' takes {MipLevels.SmallerLevelsLength(Width, Height)} bytes of mip levels below its pixels.", nameof(chain));
        }

        _mipChain = chain;
        _mipChainVersion = Version;
    }

    /// <summary>The mip levels of the current pixels, once: the GPU layer drops them after the upload.</summary>
    public byte[]? TakeMipChain()
    {
        var chain = MipChain;
        _mipChain = null;
        return chain;
    }

    public void MarkDirty() => Version++;

    public void Release() => Released = true;
}
