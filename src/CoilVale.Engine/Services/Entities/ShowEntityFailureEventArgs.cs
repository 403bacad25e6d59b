/*
 * Tells subscribers why a showing failed, using a record drawn from the reference pool, filled by
 * Create and emptied by Clear. The group is given by name, since an unknown group is one of the
 * failures and has no object to pass.
 */
using CoilVale.Engine.Services.Events;
using CoilVale.Engine.Services.Pooling;

namespace CoilVale.Engine.Services.Entities;

/// <summary>An entity could not be shown: its asset did not load, its logic could not be made, or its group is unknown.</summary>
public sealed class ShowEntityFailureEventArgs : GameEventArgs
{
    public static readonly int EventId = Events.EventId.Of<ShowEntityFailureEventArgs>();

    public override int Id => EventId;

    public int EntityId { get; private set; }

    public string EntityAssetName { get; private set; } = string.Empty;

    public string EntityGroupName { get; private set; } = string.Empty;

    public string ErrorMessage { get; private set; } = string.Empty;

    public object? UserData { get; private set; }

    public static ShowEntityFailureEventArgs Create(int entityId, string entityAssetName,
        string entityGroupName, string errorMessage, object? userData)
    {
        // A pooled record may be reused, so each property is assigned here; one added later needs
        // a line both here and in Clear.
        var e = ReferencePool.Acquire<ShowEntityFailureEventArgs>();
        e.EntityId = entityId;
        e.EntityAssetName = entityAssetName;
        e.EntityGroupName = entityGroupName;
        e.ErrorMessage = errorMessage;
        e.UserData = userData;
        return e;
    }

    public override void Clear()
    {
        EntityId = 0;
        EntityAssetName = string.Empty;
        EntityGroupName = string.Empty;
        ErrorMessage = string.Empty;
        UserData = null;
    }
}
