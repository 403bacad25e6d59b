using CoilVale.Engine.Services.Events;
using CoilVale.Engine.Services.Pooling;

namespace CoilVale.Engine.Services.Entities;

/// <summary>An entity was shown: delivered on the step after its <see cref="EntityLogic.OnShow"/>.</summary>
public sealed class ShowEntitySuccessEventArgs : GameEventArgs
{
    public static readonly int EventId = Events.EventId.Of<ShowEntitySuccessEventArgs>();

    public override int Id => EventId;

    public EntityInstance Entity { get; private set; } = null!;

    /// <summary>Real seconds from the request to the showing.</summary>
    public float Duration { get; private set; }

    public object? UserData { get; private set; }

    public static ShowEntitySuccessEventArgs Create(EntityInstance entity, float duration, object? userData)
    {
        var e = ReferencePool.Acquire<ShowEntitySuccessEventArgs>();
        e.Entity = entity;
        e.Duration = duration;
        e.UserData = userData;
        return e;
    }

    public override void Clear()
    {
        Entity = null!;
        Duration = 0;
        UserData = null;
    }
}
