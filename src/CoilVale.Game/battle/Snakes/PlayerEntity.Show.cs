using System.Numerics;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Battle;

public sealed partial class PlayerEntity
{
    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        ZFNotification.AddNotification(BattleNotification.MapBuffChannel, _onMapBuff!);
        var game = GameService.Instance;
        game.Player = this;
        game.IsPlayerDead = false;
        var camera = BattelMgr.Instance.CameraFollowCtrl;
        if (camera is not null)
        {
            camera.PlayerSnakeHead = m_SnakeData.SnakeHead;
            camera.CanFollow = true;
        }

        ChooseSkin();
        ShowInitHeadAndTail(mShowSnakeSkinData?.HasHead() ?? false, mShowSnakeSkinData?.HasTail() ?? false);
        LoadFaceAndTail(m_ExpressionId, ExpressionType.NormalExpression);
        ShowInitBody();
        m_CurrentScore = 0f;
        m_RunitmeUIScoreHintTimer = 0f;
        m_RuntimeUIScoreHint = 0;
        m_CanShowUIScoreHint = true;
        isWinSurvival = false;
        mArrow.SetActive(true);
        mArrow.LocalRotation = RunTimeRotation;
        isModel = false;
        PlayerName = PlayerService.Instance.GetName();
        // A revived snake comes back with exactly the score it was given (dying must not raise it); any other
        // start score (the start-big bonus, the tutorial's score) is multiplied as the mode's gains are.
        int startScore = FakeData?.Score ?? 0;
        if (mSnakeEntityDataNew?.mIsReborn == true)
        {
            base.AddScore(startScore, false);
        }
        else
        {
            AddScore(startScore, false);
        }

        // The start score is the start of this life, not a gain: the daily task and the next hint skip it.
        m_CurrentScore = 0f;
        m_RuntimeUIScoreHint = 0;
        camera?.InitSize(M_Scale);
        mEatTime = 0f;
        ZFNotification.Push(this, BattleNotification.MarkChannel, BattleNotification.AddMark, Id);
        mKillCountDown = false;
        mKillCountDownTime = StreakSeconds;
        mMontinuityKill = 0;
        if (game.CanMove)
        {
            EatProp(PropId.Invincible);
            ShowSpawnEffect(true);
        }
    }

    private void ChooseSkin()
    {
        var skins = SkinService.Instance;
        int skinId;
        if (mGameMode == GameMode.TeamMode)
        {
            skinId = FakeData?.SkinId ?? 0;
            mShowSnakeSkinData = skins.GetSkinDataById(skinId);
            m_ExpressionId = skins.SnakeSkinData.mFaceId;
        }
        else
        {
            skinId = skins.SnakeSkinData.mSkinId;
            mShowSnakeSkinData = skins.GetSkinDataById(skinId);
            m_ExpressionId = mShowSnakeSkinData?.GetExpressionId() ?? skins.SnakeSkinData.mFaceId;
        }

        SetColorList(mShowSnakeSkinData?.GetColorList() ?? s_defaultColors);
    }

    private static readonly List<int> s_defaultColors = [20];

    /// <summary>The arrow sits on the head and points where the stick points.</summary>
    private void SteerTowardStick()
    {
        var head = m_SnakeData.SnakeHead;
        mArrow.LocalPosition = head.LocalPosition;
        var dir = GameService.Instance.MoveDir;
        if (dir.X * dir.X + dir.Y * dir.Y >= 1e-10f)
        {
            mArrow.LocalRotation = LookUp(new Vector2(dir.X, dir.Y));
        }

        var up = mArrow.Up;
        RotateToDirection(new Vector2(up.X, up.Y), false);
    }
}
