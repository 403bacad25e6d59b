/*
 * Keeps the minimap's panel in step with the arena. OnInit finds the nodes and measures the panel;
 * OnOpen subscribes, sizes the map through RefreshData, adds the first marks and starts UpdatePos,
 * and OnClose undoes the subscriptions and returns the marks to the pool. Positions go through
 * MapPosition, which needs the sizes set by those earlier steps. In survival, ShowSafe works out
 * the next safe rectangle and ReduceSafe then shrinks the border to it.
 */
using System.Collections;
using System.Numerics;
using CoilVale.Engine.Animation.Tweens;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Scheduling;
using CoilVale.Engine.Services.Events;
using CoilVale.Game.Battle;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Screens.Battle;

/// <summary>
/// The overview map: the whole arena scaled into its panel (world origin at the lower-left corner), with
/// marks for the player, traced entities, map buffs and kills, and in survival the safe area and the
/// shrinking border. Fed by the battle's notifications; traced marks move in turn, about every 10 frames.
/// </summary>
public sealed partial class MiniMapForm : UGuiForm
{
    public const int LoopFrame = 10;
    public const float KillMarkSeconds = 10f;

    /// <summary>
    /// The handlers are stored so that OnClose unsubscribes the very delegates that OnOpen
    /// subscribed.
    /// </summary>
    private readonly EventHandler<GameEventArgs> _onInterfaceSetting;
    private readonly EventHandler<GameEventArgs> _onMiniMapChange;
    private readonly EventHandler<GameEventArgs> _onNote;
    private readonly List<GameBuffData> _buffs = [];

    private RectTransform ItemNode = null!;
    private Node SurvivalModeUINode = null!;
    private RectTransform Border = null!;
    private RectTransform SafeArea = null!;
    private Vector2 mItemRectSize;
    /// <summary>
    /// World units, zero until RefreshData runs; MapPosition divides by it. With an arena 400 wide
    /// and a panel 200 wide, world X 100 lands at 50.
    /// </summary>
    private Vector2 m_MapSize;
    /// <summary>
    /// Centre and size of the safe area on the panel: written by ShowSafe, read by ReduceSafe as
    /// the border's goal.
    /// </summary>
    private Vector2 SafePos;
    private Vector2 BorderSizeDelta;
    private Tween? BorderAnchorPosTweener;
    private Tween? BorderSizeDeltaTweener;
    private RectTransform mParent = null!;
    private Node mTemplate = null!;

    /// <summary>
    /// Hidden marks waiting for reuse; it outlives a closing, so the next opening needs fewer
    /// clones.
    /// </summary>
    public readonly List<MiniMapItem> MarkPool = [];
    public readonly Dictionary<GameBuffData, MiniMapItem> Marks = new(ReferenceEqualityComparer.Instance);
    public readonly List<MiniMapItem> TraceEntity = [];
    public readonly List<MiniMapItem> TraceKillEntity = [];
    /// <summary>
    /// The mark whose turn is next in UpdatePos. EndTrace shifts it when the list shrinks.
    /// </summary>
    public int TraceIndex;

    public MiniMapForm()
    {
        _onInterfaceSetting = OnInterfaceSettingChange;
        _onMiniMapChange = OnMiniMapChange;
        _onNote = OnEvent;
    }

    public RectTransform SafeAreaRect => SafeArea;

    public RectTransform BorderRect => Border;

    public Node SurvivalNode => SurvivalModeUINode;

