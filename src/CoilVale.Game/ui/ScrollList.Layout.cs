using System.Numerics;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Scene;

namespace CoilVale.Game.UI;

/// <summary>Fitting the template to the view, laying the list out and sizing the content.</summary>
public sealed partial class ScrollList
{
    /// <summary>Takes a new template, fits it and its spacing to the view and lays the list out again; none is ignored.</summary>
    public void SetItem(Node? child)
    {
        if (child is null)
        {
            return;
        }

        item = child;
        var rect = child.GetOrAddComponent<RectTransform>();
        rect.AnchorMin = TopLeft;
        rect.AnchorMax = TopLeft;
        rect.Pivot = TopLeft;
        rect.AnchoredPosition = Vector2.Zero;
        mItemSize = rect.Size;
        if (arrangement == Arrangement.Vertical)
        {
            FitAcross(ref mItemSize.X, ref mItemSize.Y, viewPort.X, columuSpace, marginLeft + marginRight, out float space);
            columuSpace = space;
        }
        else if (arrangement == Arrangement.Horizontal)
        {
            FitAcross(ref mItemSize.Y, ref mItemSize.X, viewPort.Y, rowSpace, marginTop + marginBottom, out float space);
            rowSpace = space;
        }

        ReBuild();
    }

    // Across the lines: one item per line is only narrowed to the room; several shrink to fit, or spread their
    // gaps over the whole room when they are narrower (with auto layout).
    private void FitAcross(ref float across, ref float along, float room, float gap, float margins, out float newGap)
    {
        newGap = gap;
        int n = maxPerLine;
        float avail = (room - gap * (n - 1) - margins) / n;
        if (n < 2)
        {
            if (across > avail)
            {
                across = avail;
            }

            return;
        }

        if (!IsAutoLayout)
        {
            return;
        }

        if (across > avail)
        {
            along = along * avail / across;
            across = avail;
        }
        else if (across < avail)
        {
            newGap = (room - across * n - margins) / (n - 1);
        }
    }

    /// <summary>Takes every view back, computes the lines and the first item's place, and renders from the top.</summary>
    public void ReBuild()
    {
        if (mScrollRect is null || mContent is null || item is null)
        {
            return;
        }

        mItems.Clear();
        var content = mContent.Node;
        for (int i = 0; i < content.ChildCount; i++)
        {
            content.GetChild(i).SetActive(false);
        }

        float w = mItemSize.X, h = mItemSize.Y, vw = viewPort.X, vh = viewPort.Y;
        int n = maxPerLine;
        if (arrangement == Arrangement.Vertical)
        {
            mTotalCount = (int)MathF.Floor((vh + h) / (h + rowSpace)) + 1;
            mStartPos = new Vector2(RowStartX(w, n, vw), -marginTop);
        }
        else if (arrangement == Arrangement.Horizontal)
        {
            int k = (int)MathF.Floor((vw + w) / (w + columuSpace));
            mTotalCount = k + 1;
            mStartPos = new Vector2(marginLeft, ColumnStartY(h, n, vh));
            if (verticalAlign == VerticalAlign.Middle && HorizontalCenter && childCount < k)
            {
                mStartPos.X = vw / 2f - (w * childCount + columuSpace * (childCount - 1)) / 2f;
            }
        }
        else
        {
            mTotalCount = 0;
        }

        SetChildCount(childCount, false);
        BackTop();
        var valueChanged = mScrollRect.ValueChanged;
        valueChanged.RemoveAllListeners();
        _onValueChanged ??= OnValueChanged;
        valueChanged.AddListener(_onValueChanged);
    }

    private float RowStartX(float w, int n, float vw) => horizontalAlign switch
    {
        HorizontalAlign.Left => marginLeft,
        HorizontalAlign.Middle => vw / 2f - (w * n + columuSpace * (n - 1)) / 2f,
        HorizontalAlign.Right => vw - marginRight - w * n - columuSpace * (n - 1),
        _ => 0f,
    };

    private float ColumnStartY(float h, int n, float vh) => verticalAlign switch
    {
        VerticalAlign.Top => -marginTop,
        VerticalAlign.Middle => -(vh / 2f - (h * n + rowSpace * (n - 1)) / 2f),
        VerticalAlign.Bottom => -(vh - marginBottom - h * n - rowSpace * (n - 1)),
        _ => 0f,
    };

    /// <summary>
    /// Sets the number of data items, makes the views still missing, sizes the content (keeping the scroll
    /// position inside it) and renders the window again. Before the list is laid out the count is only kept.
    /// <paramref name="forceRender"/> has no effect: the window is always rendered again.
    /// </summary>
    public void SetChildCount(int value, bool forceRender)
    {
        int before = childCount;
        childCount = value < 0 ? 0 : value;
        if (mTotalCount <= 0)
        {
            return;
        }

        int n = maxPerLine;
        int wanted = Math.Min(value, n * mTotalCount);
        while (mItems.Count < wanted)
        {
            int p = mItems.Count;
            var view = CreateItem(p);
            PlaceAt(view, p);
        }

        if (mContent is null)
        {
            return;
        }

        SizeContent();
        UpdateRectItem(GetCurLineIndex(), true);
        if (value >= 1 && before == 0)
        {
            onFirstInitScrollList?.Invoke();
        }
    }

    private void SizeContent()
    {
        var content = mContent!;
        int n = maxPerLine;
        int lines = (childCount + n - 1) / n;
        float w = mItemSize.X, h = mItemSize.Y, vw = viewPort.X, vh = viewPort.Y;
        var position = content.AnchoredPosition;
        if (arrangement == Arrangement.Vertical)
        {
            float height = marginTop + marginBottom + h * lines + rowSpace * (lines - 1) + AddContentY;
            content.SizeDelta = new Vector2(vw, height);
            if (height > vh && position.Y > height - vh)
            {
                content.AnchoredPosition = position with { Y = height - vh };
            }
        }
        else
        {
            float width = marginLeft + marginRight + w * lines + columuSpace * (lines - 1);
            content.SizeDelta = new Vector2(width, vh + AddContentY);
            if (width > vw && position.X < vw - width)
            {
                content.AnchoredPosition = position with { X = vw - width };
            }
        }
    }

    private Node CreateItem(int p)
    {
        var content = mContent!.Node;
        Node view;
        if (p < content.ChildCount)
        {
            view = content.GetChild(p);
        }
        else
        {
            view = item!.Clone(content);
            view.LocalScale = Vector3.One;
        }

        view.Name = IndexNames.Of(p);
        mItems.Add(view);
        var rect = view.GetOrAddComponent<RectTransform>();
        rect.AnchorMin = TopLeft;
        rect.AnchorMax = TopLeft;
        rect.Pivot = TopLeft;
        rect.SizeDelta = mItemSize;
        return view;
    }

    /// <summary>Puts a view at the place of data index <paramref name="index"/>.</summary>
    private void PlaceAt(Node view, int index)
    {
        int n = maxPerLine;
        int line = index / n, slot = index % n;
        float w = mItemSize.X, h = mItemSize.Y;
        mTempVector2 = arrangement == Arrangement.Vertical
            ? new Vector2(slot * (w + columuSpace), -line * (h + rowSpace))
            : new Vector2(line * (w + columuSpace), -slot * (h + rowSpace));
        view.GetOrAddComponent<RectTransform>().AnchoredPosition = mStartPos + mTempVector2;
    }
}
