namespace CoilVale.Engine.Canvas.Layout;

/// <summary>Where a group puts children that do not fill it: row (upper, middle, lower) and column.</summary>
public enum LayoutAlignment
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}
