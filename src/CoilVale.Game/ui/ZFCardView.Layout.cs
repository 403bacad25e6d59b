using System.Numerics;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Scene;

namespace CoilVale.Game.UI;

/// <summary>Placing the cards by their distance from the current position.</summary>
public sealed partial class ZFCardView
{
    public const float TopAlpha = 1f;
    public const float NeighbourAlpha = 0.7f;
    public const float FarAlpha = 0.5f;

    /// <summary>
    /// Places, scales, orders and fades every card by its distance from <see cref="current"/>; the card within
    /// half a card of it becomes the top card (announced when <paramref name="announce"/>). Nothing while
    /// <see cref="mDisableDrag"/> holds.
    /// </summary>
    public void Refresh(bool announce)
    {
        if (mDisableDrag)
        {
            return;
        }

        int n = cards.Count;
        NormaliseCurrent(n);
        for (int i = 0; i < n; i++)
        {
            PlaceCard(i, n, announce);
        }

        if (m_ChangeAlpha && n > 0)
        {
            FadeCards();
        }
    }

    private void NormaliseCurrent(int n)
    {
        if (!IfLoop)
        {
            // Ordered tests: with no cards the upper end lies below the lower one.
            if (current > n - 1)
            {
                current = n - 1;
            }

            if (current < 0f)
            {
                current = 0f;
            }

            return;
        }

        if (current >= n)
        {
            current = 0f;
        }
        else if (current < -1f)
        {
            current = n - 1;
        }
    }

    private void PlaceCard(int i, int n, bool announce)
    {
        var card = cards[i];
        float c = i - current;
        if (IfLoop)
        {
            // At most n/2 - 1 cards stand on the side of higher indexes; the rest wrap round to the other side.
            int h = n / 2 - 1;
            if (c < 0f && -c > h)
            {
                c = n + c;
            }
            else if (c >= 0f && c > h)
            {
                c -= n;
            }
        }

        float d = MathF.Abs(c);
        if (m_IsScale)
        {
            float s = m_UseCurve ? ScaleCurve?.Evaluate(d) ?? 1f : Math.Clamp(1f - d * m_ReduceScale, 0f, 1f);
            card.root.LocalScale = new Vector3(s, s, s);
        }

        var rect = card.root.GetOrAddComponent<RectTransform>();
        rect.AnchoredPosition = CardPosition(c, d);
        bool isTop = d < 0.5f;
        if (isTop)
        {
            card.root.SiblingIndex = n - 1;
            top = rect;
            if (announce)
            {
                onTopChanged?.Invoke(card.root, i);
            }
        }
        else
        {
            card.root.SiblingIndex = n - 1 - (int)MathF.Ceiling(d);
        }

        SetButtons(card.root, isTop);
    }

    private Vector2 CardPosition(float c, float d)
    {
        if (!m_UseCurve)
        {
            return offset * c;
        }

        float factor = PosCurve?.Evaluate(d) ?? d;
        return c > 0f ? offset * factor : c < 0f ? -(offset * factor) : Vector2.Zero;
    }

    private void SetButtons(Node card, bool on)
    {
        _buttons.Clear();
        card.GetComponentsInChildren(_buttons, includeInactive: true);
        foreach (var button in _buttons)
        {
            if (button.Interactable)
            {
                button.Enabled = on;
            }
        }

        _buttons.Clear();
    }

    private void FadeCards()
    {
        int a = 0;
        for (int i = 0; i < cards.Count; i++)
        {
            if (top is not null && cards[i].root == top.Node)
            {
                a = i;
                break;
            }
        }

        for (int i = 0; i < cards.Count; i++)
        {
            int distance = Math.Abs(i - a);
            cards[i].root.GetOrAddComponent<CanvasGroup>().Alpha =
                distance == 0 ? TopAlpha : distance == 1 ? NeighbourAlpha : FarAlpha;
        }
    }
}
