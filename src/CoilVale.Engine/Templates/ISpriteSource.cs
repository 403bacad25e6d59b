using CoilVale.Engine.Rendering;

namespace CoilVale.Engine.Templates;

/// <summary>Pictures for templates by "Atlas/sprite" (or a single picture's path).</summary>
public interface ISpriteSource
{
    Sprite? GetSprite(string path);
}
