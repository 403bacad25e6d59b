/*
 * Runs UIAnimator through small state controllers written in YAML and checks states, triggers,
 * events and animated properties. Setup puts the animator on a panel below a canvas that carries
 * Form, whose methods the controller's events call by name. The host makes 60 steps a second, so
 * the tests count steps to reach a given time in a clip. The last test loads controllers from
 * files through a template library and checks how a mistake in one is reported.
 */
using System.Numerics;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Canvas.Animators;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Scheduling;
using CoilVale.Engine.Templates;
using CoilVale.Engine.Tests.Support;

namespace CoilVale.Engine.Tests.Canvas;

public sealed class UIAnimatorTests
{
    /// <summary>
    /// Open lasts to its last key at 0.5 s and leads to Shown, which loops each second until a
    /// trigger takes it away. Close works from any state, show only from Shown, and Closing has no
    /// next state, so it stays. The event times lie between two steps (0.26 s is after step 15 and
    /// before step 16), so rounding cannot move an event to another step.
    /// </summary>
    private const string Controller = """
        default: Open
        any: { Close: Closing }
        states:
          Open:
            next: Shown
            tracks:
              - { property: scale, keys: [[0, 0], [0.5, 1]] }
              - { target: Glow, property: alpha, keys: [[0, 0], [0.5, 1]] }
            events:
              - { time: 0.26, call: ShowAnimStart }
          Shown:
            loop: true
            length: 1
            on: { show: Pulse }
            tracks:
              - { target: Icon, property: color, keys: [[0, "#FFFFFF"], [0.5, "#FF5D6C"], [1, "#FFFFFF"]] }
            events:
              - { time: 0.11, call: Tick, arg: "7" }
          Pulse:
            length: 0.2
            next: Shown
            tracks:
              - { target: Badge, property: active, keys: [[0, true], [0.1, false]] }
          Closing:
            tracks:
              - { property: scale, keys: [[0, 1], [0.25, 0]] }
            events:
              - { time: 0.24, call: ShowAnimFinish }
        """;

    /// <summary>
    /// Two of the methods are private and Tick takes a number although the controller gives the
    /// text "7", so the animator has to reach private methods and convert the argument.
    /// </summary>
    private sealed class Form : Component
    {
        public List<string> Calls { get; } = [];

        private void ShowAnimStart() => Calls.Add($"start {Time.FrameCount}");

        private void ShowAnimFinish() => Calls.Add($"finish {Time.FrameCount}");

        public void Tick(int n) => Calls.Add($"tick {n}");
    }

    private static (TestHost T, UIAnimator Animator, Form Form) Setup()
    {
        var t = new TestHost();
        var canvas = new Node("Canvas", t.Host.Scene);
        canvas.AddComponent<UICanvas>();
        // Form sits on the canvas and not beside the animator, so events must find a component
        // further up the tree.
        var form = canvas.AddComponent(new Form());
        var panel = new Node("Panel", canvas);
        panel.AddComponent<RectTransform>();
        // The controller's tracks address these three children by name, so renaming one here
        // breaks its track.
        new Node("Glow", panel).AddComponent<Image>();
        new Node("Icon", panel).AddComponent<Image>();
        new Node("Badge", panel).AddComponent<Image>();
        var animator = panel.AddComponent<UIAnimator>();
        animator.InlineController = Controller;
        return (t, animator, form);
    }

