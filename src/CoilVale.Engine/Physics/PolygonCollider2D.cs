using System.Globalization;
using System.Numerics;

namespace CoilVale.Engine.Physics;

/// <summary>
/// A trigger polygon (convex or not) given by its corners in the node's local units, in order; it moves,
/// turns and scales with its node. <see cref="OverlapPoint"/> tests a world point against the node as it
/// stands now (hit areas of buttons), the trigger tests use the shape of the last physics step.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] _points = [];
    private Vector2[] _world = [];

    /// <summary>The corners in local units, in order around the polygon.</summary>
    public Vector2[] Points
    {
        get => _points;
        set
        {
            _points = value is null ? [] : [.. value];
            _world = new Vector2[_points.Length];
            ShapeDirty = true;
        }
    }

    /// <summary>The corners for layouts, each written "x y" in invariant numbers.</summary>
    public List<string>? PointList
    {
        get => null;
        set => Points = value is null ? [] : Parse(value);
    }

    /// <summary>Whether a world point lies inside the polygon as the node stands now (on an edge counts as inside).</summary>
    public bool OverlapPoint(Vector2 world)
    {
        if (_points.Length < 3)
        {
            return false;
        }

        var local = Node.InverseTransformPoint(new Vector3(world, 0f));
        return Contains(_points, new Vector2(local.X, local.Y) - Offset);
    }

    internal override void UpdateShape(in Matrix4x4 m)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (int i = 0; i < _points.Length; i++)
        {
            var p = TransformPoint(m, _points[i] + Offset);
            _world[i] = p;
            minX = MathF.Min(minX, p.X);
            minY = MathF.Min(minY, p.Y);
            maxX = MathF.Max(maxX, p.X);
            maxY = MathF.Max(maxY, p.Y);
        }

        Center = _points.Length == 0 ? TransformPoint(m, Offset) : new Vector2((minX + maxX) * 0.5f, (minY + maxY) * 0.5f);
        if (_points.Length == 0)
        {
            minX = maxX = Center.X;
            minY = maxY = Center.Y;
        }

        MinX = minX;
        MinY = minY;
        MaxX = maxX;
        MaxY = maxY;
    }

    internal override bool Overlaps(Collider2D other) => other switch
    {
        CircleCollider2D circle => OverlapsCircle(circle.WorldCenter, circle.WorldRadius),
        PolygonCollider2D polygon => PolygonsOverlap(_world, polygon._world),
        BoxCollider2D box => PolygonsOverlap(_world, box.WorldCorners()),
        _ => other.Overlaps(this),
    };

    internal override bool OverlapsCircle(Vector2 center, float radius)
    {
        if (_world.Length < 3)
        {
            return false;
        }

        if (Contains(_world, center))
        {
            return true;
        }

        float r2 = radius * radius;
        for (int i = 0, j = _world.Length - 1; i < _world.Length; j = i++)
        {
            if (SegmentDistanceSquared(center, _world[j], _world[i]) <= r2)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Even-odd rule; a point on an edge counts as inside.</summary>
    private static bool Contains(Vector2[] poly, Vector2 p)
    {
        bool inside = false;
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
        {
            var a = poly[i];
            var b = poly[j];
            if (SegmentDistanceSquared(p, a, b) <= 1e-10f)
            {
                return true;
            }

            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X)
            {
                inside = !inside;
            }
        }

        return inside;
    }

    private static bool PolygonsOverlap(Vector2[] a, Vector2[] b)
    {
        if (a.Length < 3 || b.Length < 3)
        {
            return false;
        }

        for (int i = 0, j = a.Length - 1; i < a.Length; j = i++)
        {
            for (int k = 0, l = b.Length - 1; k < b.Length; l = k++)
            {
                if (SegmentsCross(a[j], a[i], b[l], b[k]))
                {
                    return true;
                }
            }
        }

        return Contains(a, b[0]) || Contains(b, a[0]);
    }

    private static bool SegmentsCross(Vector2 p1, Vector2 p2, Vector2 q1, Vector2 q2)
    {
        int o1 = Orient(p1, p2, q1), o2 = Orient(p1, p2, q2), o3 = Orient(q1, q2, p1), o4 = Orient(q1, q2, p2);
        if (o1 != o2 && o3 != o4)
        {
            return true;
        }

        return (o1 == 0 && OnSegment(p1, p2, q1)) || (o2 == 0 && OnSegment(p1, p2, q2))
            || (o3 == 0 && OnSegment(q1, q2, p1)) || (o4 == 0 && OnSegment(q1, q2, p2));
    }

    private static int Orient(Vector2 a, Vector2 b, Vector2 c)
    {
        float v = Cross(b - a, c - a);
        return v > 1e-9f ? 1 : v < -1e-9f ? -1 : 0;
    }

    // For a point already known to be on the segment's line.
    private static bool OnSegment(Vector2 a, Vector2 b, Vector2 p) =>
        p.X >= MathF.Min(a.X, b.X) && p.X <= MathF.Max(a.X, b.X) && p.Y >= MathF.Min(a.Y, b.Y) && p.Y <= MathF.Max(a.Y, b.Y);

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static float SegmentDistanceSquared(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        float t = len2 <= 0f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f);
        return Vector2.DistanceSquared(p, a + ab * t);
    }

    private static Vector2[] Parse(List<string> points)
    {
        var parsed = new Vector2[points.Count];
        for (int i = 0; i < points.Count; i++)
        {
            var parts = points[i].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length != 2
                || !float.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out float x)
                || !float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float y))
            {
                throw new FormatException($"'{points[i]}' is not a polygon corner \"x y\".");
            }

            parsed[i] = new Vector2(x, y);
        }

        return parsed;
    }
}
