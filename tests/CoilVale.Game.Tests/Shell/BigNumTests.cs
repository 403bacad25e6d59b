/*
 * Pins down BigNum, a number held as a float Key times ten to the power JingDu, through its
 * conversions, text forms, arithmetic and comparisons. Most tests compare a result with fixed
 * rows, and Keys that come out of a calculation are mostly checked to five decimals because they
 * are floats. Where bad input should give a fallback value plus a log line, the operation runs
 * inside Capture, which listens to the static Log for just that long and hands back what was
 * written.
 */
using System.Globalization;
using CoilVale.Engine.Diagnostics;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Tests.Shell;

public sealed class BigNumTests
{
    /// <summary>
    /// Digits past the fifth are cut, not rounded: 123456 keeps 12345 and becomes 1.2345 with
    /// JingDu 5, and 999999 stays 9.9999 instead of carrying to 1 with JingDu 6. The sign lives in
    /// Key, so -250 is -2.5 with JingDu 2.
    /// </summary>
    [Theory]
    [InlineData(123456, 1.2345f, 5)]
    [InlineData(999999, 9.9999f, 5)]
    [InlineData(2147483647, 2.1474f, 9)]
    [InlineData(12000, 1.2f, 4)]
    [InlineData(-250, -2.5f, 2)]
    [InlineData(0, 0f, 0)]
    public void An_int_converts_to_five_cut_significant_digits(int value, float key, int jingDu)
    {
        BigNum n = value;
        Assert.Equal(key, n.Key, 5);
        Assert.Equal(jingDu, n.JingDu);
    }

    /// <summary>
    /// Below ten thousand the whole number is printed, so 9999 has no unit while 12000 becomes 12K.
    /// Show does round to two decimals: int.MaxValue is stored as 2.1474 with JingDu 9 and prints
    /// as 2.15B.
    /// </summary>
    [Theory]
    [InlineData(123456, true, "123.45K")]
    [InlineData(999999, true, "999.99K")]
    [InlineData(1000000, true, "1M")]
    [InlineData(12000, true, "12K")]
    [InlineData(9999, true, "9999")]
    [InlineData(0, true, "0")]
    [InlineData(0, false, "0")]
    [InlineData(2147483647, true, "2.15B")]
    [InlineData(150, false, "150")]
    public void Show_writes_units_and_the_whole_number_below_ten_thousand(int value, bool currency, string expected) =>
        Assert.Equal(expected, ((BigNum)value).Show(currency));

    /// <summary>
    /// 9.99999 with JingDu 5 is 999.999K, which rounds to 1000K and so has to carry into 1M.
    /// Letters start at JingDu 15 and move on every three powers: 93 is 26 steps past aa, which
    /// gives ba. Powers in between scale the number, so 2 with JingDu 16 is 20aa.
    /// </summary>
    [Theory]
    [InlineData(9.99999f, 5, "1M")]
    [InlineData(1f, 15, "1aa")]
    [InlineData(1f, 93, "1ba")]
    [InlineData(2f, 16, "20aa")]
    [InlineData(1.5f, 12, "1.5T")]
    public void Show_carries_and_switches_to_letters_past_the_units(float key, int jingDu, string expected) =>
        Assert.Equal(expected, new BigNum(key, jingDu).Show(false));

    [Fact]
    public void Letter_suffixes_stay_unambiguous_past_the_two_letter_range()
    {
        var seen = new HashSet<string>();
        // Two letters give 26 * 26 = 676 suffixes, so 3000 steps run well into longer ones. Key
        // stays 1, which leaves the suffix as the only thing that can tell two results apart.
        for (int jingDu = 15; jingDu < 15 + 3 * 3000; jingDu += 3)
        {
            string shown = new BigNum(1f, jingDu).Show(false);
            Assert.True(seen.Add(shown), shown);
        }
    }

    /// <summary>
    /// Exponent text is taken without normalising, so 15e3 keeps Key 15. Plain text goes through
    /// the same five-digit cut as an int.
    /// </summary>
    [Theory]
    [InlineData("1.5E+10", 1.5f, 10)]
    [InlineData("15e3", 15f, 3)]
    [InlineData("2.5", 2.5f, 0)]
    [InlineData("123456", 1.2345f, 5)]
    public void Text_reads_exponent_forms_as_written_and_plain_numbers_converted(string text, float key, int jingDu)
    {
        var n = new BigNum(text);
        Assert.Equal(key, n.Key, 5);
        Assert.Equal(jingDu, n.JingDu);
    }

    [Theory]
    [InlineData("", "num is null or empty")]
    [InlineData("abc", "Invalid number:abc")]
    [InlineData("x.5E+3", "Invalid number:x.5E+3")]
    public void Unreadable_text_is_zero_with_a_warning(string text, string warning)
    {
        // The equality check runs inside the captured action, so the warning raised while the text
        // is parsed lands in the list.
        var lines = Capture(() => Assert.Equal(BigNum.Zero, new BigNum(text)));
        Assert.Contains(lines, l => l.Level == LogLevel.Warning && l.Message.Contains(warning, StringComparison.Ordinal));
    }

