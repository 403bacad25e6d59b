namespace CoilVale.Engine.Canvas.Layout;

/// <summary>Places the children left to right in one row (see <see cref="HorizontalOrVerticalLayoutGroup"/>).</summary>
public sealed class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override bool IsVertical => false;

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        CalcAlongAxis(0);
    }

    public override void CalculateLayoutInputVertical() => CalcAlongAxis(1);

    public override void SetLayoutHorizontal() => SetChildrenAlongAxis(0);

    public override void SetLayoutVertical() => SetChildrenAlongAxis(1);
}
