/*
 * Turns a sprite, its colour and the node's world matrix into quads for a RenderContext. Emit
 * picks the path by draw mode: a single quad, a single quad with repeating coordinates, or the
 * nine-part SliceEmitter. The single-quad paths lay out corners around the pivot in local units,
 * and Transform then carries them into the world.
 */
using System.Numerics;

namespace CoilVale.Engine.Rendering;

/// <summary>Draws a sprite at its node. Setting a sprite resets the draw size to the sprite's own.</summary>
public sealed class SpriteRenderer : Renderer
{
    private Sprite? _sprite;

    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            _sprite = value;
            if (value is not null)
            {
                // Overwrites any earlier Size, so a custom size must be set after the sprite.
                // Assigning null leaves Size as it was.
                Size = value.WorldSize;
            }
        }
    }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public SpriteDrawMode DrawMode { get; set; }

    /// <summary>Draw size in world units for sliced and tiled modes.</summary>
    public Vector2 Size { get; set; }

    /// <summary>0..1 brightening ("_FloatA").</summary>
    public float Brighten { get; set; }

    /// <summary>Replaces the sprite's texture while keeping its rectangle ("_MainTex").</summary>
    public Texture2D? TextureOverride { get; set; }

    /// <summary>Copies the block's values: the block itself is not kept.</summary>
    public void SetPropertyBlock(MaterialBlock block)
    {
        Brighten = block.GetFloat(MaterialBlock.FloatA);
        // A block without FloatC makes the renderer visible, even if it was hidden before. With
        // FloatC the value must exceed 0.5; exactly 0.5 hides it.
        Visible = !block.HasFloat(MaterialBlock.FloatC) || block.GetFloat(MaterialBlock.FloatC) > 0.5f;
        TextureOverride = block.GetTexture(MaterialBlock.MainTex);
    }

    public override void Emit(RenderContext context)
    {
        var sprite = _sprite;
        if (!Visible || sprite is null || sprite.Texture.Released)
        {
            return;
        }

        var m = Node.WorldMatrix;
        uint color = Color.ToPremultipliedRgba();
        var texture = TextureOverride ?? sprite.Texture;
        switch (DrawMode)
        {
            case SpriteDrawMode.Tiled:
                EmitTiled(context, sprite, texture, m, color);
                break;
            // A sliced sprite with no borders falls through to EmitSimple, which stretches one
            // quad over Size.
            case SpriteDrawMode.Sliced when sprite.Border != Vector4.Zero:
                SliceEmitter.Emit(context, sprite, texture, m, Size, sprite.Pivot, color, Brighten);
                break;
            default:
                EmitSimple(context, sprite, texture, m, color);
                break;
        }
    }

    private void EmitSimple(RenderContext context, Sprite sprite, Texture2D texture, in Matrix4x4 m, uint color)
    {
        var size = DrawMode == SpriteDrawMode.Simple ? sprite.WorldSize : Size;
        // The pivot is a fraction of the size and lands on the node's origin: width 2 with pivot
        // 0.25 spans -0.5 to 1.5.
        float x0 = -sprite.Pivot.X * size.X, y0 = -sprite.Pivot.Y * size.Y;
        float x1 = x0 + size.X, y1 = y0 + size.Y;
        var uv = sprite.Uv;
        if (FlipX)
        {
            // Swapping the texture coordinates mirrors the picture while the corners stay put, so
            // the covered area does not move.
            uv = new UvRect(uv.U1, uv.V0, uv.U0, uv.V1);
        }

        if (FlipY)
        {
            uv = new UvRect(uv.U0, uv.V1, uv.U1, uv.V0);
        }

        context.AddQuad(texture, uv,
            Transform(m, x0, y1), Transform(m, x1, y1), Transform(m, x1, y0), Transform(m, x0, y0),
            color, Brighten);
    }

    private void EmitTiled(RenderContext context, Sprite sprite, Texture2D texture, in Matrix4x4 m, uint color)
    {
        // A tiled sprite is one quad with repeating texture coordinates over the whole draw size.
        var tile = sprite.WorldSize;
        var size = Size;
        float x0 = -sprite.Pivot.X * size.X, y0 = -sprite.Pivot.Y * size.Y;
        float x1 = x0 + size.X, y1 = y0 + size.Y;
        // Coordinates count repeats: a Size.X of 2.5 over a tile 1 unit wide ends at 2.5, giving
        // two and a half copies. This relies on the texture wrapping past 1.
        var uv = new UvRect(0f, 0f, size.X / tile.X, size.Y / tile.Y);
        context.AddQuad(texture, uv,
            Transform(m, x0, y1), Transform(m, x1, y1), Transform(m, x1, y0), Transform(m, x0, y0),
            color, Brighten);
    }

    /// <summary>
    /// Multiplies the point as a row vector with z = 0 and w = 1, so M41 and M42 supply the
    /// translation; the resulting z is dropped.
    /// </summary>
    internal static Vector2 Transform(in Matrix4x4 m, float x, float y) =>
        new(x * m.M11 + y * m.M21 + m.M41, x * m.M12 + y * m.M22 + m.M42);
}
