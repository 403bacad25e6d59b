using CoilVale.Engine.Services.Events;

namespace CoilVale.Game.Framework;

// Stand-in until the framework core brings its notifications; delete this file when it lands.

/// <summary>In-process notifications by channel: <see cref="Push"/> delivers on the next step, <see cref="PushNow"/> at once.</summary>
public static class ZFNotification
{
    public static void AddNotification(int eventId, EventHandler<GameEventArgs> handler)
    {
        var events = GameEntryBase.Event;
        if (events is not null && !events.Check(eventId, handler))
        {
            events.Subscribe(eventId, handler);
        }
    }

    public static void RemoveNotification(int eventId, EventHandler<GameEventArgs> handler) =>
        GameEntryBase.Event?.Unsubscribe(eventId, handler);

    public static void Push(object? sender, int eventId, string? key, object? userData = null) =>
        GameEntryBase.Event?.Fire(sender, ZFEventArgs.Create(eventId, key, userData));

    public static void PushNow(object? sender, int eventId, string? key, object? userData = null) =>
        GameEntryBase.Event?.FireNow(sender, ZFEventArgs.Create(eventId, key, userData));
}
