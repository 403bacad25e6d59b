using CoilVale.Engine.Rendering;
using CoilVale.Game.Framework;

namespace CoilVale.Game.Battle;

/// <summary>
/// Pictures for rigs by "Atlas/sprite". An atlas the resource system has already loaded (the body beads) is used
/// as it is, so faces, heads and bodies share one texture and draw in one batch; others come from the layout
/// library's picture source.
/// </summary>
public static class RigSprites
{
    public const string AtlasRoot = "UI";

    public static Sprite? Get(string path)
    {
        int slash = path.IndexOf('/', StringComparison.Ordinal);
        var resources = GameEntryBase.Resource;
        if (slash > 0 && resources is not null
            && resources.TryGetLoaded<SpriteAtlas>(AssetUtility.GetAtlasAsset(path[..slash], AtlasRoot), out var atlas)
            && atlas.TryGetSprite(path[(slash + 1)..], out var sprite))
        {
            return sprite;
        }

        return resources?.Templates.Sprites?.GetSprite(path);
    }
}
