using System.Numerics;

namespace CoilVale.Engine.Rendering;

/// <summary>A quad a graphic emitted while its mesh was being captured for mesh modifiers: world corners and their texture coordinates (top-left, top-right, bottom-right, bottom-left).</summary>
public struct CapturedQuad
{
    public Texture2D? Texture;
    public Vector2 TL;
    public Vector2 TR;
    public Vector2 BR;
    public Vector2 BL;
    public UvCorners Uv;
    public uint Color;
    public float Brighten;
}
