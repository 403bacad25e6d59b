using CoilVale.Engine.Rendering;

namespace CoilVale.Engine.Text;

/// <summary>
/// Where a glyph picture lies in the atlas and how it sits on its pen origin, in raster pixels with y down:
/// (<see cref="Left"/>, <see cref="Top"/>) is the picture's top-left corner relative to the origin.
/// A glyph that draws nothing (a space) has no texture.
/// </summary>
public readonly record struct GlyphSlot(Texture2D? Texture, UvRect Uv, int Left, int Top, int Width, int Height);