    [Fact]
    public void Numbers_read_and_print_the_same_under_a_comma_decimal_locale()
    {
        // The culture is ambient state, so it must be put back even when an assertion throws, or
        // later code in the same context would run under German formatting.
        var before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Assert.Equal("123.45K", ((BigNum)123456).Show(true));
            Assert.Equal("2.15B", ((BigNum)2147483647).Show(false));
            Assert.Equal("2.5", ((BigNum)2.5).Show(false));
            Assert.Equal(new BigNum(1.5f, 10), new BigNum("1.5E+10"));
            Assert.Equal("1.5e10", new BigNum(1.5f, 10).ToString());
            Assert.Equal("1.23e4", BigNum.ConvertDoubleNumToString(12345));
            Assert.Equal(2.5f, new BigNum("2.5").Key);
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// With a gap of six powers the smaller operand is dropped, so 5e3 + 5e9 is exactly 5e9, and
    /// 5e3 - 5e9 keeps the sign of the subtracted side. With a gap of one both count: 0.5 + 5 gives
    /// 5.5 with JingDu 4. In the product 5 * 4 = 20 with JingDu 5 is normalised to 2 with JingDu 6.
    /// </summary>
    [Fact]
    public void Sums_drop_an_operand_six_powers_smaller_and_normalise_otherwise()
    {
        Assert.Equal(new BigNum(5f, 9), new BigNum(5f, 3) + new BigNum(5f, 9));
        var sum = new BigNum(5f, 3) + new BigNum(5f, 4);
        Assert.Equal(5.5f, sum.Key, 5);
        Assert.Equal(4, sum.JingDu);
        var difference = new BigNum(5f, 3) - new BigNum(5f, 9);
        Assert.Equal(-5f, difference.Key);
        Assert.Equal(9, difference.JingDu);
        var product = new BigNum(5f, 3) * new BigNum(4f, 2);
        Assert.Equal(2f, product.Key, 5);
        Assert.Equal(6, product.JingDu);
        Assert.Equal(BigNum.One, BigNum.Pow(new BigNum(3f, 7), 0));
        Assert.Equal(new BigNum(8f, 6), BigNum.Pow(new BigNum(2f, 2), 3));
    }

    [Fact]
    public void Division_by_zero_warns_and_answers_zero()
    {
        var lines = Capture(() => Assert.Equal(BigNum.Zero, new BigNum(1f, 2) / BigNum.Zero));
        Assert.Contains(lines, l => l.Level == LogLevel.Warning && l.Message.Contains("1e2 / 0 分母为零", StringComparison.Ordinal));
    }

    /// <summary>
    /// 1e9 is below int.MaxValue and is still refused, so callers must keep JingDu at eight or less
    /// to get a real value; otherwise they receive int.MaxValue. A round trip through BigNum also
    /// loses the sixth digit: 123456 comes back as 123450.
    /// </summary>
    [Fact]
    public void The_int_conversion_refuses_exponent_nine_with_an_error()
    {
        int value = 0;
        var lines = Capture(() => value = (int)new BigNum(1f, 9));
        Assert.Equal(int.MaxValue, value);
        Assert.Contains(lines, l => l.Level == LogLevel.Error && l.Message.Contains("1e9精度超过int上限!", StringComparison.Ordinal));
        Assert.Equal(123450, (int)(BigNum)123456);
    }

    /// <summary>
    /// For negatives the larger exponent means the smaller number: -1e4 is below -9e3. No row holds
    /// two equal values, which is why a &lt; b can be asserted as the plain opposite of a &gt; b;
    /// equality is covered by the separate copy.
    /// </summary>
    [Theory]
    [InlineData(5f, 3, 4f, 3, true)]
    [InlineData(1f, 4, 9f, 3, true)]
    [InlineData(-1f, 4, -9f, 3, false)]
    [InlineData(0f, 0, -2f, 5, true)]
    [InlineData(-2f, 5, 3f, 1, false)]
    public void Comparison_weighs_exponents_by_sign(float ak, int aj, float bk, int bj, bool greater)
    {
        var a = new BigNum(ak, aj);
        var b = new BigNum(bk, bj);
        Assert.Equal(greater, a > b);
        Assert.Equal(!greater, a < b);
        var same = new BigNum(ak, aj);
        Assert.True(a >= same);
        Assert.False(a < same);
    }

    private static List<LogEntry> Capture(Action action)
    {
        var lines = new List<LogEntry>();
        void Collect(LogEntry e) => lines.Add(e);
        // Log.Logged is a static event, so the handler has to come off in the finally block, or it
        // would outlive this call and go on collecting.
        Log.Logged += Collect;
        try
        {
            action();
        }
        finally
        {
            Log.Logged -= Collect;
        }

        return lines;
    }
}
