/*
 * Measures that a warmed-up engine step allocates no managed memory on the calling thread while
 * pooled events are queued, fired at once and delivered beside a running procedure. A warm-up run
 * comes first, then three measured windows of 1000 steps, of which the smallest counts. The
 * closing checks show that the events really were delivered and their arguments returned to the
 * pool.
 */
using CoilVale.Engine.Services.Events;
using CoilVale.Engine.Services.ObjectPools;
using CoilVale.Engine.Services.Pooling;
using CoilVale.Engine.Services.Procedures;

namespace CoilVale.Engine.Tests.Services;

public sealed class StepAllocationTests
{
    [Fact]
    public void Firing_and_delivering_pooled_events_with_a_running_procedure_allocates_nothing_once_warm()
    {
        using var t = new ServiceTestHost();
        var events = t.Host.Events;
        int delivered = 0;
        events.Subscribe(PingArgs.EventId, (_, _) => delivered++);
        events.Subscribe(PingArgs.EventId, (_, _) => delivered++);
        t.Host.Procedures.Initialize(new Idle());
        t.Host.Procedures.StartProcedure<Idle>();
        // Fetches the service before measuring, so anything its first access sets up is not
        // counted.
        _ = t.Host.ObjectPools;

        void RunSteps(int count)
        {
            for (int i = 0; i < count; i++)
            {
                for (int k = 0; k < 8; k++)
                {
                    events.Fire(null, ReferencePool.Acquire<PingArgs>());
                }

                events.FireNow(null, ReferencePool.Acquire<PingArgs>());
                t.Host.Step();
            }
        }

        RunSteps(200);

        // Steady stepping must allocate nothing; a one-off (a path taken for the first time) may show in one window.
        long least = long.MaxValue;
        for (int window = 0; window < 3; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            RunSteps(1000);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, least);
        // Two handlers, nine events a step (eight queued, one immediate) and 200 + 3 * 1000 steps
        // make 57600 calls.
        Assert.Equal(2 * 9 * 3200, delivered);
        Assert.Equal(0, events.QueuedCount);
        // The test never releases its arguments, so zero in use means event delivery did.
        Assert.Equal(0, ReferencePool.GetInfo<PingArgs>().UsingCount);
    }

    private sealed class Idle : ProcedureBase;

    private sealed class PingArgs : GameEventArgs
    {
        public static readonly int EventId = Engine.Services.Events.EventId.Of<PingArgs>();

        public override int Id => EventId;

        public override void Clear()
        {
        }
    }
}
