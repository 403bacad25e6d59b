using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Services.Procedures;
using CoilVale.Engine.Services.Settings;
using CoilVale.Game.Framework;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Tests.Shell;

/// <summary>The real game on a headless host: a manual clock, its own save folder, the log collected.</summary>
public sealed class ShellTestGame : IDisposable
{
    private readonly TestContent? _content;

    public ShellTestGame(Action<SettingsStore>? seedSettings = null, TestContent? content = null)
    {
        _content = content;
        DataDir = Directory.CreateTempSubdirectory("coilvale-shell-").FullName;
        Engine.Diagnostics.Log.Logged += Collect;
        if (seedSettings is not null)
        {
            var seeding = new EngineHost(Services());
            seedSettings(seeding.Settings);
            seeding.Settings.Save();
        }

        Game = GameApplication.Start(Services());
    }

    public ManualClock Clock { get; } = new(new DateTime(2026, 3, 10, 4, 0, 0, DateTimeKind.Utc));

    public string DataDir { get; }

    public GameApplication Game { get; }

    public EngineHost Host => Game.Host;

    public List<LogEntry> Lines { get; } = [];

    public IEnumerable<LogEntry> Errors => Lines.Where(e => e.Level >= LogLevel.Error);

    public Engine.Services.Procedures.ProcedureBase? Procedure => Host.Procedures.CurrentProcedure;

    public void Step(int steps = 1)
    {
        for (int i = 0; i < steps; i++)
        {
            Clock.Advance(1.0 / 60.0);
            Host.Step();
        }
    }

    /// <summary>
    /// Steps until the condition holds; fails after <paramref name="maxSteps"/>. Asset reads finish in real
    /// time while the clock is manual, so each step also lets a millisecond of real time pass.
    /// </summary>
    public int StepUntil(Func<bool> condition, int maxSteps = 3000)
    {
        for (int i = 0; i < maxSteps; i++)
        {
            if (condition())
            {
                return i;
            }

            Step();
            Thread.Sleep(1);
        }

        Assert.Fail($"The condition did not hold within {maxSteps} steps (procedure {Procedure?.GetType().Name}).");
        return maxSteps;
    }

    /// <summary>Starts the game and steps it into the main procedure.</summary>
    public ShellTestGame RunToMain()
    {
        StepUntil(() => Procedure is ProcedureMain);
        return this;
    }

    public bool Logged(LogLevel level, string text) =>
        Lines.Any(e => e.Level == level && e.Message.Contains(text, StringComparison.Ordinal));

    /// <summary>A second game on the same save folder: after a quit, or as after the process was killed.</summary>
    public ShellTestGame Restart(bool quitFirst = true) => new(this, quitFirst);

    public void Dispose()
    {
        Engine.Diagnostics.Log.Logged -= Collect;
        try
        {
            Directory.Delete(DataDir, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private ShellTestGame(ShellTestGame previous, bool quitFirst)
    {
        _content = previous._content;
        DataDir = previous.DataDir;
        if (quitFirst)
        {
            previous.Host.Quit();
        }

        Engine.Diagnostics.Log.Logged -= previous.Collect;
        Engine.Diagnostics.Log.Logged += Collect;
        Game = GameApplication.Start(Services());
    }

    private void Collect(LogEntry e) => Lines.Add(e);

    private HostServices Services() => HostServices.Headless(DataDir, contentRoot: _content?.Root, clock: Clock);
}
