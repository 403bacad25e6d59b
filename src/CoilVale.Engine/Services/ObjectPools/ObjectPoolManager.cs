using CoilVale.Engine.Hosting;

namespace CoilVale.Engine.Services.ObjectPools;

/// <summary>
/// The game's object pools, by instance type and name. Each step it runs the automatic release of every pool
/// whose interval has passed on the host clock.
/// </summary>
public sealed class ObjectPoolManager : IHostService<ObjectPoolManager>, IStepper
{
    /// <summary>Defaults: keep any number of free instances, for ever.</summary>
    public const int DefaultCapacity = int.MaxValue;

    public const float DefaultExpireTime = float.MaxValue;

    public const float DefaultAutoReleaseInterval = float.MaxValue;

    private readonly EngineHost _host;
    private readonly Dictionary<(Type Type, string Name), IObjectPool> _pools = [];
    private readonly List<IObjectPool> _ordered = [];

    private ObjectPoolManager(EngineHost host)
    {
        _host = host;
    }

    public int Count => _ordered.Count;

    public IReadOnlyList<IObjectPool> Pools => _ordered;

    public static ObjectPoolManager Create(EngineHost host)
    {
        var manager = new ObjectPoolManager(host);
        host.AddStepper(StepPhase.Late, manager);
        return manager;
    }

    /// <summary>Makes a pool of <typeparamref name="T"/> under <paramref name="name"/>; a second pool of the same type and name is refused.</summary>
    public ObjectPool<T> CreateSingleSpawnObjectPool<T>(
        string name = "",
        float autoReleaseInterval = DefaultAutoReleaseInterval,
        int capacity = DefaultCapacity,
        float expireTime = DefaultExpireTime,
        int priority = 0)
        where T : PoolObject
    {
        name ??= string.Empty;
        var key = (typeof(T), name);
        if (_pools.ContainsKey(key))
        {
            throw new ArgumentException($"An object pool of {typeof(T).Name} named '{name}' already exists.", nameof(name));
        }

        var pool = new ObjectPool<T>(name, _host.Services.Clock, autoReleaseInterval, capacity, expireTime, priority);
        _pools[key] = pool;
        _ordered.Add(pool);
        return pool;
    }

    public bool HasObjectPool<T>(string name = "") where T : PoolObject => _pools.ContainsKey((typeof(T), name ?? string.Empty));

    public ObjectPool<T>? GetObjectPool<T>(string name = "") where T : PoolObject =>
        _pools.TryGetValue((typeof(T), name ?? string.Empty), out var pool) ? (ObjectPool<T>)pool : null;

    /// <summary>Releases every instance of the pool, spawned ones too, and forgets it.</summary>
    public bool DestroyObjectPool<T>(string name = "") where T : PoolObject
    {
        var key = (typeof(T), name ?? string.Empty);
        if (!_pools.Remove(key, out var pool))
        {
            return false;
        }

        _ordered.Remove(pool);
        ((ObjectPool<T>)pool).Shutdown();
        return true;
    }

    /// <summary>Runs <see cref="IObjectPool.Release"/> on every pool.</summary>
    public void Release()
    {
        for (int i = 0; i < _ordered.Count; i++)
        {
            _ordered[i].Release();
        }
    }

    public void ReleaseAllUnused()
    {
        for (int i = 0; i < _ordered.Count; i++)
        {
            _ordered[i].ReleaseAllUnused();
        }
    }

    void IStepper.Step()
    {
        double now = _host.Services.Clock.MonotonicSeconds;
        for (int i = 0; i < _ordered.Count; i++)
        {
            if (_ordered[i] is IAutoReleasing auto)
            {
                auto.AutoRelease(now);
            }
        }
    }
}
