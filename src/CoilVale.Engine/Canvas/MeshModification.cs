/*
 * Emit lets the graphic draw into a capture list, then BuildTriangles rewrites the quads as a
 * triangle list in node space. Modifiers edit that list in place, and Draw moves the result back
 * to world space and submits it. Textures and brighten values travel beside the vertices, indexed
 * by triangle number. The static lists are shared by all calls, so one Emit must finish before
 * another starts.
 */
using System.Numerics;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Scene;

namespace CoilVale.Engine.Canvas;

/// <summary>
/// Draws a graphic whose node has mesh modifiers: its quads are captured, turned into a triangle list in the
/// graphic's own space, handed to each enabled modifier in component order, and drawn as triangles. The
/// buffers are reused, so a settled frame allocates nothing.
/// </summary>
internal static class MeshModification
{
    private static readonly List<CapturedQuad> s_quads = [];
    private static readonly List<UIVertex> s_vertices = [];
    private static readonly List<Texture2D?> s_textures = [];
    private static readonly List<float> s_brighten = [];

    public static void Emit(Graphic graphic, RenderContext context, float alpha)
    {
        var node = graphic.Node;
        s_quads.Clear();
        context.BeginCapture(s_quads);
        // Ends the capture even when the graphic throws, so that later drawing does not land in
        // s_quads.
        try
        {
            graphic.Emit(context, alpha);
        }
        finally
        {
            context.EndCapture();
        }

        var world = node.WorldMatrix;
        // A matrix without an inverse, such as one with a zero scale, leaves no node space to work
        // in, so nothing is drawn.
        if (!Matrix4x4.Invert(world, out var toLocal))
        {
            return;
        }

        BuildTriangles(toLocal);
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is IMeshModifier modifier && components[i].IsActiveAndEnabled)
            {
                modifier.ModifyMesh(s_vertices);
            }
        }

        Draw(context, world);
    }

    private static void BuildTriangles(in Matrix4x4 toLocal)
    {
        s_vertices.Clear();
        s_textures.Clear();
        s_brighten.Clear();
        foreach (var q in s_quads)
        {
            var tl = Vertex(q.TL, q.Uv.T0, q.Color, toLocal);
            var tr = Vertex(q.TR, q.Uv.T1, q.Color, toLocal);
            var br = Vertex(q.BR, q.Uv.T2, q.Color, toLocal);
            var bl = Vertex(q.BL, q.Uv.T3, q.Color, toLocal);
            s_vertices.Add(tl);
            s_vertices.Add(tr);
            s_vertices.Add(br);
            s_vertices.Add(br);
            s_vertices.Add(bl);
            s_vertices.Add(tl);
            // One entry per triangle: quad n owns entries 2n and 2n + 1.
            for (int t = 0; t < 2; t++)
            {
                s_textures.Add(q.Texture);
                s_brighten.Add(q.Brighten);
            }
        }
    }

    private static UIVertex Vertex(Vector2 world, Vector2 uv, uint color, in Matrix4x4 toLocal)
    {
        var local = Vector3.Transform(new Vector3(world, 0f), toLocal);
        return new UIVertex { Position = local, Color = color, Uv0 = new Vector4(uv, 0f, 0f) };
    }

    private static void Draw(RenderContext context, in Matrix4x4 world)
    {
        // Leftover vertices that do not complete a triangle are ignored: 8 vertices draw 2
        // triangles.
        for (int i = 0; i + 2 < s_vertices.Count; i += 3)
        {
            int triangle = i / 3;
            // Triangles added by modifiers reuse the last entry: one quad gives entries 0 and 1,
            // so with 30 vertices triangles 2 to 9 take entry 1. With no captured quads, added
            // triangles draw with a null texture and no brightening.
            int source = s_textures.Count == 0 ? -1 : Math.Min(triangle, s_textures.Count - 1);
            var texture = source < 0 ? null : s_textures[source];
            float brighten = source < 0 ? 0f : s_brighten[source];
            var a = s_vertices[i];
            var b = s_vertices[i + 1];
            var c = s_vertices[i + 2];
            // Box and colour come from the first vertex alone, so values that differ on b or c
            // have no effect.
            var box = new Vector4(a.Uv1.X, a.Uv1.Y, a.Uv2.X, a.Uv2.Y);
            context.AddTriangle(texture, World(a, world), World(b, world), World(c, world),
                new Vector2(a.Uv0.X, a.Uv0.Y), new Vector2(b.Uv0.X, b.Uv0.Y), new Vector2(c.Uv0.X, c.Uv0.Y),
                a.Color, brighten, box, Reach(a, b, c, box));
        }
    }

    private static Vector2 World(in UIVertex v, in Matrix4x4 world)
    {
        var p = Vector3.Transform(v.Position, world);
        return new Vector2(p.X, p.Y);
    }

    // How far the texture coordinates reach beyond the box they carry: an outline's width in texture units.
    private static Vector4 Reach(in UIVertex a, in UIVertex b, in UIVertex c, Vector4 box)
    {
        float minU = MathF.Min(a.Uv0.X, MathF.Min(b.Uv0.X, c.Uv0.X));
        float minV = MathF.Min(a.Uv0.Y, MathF.Min(b.Uv0.Y, c.Uv0.Y));
        float maxU = MathF.Max(a.Uv0.X, MathF.Max(b.Uv0.X, c.Uv0.X));
        float maxV = MathF.Max(a.Uv0.Y, MathF.Max(b.Uv0.Y, c.Uv0.Y));
        // The larger overhang of the two sides wins: a box from 0.2 to 0.4 and coordinates from
        // 0.18 to 0.43 give 0.03. A triangle inside its box goes negative here and is clamped to 0
        // below.
        float reachU = MathF.Max(box.X - minU, maxU - box.Z);
        float reachV = MathF.Max(box.Y - minV, maxV - box.W);
        return new Vector4(MathF.Max(0f, reachU), MathF.Max(0f, reachV), 0f, 0f);
    }
}
