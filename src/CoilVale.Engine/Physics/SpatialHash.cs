namespace CoilVale.Engine.Physics;

/// <summary>
/// A uniform grid of square cells over the unbounded plane, folded into a fixed number of buckets by a hash
/// of the cell coordinates. A collider sits in the bucket of every cell its bounds touch; two cells that
/// share a bucket only add candidates, which the exact tests then drop. A collider wider than
/// <see cref="MaxCellsPerCollider"/> cells goes to a list that every query looks at.
/// </summary>
internal sealed class SpatialHash
{
    public const int BucketCount = 8192;
    public const int MaxCellsPerCollider = 256;

    private const int Mask = BucketCount - 1;

    private readonly List<Collider2D>[] _buckets = new List<Collider2D>[BucketCount];
    private float _inverseCell;

    public SpatialHash(float cellSize)
    {
        for (int i = 0; i < BucketCount; i++)
        {
            _buckets[i] = [];
        }

        CellSize = cellSize;
    }

    public float CellSize
    {
        get => 1f / _inverseCell;
        set => _inverseCell = 1f / value;
    }

    public List<Collider2D> Oversize { get; } = [];

    public int Cell(float world) => (int)MathF.Floor(Math.Clamp(world * _inverseCell, -1e9f, 1e9f));

    public List<Collider2D> Bucket(int cx, int cy) => _buckets[Hash(cx, cy)];

    /// <summary>Puts the collider in, or moves it when its cell range changed.</summary>
    public void Place(Collider2D c)
    {
        int x0 = Cell(c.MinX), y0 = Cell(c.MinY), x1 = Cell(c.MaxX), y1 = Cell(c.MaxY);
        if (c.InGrid && x0 == c.CellX0 && y0 == c.CellY0 && x1 == c.CellX1 && y1 == c.CellY1)
        {
            return;
        }

        Remove(c);
        c.CellX0 = x0;
        c.CellY0 = y0;
        c.CellX1 = x1;
        c.CellY1 = y1;
        c.InGrid = true;
        long cells = (long)(x1 - x0 + 1) * (y1 - y0 + 1);
        if (cells > MaxCellsPerCollider)
        {
            c.Oversize = true;
            Oversize.Add(c);
            return;
        }

        for (int cy = y0; cy <= y1; cy++)
        {
            for (int cx = x0; cx <= x1; cx++)
            {
                _buckets[Hash(cx, cy)].Add(c);
            }
        }
    }

    public void Remove(Collider2D c)
    {
        if (!c.InGrid)
        {
            return;
        }

        c.InGrid = false;
        if (c.Oversize)
        {
            c.Oversize = false;
            Oversize.Remove(c);
            return;
        }

        for (int cy = c.CellY0; cy <= c.CellY1; cy++)
        {
            for (int cx = c.CellX0; cx <= c.CellX1; cx++)
            {
                _buckets[Hash(cx, cy)].Remove(c);
            }
        }
    }

    public void Clear()
    {
        foreach (var b in _buckets)
        {
            b.Clear();
        }

        Oversize.Clear();
    }

    private static int Hash(int cx, int cy) => (int)(((uint)cx * 73856093u) ^ ((uint)cy * 19349663u)) & Mask;
}
