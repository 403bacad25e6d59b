/*
 * Checks toggles in an exclusive group and a slider worked by pointer and by code. The toggle test
 * taps toggles in a row and compares a shared log, which pins the order of the change events as
 * well as their number. The slider tests use SliderFixture, whose track is 500 wide and centred on
 * the screen, so a press converts to a value as (x - 710) / 500 from left to right. Input is
 * queued and then handled by one step of the host.
 */
using System.Numerics;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Input;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Tests.Support;

namespace CoilVale.Engine.Tests.Canvas;

public sealed class ToggleAndSliderTests
{
    private static Node Canvas(TestHost t)
    {
        var canvas = new Node("Canvas", t.Host.Scene);
        canvas.AddComponent<UICanvas>();
        return canvas;
    }

    /// <summary>
    /// Press and release each get a step of their own, so the control sees them as two separate
    /// events.
    /// </summary>
    private static void Tap(TestHost t, Vector2 at)
    {
        t.Host.Input.Enqueue(new PointerInput(0, PointerPhase.Down, at));
        t.Steps(1);
        t.Host.Input.Enqueue(new PointerInput(0, PointerPhase.Up, at));
        t.Steps(1);
    }

    private static Toggle AddToggle(Node parent, string name, float x, List<string> log)
    {
        var n = new Node(name, parent);
        var img = n.AddComponent<Image>();
        img.Rect.SizeDelta = new Vector2(80, 80);
        img.Rect.AnchoredPosition = new Vector2(x, 0);
        // The child is added before the toggle. It is never assigned, yet the tests expect it as
        // the toggle's Graphic, switched on and off with the value.
        new Node("Checkmark", n).AddComponent<Image>();
        var toggle = n.AddComponent<Toggle>();
        // The path is relative to the toggle's own node, so it leads to the parent, which has to
        // carry the ToggleGroup.
        toggle.GroupPath = "..";
        toggle.ValueChanged.AddListener(on => log.Add($"{name} {on}"));
        return toggle;
    }

    [Fact]
    public void Toggles_of_a_group_are_exclusive_and_the_last_one_on_stays_on()
    {
        using var t = new TestHost();
        var canvas = Canvas(t);
        var row = new Node("Row", canvas);
        row.AddComponent<RectTransform>().SizeDelta = new Vector2(600, 100);
        var group = row.AddComponent<ToggleGroup>();
        var log = new List<string>();
        var a = AddToggle(row, "a", -200, log);
        var b = AddToggle(row, "b", 0, log);
        var c = AddToggle(row, "c", 200, log);
        // The group acts when it starts, so a step has to run before the first toggle is on.
        t.Steps(1);

        // A group that must keep one on turns the first on when it starts.
        Assert.True(a.IsOn);
        Assert.Equal(["a True"], log);
        Assert.True(a.Graphic!.Enabled);
        Assert.False(b.Graphic!.Enabled);

        // The row is centred at 960, so the toggles lie at 760, 960 and 1160; this tap hits b.
        Tap(t, new Vector2(960, 540));
        // The old toggle reports off before the new one reports on.
        Assert.Equal(["a True", "a False", "b True"], log);
        Assert.Same(b, group.FirstActiveToggle());
        Assert.True(b.Graphic!.Enabled);
        Assert.False(a.Graphic!.Enabled);

        Tap(t, new Vector2(960, 540));
        Assert.True(b.IsOn);
        // Tapping the toggle that is on neither turns it off nor raises an event, because the
        // group must keep one on.
        Assert.Equal(3, log.Count);

        group.AllowSwitchOff = true;
        Tap(t, new Vector2(960, 540));
        Assert.False(group.AnyTogglesOn());

        c.Interactable = false;
        // The tap lands on c, which ignores it while not interactable.
        Tap(t, new Vector2(1160, 540));
        Assert.False(c.IsOn);
        c.SetIsOnWithoutNotify(true);
        // The one new entry comes from switching b off; setting c silently added nothing.
        Assert.Equal(["a True", "a False", "b True", "b False"], log);
        Assert.Empty(t.Errors);
    }

    private sealed class SliderFixture : IDisposable
    {
        public SliderFixture()
        {
            var canvas = Canvas(T);
            var node = new Node("Slider", canvas);
            node.AddComponent<RectTransform>().SizeDelta = new Vector2(500, 40);
            node.AddComponent<Image>();
            var fill = new Node("Fill", node);
            Fill = fill.AddComponent<Image>();
            Fill.Rect.Stretch();
            var handle = new Node("Handle", node);
            Handle = handle.AddComponent<Image>();
            Handle.Rect.SizeDelta = new Vector2(40, 0);
            // Added after the fill and the handle, which are not assigned here but must follow the
            // value in the tests.
            Slider = node.AddComponent<Slider>();
            Slider.ValueChanged.AddListener(v => Values.Add(v));
        }

