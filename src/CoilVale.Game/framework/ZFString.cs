using System.Text.RegularExpressions;
using CoilVale.Engine.Services.Localization;

namespace CoilVale.Game.Framework;

/// <summary>
/// Text formatting that never throws (a placeholder without an argument stays as written; numbers in the
/// invariant culture) and the parsing of stack-trace text into frames for crash reports.
/// </summary>
public static class ZFString
{
    public const string FrameArgsRegex = @"\s?\(.*\)";
    public const string FrameRegexWithoutFileInfo = @"(?<class>[^\s]+)\.(?<method>[^\s\.]+)" + FrameArgsRegex;
    public const string FrameRegexWithFileInfo = FrameRegexWithoutFileInfo + @" .*[/|\\](?<file>.+):(?<line>\d+)";
    public const string MonoFilenameUnknownString = "<filename unknown>";

    public static readonly string[] StringDelimiters = [Environment.NewLine, "\n"];

    private static readonly Regex s_withFileInfo = new(FrameRegexWithFileInfo, RegexOptions.CultureInvariant);
    private static readonly Regex s_withoutFileInfo = new(FrameRegexWithoutFileInfo, RegexOptions.CultureInvariant);

    public static string Format(string format, object? arg0) => TextFormat.Format(format, arg0);

    public static string Format(string format, object? arg0, object? arg1) => TextFormat.Format(format, arg0, arg1);

    public static string Format(string format, object? arg0, object? arg1, object? arg2) =>
        TextFormat.Format(format, arg0, arg1, arg2);

    public static string Format(string format, object? arg0, object? arg1, object? arg2, object? arg3) =>
        TextFormat.Format(format, arg0, arg1, arg2, arg3);

    /// <summary>
    /// The name and reason of a log message: the trimmed parts before and after its first colon, or
    /// "Exception" and the whole message when it has none.
    /// </summary>
    public static string[] GetMessageParts(string message)
    {
        var parts = (message ?? string.Empty).Split(':', 2);
        if (parts.Length == 2)
        {
            return [parts[0].Trim(), parts[1].Trim()];
        }

        return ["Exception", message ?? string.Empty];
    }

    /// <summary>
    /// The frames of a stack trace. The pattern is chosen by one sample line (the first of fewer than three
    /// lines, else the second); lines that do not match it are left out.
    /// </summary>
    public static Dictionary<string, string>[] ParseStackTraceString(string? stackTraceString)
    {
        if (string.IsNullOrEmpty(stackTraceString))
        {
            return [];
        }

        var lines = stackTraceString.Split(StringDelimiters, StringSplitOptions.None);
        if (lines.Length == 0)
        {
            return [];
        }

        string sample = lines.Length < 3 ? lines[0] : lines[1];
        Regex regex;
        if (s_withFileInfo.Matches(sample).Count == 1)
        {
            regex = s_withFileInfo;
        }
        else if (s_withoutFileInfo.Matches(sample).Count == 1)
        {
            regex = s_withoutFileInfo;
        }
        else
        {
            return [];
        }

        var frames = new List<Dictionary<string, string>>();
        foreach (var line in lines)
        {
            if (ParseFrameString(regex, line) is { } frame)
            {
                frames.Add(frame);
            }
        }

        return [.. frames];
    }

    /// <summary>One frame ("class", "method", "file", "line") of a stack-trace line, or none.</summary>
    public static Dictionary<string, string>? ParseFrameString(Regex regex, string frameString)
    {
        var match = regex.Match(frameString ?? string.Empty);
        if (!match.Success)
        {
            return null;
        }

        var cls = match.Groups["class"];
        var method = match.Groups["method"];
        if (!cls.Success || !method.Success)
        {
            return null;
        }

        var fileGroup = match.Groups["file"];
        var lineGroup = match.Groups["line"];
        string file = fileGroup.Success ? fileGroup.Value : cls.Value;
        string line = lineGroup.Success ? lineGroup.Value : "0";
        if (file == MonoFilenameUnknownString)
        {
            file = cls.Value;
            line = "0";
        }

        return new Dictionary<string, string>
        {
            ["class"] = cls.Value,
            ["method"] = method.Value,
            ["file"] = file,
            ["line"] = line,
        };
    }
}
