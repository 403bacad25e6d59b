/*
 * Carries a request to show an entity from the call to the moment its logic runs. ShowEntity
 * checks the request, fills a reusable record and enters it in _loading; the record then waits in
 * _ready, which RunReadyShows empties each step, or travels with an asset load whose callback
 * finishes it. Both routes lead to Show, which takes the pooled instance or builds one, registers
 * it and calls its logic, or to Fail. Cancelling a request only flags its record, so the route
 * that holds the record still has to skip and recycle it.
 */
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Services.Resources;

namespace CoilVale.Engine.Services.Entities;

public sealed partial class EntityManager
{
    /// <summary>Appended to an instance's name when it is made.</summary>
    public const string InstanceSuffix = "(Clone)";

    private readonly LoadAssetCallbacks _templateCallbacks;
    private readonly Dictionary<int, PendingEntity> _loading = [];
    private readonly Stack<PendingEntity> _spareRecords = new();
    private List<PendingEntity> _ready = [];
    /// <summary>
    /// Trades places with _ready at the start of each run, so a showing asked for by an OnInit or
    /// OnShow in the batch lands in the other list and waits for the next step.
    /// </summary>
    private List<PendingEntity> _readyBatch = [];

    /// <summary>Number of showings asked for and not yet carried out.</summary>
    public int LoadingCount => _loading.Count;

    /// <summary>True while the showing of that id waits to be carried out.</summary>
    public bool IsLoadingEntity(int entityId) => _loading.ContainsKey(entityId);

    /// <summary>
    /// Asks for entity <paramref name="entityId"/>: an instance of <paramref name="assetName"/> with the logic
    /// class <paramref name="logicType"/> (an <see cref="EntityLogic"/> with a parameterless constructor) in
    /// <paramref name="groupName"/>. It appears at a later step: a new instance's <see cref="EntityLogic.OnInit"/>
    /// runs once, then <see cref="EntityLogic.OnShow"/> with <paramref name="userData"/>. False, with an error
    /// logged, when the id is 0 or already shown or loading, or the class is not an entity logic.
    /// </summary>
    /// <param name="priority">Kept for callers; showings are carried out in the order they were asked for.</param>
    public bool ShowEntity(int entityId, Type logicType, string assetName, string groupName, int priority = 0,
        object? userData = null)
    {
        _ = priority;
        if (!CanShow(entityId, logicType, assetName))
        {
            return false;
        }

        var pending = _spareRecords.Count > 0 ? _spareRecords.Pop() : new PendingEntity();
        pending.EntityId = entityId;
        pending.LogicType = logicType;
        pending.AssetName = assetName;
        pending.GroupName = groupName;
        pending.Group = GetEntityGroup(groupName);
        pending.UserData = userData;
        pending.RequestedAt = _clock.MonotonicSeconds;
        // Entered before the pool or the loader is asked, so a second request for this id is
        // refused from here on and HideEntity can find the record to cancel it.
        _loading.Add(entityId, pending);
        // An unknown group skips this block and is queued as well: the call returns true and Show
        // reports the failure at a later step.
        if (pending.Group is not null)
        {
            pending.Instance = pending.Group.Take(assetName, logicType);
            // A pooled instance needs no template, so the asset is looked up only when the group
            // had none to give. During a load the callback holds the record; queueing it in _ready
            // too would show and recycle it twice.
            if (pending.Instance is null && !_resources.TryGetLoaded<NodeTemplate>(assetName, out _))
            {
                pending.AwaitingLoad = true;
                _resources.LoadAsset(assetName, typeof(NodeTemplate), _templateCallbacks, pending);
                return true;
            }
        }

        // A pooled instance or a loaded template still appears at the next step, never inside this call.
        _ready.Add(pending);
        return true;
    }

    public bool ShowEntity<T>(int entityId, string assetName, string groupName, int priority = 0,
        object? userData = null) where T : EntityLogic, new() =>
        ShowEntity(entityId, typeof(T), assetName, groupName, priority, userData);

    private bool CanShow(int entityId, Type logicType, string assetName)
    {
        if (entityId == 0)
        {
            Log.Error($"Entity '{assetName}' cannot be shown with id 0 (0 means none).");
            return false;
        }

        if (_entities.ContainsKey(entityId) || _loading.ContainsKey(entityId))
        {
            Log.Error($"Entity id '{entityId}' is already shown or loading ('{assetName}').");
            return false;
        }

        // EntityLogic itself is abstract, so it is refused too. A missing parameterless
        // constructor is not noticed here; it makes CreateInstance fail later.
        if (!typeof(EntityLogic).IsAssignableFrom(logicType) || logicType.IsAbstract)
        {
            Log.Error($"'{logicType.Name}' is not an entity logic class ('{assetName}').");
            return false;
        }

        return true;
    }

    private void RunReadyShows()
    {
        if (_ready.Count == 0)
        {
            return;
        }

        (_ready, _readyBatch) = (_readyBatch, _ready);
        for (int i = 0; i < _readyBatch.Count; i++)
        {
            var pending = _readyBatch[i];
            if (!pending.Cancelled)
            {
                Show(pending);
            }

            Recycle(pending);
        }

        // The list must be empty before the next swap makes it _ready, or records already recycled
        // would run again.
        _readyBatch.Clear();
    }

