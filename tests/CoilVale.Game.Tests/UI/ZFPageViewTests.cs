/*
 * Drives a ZFPageView with simulated pointer events and checks where its slots end up and which
 * pages they are asked to show. A test builds a pager with Make, drags it with Press, MoveTo and
 * Release or calls the page buttons, then steps the fixture until the slide has ended. Two slots
 * are reused for up to five pages, so slot index and page index differ, and Rendered records which
 * page went into which slot. xUnit makes a new instance for each test, so the fixture and Rendered
 * start fresh.
 */
using System.Numerics;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Input;
using CoilVale.Engine.Scene;
using CoilVale.Game.UI;

namespace CoilVale.Game.Tests.UI;

public sealed class ZFPageViewTests : IDisposable
{
    private static readonly Vector2 Centre = new(960, 540);
    private readonly UIFixture _f = new();

    public void Dispose() => _f.Dispose();

    private List<(int Page, string Slot)> Rendered { get; } = [];

    /// <summary>A pager 720 wide in the middle of the screen with two slots as wide, anchored at its middle.</summary>
    private ZFPageView Make(int pages, int slots = 2, bool drag = true)
    {
        var node = new Node("Pager", _f.Canvas.Node);
        node.AddComponent<RectTransform>().SizeDelta = new Vector2(720, 400);
        node.AddComponent<RectMask2D>();
        var pager = node.AddComponent<ZFPageView>();
        for (int i = 0; i < slots; i++)
        {
            var slot = new Node("Slot" + i, node);
            slot.AddComponent<Image>().Rect.SizeDelta = new Vector2(720, 400);
            pager.m_Items.Add(slot);
        }

        pager.TotalPageNum = pages;
        // True goes with a working drag: with false the pager gets no PointerTrigger and the
        // pointer moves nothing.
        pager.m_DisableDrag = drag;
        pager.onItemRender = (page, slot) => Rendered.Add((page, slot.Name));
        _f.Steps();
        return pager;
    }

    private static float X(ZFPageView p, int slot) => p.m_Items[slot].GetComponent<RectTransform>()!.AnchoredPosition.X;

    // The drag begins with the first move, whose event is dropped on the first page (it has not moved from
    // where the drag began), so each press first moves a little.
    private void Press()
    {
        _f.Pointer(PointerPhase.Down, Centre);
        _f.Pointer(PointerPhase.Move, Centre + new Vector2(-20, 0));
    }

    private void MoveTo(float dx) => _f.Pointer(PointerPhase.Move, Centre + new Vector2(dx - 20, 0));

    /// <summary>
    /// Takes the same dx as the last MoveTo, so that lifting the pointer adds no movement of its
    /// own.
    /// </summary>
    private void Release(float dx) => _f.Pointer(PointerPhase.Up, Centre + new Vector2(dx - 20, 0));

    [Fact]
    public void At_start_the_slots_stand_one_page_apart_from_the_middle()
    {
        var pager = Make(5);
        Assert.Equal(720f, pager.mRectWidth);
        Assert.Equal([0f, 720f], new[] { X(pager, 0), X(pager, 1) });
        Assert.NotNull(pager.Node.GetComponent<GraphicRect>());
    }

    [Fact]
    public void A_drag_left_brings_the_next_slot_in_and_the_release_centres_it()
    {
        var pager = Make(5);
        Press();
        MoveTo(-400);

        // The pointer is 420 left of the press, but the first 20 were dropped, so slot 0 stands at
        // -400 and slot 1 at 720 - 400 = 320. That is past half a page, so page 1 already counts
        // as the current one before the release.
        Assert.Equal(-400f, X(pager, 0), 3);
        Assert.Equal(320f, X(pager, 1), 3);
        Assert.Equal(1, pager.mCachePageIndex);
        Assert.Equal([(1, "Slot1")], Rendered);

        Release(-400);
        _f.Steps(20);

        Assert.Equal(0f, X(pager, 1), 3);
        Assert.Equal(-720f, X(pager, 0), 3);
        Assert.Equal(0, pager.LeftPageId);
        Assert.False(pager.AutoMoving);
    }

