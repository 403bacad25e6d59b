/*
 * Drives a ScrollRect with pointer and wheel input and checks how far its content moves, when it
 * glides, and when it reports a change. Fixture builds the view, its content and a button, and
 * records clicks and value changes; Pointer and Drag queue input and run one step per event, so a
 * drag's speed follows from its distance per move. The content hangs from the view's upper-left
 * corner, so its anchored y is 0 at the top and grows as it scrolls towards the end, which lies at
 * the content height minus 300.
 */
using System.Numerics;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Input;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Tests.Support;

namespace CoilVale.Engine.Tests.Canvas;

public sealed class ScrollRectTests
{
    // The view is 400 x 300 in the middle of the screen: x 760..1160, y 390..690.
    private sealed class Fixture : IDisposable
    {
        /// <summary>
        /// T, Changes and the other initialised properties are set before this body runs, so it can
        /// use them directly.
        /// </summary>
        public Fixture(float contentHeight, ScrollMovement movement = ScrollMovement.Elastic)
        {
            var canvas = new Node("Canvas", T.Host.Scene);
            canvas.AddComponent<UICanvas>();
            var scroll = new Node("Scroll", canvas);
            scroll.AddComponent<RectTransform>().SizeDelta = new Vector2(400, 300);
            Scroll = scroll.AddComponent<ScrollRect>();
            Scroll.MovementType = movement;
            var viewport = new Node("Viewport", scroll);
            viewport.AddComponent<RectTransform>().Stretch();
            viewport.AddComponent<RectMask2D>();
            viewport.AddComponent<Image>();
            var content = new Node("Content", viewport);
            Content = content.AddComponent<RectTransform>();
            Content.AnchorMin = new Vector2(0, 1);
            Content.AnchorMax = new Vector2(0, 1);
            Content.Pivot = new Vector2(0, 1);
            Content.SizeDelta = new Vector2(400, contentHeight);
            // With the content at the top, the button covers x 860..1060 and y 540..640. Drags
            // from 960, 450 therefore start below it, and 960, 590 is its centre.
            var button = new Node("Button", content);
            var image = button.AddComponent<Image>();
            image.Rect.AnchorMin = new Vector2(0, 1);
            image.Rect.AnchorMax = new Vector2(0, 1);
            image.Rect.Pivot = new Vector2(0, 1);
            image.Rect.SizeDelta = new Vector2(200, 100);
            image.Rect.AnchoredPosition = new Vector2(100, -50);
            Button = button.AddComponent<Button>();
            Button.AddListener(() => Clicks++);
            Scroll.ValueChanged.AddListener(v => Changes.Add(v));
            // The first step lets the components settle; clearing afterwards drops any change it
            // raised, so tests count only their own.
            T.Steps(1);
            Changes.Clear();
        }

        public TestHost T { get; } = new();

        public ScrollRect Scroll { get; }

        public RectTransform Content { get; }

        public Button Button { get; }

        public int Clicks { get; private set; }

        public List<Vector2> Changes { get; } = [];

        /// <summary>
        /// The event is queued and handled within the one step run here, so state can be checked
        /// right after the call.
        /// </summary>
        public void Pointer(PointerPhase phase, Vector2 at)
        {
            T.Host.Input.Enqueue(new PointerInput(0, phase, at));
            T.Steps(1);
        }

        /// <summary>Presses, moves by <paramref name="by"/> in <paramref name="moves"/> even steps, releases.</summary>
        public void Drag(Vector2 from, Vector2 by, int moves = 5, bool release = true)
        {
            Pointer(PointerPhase.Down, from);
            for (int i = 1; i <= moves; i++)
            {
                // Each point is worked out from the start, so rounding does not add up over the
                // moves.
                Pointer(PointerPhase.Move, from + by * i / moves);
            }

            // Without a release, pointer 0 stays down, and the test has to send the Up itself if
            // it goes on.
            if (release)
            {
                Pointer(PointerPhase.Up, from + by);
            }
        }

        public void Dispose() => T.Dispose();
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_scrolls_and_does_not_click()
    {
        using var f = new Fixture(1000);
        var onButton = new Vector2(960, 590);
        f.Drag(onButton, new Vector2(0, 100), release: false);
        // All five moves of 20 count in full: the content loses nothing to a drag threshold.
        Assert.Equal(100, f.Content.AnchoredPosition.Y, 3);
        // The button travelled up with the content, so the pointer is still at its centre; the
        // missing click is owed to the drag alone.
        f.Pointer(PointerPhase.Up, onButton + new Vector2(0, 100));
        Assert.Equal(0, f.Clicks);
        Assert.True(f.Button.Node.LocalScale == Vector3.One, "the button is back up");

        // The release may leave the content gliding. It is stopped and put back at the top so that
        // the button lies under the pointer again for a plain tap.
        f.Scroll.StopMovement();
        f.Scroll.VerticalNormalizedPosition = 1f;
        f.T.Steps(1);
        f.Pointer(PointerPhase.Down, onButton);
        f.Pointer(PointerPhase.Up, onButton);
        Assert.Equal(1, f.Clicks);
        Assert.Empty(f.T.Errors);
    }

