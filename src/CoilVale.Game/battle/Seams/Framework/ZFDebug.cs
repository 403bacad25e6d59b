// Stand-in: the framework core (framework/) owns this type; it goes when that code is merged.
using CoilVale.Engine.Diagnostics;

namespace CoilVale.Game.Framework;

/// <summary>The log of the framework and the game; only <see cref="Error"/> writes outside debug mode.</summary>
public static class ZFDebug
{
    public const string FlowColor = "FFCC00";

    public static void Log(object? message, string? colorStr = null, object? stackTrace = null) =>
        Engine.Diagnostics.Log.Debug("[ZF] " + message);

    public static void LogWarning(object? message, object? stackTrace = null) =>
        Engine.Diagnostics.Log.Debug("[ZF] " + message);

    public static void Error(object? message, object? stackTrace = null) =>
        Engine.Diagnostics.Log.Error("[ZF] " + message);

    public static void LogError(object? message, object? stackTrace = null) =>
        Engine.Diagnostics.Log.Info("[ZF] " + message);
}
