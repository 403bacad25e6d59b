using System.Numerics;
using CoilVale.Engine.Scene;

namespace CoilVale.Game.UI;

/// <summary>Rendering the window of visible indices, and following the scroll view.</summary>
public sealed partial class ScrollList
{
    /// <summary>Renders the window of the current scroll position again, every view filled anew.</summary>
    public void RefreshViewItem() => UpdateRectItem(GetCurLineIndex(), true);

    /// <summary>The first line whose views show at the current scroll position.</summary>
    public int GetCurLineIndex()
    {
        if (mContent is null)
        {
            return 0;
        }

        var position = mContent.AnchoredPosition;
        float a;
        float pitch;
        if (arrangement == Arrangement.Vertical)
        {
            a = position.Y - marginTop + rowSpace;
            pitch = mItemSize.Y + rowSpace;
        }
        else if (arrangement == Arrangement.Horizontal)
        {
            a = -position.X - marginLeft + columuSpace;
            pitch = mItemSize.X + columuSpace;
        }
        else
        {
            return 0;
        }

        return a < 0f ? 0 : (int)MathF.Floor(a / pitch);
    }

    private void OnValueChanged(Vector2 position)
    {
        int line = GetCurLineIndex();
        if (line != mScrollLineIndex)
        {
            UpdateRectItem(line, false);
        }
    }

    /// <summary>
    /// Shows the indices of the lines from <paramref name="curLineIndex"/> on: views outside the window are
    /// hidden and handed to the indices that have none; with <paramref name="forceRender"/> every view in the
    /// window is filled again.
    /// </summary>
    private void UpdateRectItem(int curLineIndex, bool forceRender)
    {
        if (curLineIndex < 0)
        {
            return;
        }

        int n = maxPerLine;
        mStartIndex = curLineIndex * n;
        mEndIndex = Math.Min(n * (curLineIndex + mTotalCount), childCount);
        SortViews();
        int nextFree = 0;
        for (int i = mStartIndex; i < mEndIndex; i++)
        {
            if (!mContains.TryGetValue(i, out int held))
            {
                if (nextFree >= mOutOfContains.Count)
                {
                    continue;
                }

                var view = mItems[mOutOfContains[nextFree++]];
                view.SetActive(true);
                PlaceAt(view, i);
                ApplySort(view, i, curLineIndex);
                view.Name = IndexNames.Of(i);
                Render(view, i);
            }
            else if (forceRender || (ForceRender && mHideIdxItems.Contains(i)))
            {
                var view = mItems[held];
                ApplySort(view, i, curLineIndex);
                Render(view, i);
            }
        }

        mScrollLineIndex = curLineIndex;
        mHideIdxItems.Clear();
        mContains.Clear();
        mOutOfContains.Clear();
    }

    // Splits the views into those inside the window (kept where they are) and free ones (hidden).
    private void SortViews()
    {
        for (int p = 0; p < mItems.Count; p++)
        {
            var view = mItems[p];
            int index = IndexNames.Parse(view.Name);
            if (index < mStartIndex || index >= mEndIndex)
            {
                mOutOfContains.Add(p);
                view.SetActive(false);
                continue;
            }

            if (!view.ActiveSelf)
            {
                mHideIdxItems.Add(index);
            }

            view.SetActive(true);
            mContains[index] = p;
        }
    }

    private void ApplySort(Node view, int index, int curLineIndex)
    {
        if (!IsSort)
        {
            return;
        }

        if (curLineIndex < mScrollLineIndex)
        {
            view.SiblingIndex = index - mStartIndex;
        }
        else
        {
            view.SetAsLastSibling();
        }
    }

    private void Render(Node view, int index)
    {
        onItemRender?.Invoke(index, view);
        OnCellForRowAtIndex(view, index);
    }

    private void OnCellForRowAtIndex(Node child, int idx)
    {
        if (onCellForRowAtIndexPath is null)
        {
            return;
        }

        if (!mListCells.TryGetValue(child.Id, out var cell))
        {
            cell = child.GetComponent<UICell>();
            mListCells[child.Id] = cell;
        }

        onCellForRowAtIndexPath(idx, child, cell);
    }
}
