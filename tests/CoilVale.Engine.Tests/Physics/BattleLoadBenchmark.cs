/*
 * Fills a physics world with moving and still colliders and measures what a step costs in time and
 * managed memory. Build places the scene once, and Move shifts the snakes before each step. Both
 * tests run 300 warm-up rounds before taking their baseline, which keeps first-use work and buffer
 * growth out of the figures. One then times the physics world alone, while the other steps the
 * whole host with a tween, timers and a routine running. The allocation counter is per thread, so
 * it sees only what the test's own thread allocates.
 */
using System.Diagnostics;
using System.Numerics;
using CoilVale.Engine.Physics;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Tests.Scheduling;
using Xunit.Abstractions;

namespace CoilVale.Engine.Tests.Physics;

/// <summary>
/// The battle's worst case: 15 snakes of 148 segments (37 with a trigger), their heads and mouths, 2,000
/// pickups and 4 borders, about 2,600 colliders of which some 600 move every step. Prints the step time
/// (a measurement, not a timed assertion) and checks that a steady step allocates nothing.
/// </summary>
public sealed class BattleLoadBenchmark(ITestOutputHelper output) : IDisposable
{
    private const int Snakes = 15;
    /// <summary>
    /// Only the segments that carry a trigger are built, one in four of the 148.
    /// </summary>
    private const int HitSegments = 37;
    /// <summary>
    /// Multiplies the collider radii: a head reaches 27 units, a mouth 54 and a segment 32.4.
    /// </summary>
    private const float SnakeScale = 54f;
    /// <summary>
    /// Four plain segments lie between one hit segment and the next, giving 86.4 units. That
    /// exceeds two segment radii (64.8), so neighbours in a straight line do not overlap.
    /// </summary>
    private const float Spacing = 21.6f * 4f;
    private const int Pickups = 2000;
    private const float Arena = 15360f;

    private readonly MotionTestHost _t = new();
    private readonly List<Snake> _snakes = [];

    public void Dispose() => _t.Dispose();

    private sealed class Snake
    {
        public required Node Head { get; init; }

        public required Node Mouth { get; init; }

        public required Node[] Segments { get; init; }

        /// <summary>
        /// In radians; Move adds Turn to it on every call.
        /// </summary>
        public float Heading { get; set; }

        /// <summary>
        /// Radians per step, set by Build to between -0.025 and 0.025, so each snake swims its own
        /// gentle curve.
        /// </summary>
        public float Turn { get; set; }
    }

    private sealed class Counter : Component, ITriggerListener2D
    {
        /// <summary>
        /// Static, so it sums over all instances and carries on from one test case to the next.
        /// Readers must compare it with an earlier value, not with zero.
        /// </summary>
        public static int Entries { get; set; }

        public void OnTriggerEnter2D(Collider2D other) => Entries++;
    }

    /// <summary>
    /// The spread sets how crowded the scene is: pickups fall in a square of that side around the
    /// centre, heads in one of 0.6 times the side. A spread of 5000 puts heads within 1500 units of
    /// the centre on each axis.
    /// </summary>
    private void Build(float spread = 5000f)
    {
        // The fixed seed gives the same scene on every run with the same spread.
        var rng = new Random(11);
        var center = new Vector2(Arena / 2f, Arena / 2f);
        for (int s = 0; s < Snakes; s++)
        {
            var start = center + new Vector2(rng.NextSingle() - 0.5f, rng.NextSingle() - 0.5f) * (spread * 0.6f);
            var head = _t.Node($"head{s}");
            head.Layer = 9;
            head.LocalPosition = new Vector3(start, 0f);
            head.LocalScale = new Vector3(SnakeScale, SnakeScale, 1f);
            var headCircle = head.AddComponent<CircleCollider2D>();
            headCircle.Radius = 0.5f;
            headCircle.IsProbe = true;
            head.AddComponent<Counter>();

            var mouth = _t.Node($"mouth{s}");
            mouth.Layer = 14;
            // The mouth gets no position here. Move sets it ahead of the head, so Move has to run
            // before the first step.
            mouth.LocalScale = head.LocalScale;
            var mouthCircle = mouth.AddComponent<CircleCollider2D>();
            mouthCircle.Radius = 1f;
            mouthCircle.IsProbe = true;
            mouth.AddComponent<Counter>();

            var segments = new Node[HitSegments];
            for (int i = 0; i < HitSegments; i++)
            {
                var seg = _t.Node($"seg{s}_{i}");
                seg.Layer = 10;
                seg.LocalScale = head.LocalScale;
                // Segments start in a straight row to the left of the head, whatever its heading;
                // the warm-up rounds pull them into the curve.
                seg.LocalPosition = new Vector3(start.X - (i + 1) * Spacing, start.Y, 0f);
                seg.AddComponent<CircleCollider2D>().Radius = 0.6f;
                seg.AddComponent<Counter>();
                segments[i] = seg;
            }

            _snakes.Add(new Snake
            {
                Head = head,
                Mouth = mouth,
                Segments = segments,
                Heading = rng.NextSingle() * MathF.Tau,
                Turn = (rng.NextSingle() - 0.5f) * 0.05f,
            });
        }

        // Pickups crowd the play area around the snakes, as pellets and drops do in a busy battle.
        for (int i = 0; i < Pickups; i++)
        {
            var food = _t.Node($"food{i}");
            food.Layer = 11;
            food.Tag = "Food";
            food.LocalPosition = new Vector3(center + new Vector2(rng.NextSingle() - 0.5f, rng.NextSingle() - 0.5f) * spread, 0f);
            // The upper bound is exclusive, so tilts run from -30 to 29 and most boxes are not
            // aligned with the axes.
            food.LocalAngle = rng.Next(-30, 30);
            food.AddComponent<BoxCollider2D>().Size = new Vector2(100f, 100f);
        }

        // Borders are centred on the arena's edges, so half of their 200 units of thickness
        // reaches inward.
        AddBorder(new Vector2(Arena / 2f, 0f), new Vector2(Arena, 200f));
        AddBorder(new Vector2(Arena / 2f, Arena), new Vector2(Arena, 200f));
        AddBorder(new Vector2(0f, Arena / 2f), new Vector2(200f, Arena));
        AddBorder(new Vector2(Arena, Arena / 2f), new Vector2(200f, Arena));
    }

