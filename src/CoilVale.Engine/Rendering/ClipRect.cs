/*
 * Narrows one clip rectangle to the area it shares with another.
 */
namespace CoilVale.Engine.Rendering;

/// <summary>An axis-aligned clip in target pixels, y down.</summary>
public readonly record struct ClipRect(float X, float Y, float Width, float Height)
{
    public ClipRect Intersect(ClipRect o)
    {
        float x0 = MathF.Max(X, o.X), y0 = MathF.Max(Y, o.Y);
        float x1 = MathF.Min(X + Width, o.X + o.Width), y1 = MathF.Min(Y + Height, o.Y + o.Height);
        // Rectangles that don't meet give a size of 0, not a negative one.
        return new ClipRect(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }
}
