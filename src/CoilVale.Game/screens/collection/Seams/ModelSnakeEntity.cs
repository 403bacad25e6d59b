/*
 * Keeps a snake swimming for the preview camera and restyles it as the wardrobe changes. OnShow
 * subscribes to skin and render events and dresses the snake; OnHide undoes the subscriptions and
 * releases the camera. In between, OnUpdate steers and moves the head, while OnSkinEvent reads the
 * current choice from SkinService and recolours the parts or changes the face. The event mostly
 * says what kind of change happened, so the service must be updated before the event is pushed.
 */
using System.Numerics;
using CoilVale.Engine.Services.Events;
using CoilVale.Game.Battle;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Screens.Home;

// Stand-in until the home screens bring the menu snakes; delete this file when it lands.

/// <summary>
/// The wardrobe's preview snake: a battle snake far below the arena that swims on the spot with a regular
/// wiggle, wears the skin, colours and face the wardrobe shows, and is filmed by the preview camera.
/// </summary>
public sealed class ModelSnakeEntity : BaseCharacterEntity
{
    private const int SkinChannel = 6006;
    private const float HeadAngle = -90f;

    /// <summary>
    /// Kept in fields so that OnHide removes the same delegates OnShow added; later shows reuse
    /// them.
    /// </summary>
    private EventHandler<GameEventArgs>? _onSkin;
    private EventHandler<GameEventArgs>? _onRender;

