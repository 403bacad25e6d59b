using CoilVale.Engine.Hosting;

namespace CoilVale.Engine.Rendering.Particles;

/// <summary>The picture of particles that have no sprite: a round dot with a soft edge (premultiplied).</summary>
public static class SoftDot
{
    /// <summary>Side of the dot's texture in pixels.</summary>
    public const int Size = 64;

    private static Sprite? s_sprite;

    static SoftDot()
    {
        ProcessState.Register(nameof(SoftDot), static () => s_sprite = null);
    }

    /// <summary>The shared dot, made on first use.</summary>
    public static Sprite Sprite => s_sprite ??= Make();

    private static Sprite Make()
    {
        var pixels = new byte[Size * Size * 4];
        float c = (Size - 1) * 0.5f;
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                float d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c)) / c;
                // Solid core, then a smooth fall to nothing at the rim.
                float a = d <= 0.35f ? 1f : Math.Clamp(1f - (d - 0.35f) / 0.65f, 0f, 1f);
                a = a * a * (3f - 2f * a);
                byte v = (byte)MathF.Round(a * 255f);
                int i = (y * Size + x) * 4;
                pixels[i] = v;
                pixels[i + 1] = v;
                pixels[i + 2] = v;
                pixels[i + 3] = v;
            }
        }

        // At 100 pixels per unit the dot is 0.64 units; particles are sized by their own size, not this.
        return Sprite.FromTexture(new Texture2D(Size, Size, pixels, "particle-dot"), "particle-dot");
    }
}
