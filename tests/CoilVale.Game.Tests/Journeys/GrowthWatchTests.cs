/*
 * Feeds named series of numbers one by one into a GrowthWatch and checks whether its verdict, a
 * non-null result from Rising, matches the expectation given with the series.
 */
using CoilVale.Harness.Soak;

namespace CoilVale.Game.Tests.Journeys;

public sealed class GrowthWatchTests
{
    public static TheoryData<string, double[], bool> Series => new()
    {
        // One timer more left behind by every battle.
        { "a leak", [5, 5, 6, 6, 7, 7, 8, 9, 9, 10, 10, 11], true },
        { "memory that grows by 8 MB a sample", [80, 88, 96, 104, 112, 120, 128, 136, 144], true },
        { "noise around a level", [5, 3, 6, 4, 5, 6, 3, 5, 4, 6, 5, 3], false },
        { "a cache that fills and stays", [80, 95, 110, 140, 141, 139, 142, 140, 141], false },
        { "a rise within the slack", [100, 100, 101, 101, 102, 102, 103, 103, 104], false },
        { "too few samples", [1, 2, 3, 4, 50, 60, 70, 80], false },
    };

    [Theory]
    [MemberData(nameof(Series))]
    public void Only_a_rise_that_goes_on_to_the_end_is_judged_a_rise(string what, double[] samples, bool rising)
    {
        // Both slacks matter to the series: the one within the slack gains 4 in all, more than the
        // absolute 3 but less than 5% of 100.
        var watch = new GrowthWatch(what, absoluteSlack: 3, relativeSlack: 0.05);
        foreach (var s in samples)
        {
            watch.Add(s);
        }

        Assert.Equal(rising, watch.Rising() is not null);
    }
}
