using System.Numerics;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Canvas.Events;
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Input;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Services.Entities;
using CoilVale.Engine.Services.Forms;
using CoilVale.Engine.Services.Procedures;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Screens.Home;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Tests.Journeys;

/// <summary>
/// The real game, headless, on a save of its own with a manual clock: a returning player (tutorial done,
/// signed in today) lands on the home screen. Clicks go through the real hit test; analytics and opened forms are recorded.
/// </summary>
public sealed class HomeGame : IDisposable
{
    private readonly bool _ownsDir;

    public HomeGame(Action<HomeGame>? beforeHome = null, string? contentRoot = null)
        : this(Directory.CreateTempSubdirectory("coilvale-home-").FullName, true, beforeHome, null, contentRoot)
    {
    }

    private HomeGame(string dataDir, bool ownsDir, Action<HomeGame>? beforeHome, ManualClock? clock, string? contentRoot)
    {
        DataDir = dataDir;
        _ownsDir = ownsDir;
        ContentRoot = contentRoot;
        Clock = clock ?? new ManualClock(new DateTime(2026, 3, 10, 4, 0, 0, DateTimeKind.Utc));
        Log.Logged += Collect;
        Game = GameApplication.Start(HostServices.Headless(DataDir, contentRoot: contentRoot, clock: Clock));
        SDKManager.EventSent += (name, parameters) => Events.Add((name, parameters));
        UIExtension.OpenRequested += (id, data) => Opened.Add((id, data));
        StepUntil(() => Host.Procedures.CurrentProcedure is ProcedureMain);
        PlayerService.Instance.SetNoviceGuide(true);
        // Signed in today already, so the daily sign-in does not cover the home screen.
        if (!ZFTimeUtils.IsToday(ZFTimeUtils.GetDateTimeM(PlayerService.Instance.UserData!.SignInTime)))
        {
            PlayerService.Instance.SignIn();
        }

        beforeHome?.Invoke(this);
        StepUntil(() => Home is not null);
        // The launch overlay takes every touch until it has hidden.
        StepUntil(() => Host.Scene.FindRoot("LoadingLayer")?.ActiveSelf != true);
    }

    public string DataDir { get; }

    public string? ContentRoot { get; }

    public ManualClock Clock { get; }

    public GameApplication Game { get; }

    public EngineHost Host => Game.Host;

    public List<LogEntry> Lines { get; } = [];

    public List<(string Name, Dictionary<string, string>? Parameters)> Events { get; } = [];

    public List<(UIFormId Id, object? UserData)> Opened { get; } = [];

    public IEnumerable<LogEntry> Errors => Lines.Where(e => e.Level >= LogLevel.Error);

    public HomeForm? Home => Form<HomeForm>(UIFormId.HomeForm);

    public T? Form<T>(UIFormId id) where T : UGuiForm => Host.UI.GetUIForm(id) as T;

    public void Step(int steps = 1)
    {
        for (int i = 0; i < steps; i++)
        {
            Clock.Advance(1.0 / 60.0);
            Host.Step();
        }
    }

    public void Seconds(double seconds) => Step((int)Math.Round(seconds * 60));

    /// <summary>Steps until the condition holds (asset reads finish in real time, so each step waits a millisecond).</summary>
    public void StepUntil(Func<bool> condition, int maxSteps = 3000)
    {
        for (int i = 0; i < maxSteps; i++)
        {
            if (condition())
            {
                return;
            }

            Step();
            Thread.Sleep(1);
        }

        Assert.Fail($"The condition did not hold within {maxSteps} steps; errors: " + string.Join(" | ", Errors.Select(e => e.Message)));
    }

    /// <summary>The screen point at the centre of a widget.</summary>
    public static Vector2 ScreenPoint(Node node) => EventSystem.ScreenCenterOf(node.GetComponent<RectTransform>()
        ?? throw new InvalidOperationException(node.GetPath() + " has no rectangle"));

    /// <summary>Presses and releases on the widget at <paramref name="path"/> under the form.</summary>
    public void Click(UGuiForm form, string path)
    {
        var node = form.Node.Find(path) ?? throw new InvalidOperationException($"no {path} under {form.Node.Name}");
        Assert.True(node.ActiveInHierarchy, path + " is not shown");
        ClickAt(ScreenPoint(node));
    }

    public void ClickAt(Vector2 p)
    {
        Host.Input.Enqueue(new PointerInput(0, PointerPhase.Down, p));
        Step();
        Host.Input.Enqueue(new PointerInput(0, PointerPhase.Up, p));
        Step();
    }

    public void Press(Vector2 p) => Host.Input.Enqueue(new PointerInput(0, PointerPhase.Down, p));

    public void Release(Vector2 p) => Host.Input.Enqueue(new PointerInput(0, PointerPhase.Up, p));

    public bool IsOpen(UIFormId id) => Host.UI.HasUIForm(id);

    /// <summary>Steps until the form of that id is open and answers it.</summary>
    public T WaitForm<T>(UIFormId id) where T : UGuiForm
    {
        StepUntil(() => Form<T>(id) is not null);
        return Form<T>(id)!;
    }

    public bool Logged(LogLevel level, string text)
    {
        lock (Lines)
        {
            return Lines.Any(e => e.Level == level && e.Message.Contains(text, StringComparison.Ordinal));
        }
    }

    public int Coins => PropService.Instance.GetCount(11001);

    /// <summary>Quits (the window closes) and starts again on the same save.</summary>
    public HomeGame Restart(Action<HomeGame>? beforeHome = null)
    {
        Host.Quit();
        Log.Logged -= Collect;
        return new HomeGame(DataDir, _ownsDir, beforeHome, Clock, ContentRoot);
    }

    public void Dispose()
    {
        Log.Logged -= Collect;
        try
        {
            Host.Quit();
        }
        catch (InvalidOperationException)
        {
        }

        if (_ownsDir)
        {
            try
            {
                Directory.Delete(DataDir, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    private void Collect(LogEntry e)
    {
        lock (Lines)
        {
            Lines.Add(e);
        }
    }
}
