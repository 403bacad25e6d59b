/*
 * Parses the arena command line and runs a battle in one of two ways. With --to-end, Match hands
 * everything to ArenaMatch, which goes through the full game. Otherwise Run builds an ArenaScene
 * directly on an engine host, steps it for a set number of simulated seconds with an ArenaBot,
 * revives the player whenever the revive form appears, and prints the score line. Both ways can
 * draw in a real window and use a manual clock that moves a sixtieth of a second per step.
 */
using System.Globalization;
using CoilVale.Desktop;
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Services.Entities;
using CoilVale.Game.Battle;
using CoilVale.Game.Framework;
using CoilVale.Game.Shell;

namespace CoilVale.Harness;

/// <summary>
/// The verb "arena MODE": a seeded battle of that mode played by a bot, without or with the real window,
/// with screenshots at chosen seconds. It prints what happened and fails on any error logged.
/// </summary>
internal static class ArenaRun
{
    public const string Usage = "usage: harness arena [MODE] [--seconds N] [--seed N] [--window] [--shot SECONDS:PATH]... [--to-end [--careless]]";

    /// <summary>
    /// Returns 2 for a bad command line, 1 when the window fails to open or an error was logged,
    /// and 0 otherwise.
    /// </summary>
    public static int Run(string[] args)
    {
        var mode = GameMode.Endless;
        int seconds = 60;
        int seed = 1;
        bool window = false;
        var shots = new List<(int Step, string Path)>();
        bool toEnd = false, careless = false;
        // Starts at 1 because the first argument is the verb itself.
        for (int i = 1; i < args.Length; i++)
        {
            switch (args[i])
            {
                // If the value is missing, the guard fails and the option falls to the default
                // case, where it is no mode name and so prints the usage.
                case "--seconds" when i + 1 < args.Length:
                    seconds = int.Parse(args[++i], CultureInfo.InvariantCulture);
                    break;
                case "--seed" when i + 1 < args.Length:
                    seed = int.Parse(args[++i], CultureInfo.InvariantCulture);
                    break;
                case "--window":
                    window = true;
                    break;
                case "--to-end":
                    toEnd = true;
                    break;
                case "--careless":
                    careless = true;
                    break;
                case "--shot" when i + 1 < args.Length:
                    // Splitting at the first colon alone lets the path contain more of them:
                    // "2.5:C:\a.png" gives step 150 and the path C:\a.png.
                    var parts = args[++i].Split(':', 2);
                    shots.Add(((int)(double.Parse(parts[0], CultureInfo.InvariantCulture) * 60), parts[1]));
                    break;
                default:
                    // Any other word is tried as a mode, ignoring case; if several are given, the
                    // last one counts.
                    if (!Enum.TryParse(args[i], ignoreCase: true, out mode))
                    {
                        Console.Error.WriteLine(Usage);
                        return 2;
                    }

                    break;
            }
        }

        // From here on careless has no effect, as it is passed to Match alone.
        if (toEnd)
        {
            return Match(mode, seed, seconds, careless, window, shots);
        }

        var errors = new List<LogEntry>();
        void Collect(LogEntry e)
        {
            if (e.Level >= LogLevel.Error)
            {
                errors.Add(e);
            }
        }

        // Subscribed before the host is built, so errors logged while it starts also make the run
        // fail.
        Log.Logged += Collect;
        DesktopWindow? desktop = null;
        string data = Path.Combine(Path.GetTempPath(), "coilvale-arena-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        try
        {
            if (window)
            {
                desktop = new DesktopWindow();
                if (!desktop.Open(1280, 720, withSound: false))
                {
                    Console.Error.WriteLine("no window could be opened");
                    return 1;
                }
            }

            // The clock starts at the real time but then moves only when Step advances it, so the
            // battle's pace does not depend on the machine's speed.
            var clock = new ManualClock(DateTime.UtcNow);
            var headless = HostServices.Headless(data, seed: seed, clock: clock);
            var services = desktop is null ? headless : WithWindow(headless, desktop);
            // Clears process-wide state before the new host is built, so the reset cannot undo
            // what the host sets up.
            ProcessState.ResetAll();
            var host = new EngineHost(services);
            var scene = new ArenaScene(host, mode);
            // The order matters: the clock moves, the host steps on it, and the scene's game is
            // then updated with the resulting frame times, before the window shows the frame.
            void Step(Action<EngineHost>? after = null)
            {
                clock.Advance(1.0 / 60.0);
                host.Step();
                scene.Game.Update(Engine.Scheduling.Time.DeltaTime, Engine.Scheduling.Time.UnscaledDeltaTime);
                if (desktop is not null)
                {
                    desktop.Present(host, after);
                }
            }

            // Begin is given Step so that it can run frames itself while it sets up; these do not
            // count towards the steps used for shots.
            scene.Begin(() => Step());
            var bot = new ArenaBot(seed);
            for (int step = 0; step < seconds * 60; step++)
            {
                bot.Drive(scene.State);
                var shot = shots.Find(s => s.Step == step);
                // Without a window there is nothing to capture, so shots are passed over and the
                // step runs as usual.
                if (shot.Path is not null && desktop is not null)
                {
                    Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(shot.Path))!);
                    Step(_ => DesktopWindow.Screenshot(shot.Path));
                    Console.WriteLine($"screenshot {shot.Path}");
                }
                else
                {
                    Step();
                }

                // What the revive screen does on a paid revive: half the score back, the snake again.
                if (GameEntryBase.UI.HasUIForm(UIFormId.RebornForm))
                {
                    GameEntryBase.UI.CloseUIForm(UIFormId.RebornForm);
                    var dead = scene.Roster.PlayerData();
                    scene.Roster.PlayerScore = dead.Score / 2;
                    scene.Roster.RebornPlayer();
                }
            }

            // Team mode keeps the player's figures in a line of its own.
            var line = mode == GameMode.TeamMode ? scene.Roster.TeamPlayerData() : scene.Roster.PlayerData();
            Console.WriteLine($"{mode}: {seconds} s, score {line.Score}, kills {line.Kill}, gold {line.Gold}, "
                + $"deaths {scene.State.CurrentDeadTimes}, entities {host.Entities.EntityCount}");
            // Quitting comes before the errors are printed, so those logged during shutdown are
            // included.
            host.Quit();
            foreach (var e in errors)
            {
                Console.Error.WriteLine("error: " + e.Message);
            }

            return errors.Count == 0 ? 0 : 1;
        }
        finally
        {
            Log.Logged -= Collect;
            desktop?.Dispose();
            try
            {
                Directory.Delete(data, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    /// <summary>
    /// Owns the window for the whole match and disposes it after Run returns. Here seconds is an
    /// upper limit, since the battle may end sooner.
    /// </summary>
    private static int Match(GameMode mode, int seed, int seconds, bool careless, bool window, List<(int Step, string Path)> shots)
    {
        using var desktop = window ? new DesktopWindow() : null;
        if (desktop is not null && !desktop.Open(1280, 720, withSound: false))
        {
            Console.Error.WriteLine("no window could be opened");
            return 1;
        }

        return new ArenaMatch(mode, seed, seconds, careless, Console.Out, desktop, shots).Run();
    }

    /// <summary>
    /// Takes graphics from the window and leaves the rest headless, so the seeded random source and
    /// the manual clock still govern the run.
    /// </summary>
    private static HostServices WithWindow(HostServices headless, DesktopWindow window) => new()
    {
        Clock = headless.Clock,
        Random = headless.Random,
        Storage = headless.Storage,
        Http = headless.Http,
        Display = headless.Display,
        Audio = headless.Audio,
        Graphics = window.Graphics,
        Clipboard = headless.Clipboard,
        Browser = headless.Browser,
    };
}
