/*
 * Tests a scroll list that reuses a small pool of item views for a long range of indices. Each
 * test builds a scroll view with a hidden template, sets the count, steps the host and then checks
 * positions, the rendered window and the indices passed to the render callback. Most figures
 * follow from the line pitch: items of 200 with a gap of 20 put a line every 220 units in a view
 * 1000 high. Tests that care only about later work clear the recorded indices first.
 */
using System.Numerics;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Input;
using CoilVale.Engine.Scene;
using CoilVale.Game.UI;

namespace CoilVale.Game.Tests.UI;

public sealed class ScrollListTests : IDisposable
{
    private readonly UIFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Collects the index of each render call in order, so a test can tell which items were
    /// rendered and how often.
    /// </summary>
    private List<int> Rendered { get; } = [];

    /// <summary>A scroll view of the given size in the middle of the screen, with a hidden item template.</summary>
    private ScrollList Make(Vector2 view, Vector2 itemSize, Action<ScrollList>? setup = null, int count = 0)
    {
        var scroll = new Node("List", _f.Canvas.Node);
        scroll.AddComponent<RectTransform>().SizeDelta = view;
        var rect = scroll.AddComponent<ScrollRect>();
        rect.Inertia = false;
        var viewport = new Node("Viewport", scroll);
        viewport.AddComponent<RectTransform>().Stretch();
        viewport.AddComponent<RectMask2D>();
        viewport.AddComponent<Image>();
        new Node("Content", viewport).AddComponent<RectTransform>();
        var item = new Node("Item", scroll);
        item.AddComponent<Image>().Rect.SizeDelta = itemSize;
        // The template stays inactive, so it does not show up as an item itself. The list finds it
        // through ItemPath.
        item.SetActive(false);
        var list = scroll.AddComponent<ScrollList>();
        list.ItemPath = "Item";
        list.onItemRender = (i, _) => Rendered.Add(i);
        // The setup runs before the count is set and before the first step, so spacing and
        // callbacks are in force when the list starts.
        setup?.Invoke(list);
        list.ChildCount = count;
        // The list starts and renders during this step. A count given to Make is therefore stored
        // before the start, not changed after it.
        _f.Steps();

        return list;
    }

    private static RectTransform Content(ScrollList list) => list.ScrollRect!.Content!;

    [Fact]
    public void A_long_list_makes_only_the_visible_lines_plus_one_and_sizes_the_content()
    {
        var list = Make(new Vector2(600, 1000), new Vector2(200, 200), l => l.rowSpace = 20, count: 100);

        // 1000 / 220 is about 4.5, so five lines can be seen at least partly, and one spare makes
        // six.
        Assert.Equal(6, list.TotalLineCount);
        Assert.Equal(6, list.Views.Count);
        Assert.Equal(200 * 100 + 20 * 99, Content(list).Size.Y, 3);
        // The window's end is exclusive: (0, 6) covers indices 0 to 5.
        Assert.Equal((0, 6), list.RenderedWindow);
        Assert.Equal(["0", "1", "2", "3", "4", "5"], list.Views.Select(v => v.Name));
        Assert.All(list.Views, v => Assert.True(v.ActiveSelf));
        Assert.Equal(new Vector2(0, -440), list.Views[2].GetComponent<RectTransform>()!.AnchoredPosition);
        Assert.Empty(_f.Errors);
    }

    [Fact]
    public void Scrolling_hands_the_views_that_left_to_the_indices_that_came_and_renders_only_those()
    {
        var list = Make(new Vector2(600, 1000), new Vector2(200, 200), l => l.rowSpace = 20, count: 100);
        Rendered.Clear();

        list.SetCutContentPosition(0, 450);
        _f.Steps();

        // 450 / 220 is about 2.05, so the first line is 2 and the window becomes 2 to 7.
        Assert.Equal(2, list.GetCurLineIndex());
        Assert.Equal((2, 8), list.RenderedWindow);
        Assert.Equal([6, 7], Rendered);
        Assert.Equal(6, list.Views.Count);
        // The views keep their places in the pool: the two that held 0 and 1 now hold 6 and 7, and
        // the other four are not touched.
        Assert.Equal(new[] { "6", "7", "2", "3", "4", "5" }, list.Views.Select(v => v.Name));
        Assert.Equal(new Vector2(0, -6 * 220), list.Views[0].GetComponent<RectTransform>()!.AnchoredPosition);

        // Moving within the same first line does no work.
        list.SetCutContentPosition(0, 460);
        _f.Steps();
        Assert.Equal([6, 7], Rendered);
    }

