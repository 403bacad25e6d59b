using System.Numerics;
using CoilVale.Engine.Physics;

namespace CoilVale.Game.UI;

/// <summary>
/// An invisible graphic whose pointer area is the polygon collider on its node. The point tested is the
/// event system's world point (through the canvas's camera, or the canvas point on an overlay canvas).
/// </summary>
public sealed class UIPolygonButton : GraphicRect
{
    private PolygonCollider2D? _polygon;

    public override bool HitTest(Vector2 world)
    {
        if (_polygon is null || IsNone(_polygon))
        {
            _polygon = GetComponent<PolygonCollider2D>();
        }

        return _polygon is not null && _polygon.OverlapPoint(world);
    }
}
