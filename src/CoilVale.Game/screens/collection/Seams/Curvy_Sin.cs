namespace CoilVale.Game.Screens.Home;

// Stand-in until the home screens bring the menu snakes; delete this file when it lands.

/// <summary>A sine wave between two heights: min + h + h·sin(2π / period · x), h = (max − min) / 2.</summary>
public sealed class Curvy_Sin
{
    private const float DefaultPeriod = 2f;

    public Curvy_Sin(float lifeTime, float minPos, float maxPos)
    {
        this.lifeTime = lifeTime > 0f ? lifeTime : DefaultPeriod;
        MinPos = minPos;
        MaxPos = maxPos;
    }

    /// <summary>Period in seconds.</summary>
    public float lifeTime { get; }

    public float MinPos { get; }

    public float MaxPos { get; }

    public float Evaluate(float x)
    {
        float h = (MaxPos - MinPos) / 2f;
        return MinPos + h + h * MathF.Sin(2f * MathF.PI / lifeTime * x);
    }
}
