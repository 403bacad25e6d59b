/*
 * Checks the timer service of a headless game: completion, looping, pausing, cancelling, ownership
 * and failing callbacks. A test registers timers, moves the clock by steps of 1/60 second and
 * compares counters raised in the callbacks with the number of periods that fit. The last test
 * also covers routines and tweens, because retiring a node must end all three kinds of work.
 * Callbacks run while the host steps, so several tests change the service from inside one.
 */
using CoilVale.Engine.Scene;
using CoilVale.Engine.Scheduling;

namespace CoilVale.Engine.Tests.Scheduling;

public sealed class TimerTests : IDisposable
{
    private readonly MotionTestHost _t = new();

    private TimerService Timers => _t.Host.Timers;

    public void Dispose() => _t.Dispose();

    [Fact]
    public void OneShotCompletesOnceAndStaysReadableAfterwards()
    {
        int completions = 0;
        var updates = new List<float>();
        var timer = Timers.Register(1f, () => completions++, updates.Add);

        // One second is 60 steps. The second batch of 60 shows that neither the completion nor the
        // update callback runs again; the thirtieth update, at index 29, reports 30 / 60 = 0.5.
        Assert.Equal(60, _t.StepUntil(() => timer.IsDone));
        _t.Step(60);
        Assert.Equal(1, completions);
        Assert.True(timer.IsCompleted);
        Assert.False(timer.IsCancelled);
        Assert.Equal(1f, timer.Duration);
        Assert.Equal(1f, timer.Elapsed);
        Assert.Equal(0f, timer.Remaining);
        Assert.Equal(60, updates.Count);
        Assert.Equal(0.5f, updates[29], 4);
        Assert.Equal(0, Timers.Count);
    }

    [Fact]
    public void CancelNeverRunsTheCompletionAndFreezesTheClock()
    {
        int completions = 0;
        var timer = Timers.Register(2f, () => completions++);
        _t.Step(30);
        timer.Cancel();
        _t.Step(200);
        Assert.Equal(0, completions);
        Assert.True(timer.IsDone);
        Assert.Equal(0.5f, timer.Elapsed, 4);
        Assert.Equal(1.5f, timer.Remaining, 4);
        // Cancelling keeps the callback on the handle; it is just not called.
        Assert.NotNull(timer.OnComplete);
    }

    [Fact]
    public void CancelAllFromInsideACallbackSparesSurvivorsAndLaterRegistrations()
    {
        int tick = 0, prop = 0, respawn = 0, after = 0;
        Timers.Register(1f, () => tick++, isLooped: true, survivesCancelAll: true);
        Timers.Register(0.5f, () => prop++);
        // Fires at step 15, before the timers due at steps 30 and 120, so both are cancelled in
        // time. The timer registered after the call is not caught by it and fires about 30 steps
        // later. The looped one survives and completes three rounds in 180 steps.
        Timers.Register(0.25f, () =>
        {
            Timers.CancelAll();
            Timers.Register(0.5f, () => after++);
        });
        Timers.Register(2f, () => respawn++);

        _t.Step(180);
        Assert.Equal(3, tick);
        Assert.Equal(0, prop);
        Assert.Equal(0, respawn);
        Assert.Equal(1, after);
    }

    [Fact]
    public void ATimerMayCancelAndReplaceItselfInItsOwnCallback()
    {
        var fired = new List<long>();
        GameTimer? current = null;
        // The looped timer must stop once cancelled inside its own callback, or it would fire
        // beside its replacement. Each replacement counts a full 0.5 seconds from its
        // registration, giving frames 30, 60, 90 and 120 with one timer left.
        void Arm() => current = Timers.Register(0.5f, () =>
        {
            fired.Add(Time.FrameCount);
            current!.Cancel();
            Arm();
        }, isLooped: true);

        Arm();
        _t.Step(121);
        Assert.Equal([30L, 60L, 90L, 120L], fired);
        Assert.Equal(1, Timers.Count);
    }

