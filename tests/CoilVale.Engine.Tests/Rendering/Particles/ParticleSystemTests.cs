/*
 * Runs particle systems step by step and checks how many particles live, when emission ends and
 * where the quads land on screen. Tests configure a system through Make, start it with Play or
 * Emit, advance the shared host with Step and read quads back through Particles. Sixty steps make
 * one second, so the step counts below are times. The host and its camera are set up in the
 * constructor and released in Dispose.
 */
using System.Numerics;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Rendering.Particles;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Tests.Scheduling;

namespace CoilVale.Engine.Tests.Rendering.Particles;

public sealed class ParticleSystemTests : IDisposable
{
    private readonly MotionTestHost _t = new();

    public ParticleSystemTests()
    {
        // One world unit per screen pixel, centred on the origin.
        var camera = _t.Node("camera").AddComponent<Camera>();
        // The size is half the view's height, so 540 spans the 1080 pixels of the screen, whose
        // centre is (960, 540).
        camera.OrthographicSize = 540f;
    }

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Setup runs before the component joins the node, so it goes live with its settings in place.
    /// With PlayOnEnable off, nothing is emitted until the test calls Play or Emit.
    /// </summary>
    private ParticleSystem2D Make(Node node, Action<ParticleSystem2D> setup)
    {
        var ps = new ParticleSystem2D { PlayOnEnable = false };
        setup(ps);
        node.AddComponent(ps);
        return ps;
    }

    /// <summary>
    /// Renders a frame and picks out the particle quads by the soft dot's texture, which these
    /// systems draw with as they are given no sprite of their own.
    /// </summary>
    private List<DrawItem> Particles()
    {
        var list = _t.Host.Render();
        var items = new List<DrawItem>();
        foreach (var item in list.Items)
        {
            if (item.Texture == SoftDot.Sprite.Texture)
            {
                items.Add(item);
            }
        }

        return items;
    }

