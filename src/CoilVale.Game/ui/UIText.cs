using System.Globalization;
using CoilVale.Game.Framework;

namespace CoilVale.Game.UI;

/// <summary>Dictionary texts that code builds labels from.</summary>
public static class UIText
{
    /// <summary>
    /// The current language's text of <paramref name="id"/>, or <paramref name="fallback"/> (the English text)
    /// while no dictionary holds it.
    /// </summary>
    public static string Of(int id, string fallback)
    {
        string? text = GameEntryBase.Localization?.GetString(id.ToString(CultureInfo.InvariantCulture));
        return string.IsNullOrEmpty(text) ? fallback : text;
    }
}
