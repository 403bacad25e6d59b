using System.Numerics;

namespace CoilVale.Engine.Rendering;

/// <summary>Nine quads for a sliced sprite: the corners keep their size, the edges and centre stretch.</summary>
public static class SliceEmitter
{
    /// <param name="size">Draw size in the space of <paramref name="m"/>.</param>
    /// <param name="unitsPerPixel">How big one sprite pixel of the border is in that space; 0 means world units.</param>
    public static void Emit(RenderContext context, Sprite sprite, Texture2D texture, in Matrix4x4 m, Vector2 size,
        Vector2 pivot, uint color, float brighten, float unitsPerPixel = 0f)
    {
        float upp = unitsPerPixel > 0 ? unitsPerPixel : 1f / sprite.PixelsPerUnit;
        var b = sprite.Border; // left, bottom, right, top in pixels
        float l = b.X * upp, bo = b.Y * upp, r = b.Z * upp, t = b.W * upp;

        // Shrink the borders proportionally when the box is smaller than they are.
        float sx = l + r > size.X && l + r > 0 ? size.X / (l + r) : 1f;
        float sy = bo + t > size.Y && bo + t > 0 ? size.Y / (bo + t) : 1f;
        l *= sx;
        r *= sx;
        bo *= sy;
        t *= sy;

        float x0 = -pivot.X * size.X, y0 = -pivot.Y * size.Y;
        Span<float> xs = [x0, x0 + l, x0 + size.X - r, x0 + size.X];
        Span<float> ys = [y0, y0 + bo, y0 + size.Y - t, y0 + size.Y];

        var uv = sprite.Uv;
        float uPerPx = (uv.U1 - uv.U0) / sprite.Rect.Width;
        float vPerPx = (uv.V1 - uv.V0) / sprite.Rect.Height;
        Span<float> us = [uv.U0, uv.U0 + b.X * uPerPx, uv.U1 - b.Z * uPerPx, uv.U1];
        // v grows downwards in the texture while y grows upwards.
        Span<float> vs = [uv.V1, uv.V1 - b.Y * vPerPx, uv.V0 + b.W * vPerPx, uv.V0];

        for (int j = 0; j < 3; j++)
        {
            if (ys[j + 1] - ys[j] <= 0)
            {
                continue;
            }

            for (int i = 0; i < 3; i++)
            {
                if (xs[i + 1] - xs[i] <= 0)
                {
                    continue;
                }

                var quv = new UvRect(us[i], vs[j + 1], us[i + 1], vs[j]);
                context.AddQuad(texture, quv,
                    SpriteRenderer.Transform(m, xs[i], ys[j + 1]), SpriteRenderer.Transform(m, xs[i + 1], ys[j + 1]),
                    SpriteRenderer.Transform(m, xs[i + 1], ys[j]), SpriteRenderer.Transform(m, xs[i], ys[j]),
                    color, brighten);
            }
        }
    }
}
