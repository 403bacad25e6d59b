/*
 * Checks the life of entities: a deferred show, attaching, hiding, pooling by asset and logic
 * class, and expiry. Showing only queues a request; a later step makes or reuses an instance and
 * calls its logic, and hiding returns the instance to its group's pool. Recording entities write
 * these calls to a journal, and the template loader counts reads and copies, so the tests can tell
 * a reused instance from a new one. Further tests cover refused requests, calls made from inside
 * callbacks, and memory use.
 */
using CoilVale.Engine.Services.Entities;
using CoilVale.Engine.Services.Events;
using CoilVale.Engine.Services.Resources;
using CoilVale.Engine.Tests.Support;

namespace CoilVale.Engine.Tests.Services.Content;

public sealed class EntityManagerTests : IDisposable
{
    private readonly TestHost _t = new();
    private readonly CodeTemplates _templates = new();
    private readonly string _snake;
    private readonly string _halo;

    public EntityManagerTests()
    {
        // The journal is static and outlives a test, so entries left on this thread by an earlier
        // one must go first. The loader and both groups must exist before a test shows anything.
        RecordingEntity.Journal.Clear();
        _t.Host.Resources.AddTemplateLoader(_templates);
        _snake = CodeTemplates.Write(_t.Folder, "Snake");
        _halo = CodeTemplates.Write(_t.Folder, "Halo");
        Entities.AddEntityGroup("Player");
        Entities.AddEntityGroup("Prop");
    }

    private static List<string> Journal => RecordingEntity.Journal;

    private EntityManager Entities => _t.Host.Entities;

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Requests an entity and runs one step so that the deferred show takes place, then returns its
    /// logic. That step also updates entities shown earlier, so their callbacks may run here. The
    /// id must be free, or the assertion fails.
    /// </summary>
    private RecordingEntity ShowNow<T>(int id, string asset, string group = "Player", object? data = null)
        where T : RecordingEntity, new()
    {
        Assert.True(Entities.ShowEntity<T>(id, asset, group, userData: data));
        _t.Steps(1);
        return (RecordingEntity)Entities.GetEntity(id)!.Logic;
    }

    [Fact]
    public void Showing_is_deferred_and_an_id_is_free_again_right_after_its_hide()
    {
        Assert.Equal(-1, Entities.GenerateSerialId());
        Assert.Equal(-2, Entities.GenerateSerialId());

        Assert.True(Entities.ShowEntity<RecordingEntity>(-1, _snake, "Player", userData: "p"));
        // Between the request and the next step the id counts as loading but not as present, and
        // no logic has been called.
        Assert.True(Entities.IsLoadingEntity(-1));
        Assert.False(Entities.HasEntity(-1));
        Assert.Empty(Journal);

        _t.Steps(1);
        Assert.True(Entities.HasEntity(-1));
        Assert.False(Entities.IsLoadingEntity(-1));
        Assert.Equal(["A init", "A show -1 p"], Journal);

        Assert.True(Entities.HideEntity(-1));
        // A second hide finds nothing and returns false. The id can be requested again without a
        // step in between, and the pooled instance is shown without a second init.
        Assert.False(Entities.HideEntity(-1));
        Assert.True(Entities.ShowEntity<RecordingEntity>(-1, _snake, "Player", userData: "again"));
        _t.Steps(1);
        Assert.Equal("A show -1 again", Journal[^1]);
        Assert.Single(Journal, l => l == "A init");
    }

    [Fact]
    public void Hiding_a_loading_entity_cancels_it_and_hide_all_cancels_every_pending_show()
    {
        Entities.ShowEntity<RecordingEntity>(-1, _snake, "Player");
        Assert.True(Entities.HideEntity(-1));
        Assert.False(Entities.IsLoadingEntity(-1));

        ShowNow<RecordingEntity>(-2, _snake);
        Entities.ShowEntity<RecordingEntity>(-3, _snake, "Player");
        Entities.ShowEntity<RecordingEntity>(-4, _halo, "Prop");
        // Ends the shown entity and also drops both pending shows, despite the word "Loaded" in
        // its name. The journal therefore holds calls for -2 alone; the blank at the end of its
        // show entry comes from the null user data.
        Entities.HideAllLoadedEntities();
        Assert.Equal(0, Entities.LoadingCount);
        _t.Steps(3);

        Assert.Equal(0, Entities.EntityCount);
        Assert.Equal(["A init", "A show -2 ", "A hide -2"], Journal);
        Assert.True(Entities.ShowEntity<RecordingEntity>(-1, _snake, "Player"));
    }

