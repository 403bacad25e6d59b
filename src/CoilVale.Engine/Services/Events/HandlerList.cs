namespace CoilVale.Engine.Services.Events;

/// <summary>
/// The handlers of one event id in subscription order. While a dispatch walks the list, removals leave a hole
/// (compacted when the last dispatch ends) and additions go to the end, where the running dispatch reaches them.
/// </summary>
internal sealed class HandlerList
{
    private readonly List<EventHandler<GameEventArgs>?> _items = [];
    private int _depth;
    private int _holes;

    public int Count => _items.Count - _holes;

    public bool Contains(EventHandler<GameEventArgs> handler) => IndexOf(handler) >= 0;

    public void Add(EventHandler<GameEventArgs> handler) => _items.Add(handler);

    public bool Remove(EventHandler<GameEventArgs> handler)
    {
        int at = IndexOf(handler);
        if (at < 0)
        {
            return false;
        }

        if (_depth > 0)
        {
            _items[at] = null;
            _holes++;
        }
        else
        {
            _items.RemoveAt(at);
        }

        return true;
    }

    /// <summary>Starts a walk; pair with <see cref="EndWalk"/>.</summary>
    public void BeginWalk() => _depth++;

    /// <summary>The handler at <paramref name="index"/> of the live list, null for a hole; past the end stops the walk.</summary>
    public bool TryGet(int index, out EventHandler<GameEventArgs>? handler)
    {
        if (index >= _items.Count)
        {
            handler = null;
            return false;
        }

        handler = _items[index];
        return true;
    }

    public void EndWalk()
    {
        if (--_depth > 0 || _holes == 0)
        {
            return;
        }

        _items.RemoveAll(static h => h is null);
        _holes = 0;
    }

    private int IndexOf(EventHandler<GameEventArgs> handler)
    {
        for (int i = 0; i < _items.Count; i++)
        {
            if (_items[i] is { } h && h.Equals(handler))
            {
                return i;
            }
        }

        return -1;
    }
}
