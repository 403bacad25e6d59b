using System.Globalization;

namespace CoilVale.Engine.Text;

/// <summary>
/// A small bidirectional resolver: paragraph direction from the first strong letter, the weak and neutral
/// rules, and levels per character. It has no explicit embeddings or isolates (our texts use none), which is
/// enough for Arabic and Hebrew with Latin names and numbers: numbers inside right-to-left text get an even
/// level and so read left to right.
/// </summary>
public static class Bidi
{
    /// <summary>The bidirectional type of a code point.</summary>
    public static BidiClass ClassOf(int cp)
    {
        if (cp < 0x80)
        {
            return AsciiClass(cp);
        }

        var special = SpecialClass(cp);
        if (special != BidiClass.ON)
        {
            return special;
        }

        var category = CharUnicodeInfo.GetUnicodeCategory(cp);
        if (category is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark)
        {
            return BidiClass.NSM;
        }

        if (IsRightToLeftBlock(cp, out bool arabic))
        {
            if (category is UnicodeCategory.Format)
            {
                return BidiClass.AN;
            }

            return arabic ? BidiClass.AL : BidiClass.R;
        }

        return category switch
        {
            UnicodeCategory.Format => BidiClass.BN,
            UnicodeCategory.SpaceSeparator => BidiClass.WS,
            UnicodeCategory.LineSeparator => BidiClass.WS,
            UnicodeCategory.ParagraphSeparator => BidiClass.B,
            UnicodeCategory.UppercaseLetter or UnicodeCategory.LowercaseLetter or UnicodeCategory.TitlecaseLetter
                or UnicodeCategory.ModifierLetter or UnicodeCategory.OtherLetter or UnicodeCategory.SpacingCombiningMark
                or UnicodeCategory.DecimalDigitNumber or UnicodeCategory.LetterNumber => BidiClass.L,
            _ => BidiClass.ON,
        };
    }

    /// <summary>The paragraph's base level: 1 when its first strong letter is right to left, else 0.</summary>
    public static byte ParagraphLevel(ReadOnlySpan<BidiClass> classes)
    {
        foreach (var c in classes)
        {
            if (c == BidiClass.L)
            {
                return 0;
            }

            if (c is BidiClass.R or BidiClass.AL)
            {
                return 1;
            }
        }

        return 0;
    }

    /// <summary>
    /// Resolves one paragraph: <paramref name="classes"/> holds each UTF-16 unit's type (the second unit of a
    /// pair copies the first) and is rewritten by the weak and neutral rules; <paramref name="levels"/> receives
    /// the embedding level of each unit.
    /// </summary>
    public static void Resolve(Span<BidiClass> classes, byte paragraphLevel, Span<byte> levels)
    {
        var sos = (paragraphLevel & 1) == 0 ? BidiClass.L : BidiClass.R;
        ResolveWeak(classes, sos);
        ResolveNeutral(classes, sos);
        for (int i = 0; i < classes.Length; i++)
        {
            levels[i] = ImplicitLevel(classes[i], paragraphLevel);
        }
    }

    /// <summary>
    /// Reorders the items of one line for display (rule L2): from the highest level down to the lowest odd
    /// level, every run of items at that level or above is reversed. <paramref name="order"/> receives the
    /// logical index of each item in visual order, left to right.
    /// </summary>
    public static void Reorder(ReadOnlySpan<byte> levels, Span<int> order)
    {
        byte highest = 0;
        byte lowestOdd = byte.MaxValue;
        for (int i = 0; i < levels.Length; i++)
        {
            order[i] = i;
            highest = Math.Max(highest, levels[i]);
            if ((levels[i] & 1) == 1)
            {
                lowestOdd = Math.Min(lowestOdd, levels[i]);
            }
        }

        for (int level = highest; level >= lowestOdd && level > 0; level--)
        {
            int i = 0;
            while (i < levels.Length)
            {
                if (levels[order[i]] < level)
                {
                    i++;
                    continue;
                }

                int start = i;
                while (i < levels.Length && levels[order[i]] >= level)
                {
                    i++;
                }

                order[start..i].Reverse();
            }
        }
    }

    private static BidiClass AsciiClass(int cp) => cp switch
    {
        0x09 or 0x0B or 0x1F => BidiClass.S,
        0x0A or 0x0D or 0x1C or 0x1D or 0x1E => BidiClass.B,
        0x0C or 0x20 => BidiClass.WS,
        >= '0' and <= '9' => BidiClass.EN,
        '+' or '-' => BidiClass.ES,
        '#' or '$' or '%' => BidiClass.ET,
        ',' or '.' or '/' or ':' => BidiClass.CS,
        >= 'A' and <= 'Z' or >= 'a' and <= 'z' => BidiClass.L,
        < 0x20 or 0x7F => BidiClass.BN,
        _ => BidiClass.ON,
    };

