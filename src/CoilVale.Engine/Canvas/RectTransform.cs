using System.Numerics;
using CoilVale.Engine.Scene;

namespace CoilVale.Engine.Canvas;

/// <summary>
/// A rectangle laid out against its parent's: anchors (0..1 of the parent), a pivot (0..1 of itself), the
/// pivot's offset from the anchor point and the size beyond the anchors' span. Units are canvas units
/// (logical pixels of the 1920x1080 screen), y up. Setting any value lays this rectangle and those below it
/// out again at once, so positions read back right after a change are current.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector2 _size;

    public Vector2 AnchorMin { get => _anchorMin; set { _anchorMin = value; Apply(); } }

    public Vector2 AnchorMax { get => _anchorMax; set { _anchorMax = value; Apply(); } }

    public Vector2 Pivot { get => _pivot; set { _pivot = value; Apply(); } }

    public Vector2 AnchoredPosition { get => _anchoredPosition; set { _anchoredPosition = value; Apply(); } }

    public Vector2 SizeDelta { get => _sizeDelta; set { _sizeDelta = value; Apply(); } }

    /// <summary>The laid-out size.</summary>
    public Vector2 Size => _size;

    /// <summary>The rectangle in the node's own space (origin at the pivot).</summary>
    public (Vector2 Min, Vector2 Max) LocalRect => (-_pivot * _size, (Vector2.One - _pivot) * _size);

    /// <summary>Lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var offsetMax = OffsetMax;
            _sizeDelta = offsetMax - value;
            _anchoredPosition = value + _sizeDelta * _pivot;
            Apply();
        }
    }

    /// <summary>Upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var offsetMin = OffsetMin;
            _sizeDelta = value - offsetMin;
            _anchoredPosition = offsetMin + _sizeDelta * _pivot;
            Apply();
        }
    }

    /// <summary>Fills the parent, with optional margins.</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _pivot = new Vector2(0.5f, 0.5f);
        _sizeDelta = new Vector2(-(left + right), -(bottom + top));
        _anchoredPosition = new Vector2((left - right) * 0.5f, (bottom - top) * 0.5f);
        Apply();
    }

    /// <summary>Sets the size along one axis, keeping the anchors (0 = horizontal, 1 = vertical).</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parentSize = ParentSize();
        if (axis == 0)
        {
            _sizeDelta.X = size - parentSize.X * (_anchorMax.X - _anchorMin.X);
        }
        else
        {
            _sizeDelta.Y = size - parentSize.Y * (_anchorMax.Y - _anchorMin.Y);
        }

        Apply();
    }

    /// <summary>
    /// Moves the rectangle so that its pivot lands on a world point. The move goes into the anchored position,
    /// so later layouts keep it (setting the node's position alone lasts only until the next layout).
    /// </summary>
    public void SetWorldPosition(Vector3 world)
    {
        var before = Node.LocalPosition;
        Node.Position = world;
        var delta = Node.LocalPosition - before;
        _anchoredPosition += new Vector2(delta.X, delta.Y);
        Apply();
    }

    /// <summary>World corners: lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var (min, max) = LocalRect;
        corners[0] = Node.TransformPoint(new Vector3(min.X, min.Y, 0));
        corners[1] = Node.TransformPoint(new Vector3(min.X, max.Y, 0));
        corners[2] = Node.TransformPoint(new Vector3(max.X, max.Y, 0));
        corners[3] = Node.TransformPoint(new Vector3(max.X, min.Y, 0));
    }

    /// <summary>Whether a world point lies inside the rectangle (rotation and scale included).</summary>
    public bool ContainsWorldPoint(Vector2 world)
    {
        var local = Node.InverseTransformPoint(new Vector3(world, 0));
        var (min, max) = LocalRect;
        return local.X >= min.X && local.X <= max.X && local.Y >= min.Y && local.Y <= max.Y;
    }

    protected internal override void OnAttached() => Apply();

    protected internal override void OnParentChanged() => Apply();

    /// <summary>Used by layout groups: places the rectangle without touching anchors.</summary>
    internal void SetLayout(Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        _anchoredPosition = anchoredPosition;
        _sizeDelta = sizeDelta;
        Apply();
    }

    /// <summary>
    /// Used by layout groups: pins one axis to the parent's left (x) or top (y) edge and places the rectangle
    /// <paramref name="position"/> units in from that edge with the given size, keeping the pivot.
    /// </summary>
    internal void SetInsetAndSize(int axis, float position, float size)
    {
        float edge = axis == 0 ? 0f : 1f;
        if (axis == 0)
        {
            _anchorMin.X = edge;
            _anchorMax.X = edge;
            _sizeDelta.X = size;
            _anchoredPosition.X = position + size * _pivot.X;
        }
        else
        {
            _anchorMin.Y = edge;
            _anchorMax.Y = edge;
            _sizeDelta.Y = size;
            _anchoredPosition.Y = -position - size * (1f - _pivot.Y);
        }

        Apply();
    }

    private Vector2 ParentSize()
    {
        var parent = Node?.Parent?.GetComponent<RectTransform>();
        if (parent is not null)
        {
            return parent._size;
        }

        return Node?.GetComponent<UICanvas>() is not null
            ? new Vector2(Rendering.ScreenMetrics.Width, Rendering.ScreenMetrics.Height)
            : Vector2.Zero;
    }

    /// <summary>Lays out this rectangle against its parent, then its children.</summary>
    public void Apply()
    {
        if (Node is null)
        {
            return;
        }

        var parent = Node.Parent?.GetComponent<RectTransform>();
        var oldSize = _size;
        if (parent is null)
        {
            if (Node.GetComponent<UICanvas>() is { } canvas)
            {
                _size = new Vector2(Rendering.ScreenMetrics.Width, Rendering.ScreenMetrics.Height);
                canvas.PlaceRoot();
            }
            else
            {
                _size = _sizeDelta;
                Node.LocalPosition = new Vector3(_anchoredPosition, Node.LocalPosition.Z);
            }
        }
        else
        {
            var ps = parent._size;
            var pMin = -parent._pivot * ps;
            _size = ps * (_anchorMax - _anchorMin) + _sizeDelta;
            var anchorRef = pMin + ps * Vector2.Lerp(_anchorMin, _anchorMax, _pivot);
            var p = anchorRef + _anchoredPosition;
            Node.LocalPosition = new Vector3(p, Node.LocalPosition.Z);
        }

        if (oldSize != _size)
        {
            OnSizeChanged();
        }
    }

    private void OnSizeChanged()
    {
        foreach (var c in Node.Components)
        {
            if (c is IRectSizeListener l)
            {
                l.OnRectSizeChanged();
            }
        }

        for (int i = 0; i < Node.ChildCount; i++)
        {
            Node.GetChild(i).GetComponent<RectTransform>()?.Apply();
        }

        Layout.LayoutRebuilder.OnChildSizeChanged(this);
    }
}
