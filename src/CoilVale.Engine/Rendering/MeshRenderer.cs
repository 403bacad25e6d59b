using System.Numerics;

namespace CoilVale.Engine.Rendering;

/// <summary>
/// Draws a <see cref="Mesh"/> at its node with a material: the material's main texture ("_MainTex") over the
/// mesh's texture coordinates, through the material's shader. Without a mesh or a material nothing is drawn.
/// </summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }

    /// <summary>The material this renderer draws with; it may be shared with other renderers.</summary>
    public Material? Material { get; set; }

    /// <summary>Tints every vertex.</summary>
    public Color Color { get; set; } = Color.White;

    public override void Emit(RenderContext context)
    {
        var mesh = Mesh;
        var material = Material;
        if (!Visible || mesh is null || material is null || material.MainTexture is { Released: true })
        {
            return;
        }

        var m = Node.WorldMatrix;
        uint color = Color.ToPremultipliedRgba();
        var texture = material.MainTexture;
        var vertices = mesh.Vertices;
        var uv = mesh.Uv;
        var triangles = mesh.Triangles;
        var previous = context.CurrentMaterial;
        context.CurrentMaterial = material;
        for (int i = 0; i + 2 < triangles.Length; i += 3)
        {
            int a = triangles[i], b = triangles[i + 1], c = triangles[i + 2];
            context.AddTriangle(texture, World(m, vertices[a]), World(m, vertices[b]), World(m, vertices[c]), uv[a], uv[b], uv[c],
                color, 0f, Vector4.Zero, Vector4.Zero);
        }

        context.CurrentMaterial = previous;
    }

    private static Vector2 World(in Matrix4x4 m, Vector3 local) => SpriteRenderer.Transform(m, local.X, local.Y);
}
