using CoilVale.Engine.Rendering;

namespace CoilVale.Engine.Templates;

/// <summary>Pictures for templates by "Atlas/sprite" (or a single picture's path).</summary>
public interface ISpriteSource
{
    Sprite? GetSprite(string path);

    /// <summary>
    /// Told the pictures a template is about to ask for, before it is first built, so that a source that reads
    /// files can start reading them all at once off the main thread; <see cref="GetSprite"/> then waits only
    /// for what is not read yet. A source that has its pictures at hand ignores it.
    /// </summary>
    void Prefetch(IReadOnlyList<string> paths)
    {
    }
}
