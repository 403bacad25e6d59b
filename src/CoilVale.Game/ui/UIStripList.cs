using System.Numerics;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Scene;

namespace CoilVale.Game.UI;

/// <summary>
/// What <see cref="UIVertical"/> and <see cref="UIHorizontal"/> share: a recycling grid on a scroll view whose
/// content is "Viewport/Content" and whose hidden item template is "Viewport/item". A list of any length is
/// shown through a pool of items copied from the template; as the view scrolls, the items that left are moved
/// to the indices that came and filled through the owner's callback. At set-up the larger of the two counts
/// (the columns on a tie) gets two spare lines, also across the scroll axis. Units are canvas units.
/// </summary>
public abstract class UIStripList : Component
{
    public const string ContentPath = "Viewport/Content";
    public const string ItemPath = "Viewport/item";

    private const int SpareLines = 2;
    private static readonly Vector2 TopLeft = new(0f, 1f);

    protected readonly Dictionary<int, Node> dic_itemIndex = [];
    private readonly List<int> newIndexList = [];
    private readonly List<int> changeIndexList = [];
    private Action<Vector2>? _onValueChange;

    public int itemWidth { get; set; }

    public int itemHeight { get; set; }

    public int columnCount { get; set; }

    public int rowCount { get; set; }

    /// <summary>Horizontal gap between items.</summary>
    public int offsetX { get; set; }

    /// <summary>Vertical gap between items.</summary>
    public int offsetY { get; set; }

    public ScrollRect? scrollRect { get; private set; }

    public RectTransform? itemParent { get; private set; }

    public Node? itemObj { get; private set; }

    /// <summary>Pool size: columns times rows after the spare lines.</summary>
    public int m_createCount { get; private set; }

    public int m_rectWidth { get; protected set; }

    public int m_rectHeigh { get; protected set; }

    public int m_listCount { get; private set; }

    /// <summary>Items in use: the smaller of the entry count and the pool size.</summary>
    public int m_showCount { get; private set; }

    public int lastStartIndex { get; private set; }

    public int m_startIndex { get; private set; }

    public int m_endIndex { get; private set; }

    /// <summary>Which item shows which data index.</summary>
    public IReadOnlyDictionary<int, Node> ItemsByIndex => dic_itemIndex;

    private UpdateListItemEvent? m_updateItem;

    /// <summary>Stores the item size and the visible grid, then sets the list up.</summary>
    public void Init(int width, int heigh, int column, int row)
    {
        itemWidth = width;
        itemHeight = heigh;
        columnCount = column;
        rowCount = row;
        InitData();
    }

    /// <summary>The set-up, for lists whose sizes and counts were set in the layout.</summary>
    public void InitData()
    {
        if (columnCount < rowCount)
        {
            rowCount += SpareLines;
        }
        else
        {
            columnCount += SpareLines;
        }

        m_createCount = columnCount * rowCount;
        if (m_createCount <= 0)
        {
            Log.Error("横纵不能为0！");
            return;
        }

        scrollRect = GetComponent<ScrollRect>();
        if (scrollRect is not null)
        {
            _onValueChange ??= OnValueChange;
            scrollRect.ValueChanged.RemoveListener(_onValueChange);
            scrollRect.ValueChanged.AddListener(_onValueChange);
        }

        SizeAcross();
        itemParent = Node.Find(ContentPath)?.GetComponent<RectTransform>();
        if (itemParent is not null)
        {
            itemParent.Pivot = TopLeft;
        }

        itemObj = Node.Find(ItemPath);
        if (itemObj is not null)
        {
            itemObj.SetActive(false);
            var rect = itemObj.GetOrAddComponent<RectTransform>();
            rect.AnchorMin = TopLeft;
            rect.AnchorMax = TopLeft;
            rect.Pivot = TopLeft;
        }
    }

    /// <summary>Sets the gaps; call it after the set-up and before the list is filled.</summary>
    public void SetOffset(int x, int y)
    {
        offsetX = x;
        offsetY = y;
        SizeAcrossWithGaps();
    }

    /// <summary>Shows <paramref name="count"/> entries from the beginning.</summary>
    public void InitList(int count, UpdateListItemEvent? updateItem)
    {
        m_updateItem = updateItem;
        m_listCount = count;
        if (itemParent is not null)
        {
            itemParent.AnchoredPosition = Vector2.Zero;
        }

        SizeContent(count);
        m_startIndex = 0;
        m_showCount = Math.Min(count, m_createCount);
        dic_itemIndex.Clear();
        for (int k = 0; k < m_showCount; k++)
        {
            Place(TakeSlot(k), k);
        }

        ShowItems(m_showCount);
    }