        public TestHost T { get; } = new();

        public Slider Slider { get; }

        public Image Fill { get; }

        public Image Handle { get; }

        public List<float> Values { get; } = [];

        public void Pointer(PointerPhase phase, float x)
        {
            T.Host.Input.Enqueue(new PointerInput(0, phase, new Vector2(x, 540)));
            T.Steps(1);
        }

        public void Dispose() => T.Dispose();
    }

    [Fact]
    public void A_slider_is_set_by_a_press_on_its_track_and_follows_the_drag_from_the_first_movement()
    {
        using var f = new SliderFixture();
        // Track x 710..1210.
        f.Pointer(PointerPhase.Down, 835);
        // 125 of 500 along the track. The fill shows the same share through its right anchor.
        Assert.Equal(0.25f, f.Slider.Value, 3);
        Assert.Equal(0.25f, f.Fill.Rect.AnchorMax.X, 3);
        Assert.Equal(new Vector3(1, 1, 1), f.Slider.Node.LocalScale);

        f.Pointer(PointerPhase.Move, 838);
        // Three units of movement already count: 128 / 500.
        Assert.Equal(0.256f, f.Slider.Value, 3);
        f.Pointer(PointerPhase.Move, 5000);
        // A pointer far beyond the track leaves the value at its maximum.
        Assert.Equal(1f, f.Slider.Value);
        f.Pointer(PointerPhase.Up, 5000);
        Assert.Equal(1f, f.Handle.Rect.AnchorMin.X);

        // Grabbing the handle to the right of its centre does not make it jump.
        f.Slider.Value = 0.5f;
        // Setting the value above raised an event, which must not be mistaken for one from the
        // press.
        f.Values.Clear();
        // At 0.5 the handle covers 940..980, so the press is 15 right of its centre. That distance
        // is kept through the drag: (1025 - 15 - 710) / 500 = 0.6.
        f.Pointer(PointerPhase.Down, 975);
        Assert.Empty(f.Values);
        f.Pointer(PointerPhase.Move, 1025);
        Assert.Equal(0.6f, f.Slider.Value, 3);
        f.Pointer(PointerPhase.Up, 1025);
    }

    /// <summary>
    /// The share of the track times 10 is rounded: 840 gives 2.6 and so 3, or 7.4 and so 7 from the
    /// right; 766 gives 1.12 and so 1. At 835 the value is exactly 2.5 and goes to 2, where
    /// rounding halves up would give 3.
    /// </summary>
    [Theory]
    [InlineData(SliderDirection.LeftToRight, 840f, 3f)]
    [InlineData(SliderDirection.RightToLeft, 840f, 7f)]
    [InlineData(SliderDirection.LeftToRight, 835f, 2f)]
    [InlineData(SliderDirection.LeftToRight, 766f, 1f)]
    public void Whole_numbers_and_direction_shape_the_value_from_a_press(SliderDirection direction, float x, float expected)
    {
        using var f = new SliderFixture();
        f.Slider.MaxValue = 10;
        f.Slider.WholeNumbers = true;
        f.Slider.Direction = direction;
        f.Pointer(PointerPhase.Down, x);
        Assert.Equal(expected, f.Slider.Value);
        // A press raises one event with the rounded value, and setting up the slider raised none.
        Assert.Equal([expected], f.Values);
        f.Pointer(PointerPhase.Up, x);
    }

    [Fact]
    public void A_filled_fill_image_shows_the_value_as_its_amount_and_bounds_clamp_the_value()
    {
        using var f = new SliderFixture();
        f.Fill.Type = ImageType.Filled;
        f.Slider.MinValue = -5;
        f.Slider.MaxValue = 5;
        f.Slider.Value = 2.5f;
        // The value's share of the range: (2.5 + 5) / 10. A filled image shows it by its amount,
        // so its anchors stay stretched.
        Assert.Equal(0.75f, f.Fill.FillAmount, 3);
        Assert.Equal(Vector2.One, f.Fill.Rect.AnchorMax);
        f.Slider.Value = float.NaN;
        // Not a number is ignored: the value stays and no event is raised.
        Assert.Equal(2.5f, f.Slider.Value);
        f.Slider.MaxValue = 1;
        // Lowering the maximum below the value pulls it down and reports the change, the second
        // entry in the list.
        Assert.Equal(1f, f.Slider.Value);
        Assert.Equal([2.5f, 1f], f.Values);
    }
}
