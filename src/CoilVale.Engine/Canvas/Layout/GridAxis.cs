namespace CoilVale.Engine.Canvas.Layout;

/// <summary>The direction in which a grid fills a line before starting the next.</summary>
public enum GridAxis
{
    Horizontal,
    Vertical,
}
