using System.Numerics;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Canvas.Events;
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Input;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Services.Forms;
using CoilVale.Engine.Services.Procedures;
using CoilVale.Game.Battle;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Screens.Battle;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Tests.Journeys;

/// <summary>
/// The real game on a headless host for whole journeys: a manual clock at 60 steps a second, a seeded
/// random source, a save folder of its own; input goes in as pointer and key events through the real hit test.
/// </summary>
public sealed class ScreenJourney : IDisposable
{
    public const int StepsPerSecond = 60;

    private readonly List<UIForm> _forms = [];
    private readonly int _seed;

    public ScreenJourney(int seed = 7)
    {
        _seed = seed;
        DataDir = Directory.CreateTempSubdirectory("coilvale-journey-").FullName;
        Log.Logged += Collect;
        Game = GameApplication.Start(Services());
    }

    public ManualClock Clock { get; } = new(new DateTime(2026, 3, 10, 4, 0, 0, DateTimeKind.Utc));

    public string DataDir { get; }

    public GameApplication Game { get; private set; }

    public EngineHost Host => Game.Host;

    public List<LogEntry> Lines { get; } = [];

    public IEnumerable<LogEntry> Errors => Lines.Where(e => e.Level >= LogLevel.Error);

    public Engine.Services.Procedures.ProcedureBase? Procedure => Host.Procedures.CurrentProcedure;

    public void Step(int steps = 1)
    {
        for (int i = 0; i < steps; i++)
        {
            Clock.Advance(1.0 / StepsPerSecond);
            Host.Step();
        }
    }

    public void Seconds(double seconds) => Step((int)Math.Round(seconds * StepsPerSecond));

    /// <summary>Steps until the condition holds (asset reads finish in real time, so each step also sleeps a little).</summary>
    public int StepUntil(Func<bool> condition, double maxSeconds = 60, string? what = null)
    {
        int max = (int)(maxSeconds * StepsPerSecond);
        for (int i = 0; i < max; i++)
        {
            if (condition())
            {
                return i;
            }

            Step();
            if (i % 8 == 0)
            {
                Thread.Sleep(1);
            }
        }

        var notes = Lines.Where(e => e.Level >= LogLevel.Warning).TakeLast(12).Select(e => e.Level + ": " + e.Message)
            .Append(State());
        Assert.Fail($"Not within {maxSeconds} s: {what ?? "the condition"} (procedure {Procedure?.GetType().Name}).\n" + string.Join("\n", notes));
        return max;
    }

    /// <summary>The open form of that logic type, or none.</summary>
    public T? Form<T>() where T : UIFormLogic
    {
        _forms.Clear();
        GameEntryBase.UI.GetAllLoadedUIForms(_forms);
        foreach (var f in _forms)
        {
            if (f.IsOpen && f.Logic is T logic)
            {
                return logic;
            }
        }

        return null;
    }

    public T WaitForm<T>(double maxSeconds = 30) where T : UIFormLogic
    {
        StepUntil(() => Form<T>() is not null, maxSeconds, typeof(T).Name + " open");
        return Form<T>()!;
    }

    public void WaitClosed<T>(double maxSeconds = 30) where T : UIFormLogic =>
        StepUntil(() => Form<T>() is null, maxSeconds, typeof(T).Name + " closed");

    /// <summary>Where a node can be pressed: its centre, which the hit test must give to the node or a child.</summary>
    public Vector2 HitPoint(Node node)
    {
        Assert.True(node.ActiveInHierarchy, node.GetPath() + " is not active");
        var rect = node.GetComponent<RectTransform>() ?? throw new InvalidOperationException(node.GetPath() + " is not a UI node");
        var p = EventSystem.ScreenCenterOf(rect);
        Assert.InRange(p.X, 0, ScreenMetrics.Width);
        Assert.InRange(p.Y, 0, ScreenMetrics.Height);
        var hit = Host.EventSystem.Raycast(p, out _);
        Assert.True(hit is not null && hit.Node.IsChildOf(node), $"{node.GetPath()} is covered by {hit?.Node.GetPath() ?? "nothing"}");
        return p;
    }

    /// <summary>Presses and releases on the node through the real hit test.</summary>
    public void Click(Node node)
    {
        var p = HitPoint(node);
        Host.Input.Enqueue(new PointerInput(0, PointerPhase.Down, p));
        Step();
        Host.Input.Enqueue(new PointerInput(0, PointerPhase.Up, p));
        Step();
    }

    public void Click(Component component) => Click(component.Node);

    public void Pointer(int id, PointerPhase phase, Vector2 position)
    {
        Host.Input.Enqueue(new PointerInput(id, phase, position));
        Step();
    }

    /// <summary>A finger down at <paramref name="from"/>, moved to <paramref name="to"/> over the steps, still held.</summary>
    public void Drag(int id, Vector2 from, Vector2 to, int steps = 12)
    {
        Pointer(id, PointerPhase.Down, from);
        for (int i = 1; i <= steps; i++)
        {
            Pointer(id, PointerPhase.Move, Vector2.Lerp(from, to, i / (float)steps));
        }
    }

    public void Key(Key key, bool down)
    {
        Host.Input.EnqueueKey(key, down);
        Step();
    }

    public void HoldKey(Key key, double seconds)
    {
        Key(key, true);
        Seconds(seconds);
        Key(key, false);
    }

