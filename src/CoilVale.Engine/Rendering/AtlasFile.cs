/*
 * Turns a JSON list of sprites and one decoded texture into a SpriteAtlas. Load starts from a path
 * and decodes the picture itself, while Parse takes JSON text and a texture the caller already
 * has; both then go through ParseJson, ReadTextureName and Build. Build reads the scale shared by
 * the sprites, then hands each entry to ReadSprite, which checks its numbers against the texture's
 * size. The first fault throws, so a caller gets a complete atlas or none. Nothing is kept between
 * calls.
 */
using System.Numerics;
using System.Text.Json;

namespace CoilVale.Engine.Rendering;

/// <summary>
/// Loads "&lt;Atlas&gt;.atlas.json" and the PNG it names beside it. Every fault names the file and the sprite.
/// </summary>
public static class AtlasFile
{
    public const string Extension = ".atlas.json";
    private const float DefaultPivot = 0.5f;

    /// <param name="withMipChain">Also make the picture's mip chain (see <see cref="ImageDecoder.Decode"/>).</param>
    public static SpriteAtlas Load(string jsonPath, bool withMipChain = false)
    {
        if (!File.Exists(jsonPath))
        {
            throw new FileNotFoundException($"No atlas file at '{jsonPath}'.", jsonPath);
        }

        // The document must outlive Build, because the JsonElement values read there are views
        // into it. Disposal at the end of the method comes after the sprites have been made.
        using var doc = ParseJson(jsonPath, File.ReadAllBytes(jsonPath));
        var root = doc.RootElement;
        string textureFile = ReadTextureName(jsonPath, root);
        // GetFullPath makes the folder absolute, so a relative jsonPath is resolved against the
        // current directory. The folder is not null here, since a file was just found at that
        // path.
        string texturePath = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(jsonPath))!, textureFile);
        if (!File.Exists(texturePath))
        {
            throw new InvalidDataException($"{jsonPath}: texture '{textureFile}' is missing.");
        }

        string name = AtlasName(jsonPath);
        var texture = ImageDecoder.Decode(File.ReadAllBytes(texturePath), name, withMipChain: withMipChain);
        return Build(jsonPath, name, root, texture);
    }

    /// <summary>Builds an atlas from its JSON over an already decoded texture.</summary>
    public static SpriteAtlas Parse(string json, Texture2D texture, string name, string source)
    {
        using var doc = ParseJson(source, System.Text.Encoding.UTF8.GetBytes(json));
        // Called for its checks alone: the JSON must still name a texture, though that file is not
        // opened and the given texture is used.
        ReadTextureName(source, doc.RootElement);
        return Build(source, name, doc.RootElement, texture);
    }

    private static string AtlasName(string jsonPath)
    {
        string file = Path.GetFileName(jsonPath);
        // Cuts the whole double extension, so "hud.atlas.json" gives "hud". A file with another
        // ending keeps its full name.
        return file.EndsWith(Extension, StringComparison.OrdinalIgnoreCase) ? file[..^Extension.Length] : file;
    }

    private static JsonDocument ParseJson(string source, byte[] bytes)
    {
        try
        {
            var doc = JsonDocument.Parse(bytes);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                // The caller never receives this document, so it is released here before the
                // throw.
                doc.Dispose();
                throw new InvalidDataException($"{source}: the atlas must be a JSON object.");
            }

            return doc;
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{source}: not valid JSON ({e.Message}).", e);
        }
    }

    // The texture must sit beside its atlas file: a path could reach outside the content folder.
    private static string ReadTextureName(string source, JsonElement root)
    {
        if (!root.TryGetProperty("texture", out var t) || t.ValueKind != JsonValueKind.String
            || t.GetString() is not { Length: > 0 } file)
        {
            throw new InvalidDataException($"{source}: \"texture\" must name the PNG beside the atlas.");
        }

        // GetFileName drops everything up to the last separator, so "art/hud.png" becomes
        // "hud.png" and no longer matches. "." and ".." come through it unchanged and need their
        // own tests.
        if (Path.GetFileName(file) != file || file == "." || file == "..")
        {
            throw new InvalidDataException($"{source}: texture '{file}' must be a file name, not a path.");
        }

        return file;
    }

    private static SpriteAtlas Build(string source, string name, JsonElement root, Texture2D texture)
    {
        float ppu = ReadPixelsPerUnit(source, root);
        if (!root.TryGetProperty("sprites", out var list) || list.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException($"{source}: \"sprites\" must be an object of sprites by name.");
        }

        // Names differ by case: "Head" and "head" are two sprites.
        var sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        foreach (var entry in list.EnumerateObject())
        {
            var sprite = ReadSprite(new SpriteSource(source, entry.Name), entry.Value, texture, ppu);
            // EnumerateObject yields a repeated key each time it occurs, so a duplicate shows up
            // here and does not silently replace the first.
            if (!sprites.TryAdd(entry.Name, sprite))
            {
                throw new InvalidDataException($"{source}: sprite '{entry.Name}' appears twice.");
            }
        }

        return new SpriteAtlas(name, texture, sprites);
    }

    private static float ReadPixelsPerUnit(string source, JsonElement root)
    {
        if (!root.TryGetProperty("pixelsPerUnit", out var p))
        {
            return Sprite.DefaultPixelsPerUnit;
        }

        // A number too large for a float, such as 1e39, is read as infinity, not refused, hence
        // the IsFinite test.
        if (p.ValueKind != JsonValueKind.Number || !p.TryGetSingle(out float ppu) || !(ppu > 0) || !float.IsFinite(ppu))
        {
            throw new InvalidDataException($"{source}: \"pixelsPerUnit\" must be a positive number.");
        }

        return ppu;
    }

    private static Sprite ReadSprite(SpriteSource at, JsonElement e, Texture2D texture, float ppu)
    {
        // The kind is tested first because TryGetProperty throws InvalidOperationException on
        // anything but an object, and that would lose the sprite's name.
        if (e.ValueKind != JsonValueKind.Object || at.Name.Length == 0)
        {
            throw at.Fault("must be an object with a non-empty name");
        }

        var rect = new RectI(ReadInt(at, e, "x"), ReadInt(at, e, "y"), ReadInt(at, e, "w"), ReadInt(at, e, "h"));
        // The far edges may touch the texture's: x 100 with w 28 fits a width of 128, w 29 does
        // not.
        if (rect.Width <= 0 || rect.Height <= 0 || rect.X < 0 || rect.Y < 0
            || rect.X + rect.Width > texture.Width || rect.Y + rect.Height > texture.Height)
        {
            throw at.Fault($"rectangle {rect.X},{rect.Y} {rect.Width}x{rect.Height} lies outside the {texture.Width}x{texture.Height} texture");
        }

        var pivot = new Vector2(ReadPivot(at, e, "pivotX"), ReadPivot(at, e, "pivotY"));
        var border = ReadBorder(at, e, rect);
        return new Sprite(texture, rect, pivot, at.Name, border, ppu);
    }

    private static int ReadInt(SpriteSource at, JsonElement e, string key)
    {
        // A missing key is a fault, as is a fraction like 12.5, for which TryGetInt32 returns
        // false.
        if (!e.TryGetProperty(key, out var v) || v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out int n))
        {
            throw at.Fault($"\"{key}\" must be a whole number");
        }

        return n;
    }

    private static float ReadPivot(SpriteSource at, JsonElement e, string key)
    {
        // The default applies to each axis alone, so a sprite giving just pivotX still gets 0.5
        // for pivotY. Values below 0 or above 1 are accepted.
        if (!e.TryGetProperty(key, out var v))
        {
            return DefaultPivot;
        }

        if (v.ValueKind != JsonValueKind.Number || !v.TryGetSingle(out float p) || !float.IsFinite(p))
        {
            throw at.Fault($"\"{key}\" must be a number");
        }

        return p;
    }

    private static Vector4 ReadBorder(SpriteSource at, JsonElement e, RectI rect)
    {
        // Leaving the key out means no border; an explicit null is present and fails the array
        // test below.
        if (!e.TryGetProperty("border", out var b))
        {
            return Vector4.Zero;
        }

        if (b.ValueKind != JsonValueKind.Array || b.GetArrayLength() != 4)
        {
            throw at.Fault("\"border\" must be [left, bottom, right, top]");
        }

        Span<int> v = stackalloc int[4];
        int i = 0;
        foreach (var item in b.EnumerateArray())
        {
            // TryGetInt32 fills v[i] before its sign is tested, so the order of these conditions
            // matters. The length check above keeps i within the four slots.
            if (item.ValueKind != JsonValueKind.Number || !item.TryGetInt32(out v[i]) || v[i] < 0)
            {
                throw at.Fault("\"border\" values must be whole pixels, not negative");
            }

            i++;
        }

        // Opposite sides are added: left and right against the width, bottom and top against the
        // height. Borders of 6 and 6 on a 12 pixel side pass and leave no middle.
        if (v[0] + v[2] > rect.Width || v[1] + v[3] > rect.Height)
        {
            throw at.Fault($"border {v[0]} {v[1]} {v[2]} {v[3]} is larger than the {rect.Width}x{rect.Height} sprite");
        }

        return new Vector4(v[0], v[1], v[2], v[3]);
    }
}
