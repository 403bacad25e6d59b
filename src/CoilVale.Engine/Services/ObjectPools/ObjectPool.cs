using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Hosting;

namespace CoilVale.Engine.Services.ObjectPools;

/// <summary>
/// A pool of reusable instances of one kind, each spawned to one user at a time (see <see cref="PoolObject"/>).
/// <see cref="Capacity"/> bounds the FREE instances only: any number may be out at once. Made by
/// <see cref="ObjectPoolManager"/>, which runs the automatic release on the host clock.
/// </summary>
public sealed class ObjectPool<T> : IObjectPool, IAutoReleasing where T : PoolObject
{
    private readonly IClock _clock;
    private readonly Dictionary<string, List<T>> _free = new(StringComparer.Ordinal);
    private readonly Dictionary<object, T> _byTarget = new(ReferenceEqualityComparer.Instance);
    private int _capacity;
    private int _unused;
    private double _lastAutoRelease;

    internal ObjectPool(string name, IClock clock, float autoReleaseInterval, int capacity, float expireTime, int priority)
    {
        Name = name;
        _clock = clock;
        AutoReleaseInterval = autoReleaseInterval;
        Capacity = capacity;
        ExpireTime = expireTime;
        Priority = priority;
        _lastAutoRelease = clock.MonotonicSeconds;
    }

    public string Name { get; }

    public Type ObjectType => typeof(T);

    public int Count => _byTarget.Count;

    public int UnusedCount => _unused;

    public int Capacity
    {
        get => _capacity;
        set
        {
            _capacity = Math.Max(0, value);
            TrimToCapacity();
        }
    }

    public float ExpireTime { get; set; }

    public float AutoReleaseInterval { get; set; }

    public int Priority { get; set; }

    /// <summary>Adds a new instance, handed out at once when <paramref name="spawned"/>, else free.</summary>
    public void Register(T obj, bool spawned)
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (!_byTarget.TryAdd(obj.Target, obj))
        {
            Log.Warning($"Object pool '{Name}' already holds this target.");
            return;
        }

        obj.LastUseTime = _clock.MonotonicSeconds;
        if (spawned)
        {
            obj.IsInUse = true;
            Notify(obj, spawn: true);
        }
        else
        {
            PushFree(obj);
            TrimToCapacity();
        }
    }

    /// <summary>Whether a free instance of that name waits.</summary>
    public bool CanSpawn(string name = "") => _free.TryGetValue(name ?? string.Empty, out var list) && list.Count > 0;

    /// <summary>A free instance of that name, now spawned; null when none is free.</summary>
    public T? Spawn(string name = "")
    {
        if (!_free.TryGetValue(name ?? string.Empty, out var list) || list.Count == 0)
        {
            return null;
        }

        var obj = list[^1];
        list.RemoveAt(list.Count - 1);
        _unused--;
        obj.IsInUse = true;
        obj.LastUseTime = _clock.MonotonicSeconds;
        Notify(obj, spawn: true);
        return obj;
    }

    public void Unspawn(T obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        Unspawn(obj.Target);
    }

    /// <summary>Gives the instance of <paramref name="target"/> back; giving back a free or unknown one only warns.</summary>
    public void Unspawn(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (!_byTarget.TryGetValue(target, out var obj))
        {
            Log.Warning($"Object pool '{Name}' does not hold the target given back.");
            return;
        }

        if (!obj.IsInUse)
        {
            Log.Warning($"Object pool '{Name}': a free instance was given back again.");
            return;
        }

        obj.IsInUse = false;
        obj.LastUseTime = _clock.MonotonicSeconds;
        Notify(obj, spawn: false);
        if (obj.IsInUse || !_byTarget.ContainsKey(target))
        {
            return;
        }

        PushFree(obj);
        TrimToCapacity();
    }

    public void SetLocked(object target, bool locked)
    {
        if (_byTarget.TryGetValue(target, out var obj))
        {
            obj.Locked = locked;
        }
    }

    public void SetPriority(object target, int priority)
    {
        if (_byTarget.TryGetValue(target, out var obj))
        {
            obj.Priority = priority;
        }
    }

    public void Release()
    {
        double now = _clock.MonotonicSeconds;
        _lastAutoRelease = now;
        ReleaseFree(expiredBy: now);
        TrimToCapacity();
    }

    public void ReleaseAllUnused() => ReleaseFree(expiredBy: null);

    void IAutoReleasing.AutoRelease(double now)
    {
        if (_unused > 0 && now - _lastAutoRelease >= AutoReleaseInterval)
        {
            Release();
        }
    }

    /// <summary>Releases every instance, spawned or free: the pool is going away.</summary>
    internal void Shutdown()
    {
        foreach (var obj in _byTarget.Values)
        {
            ReleaseObject(obj, isShutdown: true);
        }

        _byTarget.Clear();
        _free.Clear();
        _unused = 0;
    }

    private void PushFree(T obj)
    {
        if (!_free.TryGetValue(obj.Name, out var list))
        {
            list = [];
            _free[obj.Name] = list;
        }

        list.Add(obj);
        _unused++;
    }

    private void TrimToCapacity()
    {
        while (_unused > _capacity)
        {
            var victim = LeastWorthKeeping();
            if (victim is null)
            {
                return;
            }

            RemoveFree(victim);
        }
    }

    private T? LeastWorthKeeping()
    {
        T? best = null;
        foreach (var list in _free.Values)
        {
            foreach (var obj in list)
            {
                if (obj.CanRelease && (best is null || obj.Priority < best.Priority
                    || (obj.Priority == best.Priority && obj.LastUseTime < best.LastUseTime)))
                {
                    best = obj;
                }
            }
        }

        return best;
    }

    /// <summary>Releases free instances: those expired by the given time, or all when it is null.</summary>
    private void ReleaseFree(double? expiredBy)
    {
        foreach (var list in _free.Values)
        {
            for (int i = list.Count - 1; i >= 0; i--)
            {
                var obj = list[i];
                if (obj.CanRelease && (expiredBy is not { } now || now - obj.LastUseTime > ExpireTime))
                {
                    list.RemoveAt(i);
                    _unused--;
                    _byTarget.Remove(obj.Target);
                    ReleaseObject(obj, isShutdown: false);
                }
            }
        }
    }

    private void RemoveFree(T obj)
    {
        _free[obj.Name].Remove(obj);
        _unused--;
        _byTarget.Remove(obj.Target);
        ReleaseObject(obj, isShutdown: false);
    }

    private void Notify(T obj, bool spawn)
    {
        try
        {
            if (spawn)
            {
                obj.OnSpawn();
            }
            else
            {
                obj.OnUnspawn();
            }
        }
        catch (Exception e)
        {
            Log.Exception(e, $"object pool '{Name}' {(spawn ? "spawn" : "unspawn")}");
        }
    }

    private void ReleaseObject(T obj, bool isShutdown)
    {
        try
        {
            obj.Release(isShutdown);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"object pool '{Name}' release");
        }
    }
}