    public Vector2 MarksSize => mItemRectSize;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        ItemNode = Node.FindRequired<RectTransform>("Bg");
        SurvivalModeUINode = ItemNode.Node.FindRequired("SurvivalModeUINode");
        Border = SurvivalModeUINode.FindRequired<RectTransform>("Image_Border");
        SafeArea = SurvivalModeUINode.FindRequired<RectTransform>("Image_SafeArea");
        mParent = ItemNode.Node.FindRequired<RectTransform>("ItemNode");
        mTemplate = mParent.Node.FindRequired("MiniItem");
        // The template is only a source for clones and must not show up as a mark itself.
        mTemplate.SetActive(false);
        // Measured once, so a later change of the panel's size isn't followed.
        mItemRectSize = mParent.Size;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        GameEntryBase.Event.Subscribe(InterfaceSettingChangeEventArgs.EventId, _onInterfaceSetting);
        GameEntryBase.Event.Subscribe(MiniMapEventArgs.EventId, _onMiniMapChange);
        ZFNotification.AddNotification(BattleNotification.MarkChannel, _onNote);
        ZFNotification.AddNotification(BattleNotification.MapBuffChannel, _onNote);
        // Comes before the marks because it sets m_MapSize; with a size of zero MapPosition would
        // divide by zero and give no usable position.
        RefreshData();
        StartTrace(PlayerService.Instance.PlayerEntityID);
        this.StartRoutine(UpdatePos());
        RefreshBuff();
        // Called last, when the handlers are subscribed and the map is sized, so any notification
        // it sends is handled.
        MapService.Instance.InitGame();
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        GameEntryBase.Event.Unsubscribe(InterfaceSettingChangeEventArgs.EventId, _onInterfaceSetting);
        GameEntryBase.Event.Unsubscribe(MiniMapEventArgs.EventId, _onMiniMapChange);
        ZFNotification.RemoveNotification(BattleNotification.MarkChannel, _onNote);
        ZFNotification.RemoveNotification(BattleNotification.MapBuffChannel, _onNote);
        KillBorderTweens();
        // DespawnMark doesn't alter the list being walked; the lists are cleared afterwards, so
        // that pooled marks aren't also held as traced.
        foreach (var mark in TraceEntity)
        {
            DespawnMark(mark);
        }

        foreach (var mark in TraceKillEntity)
        {
            DespawnMark(mark);
        }

