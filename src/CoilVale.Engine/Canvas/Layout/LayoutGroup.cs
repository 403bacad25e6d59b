using CoilVale.Engine.Scene;

namespace CoilVale.Engine.Canvas.Layout;

/// <summary>
/// Places the node's children inside its rectangle less the padding. Children that are inactive, have no
/// rectangle or ignore layout are skipped. The layout runs again at once when children are added, removed,
/// reordered, shown or hidden, when the node or a child changes size, and when a setting changes. Placed
/// children are pinned to the group's upper-left corner; units are canvas units.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutElement, ILayoutController, IChildrenChangedListener, IRectSizeListener
{
    private readonly float[] _totalMin = new float[2];
    private readonly float[] _totalPreferred = new float[2];
    private readonly float[] _totalFlexible = new float[2];
    private float _paddingLeft;
    private float _paddingRight;
    private float _paddingTop;
    private float _paddingBottom;
    private LayoutAlignment _childAlignment;
    private RectTransform? _rect;

    public RectTransform Rect => _rect ??= Node.GetOrAddComponent<RectTransform>();

    public float PaddingLeft { get => _paddingLeft; set => Set(ref _paddingLeft, value); }

    public float PaddingRight { get => _paddingRight; set => Set(ref _paddingRight, value); }

    public float PaddingTop { get => _paddingTop; set => Set(ref _paddingTop, value); }

    public float PaddingBottom { get => _paddingBottom; set => Set(ref _paddingBottom, value); }

    /// <summary>Where children that do not fill the group sit.</summary>
    public LayoutAlignment ChildAlignment { get => _childAlignment; set => Set(ref _childAlignment, value); }

    public float MinWidth => _totalMin[0];

    public float PreferredWidth => _totalPreferred[0];

    public float FlexibleWidth => _totalFlexible[0];

    public float MinHeight => _totalMin[1];

    public float PreferredHeight => _totalPreferred[1];

    public float FlexibleHeight => _totalFlexible[1];

    public int LayoutPriority => 0;

    /// <summary>The children placed by the last pass, in child order.</summary>
    protected List<RectTransform> RectChildren { get; } = [];

    protected float PaddingOf(int axis) => axis == 0 ? _paddingLeft + _paddingRight : _paddingTop + _paddingBottom;

    public virtual void CalculateLayoutInputHorizontal() => CollectChildren();

    public abstract void CalculateLayoutInputVertical();

    public abstract void SetLayoutHorizontal();

    public abstract void SetLayoutVertical();

    /// <summary>Lays the group out again now.</summary>
    public void SetDirty()
    {
        if (Node is not null && IsActiveAndEnabled)
        {
            LayoutRebuilder.MarkLayoutForRebuild(Rect);
        }
    }

    protected internal override void OnAttached() => _rect = Node.GetOrAddComponent<RectTransform>();

    protected internal override void OnEnable() => SetDirty();

    protected internal override void OnDisable()
    {
        // The parent's group, if any, no longer sees this node's sizes.
        if (Node.ActiveInHierarchy)
        {
            LayoutRebuilder.MarkLayoutForRebuild(Rect);
        }
    }

    protected internal override void OnParentChanged() => SetDirty();

    public void OnChildrenChanged() => SetDirty();

    public void OnRectSizeChanged() => SetDirty();

    protected void SetLayoutInputForAxis(float min, float preferred, float flexible, int axis)
    {
        _totalMin[axis] = min;
        _totalPreferred[axis] = preferred;
        _totalFlexible[axis] = flexible;
    }

    protected float TotalMin(int axis) => _totalMin[axis];

    protected float TotalPreferred(int axis) => _totalPreferred[axis];

    protected float TotalFlexible(int axis) => _totalFlexible[axis];

    /// <summary>0 for left/upper, 0.5 for centre, 1 for right/lower.</summary>
    protected float AlignmentOnAxis(int axis) =>
        axis == 0 ? ((int)_childAlignment % 3) * 0.5f : ((int)_childAlignment / 3) * 0.5f;

    /// <summary>Distance from the left (or top) edge at which a block of the given size starts, by the alignment.</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        float required = requiredSpaceWithoutPadding + PaddingOf(axis);
        float surplus = Rect.Size[axis] - required;
        return (axis == 0 ? _paddingLeft : _paddingTop) + surplus * AlignmentOnAxis(axis);
    }

    protected static void SetChildAlongAxis(RectTransform child, int axis, float position, float size) =>
        child.SetInsetAndSize(axis, position, size);

    protected void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        SetDirty();
    }

    private void CollectChildren()
    {
        RectChildren.Clear();
        for (int i = 0; i < Node.ChildCount; i++)
        {
            var child = Node.GetChild(i);
            if (!child.ActiveSelf || child.IsDestroyed || child.GetComponent<RectTransform>() is not { } rect || Ignores(child))
            {
                continue;
            }

            RectChildren.Add(rect);
        }
    }

    private static bool Ignores(Node child)
    {
        var components = child.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is ILayoutIgnorer { IgnoreLayout: true } && LayoutUtility.Takes(components[i]))
            {
                return true;
            }
        }

        return false;
    }
}
