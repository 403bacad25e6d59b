namespace CoilVale.Engine.Text;

/// <summary>Where text sits in its box: vertical position first, then horizontal.</summary>
public enum TextAlignment
{
    TopLeft,
    TopCenter,
    TopRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    BottomLeft,
    BottomCenter,
    BottomRight,
}
