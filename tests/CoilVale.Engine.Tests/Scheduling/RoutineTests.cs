/*
 * Checks how routines start, wait, nest, stop and fail inside a headless game. A test starts an
 * iterator on the host's runner, moves the game by steps of 1/60 second, then checks the returned
 * handle or a shared trace. Trace entries carry the frame number, so they prove both the order of
 * the work and the exact step in which it ran. Expected step counts are seconds times 60, so a
 * wait of 0.5 seconds takes 30 steps.
 */
using System.Collections;
using CoilVale.Engine.Physics;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Scheduling;

namespace CoilVale.Engine.Tests.Scheduling;

public sealed class RoutineTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the host and the trace start
    /// afresh. The absolute frame numbers in the expected traces depend on that.
    /// </summary>
    private readonly MotionTestHost _t = new();
    private readonly List<string> _trace = [];

    private RoutineRunner Routines => _t.Host.Routines;

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// An empty component is enough here: it ties a routine to a node that can be deactivated or
    /// destroyed.
    /// </summary>
    private sealed class Owner : Component
    {
    }

    /// <summary>
    /// Writes one entry per round before yielding and an end entry after the last wait, so two
    /// rounds give three entries. The same wait object is yielded in each round.
    /// </summary>
    private IEnumerator Steps(string tag, object? wait, int rounds)
    {
        for (int i = 0; i < rounds; i++)
        {
            _trace.Add($"{tag}{i}@{Time.FrameCount}");
            yield return wait;
        }

        _trace.Add($"{tag}end@{Time.FrameCount}");
    }

    [Fact]
    public void FirstStepRunsInsideStartAndTheNextOnTheFollowingStep()
    {
        // Moves the frame count off zero, so the trace shows the routine starting at the current
        // frame, 3, before any further step.
        _t.Step(3);
        var r = Routines.Start(Steps("a", null, 2));
        Assert.Equal(["a0@3"], _trace);
        Assert.True(r.IsRunning);
        _t.Step();
        _t.Step();
        Assert.Equal(["a0@3", "a1@4", "aend@5"], _trace);
        Assert.False(r.IsRunning);
    }

    /// <summary>
    /// A wait of zero does not go on at once: it still costs one step, just as yielding null does.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 30)]
    [InlineData(1f, 60)]
    [InlineData(0f, 1)]
    public void ScaledWaitResumesAfterItsDuration(float seconds, int steps)
    {
        var r = Routines.Start(Steps("w", new WaitSeconds(seconds), 1));
        Assert.Equal(steps, _t.StepUntil(() => !r.IsRunning));
    }

    [Fact]
    public void ScaledWaitStandsStillAtTimeScaleZeroWhileRealWaitGoesOn()
    {
        Time.TimeScale = 0f;
        var scaled = Routines.Start(Steps("s", new WaitSeconds(0.5f), 1));
        var real = Routines.Start(Steps("r", new WaitRealSeconds(0.5f), 1));
        // 120 steps are two real seconds, four times the real wait, while scaled time has not
        // moved. Once the scale is 1 again the scaled routine still needs its full 30 steps, so
        // nothing was counted meanwhile.
        _t.Step(120);
        Assert.True(scaled.IsRunning);
        Assert.False(real.IsRunning);
        Time.TimeScale = 1f;
        Assert.Equal(30, _t.StepUntil(() => !scaled.IsRunning));
    }

    [Fact]
    public void OneSharedWaitServesRoutinesStartedAtDifferentTimes()
    {
        // The wait object must not hold the progress of a routine. The first is due at step 60 and
        // the second, started at step 30, at step 90; a start time kept in the shared object would
        // be overwritten by the second.
        var shared = new WaitSeconds(1f);
        var first = Routines.Start(Steps("a", shared, 1));
        _t.Step(30);
        var second = Routines.Start(Steps("b", shared, 1));
        Assert.Equal(30, _t.StepUntil(() => !first.IsRunning));
        Assert.True(second.IsRunning);
        Assert.Equal(30, _t.StepUntil(() => !second.IsRunning));
    }

    [Fact]
    public void NestedRoutinesRunTheirFirstStepAtOnceAndTheOuterGoesOnWhenTheyEnd()
    {
        bool gate = false;
        IEnumerator Outer()
        {
            _trace.Add("outer");
            // Yielding a bare iterator runs it as a nested routine. Its rounds fall on frames 0
            // and 1, it ends on frame 2, and the outer body goes on within that same step.
            yield return Steps("in", null, 2);
            _trace.Add($"after@{Time.FrameCount}");
            yield return new WaitUntil(() => gate);
            _trace.Add($"gate@{Time.FrameCount}");
        }

        var r = Routines.Start(Outer());
        Assert.Equal(["outer", "in0@0"], _trace);
        _t.Step(2);
        Assert.Equal("after@2", _trace[^1]);
        _t.Step(5);
        // Seven steps have passed by now, so the condition is first seen to hold on frame 8.
        gate = true;
        _t.Step();
        Assert.Equal("gate@8", _trace[^1]);
        Assert.False(r.IsRunning);
    }

    [Fact]
    public void YieldingARoutineWaitsForItsEnd()
    {
        var inner = Routines.Start(Steps("in", new WaitSeconds(0.25f), 1));
        IEnumerator Outer()
        {
            yield return inner;
            _trace.Add($"outer@{Time.FrameCount}");
        }

        Routines.Start(Outer());
        // Stepping stops as soon as the inner routine has ended, after 0.25 * 60 = 15 steps. The
        // outer entry must therefore be written in that same step, with no extra frame between
        // them.
        _t.StepUntil(() => !inner.IsRunning);
        Assert.Equal("outer@15", _trace[^1]);
    }

    [Fact]
    public void StopByOwnerAndByNameLeaveTheOthersRunning()
    {
        var formA = new object();
        var formB = new object();
        var a1 = Routines.Start(Steps("a", null, 100), formA, "Show");
        var a2 = Routines.Start(Steps("a", null, 100), formA, "Hide");
        var b = Routines.Start(Steps("b", null, 100), formB, "Show");

        Assert.Equal(1, Routines.Stop(formA, "Hide"));
        Assert.True(a1.IsRunning);
        Assert.False(a2.IsRunning);
        // Only one is left to count, because the routine named "Hide" was stopped before. The
        // routine of the other owner is untouched although it shares the name "Show".
        Assert.Equal(1, Routines.StopAll(formA));
        Assert.False(a1.IsRunning);
        Assert.True(b.IsRunning);
        _t.Step(3);
        Assert.True(b.IsRunning);
    }

    [Fact]
    public void ARoutineThatStopsItsOwnerFinishesThatStepAndNoMore()
    {
        var form = new object();
        IEnumerator AutoHide()
        {
            yield return new WaitSeconds(0.1f);
            // Stopping cannot cut a body that is in the middle of running, so the next line still
            // executes. The stop takes effect at the following yield, which is never resumed.
            Routines.StopAll(form);
            _trace.Add("after close");
            yield return null;
            _trace.Add("never");
        }

        var r = Routines.Start(AutoHide(), form);
        _t.Step(20);
        Assert.Equal(["after close"], _trace);
        Assert.False(r.IsRunning);
    }

    [Fact]
    public void DeactivatingOrDestroyingTheOwnerStopsItsRoutines()
    {
        var node = _t.Node();
        var owner = node.AddComponent<Owner>();
        var blinked = Routines.Start(Steps("x", null, 100), owner);
        // Off and on again before the routine looks: it still stops, as a recycled object must start clean.
        node.SetActive(false);
        node.SetActive(true);
        _t.Step();
        Assert.False(blinked.IsRunning);

        // Its first step runs inside Start, on frame 1. That explains the single "y0@1" entry:
        // destroying the node prevents the second round.
        var destroyed = Routines.Start(Steps("y", null, 100), owner);
        node.Destroy();
        _t.Step();
        Assert.False(destroyed.IsRunning);
        Assert.Equal(["x0@0", "y0@1"], _trace);
    }

    [Fact]
    public void DisablingOnlyTheComponentKeepsItsRoutinesAndAnInactiveOwnerRefusesNewOnes()
    {
        var node = _t.Node();
        var owner = node.AddComponent<Owner>();
        var r = Routines.Start(Steps("x", null, 100), owner);
        // A routine depends on its owner's node being active, not on the component being enabled.
        owner.Enabled = false;
        _t.Step(2);
        Assert.True(r.IsRunning);

        node.SetActive(false);
        // A refused start still returns a handle, already not running. The body is not entered, so
        // even the first step that normally runs inside Start leaves no entry.
        var refused = Routines.Start(Steps("z", null, 1), owner);
        Assert.False(refused.IsRunning);
        Assert.DoesNotContain(_trace, s => s.StartsWith('z'));
        Assert.Contains(_t.Problems, e => e.Message.Contains("inactive"));
    }

    [Fact]
    public void PhysicsAndEndOfStepWaitsResumeAfterTheirPartOfTheStep()
    {
        var probeNode = _t.Node("probe");
        probeNode.AddComponent<CircleCollider2D>().IsProbe = true;
        var flag = probeNode.AddComponent<EnterFlag>();
        var other = _t.Node("other");
        other.LocalPosition = new System.Numerics.Vector3(100f, 0f, 0f);
        other.AddComponent<CircleCollider2D>();
        // Lets one step pass with the colliders 100 units apart, so the overlap begins only when
        // the routine moves one of them.
        _t.Step();

        IEnumerator AfterPhysics()
        {
            // Runs inside Start, before the next physics pass. That pass finds the overlap and
            // calls the listener before the routine resumes, so the flag is already true, and both
            // waits end within frame 2.
            other.LocalPosition = System.Numerics.Vector3.Zero;
            yield return WaitForPhysicsStep.Instance;
            _trace.Add($"physics@{Time.FrameCount}:{flag.Entered}");
            yield return WaitForEndOfStep.Instance;
            _trace.Add($"end@{Time.FrameCount}");
        }

        Routines.Start(AfterPhysics());
        _t.Step();
        Assert.Equal(["physics@2:True", "end@2"], _trace);
    }

    [Fact]
    public void ABodyThatThrowsIsLoggedAndStoppedWhileOthersGoOn()
    {
        IEnumerator Broken()
        {
            // Gets the body past Start, so the exception is thrown while the runner is stepping
            // its routines and could disturb the others.
            yield return null;
            throw new InvalidOperationException("boom");
        }

        var broken = Routines.Start(Broken(), name: "Broken");
        var fine = Routines.Start(Steps("f", null, 10));
        _t.Step(2);
        Assert.False(broken.IsRunning);
        Assert.True(fine.IsRunning);
        Assert.Contains(_t.Problems, e => e.Message.Contains("boom"));
    }

    private sealed class EnterFlag : Component, ITriggerListener2D
    {
        public bool Entered { get; private set; }

        public void OnTriggerEnter2D(Collider2D other) => Entered = true;
    }
}
