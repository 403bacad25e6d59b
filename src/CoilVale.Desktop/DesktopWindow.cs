using System.Runtime.InteropServices;
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Rendering;
using Raylib_cs;

namespace CoilVale.Desktop;

/// <summary>
/// The native window: opens it, feeds the game mouse and keys, runs its frames and draws them, and turns
/// minimising into the application's pause and closing (or SIGINT/SIGTERM) into its quit. F11 and Alt+Enter
/// switch it to full screen and back.
/// </summary>
public sealed class DesktopWindow : IDisposable
{
    public const string Title = "Coil Vale";

    private readonly RaylibGraphicsDevice _graphics = new();
    private readonly RaylibAudioDevice _audio = new();
    private readonly DesktopServices _services = new();
    private readonly DesktopInput _input = new();
    private readonly List<PosixSignalRegistration> _signals = [];
    private volatile bool _stopRequested;
    private bool _open;

    public IGraphicsDevice Graphics => _graphics;

    public CoilVale.Engine.Audio.IAudioDevice Audio => _audio;

    public IClipboard Clipboard => _services;

    public IBrowser Browser => _services;

    /// <summary>Frames drawn so far.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Opens the window; false (after one clear line on stderr) when there is no display or OpenGL.</summary>
    public bool Open(int width = 1280, int height = 720, bool withSound = true)
    {
        if (OperatingSystem.IsLinux()
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Console.Error.WriteLine("Coil Vale needs a display: no DISPLAY or WAYLAND_DISPLAY is set.");
            return false;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // No multisampling: every picture is a textured quad whose art brings its own soft edges, so the extra
        // samples only touched a few pixels on quad borders, and at 1920 x 1080 they cost 55 MB of buffers.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(width, height, Title);
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("Coil Vale could not open a window with OpenGL 3.3 on this display.");
            return false;
        }

        _open = true;
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(480, 270);
        Raylib.SetTargetFPS(60);
        _graphics.Initialise();
        if (withSound)
        {
            _audio.Initialise();
        }

        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM })
        {
            _signals.Add(PosixSignalRegistration.Create(signal, ctx =>
            {
                ctx.Cancel = true;
                _stopRequested = true;
            }));
        }

        return true;
    }

    public bool ShouldClose => _stopRequested || Raylib.WindowShouldClose();

    /// <summary>One frame: input, the logic steps due, drawing.</summary>
    public void Frame(EngineHost host, Action<EngineHost>? afterRender = null)
    {
        if (_input.Poll(host))
        {
            _input.WindowSwitching();
            ToggleFullScreen();
        }

        host.Advance();
        _audio.Update();
        Raylib.BeginDrawing();
        try
        {
            host.Render();
        }
        catch (Exception e)
        {
            Log.Exception(e, "frame");
        }

        afterRender?.Invoke(host);
        Raylib.EndDrawing();
        FrameCount++;
    }

    /// <summary>Draws the game's current state without reading input or running steps (scripted runs).</summary>
    public void Present(EngineHost host, Action<EngineHost>? afterRender = null)
    {
        _audio.Update();
        Raylib.BeginDrawing();
        try
        {
            host.Render();
        }
        catch (Exception e)
        {
            Log.Exception(e, "frame");
        }

        afterRender?.Invoke(host);
        Raylib.EndDrawing();
        FrameCount++;
    }

    /// <summary>Runs until the window closes or the process is told to stop, then quits the game once.</summary>
    public void RunUntilClosed(EngineHost host)
    {
        while (!ShouldClose)
        {
            Frame(host);
        }

        host.Quit();
    }

    /// <summary>
    /// Switches between the window and the full screen of the monitor the window is on, at that monitor's
    /// resolution (the monitor's mode is left alone); going back puts the window where it was, at its size.
    /// Nothing is reloaded: the textures and targets do not depend on the window's size, and the letterbox and
    /// the pointer follow the new size from the next frame.
    /// </summary>
    private static void ToggleFullScreen()
    {
        Raylib.ToggleBorderlessWindowed();
        // The library's borderless window also asks to stay above every other window, which would leave the game
        // over the window a player switches to; full screen is a window like the others in that.
        if (Raylib.IsWindowState(ConfigFlags.TopmostWindow))
        {
            Raylib.ClearWindowState(ConfigFlags.TopmostWindow);
        }
    }

    public static void Screenshot(string path) => RaylibGraphicsDevice.Screenshot(path);

    public void Dispose()
    {
        foreach (var s in _signals)
        {
            s.Dispose();
        }

        _signals.Clear();
        _input.Dispose();
        if (_open)
        {
            _audio.Dispose();
            _graphics.Dispose();
            Raylib.CloseWindow();
            _open = false;
        }
    }
}
