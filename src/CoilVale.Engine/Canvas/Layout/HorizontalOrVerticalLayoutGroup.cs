/*
 * Measures and places children in a single row or column; a subclass picks the direction through
 * IsVertical and forwards the layout calls per axis. CalcAlongAxis adds up the children's min,
 * preferred and flexible sizes and stores the totals. SetChildrenAlongAxis reads those totals back
 * and divides the rectangle's actual size, so it must run after CalcAlongAxis for the same axis.
 * Both get child sizes from ChildSizes with the same flags, which keeps totals and placement in
 * step.
 */
namespace CoilVale.Engine.Canvas.Layout;

/// <summary>
/// A row or a column. Along the main axis children follow each other with <see cref="Spacing"/> between
/// them; a controlled child gets a size between its min and preferred size as room allows, plus a share of
/// the surplus by its flexible size. Across, a controlled child fills the group (up to its preferred size
/// unless flexible). An uncontrolled child keeps its size and is aligned inside its cell.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    private float _spacing;
    private bool _childForceExpandWidth;
    private bool _childForceExpandHeight;
    private bool _childControlWidth;
    private bool _childControlHeight;

    /// <summary>Gap between neighbours along the main axis.</summary>
    public float Spacing { get => _spacing; set => Set(ref _spacing, value); }

    /// <summary>Children share spare width as if each were flexible.</summary>
    public bool ChildForceExpandWidth { get => _childForceExpandWidth; set => Set(ref _childForceExpandWidth, value); }

    public bool ChildForceExpandHeight { get => _childForceExpandHeight; set => Set(ref _childForceExpandHeight, value); }

    /// <summary>The group sets its children's widths (otherwise it only places them).</summary>
    public bool ChildControlWidth { get => _childControlWidth; set => Set(ref _childControlWidth, value); }

    public bool ChildControlHeight { get => _childControlHeight; set => Set(ref _childControlHeight, value); }

    protected abstract bool IsVertical { get; }

    protected void CalcAlongAxis(int axis)
    {
        float padding = PaddingOf(axis);
        bool control = axis == 0 ? _childControlWidth : _childControlHeight;
        bool expand = axis == 0 ? _childForceExpandWidth : _childForceExpandHeight;
        float totalMin = padding;
        float totalPreferred = padding;
        float totalFlexible = 0f;
        // True when the axis runs across the line of children: the width of a column or the height
        // of a row.
        bool across = IsVertical ^ (axis == 1);
        var children = RectChildren;
        for (int i = 0; i < children.Count; i++)
        {
            ChildSizes(children[i], axis, control, expand, out float min, out float preferred, out float flexible);
            if (across)
            {
                // Across, the largest child decides. Padding is added per child because the
                // running total already contains it.
                totalMin = MathF.Max(min + padding, totalMin);
                totalPreferred = MathF.Max(preferred + padding, totalPreferred);
                totalFlexible = MathF.Max(flexible, totalFlexible);
            }
            else
            {
                // Each child brings a gap and the surplus one is removed after the loop: three
                // children of 50 with spacing 10 and padding 20 total 20 + 180 - 10 = 190. An
                // empty group has no gap to remove and keeps its padding alone.
                totalMin += min + _spacing;
                totalPreferred += preferred + _spacing;
                totalFlexible += flexible;
            }
        }

        if (!across && children.Count > 0)
        {
            totalMin -= _spacing;
            totalPreferred -= _spacing;
        }

        // Preferred is kept at or above min, so the interpolation in SetChildrenAlongAxis never
        // divides by a negative range.
        SetLayoutInputForAxis(totalMin, MathF.Max(totalMin, totalPreferred), totalFlexible, axis);
    }

    protected void SetChildrenAlongAxis(int axis)
    {
        float size = Rect.Size[axis];
        bool control = axis == 0 ? _childControlWidth : _childControlHeight;
        bool expand = axis == 0 ? _childForceExpandWidth : _childForceExpandHeight;
        float alignment = AlignmentOnAxis(axis);
        var children = RectChildren;
        if (IsVertical ^ (axis == 1))
        {
            float inner = size - PaddingOf(axis);
            for (int i = 0; i < children.Count; i++)
            {
                var child = children[i];
                ChildSizes(child, axis, control, expand, out float min, out float preferred, out float flexible);
                // With 200 inside the padding, min 50 and preferred 120, a rigid child gets 120
                // and a flexible one 200; with only 30 inside it still gets 50. The inner
                // MathF.Max keeps the upper bound from falling below min, which would make
                // Math.Clamp throw.
                float required = Math.Clamp(inner, min, MathF.Max(min, flexible > 0f ? size : preferred));
                float start = GetStartOffset(axis, required);
                if (control)
                {
                    SetChildAlongAxis(child, axis, start, required);
                }
                else
                {
                    float own = child.Size[axis];
                    SetChildAlongAxis(child, axis, start + (required - own) * alignment, own);
                }
            }

            return;
        }

        float position = axis == 0 ? PaddingLeft : PaddingTop;
        float flexibleMultiplier = 0f;
        float surplus = size - TotalPreferred(axis);
        if (surplus > 0f)
        {
            // Nothing wants the surplus, so the whole block is shifted by the alignment instead.
            // Padding is taken off because GetStartOffset is given the size of the content without
            // it.
            if (TotalFlexible(axis) == 0f)
            {
                position = GetStartOffset(axis, TotalPreferred(axis) - PaddingOf(axis));
            }
            else if (TotalFlexible(axis) > 0f)
            {
                // Surplus per unit of flexible size: 60 spare over flexible sizes 1 and 2 gives 20
                // and 40.
                flexibleMultiplier = surplus / TotalFlexible(axis);
            }
        }

        float minMaxLerp = 0f;
        // The test avoids dividing by zero when both totals are equal. Otherwise all children move
        // the same fraction from min to preferred: totals of 100 and 300 in a size of 200 give
        // 0.5. Below the total min the fraction stops at 0, and the children run past the group's
        // end.
        if (TotalMin(axis) != TotalPreferred(axis))
        {
            minMaxLerp = Math.Clamp((size - TotalMin(axis)) / (TotalPreferred(axis) - TotalMin(axis)), 0f, 1f);
        }

        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            ChildSizes(child, axis, control, expand, out float min, out float preferred, out float flexible);
            float childSize = min + (preferred - min) * minMaxLerp + flexible * flexibleMultiplier;
            if (control)
            {
                SetChildAlongAxis(child, axis, position, childSize);
            }
            else
            {
                float own = child.Size[axis];
                // The child keeps its own size and is aligned in the space its cell has left over.
                SetChildAlongAxis(child, axis, position + (childSize - own) * alignment, own);
            }

            // Advances by the cell, not by the child's own size, so an uncontrolled child still
            // takes up its full share.
            position += childSize + _spacing;
        }
    }

    private static void ChildSizes(RectTransform child, int axis, bool control, bool expand,
        out float min, out float preferred, out float flexible)
    {
        if (control)
        {
            min = LayoutUtility.GetMinSize(child.Node, axis);
            preferred = LayoutUtility.GetPreferredSize(child.Node, axis);
            flexible = LayoutUtility.GetFlexibleSize(child.Node, axis);
        }
        else
        {
            // The current size serves as both min and preferred, so an uncontrolled child's cell
            // does not shrink below it.
            min = child.Size[axis];
            preferred = min;
            flexible = 0f;
        }

        if (expand)
        {
            // Raises the flexible size to at least 1, while a child that asks for 3 keeps 3. For
            // an uncontrolled child this widens the cell, not the child.
            flexible = MathF.Max(flexible, 1f);
        }
    }
}