    [Fact]
    public void A_released_fling_glides_and_slows_down_and_a_press_stops_it()
    {
        using var f = new Fixture(3000);
        f.Drag(new Vector2(960, 450), new Vector2(0, 150), moves: 3);
        float released = f.Content.AnchoredPosition.Y;
        // Moves of 50 per step at 60 steps a second are about 3000 units a second; the bound
        // leaves room for smoothing. The content of 3000 gives 2700 of travel to glide through.
        Assert.True(f.Scroll.Velocity.Y > 1000, $"speed {f.Scroll.Velocity.Y}");
        f.T.Steps(30);
        float glided = f.Content.AnchoredPosition.Y;
        Assert.True(glided > released + 200, $"{released} -> {glided}");
        float speed = f.Scroll.Velocity.Y;
        f.T.Steps(30);
        Assert.True(f.Scroll.Velocity.Y < speed);

        f.Pointer(PointerPhase.Down, new Vector2(960, 450));
        float held = f.Content.AnchoredPosition.Y;
        f.T.Steps(10);
        // The pointer is held without moving, so any remaining glide would show within these ten
        // steps.
        Assert.Equal(held, f.Content.AnchoredPosition.Y, 3);
        f.Pointer(PointerPhase.Up, new Vector2(960, 450));
    }

    /// <summary>
    /// At a height of 1000 the range is 0..700: 200 stays, -250 returns to 0 and 900 to 700.
    /// Content of 200 is shorter than the view, so its only resting place is 0 from either side.
    /// </summary>
    [Theory]
    [InlineData(1000f, 200f, 200f)]
    [InlineData(1000f, -250f, 0f)]
    [InlineData(1000f, 900f, 700f)]
    [InlineData(200f, 400f, 0f)]
    [InlineData(200f, -120f, 0f)]
    public void Content_out_of_range_is_pulled_back_also_when_shorter_than_the_view(float height, float start, float rest)
    {
        using var f = new Fixture(height);
        f.Content.AnchoredPosition = new Vector2(0, start);
        // One and a half seconds, after which the velocity must be exactly zero and not merely
        // small.
        f.T.Steps(90);
        Assert.Equal(rest, f.Content.AnchoredPosition.Y, 1);
        Assert.Equal(Vector2.Zero, f.Scroll.Velocity);
    }

    [Fact]
    public void Clamped_content_stops_at_its_ends_and_elastic_content_stretches_less_than_the_finger()
    {
        using var clamped = new Fixture(1000, ScrollMovement.Clamped);
        // Dragging down from the top pulls the content beyond its start, which the clamped kind
        // refuses outright.
        clamped.Drag(new Vector2(960, 450), new Vector2(0, -200), release: false);
        Assert.Equal(0, clamped.Content.AnchoredPosition.Y, 3);
        clamped.Pointer(PointerPhase.Up, new Vector2(960, 250));

        using var elastic = new Fixture(1000);
        elastic.Drag(new Vector2(960, 450), new Vector2(0, -200), release: false);
        float y = elastic.Content.AnchoredPosition.Y;
        // The finger went 200, so the content has to follow visibly but by less.
        Assert.InRange(y, -199f, -1f);
        elastic.Pointer(PointerPhase.Up, new Vector2(960, 250));
        elastic.T.Steps(90);
        Assert.Equal(0, elastic.Content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void A_position_set_by_code_raises_the_value_change_on_the_same_step()
    {
        using var f = new Fixture(1000);
        Assert.Equal(1f, f.Scroll.VerticalNormalizedPosition, 3);

        f.Scroll.VerticalNormalizedPosition = 0f;
        // The normalized value runs from 1 at the top to 0 at the end, so 0 puts the content at
        // 1000 - 300. The position changes at once, while the event is raised by the following
        // step.
        Assert.Equal(700, f.Content.AnchoredPosition.Y, 3);
        f.T.Steps(1);
        Assert.Single(f.Changes);
        Assert.Equal(0f, f.Changes[0].Y, 3);

        // A move of the content itself counts too (a list that positions its content directly).
        f.Content.AnchoredPosition = new Vector2(0, 350);
        f.T.Steps(1);
        Assert.Equal(2, f.Changes.Count);
        // Halfway through the range of 700: 1 - 350 / 700 = 0.5.
        Assert.Equal(0.5f, f.Changes[1].Y, 3);

        f.T.Steps(5);
        // Steps without movement must add no event.
        Assert.Equal(2, f.Changes.Count);
    }

    [Fact]
    public void The_wheel_scrolls_and_a_locked_axis_does_not_move()
    {
        using var f = new Fixture(1000);
        f.Scroll.Horizontal = false;
        // Content wider than the view gives 800 of horizontal travel, so x stays at 0 because the
        // axis is locked and not for want of room.
        f.Content.SizeDelta = new Vector2(1200, 1000);
        f.T.Host.Input.EnqueueScroll(new Vector2(960, 450), -2f);
        f.T.Steps(1);
        // A negative wheel amount scrolls towards the end, by the sensitivity for each unit.
        Assert.Equal(2 * f.Scroll.ScrollSensitivity, f.Content.AnchoredPosition.Y, 3);

        f.Drag(new Vector2(960, 450), new Vector2(-300, 0), release: false);
        Assert.Equal(0, f.Content.AnchoredPosition.X);
        f.Pointer(PointerPhase.Up, new Vector2(660, 450));
    }
}
