namespace CoilVale.Engine.Hosting;

public sealed class SeededRandom(int seed) : IRandomSource
{
    private readonly Random _random = new(seed);

    public SeededRandom()
        : this(Environment.TickCount)
    {
    }

    public int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    public float Range(float min, float max)
    {
        if (max <= min)
        {
            return min;
        }

        // NextDouble is [0, 1); scaling by a hair over 1 and clamping lets max itself come out.
        double t = Math.Min(1.0, _random.NextDouble() * (1.0 + 1e-7));
        return (float)(min + (max - min) * t);
    }

    public float Value => Range(0f, 1f);
}
