using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Templates;
using CoilVale.Game.Framework;

namespace CoilVale.Game.Platform;

/// <summary>
/// Pictures by "atlas/sprite" (split at the last slash) from the UI atlases of the content, each atlas read
/// once. An atlas that cannot be read is reported once and gives no pictures.
/// </summary>
internal sealed class AtlasSpriteSource(string contentRoot) : ISpriteSource
{
    private readonly Dictionary<string, SpriteAtlas?> _atlases = new(StringComparer.Ordinal);

    public Sprite? GetSprite(string path)
    {
        int cut = path.LastIndexOf('/');
        if (cut <= 0)
        {
            return null;
        }

        var atlas = Atlas(path[..cut]);
        return atlas is not null && atlas.TryGetSprite(path[(cut + 1)..], out var sprite) ? sprite : null;
    }

    private SpriteAtlas? Atlas(string name)
    {
        if (_atlases.TryGetValue(name, out var atlas))
        {
            return atlas;
        }

        string file = Path.Combine(contentRoot, AssetUtility.GetAtlasAsset(name, ZFConstant.Standard.PATH_UI));
        try
        {
            atlas = AtlasFile.Load(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or InvalidDataException
            or System.Text.Json.JsonException or ArgumentException)
        {
            Log.Error("Can not load atlas '" + name + "' from '" + file + "' with error message '" + e.Message + "'.");
            atlas = null;
        }

        _atlases[name] = atlas;
        return atlas;
    }
}
