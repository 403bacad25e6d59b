/*
 * Tests a pager that snaps a horizontal scroll view to whole pages after a drag. Each test builds
 * a pager of 600-unit pages, moves it by pointer or by direct calls, then steps the host so that
 * the easing can run. The scroll position is normalised from 0 to 1 over the content's overflow,
 * so four pages give 2400 - 600 = 1800 units of travel and rest positions a third apart. Page
 * changes are collected through the callback in the order they are reported.
 */
using System.Numerics;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Input;
using CoilVale.Engine.Scene;
using CoilVale.Game.UI;

namespace CoilVale.Game.Tests.UI;

public sealed class PageViewTests : IDisposable
{
    private readonly UIFixture _f = new();

    public void Dispose() => _f.Dispose();

    private List<int> Pages { get; } = [];

    /// <summary>A 600 x 400 view in the middle of the screen with <paramref name="pages"/> pages side by side.</summary>
    private PageView Make(int pages, int childCount, float sensitivity = 0f)
    {
        var node = new Node("Pager", _f.Canvas.Node);
        node.AddComponent<RectTransform>().SizeDelta = new Vector2(600, 400);
        var scroll = node.AddComponent<ScrollRect>();
        scroll.Vertical = false;
        scroll.Inertia = false;
        // Clamped movement without inertia leaves the pager's own easing as the only motion after
        // a release.
        scroll.MovementType = ScrollMovement.Clamped;
        var viewport = new Node("Viewport", node);
        viewport.AddComponent<RectTransform>().Stretch();
        viewport.AddComponent<RectMask2D>();
        viewport.AddComponent<Image>();
        var content = new Node("Content", viewport).AddComponent<RectTransform>();
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0, 1);
        content.SizeDelta = new Vector2(600 * pages, 400);
        for (int i = 0; i < pages; i++)
        {
            new Node("Page" + i, content.Node).AddComponent<RectTransform>();
        }

        var pager = node.AddComponent<PageView>();
        // The declared child count is separate from the number of page nodes, which lets a test
        // have more page positions than real pages.
        pager.mChildCount = childCount;
        pager.sensitivity = sensitivity;
        pager.OnPageChanged = Pages.Add;
        _f.Steps();
        // Init runs on the finished tree, with the count, sensitivity and callback already in
        // place.
        pager.Init();
        return pager;
    }

    private static ScrollRect Scroll(PageView p) => p.Node.GetComponent<ScrollRect>()!;

    private void Drag(float dx)
    {
        // The drag starts at the centre of a 1920 by 1080 screen, inside the view. A negative dx
        // pulls the content left, towards later pages.
        var from = new Vector2(960, 540);
        _f.Pointer(PointerPhase.Down, from);
        for (int i = 1; i <= 4; i++)
        {
            _f.Pointer(PointerPhase.Move, from + new Vector2(dx * i / 4, 0));
        }

        _f.Pointer(PointerPhase.Up, from + new Vector2(dx, 0));
    }

    /// <summary>
    /// A single page has no overflow, yet it still gets the two positions 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0f, 1f })]
    [InlineData(4, new[] { 0f, 1f / 3f, 2f / 3f, 1f })]
    public void Each_page_has_a_normalised_position_and_one_page_still_counts_two(int pages, float[] positions)
    {
        var pager = Make(pages, pages);
        Assert.Equal(positions.Length, pager.GetPageCount());
        for (int i = 0; i < positions.Length; i++)
        {
            Assert.Equal(positions[i], pager.Positions[i], 4);
        }
    }

    [Fact]
    public void A_release_eases_to_the_nearest_page_in_a_quarter_second_and_reports_it()
    {
        var pager = Make(4, 4);
        // 400 of 1800 units is about 0.22, past the midpoint 0.167 between pages 0 and 1, so page
        // 1 is nearest. It is reported at the release, before the easing has run.
        Drag(-400);
        Assert.Equal([1], Pages);
        Assert.True(pager.IsMoving);

        _f.Steps(15);

        Assert.False(pager.IsMoving);
        Assert.Equal(1f / 3f, Scroll(pager).HorizontalNormalizedPosition, 3);
    }

    [Fact]
    public void A_release_halfway_between_two_pages_goes_to_the_lower_one()
    {
        var pager = Make(3, 3);
        // Three pages rest at 0, 0.5 and 1, so 0.25 is an exact tie. Calling the handlers directly
        // keeps the position exact.
        Scroll(pager).HorizontalNormalizedPosition = 0.25f;
        pager.OnBeginDrag(null!);
        pager.OnEndDrag(null!);
        _f.Steps(20);

        Assert.Equal(0f, Scroll(pager).HorizontalNormalizedPosition, 3);
        Assert.Equal([0], Pages);
    }

    [Fact]
    public void Sensitivity_carries_a_release_past_where_it_stopped()
    {
        var pager = Make(4, 4, sensitivity: 2f);
        // 200 of 1800 units is about 0.11, which alone would be nearest to page 0. The sensitivity
        // carries it over to page 1.
        Drag(-200);
        _f.Steps(20);

        Assert.Equal([1], Pages);
        Assert.Equal(1f / 3f, Scroll(pager).HorizontalNormalizedPosition, 3);
    }

    [Fact]
    public void A_page_beyond_the_real_ones_is_refused_and_the_view_goes_back()
    {
        var pager = Make(4, 2);
        // 1300 of 1800 units is about 0.72, nearest to page 2, but with two declared children only
        // pages 0 and 1 are accepted.
        Drag(-1300);
        _f.Steps(20);

        Assert.Contains(_f.Warnings, w => w.Message.Contains("由于目标页码和子预制数量不匹配，不做操作：2---子预制数量：2"));
        Assert.Equal(0f, Scroll(pager).HorizontalNormalizedPosition, 3);
    }

    [Fact]
    public void Jumping_to_a_page_during_an_easing_keeps_easing_to_the_old_target()
    {
        var pager = Make(4, 4);
        Drag(-400);
        pager.pageTo(3);
        Assert.Equal([1, 3], Pages);
        // The jump takes effect at once, without a step. The easing begun by the drag still runs,
        // and the later steps bring the view to page 1.
        Assert.Equal(1f, Scroll(pager).HorizontalNormalizedPosition, 3);

        _f.Steps(20);
        Assert.Equal(1f / 3f, Scroll(pager).HorizontalNormalizedPosition, 3);

        pager.pageTo(9);
        Assert.Contains(_f.Warnings, w => w.Message.Contains("页码不存在"));
    }
}
