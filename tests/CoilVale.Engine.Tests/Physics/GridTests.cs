/*
 * Compares the physics world with a slow check of every collider, over random scenes and several
 * cell sizes. One test covers circle queries, the other the enter events of a changing scene; both
 * fill the scene through Populate and take the expected answer from ReferenceShapes. Results are
 * sorted before they are compared, so their order does not matter. Each scene depends on its seed
 * and on the sequence of random draws, so adding or moving a draw changes everything after it.
 */
using System.Numerics;
using CoilVale.Engine.Physics;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Tests.Scheduling;

namespace CoilVale.Engine.Tests.Physics;

/// <summary>The grid must find exactly what a test of every pair finds, whatever the cell size.</summary>
public sealed class GridTests : IDisposable
{
    private readonly MotionTestHost _t = new();
    /// <summary>
    /// Holds disabled colliders as well, so the brute-force checks must filter on
    /// IsActiveAndEnabled themselves.
    /// </summary>
    private readonly List<Collider2D> _all = [];
    /// <summary>
    /// Shared by every recorder in the scene; a round's entries are read from here as
    /// "name&gt;name" lines.
    /// </summary>
    private readonly List<string> _log = [];

    public void Dispose() => _t.Dispose();

    private void Populate(Random rng, int count)
    {
        var parents = new List<Node>();
        for (int i = 0; i < 5; i++)
        {
            var p = _t.Node($"parent{i}");
            p.LocalPosition = new Vector3(rng.NextSingle() * 400f, rng.NextSingle() * 400f, 0f);
            p.LocalAngle = rng.NextSingle() * 360f;
            // Each axis gets its own scale between 0.5 and 3.5, so a rotated child ends up sheared
            // in world space.
            p.LocalScale = new Vector3(0.5f + rng.NextSingle() * 3f, 0.5f + rng.NextSingle() * 3f, 1f);
            parents.Add(p);
        }

        for (int i = 0; i < count; i++)
        {
            // About one node in four hangs under a parent, which tests bounds and shapes taken
            // from a combined matrix.
            var node = rng.Next(4) == 0 ? new Node($"c{i}", parents[rng.Next(parents.Count)]) : _t.Node($"c{i}");
            Place(rng, node);
            node.Layer = rng.Next(4);
            Collider2D c;
            if (rng.Next(2) == 0)
            {
                var circle = node.AddComponent<CircleCollider2D>();
                circle.Radius = rng.NextSingle() * 20f;
                c = circle;
            }
            else
            {
                var box = node.AddComponent<BoxCollider2D>();
                box.Size = new Vector2(rng.NextSingle() * 40f, rng.NextSingle() * 40f);
                c = box;
            }

            c.Offset = new Vector2(rng.NextSingle() * 4f - 2f, rng.NextSingle() * 4f - 2f);
            // About one collider in five is a probe. The wall below is left as a non-probe.
            c.IsProbe = rng.Next(5) == 0;
            node.AddComponent<TriggerRecorder>().Log = _log;
            _all.Add(c);
        }

        // One collider far wider than the grid's limit: it must still be found.
        var wall = _t.Node("wall");
        wall.LocalPosition = new Vector3(200f, -5f, 0f);
        var wallBox = wall.AddComponent<BoxCollider2D>();
        wallBox.Size = new Vector2(100_000f, 10f);
        wall.AddComponent<TriggerRecorder>().Log = _log;
        _all.Add(wallBox);
    }

    /// <summary>
    /// Positions run from -100 to 500 on each axis, in the parent's space if there is one. The Y
    /// scale is 0.5 to 1.5 times the X scale, so shapes are stretched unevenly.
    /// </summary>
    private static void Place(Random rng, Node node)
    {
        node.LocalPosition = new Vector3(rng.NextSingle() * 600f - 100f, rng.NextSingle() * 600f - 100f, 0f);
        node.LocalAngle = rng.NextSingle() * 360f;
        float s = 0.2f + rng.NextSingle() * 2f;
        node.LocalScale = new Vector3(s, s * (0.5f + rng.NextSingle()), 1f);
    }

