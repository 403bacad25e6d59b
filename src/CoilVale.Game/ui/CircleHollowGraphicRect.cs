using System.Numerics;
using CoilVale.Engine.Canvas;

namespace CoilVale.Game.UI;

/// <summary>
/// An invisible blocker with a round hole: inside its rectangle it takes the pointer except within
/// <see cref="Radius"/> of <see cref="Center"/>, both in the space of <see cref="CircleParent"/> (this
/// rectangle when none). A point exactly on the circle passes through; a radius of 0 or less blocks the
/// whole rectangle.
/// </summary>
public sealed class CircleHollowGraphicRect : GraphicRect
{
    public RectTransform? CircleParent { get; set; }

    /// <summary>Path of <see cref="CircleParent"/> from this node, for layouts.</summary>
    public string? CircleParentPath { get; set; }

    public Vector2 Center { get; set; }

    public float Radius { get; set; }

    public override bool HitTest(Vector2 world)
    {
        if (!Rect.ContainsWorldPoint(world))
        {
            return false;
        }

        if (Radius <= 0f)
        {
            return true;
        }

        if (CircleParent is null && CircleParentPath is { Length: > 0 } path)
        {
            CircleParent = NodePaths.Resolve<RectTransform>(Node, path);
        }

        var space = CircleParent is { } parent && !IsNone(parent) ? parent.Node : Node;
        var local = space.InverseTransformPoint(new Vector3(world, 0f));
        return Vector2.DistanceSquared(new Vector2(local.X, local.Y), Center) > Radius * Radius;
    }
}
