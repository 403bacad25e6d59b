using System.Globalization;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Canvas.Events;
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Scheduling;

namespace CoilVale.Game.UI;

/// <summary>
/// A snapping horizontal page scroller on a scroll view whose content holds one child per page, the pages one
/// view width apart. When a drag ends it eases the view to the page nearest to where the drag carried it
/// (<see cref="sensitivity"/> carries a release past its position) and reports a new page. The easing covers
/// a growing share of the remaining distance each step and lands on the page after 1 / <see cref="smooting"/>
/// seconds of game time.
/// </summary>
public sealed class PageView : Component, IBeginDragHandler, IEndDragHandler
{
    private readonly List<float> posList = [];
    private ScrollRect? rect;
    private float targethorizontal;
    private bool isDrag;
    private bool stopMove = true;
    private float startTime;
    private float startDragHorizontal;
    private bool mInit;

    /// <summary>Told each new page index.</summary>
    public Action<int>? OnPageChanged;

    /// <summary>Easing speed, per second.</summary>
    public float smooting { get; set; } = 4f;

    /// <summary>How far a release carries past its position, as a share of the drag.</summary>
    public float sensitivity { get; set; }

    /// <summary>Number of real pages.</summary>
    public int mChildCount { get; set; }

    /// <summary>The current page; -1 until the first change.</summary>
    public int currentPageIndex { get; private set; } = -1;

    /// <summary>The normalised horizontal positions of the pages, 0 to 1.</summary>
    public IReadOnlyList<float> Positions => posList;

    public bool IsMoving => !stopMove;

    protected override bool WantsUpdate => true;

    /// <summary>Computes the page positions; run it once the pages are in place, and again after the component was disabled.</summary>
    public void Init()
    {
        rect = GetComponent<ScrollRect>();
        posList.Clear();
        posList.Add(0f);
        if (rect?.Content is { } content)
        {
            float viewWidth = Node.GetOrAddComponent<RectTransform>().Size.X;
            float hidden = content.Size.X - viewWidth;
            for (int i = 1; i <= content.Node.ChildCount - 2; i++)
            {
                posList.Add(viewWidth * i / hidden);
            }
        }

        posList.Add(1f);
        Log.Info("子预制数量：" + posList.Count.ToString(CultureInfo.InvariantCulture));
        mInit = true;
    }

    public int GetPageCount() => posList.Count;

    /// <summary>Jumps to a page at once; an index without a position is reported and nothing moves.</summary>
    public void pageTo(int index)
    {
        if (index < 0 || index >= posList.Count)
        {
            Log.Warning("页码不存在");
            return;
        }

        if (rect is not null)
        {
            rect.HorizontalNormalizedPosition = posList[index];
        }

        ChangePage(index);
    }

    public void OnBeginDrag(PointerEventData data)
    {
        isDrag = true;
        startDragHorizontal = rect?.HorizontalNormalizedPosition ?? 0f;
    }

    public void OnEndDrag(PointerEventData data)
    {
        float position = rect?.HorizontalNormalizedPosition ?? 0f;
        float carried = position + (position - startDragHorizontal) * sensitivity;
        carried = carried < 0f ? 0f : carried > 1f ? 1f : carried;
        int index = Nearest(carried);
        if (index < mChildCount)
        {
            ChangePage(index);
            targethorizontal = posList[index];
        }
        else
        {
            Log.Warning("由于目标页码和子预制数量不匹配，不做操作：" + index.ToString(CultureInfo.InvariantCulture)
                + "---子预制数量：" + mChildCount.ToString(CultureInfo.InvariantCulture));
        }

        isDrag = false;
        startTime = 0f;
        stopMove = false;
    }

    protected override void Update()
    {
        if (!mInit || isDrag || stopMove || rect is null)
        {
            return;
        }

        startTime += Time.DeltaTime;
        float t = startTime * smooting;
        float position = rect.HorizontalNormalizedPosition;
        rect.HorizontalNormalizedPosition = position + Math.Clamp(t, 0f, 1f) * (targethorizontal - position);
        if (t >= 1f)
        {
            stopMove = true;
        }
    }

    protected override void OnDisable() => mInit = false;

    // The lower index wins a tie.
    private int Nearest(float position)
    {
        int best = 0;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < posList.Count; i++)
        {
            float distance = MathF.Abs(posList[i] - position);
            if (distance < bestDistance)
            {
                best = i;
                bestDistance = distance;
            }
        }

        return best;
    }

    private void ChangePage(int index)
    {
        if (index == currentPageIndex)
        {
            return;
        }

        currentPageIndex = index;
        OnPageChanged?.Invoke(index);
    }
}
