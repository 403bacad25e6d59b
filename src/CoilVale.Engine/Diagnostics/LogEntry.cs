/*
 * Carries one Log.Write call to the log's subscribers.
 */
namespace CoilVale.Engine.Diagnostics;

/// <summary>
/// Log.Debug, Info and Warning leave StackTrace empty, not null.
/// </summary>
public readonly record struct LogEntry(LogLevel Level, string Message, string StackTrace);
