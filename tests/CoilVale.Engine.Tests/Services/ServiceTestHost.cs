/*
 * Gives service tests an engine host that moves only when they step it, over a manual clock and a
 * private folder. Construction resets process-wide state, builds the folder, clock and host, and
 * then starts collecting log entries. Step moves clock and host together, while StepUntil repeats
 * that with short real pauses so that work on other threads can finish. Dispose unhooks the static
 * log and removes the folder.
 */
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Hosting;

namespace CoilVale.Engine.Tests.Services;

/// <summary>A headless host in its own temporary folder, with the log lines it produced.</summary>
internal sealed class ServiceTestHost : IDisposable
{
    private readonly List<LogEntry> _log = [];

    public ServiceTestHost(IHttpTransport? http = null)
    {
        ProcessState.ResetAll();
        Folder = Path.Combine(Path.GetTempPath(), "coilvale-state-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        Clock = new ManualClock();
        Host = new EngineHost(HostServices.Headless(Folder, contentRoot: Folder, clock: Clock, http: http));
        // Entries logged while the host is being constructed come before this and are not
        // collected.
        Log.Logged += OnLogged;
    }

    public string Folder { get; }

    public ManualClock Clock { get; }

    public EngineHost Host { get; }

    public void Step(int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            Clock.Advance(1.0 / 60);
            Host.Step();
        }
    }

    /// <summary>Steps until <paramref name="done"/> holds, letting worker threads run; fails after a few seconds.</summary>
    public int StepUntil(Func<bool> done, int maxMilliseconds = 5000)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        int steps = 0;
        while (!done())
        {
            // Measured in real time, since the manual clock advances as fast as the loop runs.
            Assert.True(watch.ElapsedMilliseconds < maxMilliseconds, "The awaited result never came.");
            Step();
            steps++;
            Thread.Sleep(1);
        }

        return steps;
    }

    public bool Logged(LogLevel level, string fragment)
    {
        // Searching and adding share this lock, so an entry logged from another thread cannot
        // change the list mid-search.
        lock (_log)
        {
            return _log.Exists(e => e.Level == level && e.Message.Contains(fragment, StringComparison.Ordinal));
        }
    }

    public int CountLogged(LogLevel level, string fragment)
    {
        lock (_log)
        {
            return _log.Count(e => e.Level == level && e.Message.Contains(fragment, StringComparison.Ordinal));
        }
    }

    public void Dispose()
    {
        Log.Logged -= OnLogged;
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
}
