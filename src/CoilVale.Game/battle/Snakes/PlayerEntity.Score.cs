/*
 * Adds the player's own consequences to the shared snake rules: multiplied gains with hints,
 * sounds, task progress, kill streaks, the game state on death, and timed pickups. EatProp ends a
 * running pickup of the same id, applies the new one through StartProp and registers a timer in
 * m_PropTimerDic, whose callback leads to EndProp. The effects work through shared fields:
 * m_MultiScore raises later gains in AddScore, while MoveSpeed, TurnSpeed and the food finder's
 * radius change directly. Eating, coins and all pickups but the shield need GameService's CanMove.
 */
using System.Globalization;
using CoilVale.Engine.Hosting;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;
using CoilVale.Game.Shell.DataTables;

namespace CoilVale.Game.Battle;

public sealed partial class PlayerEntity
{
    /// <summary>Gain factor of the x5 pickup, and of the time-limit mode.</summary>
    public const float MultiScoreFactor = 5f;

    public const float TimeLimitFactor = 2f;

    /// <summary>Extra gain factor per grade of the score-gain bonus.</summary>
    public const float GradeFactor = 0.5f;

    /// <summary>A floating hint is this much smaller than the snake relative to a normal one.</summary>
    public const float HintScaleDivisor = 1.8f;

    /// <summary>
    /// End callbacks by pickup id, filled on first use so that eating the same pickup again reuses
    /// its delegate.
    /// </summary>
    private readonly Dictionary<int, Action> _propEnds = [];

    /// <summary>Gains are multiplied (x5, time limit, score-gain grade) and shown as "+N"; losses are not.</summary>
    public override void AddScore(float score, bool showHint)
    {
        float amount = score;
        if (score > 0f)
        {
            // The factors add up instead of multiplying: x5 in time-limit mode gives 7, and grade
            // 2 adds 1, so 10 points become 80.
            float a = (m_MultiScore ? MultiScoreFactor : 0f) + (mGameMode == GameMode.TimeLimit ? TimeLimitFactor : 0f);
            if (a == 0f)
            {
                // Without a factor the plain gain counts once. Left at 0, a gain without a grade
                // would vanish; with grade 2 the factor is 1 + 1, so 10 points become 20.
                a = 1f;
            }

            amount = score * (a + GradeFactor * (OtherDataService.Instance.ScoreGainData?.Grade ?? 0));
            // The hint and m_CurrentScore count whole points, while the base class receives the
            // amount with its fraction.
            int gained = (int)amount;
            m_RuntimeUIScoreHint += gained;
            m_CurrentScore += gained;
            // While hints are held back, gains keep adding up in m_RuntimeUIScoreHint and appear
            // together in the next one.
            if (showHint && m_CanShowUIScoreHint)
            {
                ShowScoreHint();
            }
        }

        base.AddScore(amount, showHint);
        // Must follow the base call, which recomputes M_Scale from the new score.
        BattelMgr.Instance.CameraFollowCtrl?.ChangeZoom(M_Scale);
    }

    private void ShowScoreHint()
    {
        // Only positive sums are shown: a boost cost in the same moment never reads as "+-5".
        if (m_RuntimeUIScoreHint > 0)
        {
            var text = string.Format(CultureInfo.InvariantCulture, HintFormat, m_RuntimeUIScoreHint);
            // At twice the base scale, 108 / 54 / 1.8 gives a hint of about 1.11.
            EffectService.Instance.ShowNum(text, m_SnakeData.SnakeHead.Position, M_Scale / BaseScale / HintScaleDivisor);
        }

        // Both are reset even when nothing was shown, so a sum of zero or less is dropped and does
        // not reduce the next hint.
        m_CanShowUIScoreHint = false;
        m_RuntimeUIScoreHint = 0;
    }

    public override void EatFood(int foodID, int scoreFactor)
    {
        if (!GameService.Instance.CanMove)
        {
            return;
        }

        base.EatFood(foodID, scoreFactor);
        // Limits the sound, not the eating: several pieces swallowed within one gap all count but
        // are heard once.
        if (mEatTime <= 0f)
        {
            GameEntry.Sound.PlaySoundById(EatSoundId);
            mEatTime += EatSoundGap;
        }
    }

    public override void GetCoin()
    {
        if (!GameService.Instance.CanMove)
        {
            return;
        }

        base.GetCoin();
        GameEntry.Event.Fire(this, ShowBottomHintEventArgs.Create(HintType.GetCoin, CoinHintTextId));
        TaskService.Instance.RefreshTaskProgress(CoinTaskId, 1);
        GameEntry.Sound.PlaySoundById(CoinSoundId);
    }

    public override void AddKillCount()
    {
        base.AddKillCount();
        // KillCount is reset in OnShow, so 1 means the first kill since the snake was last shown.
        if (KillCount == 1)
        {
            PlayerService.Instance.ShowFirstKill();
        }

        TaskService.Instance.RefreshTaskProgress(KillTaskId, 1);
        ZFPlayerDataManager.Instance.AddValue(KillStatistic, 1);
        // Kills of earlier lives stay counted: the line adds one instead of taking this life's count.
        if (FakeData is { } line)
        {
            line.Kill++;
        }

        mMontinuityKill++;
        // The count starts over after the tip, so the next tip needs another full StreakKills.
        if (mMontinuityKill >= StreakKills)
        {
            mMontinuityKill = 0;
            ZFNotification.Push(this, BattleNotification.Channel, BattleNotification.ShowAchievementTip, KillStreakTextId);
        }

        // Every kill restarts the countdown, including the one that has just completed a streak.
        mKillCountDownTime = StreakSeconds;
        mKillCountDown = true;
    }

