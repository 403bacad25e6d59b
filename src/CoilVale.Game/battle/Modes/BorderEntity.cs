/*
 * Places one deadly edge of the arena and shrinks it with the safe area. OnInit finds the
 * renderers and the collider, and OnShow sizes them for the full map, subscribes to the reduce
 * event and registers the border in GameService.Border. When the event comes, SafeAreaReduce
 * starts a tween for the position and records start and target sizes, which OnUpdate then
 * interpolates until the deadline. OnHide undoes the subscription, the tween and the slot, so the
 * entity can be shown again.
 */
using System.Numerics;
using CoilVale.Engine.Animation.Tweens;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Physics;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Scheduling;
using CoilVale.Engine.Services.Events;
using CoilVale.Game.Framework;
using CoilVale.Game.Shell;
using CoilVale.Game.Shell.DataTables;

namespace CoilVale.Game.Battle;

/// <summary>
/// One side of the arena: a danger strip along the side (long along its local y, the outside towards local +x)
/// with the land beyond it ("Mask"). A snake head that touches it dies. In survival it moves inward with the
/// safe area, resizing its sprites on the way.
/// </summary>
public sealed class BorderEntity : Entity, ITriggerListener2D
{
    private const string MaskPath = "Mask";

    public BorderEntityData? m_BorderEntityData;
    /// <summary>
    /// Map cells along the strip: the area's width for a horizontal border, its height for a
    /// vertical one.
    /// </summary>
    public float MapCount;
    public Tween? moveTween;
    public BoxCollider2D? boxCollider;
    public SpriteRenderer? srBorder;
    public SpriteRenderer? srMask;
    public bool needChange;
    /// <summary>
    /// The Time.GameTime at which the resize ends; it matters only while needChange is set.
    /// </summary>
    public float targetTime;
    public Vector3 lastBorderSize;
    public Vector3 targetBorderSize;
    public Vector3 lastMaskSize;
    public Vector3 targetMaskSize;

    /// <summary>Added to the mask's length so that the masks cover the corners.</summary>
    public float offset = 2.04f;

    private readonly EventHandler<GameEventArgs> _onSafeAreaReduce;

    public BorderEntity()
    {
        _onSafeAreaReduce = OnSafeAreaReduce;
    }

    /// <summary>The slot in <see cref="GameService.Border"/>: top 0, bottom 1, right 2, left 3.</summary>
    public int GetIndex()
    {
        var data = m_BorderEntityData;
        // Without data there is no side; -1 tells OnShow and OnHide to leave the slots alone.
        if (data is null)
        {
            return -1;
        }

        if (data.Horizontal)
        {
            return data.ReduceDirection > 0 ? GameService.TopBorder : GameService.BottomBorder;
        }

        return data.ReduceDirection > 0 ? GameService.RightBorder : GameService.LeftBorder;
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Node.Tag != BattleLayers.SnakeHeadTag)
        {
            return;
        }

