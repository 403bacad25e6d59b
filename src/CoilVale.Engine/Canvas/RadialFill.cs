/*
 * Emit steps an angle from the top through the filled share of a full turn, and for each step
 * draws one triangle between the centre and two neighbouring outline points, using the same points
 * for position and texture.
 */
using System.Numerics;
using CoilVale.Engine.Rendering;

namespace CoilVale.Engine.Canvas;

/// <summary>A radial sweep from the top, as triangles fanned from the centre (each a quad with a repeated corner).</summary>
internal static class RadialFill
{
    private const int Segments = 32;

    public static void Emit(RenderContext context, Matrix4x4 m, Texture2D? texture, UvRect uv, Vector2 min, Vector2 max,
        float amount, bool clockwise, uint tint)
    {
        var center = (min + max) * 0.5f;
        var half = (max - min) * 0.5f;
        float total = amount * MathF.Tau;
        // Steps scale with the amount: 0.25 gives 8, and 0 still gives one, which has no area.
        int steps = Math.Max(1, (int)MathF.Ceiling(Segments * amount));
        var prev = Edge(0f);
        for (int i = 1; i <= steps; i++)
        {
            var next = Edge(total * i / steps);
            var a = Project(center);
            var b = Project(prev);
            var c = Project(next);
            var tc = new UvCorners { T0 = Uv(center), T1 = Uv(prev), T2 = Uv(next), T3 = Uv(next) };
            context.AddQuad(texture, tc, a, b, c, c, tint);
            prev = next;
        }

        Vector2 Edge(float angle)
        {
            float dir = clockwise ? 1f : -1f;
            // Walk the square's outline so the sweep fills corners, not a circle.
            var d = new Vector2(MathF.Sin(angle * dir), MathF.Cos(angle));
            // Dividing by the larger component puts the point on the unit square: 45 degrees,
            // about (0.71, 0.71), becomes the corner (1, 1).
            float k = 1f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
            return center + d * k * half;
        }

        Vector2 Project(Vector2 p) => SpriteRenderer.Transform(m, p.X, p.Y);

        Vector2 Uv(Vector2 p)
        {
            float tx = (p.X - min.X) / (max.X - min.X);
            float ty = (p.Y - min.Y) / (max.Y - min.Y);
            // V runs against y: the bottom edge reads V1, the top V0.
            return new Vector2(uv.U0 + (uv.U1 - uv.U0) * tx, uv.V1 + (uv.V0 - uv.V1) * ty);
        }
    }
}
