using System.Numerics;
using CoilVale.Engine.Rendering;

namespace CoilVale.Engine.Canvas;

/// <summary>
/// A picture filling its rectangle: simple, sliced (borders kept) or filled (a bar or a radial sweep).
/// A bar whose sprite has borders is drawn sliced over the filled part, so its rounded ends keep their
/// shape at any fill. Without a sprite it draws its colour. Disabling the image leaves its node and
/// children alone.
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; }

    public FillMethod FillMethod { get; set; }

    /// <summary>0 starts a bar at the left (or bottom); 1 at the right (or top).</summary>
    public int FillOrigin { get; set; }

    public bool FillClockwise { get; set; } = true;

    /// <summary>Clamped to 0..1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    public bool PreserveAspect { get; set; }

    /// <summary>
    /// Pixels of the sprite whose alpha (0..1) is below this let the pointer through to what lies below; 0
    /// (the default) tests the rectangle only. The sprite's texture must keep its pixels in memory.
    /// </summary>
    public float AlphaHitTestMinimumThreshold { get; set; }

    public override bool HitTest(Vector2 world)
    {
        var sprite = Sprite;
        if (AlphaHitTestMinimumThreshold <= 0f || sprite?.Texture.Pixels is not { } pixels)
        {
            return true;
        }

        var local = Node.InverseTransformPoint(new Vector3(world, 0f));
        var (min, max) = Rect.LocalRect;
        var size = max - min;
        if (size.X <= 0f || size.Y <= 0f)
        {
            return false;
        }

        float fx = (local.X - min.X) / size.X;
        float fy = (local.Y - min.Y) / size.Y;
        if (fx < 0f || fx > 1f || fy < 0f || fy > 1f)
        {
            return false;
        }

        // Texture rows run top to bottom; the rectangle's y runs up.
        var r = sprite.Rect;
        int px = r.X + Math.Min(r.Width - 1, (int)(fx * r.Width));
        int py = r.Y + Math.Min(r.Height - 1, (int)((1f - fy) * r.Height));
        float alpha = pixels[(py * sprite.Texture.Width + px) * 4 + 3] / 255f;
        return alpha >= AlphaHitTestMinimumThreshold;
    }

    /// <summary>Sizes the rectangle to the sprite's pixels.</summary>
    public void SetNativeSize()
    {
        if (Sprite is null)
        {
            return;
        }

        Rect.AnchorMax = Rect.AnchorMin;
        Rect.SizeDelta = new Vector2(Sprite.Rect.Width, Sprite.Rect.Height);
    }

    public override void Emit(RenderContext context, float alpha)
    {
        var (min, max) = Rect.LocalRect;
        if (max.X - min.X <= 0 || max.Y - min.Y <= 0)
        {
            return;
        }

        uint tint = TintFor(alpha);
        var sprite = Sprite;
        var texture = sprite?.Texture;
        var uv = sprite?.Uv ?? new UvRect(0, 0, 1, 1);
        if (sprite is not null && PreserveAspect)
        {
            FitAspect(sprite, ref min, ref max);
        }

        if (Type == ImageType.Sliced && sprite is not null && sprite.Border != Vector4.Zero)
        {
            var m = Node.WorldMatrix;
            // Sliced borders keep their pixel size in canvas units.
            var size = max - min;
            var pivot = new Vector2(-min.X / size.X, -min.Y / size.Y);
            SliceEmitter.Emit(context, sprite, sprite.Texture, m, size, pivot, tint, Brighten, unitsPerPixel: 1f);
            return;
        }

        if (Type == ImageType.Filled)
        {
            if (sprite is not null && sprite.Border != Vector4.Zero && FillMethod != FillMethod.Radial360)
            {
                EmitSlicedBar(context, sprite, min, max, tint);
                return;
            }

            EmitFilled(context, texture, uv, min, max, tint);
            return;
        }

        Corners(min, max, out var tl, out var tr, out var br, out var bl);
        context.AddQuad(texture, uv, tl, tr, br, bl, tint, Brighten);
    }

    private static void FitAspect(Sprite sprite, ref Vector2 min, ref Vector2 max)
    {
        float aspect = (float)sprite.Rect.Width / sprite.Rect.Height;
        var size = max - min;
        var center = (min + max) * 0.5f;
        if (size.X / size.Y > aspect)
        {
            size.X = size.Y * aspect;
        }
        else
        {
            size.Y = size.X / aspect;
        }

        min = center - size * 0.5f;
        max = center + size * 0.5f;
    }

    /// <summary>The filled part of a bar as its own sliced box: the end caps move with the fill, unstretched.</summary>
    private void EmitSlicedBar(RenderContext context, Sprite sprite, Vector2 min, Vector2 max, uint tint)
    {
        float f = _fillAmount;
        if (f <= 0f)
        {
            return;
        }

        int axis = FillMethod == FillMethod.Horizontal ? 0 : 1;
        float length = (max[axis] - min[axis]) * f;
        if (FillOrigin == 1)
        {
            min[axis] = max[axis] - length;
        }
        else
        {
            max[axis] = min[axis] + length;
        }

        var size = max - min;
        var pivot = new Vector2(-min.X / size.X, -min.Y / size.Y);
        SliceEmitter.Emit(context, sprite, sprite.Texture, Node.WorldMatrix, size, pivot, tint, Brighten, unitsPerPixel: 1f);
    }

    private void EmitFilled(RenderContext context, Texture2D? texture, UvRect uv, Vector2 min, Vector2 max, uint tint)
    {
        float f = _fillAmount;
        if (f <= 0f)
        {
            return;
        }

        if (FillMethod == FillMethod.Radial360)
        {
            RadialFill.Emit(context, Node.WorldMatrix, texture, uv, min, max, f, FillClockwise, tint);
            return;
        }

        if (FillMethod == FillMethod.Horizontal)
        {
            float w = (max.X - min.X) * f;
            float du = (uv.U1 - uv.U0) * f;
            if (FillOrigin == 1)
            {
                min.X = max.X - w;
                uv = uv with { U0 = uv.U1 - du };
            }
            else
            {
                max.X = min.X + w;
                uv = uv with { U1 = uv.U0 + du };
            }
        }
        else
        {
            float h = (max.Y - min.Y) * f;
            float dv = (uv.V1 - uv.V0) * f;
            if (FillOrigin == 1)
            {
                min.Y = max.Y - h;
                uv = uv with { V1 = uv.V0 + dv };
            }
            else
            {
                max.Y = min.Y + h;
                uv = uv with { V0 = uv.V1 - dv };
            }
        }

        Corners(min, max, out var tl, out var tr, out var br, out var bl);
        context.AddQuad(texture, uv, tl, tr, br, bl, tint, Brighten);
    }
}