    /// <summary>Shows <paramref name="count"/> entries, keeping the scroll position.</summary>
    public void Refresh(int count, UpdateListItemEvent? updateItem)
    {
        m_listCount = count;
        m_updateItem = updateItem;
        SizeContent(count);
        m_showCount = Math.Min(count, m_createCount);
        dic_itemIndex.Clear();
        if (count != 0)
        {
            var (start, end) = Window(count);
            m_startIndex = start;
            m_endIndex = end;
            lastStartIndex = start;
            if (end < start)
            {
                Log.Error("列表有问题！");
                return;
            }

            for (int i = start; i <= end; i++)
            {
                Place(TakeSlot(i - start), i);
            }
        }

        ShowItems(m_showCount);
    }

    /// <summary>The size across the scroll axis: the spare lines included.</summary>
    protected abstract void SizeAcross();

    /// <summary>The size across the scroll axis with the gaps, one line short.</summary>
    protected abstract void SizeAcrossWithGaps();

    /// <summary>Sizes the content along the scroll axis for <paramref name="count"/> entries.</summary>
    protected abstract void SizeContent(int count);

    /// <summary>The column and row of data index <paramref name="index"/>.</summary>
    protected abstract (int Column, int Row) CellOf(int index);

    /// <summary>How far the view is scrolled along its axis, and the item size, pitch and line length along it.</summary>
    protected abstract (float Scrolled, float ItemSize, float Pitch, int LineLength, float ContentSize, float ViewSize) Axis();

    protected void SetContentSize(Vector2 size)
    {
        if (itemParent is not null)
        {
            itemParent.SizeDelta = size;
        }
    }

    /// <summary>The first data index for the content's current position.</summary>
    public int FirstIndex()
    {
        var (s, itemSize, pitch, line, contentSize, viewSize) = Axis();
        if (s <= itemSize)
        {
            return 0;
        }

        if (s >= contentSize - viewSize)
        {
            return m_listCount > m_createCount ? m_listCount - m_createCount : 0;
        }

        int q = (int)(s / pitch);
        float r = s % pitch;
        return r <= 0f ? (q - 1) * line : q * line;
    }

    private (int Start, int End) Window(int count)
    {
        if (m_createCount >= count)
        {
            return (0, count - 1);
        }

        int start = FirstIndex();
        int end = start + m_createCount - 1;
        if (start + m_createCount >= count)
        {
            start = count - m_createCount;
            end = count - 1;
        }

        return (start, end);
    }

    private void OnValueChange(Vector2 position)
    {
        if (m_createCount >= m_listCount)
        {
            return;
        }

        var (start, end) = Window(m_listCount);
        m_startIndex = start;
        m_endIndex = end;
        if (start == lastStartIndex)
        {
            return;
        }

        lastStartIndex = start;
        newIndexList.Clear();
        changeIndexList.Clear();
        for (int i = start; i <= end; i++)
        {
            newIndexList.Add(i);
        }

        foreach (var (index, _) in dic_itemIndex)
        {
            if (index < start || index > end)
            {
                changeIndexList.Add(index);
            }
            else
            {
                newIndexList.Remove(index);
            }
        }

        for (int j = 0; j < newIndexList.Count && j < changeIndexList.Count; j++)
        {
            int n = newIndexList[j], f = changeIndexList[j];
            if (n >= 0 && n < m_listCount)
            {
                var item = dic_itemIndex[f];
                dic_itemIndex.Remove(f);
                Place(item, n);
            }
        }
    }

    private Node TakeSlot(int k)
    {
        var content = itemParent!.Node;
        var slot = k < content.ChildCount ? content.GetChild(k) : itemObj!.Clone(content);
        slot.Name = IndexNames.Of(k);
        slot.LocalScale = Vector3.One;
        return slot;
    }

    private void Place(Node item, int index)
    {
        var (column, row) = CellOf(index);
        dic_itemIndex[index] = item;
        item.GetOrAddComponent<RectTransform>().AnchoredPosition =
            new Vector2(column * (itemWidth + offsetX), -row * (itemHeight + offsetY));
        item.Name = IndexNames.Of(index);
        m_updateItem?.Invoke(item, index);
    }

    private void ShowItems(int n)
    {
        var content = itemParent?.Node;
        if (content is null || content.ChildCount < n)
        {
            return;
        }

        for (int i = 0; i < content.ChildCount; i++)
        {
            content.GetChild(i).SetActive(i < n);
        }
    }
}