    [Fact]
    public void A_drag_scrolls_the_list_through_the_pointer()
    {
        var list = Make(new Vector2(600, 1000), new Vector2(200, 200), l => l.rowSpace = 20, count: 100);
        Rendered.Clear();
        var centre = new Vector2(960, 540);

        _f.Pointer(PointerPhase.Down, centre);
        for (int i = 1; i <= 10; i++)
        {
            _f.Pointer(PointerPhase.Move, centre + new Vector2(0, 50 * i));
        }

        _f.Pointer(PointerPhase.Up, centre + new Vector2(0, 500));

        Assert.Equal(2, list.GetCurLineIndex());
        Assert.Equal([6, 7], Rendered);
    }

    [Fact]
    public void A_grid_row_in_the_middle_starts_at_half_the_room_left_over()
    {
        var list = Make(new Vector2(900, 600), new Vector2(200, 100), l =>
        {
            l.maxPerLine = 3;
            l.IsAutoLayout = false;
            l.columuSpace = 10;
            l.horizontalAlign = ScrollList.HorizontalAlign.Middle;
        }, count: 7);

        // Three items and two gaps take 3 * 200 + 2 * 10 = 620 of 900, and half of the remaining
        // 280 is 140. Item 5 is the third column of the second row, hence two pitches of 210
        // further and 100 down.
        Assert.Equal(new Vector2(140, 0), list.Views[0].GetComponent<RectTransform>()!.AnchoredPosition);
        Assert.Equal(new Vector2(140 + 2 * 210, -100), list.Views[5].GetComponent<RectTransform>()!.AnchoredPosition);
    }

    /// <summary>
    /// Three items of 250 leave 150 over, which two gaps share as 75 each, replacing the configured
    /// 10. Three of 320 do not fit, so the gap stays and the width becomes (900 - 20) / 3, about
    /// 293.3, with the height scaled by the same ratio to about 91.7.
    /// </summary>
    [Theory]
    [InlineData(250f, 75f, 250f, 100f)]
    [InlineData(320f, 10f, 880f / 3f, 100f * 880f / 3f / 320f)]
    public void Auto_layout_spreads_narrow_items_and_shrinks_wide_ones(float width, float space, float w, float h)
    {
        var list = Make(new Vector2(900, 600), new Vector2(width, 100), l =>
        {
            l.maxPerLine = 3;
            l.columuSpace = 10;
        }, count: 3);

        Assert.Equal(space, list.columuSpace, 3);
        Assert.Equal(w, list.ItemSize.X, 3);
        Assert.Equal(h, list.ItemSize.Y, 3);
    }

    [Fact]
    public void Shrinking_the_count_while_at_the_end_keeps_the_content_in_range_and_renders_again()
    {
        var list = Make(new Vector2(600, 1000), new Vector2(200, 200), l => l.rowSpace = 20, count: 100);
        list.BackBottom();
        Assert.Equal(Content(list).Size.Y - 1000, Content(list).AnchoredPosition.Y, 3);
        Rendered.Clear();

        // The new content is 1080 high and can scroll by 80 at most, so the old offset of 20980 is
        // pulled back to 80. This happens in the setter: no step runs before the checks.
        list.ChildCount = 5;

        Assert.Equal(200 * 5 + 20 * 4, Content(list).Size.Y, 3);
        Assert.Equal(80, Content(list).AnchoredPosition.Y, 3);
        Assert.Equal([0, 1, 2, 3, 4], Rendered);
        Assert.Equal(5, list.Views.Count(v => v.ActiveSelf));
    }

    [Fact]
    public void The_first_items_are_announced_only_when_the_count_leaves_zero_after_the_start()
    {
        int announced = 0;
        var stored = Make(new Vector2(600, 1000), new Vector2(200, 200), l => l.onFirstInitScrollList = () => announced++,
            count: 8);
        // This count was set before the list started, so its first items appear without an
        // announcement.
        Assert.Equal(0, announced);
        Assert.Equal(8, stored.ChildCount);

        int renderedBefore = -1;
        var later = Make(new Vector2(600, 1000), new Vector2(200, 200), l => l.onFirstInitScrollList = () =>
        {
            announced++;
            renderedBefore = Rendered.Count;
        });
        // Both lists write to the same record, so it is cleared before the change that is
        // measured.
        Rendered.Clear();
        later.ChildCount = 8;
        later.ChildCount = 9;

        Assert.Equal(1, announced);
        // The callback comes after the items have been rendered: seven render calls were already
        // recorded when it ran. Going from 8 to 9 announces nothing more.
        Assert.Equal(7, renderedBefore);
    }

