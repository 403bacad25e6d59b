using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Scheduling;
using CoilVale.Engine.Services.Events;
using CoilVale.Engine.Services.Resources;

namespace CoilVale.Engine.Services.Entities;

/// <summary>
/// Shows and hides the game's entities. The caller picks each entity's id (<see cref="GenerateSerialId"/>
/// gives -1, -2, ...; 0 means none). <see cref="ShowEntity"/> returns at once and the entity appears at a
/// later step; meanwhile it counts as loading, and hiding it cancels the showing. Hidden instances wait in
/// their group's pool for the next showing of the same asset and logic class; an id is free again as soon as
/// its entity is hidden. Show, hide and attach may be called from any update or trigger. Outcomes are fired
/// on the event pool (<see cref="ShowEntitySuccessEventArgs"/>, <see cref="ShowEntityFailureEventArgs"/>,
/// <see cref="HideEntityCompleteEventArgs"/>) while someone is subscribed to them, delivered a step later.
/// </summary>
public sealed partial class EntityManager : IHostService<EntityManager>, IStepper
{
    /// <summary>Where entity groups live when no other root is given.</summary>
    public const string DefaultInstanceRootPath = "Builtin/Entity/Entity Instances";

    /// <summary>How often free instances are checked for expiry, in real seconds.</summary>
    public const double ReleaseCheckSeconds = 5.0;

    /// <summary>Default time a free instance waits before it is destroyed, in real seconds.</summary>
    public const float DefaultInstanceExpireSeconds = 60f;

    private readonly SceneGraph _scene;
    private readonly ResourceManager _resources;
    private readonly IClock _clock;
    private readonly OwnedWorkStoppers _stoppers;
    private readonly EventPool _events;
    private readonly List<EntityGroup> _groups = [];
    private readonly Dictionary<int, EntityInstance> _entities = [];
    private readonly List<EntityInstance?> _updating = [];
    private Node? _instanceRoot;
    private int _serialId;
    private int _holes;
    private double _nextReleaseCheck;

    private EntityManager(SceneGraph scene, ResourceManager resources, IClock clock, OwnedWorkStoppers stoppers,
        EventPool events)
    {
        _events = events;
        _scene = scene;
        _resources = resources;
        _clock = clock;
        _stoppers = stoppers;
        _templateCallbacks = new LoadAssetCallbacks(OnTemplateLoaded, OnTemplateFailed);
        _nextReleaseCheck = clock.MonotonicSeconds + ReleaseCheckSeconds;
    }

    /// <summary>Order of the entity step in the early phase: after the forms, before procedures.</summary>
    public const int StepOrderInEarlyPhase = StepOrder.Default + 10;

    public static EntityManager Create(EngineHost host)
    {
        var manager = new EntityManager(host.Scene, host.Service<ResourceManager>(), host.Services.Clock,
            host.Service<OwnedWorkStoppers>(), host.Events);
        host.AddStepper(StepPhase.Early, manager, StepOrderInEarlyPhase);
        return manager;
    }

    /// <summary>The parent of the groups' nodes; found or made at <see cref="DefaultInstanceRootPath"/> on first use.</summary>
    public Node InstanceRoot
    {
        get => _instanceRoot ??= FindOrCreateRoot();
        set => _instanceRoot = value;
    }

    /// <summary>Number of shown entities.</summary>
    public int EntityCount => _entities.Count;

    public int EntityGroupCount => _groups.Count;

    /// <summary>The next serial id: -1, -2, -3 ... for the life of this game.</summary>
    public int GenerateSerialId() => --_serialId;

    /// <summary>Adds a group; false when the name is taken or empty.</summary>
    public bool AddEntityGroup(string groupName, int instanceCapacity = int.MaxValue,
        float instanceExpireSeconds = DefaultInstanceExpireSeconds)
    {
        if (string.IsNullOrEmpty(groupName) || HasEntityGroup(groupName))
        {
            return false;
        }

        var node = new Node($"Entity Group - {groupName}", InstanceRoot);
        _groups.Add(new EntityGroup(groupName, node, instanceCapacity, instanceExpireSeconds));
        return true;
    }

    public bool HasEntityGroup(string groupName) => GetEntityGroup(groupName) is not null;

    public EntityGroup? GetEntityGroup(string groupName)
    {
        foreach (var group in _groups)
        {
            if (group.Name == groupName)
            {
                return group;
            }
        }

        return null;
    }

    public void GetAllEntityGroups(List<EntityGroup> results) => results.AddRange(_groups);

    /// <summary>True when the entity of that id is shown (not still loading).</summary>
    public bool HasEntity(int entityId) => _entities.ContainsKey(entityId);

    /// <summary>The shown entity of that id, or null.</summary>
    public EntityInstance? GetEntity(int entityId) => _entities.GetValueOrDefault(entityId);

    /// <summary>Appends the shown entities of that asset.</summary>
    public void GetEntities(string assetName, List<EntityInstance> results)
    {
        foreach (var entity in _entities.Values)
        {
            if (entity.EntityAssetName == assetName)
            {
                results.Add(entity);
            }
        }
    }

    public void GetAllLoadedEntities(List<EntityInstance> results) => results.AddRange(_entities.Values);

    /// <summary>True while the entity is shown under the id it was shown with.</summary>
    public bool IsValidEntity(EntityInstance? entity) =>
        entity is not null && entity.IsShown && !Component.IsNone(entity)
        && _entities.TryGetValue(entity.Id, out var shown) && shown == entity;

    /// <summary>Every step: pending showings, then every shown entity's update in showing order.</summary>
    public void Step()
    {
        RunReadyShows();
        float elapse = Time.DeltaTime;
        float real = Time.UnscaledDeltaTime;
        int count = _updating.Count;
        for (int i = 0; i < count; i++)
        {
            var entity = _updating[i];
            if (entity is null || !entity.IsShown)
            {
                continue;
            }

            try
            {
                entity.Logic.OnUpdate(elapse, real);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"{entity.Logic.GetType().Name}.OnUpdate (entity {entity.Id})");
            }
        }

        Compact();
        ReleaseExpiredInstances();
    }

    private void AddToUpdates(EntityInstance entity)
    {
        entity.EntitySlot = _updating.Count;
        _updating.Add(entity);
    }

    private void RemoveFromUpdates(EntityInstance entity)
    {
        if (entity.EntitySlot < 0)
        {
            return;
        }

        _updating[entity.EntitySlot] = null;
        entity.EntitySlot = -1;
        _holes++;
    }

    private void Compact()
    {
        if (_holes < 64 || _holes * 4 < _updating.Count)
        {
            return;
        }

        int w = 0;
        for (int r = 0; r < _updating.Count; r++)
        {
            var entity = _updating[r];
            if (entity is null)
            {
                continue;
            }

            entity.EntitySlot = w;
            _updating[w++] = entity;
        }

        _updating.RemoveRange(w, _updating.Count - w);
        _holes = 0;
    }

    private void ReleaseExpiredInstances()
    {
        double now = _clock.MonotonicSeconds;
        if (now < _nextReleaseCheck)
        {
            return;
        }

        _nextReleaseCheck = now + ReleaseCheckSeconds;
        foreach (var group in _groups)
        {
            group.ReleaseExpired(now);
        }
    }

    private Node FindOrCreateRoot() => NodePaths.FindOrCreate(_scene, DefaultInstanceRootPath);

    private static void Call<T>(EntityInstance entity, Action<EntityLogic, T> call, T arg)
    {
        try
        {
            call(entity.Logic, arg);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{entity.Logic.GetType().Name} (entity {entity.Id})");
        }
    }
}
