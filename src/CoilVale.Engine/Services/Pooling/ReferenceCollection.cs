namespace CoilVale.Engine.Services.Pooling;

/// <summary>The free records of one type. Callers hold the collection's lock.</summary>
internal sealed class ReferenceCollection(Type type)
{
    private readonly Stack<IReference> _free = new();
    private readonly HashSet<IReference> _freeSet = new(ReferenceEqualityComparer.Instance);

    public Type Type { get; } = type;

    public int UsingCount { get; private set; }

    public long AcquireCount { get; private set; }

    public long ReleaseCount { get; private set; }

    public long CreateCount { get; private set; }

    public int UnusedCount => _free.Count;

    public IReference? TakeFree()
    {
        AcquireCount++;
        UsingCount++;
        if (_free.Count == 0)
        {
            CreateCount++;
            return null;
        }

        var reference = _free.Pop();
        _freeSet.Remove(reference);
        return reference;
    }

    /// <summary>Takes a released record back; false when it was already in the pool.</summary>
    public bool Put(IReference reference, int maxUnused)
    {
        if (_freeSet.Contains(reference))
        {
            return false;
        }

        ReleaseCount++;
        UsingCount = Math.Max(0, UsingCount - 1);
        if (_free.Count < maxUnused)
        {
            _free.Push(reference);
            _freeSet.Add(reference);
        }

        return true;
    }

    public void Add(IReference reference)
    {
        if (_freeSet.Add(reference))
        {
            _free.Push(reference);
        }
    }

    public void RemoveUnused(int count)
    {
        while (count-- > 0 && _free.Count > 0)
        {
            _freeSet.Remove(_free.Pop());
        }
    }

    public ReferencePoolInfo Info() =>
        new(Type, _free.Count, UsingCount, AcquireCount, ReleaseCount, CreateCount);
}
