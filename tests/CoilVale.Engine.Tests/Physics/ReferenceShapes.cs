/*
 * Decides by plain geometry in world space whether two colliders, or a collider and a query
 * circle, overlap. Both entry points convert colliders to world circles or corner arrays, then
 * choose a circle, circle-polygon or polygon test. Shapes that just touch count as overlapping.
 * Collider kinds other than circle and box give false, so scenes checked against it should hold
 * only those two.
 */
using System.Numerics;
using CoilVale.Engine.Physics;

namespace CoilVale.Engine.Tests.Physics;

/// <summary>
/// An independent, slow overlap test written from the node's world matrix: circles as centre and radius,
/// boxes as four world corners. The grid and the shape code are checked against it.
/// </summary>
internal static class ReferenceShapes
{
    public static bool Overlap(Collider2D a, Collider2D b)
    {
        return (a, b) switch
        {
            (CircleCollider2D ca, CircleCollider2D cb) => CircleCircle(Circle(ca), Circle(cb)),
            (CircleCollider2D ca, BoxCollider2D bb) => CirclePolygon(Circle(ca), Corners(bb)),
            (BoxCollider2D ba, CircleCollider2D cb) => CirclePolygon(Circle(cb), Corners(ba)),
            (BoxCollider2D ba, BoxCollider2D bb) => PolygonPolygon(Corners(ba), Corners(bb)),
            _ => false,
        };
    }

    public static bool OverlapCircle(Collider2D c, Vector2 center, float radius) => c switch
    {
        CircleCollider2D cc => CircleCircle(Circle(cc), (center, radius)),
        BoxCollider2D bc => CirclePolygon((center, radius), Corners(bc)),
        _ => false,
    };

    private static (Vector2 Center, float Radius) Circle(CircleCollider2D c)
    {
        var m = c.Node.WorldMatrix;
        var center = Vector2.Transform(c.Offset, m);
        float sx = new Vector2(m.M11, m.M12).Length();
        float sy = new Vector2(m.M21, m.M22).Length();
        // A circle stays a circle under uneven scale and takes the larger factor: radius 5 at
        // scale (2, 3) becomes 15.
        return (center, c.Radius * MathF.Max(sx, sy));
    }

    private static Vector2[] Corners(BoxCollider2D b)
    {
        var m = b.Node.WorldMatrix;
        var h = b.Size * 0.5f;
        // The corners go round the box in order, so neighbours in the array form its edges. The
        // offset is added before the transform and so turns and scales with the node.
        return
        [
            Vector2.Transform(b.Offset + new Vector2(-h.X, -h.Y), m),
            Vector2.Transform(b.Offset + new Vector2(h.X, -h.Y), m),
            Vector2.Transform(b.Offset + new Vector2(h.X, h.Y), m),
            Vector2.Transform(b.Offset + new Vector2(-h.X, h.Y), m),
        ];
    }

    private static bool CircleCircle((Vector2 C, float R) a, (Vector2 C, float R) b) =>
        Vector2.Distance(a.C, b.C) <= a.R + b.R;

    private static bool CirclePolygon((Vector2 C, float R) circle, Vector2[] poly)
    {
        // Needed because a small circle deep inside a large box comes near none of its edges.
        if (Inside(circle.C, poly))
        {
            return true;
        }

        for (int i = 0; i < poly.Length; i++)
        {
            if (DistanceToSegment(circle.C, poly[i], poly[(i + 1) % poly.Length]) <= circle.R)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Counts the edges crossed by a ray going right from the point; an odd count means inside.
    /// From the middle of a square only the right edge is crossed.
    /// </summary>
    private static bool Inside(Vector2 p, Vector2[] poly)
    {
        bool inside = false;
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
        {
            // Only edges with ends on different sides of the point's height pass, so the division
            // below never meets a horizontal edge.
            if ((poly[i].Y > p.Y) != (poly[j].Y > p.Y)
                && p.X < (poly[j].X - poly[i].X) * (p.Y - poly[i].Y) / (poly[j].Y - poly[i].Y) + poly[i].X)
            {
                inside = !inside;
            }
        }

        return inside;
    }

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        // Clamping keeps the nearest point on the segment: from (0, 0) to (10, 0), the point (13,
        // 4) gives 1.3, cut to 1, and a distance of 5. A zero-length segment counts as its start
        // point.
        float t = len2 <= 0f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    /// <summary>
    /// Convex shapes are apart only if an edge normal of one of them separates them, so both sets
    /// of edges must be tried.
    /// </summary>
    private static bool PolygonPolygon(Vector2[] a, Vector2[] b) => !SeparatedByEdges(a, b) && !SeparatedByEdges(b, a);

    private static bool SeparatedByEdges(Vector2[] a, Vector2[] b)
    {
        for (int i = 0; i < a.Length; i++)
        {
            var edge = a[(i + 1) % a.Length] - a[i];
            var normal = new Vector2(-edge.Y, edge.X);
            // An edge with almost no length, as in a box of nearly zero size, gives no usable
            // direction.
            if (normal.LengthSquared() < 1e-12f)
            {
                continue;
            }

            // The normal need not have unit length, since both shapes are projected on the same
            // axis and scale alike.
            Project(a, normal, out float minA, out float maxA);
            Project(b, normal, out float minB, out float maxB);
            // Strict comparison, so ranges that only touch do not separate the shapes.
            if (maxA < minB || maxB < minA)
            {
                return true;
            }
        }

        return false;
    }

    private static void Project(Vector2[] poly, Vector2 axis, out float min, out float max)
    {
        min = float.MaxValue;
        max = float.MinValue;
        foreach (var p in poly)
        {
            float d = Vector2.Dot(p, axis);
            min = MathF.Min(min, d);
            max = MathF.Max(max, d);
        }
    }
}
