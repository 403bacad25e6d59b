namespace CoilVale.Engine.Rendering.Particles;

/// <summary>A factor over a particle's life (size over life): keys at times 0..1, linear between them.</summary>
public sealed class ParticleCurve
{
    private readonly (float Time, float Value)[] _keys;

    public ParticleCurve(params (float Time, float Value)[] keys)
    {
        if (keys.Length == 0)
        {
            throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        }

        _keys = [.. keys.OrderBy(k => k.Time)];
    }

    /// <summary>Always 1: the size stays as it started.</summary>
    public static ParticleCurve One { get; } = new((0f, 1f));

    /// <summary>Full size that shrinks to nothing.</summary>
    public static ParticleCurve Shrink { get; } = new((0f, 1f), (1f, 0f));

    /// <summary>The factor at <paramref name="t"/> of the life (0..1).</summary>
    public float Evaluate(float t)
    {
        var keys = _keys;
        if (t <= keys[0].Time)
        {
            return keys[0].Value;
        }

        for (int i = 1; i < keys.Length; i++)
        {
            if (t <= keys[i].Time)
            {
                var (t0, v0) = keys[i - 1];
                var (t1, v1) = keys[i];
                return t1 > t0 ? v0 + (v1 - v0) * (t - t0) / (t1 - t0) : v1;
            }
        }

        return keys[^1].Value;
    }
}
