using System.Numerics;
using CoilVale.Engine.Input;

namespace CoilVale.Desktop.Tests;

public sealed class MouseInputTests
{
    // Frames are parted by '|'; in each, "L+" presses the left button, "L-" lets it go, "R+"/"R-" the right one,
    // "out" puts the pointer off the game for that frame. Each frame reads what the game got at its next step:
    // "D" and "U" for the finger going down and up, then "r" and "u" when the right button's key was pressed and
    // released.
    [Theory]
    [InlineData("L+ L-", "DU")]
    [InlineData("L+ L- L+ L-", "DUDU")]
    [InlineData("L+ | L-", "D U")]
    [InlineData("L+ L- L+ | L-", "DUD U")]
    [InlineData("R+ R-", "ru")]
    [InlineData("L+ R+ R- L-", "DUru")]
    [InlineData("out L+ L- | L+ L-", "- DU")]
    [InlineData("L+ | out L-", "D U")]
    [InlineData("out L+ | L-", "- -")]
    [InlineData("L+ L+ | L- L-", "D U")]
    public void Every_press_and_release_reaches_the_game_in_order_however_many_fall_within_a_frame(string script, string expected)
    {
        var buttons = new MouseButtons();
        var input = new InputSystem();
        var seen = new Recorder(input);
        var frames = script.Split('|').Select(frame =>
        {
            var words = frame.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var edges = words.Where(w => w != "out")
                .Select(w => new ButtonEdge(w[0] == 'L' ? ButtonKind.Left : ButtonKind.Right, w[1] == '+')).ToList();
            buttons.Apply(edges, overGame: !words.Contains("out"), new Vector2(100, 200), input);
            input.BeginStep();
            string got = seen.Take() + (input.GetKeyDown(Key.MouseRight) ? "r" : "") + (input.GetKeyUp(Key.MouseRight) ? "u" : "");
            return got.Length == 0 ? "-" : got;
        });
        Assert.Equal(expected, string.Join(' ', frames));
    }

    [Fact]
    public void A_press_stays_held_until_its_release_and_losing_focus_forgets_it()
    {
        var buttons = new MouseButtons();
        var input = new InputSystem();
        buttons.Apply([new(ButtonKind.Left, true)], overGame: true, Vector2.Zero, input);
        Assert.True(buttons.LeftDown);
        buttons.Lift();
        Assert.False(buttons.LeftDown);
        var seen = new Recorder(input);
        input.BeginStep();
        seen.Take();
        buttons.Apply([new(ButtonKind.Left, false)], overGame: true, Vector2.Zero, input);
        input.BeginStep();
        Assert.Equal("", seen.Take());
    }

    // A switch to full screen and back moves the window under a pointer that stays put on the desktop, and the
    // library keeps reporting where the pointer was in the old window until the pointer moves.
    [Fact]
    public void After_the_window_switches_the_pointer_stays_where_it_is_on_the_desktop_until_it_moves()
    {
        var tracker = new PointerTracker();
        var window = new Vector2(320, 180);
        Assert.Equal(new Vector2(91, 360), tracker.Update(new Vector2(91, 360), window));

        // Into full screen: the window now starts at the desktop's corner; the library still says (91, 360).
        tracker.WindowSwitching(new Vector2(91, 360), window);
        Assert.Equal(new Vector2(411, 540), tracker.Update(new Vector2(91, 360), Vector2.Zero));
        Assert.Equal(new Vector2(411, 540), tracker.Update(new Vector2(91, 360), Vector2.Zero));

        // The pointer moves: the library's figure holds again.
        Assert.Equal(new Vector2(420, 545), tracker.Update(new Vector2(420, 545), Vector2.Zero));

        // Back into the window, whose move the window manager may only make a frame later.
        tracker.WindowSwitching(new Vector2(420, 545), Vector2.Zero);
        Assert.Equal(new Vector2(420, 545), tracker.Update(new Vector2(420, 545), Vector2.Zero));
        Assert.Equal(new Vector2(100, 365), tracker.Update(new Vector2(420, 545), window));
    }

    [Fact]
    public void Without_a_switch_the_library_s_pointer_is_taken_as_it_is()
    {
        // A window dragged by its title bar carries the pointer with it, outside the drawing area.
        var tracker = new PointerTracker();
        Assert.Equal(new Vector2(10, -5), tracker.Update(new Vector2(10, -5), new Vector2(100, 100)));
        Assert.Equal(new Vector2(10, -5), tracker.Update(new Vector2(10, -5), new Vector2(300, 250)));
    }

    private sealed class Recorder : IPointerListener
    {
        private readonly System.Text.StringBuilder _seen = new();

        public Recorder(InputSystem input) => input.PointerListeners.Add(this);

        public string Take()
        {
            string s = _seen.ToString();
            _seen.Clear();
            return s;
        }

        public void OnPointer(in PointerInput input) => _seen.Append(input.Phase switch
        {
            PointerPhase.Down => 'D',
            PointerPhase.Up => 'U',
            _ => 'm',
        });

        public void OnScroll(Vector2 position, float delta)
        {
        }

        public void OnHover(Vector2 position)
        {
        }
    }
}
