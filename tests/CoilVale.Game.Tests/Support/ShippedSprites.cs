/*
 * Finds a sprite by splitting its path at the last slash into atlas and sprite name, and reads the
 * atlas file from the content folder. Atlases are kept by name, a missing one as null, so the disk
 * is searched once per name.
 */
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Templates;

namespace CoilVale.Game.Tests.Support;

/// <summary>Pictures from the shipped atlases ("Atlas/sprite"), loaded on first use.</summary>
public sealed class ShippedSprites : ISpriteSource
{
    private readonly Dictionary<string, SpriteAtlas?> _atlases = [];
    private readonly string _root = Path.Combine(FolderStorage.FindContentRoot(), TemplateLibrary.ContentFolder, "UI");

    public Sprite? GetSprite(string path)
    {
        int slash = path.LastIndexOf('/');
        if (slash <= 0)
        {
            return null;
        }

        var atlasName = path[..slash];
        if (!_atlases.TryGetValue(atlasName, out var atlas))
        {
            // The folder is the part before the first underscore: "Shop_Icons" is read from
            // Shop/Atlas/Shop_Icons.atlas.json.
            int us = atlasName.IndexOf('_');
            var folder = us < 0 ? atlasName : atlasName[..us];
            var file = Path.Combine(_root, folder, "Atlas", atlasName + ".atlas.json");
            atlas = File.Exists(file) ? AtlasFile.Load(file) : null;
            _atlases[atlasName] = atlas;
        }

        return atlas is not null && atlas.TryGetSprite(path[(slash + 1)..], out var sprite) ? sprite : null;
    }
}
