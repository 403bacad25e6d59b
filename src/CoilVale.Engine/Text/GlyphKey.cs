namespace CoilVale.Engine.Text;

/// <summary>
/// Identifies one glyph picture in the atlas. Outline width and blur are in quarter raster pixels so that
/// nearly equal values share a picture.
/// </summary>
public readonly record struct GlyphKey(int FaceId, ushort Glyph, int PixelSize, GlyphKind Kind, int OutlineQuarters, int BlurQuarters);
