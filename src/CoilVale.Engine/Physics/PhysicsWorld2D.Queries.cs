using System.Numerics;

namespace CoilVale.Engine.Physics;

/// <summary>Overlap queries over the grid.</summary>
public sealed partial class PhysicsWorld2D
{
    /// <summary>A query wider than this many cells scans the collider list instead of the grid.</summary>
    private const int MaxQueryCells = 1024;

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with every collider on a layer of
    /// <paramref name="layerMask"/> that overlaps the circle, with no cap on the count; returns the count.
    /// Shapes are those of the last physics step; colliders disabled since are left out.
    /// </summary>
    public int OverlapCircle(Vector2 center, float radius, int layerMask, List<Collider2D> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        if (!float.IsFinite(radius) || radius < 0f || !float.IsFinite(center.X) || !float.IsFinite(center.Y))
        {
            return 0;
        }

        float minX = center.X - radius, maxX = center.X + radius, minY = center.Y - radius, maxY = center.Y + radius;
        int x0 = _grid.Cell(minX), x1 = _grid.Cell(maxX), y0 = _grid.Cell(minY), y1 = _grid.Cell(maxY);
        int query = ++_stamp;
        if ((long)(x1 - x0 + 1) * (y1 - y0 + 1) > MaxQueryCells)
        {
            for (int i = 0; i < _colliders.Count; i++)
            {
                var c = _colliders[i];
                if (c is not null)
                {
                    Collect(c, center, radius, layerMask, query, results);
                }
            }

            return results.Count;
        }

        for (int cy = y0; cy <= y1; cy++)
        {
            for (int cx = x0; cx <= x1; cx++)
            {
                for (int e = _grid.First(cx, cy); e >= 0; e = _grid.Next(e))
                {
                    Collect(_grid.At(e), center, radius, layerMask, query, results);
                }
            }
        }

        var oversize = _grid.Oversize;
        for (int i = 0; i < oversize.Count; i++)
        {
            Collect(oversize[i], center, radius, layerMask, query, results);
        }

        return results.Count;
    }

    private static void Collect(Collider2D c, Vector2 center, float radius, int layerMask, int query, List<Collider2D> results)
    {
        if (c.QueryStamp == query)
        {
            return;
        }

        c.QueryStamp = query;
        if ((layerMask & (1 << c.Node.Layer)) == 0
            || c.MaxX < center.X - radius || c.MinX > center.X + radius
            || c.MaxY < center.Y - radius || c.MinY > center.Y + radius
            || !c.OverlapsCircle(center, radius))
        {
            return;
        }

        results.Add(c);
    }
}
