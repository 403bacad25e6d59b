/*
 * Moves the content when no finger holds it and keeps the rectangles that dragging and the
 * normalised positions rely on. Each LateUpdate refreshes the bounds, glides or springs each axis,
 * measures the drag speed, and then raises ValueChanged if anything differs from the stored
 * previous step. UpdateBounds must run before CalculateOffset or a bounds comparison, because both
 * read its fields. SetContentAnchoredPosition refreshes them again after a move.
 */
using System.Numerics;
using CoilVale.Engine.Scheduling;

namespace CoilVale.Engine.Canvas;

/// <summary>Gliding, the elastic pull, and the bounds of view and content in the viewport's space.</summary>
public sealed partial class ScrollRect
{
    // Offsets and speeds below these count as none (canvas units, units per second).
    private const float OffsetEpsilon = 0.001f;
    private const float RestSpeed = 1f;

    // The wheel pulls back more gently than a released drag.
    private const float WheelElasticityFactor = 3f;

    // How quickly the measured drag speed follows the finger (per second).
    private const float DragVelocityFollow = 10f;

    /// <summary>
    /// Canvas units per second, each axis on its own. Measured during a drag, then used up by
    /// Glide.
    /// </summary>
    private Vector2 _velocity;
    private bool _scrolling;
    private Vector2 _viewMin;
    private Vector2 _viewMax;
    /// <summary>
    /// Not always the true edges: UpdateBounds widens these on an axis where the content is smaller
    /// than the view.
    /// </summary>
    private Vector2 _contentMin;
    private Vector2 _contentMax;
    /// <summary>
    /// State at the last reported change, which LateUpdate compares with the present one.
    /// </summary>
    private Vector2 _prevPosition;
    private Vector2 _prevViewMin;
    private Vector2 _prevViewMax;
    private Vector2 _prevContentMin;
    private Vector2 _prevContentMax;

    protected internal override void LateUpdate()
    {
        var content = Content;
        if (content is null)
        {
            return;
        }

        UpdateBounds();
        float dt = Time.UnscaledDeltaTime;
        var offset = CalculateOffset(Vector2.Zero);
        // While a finger drags, OnDrag alone places the content, so the spring does not fight it.
        if (!_dragging && (offset != Vector2.Zero || _velocity != Vector2.Zero))
        {
            var position = content.AnchoredPosition;
            for (int axis = 0; axis < 2; axis++)
            {
                position[axis] = Glide(position[axis], offset[axis], axis, dt);
            }

            if (MovementType == ScrollMovement.Clamped)
            {
                // A glide step may run past an end, so the overshoot is taken off before the move
                // is made.
                position += CalculateOffset(position - content.AnchoredPosition);
            }

            SetContentAnchoredPosition(position);
        }

        if (_dragging && Inertia)
        {
            // Needs the previous step's position, so it must come before UpdatePrevData.
            var measured = (content.AnchoredPosition - _prevPosition) / dt;
            // Blending evens out jerky finger movement. At dt 0.016 the speed closes 16% of the
            // gap to the measured one; from 0.1 s up it takes the measured speed whole.
            _velocity = Vector2.Lerp(_velocity, measured, MathF.Min(1f, dt * DragVelocityFollow));
        }

        if (_viewMin != _prevViewMin || _viewMax != _prevViewMax || _contentMin != _prevContentMin
            || _contentMax != _prevContentMax || content.AnchoredPosition != _prevPosition)
        {
            // Stored before the listeners run, so content moved by a listener counts as a new
            // change in the next step.
            UpdatePrevData();
            ValueChanged.Invoke(NormalizedPosition, Node);
        }

        _scrolling = false;
    }

    /// <summary>
    /// Next position on one axis. The elastic pull goes first and works even without inertia;
    /// otherwise the speed decays, or drops to zero when inertia is off.
    /// </summary>
    private float Glide(float position, float offset, int axis, float dt)
    {
        if (MovementType == ScrollMovement.Elastic && offset != 0f)
        {
            float speed = _velocity[axis];
            float smoothTime = _scrolling ? Elasticity * WheelElasticityFactor : Elasticity;
            float next = SmoothDamp(position, position + offset, ref speed, smoothTime, dt);
            _velocity[axis] = MathF.Abs(speed) < RestSpeed ? 0f : speed;
            return next;
        }

        if (Inertia)
        {
            // The power of dt makes the decay independent of frame rate: at a rate of 0.135, a
            // speed of 1000 is 135 after one second, however many steps that took.
            float speed = _velocity[axis] * MathF.Pow(DecelerationRate, dt);
            _velocity[axis] = MathF.Abs(speed) < RestSpeed ? 0f : speed;
            return position + _velocity[axis] * dt;
        }

        _velocity[axis] = 0f;
        return position;
    }

