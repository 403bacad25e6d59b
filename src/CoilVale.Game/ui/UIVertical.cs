/*
 * Gives the base strip list its vertical geometry: content size, cell of an index and scroll
 * measures. SizeContent computes only the height and reuses m_rectWidth, so the width must be set
 * first.
 */
using System.Numerics;

namespace CoilVale.Game.UI;

/// <summary>A recycling grid that scrolls vertically and fills each row from left to right.</summary>
public sealed class UIVertical : UIStripList
{
    /// <summary>Number of rows the data fills.</summary>
    public int rowSum { get; private set; }

    protected override void SizeAcross() => m_rectWidth = columnCount * itemWidth;

    protected override void SizeAcrossWithGaps() => m_rectWidth = (columnCount - 1) * (offsetX + itemWidth);

    protected override void SizeContent(int count)
    {
        // Rounds up so a part-filled last row counts: 7 items in 3 columns give 3 rows.
        rowSum = columnCount == 0 ? 0 : (int)Math.Ceiling((double)count / columnCount);
        // Gaps lie only between rows; with zero rows a positive offsetY would make this negative,
        // hence the clamp.
        m_rectHeigh = Math.Max(0, itemHeight * rowSum + offsetY * (rowSum - 1));
        SetContentSize(new Vector2(m_rectWidth, m_rectHeigh));
    }

    /// <summary>
    /// Needs a non-zero columnCount, or the division throws; with 3 columns, index 7 is column 1,
    /// row 2.
    /// </summary>
    protected override (int Column, int Row) CellOf(int index) => (index % columnCount, index / columnCount);

    protected override (float Scrolled, float ItemSize, float Pitch, int LineLength, float ContentSize, float ViewSize) Axis() =>
        (itemParent?.AnchoredPosition.Y ?? 0f, itemHeight, itemHeight + offsetY, columnCount,
            itemParent?.SizeDelta.Y ?? 0f, Node.GetOrAddComponent<Engine.Canvas.RectTransform>().SizeDelta.Y);
}
