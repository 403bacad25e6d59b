/*
 * Supplies the horizontal geometry for UIStripList: content size, cell positions and scroll
 * measurements. SizeContent reads m_rectHeigh, so one of the height methods has to run before it.
 */
using System.Numerics;

namespace CoilVale.Game.UI;

/// <summary>A recycling grid that scrolls horizontally and fills each column from top to bottom.</summary>
public sealed class UIHorizontal : UIStripList
{
    /// <summary>Number of columns the data fills.</summary>
    public int columnSum { get; private set; }

    protected override void SizeAcross() => m_rectHeigh = rowCount * itemHeight;

    protected override void SizeAcrossWithGaps() => m_rectHeigh = (rowCount - 1) * (offsetY + itemHeight);

    protected override void SizeContent(int count)
    {
        // Rounds up so a part-filled column counts: 10 items in 4 rows make 3 columns, with 2
        // gaps. Zero columns would give a negative gap, hence the floor at 0.
        columnSum = rowCount == 0 ? 0 : (int)Math.Ceiling((double)count / rowCount);
        m_rectWidth = Math.Max(0, itemWidth * columnSum + offsetX * (columnSum - 1));
        SetContentSize(new Vector2(m_rectWidth, m_rectHeigh));
    }

    /// <summary>
    /// With 4 rows, index 9 lands in column 2, row 1. rowCount must not be zero here.
    /// </summary>
    protected override (int Column, int Row) CellOf(int index) => (index / rowCount, index % rowCount);

    protected override (float Scrolled, float ItemSize, float Pitch, int LineLength, float ContentSize, float ViewSize) Axis() =>
        (-(itemParent?.AnchoredPosition.X ?? 0f), itemWidth, itemWidth + offsetX, rowCount,
            itemParent?.SizeDelta.X ?? 0f, Node.GetOrAddComponent<Engine.Canvas.RectTransform>().SizeDelta.X);
}