    /// <summary>
    /// Requires content to be present. A locked axis keeps its current coordinate, whatever the
    /// caller worked out.
    /// </summary>
    private void SetContentAnchoredPosition(Vector2 position)
    {
        var content = Content!;
        var current = content.AnchoredPosition;
        if (!Horizontal)
        {
            position.X = current.X;
        }

        if (!Vertical)
        {
            position.Y = current.Y;
        }

        if (position != current)
        {
            content.AnchoredPosition = position;
            UpdateBounds();
        }
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, must move back to be in range.</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (MovementType == ScrollMovement.Unrestricted)
        {
            return offset;
        }

        // UpdateBounds makes the content at least as large as the view, so beyond rounding only
        // one end can show a gap. With the view starting at X 0 and the moved content at 30, the
        // offset is -30.
        var min = _contentMin + delta;
        var max = _contentMax + delta;
        if (Horizontal)
        {
            float minOffset = _viewMin.X - min.X;
            float maxOffset = _viewMax.X - max.X;
            if (minOffset < -OffsetEpsilon)
            {
                offset.X = minOffset;
            }
            else if (maxOffset > OffsetEpsilon)
            {
                offset.X = maxOffset;
            }
        }

        if (Vertical)
        {
            float minOffset = _viewMin.Y - min.Y;
            float maxOffset = _viewMax.Y - max.Y;
            if (maxOffset > OffsetEpsilon)
            {
                offset.Y = maxOffset;
            }
            else if (minOffset < -OffsetEpsilon)
            {
                offset.Y = minOffset;
            }
        }

        return offset;
    }

    /// <summary>
    /// The view's and the content's rectangles in the viewport's space. Content smaller than the view is
    /// treated as if it filled the view around its pivot, so a short list rests at its top (or left).
    /// </summary>
    private void UpdateBounds()
    {
        var view = Viewport;
        (_viewMin, _viewMax) = view.LocalRect;
        var content = Content;
        if (content is null)
        {
            _contentMin = _viewMin;
            _contentMax = _viewMax;
            return;
        }

        var (cMin, cMax) = content.LocalRect;
        var toView = content.Node.WorldMatrix * Invert(view.Node.WorldMatrix);
        // All four corners are transformed because a rotated content can have any of them as its
        // extreme.
        var a = Vector2.Transform(cMin, toView);
        var b = Vector2.Transform(cMax, toView);
        var c = Vector2.Transform(new Vector2(cMin.X, cMax.Y), toView);
        var d = Vector2.Transform(new Vector2(cMax.X, cMin.Y), toView);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        var size = max - min;
        var center = (min + max) * 0.5f;
        var viewSize = _viewMax - _viewMin;
        var pivot = content.Pivot;
        for (int axis = 0; axis < 2; axis++)
        {
            float excess = viewSize[axis] - size[axis];
            if (excess > 0f)
            {
                // Shifts the centre so that growing the rectangle keeps the pivot in place. View
                // 0..400, content 300..400, pivot Y 1: the excess is 300, the centre goes from 350
                // to 200, and the result is 0..400.
                center[axis] -= excess * (pivot[axis] - 0.5f);
                size[axis] = viewSize[axis];
            }
        }

        _contentMin = center - size * 0.5f;
        _contentMax = center + size * 0.5f;
    }

    private void UpdatePrevData()
    {
        _prevPosition = Content?.AnchoredPosition ?? Vector2.Zero;
        _prevViewMin = _viewMin;
        _prevViewMax = _viewMax;
        _prevContentMin = _contentMin;
        _prevContentMax = _contentMax;
    }

    /// <summary>
    /// A matrix without an inverse, such as one with zero scale, gives the identity, so the bounds
    /// do not turn into NaN.
    /// </summary>
    private static Matrix4x4 Invert(Matrix4x4 m) => Matrix4x4.Invert(m, out var inverse) ? inverse : Matrix4x4.Identity;

    /// <summary>A critically damped spring step towards <paramref name="target"/> (no speed cap).</summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        // Keeps the division below finite when the smoothing time is zero.
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        // Approximates exp(-x) and stays between 0 and 1 for long steps too, so the spring does
        // not blow up. From 0 to 100 at rest, with smoothTime 0.1 and dt 0.016, x is 0.32, decay
        // about 0.726 and the output about 4.1.
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * decay;
        float output = target + (change + temp) * decay;
        // True when the step reached or crossed the target; stopping there prevents swinging past
        // it.
        if (target - current > 0f == output > target)
        {
            output = target;
            velocity = 0f;
        }

        return output;
    }
}
