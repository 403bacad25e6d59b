namespace CoilVale.Engine.Canvas.Layout;

/// <summary>
/// Sizes that a node offers to the layout group around it, in canvas units. A negative value means "no
/// opinion": another element on the same node (or the default, 0) decides. Of several elements on one node
/// the highest <see cref="LayoutPriority"/> with an opinion wins; on a tie the largest value.
/// </summary>
public interface ILayoutElement
{
    /// <summary>Called bottom-up (children first) before the widths are read.</summary>
    void CalculateLayoutInputHorizontal();

    /// <summary>Called bottom-up after every width of the tree has been set, before the heights are read.</summary>
    void CalculateLayoutInputVertical();

    float MinWidth { get; }

    float PreferredWidth { get; }

    float FlexibleWidth { get; }

    float MinHeight { get; }

    float PreferredHeight { get; }

    float FlexibleHeight { get; }

    int LayoutPriority { get; }
}
