/*
 * Puts string checks and clean-up in extension form; the null check works on a null receiver
 * because extension calls are static.
 */
namespace CoilVale.Game.Framework;

public static class ZFStringExt
{
    public static bool IsNullOrEmpty(this string? text) => string.IsNullOrEmpty(text);

    /// <summary>The text with every whitespace character removed.</summary>
    public static string RemoveWhitespace(this string text) =>
        string.Join(string.Empty, text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));
}
