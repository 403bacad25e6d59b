/*
 * Sets up a playable battle on a running host, without going through the game's menus. The
 * constructor wires the host, loads the tables, starts the services and creates the mode's game,
 * stepping the host itself as it waits; Begin then starts the battle with a step callback from the
 * caller. Much of the state lives in statics such as GameEntryBase, GameEntry.Pool and the service
 * instances, so a second scene replaces what the first one assigned there. Waiting is done by
 * polling: each loop sleeps, steps and, after 20 seconds, carries on with whatever has loaded.
 */
using System.Numerics;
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

namespace CoilVale.Harness;

/// <summary>
/// A battle scene on the shipped content, set up as the start-up and the loading screen set it up: the registry,
/// every table, the player's services, the entity groups, the battle camera, the roster and the segment pool,
/// then the mode's roster built and the start given.
/// </summary>
internal sealed class ArenaScene
{
    private readonly EngineHost _host;

    public ArenaScene(EngineHost host, GameMode mode)
    {
        _host = host;
        Mode = mode;
        var root = new Node("Battle", host.Scene);
        root.AddComponent<ArenaEntry>();
        GameEntryBase.RegisterHostServices(host, new FileSettingJsonBackend(host.Settings));
        GameEntryBase.ZFConfig = root.AddComponent<ZFConfigComponent>();
        host.Localization.DictionaryParser = new LocalizationJsonHelper();
        GameEntryBase.Platform = root.AddComponent<PlatformComponentBase>();
        var templates = host.Resources.Templates;
        templates.Sprites = new UISpriteSource(host.Services.Storage.ContentRoot);
        templates.Components.Register(typeof(BaseCharacterEntity).Assembly);
        BattleLayers.Setup(host.Physics);
        SortingLayerNames.Define();
        foreach (string group in EntityGroups)
        {
            host.Entities.AddEntityGroup(group);
        }

        // Blocks until the table reads have drained or the time limit has passed, so the services
        // start after the reads instead of alongside them.
        LoadTables();
        StartServices();
        var cameraNode = new Node("Main Camera", host.Scene) { LocalPosition = new Vector3(0f, 0f, -10f) };
        var camera = cameraNode.AddComponent<Camera>();
        camera.OrthographicSize = 450f;
        camera.BackgroundColor = Color.FromHtml("#1B1F4B");
        GameEntryBase.MainCamera = camera;
        cameraNode.AddComponent<CameraFollowCtrl>();
        Roster = new Node("FakeAIManager", host.Scene).AddComponent<FakeAIManager>();
        GameEntry.Pool = new Node("Customs/Pool", host.Scene).AddComponent<PoolComponent>();
        // Only created here: Initialize waits for Begin, which sets the current mode first.
        Game = ModeObject(mode);
    }

    private static readonly string[] EntityGroups = ["Map", "Player", "Prop", "Effect", "UI"];

    public GameMode Mode { get; }

    public GameBase Game { get; }

    public FakeAIManager Roster { get; }

    /// <summary>
    /// Looks up the shared instance on each access, so the state belongs to the process and not to
    /// this scene.
    /// </summary>
    public GameService State => GameService.Instance;