    [Fact]
    public void Hiding_a_parent_hides_its_attached_children_and_recycled_ones_return_to_their_group()
    {
        var snake = ShowNow<RecordingEntity>(-1, _snake);
        var halo = ShowNow<RecordingEntity>(-2, _halo, "Prop");
        var inner = ShowNow<RecordingEntity>(-3, _halo, "Prop");

        Assert.True(Entities.AttachEntity(-2, -1, "Body/Icon"));
        Assert.True(Entities.AttachEntity(-3, -2));
        // Refused because it would close a loop: -3 hangs under -2, which hangs under -1.
        Assert.False(Entities.AttachEntity(-1, -3));
        Assert.Same(snake.Node.Find("Body/Icon"), halo.Node.Parent);
        Assert.Equal(Entities.GetEntity(-1), Entities.GetParentEntity(-2));

        Assert.True(Entities.HideEntity(-1));

        Assert.False(Entities.HasEntity(-2));
        Assert.False(Entities.HasEntity(-3));
        // Children are hidden before their parent, deepest first, so a logic's parent is still
        // shown when its own hide runs.
        Assert.Equal(["A hide -3", "A hide -2", "A hide -1"], Journal.FindAll(l => l.Contains("hide")));
        // Attached nodes must leave the parent's tree when recycled, or reusing the parent would
        // bring them along.
        var prop = Entities.GetEntityGroup("Prop")!.Node;
        Assert.Same(prop, halo.Node.Parent);
        Assert.Same(prop, inner.Node.Parent);
        Assert.Null(halo.Entity.ParentEntity);
        Assert.Empty(snake.Entity.ChildEntities);
    }

    [Fact]
    public void Instances_are_pooled_by_asset_and_logic_class()
    {
        var a = ShowNow<RecordingEntity>(-1, _snake);
        Entities.HideEntity(-1);

        // The free instance of the same asset carries another logic class, so it cannot be reused
        // and a second copy is made. The template itself is read once for both. When the first
        // class is shown again it gets its old object back, which leaves one free instance.
        var b = ShowNow<OtherEntity>(-2, _snake);
        Assert.NotSame(a.Node, b.Node);
        Entities.HideEntity(-2);

        var again = ShowNow<RecordingEntity>(-3, _snake);
        Assert.Same(a, again);
        Assert.Equal(1, a.Inits);
        Assert.Equal(2, _templates.Copies);
        Assert.Equal(1, _templates.Loads);
        Assert.Equal(1, Entities.GetEntityGroup("Player")!.FreeInstanceCount);
    }

    [Fact]
    public void Show_and_hide_work_inside_updates_and_hide_callbacks()
    {
        var first = ShowNow<RecordingEntity>(-1, _snake);
        // Changes the set of entities while the manager is updating it. The show requested here
        // does not run within the same update; it is still pending when the step ends.
        first.WhenUpdated = self =>
        {
            Entities.HideEntity(self.Id);
            Entities.ShowEntity<RecordingEntity>(-1, _snake, "Player", userData: "respawned");
        };
        var other = ShowNow<RecordingEntity>(-2, _halo, "Prop");
        // Hides the entity again from inside its own hide. The nested call must neither recurse
        // without end nor log an error.
        other.WhenHidden = _ => Entities.HideEntity(-2);

        _t.Steps(1);
        Assert.True(Entities.IsLoadingEntity(-1));
        // The pooled object keeps its callback when it is shown again, so without this the
        // respawned entity would hide itself once more.
        first.WhenUpdated = null;
        _t.Steps(1);

        Assert.Equal("A show -1 respawned", Journal[^1]);
        Assert.True(Entities.HideEntity(-2));
        Assert.Empty(_t.Errors);
    }

