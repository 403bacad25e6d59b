using System.Text;

namespace CoilVale.Game.Shell;

public partial struct BigNum
{
    private static readonly string[] mUnit = ["K", "M", "B", "T"];

    // "a" to "z", then "A" to "Z".
    private static readonly string[] mLetterArr = BuildLetters();

    // Exponents from here on are written with two letters instead of a unit (15 with the four units).
    private static readonly int LetterFromExponent = 3 * mUnit.Length + 3;

    private const int LowerLetters = 26;

    /// <summary>
    /// The display form: "0" for zero; up to exponent 3 the whole number (currency) or two decimals; then
    /// thousands units K, M, B, T with up to two decimals ("123.45K"); from exponent 15 two letters after one
    /// decimal at most ("1aa", "20aa", "1ba"). A mantissa that rounds up to the next power of ten carries
    /// ("999.999K" shows "1M").
    /// </summary>
    public readonly string Show(bool isCurrency)
    {
        if (Key == 0f && JingDu == 0)
        {
            return "0";
        }

        int exponent = JingDu;
        int digits = RoundingDigits(exponent, isCurrency);
        double mantissa = Key;
        double scale = Math.Pow(10d, digits);
        if (Math.Round(mantissa * scale, MidpointRounding.ToEven) == scale * 10d)
        {
            exponent++;
            mantissa = 1d;
        }

        if (exponent <= 3)
        {
            return (mantissa * Math.Pow(10d, exponent)).ToString(isCurrency ? "0" : "0.##", Invariant);
        }

        if (exponent < LetterFromExponent)
        {
            return (mantissa * Math.Pow(10d, exponent % 3)).ToString("0.##", Invariant) + mUnit[exponent / 3 - 1];
        }

        int x = exponent - LetterFromExponent;
        int e = x / 3;
        return (mantissa * Math.Pow(10d, x % 3)).ToString(".#", Invariant) + LetterSuffix(e);
    }

    private static int RoundingDigits(int exponent, bool isCurrency)
    {
        if (exponent <= 3)
        {
            return isCurrency ? exponent : exponent + 2;
        }

        return exponent < LetterFromExponent ? exponent % 3 + 2 : exponent % 3 + 1;
    }

    // One letter of 52 for e div 26, then a lower-case letter for e mod 26. Past 52 x 26 groups the first part
    // grows to more letters, written in base 52, so that longer suffixes never read as shorter ones.
    private static string LetterSuffix(int e)
    {
        int head = e / LowerLetters;
        string tail = mLetterArr[e % LowerLetters];
        if (head < mLetterArr.Length)
        {
            return mLetterArr[head] + tail;
        }

        var sb = new StringBuilder();
        while (head > 0)
        {
            sb.Insert(0, mLetterArr[head % mLetterArr.Length]);
            head /= mLetterArr.Length;
        }

        return sb.Append(tail).ToString();
    }

    private static string[] BuildLetters()
    {
        var letters = new string[2 * LowerLetters];
        for (int i = 0; i < LowerLetters; i++)
        {
            letters[i] = ((char)('a' + i)).ToString();
            letters[LowerLetters + i] = ((char)('A' + i)).ToString();
        }

        return letters;
    }
}
