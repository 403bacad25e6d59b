namespace CoilVale.Engine.Services.Entities;

public sealed partial class EntityManager
{
    private readonly List<EntityInstance> _hideBuffer = [];

    /// <summary>
    /// Hides the entity of that id at once (its attached entities first), or cancels its showing when it is
    /// still loading. False when it is neither shown nor loading: hiding twice is harmless.
    /// </summary>
    public bool HideEntity(int entityId, object? userData = null)
    {
        if (_loading.TryGetValue(entityId, out var pending))
        {
            Cancel(pending);
            return true;
        }

        return _entities.TryGetValue(entityId, out var entity) && Hide(entity, isShutdown: false, userData);
    }

    public bool HideEntity(EntityInstance entity, object? userData = null) =>
        IsValidEntity(entity) && Hide(entity, isShutdown: false, userData);

    public bool HideEntity(EntityLogic entity, object? userData = null) => HideEntity(entity.Entity, userData);

    /// <summary>
    /// Hides every shown entity and cancels every showing still loading, including those asked for by the
    /// entities on their way out.
    /// </summary>
    public void HideAllLoadedEntities(object? userData = null) => HideAll(isShutdown: false, userData);

    /// <summary>Cancels every showing still loading; shown entities stay.</summary>
    public void HideAllLoadingEntities()
    {
        while (_loading.Count > 0)
        {
            foreach (var pending in _loading.Values)
            {
                Cancel(pending);
                break;
            }
        }
    }

    /// <summary>The game is ending: every entity hides with its shutdown flag set.</summary>
    public void Shutdown() => HideAll(isShutdown: true, userData: null);

    private void HideAll(bool isShutdown, object? userData)
    {
        HideAllLoadingEntities();
        _hideBuffer.Clear();
        _hideBuffer.AddRange(_entities.Values);
        for (int i = 0; i < _hideBuffer.Count; i++)
        {
            var entity = _hideBuffer[i];
            if (IsValidEntity(entity))
            {
                Hide(entity, isShutdown, userData);
            }
        }

        _hideBuffer.Clear();
        HideAllLoadingEntities();
    }

    private void Cancel(PendingEntity pending)
    {
        pending.Cancelled = true;
        _loading.Remove(pending.EntityId);
        if (pending.Instance is { } unused)
        {
            pending.Group?.Return(unused, _clock.MonotonicSeconds);
            pending.Instance = null;
        }
    }

    private bool Hide(EntityInstance entity, bool isShutdown, object? userData)
    {
        if (entity.Hiding || !entity.IsShown)
        {
            return false;
        }

        entity.Hiding = true;
        try
        {
            while (entity.Children.Count > 0)
            {
                var child = entity.Children[^1];
                if (!Hide(child, isShutdown, userData))
                {
                    // A child already on its way out (it hides its own parent): just let go of it.
                    Unlink(child);
                }
            }

            if (entity.ParentEntity is not null)
            {
                Detach(entity, userData);
            }

            int id = entity.Id;
            var group = entity.EntityGroup;
            entity.IsShown = false;
            _entities.Remove(id);
            group.EntityCount--;
            RemoveFromUpdates(entity);
            Call(entity, static (logic, data) => logic.OnHide(data.isShutdown, data.userData), (isShutdown, userData));
            entity.Logic.Available = false;
            _stoppers.StopWorkOf(entity.Node);
            if (entity.Node.Parent != group.Node)
            {
                entity.Node.SetParent(group.Node, worldPositionStays: false);
            }

            Call(entity, static (logic, _) => logic.OnRecycle(), 0);
            group.Return(entity, _clock.MonotonicSeconds);
            if (_events.Count(HideEntityCompleteEventArgs.EventId) > 0)
            {
                _events.Fire(this, HideEntityCompleteEventArgs.Create(id, entity.EntityAssetName, group, userData));
            }

            return true;
        }
        finally
        {
            entity.Hiding = false;
        }
    }
}
