/*
 * Checks when components get their callbacks and how nodes are switched, searched and ordered.
 * Probe components write each callback to a list, the tests change nodes and components or advance
 * the host by whole steps, and the lists are compared with the expected order. Awake and enable
 * happen at once on an active node, while start and update wait for a step.
 */
using CoilVale.Engine.Scene;
using CoilVale.Engine.Tests.Support;

namespace CoilVale.Engine.Tests.Scene;

public sealed class LifeCycleTests
{
    /// <summary>
    /// Records its callbacks in order, with Tag in front to tell several probes apart.
    /// OnUpdateAction lets a test change the scene, or throw, in the middle of a step.
    /// </summary>
    private sealed class Probe : Component
    {
        public List<string> Calls { get; } = [];

        public string Tag { get; init; } = "";

        public Action? OnUpdateAction { get; set; }

        protected internal override bool WantsUpdate => true;

        protected internal override void Awake() => Calls.Add(Tag + "awake");

        protected internal override void OnEnable() => Calls.Add(Tag + "enable");

        protected internal override void Start() => Calls.Add(Tag + "start");

        protected internal override void Update()
        {
            // Logged before the action runs, so an update that throws still shows in the list.
            Calls.Add(Tag + "update");
            OnUpdateAction?.Invoke();
        }

        protected internal override void OnDisable() => Calls.Add(Tag + "disable");

        protected internal override void OnDestroy() => Calls.Add(Tag + "destroy");
    }

    [Fact]
    public void Order_is_awake_enable_then_start_on_the_next_step_then_update()
    {
        using var t = new TestHost();
        var node = new Node("n", t.Host.Scene);
        var p = node.AddComponent(new Probe());
        Assert.Equal(["awake", "enable"], p.Calls);
        // The first step gives start and an update, the second just an update.
        t.Steps(2);
        Assert.Equal(["awake", "enable", "start", "update", "update"], p.Calls);
        // Disable and destroy run inside this call, not on the next step, and the step after it
        // adds nothing more.
        node.Destroy();
        Assert.Equal(["disable", "destroy"], p.Calls[^2..]);
        t.Steps(1);
        Assert.Equal("destroy", p.Calls[^1]);
    }

    [Fact]
    public void Inactive_parent_delays_awake_and_disables_children_without_touching_their_own_flags()
    {
        using var t = new TestHost();
        var parent = new Node("p", t.Host.Scene);
        parent.SetActive(false);
        var child = new Node("c", parent);
        var p = child.AddComponent(new Probe());
        Assert.Empty(p.Calls);
        // The child's own flag stays on; its parent alone makes it inactive in the hierarchy.
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);

        parent.SetActive(true);
        Assert.Equal(["awake", "enable"], p.Calls);
        parent.SetActive(false);
        Assert.Equal("disable", p.Calls[^1]);
        // Likewise for the component: Enabled is its own setting, while IsActiveAndEnabled also
        // takes in the parents.
        Assert.True(p.Enabled);
        Assert.False(p.IsActiveAndEnabled);
    }

    [Fact]
    public void A_component_disabled_before_its_first_step_starts_when_enabled_again()
    {
        using var t = new TestHost();
        var p = new Node("n", t.Host.Scene).AddComponent(new Probe());
        p.Enabled = false;
        // This step passes while the probe is off, so its start is put off, not lost.
        t.Steps(1);
        Assert.DoesNotContain("start", p.Calls);
        p.Enabled = true;
        t.Steps(1);
        Assert.Contains("start", p.Calls);
    }

    [Fact]
    public void Components_added_and_destroyed_during_updates_are_safe_and_start_next_step()
    {
        using var t = new TestHost();
        var a = new Node("a", t.Host.Scene);
        var b = new Node("b", t.Host.Scene);
        // b's probe is added before a's and so updates first, which is why b gets one update
        // before a destroys it.
        var pb = b.AddComponent(new Probe { Tag = "b:" });
        Probe? added = null;
        var pa = a.AddComponent(new Probe { Tag = "a:" });
        pa.OnUpdateAction = () =>
        {
            // The check keeps a's second update from adding another probe.
            if (added is null)
            {
                added = a.AddComponent(new Probe { Tag = "x:" });
                b.Destroy();
            }
        };

        t.Steps(2);
        // b updated once (before a destroyed it in the same step) and never after.
        Assert.Single(pb.Calls, c => c == "b:update");
        Assert.Equal("b:destroy", pb.Calls[^1]);
        // The new probe wakes during step 1 and starts in step 2. Its single update shows that it
        // did not join the step it was added in.
        Assert.Equal(["x:awake", "x:enable", "x:start", "x:update"], added!.Calls);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void A_throwing_update_is_logged_and_the_others_run()
    {
        using var t = new TestHost();
        // The throwing probe comes first, so the good one runs after the failure.
        var bad = new Node("bad", t.Host.Scene).AddComponent(new Probe());
        bad.OnUpdateAction = () => throw new InvalidOperationException("boom");
        var good = new Node("good", t.Host.Scene).AddComponent(new Probe());
        t.Steps(1);
        Assert.Contains("update", good.Calls);
        Assert.Single(t.Errors);
    }

    [Fact]
    public void Find_walks_paths_through_inactive_children_and_sibling_order_is_data()
    {
        using var t = new TestHost();
        var root = new Node("root", t.Host.Scene);
        var contain = new Node("Contain", root);
        contain.SetActive(false);
        var yes = new Node("Button_Yes", contain);
        var no = new Node("Button_No", contain);
        Assert.Same(yes, root.Find("Contain/Button_Yes"));
        // A search from the scene starts with the root's name; one from a node starts with its
        // children.
        Assert.Same(yes, t.Host.Scene.Find("root/Contain/Button_Yes"));
        Assert.Null(root.Find("Contain/Missing"));
        var e = Assert.Throws<KeyNotFoundException>(() => root.FindRequired("Contain/Missing"));
        // The message names the node the search began at.
        Assert.Contains("root", e.Message);

        no.SetAsFirstSibling();
        Assert.Equal(0, no.SiblingIndex);
        Assert.Equal(1, yes.SiblingIndex);
        // A negative index is clamped to 0, which moves the node to the front.
        yes.SiblingIndex = -5;
        Assert.Equal(0, yes.SiblingIndex);
    }
}
