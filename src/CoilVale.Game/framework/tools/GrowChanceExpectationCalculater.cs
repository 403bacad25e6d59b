/*
 * Works out how many tries a growing chance takes on average, from rates typed as text.
 * CalculateExpectation parses the three rate strings, lists the chance of each try and the chance
 * that the first success falls on it, then sums try number times that chance. The result goes to
 * the public fields and the log, and both working lists return to ListPool at the end.
 */
using System.Globalization;
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Scene;

namespace CoilVale.Game.Framework;

/// <summary>
/// The expected number of tries of a chance that grows by <see cref="GrowRate"/> after every failure, from
/// <see cref="MinRate"/> up to <see cref="MaxRate"/>, and the single chance with the same expectation. All
/// arithmetic is decimal.
/// </summary>
public sealed class GrowChanceExpectationCalculater : Component
{
    public decimal GrowRate;
    public decimal MinRate;
    public decimal MaxRate;
    public decimal Expectation;
    public uint MaxCaculateTimes;
    public string SGrowRate = string.Empty;
    public string SMinRate = string.Empty;
    public string SMaxRate = string.Empty;
    public string SExpectation = string.Empty;

    public void CalculateExpectation()
    {
        // Text that is no number stops the run here, so earlier results and rates stay as they
        // were.
        if (!Parse(SGrowRate, out decimal grow) || !Parse(SMinRate, out decimal min) || !Parse(SMaxRate, out decimal max))
        {
            return;
        }

        GrowRate = grow;
        MinRate = min;
        // Capping at 1 keeps 1 - chance from going negative in the miss product.
        MaxRate = Math.Min(max, 1m);
        var chances = ListPool<decimal>.Spawn();
        var firsts = ListPool<decimal>.Spawn();
        decimal miss = 1m;
        // With MaxCaculateTimes at 0 the loop is skipped, the expectation is 0 and the division
        // below is not made.
        for (uint i = 0; MaxCaculateTimes != 0; i++)
        {
            decimal chance = Math.Min(MinRate + (GrowRate * i), MaxRate);
            if (i > 0)
            {
                // Chance that all earlier tries failed. Min 0.5, grow 0.25, max 1 gives chances
                // 0.5, 0.75, 1 and first successes 0.5, 0.375, 0.125, so the expectation is 0.5 +
                // 0.75 + 0.375 = 1.625.
                miss *= 1m - chances[(int)i - 1];
            }

            chances.Add(chance);
            firsts.Add(chance * miss);
            if (chance >= 1m || i + 1 >= MaxCaculateTimes)
            {
                break;
            }
        }

        decimal expectation = 0m;
        for (int i = 0; i < firsts.Count; i++)
        {
            expectation += (i + 1) * firsts[i];
        }

        Expectation = expectation;
        SExpectation = expectation.ToString(CultureInfo.InvariantCulture);
        Log.Info("期望次数:" + SExpectation);
        if (expectation != 0m)
        {
            Log.Info("期望概率:" + (1m / expectation).ToString(CultureInfo.InvariantCulture));
        }

        ListPool<decimal>.Despawn(chances);
        ListPool<decimal>.Despawn(firsts);
    }

    private static bool Parse(string text, out decimal value) =>
        decimal.TryParse(text, NumberStyles.Number, CultureInfo.InvariantCulture, out value);
}