    /// <summary>
    /// The 24 particles outlive the 0.2 s duration. After 24 steps (0.4 s, the shortest lifetime)
    /// they are still there and no stop is reported. After 34 steps (about 0.57 s) even a 0.5 s
    /// life is over, and a further second must not report the stop again.
    /// </summary>
    [Fact]
    public void ABurstLivesItsLifetimeAndTheStopIsReportedOnce()
    {
        int stopped = 0;
        var ps = Make(_t.Node("death"), p =>
        {
            p.Looping = false;
            p.Duration = 0.2f;
            p.RateOverTime = 0f;
            p.Bursts = [new ParticleBurst(0f, 24)];
            p.StartLifetime = new FloatRange(0.4f, 0.5f);
            p.StartSpeed = new FloatRange(100f, 200f);
            p.MaxParticles = 100;
        });
        ps.Stopped += _ => stopped++;
        ps.Play();

        _t.Step();
        Assert.Equal(24, ps.ParticleCount);
        Assert.Equal(24, Particles().Count);
        _t.Step(23);
        Assert.Equal(24, ps.ParticleCount);
        Assert.Equal(0, stopped);
        _t.Step(10);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsRunning);
        _t.Step(60);
        Assert.Equal(1, stopped);
    }

    /// <summary>
    /// Lifetimes of 100 s keep particles from dying, so the count equals the number emitted: 12.5 a
    /// second for 2 s gives 25. The 30 extra steps carry the run past its duration, and the range
    /// accepts one particle fewer.
    /// </summary>
    [Theory]
    [InlineData(30f, 1f, 30)]
    [InlineData(12.5f, 2f, 25)]
    public void RateEmissionGivesTheRateTimesTheDuration(float rate, float seconds, int expected)
    {
        var ps = Make(_t.Node("trail"), p =>
        {
            p.Looping = false;
            p.Duration = seconds;
            p.RateOverTime = rate;
            p.StartLifetime = FloatRange.Constant(100f);
            p.MaxParticles = 1000;
        });
        ps.Play();
        _t.Step((int)(seconds * 60) + 30);
        Assert.InRange(ps.ParticleCount, expected - 1, expected);
        Assert.False(ps.IsEmitting);
    }

    /// <summary>
    /// Sixty steps hold two rounds of 0.5 s, with bursts at 0.25 s and 0.75 s: 2 x 5 = 10. A plain
    /// Stop ends the bursts but leaves living particles alone, while clear removes them at once.
    /// </summary>
    [Fact]
    public void LoopingBurstsRepeatEveryRoundUntilStopped()
    {
        var ps = Make(_t.Node("glow"), p =>
        {
            p.Duration = 0.5f;
            p.RateOverTime = 0f;
            p.Bursts = [new ParticleBurst(0.25f, 5)];
            p.StartLifetime = FloatRange.Constant(100f);
        });
        ps.Play();
        _t.Step(60);
        Assert.Equal(10, ps.ParticleCount);
        ps.Stop();
        _t.Step(60);
        Assert.Equal(10, ps.ParticleCount);
        ps.Stop(clear: true);
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void WorldSpaceParticlesStayBehindWhileLocalOnesGoWithTheNode()
    {
        var trailNode = _t.Node("trail");
        var sparkleNode = _t.Node("sparkle");
        var trail = Make(trailNode, p => Still(p, ParticleSpace.World));
        var sparkle = Make(sparkleNode, p => Still(p, ParticleSpace.Local));
        // Both particles must exist before the nodes move, or the two spaces would give the same
        // picture.
        trail.Emit(1);
        sparkle.Emit(1);

        trailNode.LocalPosition = new Vector3(200f, 0f, 0f);
        sparkleNode.LocalPosition = new Vector3(200f, 0f, 0f);
        var quads = Particles();
        Assert.Equal(2, quads.Count);
        // P0 and P2 are opposite corners, so their mean is the centre. Sorting by X frees the
        // check from draw order: the world particle stays at 960, the local one is 200 pixels to
        // the right.
        var centers = quads.Select(q => (q.P0 + q.P2) * 0.5f).OrderBy(c => c.X).ToList();
        Assert.Equal(960f, centers[0].X, 1);
        Assert.Equal(1160f, centers[1].X, 1);
    }

    /// <summary>
    /// Removes start speed and holds lifetime and size constant, so a particle moves just by its
    /// node or by what a test adds.
    /// </summary>
    private static void Still(ParticleSystem2D p, ParticleSpace space)
    {
        p.SimulationSpace = space;
        p.StartSpeed = FloatRange.Constant(0f);
        p.StartLifetime = FloatRange.Constant(10f);
        p.StartSize = FloatRange.Constant(10f);
    }

    [Fact]
    public void GravitySizeAndColourOverLifeShapeWhatIsDrawn()
    {
        var node = _t.Node("pickup");
        node.LocalScale = new Vector3(2f, 2f, 1f);
        var ps = Make(node, p =>
        {
            Still(p, ParticleSpace.Local);
            // Set after Still, which gives 10 s, so that 30 steps come to half a life.
            p.StartLifetime = FloatRange.Constant(1f);
            // Equal ends of the colour range leave nothing to chance.
            p.StartColorA = p.StartColorB = new Color(1f, 0.8f, 0.2f);
            p.ColorOverLifetime = ParticleGradient.FadeOut;
            p.SizeOverLifetime = ParticleCurve.Shrink;
            p.Gravity = new Vector2(0f, -100f);
        });
        ps.Emit(1);
        _t.Step(30);

        var quad = Assert.Single(Particles());
        // Half its life: half the size (10 x 0.5, times the node's scale of 2), half the alpha, and fallen.
        Assert.Equal(10f, Vector2.Distance(quad.P0, quad.P1), 1);
        // Alpha sits in the top byte: half of 255 is 127.5, so 128 with one either way.
        Assert.Equal(128u, quad.Color >> 24, 1u);
        var center = (quad.P0 + quad.P2) * 0.5f;
        float fallen = center.Y - 540f;
        // The fall is 0.5 x 100 x 0.5² = 12.5 units, doubled by the node's scale to 25 pixels.
        // Screen y grows downwards, so it is positive, and the ten percent margin covers stepwise
        // integration.
        Assert.InRange(fallen, 2f * 0.5f * 100f * 0.25f * 0.9f, 2f * 0.5f * 100f * 0.25f * 1.1f);
    }

    [Fact]
    public void SteppingAndDrawingAllocateNothing()
    {
        var ps = Make(_t.Node("boost"), p =>
        {
            p.RateOverTime = 60f;
            p.StartLifetime = new FloatRange(0.5f, 1f);
            p.StartSpeed = new FloatRange(10f, 50f);
            p.Shape = ParticleShape.Cone;
            p.ShapeRadius = 5f;
            p.ColorOverLifetime = ParticleGradient.FadeOut;
            p.MaxParticles = 200;
        });
        ps.Play();
        // Two seconds of warm-up pass the longest lifetime of 1 s, so births and deaths have both
        // happened before measuring.
        for (int i = 0; i < 120; i++)
        {
            _t.Step();
            _t.Host.Render();
        }

        // A path taken for the first time (a peak, a first death) may allocate once; steady stepping must not.
        // Three windows: per-step allocation shows in every one, a one-off in at most one.
        long least = long.MaxValue;
        for (int window = 0; window < 3; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 120; i++)
            {
                _t.Step();
                _t.Host.Render();
            }

            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, least);
        // Shows that the measured windows had particles to work on: 60 a second living 0.75 s on
        // average settles near 45.
        Assert.InRange(ps.ParticleCount, 30, 60);
    }
}
