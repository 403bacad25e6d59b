namespace CoilVale.Engine.Canvas.Layout;

/// <summary>The corner of the grid where the first child goes.</summary>
public enum GridCorner
{
    UpperLeft,
    UpperRight,
    LowerLeft,
    LowerRight,
}
