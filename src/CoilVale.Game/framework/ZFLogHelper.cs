using System.Globalization;
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Hosting;

namespace CoilVale.Game.Framework;

/// <summary>
/// The hook on the engine log: every error or exception entry becomes a crash report to the platform layer,
/// and with "LogLocalWriter" every entry is also appended to a log file in the persistent-data folder (named
/// after the product and the local start time). Entries logged while the hook itself runs (a report that logs)
/// are written to the file but never reported again.
/// </summary>
public static class ZFLogHelper
{
    public const string LogFileMiddle = "_Log_";
    public const string LogFileTimeFormat = "yyyy-MM-dd-HH-mm-ss";

    private static readonly Action<LogEntry> s_handler = OnLogMessageReceived;

    private static StreamWriter? mLocalWriter;
    private static bool s_installed;
    private static bool s_inHook;

    static ZFLogHelper()
    {
        ProcessState.Register(nameof(ZFLogHelper), Uninstall);
    }

    /// <summary>The open log file, or none.</summary>
    public static string? LocalLogPath { get; private set; }

    /// <summary>Installs the hook (once per game); opens the log file first when "LogLocalWriter" is on.</summary>
    public static void LogMessageReceived()
    {
        if (s_installed)
        {
            return;
        }

        if (GameEntryBase.ZFConfig is { IsLogLocalWriter: true })
        {
            InitFileStream();
        }

        Log.Logged += s_handler;
        s_installed = true;
    }

    /// <summary>Opens a new log file; when it cannot be made, the game goes on without one.</summary>
    public static void InitFileStream()
    {
        CloseWriter();
        if (!EngineHost.HasCurrent)
        {
            return;
        }

        var services = EngineHost.Current.Services;
        string product = GameEntryBase.ZFConfig?.ProductName ?? ZFConfigComponent.DefaultProductName;
        string stamp = services.Clock.UtcNow.ToLocalTime().ToString(LogFileTimeFormat, CultureInfo.InvariantCulture);
        string name = product + LogFileMiddle + stamp + ".txt";
        string folder = services.Storage.PersistentDataPath;
        if (string.IsNullOrEmpty(folder))
        {
            return;
        }

        string path = PathExtension.Combine(folder, name);
        try
        {
            Directory.CreateDirectory(folder);
            mLocalWriter = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read));
            LocalLogPath = path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            mLocalWriter = null;
            LocalLogPath = null;
            Log.Warning("The local log file '" + path + "' could not be made (" + e.Message + "); logging goes on without it.");
        }
    }

    private static void OnLogMessageReceived(LogEntry entry)
    {
        bool nested = s_inHook;
        s_inHook = true;
        try
        {
            if (!nested && entry.Level is LogLevel.Error or LogLevel.Exception && GameEntryBase.Platform is { } platform)
            {
                var parts = ZFString.GetMessageParts(entry.Message);
                platform.RecordCustomException(parts[0], parts[1], entry.StackTrace);
            }

            WriteToFile(entry);
        }
        finally
        {
            s_inHook = nested;
        }
    }

    private static void WriteToFile(LogEntry entry)
    {
        if (mLocalWriter is null || GameEntryBase.ZFConfig is not { IsLogLocalWriter: true })
        {
            return;
        }

        try
        {
            mLocalWriter.Write(entry.Message);
            mLocalWriter.Write('\n');
            mLocalWriter.Write(entry.StackTrace);
            mLocalWriter.Write('\n');
            mLocalWriter.Flush();
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or UnauthorizedAccessException)
        {
            // The entry is missing from the file; the next one is tried again.
        }
    }

    private static void Uninstall()
    {
        Log.Logged -= s_handler;
        s_installed = false;
        s_inHook = false;
        CloseWriter();
    }

    private static void CloseWriter()
    {
        try
        {
            mLocalWriter?.Dispose();
        }
        catch (IOException)
        {
        }

        mLocalWriter = null;
        LocalLogPath = null;
    }
}
