/*
 * Moves a pooled battle snake around the home screen. OnShow subscribes to the channels, dresses
 * the snake from the player's skin and sets the wander bounds; OnHide undoes the subscriptions and
 * the filming. Each OnUpdate chooses or keeps a target, tests the coin, then turns and moves the
 * head before the body and tail follow. RefreshTargetPos replaces the target between updates,
 * while notifications deliver the coin's place or ask for a skin refresh. The target, its deadline
 * and the speed-up flag are the state these paths share.
 */
using System.Numerics;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Scheduling;
using CoilVale.Engine.Services.Events;
using CoilVale.Game.Battle;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Screens.Home;

/// <summary>
/// The snake of the home screen: a full battle snake in the player's skin that wanders between random points,
/// runs at double speed to wherever the player touches and eats the home coin. Positions are home-world units
/// (see <see cref="HomeSpace"/>).
/// </summary>
public sealed class HomeSnakeEntity : BaseCharacterEntity
{
    /// <summary>Drawn bigger than a fresh battle snake: on the home screen it is the picture's hero.</summary>
    public const float HomeScale = 190f;

    /// <summary>Seconds of game time a target is chased before a new one is picked.</summary>
    public const float TargetSeconds = 10f;

    /// <summary>A target this close counts as reached.</summary>
    public const float ArriveDistance = 50f;

    /// <summary>The coin is eaten when the head is this close.</summary>
    public const float EatDistance = 100f;

    /// <summary>
    /// Offsets no longer than this give no direction, which keeps the division by length away from
    /// zero.
    /// </summary>
    private const float StillDistance = 1e-5f;

    public float m_MinPosX;
    public float m_MaxPosX;
    public float m_MinPosY;
    public float m_MaxPosY;
    public Vector3 m_Target;
    public bool m_IsArrive;
    /// <summary>
    /// The game time at which the current target expires, not the time of arrival.
    /// </summary>
    public double arriveTime;
    public float m_ScreenSizeOffset = 100f;
    /// <summary>
    /// The zero vector means that no coin is waiting to be eaten.
    /// </summary>
    public Vector3 coinPos;
    public NewShowSnakeSkinData? mShowSnakeSkinData;
    public int m_ExpressionId;

    /// <summary>
    /// Created once in OnInit, so OnShow and OnHide add and remove the same delegates however often
    /// the snake is reused.
    /// </summary>
    private EventHandler<GameEventArgs>? _onNotification;
    private EventHandler<GameEventArgs>? _onRenderChange;