    /// <summary>What the loading screen does: the roster and its snakes, the map, then the start and the opening shield.</summary>
    public void Begin(Action step)
    {
        // Set before Initialize and the restart event, so that code reading the mode from
        // GameService during either sees this scene's mode.
        State.CurrentMode = Mode;
        Game.Initialize();
        _host.Events.FireNow(this, GameStateChangeEventArgs.Create(GameState.ReStart));
        // Team mode fills the roster through its own call; the other modes share Init.
        if (Mode == GameMode.TeamMode)
        {
            Roster.InitDict(null);
        }
        else
        {
            Roster.Init(null);
        }

        // The ground's picture is centred on its entity: the battle screen places it in the map's middle.
        var tuning = SDKManager.Instance;
        // Half of scale times count on each axis gives the middle: a scale of 1000 with 10 columns
        // puts x at 5000.
        var map = MapEntityData.Create(0, new Vector3(tuning.MapXScale * tuning.MapHorizontalCount / 2f,
            tuning.MapYScale * tuning.MapVerticalCount / 2f, 0f));
        _host.Entities.ShowMapEntity(map);
        WaitForLoads(step);
        // Thirty more steps run after the loads and before this method allows movement, so
        // whatever the loads set off has time to settle.
        for (int i = 0; i < 30; i++)
        {
            step();
        }

        State.CanMove = true;
        _host.Events.FireNow(this, GameStateChangeEventArgs.Create(GameState.LoadFinish));
        ZFNotification.Push(this, BattleNotification.Channel, BattleNotification.EatInvincibleProp, PropId.Invincible);
    }

    /// <summary>Steps, giving the file reads time, until everything asked for has loaded.</summary>
    public void WaitForLoads(Action step)
    {
        // Both counts are read again on each pass, so a load begun by a step is waited for too.
        // With nothing loading it returns without stepping at all.
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while ((_host.Entities.LoadingCount > 0 || _host.Resources.LoadingCount > 0) && watch.ElapsedMilliseconds < 20000)
        {
            Thread.Sleep(1);
            step();
        }
    }

    /// <summary>
    /// A mode without an arm of its own gets the endless game.
    /// </summary>
    private static GameBase ModeObject(GameMode mode) => mode switch
    {
        GameMode.Survival => new SurvivalGame(),
        GameMode.TimeLimit => new TimeLimitGame(),
        GameMode.TeamMode => new TeamModeGame(),
        GameMode.SpeedMode => new SpeedModeGame(),
        GameMode.ActivityMode => new ActivityGame(),
        _ => new EndlessGame(),
    };

    private void LoadTables()
    {
        var manager = _host.Service<Engine.Services.DataTables.DataTableManager>();
        var tables = new List<IDataTable>();
        foreach (string name in ZFDataTableNameList.DataTableNames)
        {
            // A listed name with no row class is passed over, and no table is created for it.
            if (DataRowClassMap.TryGetForTable(name, out DataRowClass? rowClass))
            {
                var table = manager.CreateDataTable(rowClass.RowType);
                table.LoadDataTable(AssetUtility.GetDataTableAsset(name, ZFLoadType.Text));
                tables.Add(table);
            }
        }

        var watch = System.Diagnostics.Stopwatch.StartNew();
        // The reads requested above are waited for together, not one table at a time.
        while (_host.Service<Engine.Services.Loading.ContentAssetReader>().PendingCount > 0 && watch.ElapsedMilliseconds < 20000)
        {
            Thread.Sleep(1);
            _host.Step();
        }

        // One step always follows the wait, even if the loop never ran, so a read that ended
        // during the last pass still gets a step after it.
        _host.Step();
    }

    private void StartServices()
    {
        var player = PlayerService.Instance;
        player.LoadBodySprite();
        PropService.Instance.Init();
        ChallengeManager.Instance.InitManager(1, "ChallengeSystem");
        TaskService.Instance.Init();
        player.InitData();
        SkinService.Instance.Init();
        OtherDataService.Instance.InitScoreGain();
        // Comes after InitData, so the flag is set on a player whose data is already initialised.
        player.SetNoviceGuide(true);
        var watch = System.Diagnostics.Stopwatch.StartNew();
        // Only resource loads are counted here, since this class shows no entity before Begin.
        while (_host.Service<ResourceManager>().LoadingCount > 0 && watch.ElapsedMilliseconds < 20000)
        {
            Thread.Sleep(1);
            _host.Step();
        }
    }

    /// <summary>
    /// Adds no members: it gives the constructor a GameEntryBase component to attach to the root
    /// node.
    /// </summary>
    private sealed class ArenaEntry : GameEntryBase
    {
    }
}
