/*
 * Checks components that change how UI graphics and scene nodes are drawn: outline, flip, light
 * sweep, camera shake and material replacement. Mesh effects are called directly on a small vertex
 * list, so their numbers can be compared exactly. The others live on nodes of the fixture's host
 * and move on as it is stepped. Many settings are read when a component becomes active, so several
 * tests set values first and then switch the node or component on.
 */
using System.Numerics;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Scheduling;
using CoilVale.Game.UI;

namespace CoilVale.Game.Tests.UI;

public sealed class MeshEffectTests : IDisposable
{
    private readonly UIFixture _f = new();

    public void Dispose() => _f.Dispose();

    // The two triangles of a glyph quad (0, 0)…(10, 20) whose texture box is u 0.5…0.6, v 0.2…0.4 (v down).
    private static List<UIVertex> GlyphQuad()
    {
        UIVertex V(float x, float y, float u, float v) => new() { Position = new Vector3(x, y, 0), Uv0 = new Vector4(u, v, 0, 0) };
        var tl = V(0, 20, 0.5f, 0.2f);
        var tr = V(10, 20, 0.6f, 0.2f);
        var br = V(10, 0, 0.6f, 0.4f);
        var bl = V(0, 0, 0.5f, 0.4f);
        return [tl, tr, br, br, bl, tl];
    }

    [Fact]
    public void An_outline_grows_each_glyph_quad_and_its_texture_box_by_the_width()
    {
        var outline = new Node("Text", _f.Canvas.Node).AddComponent<TextOutline>();
        outline.OutlineWidth = 2;
        var mesh = GlyphQuad();

        outline.ModifyMesh(mesh);

        // Vertices 0, 2 and 4 are the top left, bottom right and bottom left corners, each moved
        // outwards by 2 on both axes.
        Assert.Equal(new Vector3(-2, 22, 0), mesh[0].Position);
        Assert.Equal(new Vector3(12, -2, 0), mesh[2].Position);
        Assert.Equal(new Vector3(-2, -2, 0), mesh[4].Position);
        // Every vertex carries the glyph's original texture box, its low corner in Uv1 and high
        // corner in Uv2, not the grown one.
        Assert.All(mesh, v => Assert.Equal(new Vector4(0.5f, 0.2f, 0, 0), v.Uv1));
        Assert.All(mesh, v => Assert.Equal(new Vector4(0.6f, 0.4f, 0, 0), v.Uv2));
        // 2/10 of the glyph's texture width and 2/20 of its height on each side.
        Assert.Equal(0.48f, mesh[0].Uv0.X, 5);
        // The box is 0.2 high over a quad 20 high, so 2 units are 0.02 of texture: 0.2 - 0.02 =
        // 0.18 at the top and 0.4 + 0.02 = 0.42 at the bottom.
        Assert.Equal(0.18f, mesh[0].Uv0.Y, 5);
        Assert.Equal(0.62f, mesh[2].Uv0.X, 5);
        Assert.Equal(0.42f, mesh[2].Uv0.Y, 5);
    }

    [Fact]
    public void Outlines_of_one_colour_and_width_share_a_material_and_width_zero_keeps_the_default()
    {
        TextOutline Make(string name, int width, string colour)
        {
            var node = new Node(name, _f.Canvas.Node);
            // Kept inactive while shader, width and colour are set, so the material is chosen once
            // from the final values.
            node.SetActive(false);
            node.AddComponent<Label>().Text = "Go";
            var outline = node.AddComponent<TextOutline>();
            outline.OutlineShader = Material.OutlineShader;
            outline.OutlineWidth = width;
            outline.OutlineColor = Color.FromHtml(colour);
            node.SetActive(true);
            return outline;
        }

        var a = Make("A", 3, "#1B1F4B");
        var b = Make("B", 3, "#1B1F4B");
        var c = Make("C", 4, "#1B1F4B");
        var none = Make("D", 0, "#1B1F4B");

        Assert.NotNull(a.OutlineMaterial);
        Assert.Same(a.OutlineMaterial, b.OutlineMaterial);
        // The width is part of what tells materials apart, as C differs from A in nothing else.
        Assert.NotSame(a.OutlineMaterial, c.OutlineMaterial);
        Assert.Same(a.OutlineMaterial, a.GetComponent<Label>()!.Material);
        Assert.Null(none.GetComponent<Label>()!.Material);
        Assert.Equal(Color.FromHtml("#1B1F4B"), a.OutlineMaterial!.GetColor("_OutlineColor"));

        var items = _f.Host.Render();
        Assert.Contains(items.Items.ToArray(), i => i.Material == a.OutlineMaterial && i.Extra1.X > 0f);

        // Switching the outline off must give the label its default material back.
        a.Enabled = false;
        Assert.Null(a.GetComponent<Label>()!.Material);
    }

