namespace CoilVale.Engine.Physics;

/// <summary>
/// A uniform grid of square cells over the unbounded plane, folded into a fixed number of buckets by a hash
/// of the cell coordinates. A collider sits in the bucket of every cell its bounds touch; two cells that
/// share a bucket only add candidates, which the exact tests then drop. A collider wider than
/// <see cref="MaxCellsPerCollider"/> cells goes to a list that every query looks at.
/// <para>Buckets are chains of entries in one shared array with a free list, so once a battle's colliders
/// have been placed, moving them about reuses entries and allocates nothing.</para>
/// </summary>
internal sealed class SpatialHash
{
    public const int BucketCount = 8192;
    public const int MaxCellsPerCollider = 256;

    private const int Mask = BucketCount - 1;
    private const int None = -1;

    private readonly int[] _heads = new int[BucketCount];
    private Entry[] _entries = new Entry[4096];
    private int _used;
    private int _free = None;
    private float _inverseCell;

    public SpatialHash(float cellSize)
    {
        Array.Fill(_heads, None);
        CellSize = cellSize;
    }

    public float CellSize
    {
        get => 1f / _inverseCell;
        set => _inverseCell = 1f / value;
    }

    public List<Collider2D> Oversize { get; } = [];

    public int Cell(float world) => (int)MathF.Floor(Math.Clamp(world * _inverseCell, -1e9f, 1e9f));

    /// <summary>First entry of the cell's bucket, or -1; walk on with <see cref="Next"/>.</summary>
    public int First(int cx, int cy) => _heads[Hash(cx, cy)];

    public int Next(int entry) => _entries[entry].Next;

    public Collider2D At(int entry) => _entries[entry].Collider!;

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
                int bucket = Hash(cx, cy);
                int e = Allocate();
                _entries[e] = new Entry(_heads[bucket], c);
                _heads[bucket] = e;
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
                Unlink(Hash(cx, cy), c);
            }
        }
    }

    public void Clear()
    {
        Array.Fill(_heads, None);
        Array.Clear(_entries);
        _used = 0;
        _free = None;
        Oversize.Clear();
    }

    private void Unlink(int bucket, Collider2D c)
    {
        int previous = None;
        for (int e = _heads[bucket]; e != None; previous = e, e = _entries[e].Next)
        {
            if (_entries[e].Collider != c)
            {
                continue;
            }

            if (previous == None)
            {
                _heads[bucket] = _entries[e].Next;
            }
            else
            {
                _entries[previous] = _entries[previous] with { Next = _entries[e].Next };
            }

            _entries[e] = new Entry(_free, null);
            _free = e;
            return;
        }
    }

    private int Allocate()
    {
        if (_free != None)
        {
            int e = _free;
            _free = _entries[e].Next;
            return e;
        }

        if (_used == _entries.Length)
        {
            Array.Resize(ref _entries, _entries.Length * 2);
        }

        return _used++;
    }

    private static int Hash(int cx, int cy) => (int)(((uint)cx * 73856093u) ^ ((uint)cy * 19349663u)) & Mask;

    private readonly record struct Entry(int Next, Collider2D? Collider);
}
