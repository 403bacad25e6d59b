/*
 * Pins down how the host's EventPool delivers: Fire queues an event for a later step, while
 * FireNow runs the handlers inside the call. Each test subscribes handlers that note what they
 * see, then fires and compares. The events are NoteArgs records, taken from ReferencePool by
 * Create and cleared when released, so a handler has to read Text during delivery.
 */
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Services.Events;
using CoilVale.Engine.Services.Pooling;

namespace CoilVale.Engine.Tests.Services;

public sealed class EventPoolTests
{
    [Fact]
    public void Fire_delivers_on_the_next_step_in_firing_order_and_a_fire_during_delivery_waits_a_step()
    {
        using var t = new ServiceTestHost();
        var events = t.Host.Events;
        var seen = new List<string>();
        events.Subscribe(NoteArgs.EventId, (_, e) =>
        {
            var note = (NoteArgs)e;
            // The step number goes into the entry, so "2:from-a" proves that an event fired while
            // step 1 was delivering had to wait for step 2.
            seen.Add($"{t.Host.StepCount}:{note.Text}");
            if (note.Text == "a")
            {
                events.Fire(null, NoteArgs.Create("from-a"));
            }
        });

        events.Fire(null, NoteArgs.Create("a"));
        events.Fire(null, NoteArgs.Create("b"));
        Assert.Empty(seen);

        t.Step();
        Assert.Equal(["1:a", "1:b"], seen);
        t.Step();
        Assert.Equal(["1:a", "1:b", "2:from-a"], seen);
    }

    [Fact]
    public void A_fire_from_a_stepper_of_the_same_step_is_not_delivered_in_that_step()
    {
        using var t = new ServiceTestHost();
        var events = t.Host.Events;
        long deliveredAt = -1;
        events.Subscribe(NoteArgs.EventId, (_, _) => deliveredAt = t.Host.StepCount);
        // FireOnce fires during step 1, in the Early phase. The handler must still not run in that
        // step, so deliveredAt keeps its starting value of -1 until step 2.
        t.Host.AddStepper(CoilVale.Engine.Hosting.StepPhase.Early, new FireOnce(events), order: -1000);

        t.Step();
        Assert.Equal(-1, deliveredAt);
        t.Step();
        Assert.Equal(2, deliveredAt);
    }

    [Fact]
    public void FireNow_runs_every_handler_before_returning_and_releases_the_record()
    {
        using var t = new ServiceTestHost();
        var events = t.Host.Events;
        var seen = new List<string>();
        events.Subscribe(NoteArgs.EventId, (_, e) => seen.Add("1:" + ((NoteArgs)e).Text));
        events.Subscribe(NoteArgs.EventId, (_, e) => seen.Add("2:" + ((NoteArgs)e).Text));
        var note = NoteArgs.Create("now");
        // The release count is kept by the static pool and may already include releases from other
        // tests, so only the difference of one is checked.
        long released = ReferencePool.GetInfo<NoteArgs>().ReleaseCount;

        events.FireNow(this, note);

        Assert.Equal(["1:now", "2:now"], seen);
        // A null Text shows that Clear has run: once FireNow returns, the record belongs to the
        // pool again and the caller must not use it.
        Assert.Null(note.Text);
        Assert.Equal(released + 1, ReferencePool.GetInfo<NoteArgs>().ReleaseCount);
    }

