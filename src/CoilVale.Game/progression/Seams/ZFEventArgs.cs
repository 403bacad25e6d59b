using CoilVale.Engine.Services.Events;
using CoilVale.Engine.Services.Pooling;

namespace CoilVale.Game.Framework;

// Stand-in until the framework core brings its notification payload; delete this file when it lands.

/// <summary>The pooled payload of a notification: channel, key and optional payload.</summary>
public sealed class ZFEventArgs : GameEventArgs
{
    private int m_eventId;

    public string? EventType { get; set; }

    public object? UserData { get; set; }

    public override int Id => m_eventId;

    public static ZFEventArgs Create(int eventId, string? eventType, object? userData)
    {
        var args = ReferencePool.Acquire<ZFEventArgs>();
        args.m_eventId = eventId;
        args.EventType = eventType;
        args.UserData = userData;
        return args;
    }

    public override void Clear()
    {
        m_eventId = 0;
        EventType = null;
        UserData = null;
    }
}
