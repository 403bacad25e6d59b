using CoilVale.Engine.Services.Events;
using CoilVale.Engine.Services.Pooling;

namespace CoilVale.Game.Shell;

/// <summary>A step of the launch flow, for the launch overlay. Made by Create from the reference pool, which gets it back after delivery.</summary>
public sealed class UpdateResourceEventArgs : GameEventArgs
{
    public static readonly int EventId = CoilVale.Engine.Services.Events.EventId.Of<UpdateResourceEventArgs>();

    public UpdateResourceEventArgs()
    {
    }

    public object? UserData { get; set; }

    public UpdateResourceEventType EventType { get; set; }

    public override int Id => EventId;

    public static UpdateResourceEventArgs Create(UpdateResourceEventType eventType, object? userData)
    {
        var e = ReferencePool.Acquire<UpdateResourceEventArgs>();
        e.EventType = eventType;
        e.UserData = userData;
        return e;
    }

    /// <summary>Resets nothing: whoever fires a pooled record sets every field a listener reads.</summary>
    public override void Clear()
    {
    }
}
