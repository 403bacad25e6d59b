using CoilVale.Engine.Services.Events;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Battle;

/// <summary>
/// The snake the player steers: toward the joystick, boosting at a cost in score, with its gains multiplied,
/// floating score hints, pickups lasting longer with the player's upgrades, coins, kills and kill streaks.
/// </summary>
public sealed partial class PlayerEntity : BaseCharacterEntity
{
    public const int EatSoundId = 102;
    public const int PropSoundId = 103;
    public const int CoinSoundId = 109;

    /// <summary>Text id of the coin hint.</summary>
    public const int CoinHintTextId = 2118;

    /// <summary>Text id of the kill-streak tip.</summary>
    public const int KillStreakTextId = 2122;

    /// <summary>Daily task ids: kills and coins.</summary>
    public const int KillTaskId = 1001;

    public const int CoinTaskId = 1003;

    /// <summary>Statistic kind of kills.</summary>
    public const int KillStatistic = 1;

    /// <summary>Seconds between two eating sounds at most.</summary>
    public const float EatSoundGap = 0.15f;

    /// <summary>Kills in a row that raise the streak tip, each within this many seconds of the last.</summary>
    public const int StreakKills = 3;

    public const float StreakSeconds = 5f;

    public const string HintFormat = "+{0}";

    public float m_RunitmeUIScoreHintTimer;
    public int m_RuntimeUIScoreHint;
    public bool m_CanShowUIScoreHint;
    public bool isWinSurvival;
    public bool mKillCountDown;
    public float mKillCountDownTime;
    public int mMontinuityKill;
    public NewShowSnakeSkinData? mShowSnakeSkinData;
    public int m_ExpressionId;
    public float mEatTime;

    private EventHandler<GameEventArgs>? _onMapBuff;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        _onMapBuff = OnMapBuffNotification;
    }

    /// <summary>The map-buff channel is heard but changes nothing for the snake.</summary>
    private void OnMapBuffNotification(object? sender, GameEventArgs e)
    {
    }

    /// <summary>True while that pickup's timer runs.</summary>
    public bool HasBuff(int buffId) => IsPropRunning(buffId);

    protected override void OnHide(bool isShutdown, object? userData)
    {
        base.OnHide(isShutdown, userData);
        if (GameService.Instance.Player == this)
        {
            GameService.Instance.Player = null;
            GameService.Instance.IsPlayerDead = true;
        }

        ZFNotification.RemoveNotification(BattleNotification.MapBuffChannel, _onMapBuff!);
        ZFNotification.Push(this, BattleNotification.MarkChannel, BattleNotification.RemoveMark, Id);
    }
}
