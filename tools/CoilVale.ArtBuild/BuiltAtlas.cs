namespace CoilVale.ArtBuild;

/// <summary>One packed atlas: its sprites, their layout and the composed page (straight RGBA8).</summary>
internal sealed record BuiltAtlas(string Name, IReadOnlyList<SpriteImage> Sprites, AtlasLayout Layout, byte[] Page);
