using CoilVale.Desktop;
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Audio;
using CoilVale.Engine.Hosting;
using CoilVale.Game;
using CoilVale.Harness.Audio;

namespace CoilVale.Harness;

/// <summary>
/// One scripted run of the real game: a manual clock advanced one logic step at a time, seeded randomness, a
/// save folder of its own, and optionally the real window drawing every step.
/// </summary>
internal sealed class HarnessSession : IDisposable
{
    private readonly DesktopWindow? _window;
    private readonly bool _ownsWindow;

    public HarnessSession(int seed, string dataDir, bool window, MixingAudioDevice? audio = null)
        : this(seed, dataDir, window ? OpenWindow(1280, 720) : null, ownsWindow: true, audio: audio)
    {
    }

    /// <summary>A run in a window that another owner opened and closes (the gallery runs many in one).</summary>
    public HarnessSession(int seed, string dataDir, DesktopWindow? window, bool ownsWindow = false, DateTime? utcStart = null,
        MixingAudioDevice? audio = null)
    {
        Audio = audio;
        Clock = new ManualClock(utcStart ?? DateTime.UtcNow);
        Log.Logged += Collect;
        _window = window;
        _ownsWindow = ownsWindow;

        var headless = HostServices.Headless(dataDir, seed: seed, clock: Clock);
        var services = _window is null && audio is null
            ? headless
            : new HostServices
            {
                Clock = headless.Clock,
                Random = headless.Random,
                Storage = headless.Storage,
                Http = headless.Http,
                Display = headless.Display,
                Audio = (IAudioDevice?)audio ?? headless.Audio,
                Graphics = _window?.Graphics ?? headless.Graphics,
                Clipboard = headless.Clipboard,
                Browser = headless.Browser,
            };
        Game = GameApplication.Start(services);
    }

    public ManualClock Clock { get; }

    /// <summary>The recording sound device, when the run listens to the game.</summary>
    public MixingAudioDevice? Audio { get; }

    /// <summary>A window of that size, without sound.</summary>
    public static DesktopWindow OpenWindow(int width, int height)
    {
        var window = new DesktopWindow();
        if (!window.Open(width, height, withSound: false))
        {
            throw new HarnessException("no window could be opened");
        }

        return window;
    }

    public GameApplication Game { get; }

    public EngineHost Host => Game.Host;

    public bool HasWindow => _window is not null;

    public List<LogEntry> Errors { get; } = [];

    private void Collect(LogEntry e)
    {
        if (e.Level >= LogLevel.Error)
        {
            Errors.Add(e);
        }
    }

    /// <summary>
    /// Whether a window draws every step (the default). A long stretch of play before a picture can skip the
    /// drawing, since a software-drawn full-screen frame costs far more than a logic step; a step that reads
    /// the frame back is always drawn.
    /// </summary>
    public bool DrawEveryStep { get; set; } = true;

    /// <summary>Runs one logic step and, with a window, draws it.</summary>
    public void Step(Action<EngineHost>? afterRender = null)
    {
        Clock.Advance(1.0 / 60.0);
        Host.Step();
        Audio?.Advance(1.0 / 60.0);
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
        }
        else
        {
            Host.Render();
            afterRender?.Invoke(Host);
        }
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
        if (_ownsWindow)
        {
            _window?.Dispose();
        }
    }
}
