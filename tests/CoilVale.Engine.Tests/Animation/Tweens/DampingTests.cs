/*
 * Steps Damping.SmoothDamp at 60 steps a second towards a target about 1077 units away and checks
 * its speed and approach after each step.
 */
using System.Numerics;
using CoilVale.Engine.Animation.Tweens;

namespace CoilVale.Engine.Tests.Animation.Tweens;

public sealed class DampingTests
{
    [Theory]
    [InlineData(0.2f, 4000f)]
    [InlineData(0.3f, 4000f)]
    [InlineData(0.3f, 500f)]
    public void SmoothDampArrivesWithoutOvershootAndKeepsToItsSpeedCap(float smoothTime, float maxSpeed)
    {
        var p = Vector3.Zero;
        var target = new Vector3(1000f, -400f, 0f);
        var v = Vector3.Zero;
        const float dt = 1f / 60f;
        float distance = target.Length();
        int steps = 0;
        // The step limit ends the loop if the motion stalls short of the target; the range check
        // on steps then fails the test.
        while (Vector3.DistanceSquared(p, target) > 1f && steps < 10_000)
        {
            var before = p;
            p = Damping.SmoothDamp(p, target, ref v, smoothTime, maxSpeed, dt);
            Assert.InRange(Vector3.Distance(before, p) / dt, 0f, maxSpeed * 1.01f);
            // The distance may never grow between steps, which is how an overshoot would show.
            Assert.True(Vector3.Distance(p, target) <= distance + 1e-3f);
            distance = Vector3.Distance(p, target);
            steps++;
        }

        Assert.InRange(steps, 5, 2000);
    }
}
