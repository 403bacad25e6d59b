/*
 * Sums, products, powers, logarithms and comparisons of numbers held as Key x 10^JingDu. Computed
 * results mostly go through the two-argument constructor, which normalises them, while negation
 * and the early returns pass the fields on as they are. Equality compares both fields and ordering
 * relies on the exponents, so operands should be in normal form: 15e3 and 1.5e4 do not compare
 * equal.
 */
using EngineLog = CoilVale.Engine.Diagnostics.Log;

namespace CoilVale.Game.Shell;

public partial struct BigNum
{
    // Beyond this many powers of ten apart, the smaller operand of a sum or difference is lost in float precision.
    private const int IgnoredExponentGap = 5;

    public static BigNum operator +(BigNum a, BigNum b)
    {
        int d = a.JingDu - b.JingDu;
        if (d > IgnoredExponentGap)
        {
            return a;
        }

        if (d < -IgnoredExponentGap)
        {
            return b;
        }

        // b is rescaled to a's exponent before adding: 1.5e4 + 2.5e2 has d = 2 and gives 1.5 +
        // 0.01 x 2.5 = 1.525e4.
        return new BigNum(a.Key + MathF.Pow(10f, -d) * b.Key, a.JingDu);
    }

    public static BigNum operator -(BigNum a, BigNum b)
    {
        int d = a.JingDu - b.JingDu;
        if (d > IgnoredExponentGap)
        {
            return a;
        }

        if (d < -IgnoredExponentGap)
        {
            // Here b outweighs a, so the difference is b with its sign turned.
            return new BigNum { Key = -b.Key, JingDu = b.JingDu };
        }

        return new BigNum(a.Key - MathF.Pow(10f, -d) * b.Key, a.JingDu);
    }

    public static BigNum operator -(BigNum a) => new() { Key = -a.Key, JingDu = a.JingDu };

    public static BigNum operator *(BigNum a, float factor)
    {
        // An infinite mantissa has no exponent to normalise to, so it yields zero just as a zero
        // operand does.
        if (IsZeroOrInfinite(a.Key) || IsZeroOrInfinite(factor))
        {
            return Zero;
        }

        return new BigNum(a.Key * factor, a.JingDu);
    }

    public static BigNum operator *(BigNum a, BigNum b)
    {
        if (IsZeroOrInfinite(a.Key) || IsZeroOrInfinite(b.Key))
        {
            return Zero;
        }

        return new BigNum(a.Key * b.Key, a.JingDu + b.JingDu);
    }

    public static BigNum operator /(BigNum a, BigNum b)
    {
        // Tested before the divisor, so 0 / 0 gives zero without a warning.
        if (a.Key == 0f)
        {
            return Zero;
        }

        if (b.Key == 0f)
        {
            EngineLog.Warning(a.ToString() + " / " + b.ToString() + " 分母为零");
            return Zero;
        }

        return new BigNum(a.Key / b.Key, a.JingDu - b.JingDu);
    }

    /// <summary>value^count by repeated squaring; a negative count answers the value unchanged.</summary>
    public static BigNum Pow(BigNum value, int count)
    {
        if (count < 0)
        {
            return value;
        }

        var result = One;
        var square = value;
        // Each set bit of count multiplies in the matching square: count 5 (binary 101) takes
        // value^1 and value^4. Count 0 leaves One.
        while (count > 0)
        {
            if ((count & 1) != 0)
            {
                result *= square;
            }

            count >>= 1;
            // The square after the last bit would go unused, and could push the exponent out of
            // range.
            if (count > 0)
            {
                square *= square;
            }
        }

        return result;
    }

    public static BigNum Pow(BigNum value, float p)
    {
        float m = MathF.Pow(value.Key, p);
        float q = value.JingDu * p;
        // The exponent must be whole, so its fraction moves into the mantissa: 4e3 to the power
        // 0.5 has q = 1.5 and gives 2 x 10^0.5 with exponent 1, about 63.2.
        float f = MathF.Floor(q);
        return new BigNum(m * MathF.Pow(10f, q - f), (int)f);
    }

    /// <summary>The logarithm of the value to base <paramref name="p"/>.</summary>
    public static float Log(BigNum value, float p) => (MathF.Log10(value.Key) + value.JingDu) / MathF.Log10(p);

    public static float Log(BigNum value, BigNum p) =>
        (MathF.Log10(value.Key) + value.JingDu) / (MathF.Log10(p.Key) + p.JingDu);

    public static BigNum Max(BigNum a, BigNum b) => a > b ? a : b;

    public static bool operator ==(BigNum a, BigNum b) => a.Key == b.Key && a.JingDu == b.JingDu;

    public static bool operator !=(BigNum a, BigNum b) => !(a == b);

    public static bool operator >(BigNum a, BigNum b) => IsGreater(a, b);

    public static bool operator <(BigNum a, BigNum b) => a != b && IsGreater(b, a);

    public static bool operator >=(BigNum a, BigNum b) => a == b || IsGreater(a, b);

    public static bool operator <=(BigNum a, BigNum b) => a == b || IsGreater(b, a);

    public readonly bool Equals(BigNum other) => this == other;

    public override readonly bool Equals(object? obj) => obj is BigNum other && this == other;

    public override readonly int GetHashCode() => Key.GetHashCode() ^ (JingDu.GetHashCode() << 2);

    // Equal exponents, a zero or opposite signs: the mantissas decide; otherwise the exponents, reversed for
    // negative numbers.
    private static bool IsGreater(BigNum a, BigNum b)
    {
        // Zero carries exponent 0, so comparing exponents would rank it above 5e-3.
        if (a.JingDu == b.JingDu || a.Key * b.Key <= 0f)
        {
            return a.Key > b.Key;
        }

        return a.Key > 0f ? a.JingDu > b.JingDu : a.JingDu < b.JingDu;
    }

    private static bool IsZeroOrInfinite(float value) => value == 0f || float.IsInfinity(value);
}
