/*
 * Tells subscribers which entity was hidden, using a record drawn from the reference pool, filled
 * by Create and emptied by Clear. It carries the id and asset name, not the instance, which is
 * already back in its group's pool when the event is fired.
 */
using CoilVale.Engine.Services.Events;
using CoilVale.Engine.Services.Pooling;

namespace CoilVale.Engine.Services.Entities;

/// <summary>An entity has been hidden: delivered on the step after its <see cref="EntityLogic.OnHide"/>.</summary>
public sealed class HideEntityCompleteEventArgs : GameEventArgs
{
    public static readonly int EventId = Events.EventId.Of<HideEntityCompleteEventArgs>();

    public override int Id => EventId;

    public int EntityId { get; private set; }

    public string EntityAssetName { get; private set; } = string.Empty;

    public EntityGroup EntityGroup { get; private set; } = null!;

    public object? UserData { get; private set; }

    public static HideEntityCompleteEventArgs Create(int entityId, string entityAssetName,
        EntityGroup entityGroup, object? userData)
    {
        var e = ReferencePool.Acquire<HideEntityCompleteEventArgs>();
        e.EntityId = entityId;
        e.EntityAssetName = entityAssetName;
        e.EntityGroup = entityGroup;
        e.UserData = userData;
        return e;
    }

    /// <summary>
    /// Dropping the group and user data keeps an idle record from holding them in memory.
    /// </summary>
    public override void Clear()
    {
        EntityId = 0;
        EntityAssetName = string.Empty;
        EntityGroup = null!;
        UserData = null;
    }
}