    private void AddBorder(Vector2 at, Vector2 size)
    {
        var border = _t.Node("border");
        border.Layer = 12;
        border.LocalPosition = new Vector3(at, 0f);
        border.AddComponent<BoxCollider2D>().Size = size;
        border.AddComponent<Counter>();
    }

    /// <summary>Heads swim at boost speed along a slow curve; every hit segment follows the piece before it.</summary>
    private void Move()
    {
        // About 25.3 units per step, at 60 steps a second.
        const float stepDistance = 1520f / 60f;
        foreach (var snake in _snakes)
        {
            snake.Heading += snake.Turn;
            var dir = new Vector3(MathF.Cos(snake.Heading), MathF.Sin(snake.Heading), 0f);
            var head = snake.Head.LocalPosition + dir * stepDistance;
            snake.Head.LocalPosition = head;
            snake.Mouth.LocalPosition = head + dir * 20f;
            // Holds the already moved position of the piece in front, so the segments must be
            // handled from head to tail.
            var previous = head;
            foreach (var seg in snake.Segments)
            {
                var p = seg.LocalPosition;
                var to = previous - p;
                float len = to.Length();
                // A segment that is close enough stays put. This also keeps a zero length out of
                // the division below.
                if (len > Spacing)
                {
                    // Closes just the excess: at a distance of 100 the segment moves 13.6 units
                    // and ends 86.4 behind.
                    p += to * ((len - Spacing) / len);
                    seg.LocalPosition = p;
                }

                previous = p;
            }
        }
    }

    [Theory]
    [InlineData(5000f)]
    [InlineData(1500f)]
    public void WorstCaseBattleStepsWellUnderAMillisecondAndAllocatesNothing(float spread)
    {
        Build(spread);
        var world = _t.Host.Physics;
        // The scene holds 15 x 39 snake colliders, 2000 pickups and 4 borders: 2589.
        Assert.InRange(world.Count, 2580, 2620);
        for (int i = 0; i < 300; i++)
        {
            Move();
            _t.Host.Step();
        }

        const int measured = 1200;
        // Allocated before the baseline is read, so the array does not count against the step.
        var times = new double[measured];
        long tests = 0, candidates = 0;
        int entriesBefore = Counter.Entries;
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < measured; i++)
        {
            Move();
            // The clock starts after Move, so only the physics step is timed, though Move's
            // allocations still count.
            long t0 = Stopwatch.GetTimestamp();
            world.Step();
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            tests += world.LastStepTests;
            candidates += world.LastStepCandidates;
        }

        // Read before the sort and the output, since building the strings allocates.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        // Sorting lets the percentiles be read by index: 600 for the median, 1188 for the 99th and
        // the last for the maximum.
        Array.Sort(times);
        output.WriteLine($"spread {spread} units: colliders {world.Count}, probes {world.ProbeCount}, moving {_snakes.Count * (HitSegments + 2)} per step");
        output.WriteLine($"physics step: median {times[measured / 2]:F3} ms, 99th {times[measured * 99 / 100]:F3} ms, max {times[^1]:F3} ms");
        output.WriteLine($"per step: {world.ProbeCount * world.Count} probe-collider pairs, {candidates / measured} grid candidates, "
            + $"{tests / measured} exact shape tests; entries reported: {Counter.Entries - entriesBefore}");
        output.WriteLine($"allocated over {measured} steps: {allocated} bytes");

        Assert.Equal(0, allocated);
        // Guards against a scene in which nothing meets, which would make the measurement
        // meaningless.
        Assert.True(Counter.Entries > entriesBefore, "the snakes should have swum into something");
    }

    [Fact]
    public void ASteadyHostStepAllocatesNothing()
    {
        Build();
        var spinner = _t.Node("halo");
        _t.Host.Tweens.Spin(spinner, -360f, 4f);
        // The static lambdas capture nothing, so no closure is created for them.
        _t.Host.Timers.Register(1f, static () => { }, isLooped: true, survivesCancelAll: true);
        _t.Host.Timers.Register(1f / 60f, static () => { }, isLooped: true);
        _t.Host.Routines.Start(Forever());
        for (int i = 0; i < 300; i++)
        {
            Move();
            _t.Step();
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        // 600 steps are ten seconds of game time, long enough for the one-second timer to come
        // round several times.
        for (int i = 0; i < 600; i++)
        {
            Move();
            _t.Step();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static System.Collections.IEnumerator Forever()
    {
        // One wait object is reused for every pass; creating it inside the loop would allocate
        // during the measured steps.
        var wait = new CoilVale.Engine.Scheduling.WaitSeconds(0.1f);
        while (true)
        {
            yield return null;
            yield return wait;
        }
    }
}
