using System.Text.Json;
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Services.Localization;

namespace CoilVale.Game.Shell;

/// <summary>
/// The game's dictionary reader. A dictionary is one JSON array of objects; each names its "Language" and
/// holds one text per other member (member name = key). Only the objects of the current language are read,
/// in order; a key the store refuses (a duplicate) fails the dictionary, keeping the texts added before it.
/// </summary>
public sealed class LocalizationJsonHelper : IDictionaryParser
{
    private const string LanguageMember = "Language";

    /// <summary>The device's language, by its framework name ("English", "ChineseSimplified", "PortuguesePortugal" ...).</summary>
    public static string SystemLanguage => SystemLanguageOf(System.Globalization.CultureInfo.CurrentUICulture);

    public bool ParseData(LocalizationManager localizationManager, string dictionaryString, object? userData)
    {
        ArgumentNullException.ThrowIfNull(localizationManager);
        string language = SDKManager.Instance.mLanguageType.ToString();
        if (string.IsNullOrWhiteSpace(dictionaryString))
        {
            // Nothing to read is an empty dictionary, not a broken one.
            return true;
        }

        try
        {
            using var json = JsonDocument.Parse(dictionaryString);
            if (json.RootElement.ValueKind == JsonValueKind.Null)
            {
                return true;
            }

            if (json.RootElement.ValueKind != JsonValueKind.Array)
            {
                throw new JsonException("The dictionary is not a JSON array.");
            }

            foreach (var element in json.RootElement.EnumerateArray())
            {
                if (element.GetProperty(LanguageMember).GetString() != language)
                {
                    continue;
                }

                if (!AddTexts(localizationManager, element))
                {
                    return false;
                }
            }

            return true;
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            Log.Warning($"Can not parse dictionary data with exception '{e.Message}'.");
            return false;
        }
    }

    /// <summary>
    /// The framework language of a culture: the languages the framework names, "Unspecified" for the invariant
    /// culture (no language known), English for the rest.
    /// </summary>
    public static string SystemLanguageOf(System.Globalization.CultureInfo culture)
    {
        ArgumentNullException.ThrowIfNull(culture);
        string name = culture.Name;
        if (name.Length == 0)
        {
            return "Unspecified";
        }

        if (name.StartsWith("zh", StringComparison.OrdinalIgnoreCase))
        {
            return name.Contains("Hant", StringComparison.OrdinalIgnoreCase) || name.EndsWith("TW", StringComparison.OrdinalIgnoreCase)
                || name.EndsWith("HK", StringComparison.OrdinalIgnoreCase) ? "ChineseTraditional" : "ChineseSimplified";
        }

        if (culture.TwoLetterISOLanguageName == "pt")
        {
            return "PortuguesePortugal";
        }

        return SystemLanguages.GetValueOrDefault(culture.TwoLetterISOLanguageName, "English");
    }

    private static bool AddTexts(LocalizationManager localizationManager, JsonElement element)
    {
        foreach (var member in element.EnumerateObject())
        {
            if (member.Name == LanguageMember)
            {
                continue;
            }

            string text = member.Value.ValueKind == JsonValueKind.String ? member.Value.GetString() ?? string.Empty : member.Value.GetRawText();
            if (!localizationManager.AddRawString(member.Name, text))
            {
                Log.Warning($"Can not add raw string with key '{member.Name}' which may be invalid or duplicate.");
                return false;
            }
        }

        return true;
    }

    private static readonly Dictionary<string, string> SystemLanguages = new(StringComparer.OrdinalIgnoreCase)
    {
        ["af"] = "Afrikaans",
        ["ar"] = "Arabic",
        ["eu"] = "Basque",
        ["be"] = "Belarusian",
        ["bg"] = "Bulgarian",
        ["ca"] = "Catalan",
        ["cs"] = "Czech",
        ["da"] = "Danish",
        ["nl"] = "Dutch",
        ["et"] = "Estonian",
        ["fo"] = "Faroese",
        ["fi"] = "Finnish",
        ["fr"] = "French",
        ["de"] = "German",
        ["el"] = "Greek",
        ["he"] = "Hebrew",
        ["hu"] = "Hungarian",
        ["is"] = "Icelandic",
        ["id"] = "Indonesian",
        ["it"] = "Italian",
        ["ja"] = "Japanese",
        ["ko"] = "Korean",
        ["lv"] = "Latvian",
        ["lt"] = "Lithuanian",
        ["nb"] = "Norwegian",
        ["no"] = "Norwegian",
        ["nn"] = "Norwegian",
        ["pl"] = "Polish",
        ["ro"] = "Romanian",
        ["ru"] = "Russian",
        ["sh"] = "SerboCroatian",
        ["sr"] = "SerboCroatian",
        ["hr"] = "SerboCroatian",
        ["sk"] = "Slovak",
        ["sl"] = "Slovenian",
        ["es"] = "Spanish",
        ["sv"] = "Swedish",
        ["th"] = "Thai",
        ["tr"] = "Turkish",
        ["uk"] = "Ukrainian",
        ["vi"] = "Vietnamese",
    };
}
