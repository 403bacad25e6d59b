namespace CoilVale.Engine.Services.ObjectPools;

/// <summary>
/// The pool's wrapper of one reusable instance (<see cref="Target"/>, such as a node tree). An instance is either
/// spawned (handed to one user) or free in its pool; free instances may be released by the pool, which calls
/// <see cref="Release"/> to destroy the target.
/// </summary>
public abstract class PoolObject
{
    protected PoolObject(string name, object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        Name = name ?? string.Empty;
        Target = target;
    }

    /// <summary>The name the pool spawns by (an asset name, for instance); empty when the pool does not need one.</summary>
    public string Name { get; }

    public object Target { get; }

    /// <summary>A locked instance is never released.</summary>
    public bool Locked { get; set; }

    /// <summary>Among free instances, lower priorities are released first, then older ones.</summary>
    public int Priority { get; set; }

    /// <summary>Host clock seconds when the instance was last spawned or given back.</summary>
    public double LastUseTime { get; internal set; }

    public bool IsInUse { get; internal set; }

    /// <summary>Lets a derived class hold an instance back from release for its own reasons.</summary>
    public virtual bool CustomCanReleaseFlag => true;

    internal bool CanRelease => !IsInUse && !Locked && CustomCanReleaseFlag;

    /// <summary>The instance was handed out.</summary>
    protected internal virtual void OnSpawn()
    {
    }

    /// <summary>The instance came back to the pool.</summary>
    protected internal virtual void OnUnspawn()
    {
    }

    /// <summary>The pool lets the instance go: destroy the target. <paramref name="isShutdown"/> when the pool itself goes.</summary>
    protected internal abstract void Release(bool isShutdown);
}
