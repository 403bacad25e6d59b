using System.Diagnostics;
using System.Globalization;
using CoilVale.Engine.Hosting;
using CoilVale.Game.Framework;
using CoilVale.Game.Shell;

namespace CoilVale.Desktop;

/// <summary>
/// "--measure-startup": runs the game until the first frame drawn with the home screen (or, on a first start,
/// the tutorial's tip) up, prints the time since the process started, and quits.
/// </summary>
internal static class StartupProbe
{
    public const string Switch = "--measure-startup";

    // Gives up when nothing shows within this many seconds.
    private const double LimitSeconds = 60;

    // What the frame being drawn shows, read after its steps and its drawing and before it is presented.
    private static string? s_drawn;
    private static readonly Action<EngineHost> s_readDrawn = _ => s_drawn = Shown();

    public static int Run(DesktopWindow window, EngineHost host)
    {
        var started = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        var watch = Stopwatch.StartNew();
        while (!window.ShouldClose && watch.Elapsed.TotalSeconds < LimitSeconds)
        {
            s_drawn = null;
            window.Frame(host, s_readDrawn);
            if (s_drawn is { } shown)
            {
                double ms = (DateTime.UtcNow - started).TotalMilliseconds;
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"startup: {shown} drawn {ms:0} ms after the process started"));
                host.Quit();
                return 0;
            }
        }

        Console.WriteLine("startup: no home screen within " + LimitSeconds.ToString(CultureInfo.InvariantCulture) + " s");
        host.Quit();
        return 1;
    }

    private static string? Shown()
    {
        var ui = GameEntryBase.UI;
        if (ui is null)
        {
            return null;
        }

        if (ui.GetUIForm(UIFormId.HomeForm) is { } home && home.Node.ActiveInHierarchy)
        {
            return "home screen";
        }

        return ui.GetUIForm(UIFormId.GuideForm) is { } guide && guide.Node.ActiveInHierarchy ? "tutorial tip" : null;
    }
}
