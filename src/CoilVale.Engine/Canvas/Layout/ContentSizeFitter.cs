using CoilVale.Engine.Scene;

namespace CoilVale.Engine.Canvas.Layout;

/// <summary>
/// Sizes its own node to the min or preferred size of its layout elements (a group of children, a text),
/// keeping the anchors, so the rectangle grows around its pivot. Each axis is set apart.
/// </summary>
public sealed class ContentSizeFitter : Component, ILayoutSelfController, IRectSizeListener
{
    private FitMode _horizontalFit;
    private FitMode _verticalFit;
    private RectTransform? _rect;

    public RectTransform Rect => _rect ??= Node.GetOrAddComponent<RectTransform>();

    public FitMode HorizontalFit { get => _horizontalFit; set => Set(ref _horizontalFit, value); }

    public FitMode VerticalFit { get => _verticalFit; set => Set(ref _verticalFit, value); }

    public void SetLayoutHorizontal() => Fit(0, _horizontalFit);

    public void SetLayoutVertical() => Fit(1, _verticalFit);

    public void OnRectSizeChanged() => SetDirty();

    protected internal override void OnAttached() => _rect = Node.GetOrAddComponent<RectTransform>();

    protected internal override void OnEnable() => SetDirty();

    private void Fit(int axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained)
        {
            return;
        }

        float size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(Node, axis) : LayoutUtility.GetPreferredSize(Node, axis);
        if (Rect.Size[axis] != size)
        {
            Rect.SetSizeWithCurrentAnchors(axis, size);
        }
    }

    private void SetDirty()
    {
        if (Node is not null && IsActiveAndEnabled)
        {
            LayoutRebuilder.MarkLayoutForRebuild(Rect);
        }
    }

    private void Set(ref FitMode field, FitMode value)
    {
        if (field == value)
        {
            return;
        }

        field = value;
        SetDirty();
    }
}
