/*
 * Drives the player's snake for one frame: after the base update it stops if the snake is dead,
 * has won or movement is off. Survival mode then checks for a win, which also ends the frame.
 * Otherwise the head moves forward, is steered toward the stick, and the body and tail are
 * updated. The hint, eating and streak timers come last, so they stand still whenever the frame
 * ends early.
 */
using CoilVale.Engine.Scheduling;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Battle;

public sealed partial class PlayerEntity
{
    /// <summary>Seconds of boosting that cost score once.</summary>
    public const float BoostCostSeconds = 1f;

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        var game = GameService.Instance;
        if (m_Dead || isWinSurvival || !game.CanMove)
        {
            return;
        }

        if (mGameMode == GameMode.Survival && CheckSurvivalWin())
        {
            return;
        }

        Move();
        SteerTowardStick();
        CtrlBodyAndTailUpdate();
        if (!m_CanShowUIScoreHint)
        {
            m_RunitmeUIScoreHintTimer += elapseSeconds;
            if (m_RunitmeUIScoreHintTimer > Tuning.UIScoreHintInterval)
            {
                m_RunitmeUIScoreHintTimer = 0f;
                m_CanShowUIScoreHint = true;
            }
        }

        if (mEatTime > 0f)
        {
            mEatTime -= Time.DeltaTime;
        }

        if (mKillCountDown && mKillCountDownTime > 0f)
        {
            // Running out ends the streak: the count returns to 0 and the countdown stops until it
            // is switched on again.
            mKillCountDownTime -= Time.DeltaTime;
            if (mKillCountDownTime <= 0f)
            {
                mKillCountDownTime = 0f;
                mMontinuityKill = 0;
                mKillCountDown = false;
            }
        }
    }

    /// <summary>The survival rank is the lines left; the last one left has won.</summary>
    private bool CheckSurvivalWin()
    {
        var manager = FakeAIManager.Instance;
        var line = FakeData;
        if (manager is null || line is null)
        {
            return false;
        }

        var lines = manager.mFakeAIDataList;
        // With five lines left the rank is 5; it falls as lines leave the list, and the ID test
        // below keeps another snake's last line from counting as a win.
        line.Rank = lines.Count;
        if (lines.Count == 1 && lines[0].ID == Id)
        {
            GameService.Instance.ShowResultForm(line);
            isWinSurvival = true;
            return true;
        }

        return false;
    }

    /// <summary>Forward along the head's facing; boosting doubles the speed and costs score every full second.</summary>
    private void Move()
    {
        float dt = Time.DeltaTime;
        float distance = MoveSpeed * dt;
        if (isSpeedUpMode)
        {
            distance *= Tuning.SnakeSpeedUpTimes;
            SpeedUpTime += dt;
            if (SpeedUpTime >= BoostCostSeconds)
            {
                SpeedUpTime = 0f;
                // The cost grows with the score but stays between 1 and the maximum, so a product
                // of 0.4 still costs 1. Math.Clamp throws if SpeedUpDeductionMax is below 1.
                float cost = Math.Clamp(Tuning.SpeedUpDeductionFactor * m_Score, 1f, Tuning.SpeedUpDeductionMax);
                AddScore(-cost, true);
            }
        }

        var head = m_SnakeData.SnakeHead;
        head.LocalPosition += head.Up * distance;
    }
}
