using System.Globalization;
using System.Text;

namespace CoilVale.Engine.Services.Localization;

/// <summary>
/// Composite formatting that never throws: "{0}", "{0,5}" and "{0:0.00}" take their argument, formatted in the
/// invariant culture; a placeholder whose index has no argument, or that is malformed, stays as written;
/// "{{" and "}}" are single braces.
/// </summary>
public static class TextFormat
{
    public static string Format(string? format, params ReadOnlySpan<object?> args)
    {
        if (string.IsNullOrEmpty(format))
        {
            return string.Empty;
        }

        if (format.AsSpan().IndexOfAny('{', '}') < 0)
        {
            return format;
        }

        var sb = new StringBuilder(format.Length + 16);
        int i = 0;
        while (i < format.Length)
        {
            char c = format[i];
            if (c == '{' && i + 1 < format.Length && format[i + 1] == '{')
            {
                sb.Append('{');
                i += 2;
            }
            else if (c == '}' && i + 1 < format.Length && format[i + 1] == '}')
            {
                sb.Append('}');
                i += 2;
            }
            else if (c == '{' && TryPlaceholder(format, i, args, sb, out int next))
            {
                i = next;
            }
            else
            {
                sb.Append(c);
                i++;
            }
        }

        return sb.ToString();
    }

    private static bool TryPlaceholder(string format, int open, ReadOnlySpan<object?> args, StringBuilder sb, out int next)
    {
        next = open;
        int close = format.IndexOf('}', open + 1);
        if (close < 0)
        {
            return false;
        }

        var body = format.AsSpan(open + 1, close - open - 1);
        int colon = body.IndexOf(':');
        var head = colon >= 0 ? body[..colon] : body;
        string? itemFormat = colon >= 0 ? body[(colon + 1)..].ToString() : null;
        int comma = head.IndexOf(',');
        var indexText = (comma >= 0 ? head[..comma] : head).Trim();
        int alignment = 0;
        if (!int.TryParse(indexText, NumberStyles.None, CultureInfo.InvariantCulture, out int index) || index >= args.Length
            || (comma >= 0 && !int.TryParse(head[(comma + 1)..].Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out alignment)))
        {
            return false;
        }

        string text = args[index] switch
        {
            null => string.Empty,
            IFormattable f => SafeFormat(f, itemFormat),
            var o => o.ToString() ?? string.Empty,
        };
        if (alignment > 0)
        {
            sb.Append(text.PadLeft(alignment));
        }
        else
        {
            sb.Append(text.PadRight(-alignment));
        }

        next = close + 1;
        return true;
    }

    private static string SafeFormat(IFormattable value, string? itemFormat)
    {
        try
        {
            return value.ToString(itemFormat, CultureInfo.InvariantCulture);
        }
        catch (FormatException)
        {
            return value.ToString(null, CultureInfo.InvariantCulture);
        }
    }
}
