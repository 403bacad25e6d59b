using System.Numerics;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Canvas.Events;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Scheduling;

namespace CoilVale.Game.UI;

/// <summary>
/// Any number of logical pages through a small ring of slots laid side by side one page width apart. Dragging
/// moves the slots; a slot that leaves the view on one side goes to the other end of the ring and the owner is
/// asked to fill it with the page that belongs there. The slot within half a page of the middle shows the
/// current page, announced through <see cref="onItemRender"/>. On release the current page eases to the middle
/// (0.3 s for a full page width of distance, easing out). <see cref="OnUpPage"/> and <see cref="OnDownPage"/>
/// turn by one page and wrap round; a drag cannot move on past the first or the last page. Slot positions are
/// their anchored x, in canvas units.
/// </summary>
public sealed partial class ZFPageView : Component
{
    public const float SnapSecondsPerPage = 0.3f;
    private const int MoveFramesKept = 5;

    // The turn of a page button: ten steps one after another, 692.7 in all.
    private static readonly float[] TurnSteps = [13f, 49.8f, 93.1f, 67.1f, 93.1f, 86.6f, 101.7f, 108.2f, 49.8f, 30.3f];

    private readonly List<(long Frame, float Move)> m_LastMove = [];
    private readonly Action<PointerEventData> _onPointerDown;
    private readonly Action<PointerEventData> _onPointerUp;
    private readonly Action<PointerEventData> _onDrag;
    private readonly Action<PointerEventData> _onBeginDrag;
    private readonly Action<PointerEventData> _onEndDrag;
    private Vector3 mStartPos;

    public ZFPageView()
    {
        _onPointerDown = OnPointerDown;
        _onPointerUp = OnPointerUp;
        _onDrag = OnDrag;
        _onBeginDrag = OnBeginDrag;
        _onEndDrag = OnEndDrag;
    }

    /// <summary>Asks the owner to show page <c>index</c> in slot <c>child</c>.</summary>
    public Action<int, Node>? onItemRender;

    /// <summary>Called once when the pager starts, before the slots are laid out.</summary>
    public Action? onInitViewPage;

    /// <summary>The slots.</summary>
    public List<Node> m_Items { get; set; } = [];

    /// <summary>Paths of the slots from this node, for layouts.</summary>
    public List<string>? ItemPaths { get; set; }

    public int TotalPageNum { get; set; }

    /// <summary>A snap is under way; clearing it stops the snap at its next frame.</summary>
    public bool AutoMoving { get; set; }

    /// <summary>The current page.</summary>
    public int mCachePageIndex { get; private set; }

    /// <summary>Index in <see cref="m_Items"/> of the slot showing the current page.</summary>
    public int CenterPageId { get; private set; }

    /// <summary>Index in <see cref="m_Items"/> of the leftmost slot.</summary>
    public int LeftPageId { get; private set; }

    /// <summary>The page the leftmost slot shows.</summary>
    public int LeftPageIndex { get; private set; }

    /// <summary>Page width: this rectangle's width.</summary>
    public float mRectWidth { get; private set; }

    /// <summary>Share of the page width that decides wrapping and centring.</summary>
    public float m_PivotX { get; set; } = 0.5f;

    /// <summary>When true at start-up the pointer handlers are attached (true lets the player drag).</summary>
    public bool m_DisableDrag { get; set; } = true;

    /// <summary>Horizontal drag movements of the last frames (one per frame); nothing reads them.</summary>
    public IReadOnlyList<(long Frame, float Move)> LastMoves => m_LastMove;

    protected override void Start()
    {
        ResolveItems();
        if (GetComponent<GraphicRect>() is null)
        {
            Node.AddComponent<GraphicRect>();
        }

        if (m_DisableDrag)
        {
            var trigger = Node.GetOrAddComponent<PointerTrigger>();
            trigger.AddListener(PointerTriggerType.PointerDown, _onPointerDown);
            trigger.AddListener(PointerTriggerType.PointerUp, _onPointerUp);
            trigger.AddListener(PointerTriggerType.Drag, _onDrag);
            trigger.AddListener(PointerTriggerType.BeginDrag, _onBeginDrag);
            trigger.AddListener(PointerTriggerType.EndDrag, _onEndDrag);
        }

        mRectWidth = Node.GetOrAddComponent<RectTransform>().Size.X;
        onInitViewPage?.Invoke();
        for (int i = 0; i < m_Items.Count; i++)
        {
            SetX(m_Items[i], mRectWidth * i);
        }
    }

    /// <summary>Starts easing the current page to the middle; <paramref name="speed"/> is not used.</summary>
    public void StartToCenter(float speed) => StartSnap(0);

    /// <summary>Turns to the next page, wrapping from the last to the first. Nothing without pages or slots.</summary>
    public void OnUpPage() => Turn(-1f);

    /// <summary>Turns to the previous page, wrapping from the first to the last. Nothing without pages or slots.</summary>
    public void OnDownPage() => Turn(1f);

    public void OnPointerDown(PointerEventData data)
    {
        if (TotalPageNum >= 2)
        {
            AutoMoving = false;
        }
    }

    public void OnBeginDrag(PointerEventData data)
    {
        if (TotalPageNum < 2)
        {
            return;
        }

        AutoMoving = false;
        mStartPos = new Vector3(data.Position, 0f);
    }

    public void OnDrag(PointerEventData data)
    {
        if (TotalPageNum < 2)
        {
            return;
        }

        float diff = data.Position.X - mStartPos.X;
        if ((mCachePageIndex == 0 && diff >= 0f) || (mCachePageIndex == TotalPageNum - 1 && diff <= 0f))
        {
            return;
        }

        RecordMove(data.Delta.X);
        MoveSlots(data.Delta.X);
        AutoMoving = false;
    }

    public void OnPointerUp(PointerEventData data)
    {
        if (TotalPageNum >= 2 && !AutoMoving)
        {
            StartSnap(0);
        }
    }

    public void OnEndDrag(PointerEventData data)
    {
        if (TotalPageNum < 2)
        {
            return;
        }

        if (!AutoMoving)
        {
            StartSnap(0);
        }

        mStartPos = Vector3.Zero;
    }

    private void Turn(float direction)
    {
        if (TotalPageNum <= 0 || m_Items.Count == 0)
        {
            return;
        }

        foreach (float step in TurnSteps)
        {
            MoveSlots(direction * step);
        }

        StartSnap(0);
    }

    private void RecordMove(float move)
    {
        long frame = Time.FrameCount;
        if (m_LastMove.Count > 0 && m_LastMove[^1].Frame == frame)
        {
            return;
        }

        m_LastMove.Add((frame, move));
        if (m_LastMove.Count > MoveFramesKept)
        {
            m_LastMove.RemoveAt(0);
        }
    }

    private void ResolveItems()
    {
        if (m_Items.Count > 0 || ItemPaths is null)
        {
            return;
        }

        foreach (var path in ItemPaths)
        {
            m_Items.Add(NodePaths.Resolve(Node, path)
                ?? throw new KeyNotFoundException($"'{Node.GetPath()}' has no page slot '{path}'."));
        }
    }
}