    [Fact]
    public void A_slot_leaving_on_the_left_wraps_to_the_right_with_the_page_that_belongs_there()
    {
        var pager = Make(5);
        Press();
        MoveTo(-400);
        Release(-400);
        _f.Steps(20);
        // Forgets the page 1 entry of the first drag, so that only what the wrap renders is
        // compared below.
        Rendered.Clear();

        Press();
        MoveTo(-100);

        // LeftPageId is a slot and LeftPageIndex a page; both are 1 here only because page 1
        // happens to sit in slot 1.
        Assert.Equal(1, pager.LeftPageId);
        Assert.Equal(1, pager.LeftPageIndex);
        Assert.Equal([(2, "Slot0")], Rendered);
        // On a middle page the first small move counts too.
        Assert.Equal(-120f, X(pager, 1), 3);
        // Slot 0 stood at -720 and now follows slot 1 by one page width: -120 + 720 = 600.
        Assert.Equal(600f, X(pager, 0), 3);
        Assert.Equal(1, pager.mCachePageIndex);
    }

    [Fact]
    public void The_first_page_cannot_be_dragged_right_nor_one_page_at_all()
    {
        var first = Make(5);
        Press();
        MoveTo(200);
        Release(200);
        Assert.Equal(0f, X(first, 0), 3);

        // Both pagers would lie under the same pointer position, so the first must go before the
        // second is made.
        first.Node.Destroy();
        var single = Make(1);
        Press();
        MoveTo(-300);
        Release(-300);
        _f.Steps(20);
        Assert.Equal(0f, X(single, 0), 3);
        Assert.False(single.AutoMoving);
    }

    [Fact]
    public void Without_drag_handlers_the_pointer_moves_nothing()
    {
        var pager = Make(5, drag: false);
        Press();
        MoveTo(-400);
        Release(-400);

        Assert.Equal(0f, X(pager, 0), 3);
        Assert.Null(pager.Node.GetComponent<PointerTrigger>());
    }

    [Fact]
    public void The_page_buttons_turn_one_page_and_wrap_round_at_both_ends()
    {
        var pager = Make(3);
        pager.OnDownPage();
        _f.Steps(20);
        // OnDownPage goes back, from page 0 round to page 2 of 3; OnUpPage goes forward, from 2
        // round to 0 and then to 1.
        Assert.Equal(2, pager.mCachePageIndex);
        Assert.Equal(0f, X(pager, pager.CenterPageId), 3);

        pager.OnUpPage();
        _f.Steps(20);
        Assert.Equal(0, pager.mCachePageIndex);

        pager.OnUpPage();
        _f.Steps(20);
        Assert.Equal(1, pager.mCachePageIndex);
        Assert.Equal(0f, X(pager, pager.CenterPageId), 3);
    }

    [Fact]
    public void The_page_buttons_do_nothing_without_pages()
    {
        // With no pages there is no page to wrap to, so the slots must keep their starting places
        // and no error may be logged.
        var empty = Make(0);
        empty.OnUpPage();
        empty.OnDownPage();
        _f.Steps(20);

        Assert.Equal([0f, 720f], new[] { X(empty, 0), X(empty, 1) });
        Assert.Empty(_f.Errors);
    }

    [Fact]
    public void A_quarter_page_snaps_back_in_three_quarters_of_a_tenth_of_a_second()
    {
        var pager = Make(5);
        Press();
        MoveTo(-180);
        Release(-180);
        Assert.True(pager.AutoMoving);
        // The slide must outlast four steps and be over after the fifth, so this test depends on
        // both the slide's speed and the fixture's step length.
        _f.Steps(4);
        Assert.True(pager.AutoMoving);
        _f.Steps(1);

        Assert.False(pager.AutoMoving);
        Assert.Equal(0f, X(pager, 0), 3);
    }
}
