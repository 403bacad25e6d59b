namespace CoilVale.Game.Screens.Home;

/// <summary>A sine wave from <see cref="MinPos"/> to <see cref="MaxPos"/> over <see cref="lifeTime"/> seconds.</summary>
public sealed class Curvy_Sin
{
    /// <summary>The period used when none (or a period of 0 or less) is given, in seconds.</summary>
    public const float DefaultPeriod = 2f;

    public Curvy_Sin(float period, float min, float max)
    {
        lifeTime = period <= 0f ? DefaultPeriod : period;
        MinPos = min;
        MaxPos = max;
    }

    /// <summary>The period, in seconds.</summary>
    public float lifeTime { get; }

    public float MinPos { get; }

    public float MaxPos { get; }

    /// <summary>MinPos + h + h sin(2 pi x / period), with h half the range.</summary>
    public float Evaluate(float x)
    {
        float h = (MaxPos - MinPos) * 0.5f;
        return MinPos + h + h * MathF.Sin(2f * MathF.PI / lifeTime * x);
    }
}
