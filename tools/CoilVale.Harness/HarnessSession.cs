using CoilVale.Desktop;
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Hosting;
using CoilVale.Game;

namespace CoilVale.Harness;

/// <summary>
/// One scripted run of the real game: a manual clock advanced one logic step at a time, seeded randomness, a
/// save folder of its own, and optionally the real window drawing every step.
/// </summary>
internal sealed class HarnessSession : IDisposable
{
    private readonly DesktopWindow? _window;

    private readonly int _seed;

    public HarnessSession(int seed, string dataDir, bool window, int width = DefaultWidth, int height = DefaultHeight)
    {
        _seed = seed;
        Clock = new ManualClock(DateTime.UtcNow);
        Log.Logged += Collect;
        if (window)
        {
            _window = new DesktopWindow();
            if (!_window.Open(width, height, withSound: false))
            {
                throw new HarnessException("no window could be opened");
            }
        }

        DataDir = dataDir;
        Game = GameApplication.Start(Services(dataDir));
    }

    /// <summary>The window size of scripted plays; the gallery draws at the full logical screen.</summary>
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public string DataDir { get; private set; }

    public ManualClock Clock { get; }

    public GameApplication Game { get; private set; }

    public EngineHost Host => Game.Host;

    public bool HasWindow => _window is not null;

    public List<LogEntry> Errors { get; } = [];

    /// <summary>Quits the running game and starts a fresh one on <paramref name="dataDir"/>, in the same window.</summary>
    public void Restart(string dataDir)
    {
        Host.Quit();
        Errors.Clear();
        DataDir = dataDir;
        Game = GameApplication.Start(Services(dataDir));
    }

    private HostServices Services(string dataDir)
    {
        var headless = HostServices.Headless(dataDir, seed: _seed, clock: Clock);
        return _window is null
            ? headless
            : new HostServices
            {
                Clock = headless.Clock,
                Random = headless.Random,
                Storage = headless.Storage,
                Http = headless.Http,
                Display = headless.Display,
                Audio = headless.Audio,
                Graphics = _window.Graphics,
                Clipboard = headless.Clipboard,
                Browser = headless.Browser,
            };
    }

    private void Collect(LogEntry e)
    {
        if (e.Level >= LogLevel.Error)
        {
            Errors.Add(e);
        }
    }

    /// <summary>
    /// Whether every step is drawn in the window (scripted plays); the gallery draws only the frames it keeps,
    /// since a software-drawn full-screen frame costs far more than a logic step.
    /// </summary>
    public bool DrawEveryStep { get; set; } = true;

    /// <summary>Runs one logic step and, with a window, draws it.</summary>
    public void Step(Action<EngineHost>? afterRender = null)
    {
        Clock.Advance(1.0 / 60.0);
        Host.Step();
        if (_window is not null)
        {
            if (_window.ShouldClose)
            {
                throw new HarnessException("the window was closed");
            }

            if (DrawEveryStep || afterRender is not null)
            {
                _window.Present(Host, afterRender);
            }

            return;
        }

        Host.Render();
        afterRender?.Invoke(Host);
    }

    public void Screenshot(string path)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (dir is not null)
        {
            Directory.CreateDirectory(dir);
        }

        if (_window is null)
        {
            Console.WriteLine($"screenshot {path}: skipped without a window");
            return;
        }

        // Draw once more and read the frame back before it is shown.
        Step(_ => DesktopWindow.Screenshot(path));
    }

    public void Dispose()
    {
        Host.Quit();
        Log.Logged -= Collect;
        _window?.Dispose();
    }
}
