using CoilVale.Engine.Hosting;

namespace CoilVale.Game.Framework;

/// <summary>Random choices on the game's random source (seeded in tests).</summary>
public static class ZFMath
{
    /// <summary>A uniform float in [0, <paramref name="max"/>], both ends possible.</summary>
    public static float RandomFloatRange(float max) => Random().Range(0f, max);

    /// <summary>
    /// An index drawn with probability proportional to its weight; -1 for an empty list, all-zero weights or a
    /// draw that lands exactly on the sum. Callers must handle -1.
    /// </summary>
    public static int WeightRandom(IReadOnlyList<float> weights)
    {
        float sum = 0f;
        for (int i = 0; i < weights.Count; i++)
        {
            sum += weights[i];
        }

        float r = RandomFloatRange(sum);
        for (int i = 0; i < weights.Count; i++)
        {
            r -= weights[i];
            if (r < 0f)
            {
                return i;
            }
        }

        return -1;
    }

    private static IRandomSource Random() => EngineHost.Current.Services.Random;
}
