/*
 * Plays one benchmark case of the real game on a hand-moved clock and writes its figures as one
 * JSON line. Run opens the optional window and picks the case; Case then starts the game over a
 * temporary directory, leaves the battle that comes up first, starts the wanted mode, warms up and
 * measures. Keep, called before each warm-up and measured step, revives the player and holds the
 * worst case at full load, outside the timed span. The game's state sits in process-wide
 * instances, so Case quits the game and resets them at its end.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using CoilVale.Desktop;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Services.Entities;
using CoilVale.Game;
using CoilVale.Game.Battle;
using CoilVale.Game.Framework;
using CoilVale.Game.Shell;

namespace CoilVale.Harness;

/// <summary>
/// The battle benchmark: the real game, seeded, through an ordinary endless game and the worst case (a team
/// game of 15 snakes of 148 segments among 2,000 pickups). One JSON line per case: logic step times, bytes
/// allocated per step, peak memory, and with a window the frame times, draw calls and the frame time of a bare
/// loop of the window library drawing the same sprites.
/// </summary>
internal sealed class BenchRunner(int seed, bool window, TextWriter output, string benchCase, int measuredSeconds = BenchRunner.DefaultMeasuredSeconds)
{
    public const string EndlessCase = "endless";
    public const string WorstCase = "worst";

    /// <summary>The cases a run without <c>--case</c> plays, in order, each in a process of its own.</summary>
    public static readonly string[] Cases = [EndlessCase, WorstCase];

    /// <summary>
    /// Keep raises scores, not lengths: the 148 segments in the worst case's name have to follow
    /// from this score, so check the reported segments after changing it.
    /// </summary>
    public const int WorstSnakeScore = 21000;
    public const int WorstPickups = 2000;

    private const int WarmSteps = 60 * 20;
    /// <summary>Seconds of play measured after the warm-up, unless told otherwise.</summary>
    public const int DefaultMeasuredSeconds = 30;
    private const int BareFrames = 240;

    private readonly List<EntityInstance> _entities = new(64);
    /// <summary>
    /// Measured steps after which the battle was moving and game time was running. A low share in
    /// the result means that the step times are largely those of a halted game.
    /// </summary>
    private int _movingSteps;

    public static bool IsKnownCase(string benchCase) => Array.IndexOf(Cases, benchCase) >= 0;

    public static string UnknownCase(string benchCase) =>
        $"bench: no case '{benchCase}'; the cases are {string.Join(", ", Cases)}";

    public int Run()
    {
        DesktopWindow? win = null;
        if (window)
        {
            win = new DesktopWindow();
            if (!win.Open(1920, 1080, withSound: false))
            {
                Console.Error.WriteLine("no window could be opened");
                return 1;
            }

            // Frames are timed, not paced.
            Raylib_cs.Raylib.SetTargetFPS(0);
            // With vertical sync on, Present would wait for the display, and a 60 Hz screen would
            // show about 16.7 ms however cheap the frame.
            Raylib_cs.Raylib.ClearWindowState(Raylib_cs.ConfigFlags.VSyncHint);
        }

        try
        {
            switch (benchCase)
            {
                case EndlessCase:
                    Case("endless", GameMode.Endless, worst: false, win);
                    break;
                case WorstCase:
                    Case("worst_team_15x148_2000_pickups", GameMode.TeamMode, worst: true, win);
                    break;
                default:
                    throw new HarnessException(UnknownCase(benchCase));
            }

            return 0;
        }
        finally
        {
            win?.Dispose();
        }
    }

    private void Case(string name, GameMode mode, bool worst, DesktopWindow? win)
    {
        var dir = Directory.CreateTempSubdirectory("coilvale-bench-");
        // The clock starts at the same instant on each run and moves only by Advance, a sixtieth
        // of a second per step, however long the step really took.
        var clock = new ManualClock(new DateTime(2026, 3, 2, 2, 0, 0, DateTimeKind.Utc));
        var headless = HostServices.Headless(dir.FullName, seed: seed, clock: clock);
        var services = win is null ? headless : new HostServices
        {
            Clock = headless.Clock,
            Random = headless.Random,
            Storage = headless.Storage,
            Http = headless.Http,
            Display = headless.Display,
            Audio = headless.Audio,
            Graphics = win.Graphics,
            Clipboard = headless.Clipboard,
            Browser = headless.Browser,
        };
        var game = GameApplication.Start(services);
        var host = game.Host;
        var bot = new BattleBot(seed);
        // Steering and the clock come before host.Step, so that the step works on the new input
        // and time. The measuring loop repeats this order by hand to time host.Step alone; change
        // both together.
        void Step()
        {
            bot.Steer();
            clock.Advance(1.0 / 60.0);
            host.Step();
        }

        // Tests before each step and gives up after 6,001 steps, about 100 seconds of game time,
        // so a battle that never starts ends in an error instead of a hang.
        void StepUntil(Func<bool> done, string what)
        {
            for (int i = 0; !done(); i++)
            {
                if (i > 6000)
                {
                    throw new HarnessException("bench: " + what);
                }

                Step();
                if (i % 30 == 0)
                {
                    // Steps can run much faster than real time; the short sleep every 30 steps
                    // gives work on other threads some real time to finish.
                    Thread.Sleep(1);
                }
            }
        }

        // A fresh start leads into a battle of its own. It has to be under way before the bot goes
        // back to the main screen and starts the wanted mode.
        StepUntil(() => GameEntryBase.Procedure?.CurrentProcedure is ProcedureMain && GameService.Instance.CanMove, "the first battle never began");
        BattleBot.BackToMain();
        for (int i = 0; i < 3; i++)
        {
            Step();
        }

        BattleBot.StartBattle(mode);
        StepUntil(() => BattleBot.IsOpen(UIFormId.LoadingForm), "the loading screen never opened");
        BattleBot.FireStart();
        StepUntil(() => GameService.Instance.CanMove && GameService.Instance.Player is not null, "the battle never began");
        // The home screen's daily popup may still be up over the battle; a player closes it first, and the
        // figures are those of the battle with its own screens.
        if (BattleBot.IsOpen(UIFormId.SignInForm))
        {
            GameEntryBase.UI.CloseUIForm(UIFormId.SignInForm);
        }

        // Warm-up does the same work as the measured loop, so that code is compiled, lists have
        // grown and the worst load is in place before the first figure is taken.
        for (int i = 0; i < WarmSteps; i++)
        {
            Keep(worst);
            Step();
            Present(win, host);
        }

        int measuredSteps = 60 * measuredSeconds;
        _movingSteps = 0;
        var steps = new double[measuredSteps];
        var frames = new List<double>(measuredSteps);
        long allocated = 0;
        int drawCalls = 0;
        var watch = new Stopwatch();
        for (int i = 0; i < measuredSteps; i++)
        {
            Keep(worst);
            bot.Steer();
            clock.Advance(1.0 / 60.0);
            // Counts this thread's allocations only. Keep and the steering are done before this
            // reading and Present comes after the second one, so none of them adds to the bytes
            // per step.
            long before = GC.GetAllocatedBytesForCurrentThread();
            watch.Restart();
            host.Step();
            steps[i] = watch.Elapsed.TotalMilliseconds;
            if (GameService.Instance.CanMove && Engine.Scheduling.Time.TimeScale > 0f)
            {
                _movingSteps++;
            }

            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            if (win is not null)
            {
                watch.Restart();
                win.Present(host);
                frames.Add(watch.Elapsed.TotalMilliseconds);
                drawCalls = Math.Max(drawCalls, win.Graphics.LastDrawCalls);
            }
        }

        // Bytes and percent are whole-number divisions: 1,799 moving steps of 1,800 give 99. At
        // least one measured second is needed, as zero steps would divide by zero. Peak memory is
        // that of the process since its start, warm-up included.
        var result = new Dictionary<string, object>
        {
            ["case"] = name,
            ["step_p50_ms"] = Round(Percentile(steps, 0.5)),
            ["step_p99_ms"] = Round(Percentile(steps, 0.99)),
            ["alloc_bytes_per_step"] = allocated / measuredSteps,
            ["peak_rss_mb"] = Process.GetCurrentProcess().PeakWorkingSet64 / (1024 * 1024),
            ["snakes"] = CountSnakes(out int segments),
            ["segments"] = segments,
            ["pickups"] = PropsMgr.Instance.Count,
            ["moving_steps_pct"] = 100 * _movingSteps / measuredSteps,
        };
        if (win is not null)
        {
            var list = host.Render();
            result["frame_p50_ms"] = Round(Percentile([.. frames], 0.5));
            result["frame_p99_ms"] = Round(Percentile([.. frames], 0.99));
            result["draw_calls"] = drawCalls;
            result["sprites"] = list.Count;
            result["bare_p50_ms"] = Round(BareLoop.Measure(list, BareFrames));
        }

        output.WriteLine(JsonSerializer.Serialize(result));
        // The game is quit before its directory is deleted below; a directory that still cannot be
        // removed does not spoil a result already written.
        host.Quit();
        ProcessState.ResetAll();
        _entities.Clear();
        try
        {
            dir.Delete(recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private static void Present(DesktopWindow? win, EngineHost host)
    {
        if (win is not null)
        {
            win.Present(host);
        }
    }

    // The worst case is held steady: every snake at 148 segments and invincible, 2,000 pickups; the player lives on.
    private void Keep(bool worst)
    {
        // Two rounds of upkeep per second of play, as 30 frames are half a second; between them
        // the load may sink a little.
        if (Engine.Scheduling.Time.FrameCount % 30 != 0)
        {
            return;
        }

        // A dead player comes back as after a revive, so that both cases stay in play.
        var state = GameService.Instance;
        if (state.Player is null && BattleBot.IsOpen(UIFormId.RebornForm) && FakeAIManager.Instance is { } roster)
        {
            GameEntryBase.UI.CloseUIForm(UIFormId.RebornForm);
            roster.RebornPlayer();
        }

        if (!worst)
        {
            return;
        }

        // Teams of such snakes pass the race's target at once; the bench plays on past the end of the race.
        if (!state.CanMove)
        {
            if (BattleBot.IsOpen(UIFormId.CountingForm))
            {
                GameEntryBase.UI.CloseUIForm(UIFormId.CountingForm);
            }

            state.CanMove = true;
        }

        _entities.Clear();
        GameEntryBase.Entity.GetAllLoadedEntities(_entities);
        foreach (var entity in _entities)
        {
            if (entity.Logic is BaseCharacterEntity snake && !snake.IsDead())
            {
                if (snake.m_Score < WorstSnakeScore)
                {
                    // Opponents gain four times their score in team mode.
                    float factor = snake is AIEntity ? 4f : 1f;
                    // The extra point keeps rounding from leaving a snake just short. An AI snake
                    // at 1,000 is given 20,000 / 4 + 1 = 5,001, which counts fourfold and brings
                    // it to 21,004; the player gets 20,001 and reaches 21,001.
                    snake.AddScore((WorstSnakeScore - snake.m_Score) / factor + 1f, false);
                }

                if (!snake.Invincible)
                {
                    snake.EatProp(5);
                }
            }
        }

        // Pickups are strewn around the player's head. Without a player they go around 7680, the
        // middle of the 600 to 14760 range used for clamping.
        var head = state.Player?.GetSnakeHead();
        var centre = head is null ? new Vector2(7680f, 7680f) : new Vector2(head.Position.X, head.Position.Y);
        var random = EngineHost.Current.Services.Random;
        // The shortfall is read once: with 1,940 pickups left, 60 are added, and with 2,000 or
        // more none.
        for (int missing = WorstPickups - PropsMgr.Instance.Count; missing > 0; missing--)
        {
            var at = centre + new Vector2(random.Range(-2600f, 2600f), random.Range(-1600f, 1600f));
            at = Vector2.Clamp(at, new Vector2(600f), new Vector2(14760f));
            PropsMgr.Instance.AddProps(Game.Progression.PlayerService.Instance.GetFoodId(), FoodBirthType.FromMap, BuffType.Food,
                new Vector3(at, 0f), 0, Vector3.Zero, 1f, 1, true);
        }
    }

    private int CountSnakes(out int segments)
    {
        _entities.Clear();
        GameEntryBase.Entity.GetAllLoadedEntities(_entities);
        int snakes = 0;
        segments = 0;
        foreach (var entity in _entities)
        {
            if (entity.Logic is BaseCharacterEntity snake && !snake.IsDead())
            {
                snakes++;
                segments += snake.m_SnakeData?.SnakeBodyList?.Count ?? 0;
            }
        }

        return snakes;
    }

    /// <summary>
    /// Nearest rank on a sorted copy, without interpolation; no values give 0. For 1,800 values the
    /// 99th percentile is at 0.99 * 1799 = 1781.01, index 1781; the median's 899.5 rounds to the
    /// even index 900.
    /// </summary>
    private static double Percentile(double[] values, double p)
    {
        if (values.Length == 0)
        {
            return 0;
        }

        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return sorted[Math.Min(sorted.Length - 1, (int)Math.Round(p * (sorted.Length - 1)))];
    }

    private static double Round(double v) => Math.Round(v, 3);
}
