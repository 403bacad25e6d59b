/*
 * Exercises trigger entry reports between 2D colliders by stepping a physics host and reading one
 * shared log. Each test builds nodes through Make, which gives each node a collider and a
 * recorder, then steps the host and compares the "self>other" lines. Because the recorders made
 * there write to the same list, the log also shows the order of the callbacks. Changes to
 * position, size or enabled state are judged only after a following step.
 */
using System.Numerics;
using CoilVale.Engine.Physics;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Tests.Scheduling;

namespace CoilVale.Engine.Tests.Physics;

public sealed class TriggerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so host and log start fresh and
    /// Dispose ends that one host.
    /// </summary>
    private readonly MotionTestHost _t = new();
    private readonly List<string> _log = [];

    public void Dispose() => _t.Dispose();

    private (Node Node, T Collider, TriggerRecorder Recorder) Make<T>(string name, float x, float y, bool probe = false)
        where T : Collider2D, new()
    {
        var node = _t.Node(name);
        node.LocalPosition = new Vector3(x, y, 0f);
        var collider = node.AddComponent<T>();
        collider.IsProbe = probe;
        var recorder = node.AddComponent<TriggerRecorder>();
        // Replaces the recorder's own list, so that entries from different nodes fall into one
        // sequence.
        recorder.Log = _log;
        return (node, collider, recorder);
    }

    [Fact]
    public void AnEntryIsReportedOnBothSidesProbeFirstAndTheSecondSeesTheFirstsFlags()
    {
        var head = Make<CircleCollider2D>("head", 0f, 0f, probe: true);
        var segment = Make<CircleCollider2D>("segment", 0.5f, 0f);
        bool killedByFirst = false;
        bool secondSawIt = false;
        // The flag is set inside the first callback and read inside the second, so it is true only
        // if the probe's side has finished before the other side is told.
        head.Recorder.React = _ => killedByFirst = true;
        segment.Recorder.React = _ => secondSawIt = killedByFirst;

        _t.Step();
        Assert.Equal(["head>segment", "segment>head"], _log);
        Assert.True(secondSawIt);
    }

    [Fact]
    public void AStayingPairIsQuietAndAPairThatPartedEntersAgain()
    {
        var head = Make<CircleCollider2D>("head", 0f, 0f, probe: true);
        var border = Make<BoxCollider2D>("border", 0.8f, 0f);
        // Thirty steps of unbroken overlap still give two lines, one per side. Parting adds none,
        // and the return adds two more, which makes four.
        _t.Step(30);
        Assert.Equal(2, _log.Count);

        border.Node.LocalPosition = new Vector3(5f, 0f, 0f);
        _t.Step(3);
        border.Node.LocalPosition = new Vector3(0.8f, 0f, 0f);
        _t.Step(3);
        Assert.Equal(4, _log.Count);
    }

    [Fact]
    public void DisablingForgetsThePairSoEnablingInsideReportsAgain()
    {
        var mouth = Make<CircleCollider2D>("mouth", 0f, 0f, probe: true);
        var food = Make<BoxCollider2D>("food", 0.3f, 0.3f);
        _t.Step();
        // No step lies between these two lines, so comparing overlaps step by step would miss the
        // change. The disabling itself has to forget the pair.
        food.Collider.Enabled = false;
        food.Collider.Enabled = true;
        _t.Step();
        mouth.Collider.Enabled = false;
        _t.Step();
        mouth.Collider.Enabled = true;
        _t.Step();
        food.Node.SetActive(false);
        _t.Step();
        food.Node.SetActive(true);
        _t.Step();
        // Four entries of two lines each: the first contact, the food's collider toggled, the
        // mouth's collider toggled, and the food's node toggled.
        Assert.Equal(8, _log.Count);
        Assert.All(_log, e => Assert.True(e is "mouth>food" or "food>mouth"));
    }

    [Fact]
    public void MovingGrowingOrEnablingIntoAnOverlapIsAnEntry()
    {
        var mouth = Make<CircleCollider2D>("mouth", 0f, 0f, probe: true);
        var moved = Make<CircleCollider2D>("moved", 10f, 0f);
        var grown = Make<CircleCollider2D>("grown", 0f, 10f);
        var enabled = Make<CircleCollider2D>("enabled", 0.2f, 0f);
        enabled.Collider.Enabled = false;
        _t.Step();
        Assert.Empty(_log);

        moved.Node.LocalPosition = new Vector3(0.9f, 0f, 0f);
        _t.Step();
        Assert.Equal(["mouth>moved", "moved>mouth"], _log);

        // The magnet widens the mouth; a pulse scales the pellet's node: both grow into the mouth.
        mouth.Collider.Radius = 9.6f;
        _t.Step();
        Assert.Contains("mouth>grown", _log);

        // Shrinking and stepping parts the mouth from "grown" again; otherwise the scaling below
        // would find a pair already in contact and report nothing.
        mouth.Collider.Radius = 0.5f;
        _t.Step();
        _log.Clear();
        grown.Node.LocalScale = new Vector3(20f, 20f, 1f);
        _t.Step();
        Assert.Equal(["mouth>grown", "grown>mouth"], _log);

        _log.Clear();
        // "enabled" at x 0.2 also overlaps "moved" at 0.9, yet the exact list names only the
        // mouth's pair: two colliders that are not probes report nothing to each other.
        enabled.Collider.Enabled = true;
        _t.Step();
        Assert.Equal(["mouth>enabled", "enabled>mouth"], _log);
    }

    [Fact]
    public void BoxesTurnWithTheirNodeAndShapesScaleWithTheParents()
    {
        var probe = Make<CircleCollider2D>("probe", 0.9f, 0.9f, probe: true);
        probe.Collider.Radius = 0.05f;
        var box = Make<BoxCollider2D>("box", 0f, 0f);
        // Lying flat, the box reaches only y = 0.1, well below the probe at 0.9. Turned by 45
        // degrees its long axis runs through (0.9, 0.9), about 1.27 from the centre and within its
        // half length of 2.
        box.Collider.Size = new Vector2(4f, 0.2f);
        _t.Step();
        Assert.Empty(_log);

        box.Node.LocalAngle = 45f;
        _t.Step();
        Assert.Contains("probe>box", _log);

        _log.Clear();
        var snake = _t.Node("snake");
        snake.LocalScale = new Vector3(54f, 54f, 1f);
        var segment = new Node("segment", snake);
        segment.LocalPosition = new Vector3(0f, 1f, 0f);
        segment.AddComponent<CircleCollider2D>().Radius = 0.6f;
        segment.AddComponent<TriggerRecorder>().Log = _log;
        // The parent's scale puts the segment at y = 54 with radius 32.4, so its top is at 86.4.
        // The head's centre at 85.4 is inside that circle; with an unscaled radius of 0.6 they
        // would be far apart.
        var head = Make<CircleCollider2D>("head", 0f, 54f + 0.6f * 54f - 1f, probe: true);
        head.Collider.Radius = 0.5f;
        _t.Step();
        Assert.Equal(["head>segment", "segment>head"], _log);
        Assert.Equal(0.6f * 54f, ((CircleCollider2D)segment.GetComponent<Collider2D>()!).WorldRadius, 3);
    }

    [Fact]
    public void TwoProbesMeetOnceAndTheLayerMatrixCanSeparateThem()
    {
        var a = Make<CircleCollider2D>("a", 0f, 0f, probe: true);
        var b = Make<CircleCollider2D>("b", 0.5f, 0f, probe: true);
        var c = Make<CircleCollider2D>("c", -0.5f, 0f);
        a.Node.Layer = 9;
        b.Node.Layer = 9;
        c.Node.Layer = 14;
        // Set as (9, 14) and queried below as (14, 9), so the matrix must be symmetric. It keeps c
        // apart from a, which it overlaps, while a and b share layer 9 and still meet.
        _t.Host.Physics.SetLayerCollision(9, 14, false);
        _t.Step(5);
        Assert.Equal(2, _log.Count);
        Assert.Contains("a>b", _log);
        Assert.Contains("b>a", _log);
        Assert.False(_t.Host.Physics.LayersCollide(14, 9));
    }

    [Fact]
    public void AReportThatDisablesAColliderDropsItsOtherEntriesOfThatStep()
    {
        var first = Make<CircleCollider2D>("mouth1", 0f, 0f, probe: true);
        var second = Make<CircleCollider2D>("mouth2", 0.1f, 0f, probe: true);
        var food = Make<CircleCollider2D>("food", 0.05f, 0.5f);
        // All three circles overlap in the same step. The name check matters because mouth1 also
        // hears of mouth2, which must stay enabled.
        first.Recorder.React = other =>
        {
            if (other.Node.Name == "food")
            {
                other.Enabled = false;
            }
        };

        _t.Step();
        Assert.Equal(1, _log.Count(e => e.EndsWith(">food")));
        Assert.DoesNotContain("mouth2>food", _log);
    }

    [Fact]
    public void ColliderIdsAreUniqueAndAThrowingListenerIsLogged()
    {
        var ids = new HashSet<int>();
        for (int i = 0; i < 100; i++)
        {
            Assert.True(ids.Add(_t.Node().AddComponent<CircleCollider2D>().Id));
        }

        var head = Make<CircleCollider2D>("head", 0f, 0f, probe: true);
        Make<CircleCollider2D>("other", 0.1f, 0f);
        // The recorder logs before it reacts, so the throw comes after the head's own line. The
        // other side must still be told, and the exception must reach the log instead of leaving
        // Step.
        head.Recorder.React = _ => throw new InvalidOperationException("listener broke");
        _t.Step();
        Assert.Contains("other>head", _log);
        Assert.Contains(_t.Problems, e => e.Message.Contains("listener broke"));
    }
}