        other.Node.GetComponent<SnakeHeadColliderTrigger>()?.Parent?.Dead();
    }

    /// <summary>Moves the border to the side of the current stage's area around <paramref name="mapCenterPos"/>.</summary>
    public void SafeAreaReduce(Vector3 mapCenterPos)
    {
        var data = m_BorderEntityData;
        // Reads the stage that SurvivalGame raised when it announced the area, so the event must
        // come after that. No row means no smaller area, and the border stays put.
        var row = DataRows.Get<ZFSurvivalGameInfo>(GameService.Instance.SurvivalStage);
        if (data is null || row is null || srBorder is null)
        {
            return;
        }

        var tuning = SDKManager.Instance;
        // The side lies half the new extent from the centre. With a height of 40 cells, a
        // MapYScale of 2 and ReduceDirection 1, the top border goes to the centre's Y + 40; with
        // -1 the bottom one goes to Y - 40.
        var target = data.Horizontal
            ? new Vector3(mapCenterPos.X, mapCenterPos.Y + row.Height * 0.5f * tuning.MapYScale * data.ReduceDirection, 0f)
            : new Vector3(mapCenterPos.X + row.Width * 0.5f * tuning.MapXScale * data.ReduceDirection, mapCenterPos.Y, 0f);
        // A tween still running from an earlier stage would pull the node towards the old target.
        moveTween?.Kill();
        // Linear easing matches the linear size change in OnUpdate; another curve would let the
        // strip's length and position drift apart.
        moveTween = EngineHost.Current.Tweens.Move(Node, target, tuning.SafeAreaReduceTime).SetEase(Ease.Linear);
        targetTime = (float)Time.GameTime + tuning.SafeAreaReduceTime;
        MapCount = data.Horizontal ? row.Width : row.Height;
        // Starts from the size shown now, so a reduction that arrives midway continues without a
        // jump.
        lastBorderSize = new Vector3(srBorder.Size, 0f);
        lastMaskSize = srMask is null ? Vector3.Zero : new Vector3(srMask.Size, 0f);
        float cell = data.Horizontal ? tuning.MapXScale : tuning.MapYScale;
        float scale = data.Horizontal ? Node.LocalScale.X : Node.LocalScale.Y;
        targetBorderSize = new Vector3(srBorder.Size.X, cell * MapCount / scale, 1f);
        targetMaskSize = srMask is null
            ? Vector3.Zero
            : new Vector3(srMask.Size.X, offset + targetBorderSize.Y / srMask.Node.LocalScale.Y, 1f);
        needChange = true;
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        boxCollider = Node.GetComponent<BoxCollider2D>();
        srBorder = Node.GetComponent<SpriteRenderer>();
        srMask = Node.Find(MaskPath)?.GetComponent<SpriteRenderer>();
        Repeat(srBorder);
        Repeat(srMask);
    }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        m_BorderEntityData = userData as BorderEntityData;
        var data = m_BorderEntityData;
        if (data is null || srBorder is null)
        {
            return;
        }

        var tuning = SDKManager.Instance;
        MapCount = data.Horizontal ? tuning.MapHorizontalCount : tuning.MapVerticalCount;
        float cell = data.Horizontal ? tuning.MapXScale : tuning.MapYScale;
        // The node's scale is divided out of the world length: 100 cells of 2 at scale 4 give 50.
        // The mask, a child, divides by its own scale as well: at 2 it gets 2.04 + 25 = 27.04.
        srBorder.Size = new Vector2(srBorder.Size.X, cell * MapCount / Node.LocalScale.Y);
        if (srMask is not null)
        {
            srMask.Size = new Vector2(srMask.Size.X, offset + srBorder.Size.Y / srMask.Node.LocalScale.Y);
        }

        FitTrigger();
        var events = GameEntryBase.Event;
        // Showing again must not add the handler twice, or one event would start the move twice.
        if (events is not null && !events.Check(SafeAreaReduceEventArgs.EventId, _onSafeAreaReduce))
        {
            events.Subscribe(SafeAreaReduceEventArgs.EventId, _onSafeAreaReduce);
        }

        int index = GetIndex();
        if (index >= 0)
        {
            GameService.Instance.Border[index] = this;
        }
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        if (!needChange || srBorder is null)
        {
            return;
        }

        float now = (float)Time.GameTime;
        float duration = SDKManager.Instance.SafeAreaReduceTime;
        // With 5 s left of 20, t is 1 - 5/20 = 0.75. A zero duration goes to the other branch,
        // which avoids the division and jumps to the target.
        if (targetTime > now && duration > 0f)
        {
            float t = Math.Clamp(1f - (targetTime - now) / duration, 0f, 1f);
            srBorder.Size = Lerp2(lastBorderSize, targetBorderSize, t);
            if (srMask is not null)
            {
                srMask.Size = Lerp2(lastMaskSize, targetMaskSize, t);
            }
        }
        else
        {
            srBorder.Size = new Vector2(targetBorderSize.X, targetBorderSize.Y);
            if (srMask is not null)
            {
                srMask.Size = new Vector2(targetMaskSize.X, targetMaskSize.Y);
            }

            needChange = false;
        }

        FitTrigger();
    }

    protected override void OnHide(bool isShutdown, object? userData)
    {
        GameEntryBase.Event?.Unsubscribe(SafeAreaReduceEventArgs.EventId, _onSafeAreaReduce);
        moveTween?.Kill();
        moveTween = null;
        needChange = false;
        int index = GetIndex();
        // Clears the slot only while it still holds this border, since another one shown for the
        // same side may have taken it.
        if (index >= 0 && GameService.Instance.Border[index] == this)
        {
            GameService.Instance.Border[index] = null;
        }

        base.OnHide(isShutdown, userData);
    }

    private void OnSafeAreaReduce(object? sender, GameEventArgs e)
    {
        if (e is SafeAreaReduceEventArgs reduce)
        {
            SafeAreaReduce(reduce.MapCenterPos);
        }
    }

    /// <summary>
    /// Runs after the strip is resized, so that the deadly zone keeps matching the visible strip.
    /// </summary>
    private void FitTrigger()
    {
        if (boxCollider is not null && srBorder is not null)
        {
            boxCollider.Size = srBorder.Size;
        }
    }

    private static Vector2 Lerp2(Vector3 a, Vector3 b, float t) => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);

    // The strips are tiled pictures: their textures must repeat.
    private static void Repeat(SpriteRenderer? renderer)
    {
        if (renderer?.Sprite is { } sprite)
        {
            sprite.Texture.Wrap = TextureWrap.Repeat;
        }
    }
}
