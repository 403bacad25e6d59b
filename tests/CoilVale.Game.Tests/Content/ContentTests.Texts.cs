/*
 * Checks the shipped texts in three walks that write their faults to the ContentProblems they are
 * given. WalkDictionaries tests the form and glyphs of the dictionary texts, and the names in
 * several tables. WalkNamedTexts takes the English texts listed by id and compares their
 * placeholders with the number of arguments, or their layout with what a screen splits.
 * WalkTranslations compares the dictionary of each language row with English in both directions.
 * The checks on placeholders rest on the one Placeholder pattern.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using CoilVale.Game.Shell.DataTables;

namespace CoilVale.Game.Tests.Content;

// Dictionaries: every text formats without throwing, every glyph is in the shipped fonts, the texts the code
// names are there with the placeholders it fills, and every language has what English has.
public sealed partial class ContentTests
{
    /// <summary>
    /// Must equal what ShippedContent.DictionaryPath gives for "English", because it serves as a
    /// key into the dictionaries as well as the place named in messages.
    /// </summary>
    private const string EnglishDictionary = "Localization/English/Dictionaries/Default.json";

    // Texts the code shows by id, by the number of arguments it formats them with.
    private static readonly int[] PlainTexts =
    [
        1103, 1108, 1115, 1305, 2118, 2119, 2120, 2121, 2122, 2123, 2124, 2601, 3001, 3101, 3102, 3103, 3104, 3105,
        3203, 3204, 4002, 4003, 4004, 4006, 4009, 4024, 4025, 4035, 4050, 4055, 4060, 4061, 4063, 5022, 5030,
    ];

    /// <summary>
    /// Each of these must use {0} and no other index.
    /// </summary>
    private static readonly int[] OneArgumentTexts = [1306, 4001, 4005, 4049, 4058, 4059];

    /// <summary>
    /// Each of these must use both {0} and {1}; 4044 must also keep them on either side of a slash.
    /// </summary>
    private static readonly int[] TwoArgumentTexts = [1601, 4010, 4044];

    // Rules sheets: a title, then rows of "name|value", all joined by '#'.
    private static readonly int[] RulesSheets = [4028, 4029, 4048];

    /// <summary>
    /// Group 1 is the argument index; the optional groups take alignment and format, so "{0,-5:N2}"
    /// yields 0. The format part excludes braces, which keeps a match from running into the next
    /// placeholder.
    /// </summary>
    private static readonly Regex Placeholder = new(@"\{(\d+)(,-?\d+)?(:[^{}]*)?\}", RegexOptions.CultureInvariant);

    private void WalkDictionaries(ContentProblems p)
    {
        // Needed because the loop below visits only the dictionaries that were loaded and would
        // pass over an absent one in silence.
        if (!content.Dictionaries.ContainsKey(EnglishDictionary))
        {
            p.Add(EnglishDictionary, "the English dictionary is missing");
        }

        foreach (ShippedDictionary dictionary in content.Dictionaries.Values)
        {
            foreach ((string key, string text) in dictionary.Texts)
            {
                string where = $"{dictionary.Path} \"{key}\"";
                if (HasStrayBrace(text))
                {
                    p.Add(where, "a brace that is no {n} placeholder makes the text fail to format");
                }

                Glyphs(p, where, text);
                if (content.BuiltInTexts.TryGetValue(dictionary.Language, out var builtIn) && builtIn.ContainsKey(key))
                {
                    p.Add(where, $"also in {ShippedContent.BuiltInDictionary}: the load refuses a key twice");
                }
            }
        }

        foreach (ZFLanguageTypeInfo language in Tables.Rows<ZFLanguageTypeInfo>())
        {
            Glyphs(p, content.Where(language), language.Name);
        }

        foreach (ZFNameInfo name in Tables.Rows<ZFNameInfo>())
        {
            Glyphs(p, content.Where(name), name.Name);
        }

        foreach (ZFRankingForm rival in Tables.Rows<ZFRankingForm>())
        {
            Glyphs(p, content.Where(rival), rival.Name);
        }

        foreach (ZFTaskSystemInfo challenge in Tables.Rows<ZFTaskSystemInfo>())
        {
            // The target is the only argument of a challenge name.
            if (content.English.TryGetValue(challenge.TaskNameKey, out string? name))
            {
                // A name key that English lacks is passed over by this check. The place names the
                // challenge row too, so a fault can be traced from either side.
                Arguments(p, $"{EnglishDictionary} \"{challenge.TaskNameKey}\" ({content.Where(challenge)})", name, 1);
            }
        }
    }

    private void WalkNamedTexts(ContentProblems p)
    {
        foreach ((int[] ids, int arguments) in new[] { (PlainTexts, 0), (OneArgumentTexts, 1), (TwoArgumentTexts, 2) })
        {
            foreach (int id in ids)
            {
                // NamedText has already reported a missing id when it returns null, so the loop
                // just moves on.
                if (NamedText(p, id) is { } text)
                {
                    Arguments(p, $"{EnglishDictionary} \"{id}\"", text, arguments);
                }
            }
        }

        // The ranking screen shows the part before the first '/' alone at the top rank.
        if (content.English.TryGetValue("4044", out string? score) && !IsScoreOfNext(score))
        {
            // An absent 4044 is not reported at this point, because the loop over TwoArgumentTexts
            // has done so already.
            p.Add($"{EnglishDictionary} \"4044\"", "needs \"{0}\" before its first '/' and \"{1}\" after it");
        }

        foreach (int id in RulesSheets)
        {
            if (NamedText(p, id) is { } sheet && !IsRulesSheet(sheet))
            {
                p.Add($"{EnglishDictionary} \"{id}\"", "must read \"title#name|value#name|value...\" with no other '#' or '|'");
            }
        }
    }

    private void WalkTranslations(ContentProblems p)
    {
        var english = content.English;
        foreach (ZFLanguageTypeInfo language in Tables.Rows<ZFLanguageTypeInfo>())
        {
            string path = ShippedContent.DictionaryPath(language.LanguageName);
            if (!content.Dictionaries.TryGetValue(path, out ShippedDictionary? dictionary))
            {
                p.Add(content.Where(language), $"no dictionary {path}");
                // Without this skip, a missing dictionary would have no texts to compare with.
                continue;
            }

            foreach ((string key, string text) in english)
            {
                if (!dictionary.Texts.TryGetValue(key, out string? translated))
                {
                    p.Add(path, $"\"{key}\" is missing");
                }
                else if (!Placeholders(text).SetEquals(Placeholders(translated)))
                {
                    // Sets are compared, so a translation may reorder or repeat placeholders:
                    // "{1}: {0}" matches "{0}/{1}", but "{0}" alone does not.
                    p.Add(path, $"\"{key}\" has other placeholders than English");
                }
            }

            // The reverse direction: the loop above starts from the English keys and cannot see
            // extra ones.
            foreach (string key in dictionary.Texts.Keys.Where(k => !english.ContainsKey(k)))
            {
                p.Add(path, $"\"{key}\" is not an English key");
            }
        }
    }

    private string? NamedText(ContentProblems p, int id)
    {
        if (content.English.TryGetValue(id.ToString(CultureInfo.InvariantCulture), out string? text))
        {
            return text;
        }

        p.Add(EnglishDictionary, $"no text \"{id}\", which the code shows");
        return null;
    }

    // Placeholders beyond the arguments make the format throw; fewer leave an argument unshown.
    private static void Arguments(ContentProblems p, string where, string text, int count)
    {
        // For a count of 2 the expected set is 0 and 1, so "{0}" and "{0} {2}" are both reported,
        // while "{1} {0} {0}" passes.
        var used = Placeholders(text);
        var expected = Enumerable.Range(0, count).ToHashSet();
        if (!used.SetEquals(expected))
        {
            // The tripled braces are an escaped brace around the interpolated index, so a count of
            // 2 prints "{0} {1}".
            string shown = count == 0 ? "no placeholder" : string.Join(" ", expected.Select(i => $"{{{i}}}"));
            p.Add(where, $"is shown with {count} argument(s), so it needs exactly {shown}");
        }
    }

    /// <summary>
    /// Returns the distinct indexes, without format or alignment: "{0} {0:N1} {2}" gives 0 and 2.
    /// </summary>
    private static HashSet<int> Placeholders(string text) =>
        Placeholder.Matches(text).Select(m => int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture)).ToHashSet();

    private static bool HasStrayBrace(string text)
    {
        // Takes the well-formed placeholders out first, so any brace left over is a stray: "{0} of
        // {1" leaves " of {1".
        string rest = Placeholder.Replace(text, string.Empty);
        return rest.Contains('{', StringComparison.Ordinal) || rest.Contains('}', StringComparison.Ordinal);
    }

    private static bool IsScoreOfNext(string text)
    {
        int slash = text.IndexOf('/', StringComparison.Ordinal);
        // Requiring an index above 0 rejects both a missing slash (-1) and a leading one.
        // "{0}/{1}" splits at 3 into "{0}" and "/{1}". The search is literal, so a placeholder
        // with a format, such as "{0:N0}", is not accepted.
        return slash > 0 && text[..slash].Contains("{0}", StringComparison.Ordinal) && text[slash..].Contains("{1}", StringComparison.Ordinal);
    }

    private static bool IsRulesSheet(string text)
    {
        string[] parts = text.Split('#');
        // "Rules#Kill|5#Win|10" splits into a title and two rows, each with exactly two non-empty
        // cells. A title alone fails for want of rows, and a trailing '#' fails because it adds an
        // empty row.
        return parts.Length > 1 && parts[0].Length > 0 && !parts[0].Contains('|', StringComparison.Ordinal)
            && parts.Skip(1).All(row => row.Split('|') is [{ Length: > 0 }, { Length: > 0 }]);
    }

    private void Glyphs(ContentProblems p, string where, string text)
    {
        var missing = new List<int>();
        // The call fills the list with the code points it could not find; a result of 0 ends the
        // check.
        if (content.Fonts.FindMissing(text, missing) == 0)
        {
            return;
        }

        var codes = new StringBuilder();
        // A character that occurs several times in the text is named once. X4 pads to four hex
        // digits, so 0x41 reads U+0041.
        foreach (int code in missing.Distinct())
        {
            codes.Append(CultureInfo.InvariantCulture, $" U+{code:X4}");
        }

        p.Add(where, $"the fonts have no glyph for{codes}");
    }
}