    /// <summary>Runs the launch into the main procedure; on a first start the tutorial battle starts there.</summary>
    public ScreenJourney RunToMain()
    {
        StepUntil(() => Procedure is ProcedureMain && PlayerService.Instance.UserData is not null, 60, "the main procedure");
        return this;
    }

    /// <summary>
    /// Makes this save a returning player's (tutorial done, signed in today, coins and items held) and starts the game again on
    /// it, which lands on the home screen; the launch overlay is told to go at once.
    /// </summary>
    public ScreenJourney AsReturningPlayer(int coins = 1500, int tickets = 1, int items = 3)
    {
        RunToMain();
        WaitForm<LoadingForm>();
        var player = PlayerService.Instance;
        player.SetNoviceGuide(true);
        // Signed in today already, so the daily sign-in does not cover the home screen or the battle after it.
        if (!ZFTimeUtils.IsToday(ZFTimeUtils.GetDateTimeM(player.UserData!.SignInTime)))
        {
            player.SignIn();
        }

        var goods = PropService.Instance;
        goods.AddProp(11001, coins - goods.GetCount(11001));
        goods.AddProp(11004, tickets - goods.GetCount(11004));
        goods.AddProp(11007, items);
        goods.AddProp(11009, items);
        goods.AddProp(11011, items);
        Host.Quit();
        Lines.Clear();
        Game = GameApplication.Start(Services());
        RunToMain();
        GameEntryBase.Event.Fire(this, UpdateResourceEventArgs.Create(UpdateResourceEventType.CloseLoading, null));
        Seconds(1);
        return this;
    }

    /// <summary>
    /// What the mode selection does: the mode and the loading screen; the home screen fires the start state
    /// when it sees the loading screen open, and without it the start state is fired here.
    /// </summary>
    public LoadingForm StartBattle(GameMode mode)
    {
        bool homeStarts = GameEntryBase.UI.HasUIForm(UIFormId.HomeForm);
        GameService.Instance.CurrentMode = mode;
        GameEntryBase.UI.OpenUIForm(UIFormId.LoadingForm);
        if (!homeStarts)
        {
            GameEntryBase.Event.Fire(this, GameStateChangeEventArgs.Create(GameState.StartGame));
        }

        return WaitForm<LoadingForm>();
    }

    /// <summary>Waits until the loading screen has let the snakes move.</summary>
    public BattleForm WaitForBattle()
    {
        StepUntil(() => Form<LoadingForm>() is null && GameService.Instance.CanMove && GameService.Instance.Player is not null,
            30, "the battle running");
        return HudOrFail();
    }

    private BattleForm HudOrFail()
    {
        return Form<BattleForm>() ?? throw new InvalidOperationException("no HUD");
    }

    /// <summary>
    /// Steers the player's snake with the arrow keys toward the nearest border, boosting with Space, until it
    /// dies (at the border or on another snake).
    /// </summary>
    public void DieByKeys(double maxSeconds = 40)
    {
        var game = GameService.Instance;
        var head = game.Player?.m_SnakeData.SnakeHead.Position ?? Vector3.Zero;
        var tuning = SDKManager.Instance;
        float width = tuning.MapXScale * tuning.MapHorizontalCount;
        float height = tuning.MapYScale * tuning.MapVerticalCount;
        var (key, _) = new[] { (Engine.Input.Key.Left, head.X), (Engine.Input.Key.Right, width - head.X), (Engine.Input.Key.Down, head.Y), (Engine.Input.Key.Up, height - head.Y) }
            .MinBy(k => k.Item2);
        Key(key, true);
        Key(Engine.Input.Key.Space, true);
        StepUntil(() => game.IsPlayerDead, maxSeconds, "the player's snake dead");
        Key(Engine.Input.Key.Space, false);
        Key(key, false);
    }

    /// <summary>The sum of every statistic counter of a type.</summary>
    public static int Statistic(int dataType)
    {
        var data = ZFPlayerDataManager.Instance;
        int sum = 0;
        foreach (var info in data.PlayerDataInfos)
        {
            if (info.DataType == dataType && data.GetDataById(info.Id) is { } counter)
            {
                sum += counter.Value;
            }
        }

        return sum;
    }

    /// <summary>Progress of the open daily tasks counting finished games.</summary>
    public static int GamesTaskProgress() =>
        TaskService.Instance.SevenDayTaskData?.TaskItemList?.Where(t => t.EventId == 1007).Sum(t => t.TaskComplate) ?? 0;

    public static int Coins => PropService.Instance.GetCount(11001);

    /// <summary>A line about the battle for failure messages.</summary>
    public string State()
    {
        _forms.Clear();
        GameEntryBase.UI.GetAllLoadedUIForms(_forms);
        var game = GameService.Instance;
        return $"forms [{string.Join(", ", _forms.Where(f => f.IsOpen).Select(f => f.Logic.GetType().Name))}], loading {GameEntryBase.UI.LoadingCount}, " +
            $"CanMove {game.CanMove}, player {(game.Player is null ? "none" : "shown")}, dead {game.IsPlayerDead}, mode {game.CurrentMode}";
    }

    public void Dispose()
    {
        Log.Logged -= Collect;
        try
        {
            Host.Quit();
        }
        finally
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

    private void Collect(LogEntry e) => Lines.Add(e);

    private HostServices Services() => HostServices.Headless(DataDir, seed: _seed, clock: Clock);
}
