using System.Numerics;

namespace CoilVale.Engine.Physics;

/// <summary>A trigger circle; its world radius is <see cref="Radius"/> times the larger of the node's x and y scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    /// <summary>Radius in the node's local units.</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            _radius = float.IsFinite(value) ? Math.Max(0f, value) : 0f;
            ShapeDirty = true;
        }
    }

    /// <summary>Radius in world units as of the last physics step.</summary>
    public float WorldRadius { get; private set; }

    /// <summary>Centre in world units as of the last physics step.</summary>
    public Vector2 WorldCenter => Center;

    internal override void UpdateShape(in Matrix4x4 m)
    {
        Center = TransformPoint(m, Offset);
        float scale = MathF.Max(AxisScale(m.M11, m.M12), AxisScale(m.M21, m.M22));
        WorldRadius = _radius * scale;
        MinX = Center.X - WorldRadius;
        MaxX = Center.X + WorldRadius;
        MinY = Center.Y - WorldRadius;
        MaxY = Center.Y + WorldRadius;
    }

    internal override bool Overlaps(Collider2D other) => other.OverlapsCircle(Center, WorldRadius);

    internal override bool OverlapsCircle(Vector2 center, float radius)
    {
        float r = radius + WorldRadius;
        return Vector2.DistanceSquared(center, Center) <= r * r;
    }
}
