namespace CoilVale.Engine.Rendering;

/// <summary>
/// Reorders each pass of a draw list so that items drawn alike (same texture, clip and material) sit in one
/// run, one GPU draw call, wherever that leaves the picture as it was: an item moves back to an earlier run of
/// its kind only past items it does not overlap, so every pair of overlapping items keeps its order. Scratch
/// space is kept from frame to frame; merging allocates nothing once warm.
/// </summary>
public sealed class BatchMerger
{
    /// <summary>Runs an item looks back over for one of its kind; bounds the work per item.</summary>
    public const int MaxLookBackRuns = 48;

    /// <summary>Items of the runs in between that an item is tested against before it gives up.</summary>
    public const int MaxTestedItems = 512;

    // Target pixels added around every item: edge pixels that filtering or multisampling touch count as covered.
    private const float Margin = 1f;

    private DrawItem[] _scratch = new DrawItem[4096];
    private int[] _next = new int[4096];
    private Box[] _boxes = new Box[4096];
    private Run[] _runs = new Run[256];
    private int _runCount;

    /// <summary>Reorders <paramref name="list"/>'s items within each of its passes.</summary>
    public void Merge(DrawList list)
    {
        Reserve(list);
        int written = 0;
        foreach (var pass in list.Passes)
        {
            for (; written < pass.Start; written++)
            {
                _scratch[written] = list[written];
            }

            BuildRuns(list, pass.Start, pass.Start + pass.Count);
            for (int r = 0; r < _runCount; r++)
            {
                for (int i = _runs[r].First; i >= 0; i = _next[i])
                {
                    _scratch[written++] = list[i];
                }
            }
        }

        for (; written < list.Count; written++)
        {
            _scratch[written] = list[written];
        }

        list.SwapItems(ref _scratch);
    }

    /// <summary>Whether two items can share a draw call: same texture, clip and material (and outline box).</summary>
    public static bool SameBatch(in DrawItem a, in DrawItem b) =>
        a.Texture == b.Texture && a.Clip == b.Clip && a.Material == b.Material
        && (a.Material is not { Shader: Material.OutlineShader } || (a.Extra0 == b.Extra0 && a.Extra1 == b.Extra1));

    private void Reserve(DrawList list)
    {
        int capacity = list.Capacity;
        if (_scratch.Length < capacity)
        {
            _scratch = new DrawItem[capacity];
        }

        if (_next.Length < list.Count)
        {
            _next = new int[capacity];
            _boxes = new Box[capacity];
        }
    }

    private void BuildRuns(DrawList list, int start, int end)
    {
        _runCount = 0;
        for (int i = start; i < end; i++)
        {
            ref var item = ref list[i];
            var box = Box.Of(in item);
            _boxes[i] = box;
            _next[i] = -1;
            int run = FindRun(list, in item, in box);
            if (run < 0)
            {
                AddRun(i, in box);
                continue;
            }

            ref var target = ref _runs[run];
            _next[target.Last] = i;
            target.Last = i;
            target.Bounds = target.Bounds.Union(in box);
        }
    }

    // The latest run of the item's kind that no later run overlaps it in, or -1.
    private int FindRun(DrawList list, in DrawItem item, in Box box)
    {
        int stop = Math.Max(0, _runCount - MaxLookBackRuns);
        int budget = MaxTestedItems;
        for (int r = _runCount - 1; r >= stop; r--)
        {
            ref var run = ref _runs[r];
            if (SameBatch(in list[run.First], in item))
            {
                return r;
            }

            if (!run.Bounds.Overlaps(in box))
            {
                continue;
            }

            for (int i = run.First; i >= 0; i = _next[i])
            {
                if (--budget < 0 || _boxes[i].Overlaps(in box))
                {
                    return -1;
                }
            }
        }

        return -1;
    }

    private void AddRun(int first, in Box box)
    {
        if (_runCount == _runs.Length)
        {
            Array.Resize(ref _runs, _runs.Length * 2);
        }

        _runs[_runCount++] = new Run { First = first, Last = first, Bounds = box };
    }

    private struct Run
    {
        public int First;
        public int Last;
        public Box Bounds;
    }

    private readonly record struct Box(float MinX, float MinY, float MaxX, float MaxY)
    {
        public static Box Of(in DrawItem item) => new(
            MathF.Min(MathF.Min(item.P0.X, item.P1.X), MathF.Min(item.P2.X, item.P3.X)) - Margin,
            MathF.Min(MathF.Min(item.P0.Y, item.P1.Y), MathF.Min(item.P2.Y, item.P3.Y)) - Margin,
            MathF.Max(MathF.Max(item.P0.X, item.P1.X), MathF.Max(item.P2.X, item.P3.X)) + Margin,
            MathF.Max(MathF.Max(item.P0.Y, item.P1.Y), MathF.Max(item.P2.Y, item.P3.Y)) + Margin);

        // NaN corners compare false everywhere, so they must count as overlapping everything.
        public bool Overlaps(in Box o) => !(MaxX <= o.MinX || o.MaxX <= MinX || MaxY <= o.MinY || o.MaxY <= MinY);

        public Box Union(in Box o) => new(MathF.Min(MinX, o.MinX), MathF.Min(MinY, o.MinY), MathF.Max(MaxX, o.MaxX), MathF.Max(MaxY, o.MaxY));
    }
}
