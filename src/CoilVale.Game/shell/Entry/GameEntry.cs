using CoilVale.Engine.Canvas;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Scheduling;
using CoilVale.Engine.Services.Settings;
using CoilVale.Game.Battle;
using CoilVale.Game.Framework;
using CoilVale.Game.Platform;
using CoilVale.Game.UI;

namespace CoilVale.Game.Shell;

/// <summary>
/// The game's root component. When it starts it fills the registry, sets up the UI, sound and entity groups,
/// the dictionary reader and the layers, hooks the log and starts the one-second tick; on its first update,
/// after the launch overlay has started, it enters the first procedure. It lives as long as the launch scene.
/// </summary>
public sealed partial class GameEntry : GameEntryBase
{
    public const string UICameraPath = "Builtin/UI/UICamera";
    public const string UIFormInstancesPath = "Builtin/UI/UI Form Instances";
    public const string PoolPath = "Customs/Pool";
    public const string NeedOffLineNode = "play.needOffLine";

    private bool _procedureStarted;

    static GameEntry()
    {
        ProcessState.Register(nameof(GameEntry), static () =>
        {
            Platform = null;
            ZFConfig = null;
            BuiltinDataGame = null;
            BuiltinData = null;
            Analytics = null;
            Pool = null;
        });
    }

    /// <summary>The game's platform component; the same object as <see cref="GameEntryBase.Platform"/>.</summary>
    public static new PlatformComponent? Platform { get; set; }

    /// <summary>The configuration component; the same object as <see cref="GameEntryBase.ZFConfig"/>.</summary>
    public static new ZFConfigComponent? ZFConfig { get; set; }

    public static BuiltinDataComponentGame? BuiltinDataGame { get; set; }

    public static BuiltinDataComponent? BuiltinData { get; set; }

    public static AnalyticsBase? Analytics { get; set; }

    public static PoolComponent? Pool { get; set; }

    protected override bool WantsUpdate => true;

    /// <summary>The game's late-bound atlases live under the "UI" root.</summary>
    protected override AtlasRequestHandler LateBoundAtlasHandler => UIUtils.ReplaceAtlas;

    protected override void Start()
    {
        var host = EngineHost.Current;
        RegisterHostServices(host, new FileSettingJsonBackend(host.Settings));
        FillCustomRegistry();
        LaunchSetup.Apply(host);
        StartTick();
        DataNode.SetData(NeedOffLineNode, true);
        ZFLogHelper.LogMessageReceived();
    }

    protected override void Update()
    {
        Tick(Time.DeltaTime);
        if (_procedureStarted)
        {
            return;
        }

        // Entered here, not in Start, so that the launch overlay's start runs before the first procedure.
        _procedureStarted = true;
        Procedure.StartProcedure<ProcedureLaunch>();
    }

    protected override void OnApplicationPause(bool pause)
    {
        Sound?.SetListenerPaused(pause);
        base.OnApplicationPause(pause);
    }

    protected override void OnApplicationQuit()
    {
        ZFDebug.Log("The game quits.", ZFDebug.FlowColor);
        // Every form closes as shut down first (a reward popup grants what its opener has saved as claimed),
        // then the quit subscribers run and the store is flushed.
        UI?.Shutdown();
        base.OnApplicationQuit();
    }

    private void FillCustomRegistry()
    {
        ZFConfig = Node.GetComponent<ZFConfigComponent>();
        GameEntryBase.ZFConfig = ZFConfig;
        Platform = Node.GetComponent<PlatformComponent>();
        GameEntryBase.Platform = Platform;
        BuiltinDataGame = Node.GetComponent<BuiltinDataComponentGame>();
        BuiltinData = Node.GetComponent<BuiltinDataComponent>();
        UICamera = Scene.Find(UICameraPath)?.GetComponent<Camera>();
        CanvasScaler = Scene.Find(UIFormInstancesPath)?.GetComponent<UICanvas>();
        MainCamera = LaunchScene.FindMainCamera(Scene);
        Analytics = AnalyticsBase.Create();
        Pool = Scene.Find(PoolPath)?.GetComponent<PoolComponent>();
    }
}
