using System.Numerics;

namespace CoilVale.Engine.Physics;

/// <summary>
/// A trigger rectangle that turns with its node; its sides scale with the node's x and y scale. Under a
/// parent that is both turned and stretched unevenly it becomes the parallelogram the node is drawn as.
/// </summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;

    /// <summary>Width and height in the node's local units.</summary>
    public Vector2 Size
    {
        get => _size;
        set
        {
            _size = new Vector2(Sanitise(value.X), Sanitise(value.Y));
            ShapeDirty = true;
        }
    }

    /// <summary>Half the sides in world units as of the last physics step.</summary>
    public Vector2 WorldHalfSize { get; private set; }

    /// <summary>Centre in world units as of the last physics step.</summary>
    public Vector2 WorldCenter => Center;

    /// <summary>The box's own x axis in world space (unit length).</summary>
    internal Vector2 AxisX { get; private set; } = Vector2.UnitX;

    internal Vector2 AxisY { get; private set; } = Vector2.UnitY;

    /// <summary>False when a stretched, turned parent skews the box into a parallelogram.</summary>
    internal bool IsRectangle { get; private set; } = true;

    internal override void UpdateShape(in Matrix4x4 m)
    {
        Center = TransformPoint(m, Offset);
        float sx = AxisScale(m.M11, m.M12);
        float sy = AxisScale(m.M21, m.M22);
        AxisX = sx > 1e-12f ? new Vector2(m.M11 / sx, m.M12 / sx) : Vector2.UnitX;
        AxisY = sy > 1e-12f ? new Vector2(m.M21 / sy, m.M22 / sy) : new Vector2(-AxisX.Y, AxisX.X);
        WorldHalfSize = new Vector2(_size.X * 0.5f * sx, _size.Y * 0.5f * sy);
        IsRectangle = MathF.Abs(Vector2.Dot(AxisX, AxisY)) < 1e-5f;
        float ex = MathF.Abs(AxisX.X) * WorldHalfSize.X + MathF.Abs(AxisY.X) * WorldHalfSize.Y;
        float ey = MathF.Abs(AxisX.Y) * WorldHalfSize.X + MathF.Abs(AxisY.Y) * WorldHalfSize.Y;
        MinX = Center.X - ex;
        MaxX = Center.X + ex;
        MinY = Center.Y - ey;
        MaxY = Center.Y + ey;
    }

    internal override bool Overlaps(Collider2D other) =>
        other is BoxCollider2D box ? BoxesOverlap(this, box) : other.Overlaps(this);

    /// <summary>The four corners in world units as of the last physics step, in order around the box.</summary>
    internal Vector2[] WorldCorners()
    {
        var ex = AxisX * WorldHalfSize.X;
        var ey = AxisY * WorldHalfSize.Y;
        return [Center - ex - ey, Center + ex - ey, Center + ex + ey, Center - ex + ey];
    }

    internal override bool OverlapsCircle(Vector2 center, float radius)
    {
        if (!IsRectangle)
        {
            return ParallelogramOverlapsCircle(center, radius);
        }

        var d = center - Center;
        float lx = Math.Clamp(Vector2.Dot(d, AxisX), -WorldHalfSize.X, WorldHalfSize.X);
        float ly = Math.Clamp(Vector2.Dot(d, AxisY), -WorldHalfSize.Y, WorldHalfSize.Y);
        var nearest = Center + AxisX * lx + AxisY * ly;
        return Vector2.DistanceSquared(nearest, center) <= radius * radius;
    }

    private bool ParallelogramOverlapsCircle(Vector2 center, float radius)
    {
        var ex = AxisX * WorldHalfSize.X;
        var ey = AxisY * WorldHalfSize.Y;
        var d = center - Center;
        float det = ex.X * ey.Y - ex.Y * ey.X;
        if (MathF.Abs(det) > 1e-12f)
        {
            // The centre in the parallelogram's own coordinates, -1..1 on both sides when inside.
            float u = (d.X * ey.Y - d.Y * ey.X) / det;
            float v = (ex.X * d.Y - ex.Y * d.X) / det;
            if (MathF.Abs(u) <= 1f && MathF.Abs(v) <= 1f)
            {
                return true;
            }
        }

        var a = Center - ex - ey;
        var b = Center + ex - ey;
        var c = Center + ex + ey;
        var e = Center - ex + ey;
        float r2 = radius * radius;
        return SegmentDistanceSquared(center, a, b) <= r2 || SegmentDistanceSquared(center, b, c) <= r2
            || SegmentDistanceSquared(center, c, e) <= r2 || SegmentDistanceSquared(center, e, a) <= r2;
    }

    private static float SegmentDistanceSquared(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        float t = len2 <= 0f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f);
        return Vector2.DistanceSquared(p, a + ab * t);
    }

    // Separating axes: the normals of the sides of each box (the sides themselves for a rectangle).
    private static bool BoxesOverlap(BoxCollider2D a, BoxCollider2D b)
    {
        var d = b.Center - a.Center;
        return !Separated(Perp(a.AxisX), d, a, b) && !Separated(Perp(a.AxisY), d, a, b)
            && !Separated(Perp(b.AxisX), d, a, b) && !Separated(Perp(b.AxisY), d, a, b);
    }

    private static bool Separated(Vector2 axis, Vector2 d, BoxCollider2D a, BoxCollider2D b)
    {
        float ra = a.WorldHalfSize.X * MathF.Abs(Vector2.Dot(a.AxisX, axis)) + a.WorldHalfSize.Y * MathF.Abs(Vector2.Dot(a.AxisY, axis));
        float rb = b.WorldHalfSize.X * MathF.Abs(Vector2.Dot(b.AxisX, axis)) + b.WorldHalfSize.Y * MathF.Abs(Vector2.Dot(b.AxisY, axis));
        return MathF.Abs(Vector2.Dot(d, axis)) > ra + rb;
    }

    private static Vector2 Perp(Vector2 v) => new(-v.Y, v.X);

    private static float Sanitise(float v) => float.IsFinite(v) ? Math.Max(0f, v) : 0f;
}
