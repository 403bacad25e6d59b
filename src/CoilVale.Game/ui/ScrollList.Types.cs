using CoilVale.Engine.Scene;

namespace CoilVale.Game.UI;

/// <summary>The list's enumerations and callbacks.</summary>
public sealed partial class ScrollList
{
    /// <summary>Direction of the lines: columns side by side, or rows stacked downward.</summary>
    public enum Arrangement
    {
        Horizontal = 0,
        Vertical = 1,
    }

    /// <summary>Placement of a row in a vertical list.</summary>
    public enum HorizontalAlign
    {
        Left = 0,
        Middle = 1,
        Right = 2,
    }

    /// <summary>Placement of a column in a horizontal list.</summary>
    public enum VerticalAlign
    {
        Top = 0,
        Middle = 1,
        Bottom = 2,
    }

    /// <summary>Fills the view <paramref name="child"/> with the data of <paramref name="index"/>.</summary>
    public delegate void OnItemRender(int index, Node child);

    /// <summary>Like <see cref="OnItemRender"/>, with the view's cell.</summary>
    public delegate void OnCellForRowAtIndexPath(int index, Node child, UICell? cell);

    public delegate void OnInitScrollList();

    public delegate void OnFirstInitScrollList();
}