    /// <summary>
    /// The record comes back as the load's userData. The asset argument is not used, because
    /// CreateInstance looks the template up by name.
    /// </summary>
    private void OnTemplateLoaded(string assetName, object asset, float duration, object? userData)
    {
        var pending = (PendingEntity)userData!;
        if (!pending.Cancelled)
        {
            Show(pending);
        }

        Recycle(pending);
    }

    private void OnTemplateFailed(string assetName, LoadResourceStatus status, string errorMessage, object? userData)
    {
        var pending = (PendingEntity)userData!;
        if (!pending.Cancelled)
        {
            Fail(pending, $"Can not load entity '{assetName}': {errorMessage}");
        }

        Recycle(pending);
    }

    /// <summary>
    /// Clearing also resets Cancelled; a record reused with that flag still set would be skipped
    /// without a word.
    /// </summary>
    private void Recycle(PendingEntity pending)
    {
        pending.Clear();
        _spareRecords.Push(pending);
    }

    private void Show(PendingEntity pending)
    {
        _loading.Remove(pending.EntityId);
        var group = pending.Group;
        if (group is null)
        {
            Fail(pending, $"Entity group '{pending.GroupName}' does not exist (entity '{pending.AssetName}').");
            return;
        }

        var entity = pending.Instance;
        pending.Instance = null;
        bool isNew = entity is null;
        if (entity is null)
        {
            entity = CreateInstance(pending, group, out string error);
            if (entity is null)
            {
                Fail(pending, error);
                return;
            }
        }

        if (entity.Node.Parent != group.Node)
        {
            entity.Node.SetParent(group.Node, worldPositionStays: false);
        }

        // Set before OnInit because the logic reads its Id through the instance, and Call logs
        // that id when the logic throws.
        entity.Id = pending.EntityId;
        entity.EntityAssetName = pending.AssetName;
        entity.EntityGroup = group;
        if (isNew)
        {
            Call(entity, static (logic, data) => logic.OnInit(data), pending.UserData);
        }

        // Registered before OnShow so the logic can already find, attach or hide itself there;
        // Hide refuses an entity whose IsShown is false. Step counts its update list after
        // RunReadyShows, so a queued entity gets its first OnUpdate in the same step.
        entity.IsShown = true;
        entity.Logic.Available = true;
        _entities.Add(entity.Id, entity);
        group.EntityCount++;
        AddToUpdates(entity);
        Call(entity, static (logic, data) => logic.OnShow(data), pending.UserData);
        // Entities come and go every step: a record is built only when someone listens.
        if (_events.Count(ShowEntitySuccessEventArgs.EventId) > 0)
        {
            // Asked for at 10.0 and shown at 10.25 gives 0.25.
            float duration = (float)(_clock.MonotonicSeconds - pending.RequestedAt);
            _events.Fire(this, ShowEntitySuccessEventArgs.Create(entity, duration, pending.UserData));
        }
    }

    /// <summary>
    /// Returns null with the reason in error; exceptions from the constructor or the template
    /// become such a reason, so the rest of the batch still runs.
    /// </summary>
    private EntityInstance? CreateInstance(PendingEntity pending, EntityGroup group, out string error)
    {
        error = string.Empty;
        if (!_resources.TryGetLoaded<NodeTemplate>(pending.AssetName, out var template))
        {
            error = $"Entity '{pending.AssetName}' is not loaded.";
            return null;
        }

        Node node;
        EntityLogic logic;
        try
        {
            // Made before the node, so a constructor that throws leaves no node behind.
            logic = (EntityLogic)Activator.CreateInstance(pending.LogicType)!;
        }
        catch (Exception e)
        {
            error = $"The logic '{pending.LogicType.Name}' of entity '{pending.AssetName}' could not be made: {e.Message}";
            return null;
        }

        try
        {
            node = template.Instantiate(_scene, group.Node, logic);
        }
        catch (Exception e)
        {
            error = $"Entity '{pending.AssetName}' could not be built: {e.Message}";
            return null;
        }

        node.AddComponent(logic);
        node.Name += InstanceSuffix;
        var entity = node.GetOrAddComponent<EntityInstance>();
        entity.Logic = logic;
        logic.Entity = entity;
        return entity;
    }

    private void Fail(PendingEntity pending, string error)
    {
        _loading.Remove(pending.EntityId);
        if (pending.Instance is { } unused)
        {
            pending.Group?.Return(unused, _clock.MonotonicSeconds);
            pending.Instance = null;
        }

        Log.Warning(error);
        if (_events.Count(ShowEntityFailureEventArgs.EventId) > 0)
        {
            // The values are copied into the event now, because the record is cleared as soon as
            // the caller recycles it.
            _events.Fire(this, ShowEntityFailureEventArgs.Create(pending.EntityId, pending.AssetName, pending.GroupName,
                error, pending.UserData));
        }
    }
}