    [Theory]
    [InlineData(8f, 1)]
    [InlineData(64f, 2)]
    [InlineData(256f, 3)]
    [InlineData(5000f, 4)]
    public void OverlapCircleFindsExactlyWhatABruteForceFinds(float cellSize, int seed)
    {
        var rng = new Random(seed);
        _t.Host.Physics.CellSize = cellSize;
        Populate(rng, 500);
        // The queries come after a step, once the world has processed the new colliders.
        _t.Step();

        var found = new List<Collider2D>();
        for (int q = 0; q < 200; q++)
        {
            var center = new Vector2(rng.NextSingle() * 700f - 150f, rng.NextSingle() * 700f - 150f);
            // Every tenth query may reach 3000 units and span the whole scene; the others stay
            // below 80.
            float radius = q % 10 == 0 ? rng.NextSingle() * 3000f : rng.NextSingle() * 80f;
            // Runs from 1 to 15, so at least one of layers 0 to 3 is always selected: 5 means
            // layers 0 and 2.
            int mask = rng.Next(1, 16);
            _t.Host.Physics.OverlapCircle(center, radius, mask, found);

            var expected = _all
                .Where(c => c.IsActiveAndEnabled && (mask & (1 << c.Node.Layer)) != 0
                    && ReferenceShapes.OverlapCircle(c, center, radius))
                .Select(c => c.Id).Order().ToList();
            // Whole lists are compared, so a collider reported twice fails just as a missing one
            // does.
            Assert.Equal(expected, found.Select(c => c.Id).Order().ToList());
        }
    }

    [Theory]
    [InlineData(16f, 5)]
    [InlineData(128f, 6)]
    public void EntriesMatchTheNewOverlapsOfEveryProbePair(float cellSize, int seed)
    {
        var rng = new Random(seed);
        var world = _t.Host.Physics;
        world.CellSize = cellSize;
        world.SetLayerCollision(1, 2, false);
        world.SetLayerCollision(3, 3, false);
        Populate(rng, 400);

        // Starts empty, so the first round expects an entry for every overlap.
        var before = new HashSet<(string, string)>();
        for (int round = 0; round < 12; round++)
        {
            _log.Clear();
            _t.Step();
            var now = OverlappingPairs(world);
            // Each new pair gives two lines, one from either side: a new (c1, c2) expects "c1>c2"
            // and "c2>c1". A pair that already overlapped last round expects none.
            var expected = now.Except(before).SelectMany(p => new[] { $"{p.Item1}>{p.Item2}", $"{p.Item2}>{p.Item1}" })
                .Order(StringComparer.Ordinal).ToList();
            Assert.Equal(expected, _log.Order(StringComparer.Ordinal).ToList());
            before = now;

            // Move, turn, grow, switch off and on a share of them for the next round.
            foreach (var c in _all.Where(_ => rng.Next(3) == 0))
            {
                switch (rng.Next(4))
                {
                    case 0: Place(rng, c.Node); break;
                    case 1: c.Node.LocalPosition += new Vector3(rng.NextSingle() * 10f - 5f, rng.NextSingle() * 10f - 5f, 0f); break;
                    case 2: c.Enabled = !c.Enabled; break;
                    default: c.Node.LocalScale *= 1.3f; break;
                }
            }

            // A collider switched off forgets its pairs: it counts as new when it comes back.
            before.RemoveWhere(p => !Find(p.Item1).IsActiveAndEnabled || !Find(p.Item2).IsActiveAndEnabled);
        }
    }

    /// <summary>
    /// Relies on unique names: "c" plus an index, and "wall".
    /// </summary>
    private Collider2D Find(string name) => _all.First(c => c.Node.Name == name);

    private HashSet<(string, string)> OverlappingPairs(PhysicsWorld2D world)
    {
        var live = _all.Where(c => c.IsActiveAndEnabled).ToList();
        var pairs = new HashSet<(string, string)>();
        for (int i = 0; i < live.Count; i++)
        {
            for (int j = i + 1; j < live.Count; j++)
            {
                var a = live[i];
                var b = live[j];
                // A pair counts only if at least one side is a probe and the layers may collide,
                // whichever order the two come in.
                if ((a.IsProbe || b.IsProbe) && world.LayersCollide(a.Node.Layer, b.Node.Layer) && ReferenceShapes.Overlap(a, b))
                {
                    // Puts the probe first, or the lower id if both are probes. A pair thus has
                    // the same form in every round, which Except needs to recognise it.
                    var (p, o) = a.IsProbe && (!b.IsProbe || a.Id < b.Id) ? (a, b) : (b, a);
                    pairs.Add((p.Node.Name, o.Node.Name));
                }
            }
        }

        return pairs;
    }
}
