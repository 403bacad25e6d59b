using System.Numerics;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Input;
using CoilVale.Engine.Scene;
using CoilVale.Game.UI;

namespace CoilVale.Game.Tests.UI;

public sealed class ZFCardViewTests : IDisposable
{
    private readonly UIFixture _f = new();

    public void Dispose() => _f.Dispose();

    private List<(string Name, int Index)> Tops { get; } = [];

    /// <summary>A carousel in the middle of the screen; its card template (a picture with a button) lies beside it.</summary>
    private ZFCardView Make(int cards, Action<ZFCardView>? setup = null)
    {
        var holder = new Node("Holder", _f.Canvas.Node);
        holder.AddComponent<RectTransform>().SizeDelta = new Vector2(1200, 400);
        var template = new Node("CardTemplate", holder);
        template.AddComponent<Image>().Rect.SizeDelta = new Vector2(200, 260);
        var button = new Node("Buy", template);
        button.AddComponent<Image>().Rect.SizeDelta = new Vector2(80, 40);
        button.AddComponent<Button>();
        var node = new Node("Carousel", holder);
        node.AddComponent<RectTransform>().SizeDelta = new Vector2(1200, 400);
        var view = node.AddComponent<ZFCardView>();
        view.TemplatePath = "../CardTemplate";
        view.onTopChanged = (card, i) => Tops.Add((card.Name, i));
        setup?.Invoke(view);
        _f.Steps();
        view.Clear();
        for (int i = 1; i <= cards; i++)
        {
            view.Spawn(i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        return view;
    }

    private static Vector2 Position(ZFCardView v, int i) => v.Cards[i].root.GetComponent<RectTransform>()!.AnchoredPosition;

    private static float Alpha(ZFCardView v, int i) => v.Cards[i].root.GetComponent<CanvasGroup>()!.Alpha;

    private static bool BuyWorks(ZFCardView v, int i) => v.Cards[i].root.FindRequired<Button>("Buy").Enabled;

    [Fact]
    public void It_starts_with_three_test_cards()
    {
        var holder = new Node("Holder", _f.Canvas.Node);
        new Node("CardTemplate", holder).AddComponent<Image>();
        var view = new Node("Carousel", holder).AddComponent<ZFCardView>();
        view.TemplatePath = "../CardTemplate";
        _f.Steps();

        Assert.Equal(["Test-0", "Test-1", "Test-2"], view.Cards.Select(c => c.root.Name));
        Assert.False(holder.Find("CardTemplate")!.ActiveSelf);
    }

    [Fact]
    public void Cards_beside_the_middle_stand_one_offset_away_smaller_and_fainter()
    {
        var view = Make(3, v => v.m_IsScale = true);
        view.current = 1f;
        view.Refresh(true);

        Assert.Equal(Vector2.Zero, Position(view, 1));
        Assert.Equal(new Vector2(-100, 0), Position(view, 0));
        Assert.Equal(new Vector2(100, 0), Position(view, 2));
        Assert.Equal(Vector3.One, view.Cards[1].root.LocalScale);
        Assert.Equal(0.8f, view.Cards[0].root.LocalScale.X, 4);
        Assert.Equal([1f, 0.7f, 0.7f], new[] { Alpha(view, 1), Alpha(view, 0), Alpha(view, 2) });
        Assert.Equal([("2", 1)], Tops);
        Assert.Same(view.Cards[1].root, view.GetTop());
        Assert.Equal(2, view.Cards[1].root.SiblingIndex);
        Assert.True(BuyWorks(view, 1));
        Assert.False(BuyWorks(view, 0));
    }

    [Theory]
    [InlineData(5, new[] { 0f, 1f, -3f, -2f, -1f }, new[] { 1f, 0.7f, 0.5f, 0.5f, 0.5f })]
    [InlineData(3, new[] { 0f, -2f, -1f }, new[] { 1f, 0.7f, 0.5f })]
    public void A_looping_row_keeps_fewer_cards_on_the_right(int count, float[] places, float[] alphas)
    {
        var view = Make(count, v => v.IfLoop = true);
        view.current = 0f;
        view.Refresh(true);

        for (int i = 0; i < count; i++)
        {
            Assert.Equal(new Vector2(100 * places[i], 0), Position(view, i));
            Assert.Equal(alphas[i], Alpha(view, i));
        }
    }

    [Fact]
    public void Halfway_between_two_cards_the_top_stays_and_no_button_works()
    {
        var view = Make(4);
        view.current = 1f;
        view.Refresh(true);
        view.current = 1.5f;
        view.Refresh(true);

        Assert.Same(view.Cards[1].root, view.GetTop());
        Assert.All(Enumerable.Range(0, 4), i => Assert.False(BuyWorks(view, i)));
    }

    [Theory]
    [InlineData(2.5f, 2f)]
    [InlineData(3.5f, 4f)]
    public void A_released_drag_settles_on_the_nearest_card_a_half_to_the_even_one(float at, float settled)
    {
        var view = Make(6);
        view.current = at;
        view.OnEndDrag(null!);
        _f.Steps(20);

        Assert.Equal(settled, view.current, 4);
        Assert.False(view.draging);
    }

    [Fact]
    public void Dragging_right_by_pointer_brings_lower_cards_to_the_middle()
    {
        var view = Make(5);
        view.current = 3f;
        view.Refresh(true);
        var centre = new Vector2(960, 540);

        _f.Pointer(PointerPhase.Down, centre);
        _f.Pointer(PointerPhase.Move, centre + new Vector2(60, 0));
        _f.Pointer(PointerPhase.Move, centre + new Vector2(210, 0));
        Assert.True(view.draging);
        Assert.Equal(3f - 0.01f * 210f, view.current, 3);
        _f.Pointer(PointerPhase.Up, centre + new Vector2(210, 0));
        _f.Steps(20);

        Assert.Equal(1f, view.current, 4);
        Assert.Equal("2", view.GetTop()!.Name);
    }

    [Fact]
    public void A_tap_on_a_side_card_brings_it_to_the_middle_and_announces_it_once()
    {
        var view = Make(3);
        view.current = 1f;
        view.Refresh(true);
        Tops.Clear();

        _f.Pointer(PointerPhase.Down, new Vector2(1120, 540));
        _f.Pointer(PointerPhase.Up, new Vector2(1120, 540));
        _f.Steps(20);

        Assert.Equal(2f, view.current, 4);
        Assert.Equal([("3", 2)], Tops);
    }

    [Fact]
    public void The_auto_step_runs_to_the_last_card_and_turns_back()
    {
        var view = Make(4, v => v.m_AutoChangeTop = true);
        view.BringUp("4");
        Tops.Clear();

        _f.Steps(6 * 60);

        Assert.False(view.AutoChangeDirRight);
        Assert.Equal(2f, view.current, 4);
        Assert.Equal("3", view.GetTop()!.Name);
    }

    [Fact]
    public void Removing_the_top_card_pools_it_and_a_later_spawn_reuses_it()
    {
        var view = Make(3);
        view.BringUp("2");
        var removed = view.GetCardByName("2")!;

        view.Remove("2");

        Assert.Equal(2, view.Cards.Count);
        Assert.Equal(1, view.CachedCount);
        Assert.False(removed.ActiveSelf);
        Assert.Same(view.Cards[1].root, view.GetTop());
        Assert.Same(removed, view.Spawn("9"));
        Assert.Same(view.Node, removed.Parent);
        Assert.Null(view.SetCardName(7, "x"));
    }

    [Fact]
    public void A_refresh_without_cards_leaves_the_top_alone()
    {
        var view = Make(2);
        view.BringUp("1");
        var topCard = view.GetTop();
        view.ClearToCache();

        view.Refresh(true);

        Assert.Same(topCard, view.GetTop());
        Assert.Equal(0f, view.current);
    }

    [Fact]
    public void A_flown_out_card_ignores_drags_until_it_is_back()
    {
        var view = Make(3);
        view.BringUp("2");
        view.Move(new Vector2(400, 300), 1.5f, 0.5f);
        _f.Steps(40);

        var flown = view.GetTop()!;
        Assert.Equal(new Vector3(400, 300, 0), flown.Position);
        Assert.False(view.Cards[0].root.ActiveSelf);
        view.current = 0f;
        view.Refresh(true);
        Assert.Same(flown, view.GetTop());

        view.MoveBack(0.5f);
        _f.Steps(40);

        Assert.False(view.mDisableDrag);
        Assert.True(view.Cards[0].root.ActiveSelf);
        Assert.Equal(Vector3.One, flown.LocalScale);
        Assert.Equal("1", view.GetTop()!.Name);
    }
}
