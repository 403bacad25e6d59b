/*
 * Runs once from Start, which fills each widget card through its own method. The list, strip and
 * pager get callbacks that draw an entry from its index, so the sample data is just the icon
 * arrays and text computed from that index. The carousel is the exception: a routine fills it one
 * step later with cards made up front. Widgets are looked up under the Cards prefix, so renaming a
 * node in the layout means changing its path here too.
 */
using System.Collections;
using System.Globalization;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Scheduling;

namespace CoilVale.Game.UI;

/// <summary>
/// Fills the widgets of the toolkit's widget sheet ("UI/Dev/ToolkitSheet") with sample goods, cards and pages
/// when the sheet starts, the way an owning screen would, so the gallery shows them working. It finds the
/// widgets by the sheet's fixed paths and is used nowhere else.
/// </summary>
public sealed class ToolkitSheetDemo : Component
{
    private const string Cards = "Panel/Cards/";
    private const int StripEntries = 24;
    /// <summary>
    /// Indexes ModeCards and ModeIcons without wrapping, so it must not exceed the length of either
    /// array, six each.
    /// </summary>
    private const int CarouselCards = 6;

    private static readonly string[] GoodsIcons =
        ["Goods/magnet", "Goods/speed", "Goods/x5", "Goods/view", "Goods/turn", "Goods/invincible", "Goods/chest", "Goods/key"];

    private static readonly string[] ModeIcons =
        ["Mode/mode_endless", "Mode/mode_timelimit", "Mode/mode_survival", "Mode/mode_team", "Mode/mode_speed", "Mode/mode_activity"];

    private static readonly string[] ModeCards =
        ["Mode/card_green", "Mode/card_sky", "Mode/card_violet", "Mode/card_coral", "Mode/card_gold", "Mode/card_blue"];

    protected override void Start()
    {
        FillList();
        FillStrip();
        FillPages();
        // The carousel spawns its own sample cards when it starts, after this: its cards are made a step later.
        this.StartRoutine(FillCarouselLater());
        FillPager();
        FillPictures();
    }

    /// <summary>
    /// The callback is set before the refresh so that it is in place when items are drawn. Icons
    /// wrap around the array while the counts keep rising: index 0 shows the magnet with x5, and
    /// index 8 shows the magnet again with x45.
    /// </summary>
    private void FillList()
    {
        var list = Node.FindRequired<ScrollList>(Cards + "Card_List/List");
        list.onItemRender = (index, view) =>
        {
            UIUtils.ReplaceImageInAtlas(view.FindRequired<Image>("Icon"), GoodsIcons[index % GoodsIcons.Length], false);
            view.FindRequired<Label>("Count").Text = "x" + ((index + 1) * 5).ToString(CultureInfo.InvariantCulture);
        };
        list.RefreshViewItem();
    }

    private void FillStrip()
    {
        var strip = Node.FindRequired<UIHorizontal>(Cards + "Card_Strip/Strip");
        strip.InitData();
        strip.SetOffset(12, 12);
        // With 24 entries and 8 icons each picture comes up three times; index 23 takes icon 7,
        // the key.
        strip.InitList(StripEntries, static (item, index) =>
            UIUtils.ReplaceImageInAtlas(item.FindRequired<Image>("Icon"), GoodsIcons[index % GoodsIcons.Length], false));
    }

    private void FillPages()
    {
        var card = Node.FindRequired(Cards + "Card_Pages");
        var pages = card.FindRequired<PageView>("Pages");
        pages.Init();
        pages.OnPageChanged = index =>
        {
            // Expects Dot0 to Dot2 in the layout. The dot matching the page is opaque and the
            // others drop to 0.4 alpha; an index outside 0 to 2 would dim all three.
            for (int i = 0; i < 3; i++)
            {
                card.FindRequired<Image>("Dots/Dot" + i.ToString(CultureInfo.InvariantCulture)).Color =
                    i == index ? Color.White : Color.White.WithAlpha(0.4f);
            }
        };
    }

    private IEnumerator FillCarouselLater()
    {
        yield return null;
        FillCarousel();
    }

    private void FillCarousel()
    {
        var carousel = Node.FindRequired<ZFCardView>(Cards + "Card_Carousel/Carousel");
        // Removes the carousel's own sample cards, so this must run after they have been spawned.
        carousel.Clear();
        for (int i = 0; i < CarouselCards; i++)
        {
            // Cards are named from one, "1" to "6", while the arrays count from zero.
            var card = carousel.Spawn((i + 1).ToString(CultureInfo.InvariantCulture));
            UIUtils.ReplaceImageInAtlas(card.GetComponent<Image>(), ModeCards[i], false);
            UIUtils.ReplaceImageInAtlas(card.FindRequired<Image>("Icon"), ModeIcons[i], false);
            card.FindRequired<Label>("Name").Text = "Mode " + (i + 1).ToString(CultureInfo.InvariantCulture);
        }

        // Picks the card by its spawned name, so "2" is the one made at i = 1, with the sky
        // background and the time limit icon.
        carousel.BringUp("2");
    }

    private void FillPager()
    {
        var card = Node.FindRequired(Cards + "Card_Pager");
        var pager = card.FindRequired<ZFPageView>("Pager");
        // Draws the slots the pager already holds, taking a slot's position in m_Items as its page
        // number; later renders go through the same ShowPage.
        pager.onInitViewPage = () =>
        {
            for (int k = 0; k < pager.m_Items.Count; k++)
            {
                ShowPage(k, pager.m_Items[k]);
            }
        };
        pager.onItemRender = ShowPage;
        card.FindRequired<Button>("Btn_Up").AddListener(pager.OnUpPage);
        card.FindRequired<Button>("Btn_Down").AddListener(pager.OnDownPage);
    }

    /// <summary>
    /// Page counts from zero and must not be negative, since -1 % 6 stays -1 and is no valid index.
    /// Page 6 wraps to the first mode icon but reads "Page 7".
    /// </summary>
    private static void ShowPage(int page, Node slot)
    {
        UIUtils.ReplaceImageInAtlas(slot.FindRequired<Image>("Icon"), ModeIcons[page % ModeIcons.Length], false);
        slot.FindRequired<Label>("Page").Text = "Page " + (page + 1).ToString(CultureInfo.InvariantCulture);
    }

    private void FillPictures()
    {
        var card = Node.FindRequired(Cards + "Card_Pictures");
        UIUtils.ReplaceImageInAtlas(card.FindRequired<Image>("Atlas"), "Common/TB_jinbi1", true);
        UIUtils.ReplaceUIImage(card.FindRequired<Image>("Picture"), "Map/arena_meadow", false, UIUtils.PathStyleUISprite, null);
        card.FindRequired<Image>("Avatar").Sprite = AsyncImageDownload.Instance.placeholder;
    }
}
