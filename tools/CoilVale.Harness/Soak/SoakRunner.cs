using System.Diagnostics;
using System.Globalization;
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Services.Entities;
using CoilVale.Engine.Services.Events;
using CoilVale.Engine.Services.Forms;
using CoilVale.Engine.Services.Loading;
using CoilVale.Engine.Services.Procedures;
using CoilVale.Game.Battle;
using CoilVale.Game.Screens.Collection;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;
using CoilVale.Game.Shell.DataTables;

namespace CoilVale.Harness.Soak;

/// <summary>
/// Plays the real game without a window for a number of minutes of game time (fixed steps) with a seeded monkey,
/// on one save folder, restarting the game now and then, and fails at the first sign of trouble: an error or
/// exception logged, goods below zero, goods changed across a restart, a screen with no way out, or a figure
/// sampled at rest on the home screen (entities, timers, routines, tweens, subscriptions, nodes, managed memory)
/// that keeps rising over the run.
/// </summary>
internal sealed partial class SoakRunner
{
    public const string Usage = "harness soak --minutes M --seed N [--data DIR]";

    private const int StepsPerSecond = 60;
    private const int CheckEverySteps = 30;

    /// <summary>The draw list is built once a game second: drawing is checked, and the run stays fast.</summary>
    private const int DrawEverySteps = 60;

    /// <summary>
    /// Game seconds the home screen must be left alone before memory is sampled: pooled entities free for a minute
    /// are destroyed by then, so what is left is what the game keeps.
    /// </summary>
    private const int IdleSeconds = 65;

    /// <summary>Game seconds a screen may show nothing to hit before it counts as having no way out.</summary>
    private const int WayOutBoundSeconds = 60;

    /// <summary>Game seconds the home screen must be at rest before a sample is taken.</summary>
    private const int QuietSeconds = 1;

    /// <summary>Game seconds a fresh game may take to reach its main procedure.</summary>
    private const int StartBoundSeconds = 30;

    /// <summary>Monday 9 March 2026, 12:00 on the UTC+8 clock: every seed starts from the same moment.</summary>
    private static readonly DateTime s_start = new(2026, 3, 9, 4, 0, 0, DateTimeKind.Utc);

    private readonly double _minutes;
    private readonly int _seed;
    private readonly TextWriter _output;
    private readonly string _data;
    private readonly bool _ownsData;
    private readonly Random _random;
    private readonly ManualClock _clock = new(s_start);
    private readonly HitTargets _targets = new();
    private readonly List<UIForm> _forms = [];
    private readonly List<LogEntry> _errors = [];
    private readonly SortedSet<string> _reached = new(StringComparer.Ordinal);
    private readonly GrowthWatch[] _watches = NewWatches();
    private readonly GrowthWatch[] _idleWatches = NewIdleWatches();
    private GrowthWatch[] _gameWatches = NewWatches();
    private GrowthWatch[] _gameIdleWatches = NewIdleWatches();
    private readonly HashSet<int> _formRows = [];
    private readonly ChestWatch _chest = new();

    /// <summary>Changes to saved records that a start itself makes, so they come with any restart.</summary>
    private static bool SetByAStart(string member, string before, string after) => member switch
    {
        // Counts the launches.
        "CommonData.LoginTimes" => true,
        // The profile screen stores the default head icon when none was chosen; loading drops it again as a
        // path of the home atlas. Both show the same picture.
        "UsetData.mIconUrl" => before == "\"" + StatisticsForm.DefaultIcon + "\"" && after == "\"\"",
        _ => false,
    };

