using CoilVale.Engine.Services.Events;

namespace CoilVale.Game.Framework;

/// <summary>
/// In-process notifications by integer channel over the event pool of the registry. <see cref="Push"/> is
/// delivered on the next step, <see cref="PushNow"/> before it returns. A handler is subscribed to a channel
/// at most once.
/// </summary>
public static class ZFNotification
{
    public static void AddNotification(int eventId, EventHandler<GameEventArgs> handler)
    {
        var events = GameEntryBase.Event;
        if (events is null || events.Check(eventId, handler))
        {
            return;
        }

        events.Subscribe(eventId, handler);
    }

    public static void RemoveNotification(int eventId, EventHandler<GameEventArgs> handler)
    {
        var events = GameEntryBase.Event;
        if (events is not null && events.Check(eventId, handler))
        {
            events.Unsubscribe(eventId, handler);
        }
    }

    public static void Push(object? sender, int eventId, string? key, object? userData = null) =>
        GameEntryBase.Event?.Fire(sender, ZFEventArgs.Create(eventId, key, userData));

    public static void PushNow(object? sender, int eventId, string? key, object? userData = null) =>
        GameEntryBase.Event?.FireNow(sender, ZFEventArgs.Create(eventId, key, userData));
}
