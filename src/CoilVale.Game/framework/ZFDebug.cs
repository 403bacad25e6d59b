using CoilVale.Engine.Diagnostics;

namespace CoilVale.Game.Framework;

/// <summary>
/// The log of the framework and the game. A line reads "[ZF] {message} \n {\n stack}". Every operation but
/// <see cref="Error"/> (and <see cref="LogEST"/>, which writes through it) writes only in debug mode
/// (<see cref="IsDeBug"/>). <see cref="LogError"/> and <see cref="LogDR"/> write at info level: only error-level
/// lines become crash reports. Colour arguments name the hue a console could show; the line does not carry them.
/// </summary>
public static class ZFDebug
{
    public const string FlowColor = "FFCC00";
    public const string InfoColor = "3CE310";
    public const string ErrorColor = "FF0008";

    private const string LineFormat = "[ZF] {0} \n {1}";

    /// <summary>Debug mode: the registry is filled and "ShowAllLog" or the platform layer's debug answer is on.</summary>
    public static bool IsDeBug()
    {
        var config = GameEntryBase.ZFConfig;
        var platform = GameEntryBase.Platform;
        if (config is null || platform is null)
        {
            return false;
        }

        return config.CustomBool(ZFConfigComponent.ShowAllLogKey) || platform.IsDebug;
    }

    public static void Log(object? message, string? colorStr = null, object? stackTrace = null)
    {
        if (IsDeBug())
        {
            Write(LogLevel.Info, message, stackTrace);
        }
    }

    public static void Info(object? message, string? colorStr = null, object? stackTrace = null) =>
        Log(message, colorStr, stackTrace);

    /// <summary>"{tag}={message}" at info level. Two texts pick this form: pass a colour as a third argument (or use <see cref="Log"/>) for a coloured line.</summary>
    public static void Info(string tag, string message) => Log(ZFString.Format("{0}={1}", tag, message), InfoColor);

    public static void LogWarning(object? message, object? stackTrace = null)
    {
        if (IsDeBug())
        {
            Write(LogLevel.Warning, message, stackTrace);
        }
    }

    /// <summary>Always written, at error level.</summary>
    public static void Error(object? message, object? stackTrace = null) => Write(LogLevel.Error, message, stackTrace);

    /// <summary>Written in debug mode at info level, despite its name.</summary>
    public static void LogError(object? message, object? stackTrace = null) => Log(message, ErrorColor, stackTrace);

    public static void LogD(string format, object? arg0 = null, object? arg1 = null, object? arg2 = null, object? arg3 = null)
    {
        if (IsDeBug())
        {
            Log(GetMessage(format, arg0, arg1, arg2, arg3), FlowColor);
        }
    }

    public static void LogI(string format, object? arg0 = null, object? arg1 = null, object? arg2 = null, object? arg3 = null)
    {
        if (IsDeBug())
        {
            Log(GetMessage(format, arg0, arg1, arg2, arg3), InfoColor);
        }
    }

    public static void LogW(string format, object? arg0 = null, object? arg1 = null, object? arg2 = null)
    {
        if (IsDeBug())
        {
            LogWarning(GetMessage(format, arg0, arg1, arg2));
        }
    }

    public static void LogDR(string format, object? arg0 = null, object? arg1 = null, object? arg2 = null, object? arg3 = null)
    {
        if (IsDeBug())
        {
            LogError(GetMessage(format, arg0, arg1, arg2, arg3));
        }
    }

    /// <summary>An error line with a stack trace, written in debug mode only.</summary>
    public static void LogEST(object? stackTrace, string format, object? arg0 = null, object? arg1 = null, object? arg2 = null)
    {
        if (IsDeBug())
        {
            Error(GetMessage(format, arg0, arg1, arg2), stackTrace);
        }
    }

    /// <summary>
    /// The format filled with the arguments present from the first on, up to the first absent one; later
    /// arguments are ignored and their placeholders stay in the text.
    /// </summary>
    public static string GetMessage(string format, object? arg0 = null, object? arg1 = null, object? arg2 = null, object? arg3 = null)
    {
        if (arg0 is null)
        {
            return format;
        }

        if (arg1 is null)
        {
            return ZFString.Format(format, arg0);
        }

        if (arg2 is null)
        {
            return ZFString.Format(format, arg0, arg1);
        }

        return arg3 is null ? ZFString.Format(format, arg0, arg1, arg2) : ZFString.Format(format, arg0, arg1, arg2, arg3);
    }

    /// <summary>A line break followed by the stack trace's text; a line break alone when there is none.</summary>
    public static void OutLogMessage(object? stackTrace, out string text) => text = "\n" + (stackTrace?.ToString() ?? string.Empty);

    private static void Write(LogLevel level, object? message, object? stackTrace)
    {
        OutLogMessage(stackTrace, out string text);
        string line = ZFString.Format(LineFormat, message?.ToString() ?? string.Empty, text);
        Engine.Diagnostics.Log.Write(level, line, stackTrace?.ToString() ?? string.Empty);
    }
}
