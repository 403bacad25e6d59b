/*
 * Runs the tween service against a stepped test host and checks values, callbacks and lifetimes at
 * exact steps. A step is a sixtieth of a second, so 0.3 s is 18 steps and the expected numbers
 * follow from that. Tests create tweens through Tweens, advance them with _t.Step and then read
 * the animated node or component. Checks made partway through a tween set Ease.Linear, because the
 * default ease would give other values there. Angles are compared modulo 360, since a node reads
 * back a reduced angle.
 */
using System.Numerics;
using CoilVale.Engine.Animation.Tweens;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Scheduling;
using CoilVale.Engine.Tests.Scheduling;

namespace CoilVale.Engine.Tests.Animation.Tweens;

public sealed class TweenTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each gets its own host, and
    /// Dispose releases it afterwards.
    /// </summary>
    private readonly MotionTestHost _t = new();

    private TweenService Tweens => _t.Host.Tweens;

    public void Dispose() => _t.Dispose();

    /// <summary>Steps one at a time and adds up the turns the node made, undoing the [-180, 180] read-back.</summary>
    private float TurnedWhile(Node node, Tween tween)
    {
        float turned = 0f;
        float last = node.LocalAngle;
        while (tween.IsActive)
        {
            _t.Step();
            float now = node.LocalAngle;
            float d = now - last;
            // Takes off whole turns so that the short way round is counted: from 179 to -179 the
            // raw difference is -358, which becomes 2. This holds only while a step turns the node
            // by less than 180 degrees; the spins here stay under 25.
            d -= 360f * MathF.Round(d / 360f);
            turned += d;
            last = now;
        }

        return turned;
    }

    [Fact]
    public void RotationStartsFromTheReducedAngleAndGoesToTheTargetAsGiven()
    {
        var wheel = _t.Node("wheel");
        wheel.LocalAngle = -50f;

        // 310 (the reduced -50) down to -2160 + 135: six turns and a bit, clockwise.
        var first = Tweens.Rotate(wheel, -2025f, 3f).SetEase(Ease.Linear);
        Assert.Equal(-2025f - 310f, TurnedWhile(wheel, first), 1);

        // The second spin starts from 135 (not -2025), so it again makes six turns rather than a few degrees.
        var second = Tweens.Rotate(wheel, -2070f, 3f);
        Assert.Equal(-2070f - 135f, TurnedWhile(wheel, second), 1);
        AssertSameAngle(-2070f, wheel.LocalAngle);
    }

    private static void AssertSameAngle(float expected, float actual)
    {
        // Whole turns are dropped before comparing, so -2070 and 90 count as the same angle.
        float d = actual - expected;
        d -= 360f * MathF.Round(d / 360f);
        Assert.InRange(d, -0.05f, 0.05f);
    }

    /// <summary>
    /// The last case guards the edge: adding 360 to -0.00001 rounds to 360 in a float, which lies
    /// outside the range, so the result has to be 0.
    /// </summary>
    [Theory]
    [InlineData(-50f, 310f)]
    [InlineData(360f, 0f)]
    [InlineData(725f, 5f)]
    [InlineData(-720f, 0f)]
    [InlineData(-0.00001f, 0f)]
    public void AnglesReduceIntoZeroTo360(float angle, float reduced) =>
        Assert.Equal(reduced, AngleTween.Reduce(angle), 3);

    [Fact]
    public void FiveYoyoRoundsBlinkAndEndLit()
    {
        // Five rounds of 18 steps fill the 90 steps, and alpha is sampled at the end of each
        // round. An odd number of yoyo rounds ends on the target, so the pointer stays lit. The
        // ease does not matter, as only round ends are read.
        var pointer = _t.Node("pointer").AddComponent<SpriteRenderer>();
        pointer.Color = Color.Clear;
        int completions = 0;
        Tweens.Color(pointer, Color.White, 0.3f).SetLoops(5, LoopType.Yoyo).OnComplete(() => completions++);

        var alphaAt = new List<float>();
        for (int step = 1; step <= 90; step++)
        {
            _t.Step();
            if (step % 18 == 0)
            {
                alphaAt.Add(MathF.Round(pointer.Color.A, 4));
            }
        }

        Assert.Equal([1f, 0f, 1f, 0f, 1f], alphaAt);
        // Steps on past the end to show that the callback does not run again and the colour holds.
        _t.Step(30);
        Assert.Equal(1, completions);
        Assert.Equal(1f, pointer.Color.A);
    }

    [Fact]
    public void SequenceRunsTweensAndTimedCallbacksOnTheirSteps()
    {
        var wheel = _t.Node("wheel");
        var light = _t.Node("light").AddComponent<SpriteRenderer>();
        light.Color = Color.Clear;
        var calls = new List<string>();
        // The blink starts at 3 s and lasts 5 x 0.3 s, so it sets the length of the sequence: 4.5
        // s, or step 270. The callbacks at 3.3 s and 3.9 s fall on steps 198 and 234, when the
        // light has just reached full.
        var seq = Tweens.Sequence()
            .Insert(0f, Tweens.Rotate(wheel, -720f, 3f))
            .InsertCallback(3f, () => calls.Add($"stop@{Time.FrameCount}"))
            .Insert(3f, Tweens.Color(light, Color.White, 0.3f).SetLoops(5, LoopType.Yoyo))
            .InsertCallback(3.3f, () => calls.Add($"ding@{Time.FrameCount}"))
            .InsertCallback(3.9f, () => calls.Add($"ding@{Time.FrameCount}"));
        seq.OnComplete(() => calls.Add($"done@{Time.FrameCount}:{light.Color.A}"));

        // Made before step 1, whose advance is its first: second s of the timeline falls on step 60 s.
        _t.Step(300);
        Assert.Equal(["stop@180", "ding@198", "ding@234", "done@270:1"], calls);
        AssertSameAngle(0f, wheel.LocalAngle);
        // A finished sequence must leave the service together with the tweens inserted into it.
        Assert.Equal(0, Tweens.Count);
    }

    [Fact]
    public void KillByTargetStopsWithOrWithoutCompleting()
    {
        var a = _t.Node("a");
        var b = _t.Node("b");
        int doneA = 0, doneB = 0;
        Tweens.MoveLocal(a, new Vector3(100f, 0f, 0f), 1f).SetEase(Ease.Linear).OnComplete(() => doneA++);
        Tweens.MoveLocal(b, new Vector3(100f, 0f, 0f), 1f).SetEase(Ease.Linear).OnComplete(() => doneB++);
        _t.Step(30);

        // Kill returns how many tweens it stopped. Node a stays where 30 of 60 linear steps took
        // it, at 50, and its callback never runs; with complete set, b ends on its target and its
        // callback runs once.
        Assert.Equal(1, Tweens.Kill(a));
        Assert.Equal(1, Tweens.Kill(b, complete: true));
        _t.Step(60);
        Assert.Equal(50f, a.LocalPosition.X, 2);
        Assert.Equal(0, doneA);
        Assert.Equal(100f, b.LocalPosition.X, 2);
        Assert.Equal(1, doneB);
    }

    [Fact]
    public void TweensOutliveTheTimersCancelAll()
    {
        var node = _t.Node();
        var spin = Tweens.Spin(node, -360f, 4f);
        var grow = Tweens.Scale(node, 2f, 1f);
        // Cancelling the timers must leave tweens alone: after 60 steps the one-second scale has
        // finished and the endless spin is still running.
        _t.Host.Timers.CancelAll();
        _t.Step(60);
        Assert.True(spin.IsActive);
        Assert.True(grow.IsComplete);
        Assert.Equal(new Vector3(2f), node.LocalScale);
    }

    [Fact]
    public void EndlessSpinKeepsTurningAtItsRate()
    {
        var halo = _t.Node("halo");
        // The rate is -360 degrees in 4 s, or -90 a second. After 6 s that makes -540, the same
        // angle as 180, and one second later -630, the same as 90.
        var spin = Tweens.Spin(halo, -360f, 4f);
        _t.Step(360);
        AssertSameAngle(180f, halo.LocalAngle);
        _t.Step(60);
        AssertSameAngle(90f, halo.LocalAngle);
        Assert.False(spin.IsComplete);
    }

    [Fact]
    public void UnscaledTweensIgnoreTheTimeScale()
    {
        var scaled = _t.Node("scaled");
        var unscaled = _t.Node("unscaled");
        Tweens.MoveLocal(scaled, Vector3.One, 0.5f);
        Tweens.MoveLocal(unscaled, Vector3.One, 0.5f).SetUnscaled();
        // With the time scale at 0, scaled time stands still, yet the 30 steps still give the
        // unscaled tween its full 0.5 s.
        Time.TimeScale = 0f;
        _t.Step(30);
        Assert.Equal(Vector3.Zero, scaled.LocalPosition);
        Assert.Equal(Vector3.One, unscaled.LocalPosition);
    }

    [Fact]
    public void IncrementalLoopsAddTheChangeEachRound()
    {
        var node = _t.Node();
        // Each round starts where the last one ended, so three rounds of 10 end at 30 after 90
        // steps.
        Tweens.MoveLocal(node, new Vector3(10f, 0f, 0f), 0.5f).SetLoops(3, LoopType.Incremental);
        _t.Step(90);
        Assert.Equal(30f, node.LocalPosition.X, 3);
    }

    [Fact]
    public void DelayedTweensTakeTheirStartValueWhenTheDelayEnds()
    {
        var image = _t.Node("bar").AddComponent<Image>();
        image.FillAmount = 0f;
        Tweens.Fill(image, 1f, 0.5f).SetDelay(1f).SetEase(Ease.Linear);
        _t.Step(31);
        // Changed during the 60-step delay, so the tween must start from 0.5. Halfway through its
        // 30 steps it then reads 0.75; a start value taken at creation would give 0.5.
        image.FillAmount = 0.5f;
        _t.Step(29);
        Assert.Equal(0.5f, image.FillAmount, 3);
        _t.Step(15);
        Assert.Equal(0.75f, image.FillAmount, 2);
    }

    [Fact]
    public void ShakeAndPunchStayNearAndEndWhereTheyStarted()
    {
        var camera = _t.Node("camera");
        camera.LocalPosition = new Vector3(5f, 7f, -10f);
        var coin = _t.Node("coin");
        coin.LocalScale = new Vector3(2f);
        Tweens.Shake(camera, 1f, new Vector3(20f, 15f, 0f));
        Tweens.PunchScale(coin, new Vector3(0.5f), 0.5f);

        bool moved = false;
        // One step more than the shake's 60, so both effects are over when the final values are
        // compared exactly.
        for (int i = 0; i < 61; i++)
        {
            _t.Step();
            var offset = camera.LocalPosition - new Vector3(5f, 7f, -10f);
            Assert.InRange(MathF.Abs(offset.X), 0f, 20.001f);
            Assert.InRange(MathF.Abs(offset.Y), 0f, 15.001f);
            // Without this a shake that did nothing would pass the range checks.
            moved |= offset.Length() > 5f;
        }

        Assert.True(moved);
        Assert.Equal(new Vector3(5f, 7f, -10f), camera.LocalPosition);
        Assert.Equal(new Vector3(2f), coin.LocalScale);
    }

    [Fact]
    public void ATweenOnADestroyedNodeIsDroppedQuietly()
    {
        var node = _t.Node();
        int done = 0;
        var t = Tweens.MoveLocal(node, Vector3.One, 0.5f).OnComplete(() => done++);
        _t.Step(5);
        // Destroying the target partway ends the tween without its completion callback and without
        // a reported problem.
        node.Destroy();
        _t.Step(60);
        Assert.False(t.IsActive);
        Assert.Equal(0, done);
        Assert.Empty(_t.Problems);
    }

    [Fact]
    public void KillUnderStopsTweensOfAHiddenEntitysTree()
    {
        var entity = _t.Node("pickup");
        var icon = new Node("Icon", entity).AddComponent<SpriteRenderer>();
        var elsewhere = _t.Node("elsewhere");
        Tweens.Scale(entity, 3f, 1f);
        Tweens.Fade(icon, 0f, 1f);
        var kept = Tweens.Scale(elsewhere, 3f, 1f);
        // Counts the tween on the node itself and the one on a component of its child; the
        // unrelated node keeps its own.
        Assert.Equal(2, Tweens.KillUnder(entity));
        Assert.True(kept.IsActive);
        Assert.Equal(1, Tweens.Count);
    }

    /// <summary>
    /// Built from the enum, so a newly added ease is tested without touching this list.
    /// </summary>
    public static TheoryData<Ease> AllEases() => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseRunsFromZeroToOne(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // Close to the ends one decimal is enough: it catches a curve that jumps to its exact end
        // value instead of approaching it.
        Assert.Equal(1f, Easing.Evaluate(ease, 0.999f), 1);
        Assert.Equal(0f, Easing.Evaluate(ease, 0.001f), 1);
    }

    [Fact]
    public void BackOutOvershootsAndOutIsTheDefault()
    {
        float peak = 0f;
        for (int i = 1; i < 100; i++)
        {
            // Samples the inside of the curve, because both ends are exactly 0 and 1 and would
            // hide the overshoot.
            peak = MathF.Max(peak, Easing.Evaluate(Ease.OutBack, i / 100f));
        }

        Assert.InRange(peak, 1.05f, 1.15f);
        Assert.Equal(Ease.OutQuad, Tweens.Scale(_t.Node(), 1f, 1f).Ease);
    }
}
