using System.Numerics;

namespace CoilVale.Engine.Rendering;

/// <summary>
/// A triangle list: vertex positions in the node's local units, one texture coordinate per vertex (the
/// engine's texture space: (0, 0) is the top-left of the texture, (1, 1) its bottom-right) and three vertex
/// indices per triangle. Checked when made, so drawing never meets a bad index.
/// </summary>
public sealed class Mesh
{
    private readonly Vector3[] _vertices;
    private readonly Vector2[] _uv;
    private readonly int[] _triangles;

    public Mesh(Vector3[] vertices, Vector2[] uv, int[] triangles)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(uv);
        ArgumentNullException.ThrowIfNull(triangles);
        if (uv.Length != vertices.Length)
        {
            throw new ArgumentException($"A mesh needs one texture coordinate per vertex ({vertices.Length}), not {uv.Length}.", nameof(uv));
        }

        if (triangles.Length % 3 != 0)
        {
            throw new ArgumentException($"Triangle indices come in threes; {triangles.Length} were given.", nameof(triangles));
        }

        foreach (int index in triangles)
        {
            if ((uint)index >= (uint)vertices.Length)
            {
                throw new ArgumentException($"Triangle index {index} names no vertex (there are {vertices.Length}).", nameof(triangles));
            }
        }

        _vertices = (Vector3[])vertices.Clone();
        _uv = (Vector2[])uv.Clone();
        _triangles = (int[])triangles.Clone();
    }

    public ReadOnlySpan<Vector3> Vertices => _vertices;

    public ReadOnlySpan<Vector2> Uv => _uv;

    public ReadOnlySpan<int> Triangles => _triangles;

    public int TriangleCount => _triangles.Length / 3;

    /// <summary>A <paramref name="width"/> × <paramref name="height"/> rectangle centred on the origin showing the whole texture.</summary>
    public static Mesh Quad(float width, float height)
    {
        float x = width / 2f, y = height / 2f;
        return new Mesh(
            [new(-x, y, 0f), new(x, y, 0f), new(x, -y, 0f), new(-x, -y, 0f)],
            [new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)],
            [0, 1, 2, 0, 2, 3]);
    }
}
