/*
 * Sizes and places children in a grid of equal cells, over one pass of four calls: width inputs,
 * widths, height inputs, then heights and positions. The order matters because an unconstrained
 * grid derives its row count from the width the rectangle has by then. SetLayoutVertical works out
 * the cell counts afresh, aligns the block of used cells and sets both axes of each child.
 * CellsThatFit and CeilDiv do the counting for the input and placement steps.
 */
using System.Numerics;

namespace CoilVale.Engine.Canvas.Layout;

/// <summary>
/// Places the children in cells of <see cref="CellSize"/>, filling lines along <see cref="StartAxis"/> from
/// <see cref="StartCorner"/>. Without a constraint as many columns (or rows) as fit are used; with one, the
/// count of columns or rows is fixed. The block of used cells is aligned by the child alignment.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    // Absorbs rounding when a width holds an exact number of cells.
    private const float FitSlack = 0.001f;

    private Vector2 _cellSize = new(100f, 100f);
    private Vector2 _spacing;
    private GridCorner _startCorner;
    private GridAxis _startAxis;
    private GridConstraint _constraint;
    /// <summary>
    /// The setter keeps this at 1 or more, because it is used as a divisor.
    /// </summary>
    private int _constraintCount = 2;

    public Vector2 CellSize { get => _cellSize; set => Set(ref _cellSize, value); }

    /// <summary>Gaps between columns (x) and rows (y).</summary>
    public Vector2 Spacing { get => _spacing; set => Set(ref _spacing, value); }

    public GridCorner StartCorner { get => _startCorner; set => Set(ref _startCorner, value); }

    public GridAxis StartAxis { get => _startAxis; set => Set(ref _startAxis, value); }

    public GridConstraint Constraint { get => _constraint; set => Set(ref _constraint, value); }

    /// <summary>Columns or rows when constrained; at least 1.</summary>
    public int ConstraintCount { get => _constraintCount; set => Set(ref _constraintCount, Math.Max(1, value)); }

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        int count = RectChildren.Count;
        int minColumns;
        int preferredColumns;
        switch (_constraint)
        {
            case GridConstraint.FixedColumnCount:
                minColumns = preferredColumns = _constraintCount;
                break;
            case GridConstraint.FixedRowCount:
                minColumns = preferredColumns = CeilDiv(count, _constraintCount);
                break;
            default:
                minColumns = 1;
                // Prefers a roughly square block: 10 children ask for 4 columns, since the root
                // 3.16 is rounded up. The minimum stays at one column.
                preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(count));
                break;
        }

        float padding = PaddingOf(0);
        // Each column brings a gap and the last gap is taken off again: 3 columns of 100 with
        // spacing 10 need 110 * 3 - 10 = 320, plus padding. The flexible size of -1 means no
        // opinion.
        SetLayoutInputForAxis(
            padding + (_cellSize.X + _spacing.X) * minColumns - _spacing.X,
            padding + (_cellSize.X + _spacing.X) * preferredColumns - _spacing.X,
            -1f,
            0);
    }

    public override void CalculateLayoutInputVertical()
    {
        int count = RectChildren.Count;
        // Without a constraint the rows follow from the current width, so this must run after the
        // widths are set: 10 children with 3 cells across need 4 rows.
        int minRows = _constraint switch
        {
            GridConstraint.FixedColumnCount => CeilDiv(count, _constraintCount),
            GridConstraint.FixedRowCount => _constraintCount,
            _ => CeilDiv(count, CellsThatFit(0)),
        };

        float space = PaddingOf(1) + (_cellSize.Y + _spacing.Y) * minRows - _spacing.Y;
        SetLayoutInputForAxis(space, space, -1f, 1);
    }

    public override void SetLayoutHorizontal()
    {
        // Sizes first; the positions of both axes are set with the heights, once the width is known.
        var children = RectChildren;
        for (int i = 0; i < children.Count; i++)
        {
            SetChildAlongAxis(children[i], 0, 0f, _cellSize.X);
        }
    }

    public override void SetLayoutVertical()
    {
        var children = RectChildren;
        int count = children.Count;
        // With no children the upper bound of the clamps below would be 0, under their lower bound
        // of 1, and Math.Clamp would throw.
        if (count == 0)
        {
            return;
        }

        int cellCountX;
        int cellCountY;
        switch (_constraint)
        {
            case GridConstraint.FixedColumnCount:
                cellCountX = _constraintCount;
                cellCountY = Math.Max(1, CeilDiv(count, cellCountX));
                break;
            case GridConstraint.FixedRowCount:
                cellCountY = _constraintCount;
                cellCountX = Math.Max(1, CeilDiv(count, cellCountY));
                break;
            default:
                cellCountX = CellsThatFit(0);
                cellCountY = CellsThatFit(1);
                break;
        }

        int cellsPerMainAxis;
        int usedX;
        int usedY;
        // The line length along the start axis decides how children wrap. The used counts cover
        // just the cells that get filled, so 2 children in a row with room for 5 are aligned as a
        // block 2 cells wide. The clamp also brings the int.MaxValue from CellsThatFit down to a
        // real count.
        if (_startAxis == GridAxis.Horizontal)
        {
            cellsPerMainAxis = cellCountX;
            usedX = Math.Clamp(cellCountX, 1, count);
            usedY = Math.Clamp(cellCountY, 1, CeilDiv(count, cellsPerMainAxis));
        }
        else
        {
            cellsPerMainAxis = cellCountY;
            usedY = Math.Clamp(cellCountY, 1, count);
            usedX = Math.Clamp(cellCountX, 1, CeilDiv(count, cellsPerMainAxis));
        }

        float startX = GetStartOffset(0, usedX * _cellSize.X + (usedX - 1) * _spacing.X);
        float startY = GetStartOffset(1, usedY * _cellSize.Y + (usedY - 1) * _spacing.Y);
        bool fromRight = _startCorner is GridCorner.UpperRight or GridCorner.LowerRight;
        bool fromBottom = _startCorner is GridCorner.LowerLeft or GridCorner.LowerRight;
        for (int i = 0; i < count; i++)
        {
            // With lines of 4 along the horizontal axis, child 5 lands at x 1, y 1; along the
            // vertical axis the quotient and remainder swap roles.
            int x = _startAxis == GridAxis.Horizontal ? i % cellsPerMainAxis : i / cellsPerMainAxis;
            int y = _startAxis == GridAxis.Horizontal ? i / cellsPerMainAxis : i % cellsPerMainAxis;
            if (fromRight)
            {
                // Mirrors the index inside the used block, so with 4 used columns the first child
                // goes to column 3.
                x = usedX - 1 - x;
            }

            if (fromBottom)
            {
                y = usedY - 1 - y;
            }

            SetChildAlongAxis(children[i], 0, startX + (_cellSize.X + _spacing.X) * x, _cellSize.X);
            SetChildAlongAxis(children[i], 1, startY + (_cellSize.Y + _spacing.Y) * y, _cellSize.Y);
        }
    }

    /// <summary>Cells that fit across the rectangle on an axis, at least 1.</summary>
    private int CellsThatFit(int axis)
    {
        // The distance from one cell's start to the next. At zero or below, any number of cells
        // fits and the division further down would have no meaning.
        float pitch = _cellSize[axis] + _spacing[axis];
        if (pitch <= 0f)
        {
            return int.MaxValue;
        }

        // Adding one spacing makes up for the last cell having no gap after it: a width of 320
        // with cells of 100 and spacing 10 gives 330.001 / 110, so 3 cells.
        float room = Rect.Size[axis] - PaddingOf(axis) + _spacing[axis] + FitSlack;
        return Math.Max(1, (int)MathF.Floor(room / pitch));
    }

    /// <summary>
    /// Rounds up, so 7 children at 3 per line make 3 lines. Testing the remainder avoids the sum
    /// count + per - 1, which would overflow when per is int.MaxValue.
    /// </summary>
    private static int CeilDiv(int count, int per) => per <= 0 ? 0 : count / per + (count % per > 0 ? 1 : 0);
}
