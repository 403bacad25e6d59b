namespace CoilVale.Engine.Rendering;

/// <summary>
/// What one frame draws: passes in order, each a run of sorted, culled items. Built by the engine, drawn by
/// the host's GPU layer; reused from frame to frame, so building it allocates nothing once warm.
/// </summary>
public sealed class DrawList
{
    private DrawItem[] _items = new DrawItem[4096];

    public int Count { get; private set; }

    public List<DrawPass> Passes { get; } = [];

    public List<ClipRect> Clips { get; } = [];

    public ReadOnlySpan<DrawItem> Items => _items.AsSpan(0, Count);

    public ref DrawItem this[int index] => ref _items[index];

    /// <summary>Items the list holds before it grows.</summary>
    internal int Capacity => _items.Length;

    /// <summary>Takes <paramref name="items"/> (the same items, reordered within passes) and hands back the old array.</summary>
    internal void SwapItems(ref DrawItem[] items)
    {
        if (items.Length < Count)
        {
            throw new ArgumentException("The new items must hold the list's count.", nameof(items));
        }

        (items, _items) = (_items, items);
    }

    public void Clear()
    {
        Count = 0;
        Passes.Clear();
        Clips.Clear();
    }

    public ref DrawItem Add()
    {
        if (Count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
        }

        ref var item = ref _items[Count++];
        item = default;
        item.Clip = -1;
        return ref item;
    }

    public void BeginPass(RenderTexture? target, int width, int height, bool clear, Color clearColor)
    {
        EndPass();
        Passes.Add(new DrawPass { Target = target, Width = width, Height = height, ClearTarget = clear, ClearColor = clearColor, Start = Count });
    }

    public void EndPass()
    {
        if (Passes.Count == 0)
        {
            return;
        }

        var p = Passes[^1];
        p.Count = Count - p.Start;
        Passes[^1] = p;
    }

    public int AddClip(ClipRect clip)
    {
        Clips.Add(clip);
        return Clips.Count - 1;
    }
}
