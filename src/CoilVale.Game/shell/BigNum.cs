using System.Globalization;
using EngineLog = CoilVale.Engine.Diagnostics.Log;

namespace CoilVale.Game.Shell;

/// <summary>
/// A number far beyond the integer range: a single-precision mantissa <see cref="Key"/> and a base-10 exponent
/// <see cref="JingDu"/>, worth Key x 10^JingDu. Normal form: 1 &lt;= |Key| &lt; 10, or zero (0, 0). Every text
/// is read and written in the invariant culture, so a number reads and prints the same under any OS locale.
/// </summary>
public partial struct BigNum : IEquatable<BigNum>
{
    public static readonly BigNum Zero = new(0f, 0);

    public static readonly BigNum One = ConvertNumToBigNum(1);

    // From 100,000 on, a converted number keeps five significant digits, cut and not rounded.
    private const int CutFromExponent = 5;
    private const int CutDigits = 5;
    private const float CutDivisor = 10000f;

    private static CultureInfo Invariant => CultureInfo.InvariantCulture;

    public float Key;
    public int JingDu;

    public BigNum(float key, int jingDu)
    {
        Key = key;
        JingDu = jingDu;
        Normalize();
    }

    public BigNum(BigNum other)
    {
        Key = other.Key;
        JingDu = other.JingDu;
    }

    /// <summary>
    /// Reads a text: "1.5E+10" and "15e3" keep the mantissa as written (no normalisation); any other text is
    /// read as a decimal number. Empty or unreadable text gives zero with a warning.
    /// </summary>
    public BigNum(string? text)
    {
        this = FromText(text);
    }

    public float OutKey
    {
        readonly get => Key;
        set => Key = value;
    }

    public int OutJingDu
    {
        readonly get => JingDu;
        set => JingDu = value;
    }

    public static BigNum Parse(string? text) => new(text);

    public static implicit operator BigNum(int value) => ConvertNumToBigNum(value);

    public static implicit operator BigNum(float value) => ConvertNumToBigNum(value);

    public static implicit operator BigNum(double value) => ConvertNumToBigNum(value);

    public readonly BigNum Clone()
    {
        var copy = this;
        copy.Normalize();
        return copy;
    }

    /// <summary>Brings the mantissa into [1, 10) and moves the exponent to match; a vanishing mantissa becomes zero.</summary>
    public void Normalize()
    {
        float a = MathF.Abs(Key);
        if (a > 0f && (a >= 10f || a < 1f))
        {
            int s = (int)MathF.Floor(MathF.Log10(a));
            JingDu += s;
            a /= MathF.Pow(10f, s);
        }

        Key = Key < 0f ? -a : a;
        if (IsApproximatelyZero(Key))
        {
            Key = 0f;
            JingDu = 0;
        }
    }

    /// <summary>The number as a big number: five significant digits (cut) from 100,000 on.</summary>
    public static BigNum ConvertNumToBigNum(double value)
    {
        double a = Math.Abs(value);
        if (a == 0d)
        {
            return Zero;
        }

        string t = a.ToString(Invariant);
        float mantissa;
        int exponent;
        int plus = t.IndexOf('+', StringComparison.Ordinal);
        if (plus > 0)
        {
            mantissa = float.Parse(t.AsSpan(0, plus - 1), NumberStyles.Float, Invariant);
            exponent = int.Parse(t.AsSpan(plus + 1), NumberStyles.Integer, Invariant);
        }
        else
        {
            exponent = (int)Math.Truncate(Math.Log10(a));
            mantissa = exponent < CutFromExponent
                ? (float)a / MathF.Pow(10f, exponent)
                : float.Parse(t.AsSpan(0, Math.Min(CutDigits, t.Length)), NumberStyles.Float, Invariant) / CutDivisor;
        }

        var result = new BigNum { Key = value < 0 ? -mantissa : mantissa, JingDu = exponent };
        result.Normalize();
        return result;
    }