    public override void Dead()
    {
        // A border moving over the halted winner of survival must not end the game a second time.
        if (m_Dead || isWinSurvival)
        {
            return;
        }

        base.Dead();
        var camera = BattelMgr.Instance.CameraFollowCtrl;
        camera?.ShakePosition();
        SDKManager.Instance.OnEventCount("game_player_die");
        var game = GameService.Instance;
        // Set before the event is fired, so its listeners already find the player dead.
        game.IsPlayerDead = true;
        GameEntry.Event.Fire(this, GameStateChangeEventArgs.Create(GameState.PlayerDead));
        if (camera is not null)
        {
            // The camera lets go of the head here, after the shake has been started on it.
            camera.CanFollow = false;
            camera.PlayerSnakeHead = null;
        }

        game.CurrentDeadTimes++;
    }

    /// <summary>
    /// Only the shield works before the snakes may move. Eating a pickup again restarts its duration: the running
    /// one ends first.
    /// </summary>
    public override void EatProp(int propID)
    {
        if (!GameService.Instance.CanMove)
        {
            if (propID == PropId.Invincible)
            {
                base.EatProp(propID);
            }

            return;
        }

        base.EatProp(propID);
        // The base call is all the shield gets here: no pickup sound, and no timer from this
        // method.
        if (propID == PropId.Invincible)
        {
            return;
        }

        if (propID == PropId.Coin)
        {
            GetCoin();
            return;
        }

        GameEntry.Sound.PlaySoundById(PropSoundId);
        // Has to come before StartProp, which adds to the current speed, radius or turn rate;
        // otherwise eating the same pickup twice would stack its bonus.
        EndRunningProp(propID);
        var row = GameEntry.DataTable.GetDataTable<ZFPropInfo>()?.GetDataRow(propID);
        // The row is checked first, so an effect never starts without a duration that will end it.
        // Ids StartProp does not know get no timer either.
        if (row is null || !StartProp(propID))
        {
            return;
        }

        float seconds = row.Duration + PlayerService.Instance.GetBuffIncreaseByPropID(propID);
        // IsPropRunning reads this entry, which is how AddScore knows to keep the turn bonus.
        m_PropTimerDic[propID] = EngineHost.Current.Timers.Register(seconds, EndAction(propID), owner: this);
    }

    private void EndRunningProp(int propID)
    {
        if (!m_PropTimerDic.Remove(propID, out var timer))
        {
            return;
        }

        // A finished timer has already run its end action; running it again would, for the turn
        // pickup, subtract the bonus twice.
        if (!timer.IsDone)
        {
            timer.OnComplete?.Invoke();
        }

        // Keeps the old timer from firing later and cutting the new pickup short.
        timer.Cancel();
    }

    /// <summary>
    /// Applies the effect and returns true only for pickups that last a while. A case added here
    /// needs its counterpart in EndProp.
    /// </summary>
    private bool StartProp(int propID)
    {
        switch (propID)
        {
            case PropId.SpeedUp:
                MoveSpeed += Tuning.PropOfSpeedUp;
                return true;
            case PropId.WideView:
                BattelMgr.Instance.CameraFollowCtrl?.ZoomCamera(CameraZoomType.Large);
                return true;
            case PropId.ScoreX5:
                m_MultiScore = true;
                PlayMultiScoreEffect(true);
                return true;
            case PropId.Magnet:
                m_SnakeData.FoodFinderCollider.Radius += Tuning.PropOfCiTie;
                PlayMagnetEffect(true);
                return true;
            case PropId.TurnSpeed:
                TurnSpeed += Tuning.PropOfTurnSpeedUp;
                PlayTurnToEffect(true);
                return true;
            default:
                return false;
        }
    }

    private Action EndAction(int propID)
    {
        if (!_propEnds.TryGetValue(propID, out var end))
        {
            end = () => EndProp(propID);
            _propEnds[propID] = end;
        }

        return end;
    }

    /// <summary>
    /// Reached from the timer, or from EndRunningProp when the pickup is eaten again.
    /// </summary>
    private void EndProp(int propID)
    {
        switch (propID)
        {
            case PropId.SpeedUp:
                // Set back to the mode's own speed instead of subtracting, so nothing of the bonus
                // can remain.
                MoveSpeed = mGameMode == GameMode.SpeedMode ? Tuning.SnakeMoveSpeedMode : Tuning.SnakeMoveSpeed;
                break;
            case PropId.WideView:
                BattelMgr.Instance.CameraFollowCtrl?.ZoomCamera(CameraZoomType.Normal);
                break;
            case PropId.ScoreX5:
                m_MultiScore = false;
                PlayMultiScoreEffect(false);
                break;
            case PropId.Magnet:
                m_SnakeData.FoodFinderCollider.Radius = Tuning.PropOfCiTieMin;
                PlayMagnetEffect(false);
                break;
            case PropId.TurnSpeed:
                // Subtracted, because the rate beneath it follows the score and may have changed
                // meanwhile. With a bonus of 2, a rate of 8 becomes 10; if AddScore then lowers it
                // to 7 + 2, the end leaves 7.
                TurnSpeed -= Tuning.PropOfTurnSpeedUp;
                PlayTurnToEffect(false);
                break;
        }
    }
}
