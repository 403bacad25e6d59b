using CoilVale.Engine.Hosting;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Services.ObjectPools;
using CoilVale.Game.Framework;

namespace CoilVale.Game.Battle;

/// <summary>
/// The pool of body segments shared by every snake and battle. Its capacity bounds only the free segments;
/// a segment free for longer than the release interval is destroyed.
/// </summary>
public sealed class PoolComponent : Component
{
    public const string PoolName = "SnakeBodyPool";

    /// <summary>The segment template: a root carrying <see cref="SnakeBodyEntity"/> and a "Body/Icon" sprite.</summary>
    public const string SnakeBodyTemplatePath = "Entity/SnakeBody";

    /// <summary>Seconds between two releases of expired free segments.</summary>
    public const float AutoReleaseInterval = 60f;

    /// <summary>Free segments the battle scene keeps: 15 snakes of 148 segments, with room to spare.</summary>
    public const int BattleSceneCapacity = 2400;

    private ObjectPool<SnakeBodyEntityObject>? m_SnakeBodyPool;

    public string m_SnakeBodyTemplate = SnakeBodyTemplatePath;

    public Node? m_SnakeBodyInstanceRoot;

    public int m_SnakeInstancePoolCapacity = 50;

    public int m_SnakeBodyIndex;

    /// <summary>Segments handed out and not yet given back.</summary>
    public int InUseCount => m_SnakeBodyPool is null ? 0 : m_SnakeBodyPool.Count - m_SnakeBodyPool.UnusedCount;

    public int FreeCount => m_SnakeBodyPool?.UnusedCount ?? 0;

    // The launch scene's pool object may start before the registry is filled; the first request makes the pool then.
    protected override void Start()
    {
        if (GameEntryBase.ObjectPool is not null)
        {
            EnsurePool();
        }
    }

    /// <summary>A free segment, or a new one from the template; active and handed to the caller.</summary>
    public SnakeBodyEntity? CreateSnakeBodyEntity(int entityId)
    {
        _ = entityId;
        m_SnakeBodyIndex++;
        var pool = EnsurePool();
        var obj = pool.Spawn();
        SnakeBodyEntity? body = obj?.Body;
        if (body is null || body.Node.IsDestroyed)
        {
            body = Instantiate();
            if (body is null)
            {
                return null;
            }

            pool.Register(new SnakeBodyEntityObject(body), spawned: true);
        }

        body.Node.SetActive(true);
        return body;
    }

    /// <summary>Resets the segment and gives it back to the pool.</summary>
    public void HideSnakeBody(SnakeBodyEntity bodyEntity)
    {
        bodyEntity.Reset();
        m_SnakeBodyPool?.Unspawn((object)bodyEntity);
    }

    // The launch scene starts this component before the game entry fills the registry, so the host's pools
    // are taken directly when the registry is still empty.
    private ObjectPool<SnakeBodyEntityObject> EnsurePool()
    {
        if (m_SnakeBodyPool is not null)
        {
            return m_SnakeBodyPool;
        }

        var pools = GameEntryBase.ObjectPool ?? EngineHost.Current.ObjectPools;
        m_SnakeBodyPool = pools.GetObjectPool<SnakeBodyEntityObject>(PoolName)
            ?? pools.CreateSingleSpawnObjectPool<SnakeBodyEntityObject>(PoolName, AutoReleaseInterval,
                m_SnakeInstancePoolCapacity, AutoReleaseInterval);
        return m_SnakeBodyPool;
    }

    private SnakeBodyEntity? Instantiate()
    {
        var root = m_SnakeBodyInstanceRoot ??= new Node("SnakeBodies", Scene);
        var instance = GameEntryBase.Resource.Templates.Instantiate(m_SnakeBodyTemplate, Scene, root);
        instance.Root.LocalScale = System.Numerics.Vector3.One;
        return instance.Root.GetOrAddComponent<SnakeBodyEntity>();
    }
}
