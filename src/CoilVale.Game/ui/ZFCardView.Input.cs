using System.Globalization;
using System.Numerics;
using CoilVale.Engine.Animation.Tweens;
using CoilVale.Engine.Canvas.Events;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Scene;
using CoilVale.Game.Framework;

namespace CoilVale.Game.UI;

/// <summary>Dragging, tapping, the auto-step and flying the top card out and back.</summary>
public sealed partial class ZFCardView : IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerClickHandler
{
    public void OnBeginDrag(PointerEventData data)
    {
        mStartVector2 = data.Position;
        ZFDebug.Log("mStartVector2" + mStartVector2.ToString(null, CultureInfo.InvariantCulture));
    }

    /// <summary>Dragging right brings lower-index cards to the middle.</summary>
    public void OnDrag(PointerEventData data)
    {
        if (mDisableDrag)
        {
            return;
        }

        draging = true;
        lastAutoChangeTime = Now;
        current -= mMoveSpeed * data.Delta.X;
        Refresh(true);
    }

    /// <summary>Settles on the nearest card (a half to the even one).</summary>
    public void OnEndDrag(PointerEventData data)
    {
        if (mDisableDrag)
        {
            return;
        }

        float target = MathF.Round(current, MidpointRounding.ToEven);
        if (current != target)
        {
            TweenCurrent(target, announce: true);
        }

        draging = false;
        lastAutoChangeTime = Now;
    }

    /// <summary>A tap on a side card brings it to the middle, announced once it is there.</summary>
    public void OnPointerClick(PointerEventData data)
    {
        if (draging || data.PressedHit is not { } pressed)
        {
            return;
        }

        if (top is not null && pressed == top.Node)
        {
            return;
        }

        for (int i = 0; i < cards.Count; i++)
        {
            if (pressed.IsChildOf(cards[i].root))
            {
                TweenCurrent(i, announce: false).OnComplete(() => Refresh(true));
                lastAutoChangeTime = Now;
                return;
            }
        }
    }

    protected override void Update()
    {
        if (draging || !m_AutoChangeTop || GetTop() is not { } topCard || Now - lastAutoChangeTime <= AutoChangeSeconds)
        {
            return;
        }

        if (!int.TryParse(topCard.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int k))
        {
            return;
        }

        int next;
        if (autoChangeDirRight)
        {
            next = k + 1;
            if (k + 1 >= Node.ChildCount + 1)
            {
                autoChangeDirRight = false;
                next = k - 1;
            }
        }
        else
        {
            next = k - 1;
            if (k - 1 <= 0)
            {
                autoChangeDirRight = true;
                next = k + 1;
            }
        }

        TweenCurrent(next - 1, announce: true);
        lastAutoChangeTime = Now;
    }

    /// <summary>Flies the top card to a world position and scale, hiding the others and the page markers.</summary>
    public void Move(Vector2 offset, float scale, float duration)
    {
        if (GetTop() is not { } topCard)
        {
            return;
        }

        for (int i = 0; i < Node.ChildCount - 1; i++)
        {
            Node.GetChild(i).SetActive(false);
        }

        pageTemplate?.Parent?.SetActive(false);
        mDisableDrag = true;
        var tweens = EngineHost.Current.Tweens;
        tweens.Move(topCard, new Vector3(offset.X, offset.Y, 0f), duration).SetEase(Ease.Linear);
        tweens.Scale(topCard, scale, duration).SetEase(Ease.Linear);
    }

    /// <summary>Brings the flown card back to the world origin at scale 1, then shows the rest and lays the row out again.</summary>
    public void MoveBack(float duration)
    {
        if (GetTop() is not { } topCard)
        {
            return;
        }

        var tweens = EngineHost.Current.Tweens;
        tweens.Move(topCard, Vector3.Zero, duration).SetEase(Ease.Linear);
        tweens.Scale(topCard, 1f, duration).SetEase(Ease.Linear).OnComplete(() =>
        {
            for (int i = 0; i < Node.ChildCount - 1; i++)
            {
                Node.GetChild(i).SetActive(true);
            }

            pageTemplate?.Parent?.SetActive(true);
            mDisableDrag = false;
            Refresh(true);
        });
    }
}
