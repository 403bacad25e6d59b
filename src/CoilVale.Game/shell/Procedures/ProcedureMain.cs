using CoilVale.Engine.Services.Events;
using CoilVale.Engine.Services.Procedures;
using CoilVale.Game.Battle;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using BattleMode = CoilVale.Game.Battle.GameBase;

namespace CoilVale.Game.Shell;

/// <summary>
/// The procedure of the rest of the run: it starts the SDK and the player services, owns one mode object per
/// game mode, switches between home and battle on the game-state events and passes every step to the running
/// mode.
/// </summary>
public sealed partial class ProcedureMain : ProcedureBase
{
    // World units per half cell of the view window's arithmetic.
    private const float ViewCellUnits = 512f;
    private const int ViewMarginCells = 2;

    private readonly Dictionary<GameMode, BattleMode> m_Games = [];
    private BattleMode? m_CurrentGame;
    private EventHandler<GameEventArgs>? _onGameStateChange;

    public override bool UseNativeDialog => false;

    /// <summary>The mode object of the battle in progress; none at home.</summary>
    public BattleMode? CurrentGame => m_CurrentGame;

    public IReadOnlyDictionary<GameMode, BattleMode> Games => m_Games;

    protected override void OnInit(ProcedureManager owner)
    {
        base.OnInit(owner);
        m_Games[GameMode.Endless] = new EndlessGame();
        m_Games[GameMode.TimeLimit] = new TimeLimitGame();
        m_Games[GameMode.Survival] = new SurvivalGame();
        m_Games[GameMode.TeamMode] = new TeamModeGame();
        m_Games[GameMode.SpeedMode] = new SpeedModeGame();
        m_Games[GameMode.ActivityMode] = new ActivityGame();
    }

    protected override void OnEnter(ProcedureManager owner)
    {
        base.OnEnter(owner);
        m_CurrentGame?.Initialize();
        _onGameStateChange ??= OnGameStateChange;
        GameEntryBase.Event.Subscribe(GameStateChangeEventArgs.EventId, _onGameStateChange);
        GameEntryBase.Platform?.InitSdk(0);
        InitData();
    }

    protected override void OnUpdate(ProcedureManager owner, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(owner, elapseSeconds, realElapseSeconds);
        m_CurrentGame?.Update(elapseSeconds, realElapseSeconds);
    }

    protected override void OnLeave(ProcedureManager owner, bool isShutdown)
    {
        if (m_CurrentGame is not null)
        {
            m_CurrentGame.Shutdown();
            m_CurrentGame = null;
        }

        ZFDebug.Log("ProcedureMain OnLeave");
        if (_onGameStateChange is not null)
        {
            GameEntryBase.Event.Unsubscribe(GameStateChangeEventArgs.EventId, _onGameStateChange);
        }

        base.OnLeave(owner, isShutdown);
    }

    /// <summary>The services start in a fixed order; then the launch overlay hears that they have.</summary>
    private void InitData()
    {
        var player = PlayerService.Instance;
        player.LoadBodySprite();
        PropService.Instance.Init();
        ChallengeManager.Instance.InitManager(1, "ChallengeSystem");
        TaskService.Instance.Init();
        player.InitData();
        SDKManager.Instance.InitSDK();
        SkinService.Instance.Init();
        OtherDataService.Instance.InitScoreGain();
        // The player's snake keeps one entity id for the run; taking it from the entity serials keeps every
        // other entity (the map, the borders) from being shown under it.
        player.PlayerEntityID = GameEntryBase.Entity.GenerateSerialId();
        var battle = GameService.Instance;
        battle.CanMove = false;
        battle.PlayerGameNum = battle.ShowTryUseFrequency;
        battle.ShowTryUseNum = 0;
        if (FakeAIManager.Instance is { } roster)
        {
            roster.Start = false;
            roster.PlayerScore = 0;
        }

        GameEntryBase.Event.Fire(this, UpdateResourceEventArgs.Create(UpdateResourceEventType.LoadResourceFinish, null));
        SizeViewWindow();
    }

    /// <summary>The arena's view window in cells from the main camera: x = ceil(o x w/h / 512) + 2, y = ceil(o / 512) + 2.</summary>
    public static (int x, int y) ViewWindow(float orthographicSize, int pixelWidth, int pixelHeight) =>
        ((int)MathF.Ceiling(orthographicSize * ((float)pixelWidth / pixelHeight) / ViewCellUnits) + ViewMarginCells,
            (int)MathF.Ceiling(orthographicSize / ViewCellUnits) + ViewMarginCells);

    private static void SizeViewWindow()
    {
        if (GameEntryBase.MainCamera is { } camera)
        {
            var (x, y) = ViewWindow(camera.OrthographicSize, camera.TargetWidth, camera.TargetHeight);
            MapService.Instance.ShowMapSize = new MapCell(x, y);
        }
    }
}
