namespace CoilVale.Engine.Services.ObjectPools;

/// <summary>What the <see cref="ObjectPoolManager"/> knows of a pool of any instance type.</summary>
public interface IObjectPool
{
    string Name { get; }

    Type ObjectType { get; }

    /// <summary>All instances, spawned and free.</summary>
    int Count { get; }

    /// <summary>Free instances.</summary>
    int UnusedCount { get; }

    /// <summary>Most free instances kept; giving one back beyond it releases the one least worth keeping.</summary>
    int Capacity { get; set; }

    /// <summary>Seconds a free instance is kept before an automatic release lets it go.</summary>
    float ExpireTime { get; set; }

    /// <summary>Seconds between automatic releases.</summary>
    float AutoReleaseInterval { get; set; }

    /// <summary>Releases expired free instances and those over capacity.</summary>
    void Release();

    /// <summary>Releases every free instance that may be released.</summary>
    void ReleaseAllUnused();
}
