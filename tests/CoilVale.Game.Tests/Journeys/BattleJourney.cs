using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Hosting;
using CoilVale.Game.Battle;
using CoilVale.Game.Framework;
using CoilVale.Game.Shell;
using CoilVale.Harness;

namespace CoilVale.Game.Tests.Journeys;

/// <summary>
/// The real game, headless and seeded, played by the harness's bot: launched as a new player (whose first
/// game is the tutorial's), taken home, then into a battle of one mode through the loading screen.
/// </summary>
internal sealed class BattleJourney : IDisposable
{
    private readonly DirectoryInfo _dir;
    private readonly List<LogEntry> _errors = [];
    private readonly Action<LogEntry> _collect;

    public BattleJourney(int seed)
    {
        _dir = Directory.CreateTempSubdirectory("coilvale-journey-");
        _collect = e =>
        {
            if (e.Level >= LogLevel.Error)
            {
                lock (_errors)
                {
                    _errors.Add(e);
                }
            }
        };
        Log.Logged += _collect;
        Clock = new ManualClock(new DateTime(2026, 3, 2, 2, 0, 0, DateTimeKind.Utc));
        Game = GameApplication.Start(HostServices.Headless(_dir.FullName, seed: seed, clock: Clock));
        Bot = new BattleBot(seed);
    }

    public ManualClock Clock { get; }

    public GameApplication Game { get; }

    public BattleBot Bot { get; }

    public double PlayedSeconds { get; private set; }

    public List<LogEntry> Errors
    {
        get
        {
            lock (_errors)
            {
                return [.. _errors];
            }
        }
    }

    public static object? Procedure => GameEntryBase.Procedure?.CurrentProcedure;

    public void Step(int steps = 1)
    {
        for (int i = 0; i < steps; i++)
        {
            Bot.Steer();
            Clock.Advance(1.0 / 60.0);
            Game.Host.Step();
        }
    }

    /// <summary>Steps (giving file reads real time) until <paramref name="done"/>; fails after <paramref name="maxSteps"/>.</summary>
    public void StepUntil(Func<bool> done, int maxSteps, string what)
    {
        for (int i = 0; !done(); i++)
        {
            Assert.True(i < maxSteps, what + "; errors: " + string.Join(" | ", Errors.Select(e => e.Message)));
            Step();
            if (i % 30 == 0)
            {
                Thread.Sleep(1);
            }
        }
    }

    /// <summary>Launches into the tutorial battle, goes home, and starts a battle of <paramref name="mode"/>.</summary>
    public void EnterBattle(GameMode mode)
    {
        StepUntil(() => Procedure is ProcedureMain && GameService.Instance.CanMove, 3000, "the first battle never began");
        BattleBot.BackToMain();
        Step(3);
        BattleBot.StartBattle(mode);
        StepUntil(() => BattleBot.IsOpen(UIFormId.LoadingForm), 600, "the loading screen never opened");
        BattleBot.FireStart();
        StepUntil(() => GameService.Instance.CanMove && GameService.Instance.Player is not null, 600, "the battle never began");
    }

    /// <summary>Plays until the results are up, declining revives; gives up (into a border) after <paramref name="giveUpAfter"/> s.</summary>
    public void PlayToResults(double maxSeconds, double giveUpAfter = double.MaxValue)
    {
        int steps = 0;
        while (!BattleBot.IsOpen(UIFormId.CountingForm))
        {
            Assert.True(steps < maxSeconds * 60, $"no results after {maxSeconds} s; errors: " + string.Join(" | ", Errors.Select(e => e.Message)));
            Bot.GiveUp = steps > giveUpAfter * 60;
            Step();
            steps++;
            if (steps % 15 == 0)
            {
                BattleBot.DeclineOffers();
            }
        }

        PlayedSeconds = steps / 60.0;
    }

    public void Dispose()
    {
        Game.Host.Quit();
        Log.Logged -= _collect;
        ProcessState.ResetAll();
        try
        {
            _dir.Delete(recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
