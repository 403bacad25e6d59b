/*
 * Checks that a component implementing IMeshModifier can rewrite an image's triangles before they
 * are drawn, and that a disabled one is passed over. Scene builds a 100 by 50 image in the centre
 * of the screen, Shift moves and marks its vertices, and the tests read the resulting draw list
 * from Render.
 */
using System.Numerics;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Tests.Support;

namespace CoilVale.Engine.Tests.Canvas;

public sealed class MeshModifierTests
{
    private sealed class Shift : Component, IMeshModifier
    {
        /// <summary>
        /// Holds one vertex count per call, so it shows both how often the modifier ran and what it
        /// was given.
        /// </summary>
        public List<int> Seen { get; } = [];

        public void ModifyMesh(List<UIVertex> triangles)
        {
            Seen.Add(triangles.Count);
            for (int i = 0; i < triangles.Count; i++)
            {
                var v = triangles[i];
                v.Position.X += 200f;
                v.Uv1 = new Vector4(0.25f, 0.5f, 0, 0);
                // The changed vertex is stored back so that the list itself carries the new
                // values.
                triangles[i] = v;
            }
        }
    }

    private static (TestHost T, Image Image) Scene()
    {
        var t = new TestHost();
        var canvas = new Node("Canvas", t.Host.Scene);
        canvas.AddComponent<UICanvas>();
        var image = new Node("Image", canvas).AddComponent<Image>();
        image.Rect.SizeDelta = new Vector2(100, 50);
        return (t, image);
    }

    [Fact]
    public void Modifiers_get_the_graphics_triangles_in_its_own_space_and_what_they_change_is_drawn()
    {
        var (t, image) = Scene();
        using var _ = t;
        var shift = image.Node.AddComponent<Shift>();
        var material = new Material(Material.OutlineShader);
        image.Material = material;

        var list = t.Host.Render();

        // One call with six vertices: the image's quad arrives as two triangles of three.
        Assert.Equal([6], shift.Seen);
        Assert.Equal(2, list.Count);
        float minX = MathF.Min(list[0].P0.X, MathF.Min(list[0].P1.X, list[0].P2.X));
        // The image's left edge lies at 960 - 50 and the modifier adds 200, so the leftmost corner
        // of the two triangles is at 1110.
        Assert.Equal(960f - 50f + 200f, MathF.Min(minX, MathF.Min(list[1].P0.X, list[1].P1.X)), 2);
        Assert.Same(material, list[0].Material);
        // Each list entry has four corners, so a triangle repeats its third one.
        Assert.Equal(list[0].P2, list[0].P3);
        Assert.Equal(new Vector4(0.25f, 0.5f, 0, 0), list[0].Extra0);
    }

    [Fact]
    public void A_disabled_modifier_leaves_the_quad_as_it_is()
    {
        var (t, image) = Scene();
        using var _ = t;
        image.Node.AddComponent<Shift>().Enabled = false;

        var list = t.Host.Render();

        Assert.Equal(1, list.Count);
        // Corner of the untouched quad: 960 - 50 and 540 - 25.
        Assert.Equal(new Vector2(910, 515), list[0].P0);
        Assert.Null(list[0].Material);
    }
}
