using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Scene;

namespace CoilVale.Engine.Tests.Scheduling;

/// <summary>A fresh headless game whose real clock moves one step per step unless told otherwise.</summary>
internal sealed class MotionTestHost : IDisposable
{
    public const double StepSeconds = 1.0 / 60.0;

    private readonly string _dir;
    private readonly List<LogEntry> _log = [];

    public MotionTestHost()
    {
        ProcessState.ResetAll();
        Log.ConsoleEnabled = false;
        _dir = Path.Combine(Path.GetTempPath(), "coilvale-motion-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_dir);
        Clock = new ManualClock();
        Host = new EngineHost(HostServices.Headless(_dir, contentRoot: _dir, clock: Clock));
        Log.Logged += _log.Add;
    }

    public EngineHost Host { get; }

    public ManualClock Clock { get; }

    public SceneGraph Scene => Host.Scene;

    /// <summary>Entries of warning level and above logged since the host was made.</summary>
    public IEnumerable<LogEntry> Problems => _log.Where(e => e.Level >= LogLevel.Warning);

    public void Step(int steps = 1)
    {
        for (int i = 0; i < steps; i++)
        {
            Clock.Advance(StepSeconds);
            Host.Step();
        }
    }

    /// <summary>Steps until <paramref name="condition"/> holds; returns the number of steps, or -1 after <paramref name="limit"/>.</summary>
    public int StepUntil(Func<bool> condition, int limit = 100_000)
    {
        for (int i = 1; i <= limit; i++)
        {
            Step();
            if (condition())
            {
                return i;
            }
        }

        return -1;
    }

    public Node Node(string name = "node") => new(name, Scene);

    public void Dispose()
    {
        Log.Logged -= _log.Add;
        Log.ConsoleEnabled = true;
        ProcessState.ResetAll();
        try
        {
            Directory.Delete(_dir, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