    private static BidiClass SpecialClass(int cp) => cp switch
    {
        0x85 or 0x2029 => BidiClass.B,
        0xA0 or 0x202F or 0x2044 or 0x060C or 0xFE50 or 0xFE52 or 0xFE55 or 0xFF0C or 0xFF0E or 0xFF0F or 0xFF1A => BidiClass.CS,
        0xB2 or 0xB3 or 0xB9 or (>= 0x06F0 and <= 0x06F9) or (>= 0x2070 and <= 0x2079) or (>= 0x2080 and <= 0x2089)
            or (>= 0xFF10 and <= 0xFF19) => BidiClass.EN,
        (>= 0x0660 and <= 0x0669) or 0x066B or 0x066C => BidiClass.AN,
        0x207A or 0x207B or 0x208A or 0x208B or 0x2212 or 0xFB29 or 0xFE62 or 0xFE63 or 0xFF0B or 0xFF0D => BidiClass.ES,
        (>= 0xA2 and <= 0xA5) or 0xB0 or 0xB1 or 0x0609 or 0x060A or 0x066A or 0x09F2 or 0x09F3
            or (>= 0x2030 and <= 0x2034) or (>= 0x20A0 and <= 0x20CF) or (>= 0xFF03 and <= 0xFF05)
            or 0xFFE0 or 0xFFE1 or 0xFFE5 or 0xFFE6 => BidiClass.ET,
        0x200E => BidiClass.L,
        0x200F => BidiClass.R,
        0x061C => BidiClass.AL,
        _ => BidiClass.ON,
    };

    private static bool IsRightToLeftBlock(int cp, out bool arabic)
    {
        arabic = cp is (>= 0x0600 and <= 0x07BF) or (>= 0x0860 and <= 0x08FF) or (>= 0xFB50 and <= 0xFDFF)
            or (>= 0xFE70 and <= 0xFEFE);
        return arabic || cp is (>= 0x0590 and <= 0x05FF) or (>= 0x07C0 and <= 0x085F) or (>= 0xFB1D and <= 0xFB4F);
    }

    private static void ResolveWeak(Span<BidiClass> t, BidiClass sos)
    {
        // W1: marks (and format controls, which we do not remove) take the type before them.
        var prev = sos;
        for (int i = 0; i < t.Length; i++)
        {
            if (t[i] is BidiClass.NSM or BidiClass.BN)
            {
                t[i] = prev;
            }

            prev = t[i];
        }

        // W2 and W3: numbers after Arabic letters are Arabic numbers; Arabic letters are then plain R.
        var lastStrong = sos;
        for (int i = 0; i < t.Length; i++)
        {
            switch (t[i])
            {
                case BidiClass.L or BidiClass.R or BidiClass.AL:
                    lastStrong = t[i];
                    break;
                case BidiClass.EN when lastStrong == BidiClass.AL:
                    t[i] = BidiClass.AN;
                    break;
            }
        }

        for (int i = 0; i < t.Length; i++)
        {
            if (t[i] == BidiClass.AL)
            {
                t[i] = BidiClass.R;
            }
        }

        // W4: one separator between two numbers of a kind joins them.
        for (int i = 1; i + 1 < t.Length; i++)
        {
            if (t[i] == BidiClass.ES && t[i - 1] == BidiClass.EN && t[i + 1] == BidiClass.EN)
            {
                t[i] = BidiClass.EN;
            }
            else if (t[i] == BidiClass.CS && t[i - 1] == t[i + 1] && t[i - 1] is BidiClass.EN or BidiClass.AN)
            {
                t[i] = t[i - 1];
            }
        }

        // W5: terminators next to European numbers belong to them.
        for (int i = 0; i < t.Length; i++)
        {
            if (t[i] != BidiClass.ET)
            {
                continue;
            }

            int end = i;
            while (end < t.Length && t[end] == BidiClass.ET)
            {
                end++;
            }

            bool touches = (i > 0 && t[i - 1] == BidiClass.EN) || (end < t.Length && t[end] == BidiClass.EN);
            for (int k = i; k < end; k++)
            {
                t[k] = touches ? BidiClass.EN : BidiClass.ON;
            }

            i = end - 1;
        }

        // W6 and W7: leftover separators are neutral; European numbers after a left-to-right letter are L.
        lastStrong = sos;
        for (int i = 0; i < t.Length; i++)
        {
            if (t[i] is BidiClass.ES or BidiClass.ET or BidiClass.CS)
            {
                t[i] = BidiClass.ON;
            }
            else if (t[i] is BidiClass.L or BidiClass.R)
            {
                lastStrong = t[i];
            }
            else if (t[i] == BidiClass.EN && lastStrong == BidiClass.L)
            {
                t[i] = BidiClass.L;
            }
        }
    }

    private static void ResolveNeutral(Span<BidiClass> t, BidiClass sos)
    {
        // N1 and N2: neutrals between two strong sides of one direction take it (numbers count as R);
        // others take the paragraph's direction.
        int i = 0;
        while (i < t.Length)
        {
            if (!IsNeutral(t[i]))
            {
                i++;
                continue;
            }

            int start = i;
            while (i < t.Length && IsNeutral(t[i]))
            {
                i++;
            }

            var before = start == 0 ? sos : StrongDirection(t[start - 1]);
            var after = i == t.Length ? sos : StrongDirection(t[i]);
            var resolved = before == after ? before : sos;
            for (int k = start; k < i; k++)
            {
                t[k] = resolved;
            }
        }
    }

    private static bool IsNeutral(BidiClass c) => c is BidiClass.B or BidiClass.S or BidiClass.WS or BidiClass.ON;

    private static BidiClass StrongDirection(BidiClass c) => c == BidiClass.L ? BidiClass.L : BidiClass.R;

    private static byte ImplicitLevel(BidiClass c, byte level)
    {
        if ((level & 1) == 0)
        {
            return c switch
            {
                BidiClass.R => (byte)(level + 1),
                BidiClass.AN or BidiClass.EN => (byte)(level + 2),
                _ => level,
            };
        }

        return c is BidiClass.L or BidiClass.EN or BidiClass.AN ? (byte)(level + 1) : level;
    }
}