    private BattleBot _bot;
    private bool _skilled;
    private long _firstRestartStep;
    /// <summary>The ways into the screens that take more than a random hour usually gives.</summary>
    private static readonly Dictionary<UIFormId, string> s_wayIn = new()
    {
        [UIFormId.TimeUpForm] = "opens when a timed game's clock runs out while the player's snake lives",
        [UIFormId.SnakeShowForm] = "opens when the seven-day chest is tapped once five of its tasks are done within the chest's week",
        [UIFormId.TeamRankingForm] = "opens with a team game",
        [UIFormId.CongratulationsForm] = "opens when a new rank is reached",
        [UIFormId.CurrencyRewardForm] = "opens when a seven-day task's reward is taken",
        [UIFormId.TryUseForm] = "offers a skin to try when a game is played again from the results, every few games",
    };

    private HarnessSession? _session;
    private long _steps;
    private long _stuckSince = -1;
    private long _quietSince = -1;
    private bool _sampledThisVisit;
    private bool _sampledIdle;
    private bool _wasInGame;
    private int _restarts;
    private int _battles;
    private int _clicks;
    private int _clockJumps;
    private int _weekJumps;
    private bool _jumpedThisGame;
    private long _stepTicks;
    private long _checkTicks;
    private long _battleTicks;
    private long _battleSteps;
    private long _idleSteps;

    public SoakRunner(double minutes, int seed, TextWriter output, string? data)
    {
        _minutes = minutes;
        _seed = seed;
        _output = output;
        _random = new Random(seed);
        _bot = new BattleBot(seed);
        _ownsData = data is null;
        _data = data ?? Path.Combine(Path.GetTempPath(), "coilvale-soak-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_data);
    }

    private HarnessSession Session => _session ?? throw new InvalidOperationException("no game is running");

    private EngineHost Host => Session.Host;

    private string GameTime => TimeSpan.FromSeconds(_steps / (double)StepsPerSecond).ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);

    public int Run()
    {
        long total = (long)Math.Round(_minutes * 60 * StepsPerSecond);
        _firstRestartStep = total / 4;
        var wall = Stopwatch.StartNew();
        bool consoleWas = Log.ConsoleEnabled;
        Log.ConsoleEnabled = false;
        Log.Logged += Collect;
        int code = 0;
        try
        {
            StartGame();
            while (_steps < total)
            {
                Act();
            }

            CheckGrowth(wholeRun: true);
        }
        catch (HarnessException e)
        {
            _output.WriteLine($"soak failed (seed {_seed}, game time {GameTime}): {e.Message}");
            code = 1;
        }
        catch (Exception e) when (e is InvalidOperationException or NullReferenceException or ArgumentException
            or IndexOutOfRangeException or KeyNotFoundException or IOException)
        {
            // Thrown out of the game's own calls (a start, a quit) rather than logged by a step.
            _output.WriteLine($"soak failed (seed {_seed}, game time {GameTime}): {e.GetType().Name}: {e.Message} [{e.StackTrace?.Split('\n').FirstOrDefault()?.Trim()}]");
            code = 1;
        }
        finally
        {
            StopGame();
            Log.Logged -= Collect;
            Log.ConsoleEnabled = consoleWas;
            if (_ownsData)
            {
                TryDelete(_data);
            }
        }

        Report(wall.Elapsed, code);
        return code;
    }

