using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Services.Pooling;

namespace CoilVale.Engine.Services.Events;

/// <summary>
/// The game's event pool: handlers subscribe by event id; <see cref="Fire"/> queues a record for the next step,
/// <see cref="FireNow"/> delivers it before returning. Queued records are delivered early in the step after the
/// one they were fired in, in firing order; a record fired during that delivery waits for the step after. Any
/// number of handlers may share an id (one subscription per handler); subscribing and unsubscribing inside a
/// handler is safe: a handler added during a delivery still gets that record, one removed before its turn does
/// not. A throwing handler is logged and the others still run. After its handlers every record is released to
/// the <see cref="ReferencePool"/>.
/// </summary>
public sealed class EventPool : IHostService<EventPool>, IStepper
{
    private readonly EngineHost _host;
    private readonly Dictionary<int, HandlerList> _handlers = [];
    private readonly Queue<QueuedEvent> _queue = new();

    private EventPool(EngineHost host)
    {
        _host = host;
    }

    /// <summary>Records waiting for delivery.</summary>
    public int QueuedCount
    {
        get
        {
            lock (_queue)
            {
                return _queue.Count;
            }
        }
    }

    public static EventPool Create(EngineHost host)
    {
        var pool = new EventPool(host);
        host.AddStepper(StepPhase.Early, pool, StepOrder.Events);
        return pool;
    }

    /// <summary>Subscribes <paramref name="handler"/> to <paramref name="id"/>; false (with a warning) when it already is.</summary>
    public bool Subscribe(int id, EventHandler<GameEventArgs> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        if (!_handlers.TryGetValue(id, out var list))
        {
            list = new HandlerList();
            _handlers[id] = list;
        }

        if (list.Contains(handler))
        {
            Log.Warning($"Event '{id}' already has this handler.");
            return false;
        }

        list.Add(handler);
        return true;
    }

    /// <summary>Removes the subscription; false when there was none.</summary>
    public bool Unsubscribe(int id, EventHandler<GameEventArgs> handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        return _handlers.TryGetValue(id, out var list) && list.Remove(handler);
    }

    /// <summary>Whether <paramref name="handler"/> is subscribed to <paramref name="id"/>.</summary>
    public bool Check(int id, EventHandler<GameEventArgs> handler) =>
        handler is not null && _handlers.TryGetValue(id, out var list) && list.Contains(handler);

    /// <summary>Number of handlers subscribed to <paramref name="id"/>.</summary>
    public int Count(int id) => _handlers.TryGetValue(id, out var list) ? list.Count : 0;

    /// <summary>Number of subscriptions over every id: a figure that must not keep rising while a game runs.</summary>
    public int SubscriptionCount
    {
        get
        {
            int total = 0;
            foreach (var list in _handlers.Values)
            {
                total += list.Count;
            }

            return total;
        }
    }

    /// <summary>Queues <paramref name="e"/> for delivery on the next step. Safe from any thread.</summary>
    public void Fire(object? sender, GameEventArgs e)
    {
        ArgumentNullException.ThrowIfNull(e);
        lock (_queue)
        {
            _queue.Enqueue(new QueuedEvent(sender, e, _host.StepCount));
        }
    }

    /// <summary>Delivers <paramref name="e"/> to its handlers now, then releases it.</summary>
    public void FireNow(object? sender, GameEventArgs e)
    {
        ArgumentNullException.ThrowIfNull(e);
        Deliver(sender, e);
    }

    /// <summary>Drops every queued record (releasing it) without delivering it.</summary>
    public void ClearQueue()
    {
        while (TryDequeue(long.MaxValue, out var queued))
        {
            ReferencePool.Release(queued.Args);
        }
    }

    void IStepper.Step()
    {
        long step = _host.StepCount;
        while (TryDequeue(step, out var queued))
        {
            Deliver(queued.Sender, queued.Args);
        }
    }

    private bool TryDequeue(long beforeStep, out QueuedEvent queued)
    {
        lock (_queue)
        {
            if (_queue.Count > 0 && _queue.Peek().FiredAtStep < beforeStep)
            {
                queued = _queue.Dequeue();
                return true;
            }
        }

        queued = default;
        return false;
    }

    private void Deliver(object? sender, GameEventArgs e)
    {
        if (_handlers.TryGetValue(e.Id, out var list))
        {
            list.BeginWalk();
            try
            {
                for (int i = 0; list.TryGet(i, out var handler); i++)
                {
                    if (handler is null)
                    {
                        continue;
                    }

                    try
                    {
                        handler(sender, e);
                    }
                    catch (Exception ex)
                    {
                        Log.Exception(ex, $"handler of event {e.Id} ({e.GetType().Name})");
                    }
                }
            }
            finally
            {
                list.EndWalk();
            }
        }

        ReferencePool.Release(e);
    }

    private readonly record struct QueuedEvent(object? Sender, GameEventArgs Args, long FiredAtStep);
}
