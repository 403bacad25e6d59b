using System.Globalization;

namespace CoilVale.Harness.Soak;

/// <summary>
/// Figures sampled at the same quiet point again and again (the home screen at rest). A figure rises steadily when,
/// of the run's samples cut in three, each third's median is above the one before by half the slack or more, every
/// sample of the last third is above every sample of the first, and the first and last medians lie further apart
/// than the slack: noise does not do that, and neither does a cache that fills up and then stays; a leak does.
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
        var middle = _samples.Skip(third).Take(_samples.Count - 2 * third).ToArray();
        var last = _samples.Skip(_samples.Count - third).ToArray();
        double firstMedian = Median(first);
        double lastMedian = Median(last);
        double slack = Math.Max(absoluteSlack, firstMedian * relativeSlack);
        double middleMedian = Median(middle);
        // Half the slack at each third: a cache that filled by the middle of the run does not rise at the end.
        if (last.Min() > first.Max() && middleMedian - firstMedian > slack / 2 && lastMedian - middleMedian > slack / 2
            && lastMedian - firstMedian > slack)
        {
            return $"{Name} kept rising: median {Show(firstMedian)} over the first {third} samples, {Show(middleMedian)} over the next {middle.Length}, {Show(lastMedian)} over the last {third} (of {_samples.Count})";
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
