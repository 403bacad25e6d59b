/*
 * Looks up sprites by name in the dictionary passed to the constructor, which is kept by
 * reference, so later changes to it show through here.
 */
namespace CoilVale.Engine.Rendering;

/// <summary>A packed page of sprites, addressed in content as "Atlas/sprite".</summary>
public sealed class SpriteAtlas
{
    private readonly Dictionary<string, Sprite> _sprites;

    public SpriteAtlas(string name, Texture2D texture, Dictionary<string, Sprite> sprites)
    {
        Name = name;
        Texture = texture;
        _sprites = sprites;
    }

    public string Name { get; }

    public Texture2D Texture { get; }

    public IReadOnlyDictionary<string, Sprite> Sprites => _sprites;

    /// <summary>
    /// On a miss this returns false and leaves sprite null despite its non-nullable type, so test
    /// the result first.
    /// </summary>
    public bool TryGetSprite(string name, out Sprite sprite) => _sprites.TryGetValue(name, out sprite!);

    public Sprite GetSprite(string name) =>
        _sprites.TryGetValue(name, out var sprite)
            ? sprite
            : throw new KeyNotFoundException($"Atlas '{Name}' has no sprite '{name}'.");
}