    [Fact]
    public void A_short_horizontal_list_in_the_middle_is_centred()
    {
        var list = Make(new Vector2(800, 300), new Vector2(200, 100), l =>
        {
            l.arrangement = ScrollList.Arrangement.Horizontal;
            l.verticalAlign = ScrollList.VerticalAlign.Middle;
            l.HorizontalCenter = true;
        }, count: 2);

        // Two items take 400 of 800, so the row starts at half the rest, 200. Vertically, (300 -
        // 100) / 2 gives the offset of 100.
        Assert.Equal(new Vector2(200, -100), list.Views[0].GetComponent<RectTransform>()!.AnchoredPosition);
        Assert.Equal(new Vector2(400, -100), list.Views[1].GetComponent<RectTransform>()!.AnchoredPosition);
    }

    [Fact]
    public void Jumping_to_an_item_puts_its_line_where_asked_within_the_content()
    {
        var list = Make(new Vector2(600, 1000), new Vector2(200, 200), l => l.rowSpace = 20, count: 100);

        list.JumpToViewItem(10, 0.5f);
        // The second argument places the line within the view: 0 at the top, 1 at the bottom. Here
        // 2200 + 0.5 * (220 - 1000) = 1810.
        Assert.Equal(220 * 10 + 0.5f * (220 - 1000), Content(list).AnchoredPosition.Y, 3);
        Assert.Equal(list.GetCurLineIndex() * 1, list.RenderedWindow.Start);

        list.JumpToViewItem(99, 1f);
        // The bare formula gives 21780 + 220 - 1000 = 21000, but the content ends 20 earlier
        // because no gap follows the last line, so the offset is limited to 20980.
        Assert.Equal(Content(list).Size.Y - 1000, Content(list).AnchoredPosition.Y, 3);

        list.JumpToViewItem(0, 0f);
        Assert.Equal(0, Content(list).AnchoredPosition.Y, 3);
    }

    [Fact]
    public void Jumping_in_an_empty_or_short_list_does_nothing_harmful()
    {
        var list = Make(new Vector2(600, 1000), new Vector2(200, 200));

        // Both overloads are called while the count is still zero. With two items the content is
        // 420 high, less than the view, so a jump has nowhere to go.
        list.JumpToViewItem(3, true);
        list.JumpToViewItem(3, 0.5f);
        list.ChildCount = 2;
        list.JumpToViewItem(1, 1f);
        _f.Steps(30);

        Assert.Equal(0, Content(list).AnchoredPosition.Y, 3);
        Assert.Empty(_f.Errors);
    }

    [Fact]
    public void Cells_are_found_once_per_view_and_handed_with_the_index()
    {
        var cells = new List<(int, UICell?)>();
        var list = Make(new Vector2(600, 1000), new Vector2(200, 200), l =>
        {
            l.Node.Find("Item")!.AddComponent<UICell>();
            l.onCellForRowAtIndexPath = (i, _, cell) => cells.Add((i, cell));
        }, count: 3);
        list.RefreshViewItem();

        Assert.Equal(3, list.ListCells.Count);
        // Nine calls are three passes over three items. Entries 0 and 6 both belong to index 0, so
        // they must carry the same cell.
        Assert.Equal(9, cells.Count);
        Assert.All(cells, c => Assert.NotNull(c.Item2));
        Assert.Same(cells[0].Item2, cells[6].Item2);
    }

    [Fact]
    public void A_list_without_content_reports_it_and_stays_empty()
    {
        var scroll = new Node("Bare", _f.Canvas.Node);
        // The path leads to no node, so the list has nothing to fill. It reports this once and
        // makes no views even with a count set.
        scroll.AddComponent<ScrollRect>().ContentPath = "Nowhere";
        var list = scroll.AddComponent<ScrollList>();
        list.ChildCount = 4;
        _f.Steps();

        Assert.Single(_f.Errors);
        Assert.Contains("ScrollRect Bare Has No Content, Please Check And Retry.", _f.Errors[0].Message);
        Assert.Empty(list.Views);
    }
}
