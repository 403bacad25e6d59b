namespace CoilVale.Engine.Canvas.Layout;

/// <summary>
/// Places rectangles during a layout pass: all widths of a tree are set (top-down) before any height, so a
/// height may depend on a width (wrapped text) but never the other way round.
/// </summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();

    void SetLayoutVertical();
}
