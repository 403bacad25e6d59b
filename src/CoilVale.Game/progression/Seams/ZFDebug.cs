using CoilVale.Engine.Diagnostics;

namespace CoilVale.Game.Framework;

// Stand-in until the framework core brings its log facade; delete this file when it lands.

/// <summary>The log of the framework and the game: "[ZF] {message} \n {stack}".</summary>
public static class ZFDebug
{
    public const string FlowColor = "FFCC00";
    public const string InfoColor = "3CE310";
    public const string ErrorColor = "FF0008";

    private const string LineFormat = "[ZF] {0} \n {1}";

    /// <summary>Debug mode; the stand-in writes flow lines at debug level instead.</summary>
    public static bool IsDeBug() => false;

    public static void Log(object? message, string? colorStr = null, object? stackTrace = null) =>
        Write(LogLevel.Debug, message, stackTrace);

    public static void LogWarning(object? message, object? stackTrace = null) =>
        Write(LogLevel.Debug, message, stackTrace);

    public static void LogError(object? message, object? stackTrace = null) =>
        Write(LogLevel.Debug, message, stackTrace);

    /// <summary>Always written, at error level.</summary>
    public static void Error(object? message, object? stackTrace = null) =>
        Write(LogLevel.Error, message, stackTrace);

    private static void Write(LogLevel level, object? message, object? stackTrace) =>
        Engine.Diagnostics.Log.Write(level, string.Format(System.Globalization.CultureInfo.InvariantCulture, LineFormat, message, stackTrace),
            stackTrace?.ToString() ?? string.Empty);
}
