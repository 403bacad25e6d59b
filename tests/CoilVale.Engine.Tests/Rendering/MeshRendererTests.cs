/*
 * Checks how a mesh becomes draw items, which meshes are refused, and how a template file supplies
 * a material. The drawing test renders a scene through a camera and reads the resulting list. The
 * template test writes a layout into the host's folder and instantiates it twice.
 */
using System.Numerics;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Templates;
using CoilVale.Engine.Tests.Support;

namespace CoilVale.Engine.Tests.Rendering;

public sealed class MeshRendererTests
{
    [Fact]
    public void A_mesh_draws_its_triangles_with_its_material_texture_and_placement()
    {
        using var t = new TestHost();
        // Half the view height is 540 units, so on a screen 1080 px high one unit is one pixel and
        // the positions below can be read directly.
        new Node("cam", t.Host.Scene).AddComponent<Camera>().OrthographicSize = 540f;
        var texture = new Texture2D(4, 4, new byte[64], "stripes");
        var node = new Node("Flag", t.Host.Scene) { LocalPosition = new Vector3(100, 0, 0) };
        var renderer = node.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Quad(200, 100);
        var material = new Material("Sprites/Default") { MainTexture = texture };
        renderer.Material = material;

        var list = t.Host.Render();

        // The quad has two triangles, and each becomes an item of its own.
        Assert.Equal(2, list.Count);
        var first = list.Items[0];
        Assert.Same(texture, first.Texture);
        Assert.Same(material, first.Material);
        Assert.Equal(new Vector2(0f, 0f), first.UvCorners.T0);
        Assert.Equal(new Vector2(1f, 1f), first.UvCorners.T2);
        // The quad's top-left corner is at world (0, 50): 960 px right of the left edge, 50 px above the middle.
        Assert.Equal(new Vector2(960f, 490f), first.P0);
        // The opposite corner is at world (200, -50): 960 + 200 and 540 + 50, as screen y grows
        // downwards.
        Assert.Equal(new Vector2(1160f, 590f), first.P2);

        // The mesh is still set, so the missing material alone must stop the drawing.
        renderer.Material = null;
        Assert.Equal(0, t.Host.Render().Count);
    }

    /// <summary>
    /// One fault per row: two vertices with one coordinate, an index count that is no multiple of
    /// three, an index equal to the vertex count, and a negative index.
    /// </summary>
    public static TheoryData<Vector3[], Vector2[], int[]> BadMeshes => new()
    {
        { [Vector3.Zero, Vector3.One], [Vector2.Zero], [0, 1, 1] },
        { [Vector3.Zero, Vector3.One, Vector3.UnitX], [Vector2.Zero, Vector2.One, Vector2.UnitX], [0, 1] },
        { [Vector3.Zero, Vector3.One, Vector3.UnitX], [Vector2.Zero, Vector2.One, Vector2.UnitX], [0, 1, 3] },
        { [Vector3.Zero, Vector3.One, Vector3.UnitX], [Vector2.Zero, Vector2.One, Vector2.UnitX], [0, -1, 2] },
    };

    [Theory]
    [MemberData(nameof(BadMeshes))]
    public void A_mesh_with_a_missing_texture_coordinate_or_a_bad_index_is_refused_when_made(Vector3[] vertices, Vector2[] uv, int[] triangles) =>
        Assert.Throws<ArgumentException>(() => new Mesh(vertices, uv, triangles));

    [Fact]
    public void A_layout_writes_a_material_as_its_shader_name_and_each_instance_gets_its_own()
    {
        using var t = new TestHost();
        string file = Path.Combine(t.Folder, TemplateLibrary.ContentFolder, "Entity/Flag.yaml");
        // The template name contains a folder, which must exist before the file can be written.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, "root:\n  name: Flag\n  MeshRenderer: { Material: Sprites/Default, SortingOrder: 3 }\n");
        var library = new TemplateLibrary(t.Folder);

        var a = library.Instantiate("Entity/Flag", t.Host.Scene).Root.GetComponent<MeshRenderer>()!;
        var b = library.Instantiate("Entity/Flag", t.Host.Scene).Root.GetComponent<MeshRenderer>()!;

        Assert.Equal(("Sprites/Default", 3), (a.Material!.Shader, a.SortingOrder));
        // With a shared material, changing one instance's texture would change the other's too.
        Assert.NotSame(a.Material, b.Material);
    }
}
