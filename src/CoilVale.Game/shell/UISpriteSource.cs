using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Services.Resources;
using CoilVale.Engine.Templates;
using CoilVale.Game.Framework;

namespace CoilVale.Game.Shell;

/// <summary>
/// Pictures for layouts by "atlas/sprite" ("Common/bar_frame", split at the last slash), read from the UI atlases under the content
/// folder the first time an atlas is asked for and kept for the game; a path that names no atlas is a single
/// picture under the UI folder ("Background/loading" is "UI/Background/loading.png"). A layout is built at
/// once, so the reads here are synchronous; they happen once per atlas. Given the host's resources, the
/// atlases and pictures are theirs: one decode (and one upload) serves layouts and loads by name alike.
/// </summary>
public sealed class UISpriteSource(string contentRoot, ResourceManager? resources = null) : ISpriteSource
{
    private const string UIFolder = "Assets/GameMain/ZResources/UI";
    private const char AtlasGroupSeparator = '_';

    private readonly Dictionary<string, SpriteAtlas?> _atlases = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite?> _pictures = new(StringComparer.Ordinal);

    public Sprite? GetSprite(string path)
    {
        if (string.IsNullOrEmpty(path))
        {
            return null;
        }

        int slash = path.LastIndexOf('/');
        if (slash > 0 && GetAtlas(path[..slash]) is { } atlas && atlas.TryGetSprite(path[(slash + 1)..], out var sprite))
        {
            return sprite;
        }

        return GetPicture(path);
    }

    /// <summary>Starts reading, side by side off the main thread, the atlases and pictures of paths not read yet (with the host's resources only).</summary>
    public void Prefetch(IReadOnlyList<string> paths)
    {
        if (resources is null)
        {
            return;
        }

        foreach (string path in paths)
        {
            int slash = path.LastIndexOf('/');
            if (slash > 0 && _atlases.ContainsKey(path[..slash]))
            {
                continue;
            }

            if (slash > 0 && File.Exists(AtlasPath(path[..slash])))
            {
                resources.Prefetch<SpriteAtlas>(AssetUtility.GetAtlasAsset(path[..slash], ZFConstant.Standard.PATH_UI));
            }
            else if (!_pictures.ContainsKey(path) && PictureFile(path) is { } file && File.Exists(file))
            {
                resources.Prefetch<Texture2D>(AssetUtility.GetUISpriteAsset(path, null, ZFConstant.Standard.PATH_UI));
            }
        }
    }

    /// <summary>The atlas of that name, or none when there is no such file.</summary>
    public SpriteAtlas? GetAtlas(string atlasName)
    {
        if (_atlases.TryGetValue(atlasName, out var cached))
        {
            return cached;
        }

        string file = AtlasPath(atlasName);
        SpriteAtlas? atlas = null;
        if (File.Exists(file))
        {
            try
            {
                atlas = resources is null ? AtlasFile.Load(file) : resources.LoadNow<SpriteAtlas>(AssetUtility.GetAtlasAsset(atlasName, ZFConstant.Standard.PATH_UI));
            }
            catch (Exception e) when (e is IOException or InvalidDataException)
            {
                Log.Error($"Can not load atlas '{atlasName}': {e.Message}");
            }
        }

        _atlases[atlasName] = atlas;
        return atlas;
    }

    /// <summary>The group folder of an atlas: its name up to the first "_", or the whole name.</summary>
    public static string AtlasGroup(string atlasName)
    {
        int cut = atlasName.IndexOf(AtlasGroupSeparator, StringComparison.Ordinal);
        return cut > 0 ? atlasName[..cut] : atlasName;
    }

    private string AtlasPath(string atlasName) =>
        Path.Combine(contentRoot, UIFolder, AtlasGroup(atlasName), "Atlas", atlasName + AtlasFile.Extension);

    // A single picture's file, or none for a path that leads outside the UI folder.
    private string? PictureFile(string path)
    {
        string file = Path.GetFullPath(Path.Combine(contentRoot, UIFolder, path + ".png"));
        string root = Path.GetFullPath(Path.Combine(contentRoot, UIFolder)) + Path.DirectorySeparatorChar;
        return file.StartsWith(root, StringComparison.Ordinal) ? file : null;
    }

    private Sprite? GetPicture(string path)
    {
        if (_pictures.TryGetValue(path, out var cached))
        {
            return cached;
        }

        string? file = PictureFile(path);
        Sprite? sprite = null;
        if (file is not null && File.Exists(file))
        {
            try
            {
                var texture = resources is null
                    ? ImageDecoder.Decode(File.ReadAllBytes(file), path)
                    : resources.LoadNow<Texture2D>(AssetUtility.GetUISpriteAsset(path, null, ZFConstant.Standard.PATH_UI));
                sprite = Sprite.FromTexture(texture, path);
            }
            catch (Exception e) when (e is IOException or InvalidDataException)
            {
                Log.Error($"Can not load picture '{path}': {e.Message}");
            }
        }

        _pictures[path] = sprite;
        return sprite;
    }
}
