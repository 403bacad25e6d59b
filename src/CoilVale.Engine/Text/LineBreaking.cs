using System.Globalization;

namespace CoilVale.Engine.Text;

/// <summary>
/// Where a line may break: after spaces and hyphens between words, and between any two characters of
/// scripts written without spaces (Chinese, Japanese, Thai), minding the usual rules that keep closing
/// punctuation and small kana off the start of a line and opening brackets off its end. A run of Katakana is
/// one word, mostly a loanword ("ジョイスティック"), and breaks only where it is too long for a line on its own.
/// Korean puts spaces between words and wraps by word, like Latin text.
/// </summary>
public static class LineBreaking
{
    // Characters that must not start a line.
    private const string NoStart =
        "!%),.:;?]}¢°·’”†‡›℃∶、。〃〆〕〗〞﹚﹜！＂％＇），．：；？］｝～" +
        "」』】〉》〙〛ー々ゝゞヽヾぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶ・｡｣､･ｧｨｩｪｫｬｭｮｯｰ…‥";

    // Characters that must not end a line.
    private const string NoEnd = "([{£¥‘“‹〈《「『【〔〖〝﹙﹛（［｛｢￡￥＄";

    /// <summary>Spaces that lines break after and that hang at a line's end.</summary>
    public static bool IsSpace(int cp) => cp is ' ' or '\t' or 0x3000 or 0x1680 or (>= 0x2000 and <= 0x2006)
        or (>= 0x2008 and <= 0x200A) or 0x205F;

    /// <summary>Characters of scripts that break between any two of their characters.</summary>
    public static bool IsCharWrap(int cp) =>
        cp is (>= 0x2E80 and <= 0x312F) or (>= 0x3190 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF)
            or (>= 0xFE30 and <= 0xFE4F) or (>= 0xFF00 and <= 0xFFEF) or (>= 0x20000 and <= 0x3FFFF)
            or (>= 0x0E00 and <= 0x0E7F);

    /// <summary>Katakana, its prolonged sound mark and iteration marks, in full and half width.</summary>
    public static bool IsKatakana(int cp) => cp is (>= 0x30A1 and <= 0x30FA) or (>= 0x30FC and <= 0x30FF)
        or (>= 0x31F0 and <= 0x31FF) or (>= 0xFF66 and <= 0xFF9F);

    public static bool NoBreakBefore(int cp) => cp <= 0xFFFF && NoStart.Contains((char)cp);

    public static bool NoBreakAfter(int cp) => cp <= 0xFFFF && NoEnd.Contains((char)cp);

    /// <summary>
    /// Whether a line may break between code points <paramref name="before"/> and <paramref name="after"/>
    /// (<paramref name="beforeBefore"/> is the one before that, or -1).
    /// </summary>
    public static bool CanBreakBetween(int beforeBefore, int before, int after)
    {
        if (IsSpace(after) || IsMark(after))
        {
            return false;
        }

        if (IsSpace(before))
        {
            return true;
        }

        if (NoBreakBefore(after) || NoBreakAfter(before) || (IsKatakana(before) && IsKatakana(after)))
        {
            return false;
        }

        if (IsCharWrap(before) || IsCharWrap(after))
        {
            return true;
        }

        // After a hyphen or dash that joins two words ("Jump-start"), not after a leading minus ("-5").
        bool dash = before is '-' or 0x2010 or 0x2013 or 0x2014;
        return dash && beforeBefore >= 0 && char.IsLetterOrDigit((char)Math.Min(beforeBefore, 0xFFFF))
            && char.IsLetter((char)Math.Min(after, 0xFFFF));
    }

    private static bool IsMark(int cp)
    {
        if (cp is 0x200C or 0x200D)
        {
            return true;
        }

        var c = CharUnicodeInfo.GetUnicodeCategory(cp);
        return c is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark;
    }
}
