namespace CoilVale.Engine.Canvas.Layout;

/// <summary>Places the children top to bottom in one column (see <see cref="HorizontalOrVerticalLayoutGroup"/>).</summary>
public sealed class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override bool IsVertical => true;

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        CalcAlongAxis(0);
    }

    public override void CalculateLayoutInputVertical() => CalcAlongAxis(1);

    public override void SetLayoutHorizontal() => SetChildrenAlongAxis(0);

    public override void SetLayoutVertical() => SetChildrenAlongAxis(1);
}
