namespace CoilVale.ArtBuild;

/// <summary>Where each sprite of an atlas sits: its pixel rectangle inside a page of the given size.</summary>
internal sealed record AtlasLayout(int Width, int Height, IReadOnlyDictionary<string, Rect> Placements);