    [Fact]
    public void Bad_requests_are_refused_with_an_error_and_failed_loads_report_later()
    {
        ShowNow<RecordingEntity>(-1, _snake);

        // Three requests refused at once, each with one logged error: an id already in use, the id
        // zero, and a type that is not an entity logic.
        Assert.False(Entities.ShowEntity<RecordingEntity>(-1, _snake, "Player"));
        Assert.False(Entities.ShowEntity<RecordingEntity>(0, _snake, "Player"));
        Assert.False(Entities.ShowEntity(-5, typeof(string), _snake, "Player"));
        Assert.Equal(3, _t.Errors.Count);

        var failures = new List<int>();
        _t.Host.Events.Subscribe(ShowEntityFailureEventArgs.EventId,
            (_, e) => failures.Add(((ShowEntityFailureEventArgs)e).EntityId));
        // A missing file and an unknown group are reported through the failure event instead, in
        // the order of the requests. Neither may stay in the loading count.
        Entities.ShowEntity<RecordingEntity>(-6, CodeTemplates.Folder + "Missing.tpl", "Player");
        Entities.ShowEntity<RecordingEntity>(-7, _snake, "Nowhere");
        _t.Steps(2);

        Assert.Equal([-6, -7], failures);
        Assert.Equal(0, Entities.LoadingCount);
    }

    [Fact]
    public void Hiding_stops_the_routines_and_tweens_of_the_entity_and_of_its_parts()
    {
        var pickup = ShowNow<RecordingEntity>(-1, _halo, "Prop");
        // The tween belongs to a child node and the routine to the logic, so the hide must search
        // the whole instance. Four seconds is far longer than the test runs, so the tween cannot
        // have ended by itself.
        var spin = _t.Host.Tweens.Scale(pickup.Node.FindRequired("Body/Icon"), 2f, 4f);
        int steps = 0;
        System.Collections.IEnumerator Drift()
        {
            while (true)
            {
                steps++;
                yield return null;
            }
        }

        var drift = _t.Host.Routines.Start(Drift(), pickup);
        _t.Steps(2);
        Entities.HideEntity(-1);
        int stepsAtHide = steps;
        _t.Steps(2);

        Assert.False(spin.IsActive);
        Assert.False(drift.IsRunning);
        Assert.Equal(stepsAtHide, steps);
    }

    [Fact]
    public void Free_instances_past_their_expiry_are_destroyed()
    {
        var a = ShowNow<RecordingEntity>(-1, _snake);
        // The limit is set before the hide that makes the instance free. Twenty seconds on the
        // clock exceed the limit of ten, and the next step destroys the node, so the following
        // show needs a second copy.
        Entities.GetEntityGroup("Player")!.InstanceExpireSeconds = 10f;
        Entities.HideEntity(-1);

        _t.Clock.Advance(20);
        _t.Steps(1);

        Assert.True(a.Node.IsDestroyed);
        Assert.Equal(0, Entities.GetEntityGroup("Player")!.FreeInstanceCount);
        ShowNow<RecordingEntity>(-2, _snake);
        Assert.Equal(2, _templates.Copies);
    }

    [Fact]
    public void Showing_from_the_pool_hiding_and_updating_allocate_nothing_per_step()
    {
        // Shows and hides 40 entities, with two steps between so that they are both shown and
        // updated. From the second cycle on the instances come from the pool.
        void Cycle()
        {
            for (int i = 1; i <= 40; i++)
            {
                Entities.ShowEntity(-i, typeof(QuietEntity), _halo, "Prop");
            }

            _t.Host.Step();
            _t.Host.Step();
            for (int i = 1; i <= 40; i++)
            {
                Entities.HideEntity(-i);
            }
        }

        // Warm-up: the first load, then both halves of the swapped ready lists grow to size.
        Cycle();
        Cycle();
        Cycle();
        // Steady cycles must allocate nothing; a one-off (a path taken for the first time) may show in one window.
        long least = long.MaxValue;
        // The smallest of three windows counts, each covering 5 * 40 = 200 shows. A real
        // allocation per cycle would appear in all three. The counter covers the current thread
        // only.
        for (int window = 0; window < 3; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int n = 0; n < 5; n++)
            {
                Cycle();
            }

            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, least);
    }

    /// <summary>
    /// Keeps no journal, because building its strings would allocate and spoil the measurement.
    /// </summary>
    private sealed class QuietEntity : EntityLogic
    {
        private int _steps;

        protected internal override void OnUpdate(float elapseSeconds, float realElapseSeconds) => _steps++;
    }
}
