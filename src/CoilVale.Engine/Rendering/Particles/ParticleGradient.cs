namespace CoilVale.Engine.Rendering.Particles;

/// <summary>
/// Colour over a particle's life: keys at times 0..1, blended linearly between them, held before the first
/// and after the last. It multiplies the particle's start colour.
/// </summary>
public sealed class ParticleGradient
{
    private readonly (float Time, Color Color)[] _keys;

    public ParticleGradient(params (float Time, Color Color)[] keys)
    {
        if (keys.Length == 0)
        {
            throw new ArgumentException("A gradient needs at least one key.", nameof(keys));
        }

        _keys = [.. keys.OrderBy(k => k.Time)];
    }

    /// <summary>White all the way: leaves the start colour as it is.</summary>
    public static ParticleGradient None { get; } = new((0f, Color.White));

    /// <summary>Full colour that fades to transparent over the life.</summary>
    public static ParticleGradient FadeOut { get; } = new((0f, Color.White), (1f, Color.White.WithAlpha(0f)));

    /// <summary>The colour at <paramref name="t"/> of the life (0..1).</summary>
    public Color Evaluate(float t)
    {
        var keys = _keys;
        if (t <= keys[0].Time)
        {
            return keys[0].Color;
        }

        for (int i = 1; i < keys.Length; i++)
        {
            if (t <= keys[i].Time)
            {
                var (t0, c0) = keys[i - 1];
                var (t1, c1) = keys[i];
                return Color.Lerp(c0, c1, t1 > t0 ? (t - t0) / (t1 - t0) : 1f);
            }
        }

        return keys[^1].Color;
    }
}
