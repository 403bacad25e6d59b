/*
 * Checks the polygon collider with a concave L: whether points lie in it, when circle and box
 * probes enter it, and how it rejects bad corner text. The open quarter of the L matters most,
 * because a test by bounding box or convex outline would wrongly count it as inside.
 */
using System.Numerics;
using CoilVale.Engine.Physics;
using CoilVale.Engine.Tests.Scheduling;

namespace CoilVale.Engine.Tests.Physics;

public sealed class PolygonTests : IDisposable
{
    private readonly MotionTestHost _t = new();
    private readonly List<string> _log = [];

    public void Dispose() => _t.Dispose();

    // An L of 2 x 2 with the upper right quarter missing.
    private static readonly Vector2[] Ell = [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)];

    [Theory]
    [InlineData(0.5f, 0.5f, true)]
    [InlineData(1.5f, 0.5f, true)]
    [InlineData(0.5f, 1.5f, true)]
    [InlineData(1.5f, 1.5f, false)]
    [InlineData(2f, 0.5f, true)]
    [InlineData(-0.1f, 1f, false)]
    public void A_point_lies_in_a_concave_polygon_moved_and_scaled_with_its_node(float x, float y, bool inside)
    {
        var node = _t.Node("area");
        node.LocalPosition = new Vector3(10, 20, 0);
        node.LocalScale = new Vector3(3, 3, 1);
        var polygon = node.AddComponent<PolygonCollider2D>();
        polygon.PointList = ["0 0", "2 0", "2 1", "1 1", "1 2", "0 2"];

        // The point is given in the polygon's own units and mapped by hand: (1.5, 1.5) becomes
        // (14.5, 24.5), in the open quarter. The case with x = 2 lies on the right edge and counts
        // as inside.
        Assert.Equal(inside, polygon.OverlapPoint(new Vector2(10 + 3 * x, 20 + 3 * y)));
    }

    /// <summary>
    /// From (1.5, 1.5) the nearest edges are 0.5 away, so radius 0.3 misses and 0.75 reaches them.
    /// From (3, 0.5) the right edge is 1 away, within 1.1.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1.5f, 0.3f, false)]
    [InlineData(1.5f, 1.5f, 0.75f, true)]
    [InlineData(3f, 0.5f, 1.1f, true)]
    public void A_probe_circle_enters_the_polygon_only_when_it_reaches_it(float x, float y, float radius, bool enters)
    {
        var head = _t.Node("head");
        head.LocalPosition = new Vector3(x, y, 0);
        var circle = head.AddComponent<CircleCollider2D>();
        circle.Radius = radius;
        circle.IsProbe = true;
        head.AddComponent<TriggerRecorder>().Log = _log;
        var area = _t.Node("area");
        area.AddComponent<PolygonCollider2D>().Points = Ell;
        area.AddComponent<TriggerRecorder>().Log = _log;

        _t.Step();

        Assert.Equal(enters, _log.Contains("head>area"));
    }

    /// <summary>
    /// The first box spans 1.4 to 1.8 on both axes and stays in the open quarter. The other two
    /// start at 0.9 and cover the inner corner at (1, 1).
    /// </summary>
    [Theory]
    [InlineData(1.6f, 1.6f, 0.4f, false)]
    [InlineData(1.2f, 1.2f, 0.6f, true)]
    [InlineData(1f, 1f, 0.2f, true)]
    public void A_probe_box_enters_the_polygon_when_their_edges_meet_or_one_holds_the_other(float x, float y, float side, bool enters)
    {
        var probe = _t.Node("probe");
        probe.LocalPosition = new Vector3(x, y, 0);
        var box = probe.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(side, side);
        box.IsProbe = true;
        probe.AddComponent<TriggerRecorder>().Log = _log;
        var area = _t.Node("area");
        area.AddComponent<PolygonCollider2D>().Points = Ell;

        _t.Step();

        Assert.Equal(enters, _log.Contains("probe>area"));
    }

    [Fact]
    public void A_polygon_corner_that_is_not_a_point_is_refused_naming_it()
    {
        var polygon = _t.Node("area").AddComponent<PolygonCollider2D>();
        // The first corner is valid, so the message has to single out the second.
        var e = Assert.Throws<FormatException>(() => polygon.PointList = ["0 0", "1,5 2"]);
        Assert.Contains("1,5 2", e.Message);
    }
}
