/*
 * Tests a cue at the bottom edge of a scroll list that is visible only while content remains below
 * the view. Each test sets the content height, steps the host, moves the scroll position and reads
 * the cue's alpha after further steps. The view is 400 units high, so content of 1000 leaves 600
 * to scroll, with position 1 at the top and 0 at the end.
 */
using CoilVale.Engine.Canvas;
using CoilVale.Game.UI;

namespace CoilVale.Game.Tests.UI;

public sealed class ScrollHintTests : IDisposable
{
    // A list of 400 units showing rows of content; the hint watches its parent.
    private const string Layout = """
        root:
          name: List
          rect: { size: [600, 400] }
          ScrollRect: { Horizontal: false, MovementType: Clamped, Inertia: false }
          children:
            - name: Viewport
              rect: { anchor: stretch }
              RectMask2D: {}
              children:
                - name: Content
                  rect: { anchor: top-stretch, pivot: [0.5, 1], size: [0, 0] }
            - name: Hint
              rect: { anchor: bottom-stretch, pivot: [0.5, 0], size: [0, 96] }
              CanvasGroup: {}
              ScrollHint: { ScrollPath: .. }
        """;

    private readonly UIFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData(300f, 1f, false)] // the rows fit
    [InlineData(404f, 1f, false)] // a few units over: rounding, not a row
    [InlineData(1000f, 1f, true)] // at the top of a long list
    [InlineData(1000f, 0.5f, true)]
    [InlineData(1000f, 0f, false)] // scrolled to the end
    public void The_cue_shows_only_while_rows_lie_below(float contentHeight, float position, bool shown)
    {
        var list = _f.Place("UI/Test/HintList", Layout);
        var scroll = list.GetComponent<ScrollRect>()!;
        // The content is anchored to the top and stretched sideways, so a zero width delta follows
        // the viewport and only the height matters.
        scroll.Content!.SizeDelta = new System.Numerics.Vector2(0, contentHeight);
        _f.Steps();
        scroll.VerticalNormalizedPosition = position;
        // Thirty steps are enough for the fade to finish, which allows an exact comparison with 0
        // or 1.
        _f.Steps(30);

        var group = list.FindRequired<CanvasGroup>("Hint");
        Assert.Equal(shown ? 1f : 0f, group.Alpha);
        // The cue must let pointer input through whether it is shown or not, since it lies over
        // the list.
        Assert.False(group.BlocksRaycasts);
    }

    [Fact]
    public void Scrolling_to_the_end_fades_the_cue_out_over_a_few_steps()
    {
        var list = _f.Place("UI/Test/HintList", Layout);
        var scroll = list.GetComponent<ScrollRect>()!;
        scroll.Content!.SizeDelta = new System.Numerics.Vector2(0, 1000);
        _f.Steps(30);
        var group = list.FindRequired<CanvasGroup>("Hint");
        Assert.Equal(1f, group.Alpha);

        scroll.VerticalNormalizedPosition = 0f;
        _f.Steps(2);
        // Two steps land in the middle of the fade, which shows that the alpha moves gradually and
        // does not jump.
        Assert.InRange(group.Alpha, 0.01f, 0.99f);
        _f.Steps(30);
        Assert.Equal(0f, group.Alpha);
        Assert.Equal(0f, ScrollHint.HiddenBelow(scroll));
    }
}
