using CoilVale.Engine.Canvas;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Services.Base;
using CoilVale.Engine.Services.DataNodes;
using CoilVale.Engine.Services.DataTables;
using CoilVale.Engine.Services.Entities;
using CoilVale.Engine.Services.Events;
using CoilVale.Engine.Services.Forms;
using CoilVale.Engine.Services.Localization;
using CoilVale.Engine.Services.ObjectPools;
using CoilVale.Engine.Services.Procedures;
using CoilVale.Engine.Services.Resources;
using CoilVale.Engine.Services.Settings;
using CoilVale.Engine.Services.Sound;
using CoilVale.Engine.Services.WebRequests;
using CoilVale.Game.Platform;

namespace CoilVale.Game.Framework;

/// <summary>
/// The registry of every application service and of the framework's own components: everything reaches them
/// through these properties, never by searching the scene. The game's root component derives from it and fills
/// it when it starts (<see cref="RegisterHostServices"/> takes the host's services); the entries hold for the
/// rest of the game and are dropped when a fresh game starts.
/// </summary>
public abstract class GameEntryBase : Component
{
    static GameEntryBase()
    {
        ProcessState.Register(nameof(GameEntryBase), ClearAll);
    }

    public static GameBase Base { get; set; } = null!;

    public static DataNodeManager DataNode { get; set; } = null!;

    public static DataTableManager DataTable { get; set; } = null!;

    public static EntityManager Entity { get; set; } = null!;

    public static EventPool Event { get; set; } = null!;

    public static LocalizationManager Localization { get; set; } = null!;

    public static ObjectPoolManager ObjectPool { get; set; } = null!;

    public static ProcedureManager Procedure { get; set; } = null!;

    public static ResourceManager Resource { get; set; } = null!;

    public static SettingComponent Setting { get; set; } = null!;

    public static SoundManager Sound { get; set; } = null!;

    public static UIFormManager UI { get; set; } = null!;

    public static WebRequestManager WebRequest { get; set; } = null!;

    /// <summary>The platform component; none until the root component registers it.</summary>
    public static PlatformComponentBase? Platform { get; set; }

    /// <summary>The configuration component; none until the root component registers it.</summary>
    public static ZFConfigComponent? ZFConfig { get; set; }

    public static Camera? UICamera { get; set; }

    public static Camera? MainCamera { get; set; }

    /// <summary>The canvas of the UI form root, which scales the fixed logical screen to the window.</summary>
    public static UICanvas? CanvasScaler { get; set; }

    private readonly Action<bool> _onApplicationPause;
    private readonly Action _onApplicationQuit;
    private EngineHost? _host;
    private AtlasRequestHandler? _atlasHandler;

    protected GameEntryBase()
    {
        _onApplicationPause = HandleApplicationPause;
        _onApplicationQuit = HandleApplicationQuit;
    }

    /// <summary>Subscribers told when the application pauses (true) or resumes (false); they write their records here.</summary>
    public static event Action<bool>? mApplicationPause;

    /// <summary>Subscribers told when the application quits; they write their records here.</summary>
    public static event Action? mApplicationQuit;

    /// <summary>The saver of this root: it flushes the settings after the pause and quit subscribers.</summary>
    public GamePlayerData PlayerData => Node.GetOrAddComponent<GamePlayerData>();

    /// <summary>
    /// The handler of the engine's late-bound atlas requests, registered while this root is enabled: atlases
    /// from the "Modules" root. A game's root that keeps its atlases elsewhere answers with its own.
    /// </summary>
    protected virtual AtlasRequestHandler LateBoundAtlasHandler => CoilVale.Game.UI.UIUtils.ReplaceAtlas2;

    /// <summary>A code-patch runtime; the game ships none, so it stays none.</summary>
    public static HotfixRuntimeComponentBase? HotfixRuntime { get; set; }

    /// <summary>
    /// Sets the application-service entries to the host's services, with the settings in the settings file and
    /// records written by the JSON converter (fields and public properties).
    /// </summary>
    public static void RegisterHostServices(EngineHost host) =>
        RegisterHostServices(host, new FileSettingJsonBackend(host.Settings));

