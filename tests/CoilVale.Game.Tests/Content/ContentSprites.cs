using CoilVale.Engine.Rendering;
using CoilVale.Engine.Templates;

namespace CoilVale.Game.Tests.Content;

/// <summary>
/// The shipped UI pictures as the game addresses them: "Atlas/sprite" (split at the last slash) from
/// "UI/&lt;group&gt;/Atlas/&lt;Atlas&gt;.atlas.json", or a single picture "UI/&lt;path&gt;.png". Every atlas is read
/// up front through the engine's atlas reader; one that does not read is kept in <see cref="AtlasFaults"/>.
/// </summary>
public sealed class ContentSprites : ISpriteSource
{
    private const string AtlasFolder = "Atlas";
    private const string PictureExtension = ".png";

    private readonly string _uiRoot;
    private readonly Dictionary<string, SpriteAtlas> _atlases = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite> _pictures = new(StringComparer.Ordinal);

    public ContentSprites(string contentRoot)
    {
        _uiRoot = Path.Combine(contentRoot, "UI");
        foreach (string file in Directory.EnumerateFiles(_uiRoot, "*" + AtlasFile.Extension, SearchOption.AllDirectories).Order())
        {
            string where = Relative(file);
            try
            {
                SpriteAtlas atlas = AtlasFile.Load(file);
                _atlases[atlas.Name] = atlas;
                if (Path.GetRelativePath(_uiRoot, file).Replace('\\', '/') != AtlasPath(atlas.Name))
                {
                    AtlasFaults.Add($"{where}: atlas '{atlas.Name}' belongs at UI/{AtlasPath(atlas.Name)}");
                }
            }
            catch (Exception e) when (e is IOException or InvalidDataException)
            {
                AtlasFaults.Add($"{where}: {e.Message}");
            }
        }

        foreach (string file in Directory.EnumerateFiles(_uiRoot, "*" + PictureExtension, SearchOption.AllDirectories))
        {
            string relative = Path.GetRelativePath(_uiRoot, file).Replace('\\', '/');
            if (Path.GetFileName(Path.GetDirectoryName(file)) != AtlasFolder)
            {
                PicturePaths.Add(relative[..^PictureExtension.Length]);
            }
        }
    }

    public IReadOnlyDictionary<string, SpriteAtlas> Atlases => _atlases;

    /// <summary>Paths of the single pictures, as tables name them ("Map/arena_classic").</summary>
    public SortedSet<string> PicturePaths { get; } = new(StringComparer.Ordinal);

    public List<string> AtlasFaults { get; } = [];

    /// <summary>Where an atlas lives under "UI/": the folder is its name up to the first "_".</summary>
    public static string AtlasPath(string atlasName)
    {
        int cut = atlasName.IndexOf('_', StringComparison.Ordinal);
        string group = cut > 0 ? atlasName[..cut] : atlasName;
        return $"{group}/{AtlasFolder}/{atlasName}{AtlasFile.Extension}";
    }

    public Sprite? GetSprite(string path)
    {
        if (FindAtlasSprite(path) is { } sprite)
        {
            return sprite;
        }

        if (!PicturePaths.Contains(path))
        {
            return null;
        }

        if (!_pictures.TryGetValue(path, out Sprite? picture))
        {
            string file = Path.Combine(_uiRoot, path + PictureExtension);
            picture = Sprite.FromTexture(ImageDecoder.Decode(File.ReadAllBytes(file), path, mipmaps: false), path);
            _pictures[path] = picture;
        }

        return picture;
    }

    /// <summary>Why a picture name leads nowhere, or null when it is drawn.</summary>
    public string? Missing(string path)
    {
        if (string.IsNullOrEmpty(path))
        {
            return "no picture named";
        }

        if (FindAtlasSprite(path) is not null || PicturePaths.Contains(path))
        {
            return null;
        }

        int cut = path.LastIndexOf('/');
        if (cut <= 0)
        {
            return $"'{path}' is neither \"Atlas/sprite\" nor a picture under UI/";
        }

        string atlas = path[..cut];
        return _atlases.ContainsKey(atlas)
            ? $"atlas '{atlas}' has no sprite '{path[(cut + 1)..]}'"
            : $"no atlas '{atlas}' (UI/{AtlasPath(atlas)}) and no picture UI/{path}.png";
    }

    private Sprite? FindAtlasSprite(string path)
    {
        int cut = path.LastIndexOf('/');
        return cut > 0 && _atlases.TryGetValue(path[..cut], out SpriteAtlas? atlas) && atlas.TryGetSprite(path[(cut + 1)..], out Sprite sprite)
            ? sprite
            : null;
    }

    private string Relative(string file) => "UI/" + Path.GetRelativePath(_uiRoot, file).Replace('\\', '/');
}
