/*
 * Builds the demonstration sheet from the real content folder and checks its widgets together
 * instead of one by one on small layouts. The constructor does the common work: it supplies
 * sprites and a text, instantiates the sheet and runs a few steps so that the widgets can fill
 * themselves. The tests then look widgets up by path and either read their state or send pointer
 * input.
 */
using System.Numerics;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Canvas.Events;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Input;
using CoilVale.Engine.Services.Localization;
using CoilVale.Engine.Services.Resources;
using CoilVale.Engine.Scene;
using CoilVale.Game.Shell;
using CoilVale.Game.UI;

namespace CoilVale.Game.Tests.UI;

public sealed class ToolkitSheetTests : IDisposable
{
    private const string Cards = "Panel/Cards/";
    private readonly UIFixture _f = new(FolderStorage.FindContentRoot());
    private readonly Node _sheet;

    public ToolkitSheetTests()
    {
        // The sprite source and the raw string are in place before the sheet is instantiated, so
        // that pictures and the caption can be resolved while it is built.
        _f.Host.Resources.Templates.Sprites = new UISpriteSource(FolderStorage.FindContentRoot());
        _f.Host.Localization.AddRawString("3102", "Speed Up");
        _sheet = _f.Host.Resources.Templates.Instantiate("UI/Dev/ToolkitSheet", _f.Host.Scene).Root;
        _f.Steps(3);
    }

    public void Dispose() => _f.Dispose();

    [Fact]
    public void The_sheet_builds_from_the_shipped_content_and_every_widget_is_filled()
    {
        Assert.Empty(_f.Errors);
        Assert.True(_f.Host.Render().Count > 100);
        var list = _sheet.FindRequired<ScrollList>(Cards + "Card_List/List");
        Assert.Equal(30, list.ChildCount);
        // Pooled views that are inactive are skipped, since they need not hold an item.
        Assert.All(list.Views.Where(v => v.ActiveSelf), v => Assert.NotNull(v.FindRequired<Image>("Icon").Sprite));
        Assert.Equal(24, _sheet.FindRequired<UIHorizontal>(Cards + "Card_Strip/Strip").m_listCount);
        Assert.Equal(3, _sheet.FindRequired<PageView>(Cards + "Card_Pages/Pages").GetPageCount());
        Assert.Equal("2", _sheet.FindRequired<ZFCardView>(Cards + "Card_Carousel/Carousel").GetTop()!.Name);
        Assert.Equal("Page 1", _sheet.FindRequired<Label>(Cards + "Card_Pager/Pager/Slot0/Page").Text);
        Assert.Equal("Speed Up", _sheet.FindRequired<Label>(Cards + "Card_Pictures/Caption").Text);
        Assert.NotNull(_sheet.FindRequired<Image>(Cards + "Card_Pictures/Picture").Sprite);
    }

    [Fact]
    public void The_pager_buttons_and_the_spotlight_hole_react_to_the_pointer()
    {
        var card = _sheet.FindRequired(Cards + "Card_Pager");
        var pager = card.FindRequired<ZFPageView>("Pager");
        var up = EventSystem.ScreenCenterOf(card.FindRequired<RectTransform>("Btn_Up"));
        _f.Pointer(PointerPhase.Down, up);
        _f.Pointer(PointerPhase.Up, up);
        // The press and release only start the page change. The steps give it time to finish.
        _f.Steps(30);
        Assert.Equal(1, pager.mCachePageIndex);

        var hole = _sheet.FindRequired<RectTransform>(Cards + "Card_Pictures/Spotlight/Hole");
        var hit = _f.Host.EventSystem.Raycast(EventSystem.ScreenCenterOf(hole), out _);
        // Within the hole the pointer reaches the node beneath, while 180 units to the side the
        // surrounding graphic catches it.
        Assert.Same(hole.Node, hit!.Node);
        var beside = EventSystem.ScreenCenterOf(hole) + new Vector2(180, 0);
        Assert.IsType<RectHollowGraphicRect>(_f.Host.EventSystem.Raycast(beside, out _));
    }
}