    [Fact]
    public void APumpOfOneStepFiresOnEveryStepWithoutDrift()
    {
        int pumps = 0;
        // The float period and the double step are rounded differently. Over 36,000 steps, ten
        // minutes of game time, a build-up of that difference would lose or add a round.
        Timers.Register(1f / 60f, () => pumps++, isLooped: true);
        _t.Step(36_000);
        Assert.Equal(36_000, pumps);
    }

    [Fact]
    public void RealTimeRoundsMissedWhileMinimisedAreAllDelivered()
    {
        int seconds = 0;
        Timers.Register(1f, () => seconds++, isLooped: true, useRealTime: true);
        Time.TimeScale = 0f;
        _t.Step(60);
        Assert.Equal(1, seconds);

        _t.Host.SetPaused(true);
        // Ten seconds pass on the clock while the paused host runs no step. The first step
        // afterwards must deliver all ten missed rounds, 1 + 10 = 11, and not merge them into one.
        _t.Clock.Advance(10.0);
        Assert.Equal(0, _t.Host.Advance());
        _t.Host.SetPaused(false);
        _t.Step();
        Assert.Equal(11, seconds);
    }

    [Fact]
    public void PauseHoldsTheElapsedTime()
    {
        int done = 0;
        var timer = Timers.Register(1f, () => done++);
        _t.Step(30);
        timer.Pause();
        // Twice the timer's duration goes by while it is paused, yet it keeps its 0.5 seconds and
        // needs just the other 30 steps after resuming.
        _t.Step(120);
        Assert.Equal(0.5f, timer.Elapsed, 4);
        timer.Resume();
        Assert.Equal(30, _t.StepUntil(() => done == 1));
    }

    [Fact]
    public void ADestroyedOwnerCancelsItsTimers()
    {
        var node = _t.Node();
        int done = 0;
        var timer = Timers.Register(0.5f, () => done++, owner: node);
        var other = new object();
        var grouped = Timers.Register(0.5f, () => done++, owner: other, survivesCancelAll: true);
        node.Destroy();
        // Cancelling by owner also reaches timers that are marked to survive a general CancelAll.
        Timers.CancelAll(other);
        _t.Step(60);
        Assert.Equal(0, done);
        Assert.True(timer.IsCancelled);
        Assert.True(grouped.IsCancelled);
    }

    [Fact]
    public void AThrowingCallbackIsLoggedAndTheServiceGoesOn()
    {
        int later = 0;
        // Due before the other timer, so the later one completes only if the exception does not
        // break the service.
        Timers.Register(0.1f, () => throw new InvalidOperationException("bad timer"));
        Timers.Register(0.2f, () => later++);
        _t.Step(20);
        Assert.Equal(1, later);
        Assert.Contains(_t.Problems, e => e.Message.Contains("bad timer"));
    }

    [Fact]
    public void RetiringANodeEndsTheRoutinesTimersAndTweensOfEverythingOnAndBelowIt()
    {
        var form = _t.Node("form");
        var row = new Node("row", form);
        var logic = row.AddComponent<Logic>();
        var elsewhere = _t.Node("elsewhere");
        // The owners differ on purpose: a component on the child node for the routine and the
        // timer, the child node itself for the tween. Each StopWorkOf call on the parent must find
        // its one item below it, while the routine of the sibling node goes on.
        var routine = _t.Host.Routines.Start(Forever(), logic);
        var kept = _t.Host.Routines.Start(Forever(), elsewhere);
        var timer = Timers.Register(5f, null, owner: logic, survivesCancelAll: true);
        var tween = _t.Host.Tweens.Scale(row, 2f, 1f);

        Assert.Equal(1, _t.Host.Routines.StopWorkOf(form));
        Assert.Equal(1, Timers.StopWorkOf(form));
        Assert.Equal(1, _t.Host.Tweens.StopWorkOf(form));
        Assert.False(routine.IsRunning);
        Assert.True(kept.IsRunning);
        Assert.True(timer.IsCancelled);
        Assert.False(tween.IsActive);
    }

    private static System.Collections.IEnumerator Forever()
    {
        while (true)
        {
            yield return null;
        }
    }

    private sealed class Logic : Component
    {
    }
}
