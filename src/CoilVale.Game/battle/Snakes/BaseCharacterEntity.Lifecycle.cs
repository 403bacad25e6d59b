/*
 * Carries a snake from setup through each showing to hiding. OnInit finds the nodes and creates
 * the lists, material blocks and triggers, which OnShow only clears or rebinds, so OnInit must
 * come first. OnShow puts score, flags, timers and pose back to their starting state, and OnUpdate
 * then drives the idle face and adds body segments toward TargetLength until the snake dies.
 * OnHide undoes the subscription and effects made while the snake was shown.
 */
using System.Numerics;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Scheduling;
using CoilVale.Engine.Services.Events;
using CoilVale.Game.Framework;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Battle;

public abstract partial class BaseCharacterEntity
{
    /// <summary>
    /// Created in OnInit and kept, so that OnHide removes the same handler OnShow added.
    /// </summary>
    private EventHandler<GameEventArgs>? _onBattleNotification;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_SnakeData = Node.GetOrAddComponent<SnakeData>();
        m_SnakeData.FindParts();
        m_SnakeData.CreateBodyList();
        mInvincibleTran = Node.FindRequired(InvinciblePath);
        mScorex5Tran = Node.FindRequired(Scorex5Path);
        mMagnetTran = Node.FindRequired(MagnetPath);
        // Unlike the required nodes, these four may be null, so code that switches them on or off
        // has to go through a null check.
        headShadow = Node.Find(ShadowPath);
        spineDie = Node.Find(DiePath);
        spineSpeed = Node.Find(SpeedPath);
        spineTurnTo = Node.Find(TurnToPath);
        tfEffect = Node.FindRequired(EffectPath);
        tfHeadExpression = Node.FindRequired(HeadExpressionPath);
        tfTailExpression = Node.FindRequired(TailExpressionPath);
        mArrow = Node.FindRequired(ArrowPath);
        EatenFoodIds = [];
        mBodyBlock = new MaterialBlock();
        mHeadBlock = new MaterialBlock();
        mTailBlock = new MaterialBlock();
        // The triggers sit on the collider nodes, so SnakeData must have found its parts before
        // this point.
        mSnakeHeadColliderTrigger = m_SnakeData.HeadCollider.Node.GetOrAddComponent<SnakeHeadColliderTrigger>();
        mFoodFindColliderTrigger = m_SnakeData.FoodFinderCollider.Node.GetOrAddComponent<FoodFindColliderTrigger>();
        _onBattleNotification = OnBattleNotification;
    }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        ZFNotification.AddNotification(BattleNotification.Channel, _onBattleNotification!);
        mGameMode = GameService.Instance.CurrentMode;
        mSnakeEntityDataNew = userData as SnakeEntityDataNew;
        // The root stays where the snake was placed; only the head and tail move.
        Node.LocalRotation = Quaternion.Identity;
        m_PropTimerDic.Clear();
        value = 0f;
        hideValue = 1f;
        mBodyBlock.Clear();
        mHeadBlock.Clear();
        mTailBlock.Clear();
        // Starts at the largest short, leaving the whole range below it for segments that each
        // draw one lower.
        OrderValue = FirstSegmentOrder;
        m_Score = 0f;
        EatenFoodIds.Clear();
        m_SnakeData.SnakeBodyList.Clear();
        isSpeedUpMode = false;
        m_MultiScore = false;
        m_Invincible = false;
        m_Dead = false;
        SpeedUpTime = 0f;
        deadFlashColor = Color.White;
        TurnSpeedWeakTimes = 1;
        ResetCounters();
        M_Scale = BaseScale;
        // This is the rate without any loss. The first AddScore replaces it with a reduced one,
        // since even score 0 counts one loss step there.
        TurnSpeed = Tuning.SnakeTrunSpeed;
        isTrunToFood = false;
        mArrow.SetActive(false);
        var head = m_SnakeData.SnakeHead;
        head.LocalPosition = Vector3.Zero;
        head.LocalScale = new Vector3(M_Scale);
        headShadow?.SetActive(false);
        // Steering turns from this value, so it has to match the way the head already faces or the
        // head would jump on its first turn.
        RunTimeRotation = head.LocalRotation;
        CurrentExpressionCompleteAction = null;
        // Uses the head position reset just above. With no distance between them, FollowTail keeps
        // the tail's old rotation until the head moves away.
        m_SnakeData.SnakeTail.Node.Position = head.Position;
        m_SnakeData.FoodFinderCollider.Radius = Tuning.PropOfCiTieMin;
        currentExpression = ExpressionSceneType.Idle;
        updateIndex = 0;
        mSnakeHeadColliderTrigger.SetOwner(this);
        mFoodFindColliderTrigger.SetOwner(this);
        // Needs mGameMode from the top of this method. The end of the speed pickup returns to the
        // same value, so the two must stay alike.
        MoveSpeed = mGameMode == GameMode.SpeedMode ? Tuning.SnakeMoveSpeedMode : Tuning.SnakeMoveSpeed;
        PlayTurnToEffect(false);
    }

    private void ResetCounters()
    {
        bodyColorIndex = 0;
        CreatedLength = 0;
        // Zero lies in the past once game time runs, so the first update may add a segment without
        // waiting.
        CreatTime = 0;
        RuntimeExpressionIdleAnimTimer = 0f;
        KillCount = 0;
        deadFlashTime = 0f;
        flashTime = 0f;
    }

    protected override void OnHide(bool isShutdown, object? userData)
    {
        ZFNotification.RemoveNotification(BattleNotification.Channel, _onBattleNotification!);
        // Body pieces are given up only when the snake is hidden in a running game; on shutdown
        // this step is skipped.
        if (!isShutdown)
        {
            ClearAllBody(false);
        }

        UnspawnLastHeadExpression();
        UnspawnLastTailExpression();
        expressionId = 0;
        mBodyPos.Clear();
        // Also clears m_Invincible and moves the shield back to the head, from the body segment it
        // may have been following.
        ShowInvincibleAnim(false);
        PlayMultiScoreEffect(false);
        PlayMagnetEffect(false);
        spineSpeed?.SetActive(false);
        base.OnHide(isShutdown, userData);
    }

    /// <summary>The part of every step shared by all snakes: the idle face and the growing body.</summary>
    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        if (m_Dead)
        {
            return;
        }

        RuntimeExpressionIdleAnimTimer += elapseSeconds;
        if (RuntimeExpressionIdleAnimTimer > Tuning.ExpressionIdleTimeInterval && !isModel)
        {
            RuntimeExpressionIdleAnimTimer = 0f;
            PlayExpressionByType(ExpressionSceneType.Idle, true, null, false);
        }

        double now = Time.GameTime;
        // Models, and snakes still below the initial length, may add a segment at every update;
        // others wait out the section time. At most one segment is added per update, so a large
        // jump in TargetLength shows as gradual growth.
        if (now > CreatTime || isModel || CreatedLength < Tuning.PlayerSnakeInitLength)
        {
            // Moves on even when the body is already full, so a target raised later can wait up to
            // one interval for its first new segment.
            CreatTime = now + Tuning.SnakeCreateBodySectionTime;
            if (CreatedLength < TargetLength)
            {
                CreateBody();
            }
        }
    }
}