    private void Report(TimeSpan wall, int code)
    {
        double gameMinutes = _steps / (double)StepsPerSecond / 60;
        double rate = gameMinutes / Math.Max(wall.TotalMinutes, 1e-9);
        _output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"soak seed {_seed}: {gameMinutes:0.0} game minutes in {wall.TotalSeconds:0.0} s ({rate:0} game minutes per wall minute); {_restarts} restarts, {_battles} battles, {_clicks} clicks, {_clockJumps} clock jumps ({_weekJumps} by weeks)"));
        _output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  wall time in game steps {Stopwatch.GetElapsedTime(0, _stepTicks).TotalSeconds:0.0} s, in the soak's checks {Stopwatch.GetElapsedTime(0, _checkTicks).TotalSeconds:0.0} s; {_battleSteps * 100 / Math.Max(_steps, 1)} % of the steps in battle and {_idleSteps * 100 / Math.Max(_steps, 1)} % left alone at home, at {Stopwatch.GetElapsedTime(0, _battleTicks).TotalMilliseconds / Math.Max(_battleSteps, 1):0.000} ms a step; the others at {Stopwatch.GetElapsedTime(0, _stepTicks - _battleTicks).TotalMilliseconds / Math.Max(_steps - _battleSteps, 1):0.000} ms"));
        foreach (var watch in _watches.Concat(_idleWatches))
        {
            _output.WriteLine("  " + watch.Summary());
        }

        _output.WriteLine("  " + _chest.Summary());

        _output.WriteLine("forms reached: " + string.Join(' ', _reached));
        var missed = FormsNeverReached();
        _output.WriteLine(missed.Count == 0 ? "forms never reached: none" : "forms never reached: " + string.Join(' ', missed));
        _output.WriteLine(code == 0 ? "soak passed" : "soak FAILED");
    }

    private List<string> FormsNeverReached()
    {
        var missed = new List<string>();
        foreach (var id in Enum.GetValues<UIFormId>())
        {
            if (id != UIFormId.None && !_reached.Contains(id.ToString()))
            {
                missed.Add(!_formRows.Contains((int)id) ? id + " (no row in the form table: nothing can open it)"
                    : s_wayIn.TryGetValue(id, out var way) ? $"{id} ({way})" : id.ToString());
            }
        }

        return missed;
    }

    private void Collect(LogEntry e)
    {
        if (e.Level >= LogLevel.Error)
        {
            lock (_errors)
            {
                _errors.Add(e);
            }
        }
    }

    /// <summary>One logic step of the game, then the checks that are due.</summary>
    private void Step()
    {
        var reader = Host.Service<ContentAssetReader>();
        if (reader.PendingCount > 0 && !reader.WaitForReads(TimeSpan.FromSeconds(10)))
        {
            throw new HarnessException("an asset read took over 10 s");
        }

        if (_skilled && BattleInPlay())
        {
            _bot.Steer();
        }

        long t0 = Stopwatch.GetTimestamp();
        Session.Step();
        long took = Stopwatch.GetTimestamp() - t0;
        _stepTicks += took;
        if (GameService.Instance.IsInGame)
        {
            _battleTicks += took;
            _battleSteps++;
        }
        _steps++;
        ThrowOnError();
        if (_steps % 5 == 0)
        {
            NoteForms();
        }

        if (_steps % CheckEverySteps == 0)
        {
            long t1 = Stopwatch.GetTimestamp();
            CheckGoods();
            CheckWayOut();
            CheckQuiet();
            _chest.Sample(TaskService.HasInstance ? TaskService.Instance.SevenDayTaskData : null, CheckEverySteps / (double)StepsPerSecond);
            _checkTicks += Stopwatch.GetTimestamp() - t1;
        }
    }

    private void Run(int steps)
    {
        for (int i = 0; i < steps; i++)
        {
            Step();
        }
    }

    private void ThrowOnError()
    {
        lock (_errors)
        {
            if (_errors.Count == 0)
            {
                return;
            }

            var first = _errors[0];
            var trace = first.StackTrace.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            string where = string.Join(" | ", trace.Take(6));
            throw new HarnessException($"{first.Level} logged: {first.Message} [{where}]");
        }
    }

    private void NoteForms()
    {
        _forms.Clear();
        Host.Service<UIFormManager>().GetAllLoadedUIForms(_forms);
        foreach (var form in _forms)
        {
            _reached.Add(Path.GetFileNameWithoutExtension(form.UIFormAssetName));
        }

        bool inGame = GameService.Instance.IsInGame;
        if (inGame && !_wasInGame)
        {
            _battles++;
            // Most battles are played well enough to last and to get the daily tasks done (the seeded bot steers);
            // the others at random.
            _skilled = _random.Next(100) < SkilledPerCent;
        }

        _wasInGame = inGame;
    }

    private static bool BattleInPlay() =>
        GameService.Instance is { IsInGame: true, CanMove: true, Player: { } player } && !player.IsDead();

    private void CheckGoods()
    {
        if (SaveSnapshot.Take().FirstNegative() is { } negative)
        {
            throw new HarnessException($"goods {negative.Id} fell to {negative.Count}");
        }
    }

    // A screen has a way out while something can be hit, a battle is in play, or it closes by itself in time.
    private void CheckWayOut()
    {
        _targets.Collect(Host);
        if (_targets.Clicks.Count > 0 || _targets.Drags.Count > 0 || BattleInPlay())
        {
            _stuckSince = -1;
            return;
        }

        if (_stuckSince < 0)
        {
            _stuckSince = _steps;
            return;
        }

        if (_steps - _stuckSince > WayOutBoundSeconds * StepsPerSecond)
        {
            throw new HarnessException($"no way out: nothing could be hit for {WayOutBoundSeconds} s with {OpenForms()} open");
        }
    }

    private string OpenForms()
    {
        _forms.Clear();
        Host.Service<UIFormManager>().GetAllLoadedUIForms(_forms);
        return _forms.Count == 0 ? "no form" : string.Join(", ", _forms.Select(f => Path.GetFileNameWithoutExtension(f.UIFormAssetName)));
    }

    // The quiet point: the home screen alone, no battle, nothing loading, for a while.
    private void CheckQuiet()
    {
        if (!AtHomeAlone())
        {
            _quietSince = -1;
            _sampledThisVisit = false;
            _sampledIdle = false;
            return;
        }

        if (_quietSince < 0)
        {
            _quietSince = _steps;
        }

        if (!_sampledThisVisit && _steps - _quietSince >= QuietSeconds * StepsPerSecond)
        {
            _sampledThisVisit = true;
            Sample();
        }
        else if (!_sampledIdle && _steps - _quietSince >= IdleSeconds * StepsPerSecond)
        {
            _sampledIdle = true;
            Sample();
        }
    }

    // Sampled at every rest on the home screen: what the live game holds.
    private static GrowthWatch[] NewWatches() =>
    [
        new("entities", 3, 0.05),
        new("timers", 3, 0.05),
        new("routines", 3, 0.05),
        new("tweens", 3, 0.05),
        new("subscriptions", 3, 0.05),
    ];

    // Sampled after a long idle on the home screen, once the entity pools and the face-rig cache have let go of
    // what they held free. Memory also holds what is cached by design and bounded: closed forms kept for their
    // next opening (one per screen seen), the pictures of the screens seen, and the glyph atlas (at most eight
    // pages of 1024 x 1024, 32 MB, before it starts over), so it may rise by that much before a rise counts.
    private static GrowthWatch[] NewIdleWatches() =>
    [
        new("active scene nodes", 20, 0.05),
        new("managed MB", 64, 0.25),
    ];

    private bool AtHomeAlone()
    {
        _forms.Clear();
        var ui = Host.Service<UIFormManager>();
        ui.GetAllLoadedUIForms(_forms);
        return _forms.Count == 1 && Path.GetFileNameWithoutExtension(_forms[0].UIFormAssetName) == nameof(UIFormId.HomeForm)
            && !GameService.Instance.IsInGame && ui.LoadingCount == 0
            && Host.Service<EntityManager>().LoadingCount == 0
            && Host.Scene.FindRoot("LoadingLayer")?.ActiveSelf != true;
    }

    private void Sample()
    {
        double[] values =
        [
            Host.Service<EntityManager>().EntityCount,
            Host.Timers.Count,
            Host.Routines.Count,
            Host.Tweens.Count,
            Host.Service<EventPool>().SubscriptionCount,
        ];
        Add(values, _watches, _gameWatches);
        if (_steps - _quietSince < IdleSeconds * StepsPerSecond)
        {
            return;
        }

        int active = 0;
        Host.Scene.Walk(_ => active++);
        Add([active, GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024.0)], _idleWatches, _gameIdleWatches);
    }

    private static void Add(double[] values, GrowthWatch[] run, GrowthWatch[] game)
    {
        for (int i = 0; i < values.Length; i++)
        {
            game[i].Add(values[i]);
            run[i].Add(values[i]);
        }
    }

    // Over one game (between two restarts) and, for what a game leaves behind in the process, over the run.
    private void CheckGrowth(bool wholeRun)
    {
        foreach (var watch in _gameWatches.Concat(_gameIdleWatches))
        {
            if (watch.Rising() is { } why)
            {
                throw new HarnessException(why + " within one game");
            }
        }

        if (!wholeRun)
        {
            return;
        }

        foreach (var watch in _watches.Concat(_idleWatches))
        {
            if (watch.Rising() is { } why)
            {
                throw new HarnessException(why + " over the run");
            }
        }
    }

    private void StartGame()
    {
        // Each game of the run draws from a source of its own, as a real start does: seeded alike, every start
        // replayed the same draws, and most days of a run got the same three daily tasks.
        int gameSeed = _restarts == 0 ? _seed : unchecked(_seed * 1000 + _restarts);
        _session = new HarnessSession(gameSeed, _data, window: null, clock: _clock) { RenderEvery = DrawEverySteps };
        // A bot of its own for each game: the last one's lists would keep the quit game's entities alive.
        _bot = new BattleBot(_seed * 31 + _restarts);
        _gameWatches = NewWatches();
        _gameIdleWatches = NewIdleWatches();
        int bound = StartBoundSeconds * StepsPerSecond;
        for (int i = 0; Host.Procedures.CurrentProcedure is not ProcedureMain; i++)
        {
            if (i > bound)
            {
                throw new HarnessException($"the game did not start within {StartBoundSeconds} s");
            }

            Step();
        }

        foreach (var row in GameEntryBase.DataTable?.GetDataTable<ZFUIFormInfo>()?.GetAllDataRows() ?? [])
        {
            _formRows.Add(row.Id);
        }
    }

    private void StopGame()
    {
        var session = _session;
        _session = null;
        try
        {
            session?.Dispose();
        }
        catch (Exception e) when (e is InvalidOperationException or NullReferenceException)
        {
            _output.WriteLine($"quitting failed: {e.Message}");
        }
    }

    /// <summary>Quits (the window closes) and starts a fresh game on the same save; what was kept must come back.</summary>
    private void Restart()
    {
        _restarts++;
        _stuckSince = -1;
        CheckGrowth(wholeRun: false);
        Session.Dispose();
        ThrowOnError();
        var atQuit = SaveSnapshot.Take();
        _session = null;
        _targets.Clear();
        _forms.Clear();
        StartGame();
        var atStart = SaveSnapshot.Take();
        var goods = atQuit.GoodsChangedTo(atStart);
        if (goods.Count > 0)
        {
            throw new HarnessException("goods changed across a restart: " + string.Join(", ", goods));
        }

        // A start after the wall clock was moved does the daily and weekly refreshes the running game had not
        // done yet, so then only records that are gone count.
        var records = atQuit.RecordsChangedTo(atStart, SetByAStart, onlyGone: _jumpedThisGame);
        _jumpedThisGame = false;
        if (records.Count > 0)
        {
            throw new HarnessException("saved records changed across a restart: " + string.Join("; ", records));
        }

        var broken = Directory.GetFiles(_data, "*.broken-*");
        if (broken.Length > 0)
        {
            throw new HarnessException("the save was kept aside as broken: " + Path.GetFileName(broken[0]));
        }
    }

    private static void TryDelete(string dir)
    {
        try
        {
            Directory.Delete(dir, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
