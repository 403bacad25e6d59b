/*
 * Checks that the reference pool clears a released record and hands the same object out again, and
 * that releasing a record twice does not let two callers hold it. Each test has its own private
 * record type, so the counts and messages it reads concern that type alone. The log is static, so
 * the second test removes its handler in a finally block.
 */
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Services.Pooling;

namespace CoilVale.Engine.Tests.Services;

public sealed class ReferencePoolTests
{
    [Fact]
    public void Release_clears_and_acquire_reuses_without_constructing_again()
    {
        var first = ReferencePool.Acquire<CountedRecord>();
        first.Value = 42;
        // Taken after the first acquire, so the later comparison covers the second acquire alone.
        int constructed = CountedRecord.Constructed;

        ReferencePool.Release(first);
        var second = ReferencePool.Acquire<CountedRecord>();

        Assert.Same(first, second);
        Assert.Equal(0, second.Value);
        // One release means one clear; clearing again on acquire would make this 2.
        Assert.Equal(1, second.Clears);
        Assert.Equal(constructed, CountedRecord.Constructed);
        var info = ReferencePool.GetInfo<CountedRecord>();
        Assert.Equal(1, info.UsingCount);
        Assert.Equal(0, info.UnusedCount);
        ReferencePool.Release(second);
    }

    [Fact]
    public void A_second_release_of_one_record_is_refused_so_it_is_never_handed_out_twice()
    {
        var errors = new List<string>();
        void OnLog(LogEntry e)
        {
            if (e.Level == LogLevel.Error && e.Message.Contains(nameof(TwiceRecord), StringComparison.Ordinal))
            {
                errors.Add(e.Message);
            }
        }

        Log.Logged += OnLog;
        try
        {
            var record = ReferencePool.Acquire<TwiceRecord>();
            ReferencePool.Release(record);
            ReferencePool.Release(record);

            var a = ReferencePool.Acquire<TwiceRecord>();
            var b = ReferencePool.Acquire<TwiceRecord>();
            // Both records are still held, so equal references would mean the pool had stored one
            // object twice.
            Assert.NotSame(a, b);
            Assert.Single(errors);
        }
        finally
        {
            Log.Logged -= OnLog;
        }
    }

    private sealed class CountedRecord : IReference
    {
        public CountedRecord() => Interlocked.Increment(ref s_constructed);

        private static int s_constructed;

        public static int Constructed => s_constructed;

        public int Value { get; set; }

        public int Clears { get; private set; }

        public void Clear()
        {
            Value = 0;
            Clears++;
        }
    }

    private sealed class TwiceRecord : IReference
    {
        public void Clear()
        {
        }
    }
}
