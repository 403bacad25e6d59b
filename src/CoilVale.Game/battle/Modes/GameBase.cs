using CoilVale.Engine.Hosting;
using CoilVale.Engine.Scheduling;
using CoilVale.Engine.Services.Events;
using CoilVale.Game.Framework;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Battle;

/// <summary>
/// One of the six modes a battle runs under. The main procedure keeps one object per mode, initialises the
/// selected one on <c>StartGame</c>, updates it every frame and shuts it down on <c>BackToMain</c>.
/// </summary>
public abstract class GameBase
{
    private readonly EventHandler<GameEventArgs> _onBattleEvent;

    protected GameBase()
    {
        _onBattleEvent = OnBattleEventArgs;
    }

    public abstract GameMode GameMode { get; }

    public virtual void Initialize()
    {
        var events = GameEntryBase.Event;
        if (events is not null && !events.Check(GameStateChangeEventArgs.EventId, _onBattleEvent))
        {
            events.Subscribe(GameStateChangeEventArgs.EventId, _onBattleEvent);
        }

        InitGame();
    }

    public virtual void Shutdown()
    {
        var events = GameEntryBase.Event;
        if (events is not null && events.Check(GameStateChangeEventArgs.EventId, _onBattleEvent))
        {
            events.Unsubscribe(GameStateChangeEventArgs.EventId, _onBattleEvent);
        }

        DisposeGame();
    }

    public virtual void InitGame() => GameService.Instance.IsInGame = true;

    /// <summary>Ends the battle: every entity hidden, pools taken back, every timer cancelled, map buffs and the food field released.</summary>
    public virtual void DisposeGame()
    {
        GameService.Instance.IsInGame = false;
        CleanData();
        if (GameEntryBase.Entity is { } entities)
        {
            entities.HideAllLoadedEntities();
            entities.HideAllLoadingEntities();
        }

        HideCustomEntity();
        if (EngineHost.HasCurrent)
        {
            EngineHost.Current.Timers.CancelAll();
        }

        Time.TimeScale = 1f;
        MapService.Instance.EndGame();

        // The hidden pellets are gone: the next battle lays out a new food field (a revive keeps its field).
        BattelMgr.Instance.CameraFollowCtrl?.ForgetFoodField();
    }

    /// <summary>The map-buff shuffle: while the battle runs, about twice a second one out-of-view buff moves.</summary>
    public virtual void Update(float elapseSeconds, float realElapseSeconds)
    {
        var state = GameService.Instance;
        if (!state.IsInGame || !state.CanMove)
        {
            return;
        }

        if (EngineHost.Current.Services.Random.Value < 2f * elapseSeconds)
        {
            MapService.Instance.RandomResetBuff();
        }
    }

    public virtual void OnShowEntitySuccess(object? sender, GameEventArgs e)
    {
    }

    /// <summary>The base ignores every event; each mode starts its game again on <c>ReStart</c>.</summary>
    protected virtual void OnBattleEventArgs(object? sender, GameEventArgs e)
    {
    }

    /// <summary>True for a game-state change to <c>ReStart</c>.</summary>
    protected static bool IsRestart(GameEventArgs e) => e is GameStateChangeEventArgs { gameState: GameState.ReStart };

    /// <summary>Forgets the live effects and pickups.</summary>
    public void CleanData()
    {
        EffectService.Instance.CleanEffectDic();
        PropsMgr.Instance.CleanmPropsDic();
    }

    /// <summary>Takes back every segment handed out by the name-keyed segment pool.</summary>
    public void HideCustomEntity() => SnakeBodyObjectPool.Instance.HideAllLoadedObj();
}
