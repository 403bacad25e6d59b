/*
 * Tests strips that lay items out in lines and move a fixed pool of them along a longer list. A
 * test builds a strip, calls Init with item size and line counts, optionally sets gaps, and then
 * fills it with InitList or Refresh. Init must come first, because it fixes the pool size that the
 * later calls work with. Scrolling is imitated by writing the content's anchored position, and a
 * step lets the strip react.
 */
using System.Numerics;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Scene;
using CoilVale.Game.UI;

namespace CoilVale.Game.Tests.UI;

public sealed class StripListTests : IDisposable
{
    private readonly UIFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Records the index of each fill call, which shows which items were assigned again.
    /// </summary>
    private List<int> Filled { get; } = [];

    private T Make<T>(Vector2 view) where T : UIStripList, new()
    {
        var node = new Node("Strip", _f.Canvas.Node);
        node.AddComponent<RectTransform>().SizeDelta = view;
        var scroll = node.AddComponent<ScrollRect>();
        scroll.Inertia = false;
        // Unrestricted movement lets the tests place the content beyond its ends without the
        // scroll view pulling it back.
        scroll.MovementType = ScrollMovement.Unrestricted;
        var viewport = new Node("Viewport", node);
        viewport.AddComponent<RectTransform>().Stretch();
        viewport.AddComponent<RectMask2D>();
        var content = new Node("Content", viewport).AddComponent<RectTransform>();
        content.AnchorMin = content.AnchorMax = new Vector2(0, 1);
        new Node("item", viewport).AddComponent<Image>();
        return node.AddComponent<T>();
    }

    private void Fill(Node item, int index) => Filled.Add(index);

    /// <summary>
    /// With 3 by 3 the tie goes to the columns, giving 5 by 3 and a pool of 15. With 1 by 5 the
    /// rows grow to 7. Entry 5 then sits at the start of the second row in the first case and 500
    /// units down in the second.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 5, 3)]
    [InlineData(1, 5, 1, 7)]
    public void The_larger_count_gets_two_spare_lines_the_columns_on_a_tie(int columns, int rows, int grownColumns, int grownRows)
    {
        var list = Make<UIVertical>(new Vector2(500, 300));
        list.Init(100, 100, columns, rows);

        Assert.Equal(grownColumns, list.columnCount);
        Assert.Equal(grownRows, list.rowCount);
        Assert.Equal(grownColumns * grownRows, list.m_createCount);

        list.InitList(12, Fill);
        Assert.Equal(new Vector2(100 * (5 % grownColumns), -100 * (5 / grownColumns)),
            list.ItemsByIndex[5].GetComponent<RectTransform>()!.AnchoredPosition);
    }

    [Fact]
    public void A_horizontal_strip_has_a_pool_of_the_grown_columns_and_sizes_its_content_with_the_gaps()
    {
        var list = Make<UIHorizontal>(new Vector2(400, 100));
        list.Init(100, 80, 4, 1);
        list.SetOffset(10, 0);

        list.InitList(20, Fill);

        // Four columns and two spare ones make six items, although the content is sized for all
        // 20: 2000 plus 19 gaps of 10.
        Assert.Equal(6, list.m_createCount);
        Assert.Equal(20, list.columnSum);
        Assert.Equal(20 * 100 + 19 * 10, list.itemParent!.SizeDelta.X);
        Assert.Equal([0, 1, 2, 3, 4, 5], Filled);
        Assert.Equal(6, list.itemParent.Node.ChildCount);
        Assert.False(list.itemObj!.ActiveSelf);
    }

    /// <summary>
    /// Lines are 110 apart, and one counts as passed only when the scroll goes beyond its edge: 330
    /// is exactly three lines and still gives 2, while 331 gives 3. The far end stops at 20 - 6 =
    /// 14, so the pool never runs past the last entry.
    /// </summary>
    [Theory]
    [InlineData(50f, 0)]
    [InlineData(100f, 0)]
    [InlineData(330f, 2)]
    [InlineData(331f, 3)]
    [InlineData(5000f, 14)]
    public void The_first_index_follows_the_scroll_position_by_lines(float scrolled, int first)
    {
        var list = Make<UIHorizontal>(new Vector2(400, 100));
        list.Init(100, 80, 4, 1);
        list.SetOffset(10, 0);
        list.InitList(20, Fill);

        list.itemParent!.AnchoredPosition = new Vector2(-scrolled, 0);

        Assert.Equal(first, list.FirstIndex());
    }

    [Fact]
    public void Scrolling_moves_only_the_items_that_left_to_the_indices_that_came()
    {
        var list = Make<UIHorizontal>(new Vector2(400, 100));
        list.Init(100, 80, 4, 1);
        list.SetOffset(10, 0);
        list.InitList(20, Fill);
        var first = list.ItemsByIndex[0];
        Filled.Clear();

        // 340 is just beyond three lines, so entries 0 to 2 leave and 6 to 8 take over their
        // items. The end index is inclusive.
        list.itemParent!.AnchoredPosition = new Vector2(-340, 0);
        _f.Steps();

        Assert.Equal(3, list.m_startIndex);
        Assert.Equal(8, list.m_endIndex);
        Assert.Equal(3, Filled.Count);
        // The order in which freed items are handed out is not part of the check, hence the
        // sorting.
        Assert.Equal([6, 7, 8], Filled.Order());
        Assert.Contains(first, list.ItemsByIndex.Values);
        Assert.Equal(6, list.ItemsByIndex.Count);
    }

    [Fact]
    public void A_list_that_fits_the_pool_never_reassigns_and_an_empty_one_hides_every_item()
    {
        var list = Make<UIVertical>(new Vector2(300, 300));
        list.Init(100, 100, 1, 3);
        // One column by three rows grows to a pool of five, which already holds all four entries,
        // so scrolling has nothing to swap.
        list.InitList(4, Fill);
        Filled.Clear();
        list.itemParent!.AnchoredPosition = new Vector2(0, 250);
        _f.Steps();
        Assert.Empty(Filled);

        list.Refresh(0, Fill);

        Assert.Empty(list.ItemsByIndex);
        Assert.All(list.itemParent.Node.Children, c => Assert.False(c.ActiveSelf));
    }

    [Fact]
    public void At_the_end_of_a_refreshed_list_the_pool_covers_the_last_entries()
    {
        var list = Make<UIVertical>(new Vector2(300, 300));
        list.Init(100, 100, 1, 3);
        list.InitList(30, Fill);
        list.itemParent!.AnchoredPosition = new Vector2(0, 2900);

        list.Refresh(30, Fill);

        // The pool of five must end at entry 29, so it starts at 30 - 5 = 25. Refresh works this
        // out from the current scroll position without a step.
        Assert.Equal(25, list.m_startIndex);
        Assert.Equal(29, list.m_endIndex);
    }

    [Fact]
    public void Bad_counts_are_reported()
    {
        var empty = Make<UIVertical>(new Vector2(300, 300));
        empty.Init(100, 100, 0, -2);
        Assert.Contains(_f.Errors, e => e.Message.Contains("横纵不能为0！"));
        // After rejected counts the strip is left without its content reference.
        Assert.Null(empty.itemParent);

        var list = Make<UIVertical>(new Vector2(300, 300));
        list.Init(100, 100, 1, 3);
        list.Refresh(-3, Fill);
        Assert.Contains(_f.Errors, e => e.Message.Contains("列表有问题！"));
        Assert.Empty(list.ItemsByIndex);
    }
}
