using CoilVale.Engine.Services.Events;
using CoilVale.Engine.Services.Pooling;

namespace CoilVale.Game.Framework;

/// <summary>
/// The pooled payload of a notification: the channel (its event id), the key that names the message of the
/// channel, and an optional payload. The event pool releases it after the handlers ran.
/// </summary>
public sealed class ZFEventArgs : GameEventArgs
{
    public static readonly Dictionary<int, int> m_myEventId = [];

    private int m_eventId;

    public string? EventType { get; set; }

    public object? UserData { get; set; }

    public override int Id => m_eventId;

    public static ZFEventArgs Create(int eventId, string? eventType, object? userData)
    {
        var args = ReferencePool.Acquire<ZFEventArgs>();
        args.RestStatus(eventId, eventType, userData);
        return args;
    }

    public static int GetEventId(int myEventId) => myEventId;

    public void RestStatus(int eventId, string? eventType, object? userData)
    {
        m_eventId = eventId;
        EventType = eventType;
        UserData = userData;
    }

    public override void Clear()
    {
        m_eventId = 0;
        EventType = null;
        UserData = null;
    }
}
