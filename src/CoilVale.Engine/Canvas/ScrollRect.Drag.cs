/*
 * Turns pointer and wheel events into moves of the content. A drag records where the finger
 * pressed and where the content stood, then places the content from those two anchors on each
 * move. Both paths refresh the bounds first, since CalculateOffset works from them, and finish in
 * SetContentAnchoredPosition, which keeps locked axes still. The glide after release happens in
 * LateUpdate.
 */
using System.Numerics;
using CoilVale.Engine.Canvas.Events;

namespace CoilVale.Engine.Canvas;

/// <summary>Dragging and the wheel: one finger at a time moves the content.</summary>
public sealed partial class ScrollRect : IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private const int NoPointer = int.MinValue;

    private bool _dragging;
    private int _dragPointer = NoPointer;
    private Vector2 _pointerStartLocal;
    private Vector2 _contentStartPosition;

    /// <summary>A finger on a gliding list holds it still.</summary>
    public void OnInitializePotentialDrag(PointerEventData data)
    {
        // Skipped during a drag, so a second finger does not wipe the speed being measured for the
        // glide.
        if (IsActiveAndEnabled && !_dragging)
        {
            _velocity = Vector2.Zero;
        }
    }

    public void OnBeginDrag(PointerEventData data)
    {
        var content = Content;
        if (!IsActiveAndEnabled || content is null || _dragging)
        {
            return;
        }

        UpdateBounds();
        // Anchored at the press point, not the current one, so travel made before the drag began
        // is not lost.
        _pointerStartLocal = ToViewport(data.PressPosition, data);
        _contentStartPosition = content.AnchoredPosition;
        _dragging = true;
        _dragPointer = data.PointerId;
    }

    public void OnDrag(PointerEventData data)
    {
        var content = Content;
        if (!_dragging || data.PointerId != _dragPointer || content is null || !IsActiveAndEnabled)
        {
            return;
        }

        UpdateBounds();
        var position = _contentStartPosition + (ToViewport(data.Position, data) - _pointerStartLocal);
        // The bounds describe the content where it is now, so the offset is asked for the move
        // still to be made.
        var offset = CalculateOffset(position - content.AnchoredPosition);
        position += offset;
        if (MovementType == ScrollMovement.Elastic)
        {
            // Past an end the content follows the finger less and less.
            if (offset.X != 0f)
            {
                position.X -= RubberDelta(offset.X, _viewMax.X - _viewMin.X);
            }

            if (offset.Y != 0f)
            {
                position.Y -= RubberDelta(offset.Y, _viewMax.Y - _viewMin.Y);
            }
        }

        SetContentAnchoredPosition(position);
    }

    public void OnEndDrag(PointerEventData data)
    {
        // Other fingers do not end the drag. The speed is left alone, so LateUpdate can glide on
        // from it.
        if (data.PointerId != _dragPointer)
        {
            return;
        }

        _dragging = false;
        _dragPointer = NoPointer;
    }

    /// <summary>Wheel steps away from the player scroll towards the top (or, sideways only, towards the start).</summary>
    public void OnScroll(PointerEventData data)
    {
        var content = Content;
        if (!IsActiveAndEnabled || content is null)
        {
            return;
        }

        UpdateBounds();
        float steps = data.ScrollDelta;
        var delta = Vector2.Zero;
        if (Vertical)
        {
            delta.Y = -steps;
        }
        else if (Horizontal)
        {
            delta.X = steps;
        }

        var position = content.AnchoredPosition + delta * ScrollSensitivity;
        if (MovementType == ScrollMovement.Clamped)
        {
            position += CalculateOffset(position - content.AnchoredPosition);
        }

        // Holds until the end of the next LateUpdate, where it softens the elastic pull.
        _scrolling = true;
        SetContentAnchoredPosition(position);
    }

    private Vector2 ToViewport(Vector2 screen, PointerEventData data)
    {
        var world = data.Camera is { } cam ? cam.ScreenToWorld(screen) : screen;
        var local = Viewport.Node.InverseTransformPoint(new Vector3(world, 0f));
        return new Vector2(local.X, local.Y);
    }

    /// <summary>
    /// Distance past the end that the content really moves; it nears viewSize but does not reach
    /// it. Pulled 100 past a view of 400: 1 - 1 / 1.1375 is about 0.121, giving about 48. The sign
    /// follows the offset.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize)
    {
        if (viewSize <= 0f)
        {
            return overStretching;
        }

        return (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);
    }
}
