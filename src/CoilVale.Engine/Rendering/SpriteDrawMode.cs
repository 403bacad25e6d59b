namespace CoilVale.Engine.Rendering;

public enum SpriteDrawMode
{
    /// <summary>The sprite at its native size times the node's scale.</summary>
    Simple,

    /// <summary>Drawn at <see cref="SpriteRenderer.Size"/> with its borders kept (borders of the arena).</summary>
    Sliced,

    /// <summary>Repeated over <see cref="SpriteRenderer.Size"/> (needs a whole, repeating texture).</summary>
    Tiled,
}
