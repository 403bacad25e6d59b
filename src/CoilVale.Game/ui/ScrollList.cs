using System.Numerics;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Scene;

namespace CoilVale.Game.UI;

/// <summary>
/// A recycling list or grid on a scroll view: it owns only as many item views as can be seen at once plus one
/// line, and as the player scrolls it moves the views that leave the window to the indices that enter it and
/// asks <see cref="onItemRender"/> to fill them. A vertical list stacks rows of up to <see cref="maxPerLine"/>
/// items downward; a horizontal list puts columns of up to that many side by side. Each view is named with the
/// decimal index it shows, and the content's children are reused by number, so the content holds nothing else.
/// Units are canvas units; the content's y grows as the list scrolls down.
/// </summary>
public sealed partial class ScrollList : Component
{
    private static readonly Vector2 TopLeft = new(0f, 1f);

    public OnInitScrollList? onInitScrollList;
    public OnFirstInitScrollList? onFirstInitScrollList;
    public OnItemRender? onItemRender;
    public OnCellForRowAtIndexPath? onCellForRowAtIndexPath;

    // Keyed by the view node's id, which is unique and never reused.
    private readonly Dictionary<long, UICell?> mListCells = [];
    private readonly List<Node> mItems = [];
    private readonly HashSet<int> mHideIdxItems = [];
    private readonly Dictionary<int, int> mContains = [];
    private readonly List<int> mOutOfContains = [];

    private Node? item;
    private ScrollRect? mScrollRect;
    private Vector2 viewPort;
    private RectTransform? mContent;
    private Vector2 mItemSize;
    private int childCount;
    private int mScrollLineIndex;
    private int mTotalCount;
    private Vector2 mStartPos;
    private int mStartIndex;
    private int mEndIndex;
    private Vector2 mTempVector2;
    private Action<Vector2>? _onValueChanged;

    /// <summary>Extra height added to the content in both arrangements.</summary>
    public int AddContentY { get; set; }

    /// <summary>Fit items and spacing to the view's width (vertical) or height (horizontal).</summary>
    public bool IsAutoLayout { get; set; } = true;

    public Arrangement arrangement { get; set; } = Arrangement.Vertical;

    /// <summary>Gap between rows.</summary>
    public float rowSpace { get; set; }

    /// <summary>Gap between columns.</summary>
    public float columuSpace { get; set; }

    public HorizontalAlign horizontalAlign { get; set; } = HorizontalAlign.Left;

    public VerticalAlign verticalAlign { get; set; } = VerticalAlign.Top;

    public float marginTop { get; set; }

    public float marginBottom { get; set; }

    public float marginLeft { get; set; }

    public float marginRight { get; set; }

    /// <summary>Also fill again the views that were hidden and come back into the window.</summary>
    public bool ForceRender { get; set; }

    /// <summary>Centre a horizontal list shorter than the view (with middle alignment).</summary>
    public bool HorizontalCenter { get; set; }

    /// <summary>Keep the views' drawing order equal to their data order.</summary>
    public bool IsSort { get; set; }

    /// <summary>Items per line; 0 is raised to 1 when the list starts. Setting it here does not lay out.</summary>
    public int maxPerLine { get; set; }

    /// <summary>Path of the item template from this node, for layouts ("Viewport/Content/Item" or "../Item").</summary>
    public string? ItemPath { get; set; }

    /// <summary>The item template, set or read without laying out again.</summary>
    public Node? Item
    {
        get => item;
        set => item = value;
    }

    /// <summary>Takes a new template and lays the list out again.</summary>
    public Node? Child
    {
        set => SetItem(value);
    }

    /// <summary>The number of data items; setting it renders the window again.</summary>
    public int ChildCount
    {
        get => childCount;
        set => SetChildCount(value, false);
    }

    /// <summary>Items per line; setting it lays the list out again.</summary>
    public int MaxPerLine
    {
        get => maxPerLine;
        set => SetMaxPerLine(value);
    }

    /// <summary>The visible size used for layout; a new size lays the list out again.</summary>
    public Vector2 ViewPort
    {
        get => viewPort;
        set => SetViewPort(value.X, value.Y);
    }

    public ScrollRect? ScrollRect => mScrollRect;

    /// <summary>The content's size; (0, 0) without content.</summary>
    public Vector2 ContentSize => mContent is null ? Vector2.Zero : mContent.Size;

    /// <summary>The item size used for layout.</summary>
    public Vector2 ItemSize => mItemSize;

    /// <summary>The cell of each view, by the view node's id.</summary>
    public IReadOnlyDictionary<long, UICell?> ListCells => mListCells;

    /// <summary>First and last-plus-one data index of the window rendered last.</summary>
    public (int Start, int End) RenderedWindow => (mStartIndex, mEndIndex);

    /// <summary>Number of lines the views cover: the visible lines plus one.</summary>
    public int TotalLineCount => mTotalCount;

    /// <summary>The item views made so far, in the order they were made.</summary>
    public IReadOnlyList<Node> Views => mItems;

    protected override void Awake()
    {
        mScrollRect = GetComponent<ScrollRect>();
        mContent = mScrollRect?.Content;

        if (mContent is not null)
        {
            mContent.AnchorMin = TopLeft;
            mContent.AnchorMax = TopLeft;
            mContent.Pivot = TopLeft;
        }
    }

    protected override void Start()
    {
        if (maxPerLine == 0)
        {
            maxPerLine = 1;
        }

        if (mContent is null)
        {
            Log.Error("ScrollRect " + Node.Name + " Has No Content, Please Check And Retry.");
            return;
        }

        viewPort = ViewportSize();
        if (item is null && ItemPath is { Length: > 0 } path)
        {
            item = NodePaths.Resolve(Node, path);
        }

        if (item is not null)
        {
            SetItem(item);
        }
        else
        {
            ReBuild();
        }

        onInitScrollList?.Invoke();
    }

    public void SetMaxPerLine(int max)
    {
        maxPerLine = max;
        ReBuild();
    }

    public void SetViewPort(float x, float y)
    {
        var size = new Vector2(x, y);
        if ((size - viewPort).LengthSquared() < 1e-10f)
        {
            return;
        }

        viewPort = size;
        ReBuild();
    }

    /// <summary>Takes the viewport's size again and, when <paramref name="nsize"/> is not zero, gives the template that size; then lays out again.</summary>
    public void ReSize(Vector2 nsize)
    {
        columuSpace = 0f;
        if (mScrollRect is not null && mScrollRect.Viewport.Size.X != 0f)
        {
            viewPort = mScrollRect.Viewport.Size;
        }

        if (item is null)
        {
            return;
        }

        if (nsize != Vector2.Zero)
        {
            item.GetOrAddComponent<RectTransform>().SizeDelta = nsize;
        }

        SetItem(item);
    }

    public void SetArrangement(Arrangement arr) => arrangement = arr;

    public void SetHorizontal(HorizontalAlign h) => horizontalAlign = h;

    public void SetVerticle(VerticalAlign v) => verticalAlign = v;

    public void SetCutContentPosition(float x, float y)
    {
        if (mContent is not null)
        {
            mContent.AnchoredPosition = new Vector2(x, y);
        }
    }

    public Vector2 GetCutContentPosition() => mContent?.AnchoredPosition ?? Vector2.Zero;

    private Vector2 ViewportSize()
    {
        var viewportSize = mScrollRect!.Viewport.Size;
        return viewportSize.X != 0f ? viewportSize : mScrollRect.Rect.Size;
    }
}
