using CoilVale.Desktop;
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Hosting;
using CoilVale.Game;

AppDomain.CurrentDomain.UnhandledException += (_, e) =>
{
    if (e.ExceptionObject is Exception ex)
    {
        Log.Exception(ex, "unhandled");
    }
};

using var window = new DesktopWindow();
var services = new HostServices
{
    Clock = new SystemClock(),
    Random = new SeededRandom(),
    Storage = new FolderStorage(FolderStorage.DefaultPersistentDataPath(GameApplication.ProductName), FolderStorage.FindContentRoot()),
    Http = new SystemHttpTransport(),
    Display = new DesktopDisplay(),
    Audio = window.Audio,
    Graphics = window.Graphics,
    Clipboard = window.Clipboard,
    Browser = window.Browser,
};

// Building the launch scene needs nothing of the window (the devices are only used once frames run), so it
// goes on while the window and its drawing context open, which takes a good part of a second.
var starting = Task.Run(() => GameApplication.Start(services));
if (!window.Open())
{
    return 1;
}

var game = starting.GetAwaiter().GetResult();
if (args.Contains(StartupProbe.Switch))
{
    return StartupProbe.Run(window, game.Host);
}

window.RunUntilClosed(game.Host);
return 0;
