using System.Numerics;
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Services.DataTables;
using CoilVale.Engine.Services.Entities;
using CoilVale.Engine.Services.Localization;
using CoilVale.Engine.Services.Sound;
using CoilVale.Game.Battle;
using CoilVale.Engine.Services.Settings;
using CoilVale.Game.Framework;
using CoilVale.Game.Platform;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;
using CoilVale.Game.Shell.DataTables;

namespace CoilVale.Game.Tests.Battle;

/// <summary>
/// A headless battle scene on the shipped content: tables, atlases, templates, entity groups, a main camera, the
/// segment pool and the roster component. Snakes are shown through the real entity manager.
/// </summary>
public sealed class BattleFixture : IDisposable
{
    private readonly string _dir;
    private readonly List<LogEntry> _errors = [];

    public BattleFixture(GameMode mode = GameMode.Endless, int seed = 7)
    {
        _dir = Path.Combine(Path.GetTempPath(), "coilvale-battle-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_dir);
        ProcessState.ResetAll();
        Log.ConsoleEnabled = false;
        Log.Logged += Collect;
        Clock = new ManualClock();
        string content = FolderStorage.FindContentRoot();
        Host = new EngineHost(HostServices.Headless(_dir, contentRoot: content, seed: seed, clock: Clock));
        var root = new Node("Battle", Host.Scene);
        root.AddComponent<FixtureEntry>();
        GameEntryBase.RegisterHostServices(Host, new FileSettingJsonBackend(Host.Settings));
        GameEntryBase.ZFConfig = root.AddComponent<ZFConfigComponent>();
        Host.Localization.DictionaryParser = new LocalizationJsonHelper();
        GameEntryBase.Platform = root.AddComponent<PlatformComponentBase>();
        SortingLayerNames.Define();
        BattleLayers.Setup(Host.Physics);
        var templates = GameEntryBase.Resource.Templates;
        templates.Sprites = new UISpriteSource(content);
        templates.Components.Register(typeof(BaseCharacterEntity).Assembly);
        foreach (var group in new[] { "Map", "Prop", "Player", "Effect", "UI" })
        {
            GameEntryBase.Entity.AddEntityGroup(group);
        }

        GameEntryBase.Sound.AddSoundGroup(SoundExtension.SoundGroupName, 8);
        LoadTables();
        var cameraNode = new Node("Main Camera", Host.Scene) { LocalPosition = new Vector3(0, 0, -10) };
        Camera = cameraNode.AddComponent<Camera>();
        Camera.OrthographicSize = 450f;
        cameraNode.AddComponent<CameraFollowCtrl>();
        GameEntryBase.MainCamera = Camera;
        var pool = new Node("Customs/Pool", Host.Scene);
        GameEntry.Pool = pool.AddComponent<PoolComponent>();
        Roster = new Node("FakeAIManager", Host.Scene).AddComponent<FakeAIManager>();
        Game = GameService.Instance;
        Game.CurrentMode = mode;
        Game.IsInGame = true;
        Game.CanMove = true;
        Step();
    }

    public ManualClock Clock { get; }

    public EngineHost Host { get; }

    public Camera Camera { get; }

    public FakeAIManager Roster { get; }

    public GameService Game { get; }

    /// <summary>Error-level log lines seen so far.</summary>
    public IReadOnlyList<LogEntry> Errors => _errors;

    public EntityManager Entities => GameEntryBase.Entity;

    /// <summary>Warning-level (and worse) log lines seen so far.</summary>
    public List<LogEntry> Warnings { get; } = [];

    private void Collect(LogEntry e)
    {
        if (e.Level >= LogLevel.Warning)
        {
            Warnings.Add(e);
        }

        if (e.Level >= LogLevel.Error)
        {
            _errors.Add(e);
        }
    }

    private void LoadTables()
    {
        BattleServices.LoadAllTables(Host);
        BattleServices.Start(Host);
    }

    public void Step()
    {
        Clock.Advance(1.0 / 60.0);
        Host.Step();
    }

    public void Steps(int n)
    {
        for (int i = 0; i < n; i++)
        {
            Step();
        }
    }

    /// <summary>Steps, giving the file reads time, until every asset asked for has loaded.</summary>
    public void WaitForLoads()
    {
        var resources = GameEntryBase.Resource;
        for (int i = 0; i < 2000 && resources.LoadingCount > 0; i++)
        {
            Thread.Sleep(1);
            Step();
        }

        Assert.Equal(0, resources.LoadingCount);
    }

    /// <summary>Steps until <paramref name="done"/> holds; fails after <paramref name="max"/> steps.</summary>
    public void StepUntil(Func<bool> done, int max = 600)
    {
        for (int i = 0; i < max; i++)
        {
            if (done())
            {
                return;
            }

            Step();
        }

        Assert.True(done(), "condition not reached in " + max + " steps");
    }

    /// <summary>
    /// Shows the player's snake with a roster line of <paramref name="score"/> at <paramref name="at"/>;
    /// <paramref name="reborn"/> as the revive screen brings it back.
    /// </summary>
    public PlayerEntity ShowPlayer(int score = 0, Vector3 at = default, int team = 1, bool reborn = false)
    {
        int id = EntityExtensionBase.GenerateSerialId(Entities);
        PlayerService.Instance.PlayerEntityID = id;
        var line = new FakeAIData(id, "Player", score, team, 0, 0, true);
        Roster.mFakeAIDataList.Add(line);
        var data = new SnakeEntityDataNew(id, 3001, line) { Position = at, mIsReborn = reborn };
        Entities.ShowPlayerEntity(data);
        Step();
        return (PlayerEntity)Entities.GetEntity(id)!.Logic;
    }

    /// <summary>Shows an AI snake of behaviour <paramref name="aiType"/> and skin <paramref name="skin"/>.</summary>
    public AIEntity ShowAI(int score = 0, Vector3 at = default, int aiType = 1, int skin = 2, int team = 0)
    {
        int id = EntityExtensionBase.GenerateSerialId(Entities);
        var line = new FakeAIData(Roster.mFakeAIDataList.Count, "Rival", score, team == 0 ? 100 + Roster.mFakeAIDataList.Count : team, aiType, skin, false);
        Roster.mFakeAIDataList.Add(line);
        var data = new SnakeEntityDataNew(id, 3001, line) { Position = at };
        Entities.ShowAIEntity(data);
        Step();
        return (AIEntity)Entities.GetEntity(id)!.Logic;
    }

    /// <summary>
    /// How often a screen was asked for. The battle's screens have no layouts in this scene, so each request
    /// leaves its warning; one that loads counts as well.
    /// </summary>
    public int FormsAsked(UIFormId id) => FormRequests.Count(Warnings, id);

    /// <summary>Stops the food field around the camera and takes away every pickup, for tests that count score.</summary>
    public void ClearFood()
    {
        BattelMgr.Instance.CameraFollowCtrl?.CloseGame();
        Step();
        var pickups = new List<PropsEntity>(PropsMgr.Instance.mPropsDic.Values);
        foreach (var p in pickups)
        {
            PropsMgr.Instance.HidePropsEntity(p.Id, p);
        }

        Step();
    }

    /// <summary>A pickup shown at once at full size.</summary>
    public PropsEntity ShowPickup(int id, BuffType type, Vector3 at, int factor = 1, FoodBirthType birth = FoodBirthType.FromMap)
    {
        int entity = PropsMgr.Instance.AddProps(id, birth, type, at, 0, Vector3.Zero, 1f, factor, true);
        Step();
        return PropsMgr.Instance.GetPropsEntity(entity)!;
    }

    private sealed class FixtureEntry : GameEntryBase
    {
    }

    public void Dispose()
    {
        Log.Logged -= Collect;
        Host.Quit();
        ProcessState.ResetAll();
        try
        {
            Directory.Delete(_dir, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
