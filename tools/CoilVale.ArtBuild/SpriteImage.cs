namespace CoilVale.ArtBuild;

/// <summary>
/// One rasterised SVG: straight-alpha RGBA8 pixels, rows top to bottom, plus the metadata its root element
/// carries (slice border left, bottom, right, top in pixels; pivot 0..1 from the lower-left corner).
/// </summary>
internal sealed record SpriteImage(
    string Name,
    string SourcePath,
    int Width,
    int Height,
    byte[] Pixels,
    int[] Border,
    double PivotX,
    double PivotY);
