using System.Numerics;

namespace CoilVale.Engine.Rendering;

/// <summary>Texture coordinates per corner, for rotated, flipped or scrolled pictures.</summary>
public struct UvCorners
{
    public Vector2 T0;
    public Vector2 T1;
    public Vector2 T2;
    public Vector2 T3;
}
