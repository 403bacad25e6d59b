using System.Text;
using CoilVale.Engine.Rendering;

namespace CoilVale.Engine.Text;

/// <summary>
/// The inline markup labels understand: "&lt;color=#RRGGBB&gt;...&lt;/color&gt;" (also #RRGGBBAA, with or
/// without quotes), nested. A tag that is malformed or unknown, or a close tag with nothing open, is shown
/// as text.
/// </summary>
public static class TextMarkup
{
    private const string OpenPrefix = "<color=";
    private const string CloseTag = "</color>";

    /// <summary>
    /// Splits marked-up text into the plain text and a colour per UTF-16 unit of it: -1 for the label's own
    /// colour, else an index into <paramref name="palette"/>. The lists are cleared first.
    /// </summary>
    public static string Parse(string text, List<int> colorOfChar, List<Color> palette)
    {
        colorOfChar.Clear();
        palette.Clear();
        if (text.IndexOf('<') < 0)
        {
            for (int i = 0; i < text.Length; i++)
            {
                colorOfChar.Add(-1);
            }

            return text;
        }

        var plain = new StringBuilder(text.Length);
        var stack = new List<int>();
        int i2 = 0;
        while (i2 < text.Length)
        {
            if (text[i2] == '<' && TryOpen(text, i2, out var color, out int openEnd))
            {
                palette.Add(color);
                stack.Add(palette.Count - 1);
                i2 = openEnd;
                continue;
            }

            if (text[i2] == '<' && stack.Count > 0 && string.CompareOrdinal(text, i2, CloseTag, 0, CloseTag.Length) == 0)
            {
                stack.RemoveAt(stack.Count - 1);
                i2 += CloseTag.Length;
                continue;
            }

            plain.Append(text[i2]);
            colorOfChar.Add(stack.Count > 0 ? stack[^1] : -1);
            i2++;
        }

        return plain.ToString();
    }

    /// <summary>The text without its markup, as a label shows it (for coverage checks and measuring).</summary>
    public static string Strip(string text) => Parse(text, [], []);

    private static bool TryOpen(string text, int at, out Color color, out int end)
    {
        color = default;
        end = at;
        if (string.CompareOrdinal(text, at, OpenPrefix, 0, OpenPrefix.Length) != 0)
        {
            return false;
        }

        int close = text.IndexOf('>', at + OpenPrefix.Length);
        if (close < 0)
        {
            return false;
        }

        var value = text.AsSpan(at + OpenPrefix.Length, close - at - OpenPrefix.Length).Trim();
        if (value.Length >= 2 && value[0] == '"' && value[^1] == '"')
        {
            value = value[1..^1];
        }

        if (value.Length == 0 || value[0] != '#' || !Color.TryParseHtml(value.ToString(), out color))
        {
            return false;
        }

        end = close + 1;
        return true;
    }
}