    public Vector3 HeadPosition => m_SnakeData.SnakeHead.Position;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        _onNotification = OnNotification;
        _onRenderChange = OnRenderChange;
    }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        ZFNotification.AddNotification(HomeChannels.CoinCreateChannel, _onNotification!);
        ZFNotification.AddNotification(HomeChannels.SkinChannel, _onNotification!);
        GameEntryBase.Event.Subscribe(ModelSnakeRenderChangeEventArgs.EventId, _onRenderChange!);
        HomeCameras.FilmSnake();
        // The head advances along its Up vector, so it is turned to agree with the starting
        // moveDirection of (1, 0).
        var facing = Engine.Scene.Node.FromAngle(-90f);
        m_SnakeData.SnakeHead.LocalRotation = facing;
        RunTimeRotation = facing;
        // Must come before the head, tail and face calls below, which use the skin data and face
        // id it stores.
        ReadSkin();
        ShowInitHeadAndTail(mShowSnakeSkinData?.HasHead() ?? false, mShowSnakeSkinData?.HasTail() ?? false);
        LoadFaceAndTail(m_ExpressionId, ExpressionType.NormalExpression);
        M_Scale = HomeScale;
        m_SnakeData.SnakeHead.LocalScale = new Vector3(HomeScale);
        TargetLength = Tuning.PlayerSnakeInitLength;
        isModel = true;
        moveDirection = new Vector2(1f, 0f);
        float w = HomeSpace.CanvasWidth;
        float h = HomeSpace.CanvasHeight;
        // The visible world spans -W to W and -H to H, so targets stay m_ScreenSizeOffset inside
        // each edge. With a width of 1000 and an offset of 100, x runs from -900 to 900.
        m_MinPosX = m_ScreenSizeOffset - w;
        m_MaxPosX = w - m_ScreenSizeOffset;
        m_MinPosY = m_ScreenSizeOffset - h;
        m_MaxPosY = h - m_ScreenSizeOffset;
        m_IsArrive = false;
        // A snake taken from the pool must not chase the coin of an earlier visit.
        coinPos = Vector3.Zero;
        // A deadline already in the past makes the first OnUpdate pick a random target, so
        // m_Target needs no reset here.
        arriveTime = double.MinValue;
    }

    protected override void OnHide(bool isShutdown, object? userData)
    {
        base.OnHide(isShutdown, userData);
        ZFNotification.RemoveNotification(HomeChannels.CoinCreateChannel, _onNotification!);
        ZFNotification.RemoveNotification(HomeChannels.SkinChannel, _onNotification!);
        GameEntryBase.Event.Unsubscribe(ModelSnakeRenderChangeEventArgs.EventId, _onRenderChange!);
        HomeCameras.StopFilmingSnake();
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        var head = m_SnakeData.SnakeHead;
        var at = head.Position;
        // Arrival is only flagged in the branch below; the next update picks the new target. A
        // target picked at game time 42 expires once the time passes 52. Picking also ends the
        // speed-up, so a touched target keeps its boost until this point.
        if (m_IsArrive || arriveTime < Time.GameTime)
        {
            var random = EngineHost.Current.Services.Random;
            arriveTime = Time.GameTime + TargetSeconds;
            isSpeedUpMode = false;
            m_Target = new Vector3(random.Range(m_MinPosX, m_MaxPosX), random.Range(m_MinPosY, m_MaxPosY), 0f);
            m_IsArrive = false;
        }
        else if (Vector3.Distance(at, m_Target) < ArriveDistance)
        {
            m_IsArrive = true;
        }

        // Squared distances avoid a square root. A coin offset by (60, 80) gives 10000, which is
        // not below 100 * 100, so the head must come slightly closer.
        if (coinPos != Vector3.Zero && Vector3.DistanceSquared(at, coinPos) < EatDistance * EatDistance)
        {
            // Cleared before the push so that one coin is reported eaten only once.
            coinPos = Vector3.Zero;
            PlayExpressionByType(ExpressionSceneType.Eat, true, null, false);
            ZFNotification.Push(this, HomeChannels.HomeChannel, HomeChannels.HomeCoinEat);
        }

        // Uses the target chosen above in this same update. An offset of (300, 400) has length 500
        // and gives the direction (0.6, 0.8).
        var offset = m_Target - at;
        float length = offset.Length();
        var direction = length > StillDistance ? new Vector2(offset.X / length, offset.Y / length) : Vector2.Zero;
        moveDirection = direction;
        // Without a direction the head keeps its present rotation and still moves forward below.
        if (direction != Vector2.Zero)
        {
            RotateToDirection(direction, false);
        }

        float boost = isSpeedUpMode ? Tuning.SnakeSpeedUpTimes : 1f;
        head.LocalPosition += head.Up * (MoveSpeed * Time.DeltaTime * boost);
        // Runs after the head has moved, so body and tail follow its new position.
        CtrlBodyAndTailUpdate();
    }

    /// <summary>A touched point: chased at double speed until reached or for 10 s.</summary>
    public void RefreshTargetPos(float x, float y, float z)
    {
        m_Target = new Vector3(x, y, z);
        isSpeedUpMode = true;
        m_IsArrive = false;
        // A full new period is granted, because the old deadline might expire at once and replace
        // the touched point with a random one.
        arriveTime = Time.GameTime + TargetSeconds;
    }

    private void ReadSkin()
    {
        var skins = SkinService.Instance;
        mShowSnakeSkinData = skins.GetSkinDataById(skins.SnakeSkinData.mSkinId);
        // A skin id without data falls back to a list holding the single colour 20, and the face
        // comes from the player's saved choice.
        SetColorList(mShowSnakeSkinData?.GetColorList() ?? [20]);
        m_ExpressionId = mShowSnakeSkinData?.GetExpressionId() ?? skins.SnakeSkinData.mFaceId;
    }

    private void OnNotification(object? sender, GameEventArgs e)
    {
        if (e is not ZFEventArgs args)
        {
            return;
        }

        if (args.Id == HomeChannels.CoinCreateChannel && args.EventType == HomeChannels.HomeCoinCreate)
        {
            // Any other payload leaves the known coin position as it was.
            if (args.UserData is Vector3 coin)
            {
                coinPos = coin;
            }

            return;
        }

        if (args.Id == HomeChannels.SkinChannel && args.EventType == HomeChannels.ResetHomeSnake)
        {
            // The old face is remembered because ReadSkin overwrites it; the face is loaded again
            // only if the id really changed.
            int face = m_ExpressionId;
            ReadSkin();
            MenuSnakeColouring.ChangeColorOrSkin(this, mShowSnakeSkinData?.HasHead() ?? false, false);
            if (m_ExpressionId != face)
            {
                LoadFaceAndTail(m_ExpressionId, ExpressionType.NormalExpression);
            }
        }
    }

    private void OnRenderChange(object? sender, GameEventArgs e)
    {
        if (e is ModelSnakeRenderChangeEventArgs { renderChangeType: RenderChangeType.HideEntity })
        {
            GameEntryBase.Entity.HideEntity(this);
        }
    }
}
