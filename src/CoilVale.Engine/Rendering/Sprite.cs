using System.Numerics;

namespace CoilVale.Engine.Rendering;

/// <summary>
/// A rectangle of a texture with a pivot. <see cref="Rect"/> is in texture pixels with the origin at the
/// top-left. <see cref="Border"/> (left, bottom, right, top, in pixels) marks the fixed edges of a sliced image.
/// </summary>
public sealed class Sprite
{
    public const float DefaultPixelsPerUnit = 100f;

    public Sprite(Texture2D texture, RectI rect, Vector2 pivot, string name, Vector4 border = default,
        float pixelsPerUnit = DefaultPixelsPerUnit)
    {
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        Name = name;
        Border = border;
        PixelsPerUnit = pixelsPerUnit;
        float iw = 1f / texture.Width;
        float ih = 1f / texture.Height;
        Uv = new UvRect(rect.X * iw, rect.Y * ih, (rect.X + rect.Width) * iw, (rect.Y + rect.Height) * ih);
    }

    public Texture2D Texture { get; }

    public RectI Rect { get; }

    /// <summary>0..1 from the lower-left corner, like the rest of the engine (y up).</summary>
    public Vector2 Pivot { get; }

    public Vector4 Border { get; }

    public float PixelsPerUnit { get; }

    public string Name { get; }

    public UvRect Uv { get; }

    /// <summary>Size in world units at scale 1.</summary>
    public Vector2 WorldSize => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    public static Sprite FromTexture(Texture2D texture, string? name = null) =>
        new(texture, new RectI(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), name ?? texture.Name);
}