    [Fact]
    public void A_clip_played_once_leads_to_its_next_state_and_triggers_lead_away_when_a_transition_uses_them()
    {
        var (t, animator, form) = Setup();
        using var _ = t;
        var panel = animator.Node;
        Assert.Equal("Open", animator.CurrentState);
        // The first pose is there before any step has run, so the panel does not show at full size
        // first.
        Assert.Equal(0f, panel.LocalScale.X);
        t.Steps(15);
        Assert.Equal(0.5f, panel.LocalScale.X, 3);
        // Setup gives Glow no CanvasGroup, yet one must exist once the alpha track has played.
        // Step 15 is 0.25 s, halfway between the keys.
        Assert.Equal(0.5f, panel.FindRequired<CanvasGroup>("Glow").Alpha, 3);
        t.Steps(15);
        Assert.Equal("Shown", animator.CurrentState);
        Assert.Equal(1f, panel.LocalScale.X);

        // Closing only leads from a trigger; "show" is used only by the state that has it.
        animator.SetTrigger("show");
        // Left set, the trigger would have led from Shown to Pulse on the next step.
        animator.ResetTrigger("show");
        t.Steps(1);
        Assert.Equal("Shown", animator.CurrentState);
        animator.SetTrigger("Close");
        t.Steps(1);
        Assert.Equal("Closing", animator.CurrentState);
        animator.SetTrigger("show");
        t.Steps(20);
        // Twenty steps outlast the clip of 0.25 s, and neither its end nor the unused trigger
        // leads away. The trigger stays set because no transition consumed it.
        Assert.Equal("Closing", animator.CurrentState);
        Assert.Equal(0f, panel.LocalScale.X);
        Assert.True(animator.IsTriggerSet("show"));

        // Enabling again starts over with no trigger left.
        animator.Enabled = false;
        animator.Enabled = true;
        Assert.Equal("Open", animator.CurrentState);
        Assert.False(animator.IsTriggerSet("show"));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void Events_call_the_forms_methods_when_their_time_passes_and_again_on_every_loop()
    {
        var (t, animator, form) = Setup();
        using var _ = t;
        t.Steps(15);
        Assert.Empty(form.Calls);
        // Step 16 is 0.267 s, the first one past the event at 0.26 s.
        t.Steps(1);
        Assert.Equal(["start 16"], form.Calls);

        // Shown starts at step 30 and loops each second: its event comes 0.11 s into every round.
        t.Steps(20);
        Assert.Equal(["start 16"], form.Calls);
        // Step 37 is the seventh of the round: 7 / 60 = 0.117 s is past 0.11 s, while step 36 at
        // 0.1 s was not.
        t.Steps(1);
        Assert.Equal(["start 16", "tick 7"], form.Calls);
        t.Steps(60);
        Assert.Equal(["start 16", "tick 7", "tick 7"], form.Calls);

        animator.SetTrigger("Close");
        t.Steps(16);
        // The trigger set after step 97 is taken on step 98, where Closing begins at time 0. Its
        // event at 0.24 s passes 15 steps later, on step 113.
        Assert.Equal("finish 113", form.Calls[^1]);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void Playing_a_state_from_code_applies_its_pose_at_once_and_child_flags_follow_their_keys()
    {
        var (t, animator, _) = Setup();
        using var __ = t;
        var badge = animator.Node.FindRequired("Badge");
        // Switched off first, so that the key at time 0 has something to change.
        badge.SetActive(false);
        animator.Play("Pulse");
        Assert.True(badge.ActiveSelf);
        t.Steps(7);
        Assert.False(badge.ActiveSelf);
        // Thirteen steps in all go past the 0.2 s of Pulse, which ends after twelve.
        t.Steps(6);
        Assert.Equal("Shown", animator.CurrentState);

        // Starts halfway into the loop, right on the middle colour key, whose green part is
        // checked without a step.
        animator.Play("Shown", 0.5f);
        var icon = animator.Node.FindRequired<Image>("Icon");
        Assert.Equal(0x5D / 255f, icon.Color.G, 3);
    }

    [Fact]
    public void Controllers_come_from_their_folder_and_mistakes_name_the_file_and_line()
    {
        using var t = new TestHost();
        var folder = Path.Combine(t.Folder, UIAnimationLibrary.Folder);
        // Only the animation folder is created here; the templates below are written into a UI
        // folder that has to exist already.
        Directory.CreateDirectory(folder);
        // No default is named, so the animator is expected to begin in Idle, the first state
        // listed.
        File.WriteAllText(Path.Combine(folder, "Pull.yaml"), """
            states:
              Idle: {}
              Pull:
                tracks:
                  - { property: angle, keys: [[0, 0], [0.1, -30]] }
                next: Idle
            any: { Pull: Pull }
            """);
        File.WriteAllText(Path.Combine(folder, "Broken.yaml"), """
            states:
              Idle:
                tracks:
                  - { property: wobble, keys: [[0, 1]] }
            """);
        var ui = Path.Combine(t.Folder, TemplateLibrary.ContentFolder, "UI");
        File.WriteAllText(Path.Combine(ui, "Lever.yaml"), """
            root:
              name: Lever
              rect: { size: [80, 200] }
              UIAnimator: { Controller: Pull }
            """);
        File.WriteAllText(Path.Combine(ui, "Bad.yaml"), """
            root:
              name: Bad
              rect: { size: [80, 200] }
              UIAnimator: { Controller: Broken }
            """);
        var library = new TemplateLibrary(t.Folder);
        var canvas = new Node("Canvas", t.Host.Scene);
        canvas.AddComponent<UICanvas>();

        var lever = library.Instantiate("UI/Lever", t.Host.Scene, canvas).Root.GetComponent<UIAnimator>()!;
        Assert.Equal("Idle", lever.CurrentState);
        lever.SetTrigger("Pull");
        t.Steps(1);
        Assert.Equal("Pull", lever.CurrentState);
        t.Steps(3);
        // The first step only entered Pull; three more make 0.05 s, half the way to -30.
        Assert.Equal(-15f, lever.Node.LocalAngle, 2);
        t.Steps(10);
        Assert.Equal("Idle", lever.CurrentState);
        // Idle has no track for the angle, so the last pose of Pull remains.
        Assert.Equal(-30f, lever.Node.LocalAngle, 2);

        // The broken controller was on disk while Lever loaded without trouble; it fails only the
        // template that uses it.
        var e = Assert.Throws<TemplateException>(() => library.Instantiate("UI/Bad", t.Host.Scene, canvas));
        Assert.Contains("UI/Bad:4", e.Message);
        Assert.Contains("UI/Animations/Broken.yaml:4", e.Message);
        Assert.Contains("wobble", e.Message);
    }
}
