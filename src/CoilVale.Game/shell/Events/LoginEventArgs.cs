using CoilVale.Engine.Services.Events;
using CoilVale.Engine.Services.Pooling;

namespace CoilVale.Game.Shell;

/// <summary>A step of the login flow. Made by Create from the reference pool, which gets it back after delivery.</summary>
public sealed class LoginEventArgs : GameEventArgs
{
    public static readonly int EventId = CoilVale.Engine.Services.Events.EventId.Of<LoginEventArgs>();

    public LoginEventArgs()
    {
    }

    public object? UserData { get; set; }

    public LoginEventType EventType { get; set; }

    public override int Id => EventId;

    public static LoginEventArgs Create(LoginEventType eventType, object? userData)
    {
        var e = ReferencePool.Acquire<LoginEventArgs>();
        e.EventType = eventType;
        e.UserData = userData;
        return e;
    }

    /// <summary>Resets nothing: whoever fires a pooled record sets every field a listener reads.</summary>
    public override void Clear()
    {
    }
}
