/*
 * Checks how RectTransform turns anchors, pivot, size and offsets into screen positions, and back
 * again when a world position or an offset is set. Each test builds its own canvas, which spans a
 * screen of 1920 by 1080 with its origin at the lower left and y upwards.
 */
using System.Numerics;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Tests.Support;

namespace CoilVale.Engine.Tests.Canvas;

public sealed class RectTransformTests
{
    [Fact]
    public void Anchors_pivot_and_offsets_lay_out_against_the_parent()
    {
        using var t = new TestHost();
        var canvas = new Node("Canvas", t.Host.Scene);
        canvas.AddComponent<UICanvas>();
        var panel = new Node("Panel", canvas);
        var r = panel.AddComponent<RectTransform>();
        r.Stretch(left: 100, bottom: 50, right: 20, top: 30);
        // The margins come off the screen: 1920 - 100 - 20 and 1080 - 50 - 30.
        Assert.Equal(new Vector2(1800, 1000), r.Size);
        // Centre of the panel in screen pixels: x = 100 + 900, y = 50 + 500.
        Assert.Equal(new Vector2(1000, 550), new Vector2(panel.Position.X, panel.Position.Y));

        var corner = new Node("Corner", panel);
        var c = corner.AddComponent<RectTransform>();
        // Anchor and pivot both at the upper right tie the child's own corner to the panel's, so
        // its position is that corner moved in by 10 on each axis.
        c.AnchorMin = c.AnchorMax = new Vector2(1, 1);
        c.Pivot = new Vector2(1, 1);
        c.SizeDelta = new Vector2(80, 40);
        c.AnchoredPosition = new Vector2(-10, -10);
        Assert.Equal(new Vector2(1920 - 20 - 10, 1080 - 30 - 10), new Vector2(corner.Position.X, corner.Position.Y));

        // Resizing the parent lays the child out again at once.
        r.Stretch();
        Assert.Equal(new Vector2(1910, 1070), new Vector2(corner.Position.X, corner.Position.Y));
        // The child now covers x 1830..1910 and y 1030..1070, so 1870 is inside and 1820 just left
        // of it.
        Assert.True(c.ContainsWorldPoint(new Vector2(1870, 1050)));
        Assert.False(c.ContainsWorldPoint(new Vector2(1820, 1050)));
    }

    [Fact]
    public void A_canvas_under_plain_nodes_is_placed_over_the_screen_like_a_scene_root()
    {
        using var t = new TestHost();
        var builtin = new Node("Builtin", t.Host.Scene);
        // The two nodes above the canvas carry no RectTransform, so they offer no rectangle to lay
        // out against; the canvas must still fill the screen and centre at 960, 540.
        var forms = new Node("UI Form Instances", new Node("UI", builtin));
        forms.AddComponent<UICanvas>();
        var panel = new Node("Panel", forms).AddComponent<RectTransform>();
        panel.Stretch();
        t.Host.Render();

        Assert.Equal(new Vector2(960, 540), new Vector2(panel.Node.Position.X, panel.Node.Position.Y));
        Assert.True(panel.ContainsWorldPoint(new Vector2(10, 10)));
        Assert.True(panel.ContainsWorldPoint(new Vector2(1910, 1070)));
    }

    [Fact]
    public void A_world_position_set_through_the_rectangle_survives_a_later_layout()
    {
        using var t = new TestHost();
        var canvas = new Node("Canvas", t.Host.Scene);
        canvas.AddComponent<UICanvas>();
        var panel = new Node("Panel", canvas);
        var p = panel.AddComponent<RectTransform>();
        p.SizeDelta = new Vector2(400, 400);
        // The scale of 2 makes world and local distances differ, so a missing conversion would
        // show.
        panel.LocalScale = new Vector3(2, 2, 1);
        var child = new Node("Child", panel).AddComponent<RectTransform>();

        child.SetWorldPosition(new Vector3(1000, 600, 0));
        // Resizing forces a new layout of the child. Its position survives only if it was stored
        // as an anchored position, not just on the node.
        p.SizeDelta = new Vector2(600, 300);

        Assert.Equal(new Vector2(1000, 600), new Vector2(child.Node.Position.X, child.Node.Position.Y));
        // The point lies 40, 60 from the panel's centre at 960, 540; divided by the scale of 2
        // that is 20, 30.
        Assert.Equal(new Vector2(20, 30), child.AnchoredPosition);
    }

    [Fact]
    public void Offsets_round_trip()
    {
        using var t = new TestHost();
        var canvas = new Node("Canvas", t.Host.Scene);
        canvas.AddComponent<UICanvas>();
        var r = new Node("R", canvas).AddComponent<RectTransform>();
        r.AnchorMin = new Vector2(0.2f, 0.1f);
        r.AnchorMax = new Vector2(0.8f, 0.9f);
        r.OffsetMin = new Vector2(5, 6);
        // Setting the upper offset must leave the lower one alone, although both shape the same
        // size and position.
        r.OffsetMax = new Vector2(-7, -8);
        Assert.Equal(new Vector2(5, 6), r.OffsetMin);
        Assert.Equal(new Vector2(-7, -8), r.OffsetMax);
        // The anchors span 0.6 by 0.8 of the screen and the offsets take 5 + 7 and 6 + 8 from it,
        // giving 1140 by 850. The tolerance allows for the inexact fractions.
        Assert.True(Vector2.Distance(new Vector2(1920 * 0.6f - 12, 1080 * 0.8f - 14), r.Size) < 1e-3f);
    }
}
