namespace CoilVale.Engine.Rendering.Particles;

/// <summary>A value drawn uniformly between two ends for each new particle (equal ends: a constant).</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static FloatRange Constant(float value) => new(value, value);

    public float Lerp(float t) => Min + (Max - Min) * t;
}
