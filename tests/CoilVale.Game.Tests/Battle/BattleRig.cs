using System.Numerics;
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Services.DataTables;
using CoilVale.Engine.Services.Entities;
using CoilVale.Engine.Services.Events;
using CoilVale.Engine.Services.Localization;
using CoilVale.Engine.Services.Resources;
using CoilVale.Engine.Services.Settings;
using CoilVale.Game.Battle;
using CoilVale.Game.Framework;
using CoilVale.Game.Platform;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;
using CoilVale.Game.Shell.DataTables;

namespace CoilVale.Game.Tests.Battle;

/// <summary>
/// A headless battle scene on the shipped tables and templates: the registry filled, the battle's tables
/// loaded, the entity groups, the main camera with its controller and the roster manager, and the six modes.
/// Stepped with a manual clock at 60 steps a second.
/// </summary>
public sealed class BattleRig : IDisposable
{
    public static readonly string ContentRoot = Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory);

    private readonly string _folder;
    private readonly List<LogEntry> _log = [];

    public BattleRig(int seed = 1, IHttpTransport? http = null)
    {
        ProcessState.ResetAll();
        _folder = Path.Combine(Path.GetTempPath(), "coilvale-battle-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        Clock = new ManualClock(new DateTime(2026, 3, 2, 2, 0, 0, DateTimeKind.Utc));
        Host = new EngineHost(HostServices.Headless(_folder, contentRoot: ContentRoot, seed: seed, clock: Clock, http: http));
        Log.Logged += OnLogged;
        var root = new Node("Battle", Host.Scene);
        root.AddComponent<RigEntry>();
        GameEntryBase.RegisterHostServices(Host, new FileSettingJsonBackend(Host.Settings));
        GameEntryBase.ZFConfig = root.AddComponent<ZFConfigComponent>();
        GameEntryBase.Platform = root.AddComponent<PlatformComponentBase>();
        Host.Resources.Templates.Sprites = new UISpriteSource(ContentRoot);
        Host.Localization.DictionaryParser = new LocalizationJsonHelper();
        foreach (string group in new[] { "Map", "Player", "Prop", "Effect", "UI" })
        {
            Host.Entities.AddEntityGroup(group);
        }

        var cameraNode = new Node("Main Camera", Host.Scene) { LocalPosition = new Vector3(0f, 0f, -10f) };
        Camera = cameraNode.AddComponent<Camera>();
        Camera.OrthographicSize = 450f;
        GameEntryBase.MainCamera = Camera;
        BattleScene.Setup(Host);
        CameraCtrl = cameraNode.GetComponent<CameraFollowCtrl>()!;
        Roster = FakeAIManager.Instance!;
        LoadTables();
        StartServices();
        LoadTemplates();
        GameEntry.Pool = new Node("Customs/Pool", Host.Scene).AddComponent<PoolComponent>();
        Modes = new Dictionary<GameMode, GameBase>
        {
            [GameMode.Endless] = new EndlessGame(),
            [GameMode.Survival] = new SurvivalGame(),
            [GameMode.TimeLimit] = new TimeLimitGame(),
            [GameMode.TeamMode] = new TeamModeGame(),
            [GameMode.SpeedMode] = new SpeedModeGame(),
            [GameMode.ActivityMode] = new ActivityGame(),
        };
    }

    public ManualClock Clock { get; }

    public EngineHost Host { get; }

    public Camera Camera { get; }

    public CameraFollowCtrl CameraCtrl { get; }

    public FakeAIManager Roster { get; }

    public Dictionary<GameMode, GameBase> Modes { get; }

    public GameBase? Current { get; private set; }

    public GameService State => GameService.Instance;

    /// <summary>Error lines logged so far.</summary>
    public List<LogEntry> Errors
    {
        get
        {
            lock (_log)
            {
                return _log.FindAll(e => e.Level >= LogLevel.Error);
            }
        }
    }

    /// <summary>Every line logged so far.</summary>
    public List<LogEntry> LogLines
    {
        get
        {
            lock (_log)
            {
                return [.. _log];
            }
        }
    }

    /// <summary>Steps, giving the file reads time, until every entity and asset asked for has arrived.</summary>
    public void Settle()
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while ((Host.Entities.LoadingCount > 0 || Host.Resources.LoadingCount > 0) && watch.ElapsedMilliseconds < 10000)
        {
            Thread.Sleep(1);
            Step();
        }
    }

    /// <summary>Lines logged so far that contain <paramref name="fragment"/>.</summary>
    public int LineCount(string fragment)
    {
        lock (_log)
        {
            return _log.FindAll(e => e.Message.Contains(fragment, StringComparison.Ordinal)).Count;
        }
    }

    /// <summary>Records the keys and payloads of a notification channel from now on.</summary>
    public List<(string? Key, object? Payload)> Listen(int channel)
    {
        var seen = new List<(string? Key, object? Payload)>();
        Host.Events.Subscribe(channel, (_, e) =>
        {
            if (e is ZFEventArgs note)
            {
                seen.Add((note.EventType, note.UserData));
            }
        });
        return seen;
    }

    /// <summary>Turns on the debug log, so the flow lines of the framework's log are written.</summary>
    public void DebugLog() =>
        GameEntryBase.ZFConfig!.mCustomDic[ZFConfigComponent.ShowAllLogKey] = new ZFGroup { m_Name = ZFConfigComponent.ShowAllLogKey, mBoolValue = true };

    /// <summary>Selects the mode and starts it as the main procedure does on the start of a game.</summary>
    public GameBase StartMode(GameMode mode)
    {
        State.CurrentMode = mode;
        Current = Modes[mode];
        Current.Initialize();
        return Current;
    }

    /// <summary>Steps the host and the current mode, as the main procedure does every frame.</summary>
    public void Step(int steps = 1)
    {
        for (int i = 0; i < steps; i++)
        {
            Clock.Advance(1.0 / 60.0);
            Host.Step();
            Current?.Update(Engine.Scheduling.Time.DeltaTime, Engine.Scheduling.Time.UnscaledDeltaTime);
        }
    }

    public void Seconds(double seconds) => Step((int)Math.Round(seconds * 60));

    /// <summary>The shown entities whose logic is a <typeparamref name="T"/>.</summary>
    public List<T> Shown<T>() where T : class
    {
        var all = new List<Engine.Services.Entities.EntityInstance>();
        Host.Entities.GetAllLoadedEntities(all);
        return all.Select(e => e.Logic).OfType<T>().ToList();
    }

    public void Dispose()
    {
        Log.Logged -= OnLogged;
        ProcessState.ResetAll();
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }

    // Every table of the game, as the preload reads them, so that the services start as they do in play.
    private void LoadTables()
    {
        int pending = 0;
        Host.Events.Subscribe(LoadDataTableSuccessEventArgs.EventId, (_, _) => pending--);
        Host.Events.Subscribe(LoadDataTableFailureEventArgs.EventId, (_, _) => pending--);
        foreach (string name in ZFDataTableNameList.DataTableNames)
        {
            Assert.True(DataRowClassMap.TryGetForTable(name, out var rowClass), name);
            pending++;
            Host.DataTables.CreateDataTable(rowClass.RowType).LoadDataTable(AssetUtility.GetDataTableAsset(name, ZFLoadType.Text));
        }

        StepUntil(() => pending == 0, "the tables did not load");
        Assert.True(Host.DataTables.GetDataTable<ZFPropInfo>()!.Count > 0, "the battle's tables are empty");
    }

    // The services in the main procedure's order; the player has finished the tutorial unless a test says otherwise.
    private static void StartServices()
    {
        var player = PlayerService.Instance;
        player.LoadBodySprite();
        PropService.Instance.Init();
        ChallengeManager.Instance.InitManager(1, "ChallengeSystem");
        TaskService.Instance.Init();
        player.InitData();
        SkinService.Instance.Init();
        OtherDataService.Instance.InitScoreGain();
        player.SetNoviceGuide(true);
    }

    // Entity templates load beside the game; a test would otherwise see its first entities a few steps late.
    private void LoadTemplates()
    {
        var rows = Host.DataTables.GetDataTable<ZFEntityInfo>()!.GetAllDataRows();
        int pending = 0;
        var callbacks = new LoadAssetCallbacks((_, _, _, _) => pending--, (_, _, _, _) => pending--);
        foreach (var row in rows)
        {
            string asset = AssetUtility.GetEntityAsset(row.AssetName);
            if (Host.Resources.HasAsset(asset))
            {
                pending++;
                Host.Resources.LoadAsset(asset, typeof(NodeTemplate), callbacks);
            }
        }

        StepUntil(() => pending == 0, "the entity templates did not load");
    }

    /// <summary>Steps (letting the file readers run) until <paramref name="done"/> holds; fails after 10 s.</summary>
    public void StepUntil(Func<bool> done, string what = "the awaited state never came")
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(watch.ElapsedMilliseconds < 10000, what);
            Step();
            Thread.Sleep(1);
        }
    }

    private void OnLogged(LogEntry entry)
    {
        lock (_log)
        {
            _log.Add(entry);
        }
    }

    private sealed class RigEntry : GameEntryBase
    {
    }
}
