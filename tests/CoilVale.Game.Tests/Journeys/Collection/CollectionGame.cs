using System.Numerics;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Canvas.Events;
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Input;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Services.Events;
using CoilVale.Engine.Services.Forms;
using CoilVale.Engine.Services.Procedures;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;
using CoilVale.Game.Tests.Shell;

namespace CoilVale.Game.Tests.Journeys.Collection;

/// <summary>
/// The real game, headless, brought to the main procedure as a returning player with the launch overlay gone,
/// driven by pointer through the real hit test. Popups of other screens whose layouts are not shipped yet are
/// played by <see cref="StandInPopup"/>.
/// </summary>
public sealed class CollectionGame : IDisposable
{
    public const int StepsPerSecond = 60;

    private static readonly UIFormId[] Popups =
        [UIFormId.RewardForm, UIFormId.CurrencyRewardForm, UIFormId.MsgDialogForm, UIFormId.SnakeShowForm, UIFormId.InformationForm, UIFormId.HomeForm];

    private readonly TestContent _content;
    private readonly List<UIFormId> _standIns = [];

    public CollectionGame(DateTime? start = null, IReadOnlyDictionary<string, string>? content = null, int seed = 1)
    {
        Clock = new ManualClock(start ?? new DateTime(2026, 3, 10, 4, 0, 0, DateTimeKind.Utc));
        var files = content is null ? new Dictionary<string, string>() : new Dictionary<string, string>(content);
        foreach (var id in Popups)
        {
            string path = "Assets/GameMain/ZResources/UI/Forms/" + id + ".yaml";
            if (!File.Exists(Path.Combine(AppContext.BaseDirectory, path)))
            {
                files[path] = "root:\n  name: " + id + "\n  rect: { anchor: stretch }\n";
                _standIns.Add(id);
            }
        }

        _content = new TestContent(files);
        DataDir = Directory.CreateTempSubdirectory("coilvale-collection-").FullName;
        Log.Logged += Collect;
        Game = GameApplication.Start(HostServices.Headless(DataDir, contentRoot: _content.Root, seed: seed, clock: Clock));
        StepUntil(() => Host.Procedures.CurrentProcedure is ProcedureMain);
        foreach (var id in _standIns)
        {
            Host.UI.BindLogic(AssetUtility.GetUIFormAsset(id.ToString()), static () => new StandInPopup());
        }

        UIExtension.OpenRequested += (id, data) => Requested.Add((id, data));
        PlayerService.Instance.UserData!.IsNoviceGuide = true;
        Step(2);
        Host.Events.Fire(null, UpdateResourceEventArgs.Create(UpdateResourceEventType.CloseLoading, null));
        Step(40);
        Requested.Clear();
    }

    public ManualClock Clock { get; }

    public string DataDir { get; }

    public GameApplication Game { get; }

    public EngineHost Host => Game.Host;

    public List<LogEntry> Lines { get; } = [];

    public IEnumerable<LogEntry> Errors => Lines.Where(e => e.Level >= LogLevel.Error);

    /// <summary>Every form asked to open since the game reached the home screen, in order.</summary>
    public List<(UIFormId Id, object? UserData)> Requested { get; } = [];

    public int Coins => PropService.Instance.GetCount(11001);

    public void Step(int steps = 1)
    {
        for (int i = 0; i < steps; i++)
        {
            Clock.Advance(1.0 / StepsPerSecond);
            Host.Step();
        }
    }

    public void Wait(double seconds) => Step((int)Math.Round(seconds * StepsPerSecond));

    /// <summary>Steps until the condition holds, letting real time pass for asset reads; fails after the limit.</summary>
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

        Assert.Fail($"The condition did not hold within {maxSteps} steps.");
    }

    public T Open<T>(UIFormId id, object? userData = null) where T : UGuiForm
    {
        GameEntryBase.UI.OpenUIForm(id, userData);
        StepUntil(() => GameEntryBase.UI.HasUIForm(id));
        Step();
        return Form<T>(id);
    }

    public T Form<T>(UIFormId id) where T : UGuiForm =>
        GameEntryBase.UI.GetUIForm(id) as T ?? throw new InvalidOperationException($"{id} is not open as {typeof(T).Name}.");

    public bool IsOpen(UIFormId id) => GameEntryBase.UI.HasUIForm(id);

    /// <summary>A popup of another screen group once it has opened, with the data it was opened with.</summary>
    public PopupView Popup(UIFormId id)
    {
        StepUntil(() => GameEntryBase.UI.HasUIForm(id));
        return new PopupView(GameEntryBase.UI.GetUIForm(id)!, Requested.Last(r => r.Id == id).UserData);
    }

    /// <summary>Confirms the popup when it is still up (a second tap may already have dismissed it).</summary>
    public void DismissIfOpen(UIFormId id)
    {
        Step(2);
        if (GameEntryBase.UI.HasUIForm(id))
        {
            Popup(id).Dismiss();
        }

        Step(2);
    }

    /// <summary>Presses and releases the finger on the node's centre; the hit test decides what is hit.</summary>
    public void Tap(Node node) => Tap(node, new Vector2(0.5f, 0.5f));

    /// <summary>A tap on a point of the node's rectangle, from (0, 0) at its lower left to (1, 1) at its upper right.</summary>
    public void Tap(Node node, Vector2 point)
    {
        Assert.True(node.ActiveInHierarchy, $"'{node.GetPath()}' is not on screen.");
        var at = EventSystem.ScreenPointOf(node.GetComponent<RectTransform>()!, point);
        Host.Input.Enqueue(new PointerInput(0, PointerPhase.Down, at));
        Step();
        Host.Input.Enqueue(new PointerInput(0, PointerPhase.Up, at));
        Step();
    }

    public void Tap(UGuiForm form, string path) => Tap(form.Node.FindRequired(path));

    /// <summary>Two taps in two steps, the fastest a double click can come.</summary>
    public void DoubleTap(Node node)
    {
        var at = EventSystem.ScreenCenterOf(node.GetComponent<RectTransform>()!);
        for (int i = 0; i < 2; i++)
        {
            Host.Input.Enqueue(new PointerInput(0, PointerPhase.Down, at));
            Step();
            Host.Input.Enqueue(new PointerInput(0, PointerPhase.Up, at));
            Step();
        }
    }

    /// <summary>Lets the desktop's stand-in video play to its end (three seconds) and its answer arrive.</summary>
    public void WatchVideo() => Wait(3.5);

    public int Opens(UIFormId id) => Requested.Count(r => r.Id == id);

    /// <summary>The user data of the last request to open that form (the toast's text, say).</summary>
    public T LastRequest<T>(UIFormId id) => (T)Requested.Last(r => r.Id == id).UserData!;

    public void Dispose()
    {
        Log.Logged -= Collect;
        Host.Quit();
        _content.Dispose();
        try
        {
            Directory.Delete(DataDir, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private void Collect(LogEntry e) => Lines.Add(e);
}