    public int m_ExpressionId;
    /// <summary>
    /// Direction of the wiggle: 1 raises moveDirection.Y, -1 lowers it.
    /// </summary>
    public int trunFactor = 1;
    public NewShowSnakeSkinData? mShowSnakeSkinData;

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        _onSkin ??= OnSkinEvent;
        _onRender ??= OnRenderChange;
        ZFNotification.AddNotification(SkinChannel, _onSkin);
        GameEntryBase.Event.Subscribe(ModelSnakeRenderChangeEventArgs.EventId, _onRender);
        var head = m_SnakeData.SnakeHead;
        // Turning by -90 degrees about Z takes the head's up axis (0, 1) to (1, 0), which matches
        // the starting moveDirection.
        head.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, HeadAngle * MathF.PI / 180f);
        RunTimeRotation = head.LocalRotation;
        // A positive skin id in the show data wins; otherwise the snake wears the player's current
        // skin.
        int skinId = userData is ModelSnakeEntityData { mSkinId: > 0 } data ? data.mSkinId : SkinService.Instance.SnakeSkinData.mSkinId;
        mShowSnakeSkinData = SkinService.Instance.GetSkinDataById(skinId);
        if (mShowSnakeSkinData is { } skin)
        {
            SetColorList(skin.GetColorList());
            m_ExpressionId = skin.GetExpressionId();
            ShowInitHeadAndTail(skin.HasHead(), skin.HasTail());
            LoadFaceAndTail(m_ExpressionId, ExpressionType.NormalExpression);
        }

        TargetLength = Tuning.SnakeModelLength;
        moveDirection = new Vector2(1f, 0f);
        trunFactor = 1;
        isModel = true;
    }

    protected override void OnHide(bool isShutdown, object? userData)
    {
        base.OnHide(isShutdown, userData);
        if (PlayerService.Instance.CameraFollowCtrl is { } follow)
        {
            // Clearing canFollow also lets the next shown snake claim the camera in OnUpdate.
            follow.canFollow = false;
            follow.SetPlayer(null);
        }

        ZFNotification.RemoveNotification(SkinChannel, _onSkin!);
        GameEntryBase.Event.Unsubscribe(ModelSnakeRenderChangeEventArgs.EventId, _onRender!);
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        var bodies = m_SnakeData.SnakeBodyList;
        // Waits until the body has its full length, then hands the camera the middle bead once;
        // setting canFollow keeps this from repeating. With 9 beads the index is 9 / 2 = 4, which
        // has four beads on either side.
        if (PlayerService.Instance.CameraFollowCtrl is { canFollow: false } follow && bodies.Count == Tuning.SnakeModelLength)
        {
            follow.canFollow = true;
            follow.SetPlayer(bodies[bodies.Count / 2].Node);
        }

        RotateToDirection(moveDirection, false);
        float shake = Tuning.SnakeModelMaxShake;
        // Reverses the wiggle at either limit. For instance, with a limit of 0.3 and a step of
        // 0.1, Y climbs from 0 to about 0.3, the factor turns to -1, and Y falls to about -0.3
        // before rising again.
        if (moveDirection.Y >= shake)
        {
            trunFactor = -1;
        }
        else if (moveDirection.Y <= -shake)
        {
            trunFactor = 1;
        }

        moveDirection = new Vector2(1f, moveDirection.Y + Tuning.SnakeModelShakeSpeed * trunFactor);
        var head = m_SnakeData.SnakeHead;
        // Moves the head along its own up axis, so the path follows the rotation set above.
        head.Position += Vector3.Transform(Vector3.UnitY, head.Rotation) * MoveSpeed * elapseSeconds;
        CtrlBodyAndTailUpdate();
    }

    /// <summary>Colours head, beads and tail again from the colour list.</summary>
    public void ChangeColorOrSkin(bool hasHead)
    {
        // An empty list has no colour 0, and the remainders below would divide by zero.
        if (m_ColorList.Count == 0)
        {
            return;
        }

        var player = PlayerService.Instance;
        int c = 0;
        if (hasHead)
        {
            mHeadSprite = null;
        }
        else
        {
            mHeadSprite = player.GetBodySprite(m_ColorList[0]);
            // The head has used colour 0, so the beads start at 1; with a single colour, 1 % 1
            // brings it back to 0. Colours A, B, C on a headless skin with two beads give head A,
            // beads B and C, and tail A. When the skin has its own head, the beads start at A.
            c = 1 % m_ColorList.Count;
        }

        m_SnakeData.HeadSprite.Sprite = mHeadSprite;
        ChangeHead();
        ChangeHead1();
        foreach (var body in m_SnakeData.SnakeBodyList)
        {
            body.mSprite = player.GetBodySprite(m_ColorList[c]);
            body.BodySprite.Sprite = body.mSprite;
            c = (c + 1) % m_ColorList.Count;
        }

        // The counter now stands one past the last bead's colour, so the tail continues the
        // pattern.
        mTailSprite = hasHead ? null : player.GetBodySprite(m_ColorList[c]);
        m_SnakeData.TailSprite.Sprite = mTailSprite;
        ChangeTail();
        ChangeTail1();
        ChangeBrightness();
    }

    private void OnSkinEvent(object? sender, GameEventArgs e)
    {
        if (e is not ZFEventArgs args)
        {
            return;
        }

        switch (args.EventType)
        {
            case "SelectSkin" or "ChangeSkin":
                mShowSnakeSkinData = SkinService.Instance.GetSkinDataById(SkinService.Instance.mShowSkinId);
                if (mShowSnakeSkinData is not { } skin)
                {
                    return;
                }

                SetColorList(skin.GetColorList());
                ChangeColorOrSkin(skin.HasHead());
                // Loads the face again only when it differs from the one already on the snake.
                if (skin.GetExpressionId() != m_ExpressionId)
                {
                    m_ExpressionId = skin.GetExpressionId();
                    LoadFaceAndTail(m_ExpressionId, ExpressionType.NormalExpression);
                }

                break;
            case "CustomizeSkin":
                // A draft is colours alone, so head and tail are coloured like beads.
                SetColorList(SkinService.Instance.TempSkin);
                ChangeColorOrSkin(false);
                break;
            case "ChangeSelectFace" when args.UserData is int expression:
                int face = SkinService.Instance.mSelectFaceId;
                // A skin with its own head keeps it, so no other face is loaded over it; the
                // expression change below is still applied.
                if (mShowSnakeSkinData?.HasHead() != true && face != m_ExpressionId)
                {
                    m_ExpressionId = face;
                    LoadFaceAndTail(face, (ExpressionType)expression);
                }

                ChangeExpressionType((ExpressionType)expression);
                break;
        }
    }

    private void OnRenderChange(object? sender, GameEventArgs e)
    {
        // Other kinds of render change are ignored here.
        if (e is ModelSnakeRenderChangeEventArgs { renderChangeType: RenderChangeType.HideEntity })
        {
            GameEntryBase.Entity.HideEntity(Id);
        }
    }
}
