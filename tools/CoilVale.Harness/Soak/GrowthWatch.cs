using System.Globalization;

namespace CoilVale.Harness.Soak;

/// <summary>
/// Figures sampled at the same quiet point again and again (the home screen at rest). A figure rises steadily when
/// every sample of the last third of the run is above every sample of the first third and their medians lie
/// further apart than the slack: noise and a warm cache do not do that, a leak does.
/// </summary>
internal sealed class GrowthWatch(string name, double absoluteSlack, double relativeSlack)
{
    /// <summary>Fewer samples than this say nothing about a trend.</summary>
    public const int MinimumSamples = 9;

    private readonly List<double> _samples = [];

    public string Name { get; } = name;

    public int Count => _samples.Count;

    public void Add(double value) => _samples.Add(value);

    /// <summary>Why the figure is judged to keep rising; none when it is not (or there are too few samples).</summary>
    public string? Rising()
    {
        if (_samples.Count < MinimumSamples)
        {
            return null;
        }

        int third = _samples.Count / 3;
        var first = _samples.Take(third).ToArray();
        var last = _samples.Skip(_samples.Count - third).ToArray();
        double firstMedian = Median(first);
        double lastMedian = Median(last);
        double slack = Math.Max(absoluteSlack, firstMedian * relativeSlack);
        if (last.Min() > first.Max() && lastMedian - firstMedian > slack)
        {
            return $"{Name} kept rising: median {Show(firstMedian)} over the first {third} samples, {Show(lastMedian)} over the last {third} (of {_samples.Count})";
        }

        return null;
    }

    public string Summary() => _samples.Count == 0
        ? $"{Name}: no sample"
        : $"{Name}: first {Show(_samples[0])}, last {Show(_samples[^1])}, min {Show(_samples.Min())}, max {Show(_samples.Max())} over {_samples.Count} samples";

    private static double Median(double[] values)
    {
        var sorted = values.Order().ToArray();
        int mid = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
    }

    private static string Show(double v) => v.ToString(v >= 100 ? "0" : "0.#", CultureInfo.InvariantCulture);
}
