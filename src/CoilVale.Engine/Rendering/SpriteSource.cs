namespace CoilVale.Engine.Rendering;

/// <summary>Where a sprite entry was read from, for load errors that name the file and the sprite.</summary>
internal readonly record struct SpriteSource(string File, string Name)
{
    public InvalidDataException Fault(string problem) => new($"{File}: sprite '{Name}': {problem}.");
}
