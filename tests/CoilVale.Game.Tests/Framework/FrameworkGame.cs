/*
 * Builds a headless game around a manual clock and a folder on disk, and fills the static registry
 * that the framework code reads. The registry and log event are process-wide, so construction and
 * disposal both reset the process state, and one instance takes over from the one before it. Tests
 * change configuration through SetSwitch and SetText, move time with the Step methods, and read
 * collected log entries by fragment.
 */
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Services.Settings;
using CoilVale.Game.Framework;
using CoilVale.Game.Platform;

namespace CoilVale.Game.Tests.Framework;

/// <summary>
/// A fresh headless game with the framework's registry filled (settings over the JSON back-end, the shipped
/// configuration, the desktop platform), in its own temporary data folder, with the log lines it produced.
/// </summary>
internal sealed class FrameworkGame : IDisposable
{
    public static readonly DateTime Start = new(2024, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly List<LogEntry> _log = [];
    private readonly bool _ownsFolder;

    public FrameworkGame(bool debug = false, IHttpTransport? http = null, string? folder = null, DateTime? start = null)
    {
        // Has to come first: a later reset would wipe the registry entries made below.
        ProcessState.ResetAll();
        _ownsFolder = folder is null;
        Folder = folder ?? Path.Combine(Path.GetTempPath(), "coilvale-framework-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        Clock = new ManualClock(start ?? Start);
        Host = new EngineHost(HostServices.Headless(Folder, clock: Clock, http: http));
        Log.Logged += OnLogged;
        Root = new Node("Framework", Host.Scene);
        Entry = Root.AddComponent<TestEntry>();
        Config = Root.AddComponent<ZFConfigComponent>();
        Platform = Root.AddComponent<PlatformComponentBase>();
        GameEntryBase.RegisterHostServices(Host, new FileSettingJsonBackend(Host.Settings));
        GameEntryBase.ZFConfig = Config;
        GameEntryBase.Platform = Platform;
        if (debug)
        {
            SetSwitch(ZFConfigComponent.ShowAllLogKey, true);
        }
    }

    public string Folder { get; }

    public ManualClock Clock { get; }

    public EngineHost Host { get; }

    public Node Root { get; }

    public TestEntry Entry { get; }

    public ZFConfigComponent Config { get; }

    public PlatformComponentBase Platform { get; }

    /// <summary>
    /// Replaces the whole entry, so a text set earlier under the same key is lost; SetText likewise
    /// drops a switch value.
    /// </summary>
    public void SetSwitch(string key, bool on) => Config.mCustomDic[key] = new ZFGroup { m_Name = key, mBoolValue = on };

    public void SetText(string key, string text) => Config.mCustomDic[key] = new ZFGroup { m_Name = key, mStrValue = text };

    public void Step(int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            // Time moves before the step, so the step already sees the new time. Sixty steps make
            // one second.
            Clock.Advance(1.0 / 60);
            Host.Step();
        }
    }

    /// <summary>Steps through that many seconds of time.</summary>
    public void Seconds(double seconds) => Step((int)Math.Round(seconds * 60));

    /// <summary>Steps until <paramref name="done"/> holds, letting worker threads run; fails after a few seconds.</summary>
    public void StepUntil(Func<bool> done, int maxMilliseconds = 8000)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!done())
        {
            // The limit is real time, while the loop also advances the manual clock by 1/60 second
            // a pass, so game time and real time drift apart here.
            Assert.True(watch.ElapsedMilliseconds < maxMilliseconds, "The awaited result never came.");
            Step();
            Thread.Sleep(1);
        }
    }

    public List<LogEntry> Lines(LogLevel level, string fragment)
    {
        // Entries can arrive from worker threads while a test reads, so the list is read and
        // written under this lock.
        lock (_log)
        {
            return _log.FindAll(e => e.Level == level && e.Message.Contains(fragment, StringComparison.Ordinal));
        }
    }

    public int LineCount(string fragment)
    {
        lock (_log)
        {
            return _log.FindAll(e => e.Message.Contains(fragment, StringComparison.Ordinal)).Count;
        }
    }

    public void Dispose()
    {
        // Unhooked first, because the static event would otherwise keep this instance alive and
        // feeding its list.
        Log.Logged -= OnLogged;
        ProcessState.ResetAll();
        // A folder passed in belongs to the caller and stays, so another game can be opened on it.
        if (!_ownsFolder)
        {
            return;
        }

        // Cleanup is best effort. A test may already have removed the folder, and the resulting
        // DirectoryNotFoundException is an IOException, so it is swallowed here.
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }

    private void OnLogged(LogEntry entry)
    {
        lock (_log)
        {
            _log.Add(entry);
        }
    }

    internal sealed class TestEntry : GameEntryBase
    {
    }
}