    /// <summary>The value as a double: the largest double beyond exponent 307.</summary>
    public static double Parse(BigNum value) => value.JingDu > 307 ? double.MaxValue : ToDouble(value);

    public static double ToDouble(BigNum value) => value.Key * Math.Pow(10d, value.JingDu);

    /// <summary>The value of a table text, which is expected in exponent notation.</summary>
    public static double ToDouble(string text)
    {
        if (!text.Contains("E+", StringComparison.Ordinal) && !text.Contains('e', StringComparison.Ordinal))
        {
            EngineLog.Error("表中数据必须使用科学记数格式");
        }

        return ToDouble(new BigNum(text));
    }

    public static explicit operator int(BigNum value)
    {
        if (value.JingDu < 9)
        {
            return (int)Math.Round(ToDouble(value), MidpointRounding.ToEven);
        }

        EngineLog.Error(value.ToString() + "精度超过int上限!");
        return int.MaxValue;
    }

    public static explicit operator float(BigNum value)
    {
        if (value.JingDu < 38)
        {
            return (float)ToDouble(value);
        }

        EngineLog.Error(value.ToString() + "精度超过float上限!");
        return float.MaxValue;
    }

    public static explicit operator double(BigNum value)
    {
        if (value.JingDu < 308)
        {
            return ToDouble(value);
        }

        EngineLog.Error(value.ToString() + "精度超过double上限!");
        return double.MaxValue;
    }

    /// <summary>"Key" when the exponent is 0, else "{Key}e{JingDu}".</summary>
    public override readonly string ToString() =>
        JingDu == 0 ? Key.ToString(Invariant) : string.Format(Invariant, "{0}e{1}", Key, JingDu);

    public readonly string SaveString() => ToString();

    /// <summary>Rounds the mantissa to two decimals and answers the value.</summary>
    public BigNum ConvertBlockValue()
    {
        Key = float.Parse(Key.ToString("0.##", Invariant), NumberStyles.Float, Invariant);
        return this;
    }

    public static string ConvertNum(BigNum value) => value.Show(false);

    /// <summary>"{mantissa:f2}e{exponent}" of a plain double.</summary>
    public static string ConvertDoubleNumToString(double num)
    {
        int e = (int)Math.Truncate(Math.Log10(num));
        return string.Format(Invariant, "{0:f2}e{1}", num / Math.Pow(10d, e), e);
    }

    private static BigNum FromText(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            EngineLog.Warning("num is null or empty");
            return Zero;
        }

        int plus = text.LastIndexOf('+');
        if (plus >= 0)
        {
            return FromParts(text, plus > 0 ? text[..(plus - 1)] : string.Empty, text[(plus + 1)..]);
        }

        int e = text.LastIndexOf('e');
        if (e >= 0)
        {
            return FromParts(text, text[..e], text[(e + 1)..]);
        }

        if (!double.TryParse(text, NumberStyles.Float, Invariant, out double v))
        {
            return Invalid(text);
        }

        return ConvertNumToBigNum(Parse(ConvertNumToBigNum(v)));
    }

    // Exponent notation keeps the mantissa as written.
    private static BigNum FromParts(string text, string key, string jingDu)
    {
        if (!float.TryParse(key, NumberStyles.Float, Invariant, out float k)
            || !int.TryParse(jingDu, NumberStyles.Integer, Invariant, out int j))
        {
            return Invalid(text);
        }

        return new BigNum { Key = k, JingDu = j };
    }

    private static BigNum Invalid(string text)
    {
        EngineLog.Warning("Invalid number:" + text);
        return Zero;
    }

    // Below the larger of a millionth of the value and eight times the smallest positive float.
    private static bool IsApproximatelyZero(float value)
    {
        float a = MathF.Abs(value);
        return a < MathF.Max(0.000001f * a, float.Epsilon * 8f);
    }
}
