/*
 * Checks which graphic takes the pointer when shapes with holes, polygons or no picture lie over a
 * plain image. The constructor puts a 1000 by 800 image at the canvas centre, and Blocker lays a
 * 600 by 400 shape over it. HitAt then asks the event system at a screen point: the shape itself
 * means it blocks, the image below means it lets the point through. The centre is (960, 540), so
 * the shape spans x 660 to 1260 and y 340 to 740.
 */
using System.Numerics;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Canvas.Events;
using CoilVale.Engine.Input;
using CoilVale.Engine.Physics;
using CoilVale.Engine.Scene;
using CoilVale.Game.UI;

namespace CoilVale.Game.Tests.UI;

public sealed class HitShapeTests : IDisposable
{
    private readonly UIFixture _f = new();
    private readonly Image _below;

    public HitShapeTests()
    {
        // Added before any blocker, so that a blocker made later lies on top wherever both cover
        // the point.
        _below = _f.AddImage("Below");
        _below.Rect.SizeDelta = new Vector2(1000, 800);
    }

    public void Dispose() => _f.Dispose();

    private Graphic? HitAt(float x, float y) => _f.Host.EventSystem.Raycast(new Vector2(x, y), out _);

    private T Blocker<T>() where T : GraphicRect, new()
    {
        var node = new Node(typeof(T).Name, _f.Canvas.Node);
        var blocker = node.AddComponent<T>();
        blocker.Rect.SizeDelta = new Vector2(600, 400);
        return blocker;
    }

    [Fact]
    public void An_invisible_rectangle_draws_nothing_and_takes_the_pointer()
    {
        var blocker = Blocker<GraphicRect>();
        blocker.Color = Engine.Rendering.Color.FromHtml("#FF5D6C");
        // The draw list is counted with the blocker active and again without it; equal counts mean
        // it adds no item even with a colour set. It must be active again before the hit tests.
        int before = _f.Host.Render().Count;
        blocker.Node.SetActive(false);
        int without = _f.Host.Render().Count;
        blocker.Node.SetActive(true);

        Assert.Equal(without, before);
        Assert.Same(blocker, HitAt(960, 540));
        // x = 1360 is past the blocker's right edge at 1260 but still on the image below, which
        // ends at 1460.
        Assert.Same(_below, HitAt(960 + 400, 540));
    }

    [Fact]
    public void A_rectangular_hole_lets_the_pointer_through_only_while_its_node_is_active()
    {
        var blocker = Blocker<RectHollowGraphicRect>();
        Assert.Same(blocker, HitAt(960, 540));

        var hole = new Node("Hole", blocker.Node);
        var rect = hole.AddComponent<RectTransform>();
        // The hole covers x 910 to 1010 around the centre, so 960 falls through while 1100 is
        // still blocked.
        rect.SizeDelta = new Vector2(100, 100);
        blocker.Hollow = rect;
        Assert.Same(_below, HitAt(960, 540));
        Assert.Same(blocker, HitAt(1100, 540));

        hole.SetActive(false);
        Assert.Same(blocker, HitAt(960, 540));
    }

    /// <summary>
    /// The edge belongs to the hole: 60² + 80² = 100² passes, while 61² + 80² = 10121 is over 10000
    /// and blocks. Radius 0 means no hole at all, so even the centre blocks.
    /// </summary>
    [Theory]
    [InlineData(100f, 60f, 80f, false)]
    [InlineData(100f, 61f, 80f, true)]
    [InlineData(100f, 0f, 0f, false)]
    [InlineData(0f, 0f, 0f, true)]
    public void A_round_hole_passes_points_inside_and_on_its_circle(float radius, float x, float y, bool blocks)
    {
        var blocker = Blocker<CircleHollowGraphicRect>();
        blocker.Radius = radius;

        var hit = HitAt(960 + x, 540 + y);

        Assert.Same(blocks ? blocker : _below, hit);
    }

    [Fact]
    public void A_polygon_button_takes_the_pointer_only_inside_its_polygon()
    {
        var button = Blocker<UIPolygonButton>();
        button.Node.AddComponent<PolygonCollider2D>().PointList = ["-200 -200", "200 -200", "0 200"];

        Assert.Same(button, HitAt(960, 540));
        // The point is inside the button's rectangle but outside the triangle, which is only 25
        // wide to each side of its middle at height 150.
        Assert.Same(_below, HitAt(960 + 180, 540 + 150));
        // Without its collider the button takes no pointer at all; it does not fall back to its
        // rectangle.
        button.Node.DestroyComponent(button.Node.GetComponent<PolygonCollider2D>()!);
        Assert.Same(_below, HitAt(960, 540));
    }

    [Fact]
    public void An_alpha_button_sets_its_image_to_ignore_clear_pixels()
    {
        var image = _f.AddImage("Star");
        image.Node.AddComponent<UIAlphaButton>();
        _f.Steps();
        Assert.Equal(0.5f, image.AlphaHitTestMinimumThreshold);
    }

    [Fact]
    public void The_event_handler_passes_each_pointer_event_to_its_callback()
    {
        var node = new Node("Handle", _f.Canvas.Node);
        node.AddComponent<Image>().Rect.SizeDelta = new Vector2(200, 200);
        var handler = node.AddComponent<CustomEventHandler>();
        var seen = new List<string>();
        handler.ActionPointerDown = _ => seen.Add("down");
        handler.ActionPointerUp = _ => seen.Add("up");
        handler.ActionPointerClick = _ => seen.Add("click");
        handler.ActionDrag = _ => seen.Add("drag");
        handler.ActionEndDrag = _ => seen.Add("end");
        handler.ActionPointerEnter = _ => seen.Add("enter");

        _f.Pointer(PointerPhase.Down, new Vector2(960, 540));
        _f.Pointer(PointerPhase.Up, new Vector2(960, 540));
        // The second press brings no new "enter", since the pointer never left the node. The move
        // to x = 1000 stays inside the 200 wide node but counts as a drag, so this release gives
        // "up" and "end" and no "click".
        _f.Pointer(PointerPhase.Down, new Vector2(960, 540));
        _f.Pointer(PointerPhase.Move, new Vector2(1000, 540));
        _f.Pointer(PointerPhase.Up, new Vector2(1000, 540));

        Assert.Equal(["down", "enter", "up", "click", "down", "drag", "up", "end"], seen);
    }
}