        TraceEntity.Clear();
        TraceKillEntity.Clear();
        TraceIndex = 0;
        ClearMarks();
    }

    /// <summary>The map's size, the survival overlay and the safe area back to the whole panel.</summary>
    public void RefreshData()
    {
        // A border tween still running would write over the sizes reset below.
        KillBorderTweens();
        m_MapSize = ArenaSize();
        SurvivalModeUINode.SetActive(GameService.Instance.CurrentMode == GameMode.Survival);
        SafeArea.Node.SetActive(false);
        // Half the panel is its centre, measured from the lower-left corner: a 200 by 100 panel
        // gives (100, 50).
        SafePos = mItemRectSize * 0.5f;
        SafeArea.SizeDelta = mItemRectSize;
        SafeArea.AnchoredPosition = SafePos;
        Border.SizeDelta = mItemRectSize;
        Border.AnchoredPosition = SafePos;
    }

    /// <summary>A world position as a position inside the marks' panel.</summary>
    public Vector2 MapPosition(Vector3 world) => MapPosition(world, mItemRectSize, m_MapSize);

    /// <summary>The arena's size in world units, from the tuning record.</summary>
    public static Vector2 ArenaSize()
    {
        // The scale is the length of one map step and the count is the number of steps, so 2 units
        // times 40 steps make an arena 80 wide.
        var tuning = SDKManager.Instance;
        return new Vector2(tuning.MapXScale * tuning.MapHorizontalCount, tuning.MapYScale * tuning.MapVerticalCount);
    }

    /// <summary>A world position inside a map panel of <paramref name="panel"/> size; the world origin is its lower-left corner.</summary>
    public static Vector2 MapPosition(Vector3 world, Vector2 panel, Vector2 arena) =>
        new(world.X * panel.X / arena.X, world.Y * panel.Y / arena.Y);

    /// <summary>Traced marks move in turn, about a tenth of them per frame, so each moves every 10 frames.</summary>
    public IEnumerator UpdatePos()
    {
        // Saves up fractions of a mark between frames. With 25 marks each frame adds 2.5, so two
        // or three marks move per frame and the rest is carried over.
        float process = 0f;
        while (true)
        {
            int count = TraceEntity.Count;
            if (count > 0)
            {
                process += count / (float)LoopFrame;
                while (process > 1f && TraceEntity.Count > 0)
                {
                    count = TraceEntity.Count;
                    // The list may have changed since the last frame, so the index is brought back
                    // into range before use.
                    TraceIndex %= count;
                    var mark = TraceEntity[TraceIndex];
                    // A mark with no target, or with a destroyed one, stays where it is but still
                    // uses up its turn.
                    if (mark.TraceTransform is { IsDestroyed: false } target)
                    {
                        mark.RefreshPos(MapPosition(target.Position));
                    }

                    TraceIndex = (TraceIndex + 1) % count;
                    process -= 1f;
                }
            }

            yield return null;
        }
    }

    private void OnInterfaceSettingChange(object? sender, GameEventArgs e)
    {
        if (e is InterfaceSettingChangeEventArgs { Close: true })
        {
            Close(true);
        }
    }

    private void OnMiniMapChange(object? sender, GameEventArgs e)
    {
        if (e is not MiniMapEventArgs args)
        {
            return;
        }

        switch (args.miniMapEventType)
        {
            case MiniMapEventArgs.MiniMapEventType.ShowSafe:
                ShowSafe();
                break;
            case MiniMapEventArgs.MiniMapEventType.ReduceSafe:
                ReduceSafe();
                break;
            case MiniMapEventArgs.MiniMapEventType.CloseSafe:
                SafeArea.Node.SetActive(false);
                break;
        }
    }

    private void ShowSafe()
    {
        var game = GameService.Instance;
        var tuning = SDKManager.Instance;
        var size = ItemNode.Size;
        // Both steps turn a share of the arena into panel units. A centre at half the arena's
        // width lies at half the panel's; 20 of 40 columns on a panel 200 wide give a width of
        // 100. The float casts keep the shares from being cut to whole numbers.
        SafePos = game.CurrentMapCenterPos / m_MapSize * size;
        BorderSizeDelta = new Vector2((float)game.CurrentMapWidth / tuning.MapHorizontalCount * size.X,
            (float)game.CurrentMapHeight / tuning.MapVerticalCount * size.Y);
        SafeArea.SizeDelta = BorderSizeDelta;
        SafeArea.AnchoredPosition = SafePos;
        SafeArea.Node.SetActive(true);
    }

    private void ReduceSafe()
    {
        // Old tweens go first, so that two never pull at the border at once.
        KillBorderTweens();
        float seconds = SDKManager.Instance.SafeAreaReduceTime;
        var tweens = EngineHost.Current.Tweens;
        var border = Border;
        // Aims at the centre and size left by ShowSafe, which therefore has to run first. When the
        // border arrives it covers the same rectangle as the safe area, so that marker is hidden.
        BorderAnchorPosTweener = tweens.To(() => new Vector3(border.AnchoredPosition, 0f), v => border.AnchoredPosition = new Vector2(v.X, v.Y),
                new Vector3(SafePos, 0f), seconds, target: border)
            .SetEase(Ease.Linear)
            .OnComplete(() => SafeArea.Node.SetActive(false));
        // Same time and ease as the position tween, so centre and size arrive together: shrinking
        // from 200 to 100, the border is 150 at half time.
        BorderSizeDeltaTweener = tweens.To(() => new Vector3(border.SizeDelta, 0f), v => border.SizeDelta = new Vector2(v.X, v.Y),
                new Vector3(BorderSizeDelta, 0f), seconds, target: border)
            .SetEase(Ease.Linear);
    }

    private void KillBorderTweens()
    {
        BorderAnchorPosTweener?.Kill();
        BorderSizeDeltaTweener?.Kill();
        BorderAnchorPosTweener = null;
        BorderSizeDeltaTweener = null;
    }
}
