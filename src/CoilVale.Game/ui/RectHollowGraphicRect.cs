using System.Numerics;
using CoilVale.Engine.Canvas;

namespace CoilVale.Game.UI;

/// <summary>
/// An invisible blocker with a rectangular hole: it takes the pointer over its rectangle except inside the
/// hole, while the hole's own node is active, so a touch there reaches what lies below (a highlighted control
/// of a tutorial overlay). Without a hole it blocks its whole rectangle.
/// </summary>
public sealed class RectHollowGraphicRect : GraphicRect
{
    /// <summary>The hole.</summary>
    public RectTransform? Hollow { get; set; }

    /// <summary>Path of the hole from this node, for layouts.</summary>
    public string? HollowPath { get; set; }

    public override bool HitTest(Vector2 world)
    {
        if (!Rect.ContainsWorldPoint(world))
        {
            return false;
        }

        if (Hollow is null && HollowPath is { Length: > 0 } path)
        {
            Hollow = NodePaths.Resolve<RectTransform>(Node, path);
        }

        var hole = Hollow;
        return hole is null || IsNone(hole) || !hole.Node.ActiveSelf || !hole.ContainsWorldPoint(world);
    }
}
