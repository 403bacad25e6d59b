/*
 * Plays one whole battle through the real game's menus and sums it up in text. Run starts the game
 * on a manual clock, drives it with a local Step function, and waits at each menu stage until the
 * game reaches the expected state. During the battle Watch runs after every step and keeps the
 * death and score tallies in the fields, which Report prints at the end. Those fields are not
 * reset, so an instance serves one run.
 */
using System.Globalization;
using System.Numerics;
using CoilVale.Desktop;
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Services.Entities;
using CoilVale.Game;
using CoilVale.Game.Battle;
using CoilVale.Game.Framework;
using CoilVale.Game.Shell;

namespace CoilVale.Harness;

/// <summary>
/// "arena MODE --to-end": the real game, headless and seeded, through the menus into one battle that the bot
/// plays to its results (revives declined). It prints one line: won or lost, when, how the player died, and how
/// the opponents fared (who ate, who died against what), so that opponents can be tuned against a steady player.
/// </summary>
internal sealed class ArenaMatch(GameMode mode, int seed, int maxSeconds, bool careless, TextWriter output,
    DesktopWindow? window = null, List<(int Step, string Path)>? shots = null)
{
    private const int StepsPerSecond = 60;

    // A head this close (in snake scales) to a wall when its snake dies died against the wall.
    private const float WallDeathScales = 1.5f;

    private readonly List<EntityInstance> _entities = new(64);
    /// <summary>
    /// Maps each AI snake last seen alive to its score at that moment, which is the score booked
    /// when it dies.
    /// </summary>
    private readonly Dictionary<AIEntity, float> _alive = [];
    /// <summary>
    /// Collected first and handled afterwards, so _alive is not changed while it is being
    /// enumerated.
    /// </summary>
    private readonly List<AIEntity> _gone = [];
    /// <summary>
    /// Per AI type: deaths, sum of final scores, and deaths against a wall.
    /// </summary>
    private readonly Dictionary<string, int[]> _byType = [];
    private int _aiWallDeaths;
    private int _aiSnakeDeaths;
    private int _aiOffViewDeaths;
    private float _aiPeakScore;
    /// <summary>
    /// "-" means the player has not died yet; once set, the text stays, so a later death does not
    /// replace the first.
    /// </summary>
    private string _playerDeath = "-";
    private readonly ScreenFood _food = new();

    /// <summary>
    /// Returns 0 when no error was logged and 1 otherwise, or when a stage was never reached.
    /// Winning or losing the battle does not change the result.
    /// </summary>
    public int Run()
    {
        var errors = new List<LogEntry>();
        void Collect(LogEntry e)
        {
            if (e.Level >= LogLevel.Error)
            {
                errors.Add(e);
            }
        }

        Log.Logged += Collect;
        var dir = Directory.CreateTempSubdirectory("coilvale-match-");
        // The fixed start time and the seed keep the real time of day out of the run, so that runs
        // can be compared.
        var clock = new ManualClock(new DateTime(2026, 3, 2, 2, 0, 0, DateTimeKind.Utc));
        var headless = HostServices.Headless(dir.FullName, seed: seed, clock: clock);
        // With a window, graphics come from it and all other services stay headless.
        var game = GameApplication.Start(window is null ? headless : new HostServices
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
        });
        var bot = new BattleBot(seed) { Careless = careless };
        // Stays -1 until the battle begins, which keeps screenshots from being taken in the menus
        // and has every menu step drawn.
        int played = -1;
        // The bot steers before the clock and the host advance, so its choice is in place for the
        // step that follows.
        void Step()
        {
            bot.Steer();
            clock.Advance(1.0 / StepsPerSecond);
            game.Host.Step();
            if (window is null)
            {
                return;
            }

            // When no shot matches, Find gives a default tuple whose Path is null, and that null
            // is the sign for "no shot".
            var shot = played < 0 ? default : shots?.Find(s => s.Step == played) ?? default;
            if (shot.Path is null)
            {
                // Software drawing is slow: between shots only every half second is drawn.
                if (played < 0 || played % 30 == 0 || SoonShot(played))
                {
                    window.Present(game.Host);
                }

                return;
            }

            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(shot.Path))!);
            window.Present(game.Host, _ => DesktopWindow.Screenshot(shot.Path));
            output.WriteLine("screenshot " + shot.Path);
        }

        try
        {
            // The game enters a battle of its own after starting; it must be running before the
            // bot can go back to the main screen and choose the mode.
            StepUntil(Step, () => GameEntryBase.Procedure?.CurrentProcedure is ProcedureMain && GameService.Instance.CanMove, "the first battle never began");
            BattleBot.BackToMain();
            for (int i = 0; i < 3; i++)
            {
                Step();
            }

            BattleBot.StartBattle(mode);
            StepUntil(Step, () => BattleBot.IsOpen(UIFormId.LoadingForm), "the loading screen never opened");
            BattleBot.FireStart();
            StepUntil(Step, () => GameService.Instance.CanMove && GameService.Instance.Player is not null, "the battle never began");
            // The home screen's daily popup may still be up over the battle; a player closes it first.
            if (BattleBot.IsOpen(UIFormId.SignInForm))
            {
                GameEntryBase.UI.CloseUIForm(UIFormId.SignInForm);
            }

            int steps = 0;
            // Ends when the results screen opens or the time runs out. A battle cut short is still
            // reported, with the steps played so far.
            while (!BattleBot.IsOpen(UIFormId.CountingForm) && steps < maxSeconds * StepsPerSecond)
            {
                // Set before the step, so a shot asked for at second 0 is taken on the battle's
                // first step.
                played = steps;
                Step();
                steps++;
                Watch(steps);
                if (steps % StepsPerSecond == 0 && GameService.Instance.Player is { } alive && !alive.IsDead())
                {
                    _food.Sample();
                }
                if (steps % 15 == 0)
                {
                    BattleBot.DeclineOffers();
                }
            }

            Report(steps);
        }
        catch (HarnessException e)
        {
            Console.Error.WriteLine($"failed: {e.Message}");
            return 1;
        }
        finally
        {
            // Quitting before Collect is removed means that errors logged during shutdown are
            // still gathered. The folder goes last, after the game has stopped using it, and a
            // failed delete is ignored.
            game.Host.Quit();
            Log.Logged -= Collect;
            ProcessState.ResetAll();
            try
            {
                dir.Delete(recursive: true);
            }
            catch (IOException)
            {
            }
        }

        foreach (var e in errors)
        {
            Console.Error.WriteLine("error: " + e.Message);
        }

        return errors.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// True in the 60 steps up to and including a shot: for one at step 600, from step 541 on, so
    /// the window is drawn continuously before the capture. Without any shots it is true throughout
    /// and every step is drawn.
    /// </summary>
    private bool SoonShot(int step)
    {
        foreach (var (at, _) in shots ?? [])
        {
            if (at >= step && at - step < 60)
            {
                return true;
            }
        }

        return shots is null or { Count: 0 };
    }

    private static void StepUntil(Action step, Func<bool> done, string what)
    {
        // The condition is tested before each step, so none is run if it already holds. The wait
        // gives up after 6001 steps, about 100 simulated seconds.
        for (int i = 0; !done(); i++)
        {
            if (i > 6000)
            {
                throw new HarnessException(what);
            }

            step();
            if (i % 30 == 0)
            {
                // Simulated steps do not wait for real time, so a short pause now and then lets
                // other threads run.
                Thread.Sleep(1);
            }
        }
    }

    // Who is alive, and what became of those who were alive last time.
    private void Watch(int steps)
    {
        var state = GameService.Instance;
        if (_playerDeath == "-" && state.Player is { } player && player.IsDead())
        {
            _playerDeath = DeathCause(player, steps);
        }

        _entities.Clear();
        GameEntryBase.Entity.GetAllLoadedEntities(_entities);
        foreach (var entity in _entities)
        {
            // The head must exist because DeathCause later reads its position.
            if (entity.Logic is AIEntity ai && !ai.IsDead() && ai.m_SnakeData?.SnakeHead is not null)
            {
                _alive[ai] = ai.m_Score;
                _aiPeakScore = MathF.Max(_aiPeakScore, ai.m_Score);
            }
        }

        _gone.Clear();
        foreach (var (ai, _) in _alive)
        {
            // A snake taken out of use between two steps may never be seen dead, so losing its
            // availability also counts.
            if (ai.IsDead() || !ai.Available)
            {
                _gone.Add(ai);
            }
        }

        foreach (var ai in _gone)
        {
            string cause = DeathCause(ai, steps);
            switch (cause)
            {
                case "wall":
                    _aiWallDeaths++;
                    break;
                case "offview":
                    _aiOffViewDeaths++;
                    break;
                default:
                    _aiSnakeDeaths++;
                    break;
            }

            string type = ai.m_AIInfo?.AIType ?? "?";
            if (!_byType.TryGetValue(type, out var row))
            {
                row = new int[3];
                _byType[type] = row;
            }

            row[0]++;
            row[1] += (int)_alive[ai];
            row[2] += cause == "wall" ? 1 : 0;
            _alive.Remove(ai);
        }
    }

    /// <summary>
    /// Infers the cause from where the head is, since no cause is read from the game. At scale 40
    /// the wall limit is 60 units, so a head 50 from the nearest border gives "wall" and one at 70
    /// gives "snake". Missing borders fall back to 0 and 15360.
    /// </summary>
    private static string DeathCause(BaseCharacterEntity snake, int steps)
    {
        var head = snake.m_SnakeData.SnakeHead.Position;
        var borders = GameService.Instance.Border;
        float minX = borders[GameService.LeftBorder]?.Node.Position.X ?? 0f;
        float maxX = borders[GameService.RightBorder]?.Node.Position.X ?? 15360f;
        float minY = borders[GameService.BottomBorder]?.Node.Position.Y ?? 0f;
        float maxY = borders[GameService.TopBorder]?.Node.Position.Y ?? 15360f;
        float gap = MathF.Min(MathF.Min(head.X - minX, maxX - head.X), MathF.Min(head.Y - minY, maxY - head.Y));
        bool wall = gap < WallDeathScales * snake.M_Scale;
        if (snake is AIEntity ai && GameEntryBase.MainCamera is { } camera)
        {
            var eye = camera.Node.Position;
            float dx = eye.X - head.X, dy = eye.Y - head.Y;
            // Compares squared distances, so outsidDir is used as a squared limit. For an AI this
            // test comes before the wall result and overrides it.
            if (dx * dx + dy * dy > ai.outsidDir)
            {
                return "offview";
            }
        }

        // The player's text carries the time, as in "wall at 42 s", while an AI gets the bare word
        // because Watch switches on it.
        return snake is PlayerEntity
            ? (wall ? "wall" : "snake") + " at " + (steps / (float)StepsPerSecond).ToString("0", CultureInfo.InvariantCulture) + " s"
            : wall ? "wall" : "snake";
    }

    private void Report(int steps)
    {
        var state = GameService.Instance;
        var roster = FakeAIManager.Instance;
        var line = mode == GameMode.TeamMode ? roster?.TeamPlayerData() : roster?.PlayerData();
        bool won = state.Player is { isWinSurvival: true };
        // Only Survival has a winner; there "open" means that the player neither won nor was dead
        // when the loop stopped.
        string result = mode == GameMode.Survival ? (won ? "won" : state.IsPlayerDead ? "lost" : "open") : "ended";
        var types = new List<string>();
        foreach (var (type, row) in _byType)
        {
            // Four deaths with 1000 points in all, one at a wall, print as "4d/250pts/1w".
            types.Add(string.Create(CultureInfo.InvariantCulture, $"{type} {row[0]}d/{row[1] / Math.Max(row[0], 1)}pts/{row[2]}w"));
        }

        // Sorting makes the order independent of who died first. The survivors are added
        // afterwards and so stay behind the types.
        types.Sort(StringComparer.Ordinal);
        if (state.Player?.GetSnakeHead() is { } me)
        {
            foreach (var (ai, score) in _alive)
            {
                var h = ai.m_SnakeData.SnakeHead.Position;
                types.Add(string.Create(CultureInfo.InvariantCulture,
                    $"left: {ai.m_AIInfo?.AIType} {score:0} at {Vector2.Distance(new Vector2(h.X, h.Y), new Vector2(me.Position.X, me.Position.Y)):0}"));
            }
        }

        // Stage numbers above 99 are printed as "last+" instead of the number.
        string stage = state.SurvivalStage > 99 ? "last+" : state.SurvivalStage.ToString(CultureInfo.InvariantCulture);
        string who = careless ? " careless" : "";
        var inv = CultureInfo.InvariantCulture;
        output.WriteLine(string.Create(inv, $"{mode} seed {seed}{who}: {result} after {steps / (float)StepsPerSecond:0} s, stage {stage}, ")
            + string.Create(inv, $"lines left {roster?.mFakeAIDataList.Count ?? 0}, score {line?.Score ?? 0}, kills {line?.Kill ?? 0}, ")
            + string.Create(inv, $"death {_playerDeath}; AI deaths: snake {_aiSnakeDeaths}, wall {_aiWallDeaths}, off view {_aiOffViewDeaths}, ")
            + string.Create(inv, $"peak AI score {_aiPeakScore:0}; ")
            + string.Join(", ", types));
        output.WriteLine(_food.Summary());
    }
}
