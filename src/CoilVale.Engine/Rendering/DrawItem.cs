using System.Numerics;

namespace CoilVale.Engine.Rendering;

/// <summary>
/// One textured quad in the pixels of its pass's target, y down, origin top-left. Corners go
/// top-left, top-right, bottom-right, bottom-left (a triangle repeats its last corner).
/// </summary>
public struct DrawItem
{
    public Texture2D? Texture;
    public Vector2 P0;
    public Vector2 P1;
    public Vector2 P2;
    public Vector2 P3;
    public UvRect Uv;

    /// <summary>Premultiplied RGBA8 tint.</summary>
    public uint Color;

    /// <summary>Index into <see cref="DrawList.Clips"/>, or -1.</summary>
    public int Clip;

    /// <summary>Added to the colour before tinting, 0..1 (boost and invincibility glow).</summary>
    public float Brighten;

    /// <summary>When set, corner UVs come from <see cref="UvCorners"/> instead of <see cref="Uv"/>.</summary>
    public bool HasCornerUvs;

    public UvCorners UvCorners;

    /// <summary>The shader and values to draw with; none for the default.</summary>
    public Material? Material;

    /// <summary>Per-item values for the material's shader (an outlined glyph's texture box, min then max).</summary>
    public System.Numerics.Vector4 Extra0;

    /// <summary>Per-item values for the material's shader (an outline's reach in texture units).</summary>
    public System.Numerics.Vector4 Extra1;
}