    [Fact]
    public void Handlers_may_unsubscribe_and_subscribe_during_delivery()
    {
        using var t = new ServiceTestHost();
        var events = t.Host.Events;
        var seen = new List<string>();
        // Declared before the lambda bodies that use them: first has to name itself and second in
        // order to unsubscribe both while it runs.
        EventHandler<GameEventArgs>? second = null;
        EventHandler<GameEventArgs> late = (_, _) => seen.Add("late");
        EventHandler<GameEventArgs> first = null!;
        first = (_, _) =>
        {
            seen.Add("first");
            events.Unsubscribe(NoteArgs.EventId, first);
            events.Unsubscribe(NoteArgs.EventId, second!);
            events.Subscribe(NoteArgs.EventId, late);
        };
        second = (_, _) => seen.Add("second");
        EventHandler<GameEventArgs> third = (_, _) => seen.Add("third");
        events.Subscribe(NoteArgs.EventId, first);
        events.Subscribe(NoteArgs.EventId, second);
        events.Subscribe(NoteArgs.EventId, third);

        events.Fire(null, NoteArgs.Create("x"));
        t.Step();
        // The first handler removes itself and second, then adds late. Second has not been reached
        // yet and is skipped, third is unaffected, and late still runs within the same delivery.
        Assert.Equal(["first", "third", "late"], seen);
        Assert.False(events.Check(NoteArgs.EventId, first));
        Assert.True(events.Check(NoteArgs.EventId, late));
        // Count covers one id, here third and late. SubscriptionCount covers all ids, so
        // subscribing third under a neighbouring id makes it 3.
        Assert.Equal(2, events.Count(NoteArgs.EventId));
        events.Subscribe(NoteArgs.EventId + 1, third);
        Assert.Equal(3, events.SubscriptionCount);

        seen.Clear();
        events.Fire(null, NoteArgs.Create("y"));
        t.Step();
        Assert.Equal(["third", "late"], seen);
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_others_still_run()
    {
        using var t = new ServiceTestHost();
        var events = t.Host.Events;
        bool after = false;
        // The throwing handler is subscribed first, so the second one running shows that an
        // exception neither ends the delivery nor escapes from the step.
        events.Subscribe(NoteArgs.EventId, (_, _) => throw new InvalidOperationException("handler broke"));
        events.Subscribe(NoteArgs.EventId, (_, _) => after = true);

        events.Fire(null, NoteArgs.Create("x"));
        t.Step();

        Assert.True(after);
        Assert.True(t.Logged(LogLevel.Exception, "handler broke"));
    }

    [Fact]
    public void A_handler_subscribes_once_and_class_ids_stay_clear_of_channels()
    {
        using var t = new ServiceTestHost();
        var events = t.Host.Events;
        int calls = 0;
        EventHandler<GameEventArgs> handler = (_, _) => calls++;

        Assert.True(events.Subscribe(NoteArgs.EventId, handler));
        // A repeated subscription returns false and adds nothing, which is why the single FireNow
        // below makes one call and not two. Unsubscribing under an id the handler was not
        // registered for also returns false.
        Assert.False(events.Subscribe(NoteArgs.EventId, handler));
        Assert.False(events.Unsubscribe(NoteArgs.EventId + 1, handler));
        Assert.Equal(1, events.SubscriptionCount);
        events.FireNow(null, NoteArgs.Create("x"));

        Assert.Equal(1, calls);
        Assert.True(NoteArgs.EventId >= EventId.FirstClassId);
        Assert.NotEqual(EventId.Of<NoteArgs>(), EventId.Of<OtherArgs>());
    }

    private sealed class FireOnce(EventPool events) : CoilVale.Engine.Hosting.IStepper
    {
        /// <summary>
        /// Limits the stepper to one event, fired in the first step it takes part in.
        /// </summary>
        private bool _done;

        public void Step()
        {
            if (!_done)
            {
                _done = true;
                events.Fire(null, NoteArgs.Create("stepper"));
            }
        }
    }

    private sealed class NoteArgs : GameEventArgs
    {
        /// <summary>
        /// This field hides the EventId type inside the class, hence the longer name on the right.
        /// Subscriptions are keyed by this value, so Id must return the same one.
        /// </summary>
        public static readonly int EventId = Engine.Services.Events.EventId.Of<NoteArgs>();

        public override int Id => EventId;

        public string? Text { get; private set; }

        public static NoteArgs Create(string text)
        {
            // Taken from the pool because delivery releases the record back to it. Text must be
            // set on each call, since a reused record arrives cleared.
            var args = ReferencePool.Acquire<NoteArgs>();
            args.Text = text;
            return args;
        }

        public override void Clear() => Text = null;
    }

    /// <summary>
    /// Never fired; it only supplies a second class whose id must differ from that of NoteArgs.
    /// </summary>
    private sealed class OtherArgs : GameEventArgs
    {
        public override int Id => EventId.Of<OtherArgs>();

        public override void Clear()
        {
        }
    }
}
