/*
 * Exercises the framework's helpers for time, text, paths, weighted choice and compression. Tests
 * that depend on the running clock or on game state create a FrameworkGame and dispose of it at
 * the end; the others call the static helpers directly. Clock checks use Unix milliseconds, and
 * calendar checks use date-times already shifted to UTC+8.
 */
using CoilVale.Game.Framework;

namespace CoilVale.Game.Tests.Framework;

public sealed class ClockAndTextTests
{
    /// <summary>
    /// Subtracting DateTime values ignores their Kind, so the argument must already be in UTC.
    /// </summary>
    private static long Millis(DateTime utc) => (long)(utc - DateTime.UnixEpoch).TotalMilliseconds;

    [Fact]
    public void The_clock_follows_real_time_from_its_base_and_ignores_later_changes_of_the_device_clock()
    {
        using var game = new FrameworkGame();
        long start = ZFTimeUtils.CurrentTimeMillis();
        Assert.Equal(Millis(FrameworkGame.Start), start);

        game.Seconds(2);
        // The wall clock jumps five hours after the base was taken, yet only the two played
        // seconds, about 2000 ms, may show.
        game.Clock.WallOffset = TimeSpan.FromHours(5);
        Assert.InRange(ZFTimeUtils.CurrentTimeMillis() - start, 1990, 2010);
        Assert.False(ZFTimeUtils.IsNetTime);

        // The net time is set in seconds but read in milliseconds, so one second later the clock
        // reads about 1_700_000_001_000.
        ZFTimeUtils.SetNetTime(1_700_000_000);
        game.Seconds(1);
        Assert.True(ZFTimeUtils.IsNetTime);
        Assert.InRange(ZFTimeUtils.CurrentTimeMillis(), 1_700_000_000_990, 1_700_000_001_010);
    }

    [Fact]
    public void Days_begin_at_midnight_in_utc_plus_eight()
    {
        Assert.Equal(new DateTime(1970, 1, 1, 8, 0, 0), ZFTimeUtils.GetDateTimeM(0));
        Assert.Equal(0, ZFTimeUtils.DateTimeToMillis(new DateTime(1970, 1, 1, 8, 0, 0)));

        // This is 23:59:59.999 at UTC+8: one millisecond more falls on the next day, while an hour
        // less stays on the same one.
        long before = Millis(new DateTime(2024, 5, 1, 15, 59, 59, 999, DateTimeKind.Utc));
        Assert.False(ZFTimeUtils.IsSameDay(ZFTimeUtils.GetDateTimeM(before), ZFTimeUtils.GetDateTimeM(before + 1)));
        Assert.True(ZFTimeUtils.IsSameDay(ZFTimeUtils.GetDateTimeM(before - 3_600_000), ZFTimeUtils.GetDateTimeM(before)));

        // 16:30 UTC on 1 May is 00:30 on 2 May at UTC+8, so 23:00 on 2 May counts as today.
        using var game = new FrameworkGame(start: new DateTime(2024, 5, 1, 16, 30, 0, DateTimeKind.Utc));
        Assert.Equal(new DateTime(2024, 5, 2, 0, 30, 0), ZFTimeUtils.CurrentNetTime);
        Assert.True(ZFTimeUtils.IsToday(new DateTime(2024, 5, 2, 23, 0, 0)));
    }

    [Theory]
    [InlineData(1023L, "1023 B")]
    [InlineData(1024L, "1.00 KB")]
    [InlineData(1_048_576L, "1.00 MB")]
    [InlineData(1_073_741_824L, "1.00 GB")]
    public void Byte_counts_read_in_the_largest_whole_unit(long length, string expected) =>
        Assert.Equal(expected, StringUtils.GetLengthString(length));

    /// <summary>
    /// An empty part still gets its own seam, which is why the last case has two slashes. A leading
    /// slash on the first part is kept.
    /// </summary>
    [Theory]
    [InlineData(new[] { "a", "b" }, "a/b")]
    [InlineData(new[] { "a/", "/b" }, "a/b")]
    [InlineData(new[] { "/a", "b" }, "/a/b")]
    [InlineData(new[] { "a", "", "b" }, "a//b")]
    public void Paths_join_with_one_slash_at_each_seam(string[] parts, string expected) =>
        Assert.Equal(expected, PathExtension.Combine(parts));

    [Fact]
    public void Formatting_leaves_an_unmatched_placeholder_and_uses_no_culture()
    {
        var culture = Thread.CurrentThread.CurrentCulture;
        try
        {
            // German formatting would give 1,5, so the expected 1.5 shows that the thread's
            // culture is not used.
            Thread.CurrentThread.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
            Assert.Equal("1.5 {1}", ZFString.Format("{0} {1}", 1.5));
            Assert.Equal("True/{2}", ZFString.Format("{0}/{2}", true, 3));
        }
        finally
        {
            Thread.CurrentThread.CurrentCulture = culture;
        }
    }

    [Fact]
    public void A_weighted_choice_follows_the_weights_and_answers_minus_one_when_nothing_can_be_chosen()
    {
        using var game = new FrameworkGame();
        Assert.Equal(-1, ZFMath.WeightRandom([]));
        Assert.Equal(-1, ZFMath.WeightRandom([0f, 0f]));

        var counts = new int[3];
        for (int i = 0; i < 3000; i++)
        {
            int pick = ZFMath.WeightRandom([1f, 0f, 3f]);
            // Minus one is no valid index, so such a draw is left out of the counts.
            if (pick >= 0)
            {
                counts[pick]++;
            }
        }

        Assert.Equal(0, counts[1]);
        // Weights 1 and 3 give an expected share of 0.75. Over 3000 draws the standard deviation
        // is about 0.008, so these bounds lie some six deviations away and chance failures are
        // very rare.
        Assert.InRange(counts[2] / (double)(counts[0] + counts[2]), 0.7, 0.8);
        Assert.Same(ShareWait.ForSeconds(0.5f), ShareWait.ForSeconds(0.5f));
    }

    [Fact]
    public void Compressed_text_comes_back_and_text_that_is_not_compressed_is_refused()
    {
        string packed = StringUtils.CompressString("{\"mCommand\":\"time\",\"ü\":1}");
        Assert.Equal("{\"mCommand\":\"time\",\"ü\":1}", StringUtils.DecompressString(packed));
        Assert.False(StringUtils.TryDecompressString("not base64!", out _));
        // This is valid Base64 around uncompressed bytes, so it passes the decoding that stops the
        // previous input and must fail at decompression.
        Assert.False(StringUtils.TryDecompressString(Convert.ToBase64String("plain"u8.ToArray()), out _));
    }
}
