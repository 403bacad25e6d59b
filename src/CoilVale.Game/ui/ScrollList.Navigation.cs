using System.Numerics;

namespace CoilVale.Game.UI;

/// <summary>Moving the list to its ends or to an item, and adding or removing one item.</summary>
public sealed partial class ScrollList
{
    /// <summary>Moves the content to its start and renders from line 0.</summary>
    public void BackTop()
    {
        if (mContent is null)
        {
            return;
        }

        mContent.AnchoredPosition = Vector2.Zero;
        UpdateRectItem(0, true);
    }

    /// <summary>Moves the content to its end and renders the last lines.</summary>
    public void BackBottom()
    {
        if (mContent is null)
        {
            return;
        }

        var size = mContent.Size;
        mContent.AnchoredPosition = arrangement == Arrangement.Vertical
            ? new Vector2(0f, size.Y - viewPort.Y)
            : new Vector2(viewPort.X - size.X, 0f);
        int n = maxPerLine;
        UpdateRectItem((childCount + n - 1) / n + 1 - mTotalCount, true);
    }

    /// <summary>Scrolls so that the item's line comes first in the view; <paramref name="ani"/> has no effect. An empty list does nothing.</summary>
    public void JumpToViewItem(int index, bool ani)
    {
        if (mScrollRect is null || childCount == 0)
        {
            return;
        }

        int n = maxPerLine;
        int line = index / n;
        int lines = (childCount + n - 1) / n;
        float share = (float)line / lines;
        if (arrangement == Arrangement.Vertical)
        {
            mScrollRect.VerticalNormalizedPosition = 1f - share;
        }
        else
        {
            mScrollRect.HorizontalNormalizedPosition = share;
        }
    }

    /// <summary>
    /// Scrolls so that the item's line stands at <paramref name="align"/> between the start of the view (0) and
    /// its end (1), within the content, and renders.
    /// </summary>
    public void JumpToViewItem(int index, float align)
    {
        if (mContent is null)
        {
            return;
        }

        align = align < 0f ? 0f : align > 1f ? 1f : align;
        int line = index / maxPerLine;
        var size = mContent.Size;
        if (arrangement == Arrangement.Vertical)
        {
            float step = mItemSize.Y + rowSpace;
            float y = step * line + align * (step - viewPort.Y) + marginTop;
            // Ordered tests, not a clamp: a list shorter than its view has an end below its start.
            if (y < 0f)
            {
                y = 0f;
            }
            else if (y > size.Y - viewPort.Y)
            {
                y = size.Y - viewPort.Y;
            }

            mContent.AnchoredPosition = new Vector2(0f, y);
        }
        else
        {
            float step = mItemSize.X + columuSpace;
            float x = -marginLeft - (step * line + align * (step - viewPort.X));
            if (x < viewPort.X - size.X)
            {
                x = viewPort.X - size.X;
            }
            else if (x > 0f)
            {
                x = 0f;
            }

            mContent.AnchoredPosition = new Vector2(x, 0f);
        }

        UpdateRectItem(GetCurLineIndex(), true);
    }

    /// <summary>One more item; the caller has changed its data first. A negative index is ignored.</summary>
    public void AddChild(int index)
    {
        if (index < 0)
        {
            return;
        }

        SetChildCount(childCount + 1, false);
    }

    /// <summary>One item fewer; the caller has changed its data first. An index outside the list is ignored.</summary>
    public void RemoveChild(int index)
    {
        if (index < 0 || index >= childCount)
        {
            return;
        }

        SetChildCount(childCount - 1, false);
    }
}
