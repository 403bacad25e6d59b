/*
 * Runs the snake that previews skins in the wardrobe. OnShow picks a skin and starts the snake
 * heading along +x; OnUpdate steers the wiggle, moves the head and lets the body follow. Once the
 * body has its full length, the shared camera follower is attached to the middle segment, and
 * OnHide releases it. Skin-channel notifications change colours, face or expression while the
 * snake swims, and a render-change event can hide it.
 */
using System.Numerics;
using CoilVale.Engine.Scheduling;
using CoilVale.Engine.Services.Events;
using CoilVale.Game.Battle;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Screens.Home;

/// <summary>
/// The wardrobe's model snake: a battle snake swimming on in +x far below the arena with a steady wiggle,
/// filmed by the model camera once its body is full, and following the wardrobe's skin, face and colours.
/// </summary>
public sealed class ModelSnakeEntity : BaseCharacterEntity
{
    /// <summary>
    /// Event types this snake answers on the skin channel; OnNotification ignores other values.
    /// </summary>
    public const string SelectSkinKey = "SelectSkin";
    public const string ChangeSkinKey = "ChangeSkin";
    public const string CustomizeSkinKey = "CustomizeSkin";
    public const string ChangeSelectFaceKey = "ChangeSelectFace";

    public int m_ExpressionId;
    /// <summary>
    /// Sign of the wiggle: 1 while moveDirection.Y rises, -1 while it falls.
    /// </summary>
    public int trunFactor = 1;
    public NewShowSnakeSkinData? mShowSnakeSkinData;

    private EventHandler<GameEventArgs>? _onNotification;
    private EventHandler<GameEventArgs>? _onRenderChange;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        _onNotification = OnNotification;
        _onRenderChange = OnRenderChange;
    }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        GameEntryBase.Event.Subscribe(ModelSnakeRenderChangeEventArgs.EventId, _onRenderChange!);
        ZFNotification.AddNotification(HomeChannels.SkinChannel, _onNotification!);
        var facing = Engine.Scene.Node.FromAngle(-90f);
        m_SnakeData.SnakeHead.LocalRotation = facing;
        RunTimeRotation = facing;
        var skins = SkinService.Instance;
        // A positive id in the show data selects that skin; otherwise the player's current skin is
        // shown.
        int skinId = userData is ModelSnakeEntityData { mSkinId: > 0 } data ? data.mSkinId : skins.SnakeSkinData.mSkinId;
        mShowSnakeSkinData = skins.GetSkinDataById(skinId);
        // Colour 20 alone stands in when the skin id has no data.
        SetColorList(mShowSnakeSkinData?.GetColorList() ?? [20]);
        m_ExpressionId = mShowSnakeSkinData?.GetExpressionId() ?? skins.SnakeSkinData.mFaceId;
        ShowInitHeadAndTail(mShowSnakeSkinData?.HasHead() ?? false, mShowSnakeSkinData?.HasTail() ?? false);
        LoadFaceAndTail(m_ExpressionId, ExpressionType.NormalExpression);
        TargetLength = Tuning.SnakeModelLength;
        moveDirection = new Vector2(1f, 0f);
        trunFactor = 1;
        isModel = true;
    }

    protected override void OnHide(bool isShutdown, object? userData)
    {
        base.OnHide(isShutdown, userData);
        // Clearing canFollow lets the next model snake attach the camera in its own OnUpdate;
        // clearing the player drops the reference to this snake's segment.
        if (PlayerService.Instance.CameraFollowCtrl is { } follower)
        {
            follower.canFollow = false;
            follower.SetPlayer(null);
        }

        GameEntryBase.Event.Unsubscribe(ModelSnakeRenderChangeEventArgs.EventId, _onRenderChange!);
        ZFNotification.RemoveNotification(HomeChannels.SkinChannel, _onNotification!);
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        var body = m_SnakeData.SnakeBodyList;
        // The canFollow check makes this happen once per showing, and the length check waits until
        // the body has fully grown. For a body of 9 segments the camera would follow index 4.
        if (PlayerService.Instance.CameraFollowCtrl is { canFollow: false } follower && body.Count == Tuning.SnakeModelLength)
        {
            follower.canFollow = true;
            follower.SetPlayer(body[body.Count / 2].Node);
        }

        // Turns by the direction left from the previous update; the next one is worked out below.
        RotateToDirection(moveDirection, false);
        float maxShake = Tuning.SnakeModelMaxShake;
        // Y swings between the two limits. With a limit of 0.5 and a step of 0.125, Y climbs from
        // 0 to 0.5 in four updates, then the sign flips and the next value is 0.375.
        if (moveDirection.Y >= maxShake)
        {
            trunFactor = -1;
        }
        else if (moveDirection.Y <= -maxShake)
        {
            trunFactor = 1;
        }

        // X stays 1, so the snake leans up and down but keeps swimming towards +x.
        moveDirection = new Vector2(1f, moveDirection.Y + Tuning.SnakeModelShakeSpeed * trunFactor);
        var head = m_SnakeData.SnakeHead;
        head.LocalPosition += head.Up * (MoveSpeed * Time.DeltaTime);
        CtrlBodyAndTailUpdate();
    }

    private void OnNotification(object? sender, GameEventArgs e)
    {
        if (e is not ZFEventArgs { Id: HomeChannels.SkinChannel } args)
        {
            return;
        }

        var skins = SkinService.Instance;
        switch (args.EventType)
        {
            case SelectSkinKey or ChangeSkinKey:
                // Kept both to detect a change of face and as the fallback when the shown skin has
                // no data.
                int face = m_ExpressionId;
                mShowSnakeSkinData = skins.GetSkinDataById(skins.mShowSkinId);
                SetColorList(mShowSnakeSkinData?.GetColorList() ?? [20]);
                // The final true pushes head and tail into their renderers at once, which the home
                // snake does not ask for.
                MenuSnakeColouring.ChangeColorOrSkin(this, mShowSnakeSkinData?.HasHead() ?? false, true);
                m_ExpressionId = mShowSnakeSkinData?.GetExpressionId() ?? face;
                if (m_ExpressionId != face)
                {
                    LoadFaceAndTail(m_ExpressionId, ExpressionType.NormalExpression);
                }

                break;
            case CustomizeSkinKey:
                // The colours being edited are used with no head of their own, so the head takes
                // colour 0. The stored skin data and face stay as they were.
                SetColorList(skins.TempSkin);
                MenuSnakeColouring.ChangeColorOrSkin(this, false, true);
                break;
            // Without an int payload this case does not match and nothing changes.
            case ChangeSelectFaceKey when args.UserData is int expression:
                var type = (ExpressionType)expression;
                // A skin with its own head keeps its face, and an id already loaded is not loaded
                // again. The expression is applied below in either case.
                if (!(mShowSnakeSkinData?.HasHead() ?? false) && skins.mSelectFaceId != m_ExpressionId)
                {
                    m_ExpressionId = skins.mSelectFaceId;
                    LoadFaceAndTail(m_ExpressionId, type);
                }

                ChangeExpressionType(type);
                break;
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
