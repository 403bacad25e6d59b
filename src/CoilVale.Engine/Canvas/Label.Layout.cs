using CoilVale.Engine.Canvas.Layout;

namespace CoilVale.Engine.Canvas;

/// <summary>
/// A label as a layout element: it asks for its unwrapped width and the height of its lines at the width it
/// gets, so a row of icon and price or a fitted badge follows the text. A change of text or style lays the
/// surrounding layout out again.
/// </summary>
public sealed partial class Label
{
    float ILayoutElement.MinWidth => 0f;

    float ILayoutElement.FlexibleWidth => -1f;

    float ILayoutElement.MinHeight => 0f;

    float ILayoutElement.FlexibleHeight => -1f;

    int ILayoutElement.LayoutPriority => 0;

    void ILayoutElement.CalculateLayoutInputHorizontal()
    {
    }

    void ILayoutElement.CalculateLayoutInputVertical()
    {
    }

    private void OnLayoutInputChanged()
    {
        if (Node is not null && Node.ActiveInHierarchy)
        {
            LayoutRebuilder.MarkLayoutForRebuild(Rect);
        }
    }
}
