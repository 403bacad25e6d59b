using System.Collections;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Scheduling;

namespace CoilVale.Game.UI;

/// <summary>Moving the ring of slots, wrapping them round, and the snap to the middle.</summary>
public sealed partial class ZFPageView
{
    /// <summary>Slot at a ring index, taken round into 0 … slots − 1.</summary>
    private int SlotIndex(int i) => Mod(i, m_Items.Count);

    /// <summary>Page at a ring index, taken round into 0 … pages − 1.</summary>
    private int PageIndex(int i) => Mod(i, TotalPageNum);

    private static int Mod(int i, int count) => count <= 0 ? 0 : ((i % count) + count) % count;

    /// <summary>Moves every slot by <paramref name="dx"/>, wrapping those that left the view to the other end.</summary>
    private void MoveSlots(float dx)
    {
        int n = m_Items.Count;
        if (n == 0 || TotalPageNum <= 0)
        {
            return;
        }

        float w = mRectWidth, half = w * m_PivotX;
        bool right = dx >= 0f;
        int k = right ? n - 1 : 0;
        // A wrapped slot is moved again when its new place comes up; the bound only guards absurd moves.
        int guard = n * (2 + (int)(MathF.Abs(dx) / MathF.Max(1f, w)) * 2);
        while (k >= 0 && k < n && guard-- > 0)
        {
            var s = m_Items[SlotIndex(LeftPageId + k)];
            SetX(s, X(s) + dx);
            if (right && Rect(s).OffsetMin.X > half)
            {
                SetX(s, X(m_Items[LeftPageId]) - w);
                LeftPageId = SlotIndex(LeftPageId - 1);
                LeftPageIndex = PageIndex(LeftPageIndex - 1);
                int p = PageIndex(LeftPageIndex + k) - 1;
                onItemRender?.Invoke(p == -1 ? TotalPageNum - 1 : p, s);
                continue;
            }

            if (!right && Rect(s).OffsetMax.X < -half)
            {
                SetX(s, X(m_Items[SlotIndex(LeftPageId - 1)]) + w);
                LeftPageId = SlotIndex(LeftPageId + 1);
                LeftPageIndex = PageIndex(LeftPageIndex + 1);
                int p = PageIndex(LeftPageIndex + k) + 1;
                onItemRender?.Invoke(p == TotalPageNum ? 0 : p, s);
                continue;
            }

            int page = PageIndex(LeftPageIndex + k);
            if (page != mCachePageIndex && MathF.Abs(X(s)) < half)
            {
                mCachePageIndex = page;
                CenterPageId = m_Items.IndexOf(s);
                onItemRender?.Invoke(page, s);
            }

            k += right ? -1 : 1;
        }
    }

    private void StartSnap(int offset)
    {
        m_LastMove.Clear();
        this.StartRoutine(Snap(offset));
    }

    /// <summary>Eases the current page to the middle, out quadratically, in game time.</summary>
    private IEnumerator Snap(int offset)
    {
        if (AutoMoving || m_Items.Count == 0)
        {
            yield break;
        }

        AutoMoving = true;
        float w = mRectWidth;
        float distance = -X(m_Items[CenterPageId]) - w * offset;
        float total = w > 0f ? MathF.Abs(distance) / w * SnapSecondsPerPage : 0f;
        double end = Time.GameTime + total;
        int target = PageIndex(mCachePageIndex + offset);
        float moved = 0f;
        while (true)
        {
            double now = Time.GameTime;
            if (now >= end || !AutoMoving)
            {
                if (mCachePageIndex == target && AutoMoving)
                {
                    MoveSlots(-X(m_Items[CenterPageId]));
                }

                AutoMoving = false;
                yield break;
            }

            float r = (float)((end - now) / total);
            float position = distance * Math.Clamp(1f - r * r, 0f, 1f);
            MoveSlots(position - moved);
            moved = position;
            yield return null;
        }
    }

    private static RectTransform Rect(Node slot) => slot.GetOrAddComponent<RectTransform>();

    private static float X(Node slot) => Rect(slot).AnchoredPosition.X;

    private static void SetX(Node slot, float x)
    {
        var rect = Rect(slot);
        rect.AnchoredPosition = rect.AnchoredPosition with { X = x };
    }
}
