/*
 * Selects edge clamping or tiling for texture coordinates outside 0..1.
 */
namespace CoilVale.Engine.Rendering;

public enum TextureWrap
{
    Clamp,
    Repeat,
}
