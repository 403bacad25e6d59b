using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Hosting;

namespace CoilVale.Engine.Services.Pooling;

/// <summary>
/// Process-wide pool of small records. <see cref="Acquire{T}"/> hands out a released record of the type (its
/// constructor does not run again) or a new one; <see cref="Release"/> runs <see cref="IReference.Clear"/> and
/// keeps the record for the next acquire. A record released twice is refused with an error, so it is never
/// handed out to two owners. Each type keeps at most <see cref="MaxUnusedPerType"/> free records, which bounds
/// records that are made with their constructors and only ever released. Thread-safe.
/// </summary>
public static class ReferencePool
{
    /// <summary>Free records kept per type; releases beyond it are dropped for the collector.</summary>
    public const int MaxUnusedPerType = 4096;

    private static readonly Dictionary<Type, ReferenceCollection> s_collections = [];

    static ReferencePool()
    {
        ProcessState.Register(nameof(ReferencePool), ClearAll);
    }

    /// <summary>Number of record types the pool has seen.</summary>
    public static int Count
    {
        get
        {
            lock (s_collections)
            {
                return s_collections.Count;
            }
        }
    }

    public static T Acquire<T>() where T : class, IReference, new()
    {
        ReferenceCollection collection;
        IReference? reference;
        lock (s_collections)
        {
            collection = GetCollection(typeof(T));
            reference = collection.TakeFree();
        }

        return reference as T ?? new T();
    }

    /// <summary>Clears the record and returns it to the pool of its type.</summary>
    public static void Release(IReference reference)
    {
        ArgumentNullException.ThrowIfNull(reference);
        try
        {
            reference.Clear();
        }
        catch (Exception e)
        {
            // A record whose reset failed is in no known state: it is counted as released but not reused.
            Log.Exception(e, $"{reference.GetType().Name}.Clear");
            lock (s_collections)
            {
                GetCollection(reference.GetType()).Put(reference, maxUnused: 0);
            }

            return;
        }

        bool accepted;
        lock (s_collections)
        {
            accepted = GetCollection(reference.GetType()).Put(reference, MaxUnusedPerType);
        }

        if (!accepted)
        {
            Log.Error($"A {reference.GetType().Name} was released to the reference pool twice.");
        }
    }

    /// <summary>Puts <paramref name="count"/> new records of the type into the pool ahead of use.</summary>
    public static void Add<T>(int count) where T : class, IReference, new()
    {
        lock (s_collections)
        {
            var collection = GetCollection(typeof(T));
            for (int i = 0; i < count && collection.UnusedCount < MaxUnusedPerType; i++)
            {
                collection.Add(new T());
            }
        }
    }

    /// <summary>Drops up to <paramref name="count"/> free records of the type.</summary>
    public static void Remove<T>(int count) where T : class, IReference
    {
        lock (s_collections)
        {
            GetCollection(typeof(T)).RemoveUnused(count);
        }
    }

    public static ReferencePoolInfo GetInfo<T>() where T : class, IReference => GetInfo(typeof(T));

    public static ReferencePoolInfo GetInfo(Type type)
    {
        lock (s_collections)
        {
            return s_collections.TryGetValue(type, out var c) ? c.Info() : new ReferencePoolInfo(type, 0, 0, 0, 0, 0);
        }
    }

    /// <summary>Fills <paramref name="results"/> with the counts of every type seen (no allocation when it has room).</summary>
    public static void GetAllInfos(List<ReferencePoolInfo> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        lock (s_collections)
        {
            foreach (var c in s_collections.Values)
            {
                results.Add(c.Info());
            }
        }
    }

    /// <summary>Forgets every pooled record and every count.</summary>
    public static void ClearAll()
    {
        lock (s_collections)
        {
            s_collections.Clear();
        }
    }

    private static ReferenceCollection GetCollection(Type type)
    {
        if (!s_collections.TryGetValue(type, out var collection))
        {
            collection = new ReferenceCollection(type);
            s_collections[type] = collection;
        }

        return collection;
    }
}
