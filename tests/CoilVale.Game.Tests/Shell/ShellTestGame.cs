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

    /// <summary>Steps until the condition holds; fails after <paramref name="maxSteps"/>.</summary>
    public int StepUntil(Func<bool> condition, int maxSteps = 600)
    {
        for (int i = 0; i < maxSteps; i++)
        {
            if (condition())
            {
                return i;
            }

            Step();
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

    /// <summary>A second game on the same save folder, as a restart of the program would be.</summary>
    public ShellTestGame Restart() => new(this);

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

    private ShellTestGame(ShellTestGame previous)
    {
        _content = previous._content;
        DataDir = previous.DataDir;
        previous.Host.Quit();
        Engine.Diagnostics.Log.Logged -= previous.Collect;
        Engine.Diagnostics.Log.Logged += Collect;
        Game = GameApplication.Start(Services());
    }

    private void Collect(LogEntry e) => Lines.Add(e);

    private HostServices Services() => HostServices.Headless(DataDir, contentRoot: _content?.Root, clock: Clock);
}