    /// <summary>Sets the application-service entries to the host's services; the settings use the given back-end.</summary>
    public static void RegisterHostServices(EngineHost host, SettingBackendBase settingBackend)
    {
        ArgumentNullException.ThrowIfNull(host);
        Base = host.Base;
        DataNode = host.DataNodes;
        DataTable = host.DataTables;
        Entity = host.Entities;
        Event = host.Events;
        Localization = host.Localization;
        ObjectPool = host.ObjectPools;
        Procedure = host.Procedures;
        Resource = host.Resources;
        Setting = new SettingComponent(settingBackend);
        Sound = host.Sound;
        UI = host.UI;
        WebRequest = host.WebRequests;
    }

    /// <summary>
    /// Sets every entry from <see cref="Base"/> to <see cref="Platform"/> to none; the configuration, the cameras,
    /// the canvas and the code-patch runtime stay.
    /// </summary>
    public static void Init()
    {
        Base = null!;
        DataNode = null!;
        DataTable = null!;
        Entity = null!;
        Event = null!;
        Localization = null!;
        ObjectPool = null!;
        Procedure = null!;
        Resource = null!;
        Setting = null!;
        Sound = null!;
        UI = null!;
        WebRequest = null!;
        Platform = null;
    }

    /// <summary>Restart and Quit first empty the UI toolkit's sprite caches; then the game shuts down that way.</summary>
    public static void Shutdown(ShutdownType shutdownType)
    {
        if (shutdownType is ShutdownType.Restart or ShutdownType.Quit)
        {
            CoilVale.Game.UI.UIUtils.CleanCache();
        }

        Base?.Shutdown(shutdownType);
    }

    /// <summary>Sets the localisation's language, then loads the "Default" dictionary of it.</summary>
    public static void SetLanguage(string language)
    {
        Localization.Language = language;
        ZFConfig?.LoadDictionary("Default");
    }

    protected override void OnEnable()
    {
        if (!EngineHost.HasCurrent || _host is not null)
        {
            return;
        }

        _host = EngineHost.Current;
        _host.ApplicationPause += _onApplicationPause;
        _host.ApplicationQuit += _onApplicationQuit;
        _atlasHandler = LateBoundAtlasHandler;
        LateBoundAtlases.AtlasRequested += _atlasHandler;
        _ = PlayerData;
    }

    protected override void OnDisable()
    {
        if (_host is null)
        {
            return;
        }

        _host.ApplicationPause -= _onApplicationPause;
        _host.ApplicationQuit -= _onApplicationQuit;
        LateBoundAtlases.AtlasRequested -= _atlasHandler;
        _atlasHandler = null;
        _host = null;
    }

    /// <summary>
    /// The application paused (true) or resumed (false): tells <see cref="mApplicationPause"/>, then, on a pause,
    /// saves the records and flushes the settings. A derived root that overrides it calls the base last.
    /// </summary>
    protected virtual void OnApplicationPause(bool pause)
    {
        RaiseGuarded(mApplicationPause, pause);
        if (pause)
        {
            PlayerData.SavePlayerData();
        }
    }

    /// <summary>The application quits: tells <see cref="mApplicationQuit"/>, then saves and flushes. Override: call the base last.</summary>
    protected virtual void OnApplicationQuit()
    {
        var handlers = mApplicationQuit;
        if (handlers is not null)
        {
            foreach (var d in handlers.GetInvocationList())
            {
                try
                {
                    ((Action)d)();
                }
                catch (Exception e)
                {
                    Engine.Diagnostics.Log.Exception(e, "quit subscriber");
                }
            }
        }

        PlayerData.SavePlayerData();
    }

    private void HandleApplicationPause(bool pause) => OnApplicationPause(pause);

    private void HandleApplicationQuit() => OnApplicationQuit();

    private static void RaiseGuarded(Action<bool>? handlers, bool value)
    {
        if (handlers is null)
        {
            return;
        }

        foreach (var d in handlers.GetInvocationList())
        {
            try
            {
                ((Action<bool>)d)(value);
            }
            catch (Exception e)
            {
                Engine.Diagnostics.Log.Exception(e, "pause subscriber");
            }
        }
    }

    private static void ClearAll()
    {
        mApplicationPause = null;
        mApplicationQuit = null;
        Init();
        ZFConfig = null;
        UICamera = null;
        MainCamera = null;
        CanvasScaler = null;
        HotfixRuntime = null;
    }
}