    [Fact]
    public void A_sweep_runs_its_time_on_the_material_and_then_takes_the_material_off()
    {
        var image = _f.AddImage("Badge");
        // 8 by 8 pixels at four bytes each make the 256 bytes.
        image.Sprite = Sprite.FromTexture(new Texture2D(8, 8, new byte[256], "badge"));
        var sweep = image.Node.AddComponent<SetFlowTexMaterial>();
        _f.Steps();

        sweep.OnWaitAnim(1.5f);
        Assert.Same(sweep.SweepMaterial, image.Material);
        // No host step has run since the call, so the sweep already takes its first time step
        // inside OnWaitAnim.
        Assert.Equal(Time.DeltaTime, sweep.SweepMaterial!.GetFloat("_MoveTime"), 5);

        // The sweep lasts 1.5 s, so 100 steps are enough as long as a step is longer than about
        // 0.015 s.
        _f.Steps(100);

        Assert.True(sweep.SweepMaterial.GetFloat("_MoveTime") >= 1.5f);
        // The image lets go of the material, but the component keeps it with its last values.
        Assert.Null(image.Material);
        Assert.Equal(0.1f, sweep.SweepMaterial.GetFloat("_Lengthlitandlar"), 5);
    }

    [Fact]
    public void A_sweep_on_a_graphic_that_is_no_image_does_nothing()
    {
        var label = new Node("Text", _f.Canvas.Node).AddComponent<Label>();
        var sweep = label.Node.AddComponent<SetFlowTexMaterial>();
        sweep.moveTime = 1f;
        _f.Steps(3);
        // The call finds no image, so it makes no material, leaves the label's own alone and logs
        // no error.
        sweep.OnWaitAnim(1f);
        _f.Steps();

        Assert.Null(sweep.SweepMaterial);
        Assert.Null(label.Material);
        Assert.Empty(_f.Errors);
    }

    [Fact]
    public void Flipping_both_ways_mirrors_every_vertex_about_the_rectangle_centre()
    {
        var flip = _f.AddImage("Arrow").Node.AddComponent<Flip>();
        flip.FlipType = EFlipType.HorizontalAndVertical;
        var mesh = new List<UIVertex> { new() { Position = new Vector3(10, 5, 0) } };

        flip.ModifyMesh(mesh);

        // The image's centre is the origin of its vertices, so mirroring on both axes simply
        // changes both signs.
        Assert.Equal(new Vector3(-10, -5, 0), mesh[0].Position);
    }

    /// <summary>
    /// Both halves are needed to show the rule: rounding up would turn 2.5 into 3, and rounding
    /// down would turn 3.5 into 3.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 2)]
    [InlineData(3.5f, 4)]
    public void A_fractional_cycle_count_rounds_half_to_even(float cycles, int expected)
    {
        var shake = new Node("Camera", _f.Host.Scene).AddComponent<ShakeCamera>();
        shake.mFCycleCount = cycles;
        shake.Restart();
        shake.Enabled = false;
        shake.Enabled = true;

        Assert.Equal(expected, shake.mCycleCount);
    }

