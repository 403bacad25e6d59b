/*
 * Sets up an engine host over a manual clock and a temporary folder that serves as both data and
 * content root. Process-wide state is reset before the host is built, and error entries are
 * collected from just after that until Dispose. Steps moves clock and host in sixtieths of a
 * second, so the two stay in line.
 */
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Hosting;

namespace CoilVale.Engine.Tests.Support;

/// <summary>A fresh headless game in a temporary folder, with the log's errors collected.</summary>
public sealed class TestHost : IDisposable
{
    private readonly string _dir;

    public TestHost(int seed = 1)
    {
        ProcessState.ResetAll();
        _dir = Path.Combine(Path.GetTempPath(), "coilvale-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_dir);
        Clock = new ManualClock();
        Services = HostServices.Headless(_dir, contentRoot: _dir, seed: seed, clock: Clock);
        Host = new EngineHost(Services);
        Log.ConsoleEnabled = false;
        // Hooked up last, so errors logged during construction are not in the list.
        Log.Logged += Collect;
    }

    public ManualClock Clock { get; }

    public HostServices Services { get; }

    public EngineHost Host { get; }

    public List<LogEntry> Errors { get; } = [];

    public string Folder => _dir;

    private void Collect(LogEntry e)
    {
        if (e.Level >= LogLevel.Error)
        {
            Errors.Add(e);
        }
    }

    /// <summary>Runs n logic steps, moving the clock with them.</summary>
    public void Steps(int n)
    {
        for (int i = 0; i < n; i++)
        {
            Clock.Advance(1.0 / 60.0);
            Host.Step();
        }
    }

    public void Dispose()
    {
        Log.Logged -= Collect;
        try
        {
            // A folder that is still in use stays behind instead of failing the test.
            Directory.Delete(_dir, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
