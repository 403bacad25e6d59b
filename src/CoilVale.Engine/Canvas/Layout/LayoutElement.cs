using CoilVale.Engine.Scene;

namespace CoilVale.Engine.Canvas.Layout;

/// <summary>
/// Sizes written by hand for the layout around a node; a negative value (the default) leaves that size to
/// the node's other elements. With priority 1 it overrides groups and texts on the same node.
/// <see cref="IgnoreLayout"/> takes the node out of its parent's layout.
/// </summary>
public sealed class LayoutElement : Component, ILayoutElement, ILayoutIgnorer
{
    private bool _ignoreLayout;
    private float _minWidth = -1f;
    private float _minHeight = -1f;
    private float _preferredWidth = -1f;
    private float _preferredHeight = -1f;
    private float _flexibleWidth = -1f;
    private float _flexibleHeight = -1f;
    private int _layoutPriority = 1;
    private RectTransform? _rect;

    public RectTransform Rect => _rect ??= Node.GetOrAddComponent<RectTransform>();

    public bool IgnoreLayout { get => _ignoreLayout; set => Set(ref _ignoreLayout, value); }

    public float MinWidth { get => _minWidth; set => Set(ref _minWidth, value); }

    public float MinHeight { get => _minHeight; set => Set(ref _minHeight, value); }

    public float PreferredWidth { get => _preferredWidth; set => Set(ref _preferredWidth, value); }

    public float PreferredHeight { get => _preferredHeight; set => Set(ref _preferredHeight, value); }

    public float FlexibleWidth { get => _flexibleWidth; set => Set(ref _flexibleWidth, value); }

    public float FlexibleHeight { get => _flexibleHeight; set => Set(ref _flexibleHeight, value); }

    public int LayoutPriority { get => _layoutPriority; set => Set(ref _layoutPriority, value); }

    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }

    protected internal override void OnAttached() => _rect = Node.GetOrAddComponent<RectTransform>();

    protected internal override void OnEnable() => SetDirty();

    protected internal override void OnDisable() => SetDirty();

    private void SetDirty()
    {
        if (Node is not null && Node.ActiveInHierarchy)
        {
            LayoutRebuilder.MarkLayoutForRebuild(Rect);
        }
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        SetDirty();
    }
}