    [Fact]
    public void A_shake_swings_weaker_each_cycle_and_puts_the_node_back()
    {
        var node = new Node("Camera", _f.Host.Scene) { LocalPosition = new Vector3(5, 7, -10) };
        var shake = node.AddComponent<ShakeCamera>();
        shake.mPositionShake = new Vector3(6, 0, 0);
        shake.mAngleShake = new Vector3(0, 0, 12);
        // Adding the component has already enabled it with its defaults; switching it off and on
        // starts the shake with the values just set.
        shake.Enabled = false;
        shake.Enabled = true;

        _f.Steps(3);
        Assert.NotEqual(5f, node.LocalPosition.X);
        _f.Steps(12);
        // After 15 steps one of the six cycles is over, and the strength has dropped by a sixth: 6
        // × 5/6 = 5.
        Assert.Equal(new Vector3(5, 0, 0), shake.CurrentPositionShake);

        _f.Steps(60);
        // The place and angle from before the shake must come back exactly, not the origin, and
        // the component then switches itself off.
        Assert.Equal(new Vector3(5, 7, -10), node.LocalPosition);
        Assert.Equal(0f, node.LocalAngle, 4);
        Assert.False(shake.Enabled);
    }

    [Fact]
    public void A_step_longer_than_several_cycles_completes_them_all_at_once()
    {
        var node = new Node("Camera", _f.Host.Scene);
        var shake = node.AddComponent<ShakeCamera>();
        shake.mPositionShake = new Vector3(4, 4, 0);
        // Six cycles of 0.002 s last 0.012 s, less than one step, so the step has to run through
        // all of them and still put the node back.
        shake.mCycleTime = 0.002f;

        _f.Steps(1);

        Assert.Equal(6, shake.mCurCycle);
        Assert.Equal(Vector3.Zero, node.LocalPosition);
    }

    [Fact]
    public void The_default_material_goes_on_each_mesh_as_its_own_copy_keeping_its_picture_and_an_object_without_a_mesh_is_named()
    {
        var root = _f.Place("UI/Widgets/MeshSheet", """
            root:
              name: MeshSheet
              ShaderHelper: { SpriteDefaultMat: Sprites/Default }
              children:
                - name: Flag
                  MeshRenderer: { Material: Custom/Gradient }
                - name: Banner
                  MeshRenderer: { Material: Custom/Gradient }
                - name: Plain
            """);
        var helper = root.GetComponent<ShaderHelper>()!;
        var flag = root.Find("Flag")!.GetComponent<MeshRenderer>()!;
        var banner = root.Find("Banner")!.GetComponent<MeshRenderer>()!;
        var flagPicture = new Texture2D(2, 2, null, "flag");
        var bannerPicture = new Texture2D(2, 2, null, "banner");
        // Each mesh gets a picture of its own, so a material shared by mistake would show the
        // wrong one on one of them.
        flag.Material!.MainTexture = flagPicture;
        banner.Material!.MainTexture = bannerPicture;

        // Banner comes after Plain, which has no mesh, so its change shows that the loop carries
        // on after reporting an error. The null entry must be reported as well, not throw.
        helper.ConvertGradientMat([root.Find("Flag"), root.Find("Plain"), root.Find("Banner"), null]);

        Assert.Equal(("Sprites/Default", "Sprites/Default"), (flag.Material!.Shader, banner.Material!.Shader));
        Assert.Equal((flagPicture, bannerPicture), (flag.Material.MainTexture, banner.Material.MainTexture));
        Assert.NotSame(flag.Material, banner.Material);
        Assert.NotSame(helper.SpriteDefaultMat, flag.Material);
        // The pictures were put on the copies only; the shared default stays without one.
        Assert.Null(helper.SpriteDefaultMat!.MainTexture);
        // Exactly two errors are expected, in list order, each naming the object that has no
        // MeshRenderer.
        Assert.Collection(_f.Errors,
            e => Assert.Contains("Plain身上没有挂在MeshRenderer组件", e.Message),
            e => Assert.Contains("null身上没有挂在MeshRenderer组件", e.Message));
    }
}
