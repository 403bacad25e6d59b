/*
 * Walks through the wardrobe's pages for skins, faces, composed colour skins and skills, checking
 * what is owned, worn, previewed and charged after each tap. Open sets the coin balance and opens
 * the form, TapTab changes page, and Card and Cell find the node to tap. Most results are read
 * twice, once from the page and once from SkinService or PlayerService, because what a page shows
 * and what is stored can differ. Game steps follow the taps, since redraws and loaded models
 * arrive on later frames.
 */
using System.Numerics;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Services.Entities;
using CoilVale.Game.Battle;
using CoilVale.Game.Progression;
using CoilVale.Game.Screens.Collection;
using CoilVale.Game.Screens.Home;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Tests.Journeys.Collection;

public sealed class WardrobeJourneyTests : IDisposable
{
    private readonly CollectionGame _game = new();

    public void Dispose() => _game.Dispose();

    private WardrobeForm Open(int coins)
    {
        // Sets the balance to exactly this amount before the form opens, so prices can be checked
        // by plain subtraction.
        PropService.Instance.ResetProp(PropType.Gold, coins);
        var wardrobe = _game.Open<WardrobeForm>(UIFormId.WardrobeForm);
        _game.Step(2);
        return wardrobe;
    }

    private SkinItemForm Card(WardrobeForm wardrobe, int skinId)
    {
        // The scroll list reuses a few cards for many skins, so a skin has a card only while its
        // row is in view. The list is scrolled there first, and hidden cards are passed over
        // because they may still carry the id they showed last.
        var skins = wardrobe.mSkinItem!;
        int index = skins.mSkinList.IndexOf(skinId);
        Assert.True(index >= 0, $"skin {skinId} is not listed");
        skins.mScrollList.JumpToViewItem(index, false);
        _game.Step(2);
        return skins.Cards.Single(c => c.mSkinId == skinId && c.transform!.ActiveInHierarchy);
    }

    /// <summary>
    /// Finds the cell by face id and not by position; Single fails if the face is missing or listed
    /// twice.
    /// </summary>
    private static FaceItemForm Cell(FaceForm faces, int faceId) => faces.Cells.Single(c => c.mFaceInfo!.Id == faceId);

    /// <summary>A tap on a face cell's lower band, below its expression icons.</summary>
    private void TapCellFrame(FaceItemForm cell) => _game.Tap(cell.transform!, new Vector2(0.5f, 0.1f));

    private void TapTab(WardrobeForm wardrobe, int page)
    {
        _game.Tap(wardrobe, "Contain/Tabs/Tab" + page);
        _game.Step(2);
    }

    [Fact]
    public void Buying_a_skin_with_coins_owns_and_wears_it_and_too_few_coins_opens_the_shop_instead()
    {
        // The skin costs 500, so 400 coins are too few.
        var wardrobe = Open(400);
        var skins = wardrobe.mSkinItem!;
        _game.Tap(Card(wardrobe, 2).transform!);
        _game.Step(2);
        // Two ids are kept: m_CurrSkinId is the skin the buttons act on and mShowSkinId the one on
        // the preview snake. A tap on a card sets both, but a progress video can part them.
        Assert.Equal(2, skins.m_CurrSkinId);
        Assert.Equal(2, SkinService.Instance.mShowSkinId);

        _game.Tap(skins.mGoldBuyBtn.Node);
        Assert.Equal(400, _game.Coins);
        Assert.Equal(1, _game.Opens(UIFormId.ShopForm));
        Assert.False(SkinService.Instance.HasSkinById(2));

        PropService.Instance.ResetProp(PropType.Gold, 1200);
        _game.Form<ShopForm>(UIFormId.ShopForm).Close(true);
        _game.Step(2);
        // 1200 − 500 = 700, so the double tap must charge once; a second charge would leave 200.
        _game.DoubleTap(skins.mGoldBuyBtn.Node);
        _game.Step(2);
        Assert.Equal(700, _game.Coins);
        Assert.True(SkinService.Instance.HasSkinById(2));
        Assert.Equal(2, SkinService.Instance.SnakeSkinData.mSkinId);
        // A bought skin moves to the front of the list, so its card has to be looked up again.
        Assert.Equal(2, skins.mSkinList[0]);
        Assert.True(Card(wardrobe, 2).mUseTip.ActiveSelf);
    }

    /// <summary>The skins whose cards on screen wear the selection frame.</summary>
    private static int[] Framed(SkinForm skins) =>
        [.. skins.Cards.Where(c => c.transform!.ActiveInHierarchy && c.mSelectTran.ActiveSelf).Select(c => c.mSkinId)];

    [Theory]
    [InlineData(3)]
    [InlineData(36)]
    public void After_a_purchase_reorders_the_grid_only_the_bought_skins_card_is_framed_as_chosen(int skin)
    {
        var wardrobe = Open(5000);
        var skins = wardrobe.mSkinItem!;
        _game.Tap(Card(wardrobe, skin).transform!);
        _game.Step(2);
        Assert.Equal([skin], Framed(skins));

        _game.Tap(skins.mGoldBuyBtn.Node);
        _game.Step(2);
        // The move to the front shifts the skins that stood before it, so cards now show other
        // skins than when one was tapped; the frame has to follow the skin id and not the card.
        Assert.Equal(skin, skins.mSkinList[0]);
        Assert.Equal([skin], Framed(skins));

        // Scrolling the recycled cards through the whole list never brings a second frame in.
        for (int index = 0; index < skins.mSkinList.Count; index += skins.mScrollList.MaxPerLine)
        {
            // One jump per line brings the whole list past. Where the bought skin is out of view
            // no card is framed, and the check passes on an empty set.
            skins.mScrollList.JumpToViewItem(index, false);
            _game.Step(2);
            Assert.All(Framed(skins), framed => Assert.Equal(skin, framed));
        }
    }

    [Fact]
    public void A_card_tapped_after_a_progress_video_moved_the_preview_back_takes_the_frame_from_the_worn_skin()
    {
        var wardrobe = Open(0);
        var skins = wardrobe.mSkinItem!;
        _game.Tap(Card(wardrobe, 28).transform!);
        _game.Step(2);
        _game.Tap(skins.mAdBtn.Node);
        _game.WatchVideo();
        // The video puts the preview back on the worn skin while the buttons stay on the skin being unlocked.
        Assert.Equal(28, skins.m_CurrSkinId);
        Assert.Equal(1, SkinService.Instance.mShowSkinId);
        // The frame follows the preview, so skin 28 loses it although the buttons still act on 28.
        Assert.DoesNotContain(28, Framed(skins));

        // The current skin is already 28, so this tap must count even though that id does not
        // change; otherwise the preview would stay on the worn skin.
        _game.Tap(Card(wardrobe, 28).transform!);
        _game.Step(2);
        Assert.Equal(28, SkinService.Instance.mShowSkinId);
        Assert.Equal([28], Framed(skins));
    }

    [Fact]
    public void A_trial_video_wears_a_skin_for_12_hours_and_wear_still_works_after_a_progress_video()
    {
        var wardrobe = Open(0);
        var skins = wardrobe.mSkinItem!;
        // Skin 21 can be tried, so it offers the trial button in place of the progress video until
        // the trial has been used.
        _game.Tap(Card(wardrobe, 21).transform!);
        _game.Step(2);
        Assert.True(skins.mUseTryBtn.Node.ActiveSelf);
        Assert.False(skins.mAdBtn.Node.ActiveSelf);
        _game.Tap(skins.mUseTryBtn.Node);
        _game.WatchVideo();

        Assert.Equal(21, SkinService.Instance.SnakeSkinData.mSkinId);
        Assert.Equal(SkinState.TrialRunning, SkinStates.Of(SkinService.Instance.GetSkinDataById(21)!));
        Assert.Equal("X 4", skins.mAdText.Text);
        // The last digit is left open, so any time from 11:59:50 to 11:59:59 passes: the 12 hours
        // have just begun.
        Assert.StartsWith("Trial ends in 11:59:5", skins.mTryUseTip.Node.GetComponent<Label>()!.Text, StringComparison.Ordinal);

        // Wear the classic skin again, then go back to the trial skin and watch a progress video on it.
        _game.Tap(Card(wardrobe, 1).transform!);
        _game.Step(2);
        _game.Tap(skins.mUseBtn.Node);
        _game.Step(2);
        Assert.Equal(1, SkinService.Instance.SnakeSkinData.mSkinId);
        _game.Tap(Card(wardrobe, 21).transform!);
        _game.Step(2);
        _game.Tap(skins.mAdBtn.Node);
        _game.WatchVideo();
        // The preview is back on skin 1 while the buttons stay on 21.
        Assert.Equal(1, SkinService.Instance.mShowSkinId);
        Assert.Equal(21, skins.m_CurrSkinId);
        Assert.True(skins.mUseBtn.Node.ActiveSelf);

        // Wear must act on m_CurrSkinId, 21, and not on the previewed skin 1, or this tap would
        // change nothing.
        _game.Tap(skins.mUseBtn.Node);
        _game.Step(2);
        Assert.Equal(21, SkinService.Instance.SnakeSkinData.mSkinId);
    }

    [Fact]
    public void A_face_is_previewed_bought_and_a_bought_face_worn_and_own_head_skins_refuse_the_faces_page()
    {
        var wardrobe = Open(1000);
        TapTab(wardrobe, WardrobeForm.FacePage);
        var faces = wardrobe.mFaceItem!;
        // Face 100 is the one worn at the start, so it is selected on opening and there is nothing
        // to buy.
        Assert.Equal(100, faces.CurrentSnakeFaceID);
        Assert.False(faces.mBtn_Buy.Node.ActiveSelf);

        var cheeky = Cell(faces, 102);
        // The lower band is tapped on purpose: a tap on one of the cell's icons would play an
        // expression and leave the chosen face as it is.
        TapCellFrame(cheeky);
        _game.Step(2);
        Assert.Equal(102, faces.CurrentSnakeFaceID);
        Assert.Equal(102, SkinService.Instance.mSelectFaceId);
        Assert.Equal("300", faces.mText_Cost.Text);
        Assert.True(faces.Expressions[0].Image_SelectIcon.ActiveSelf);

        _game.Tap(faces.Expressions[2].transform!);
        _game.Step(2);
        Assert.True(faces.Expressions[2].Image_SelectIcon.ActiveSelf);

        _game.DoubleTap(faces.mBtn_Buy.Node);
        // 1000 − 300 = 700: the double tap buys the face once, and buying also puts it on.
        Assert.Equal(700, _game.Coins);
        Assert.True(SkinService.Instance.HasFaceById(102));
        Assert.Equal(102, SkinService.Instance.SnakeSkinData.mFaceId);
        Assert.True(cheeky.mUseTip.ActiveSelf);

        TapCellFrame(Cell(faces, 100));
        _game.Step(2);
        _game.Tap(faces.mBtn_Use.Node);
        Assert.Equal(100, SkinService.Instance.SnakeSkinData.mFaceId);

        TapTab(wardrobe, WardrobeForm.SkinPage);
        // Skin 43 comes with a head of its own, so a chosen face could not be shown on it; the tab
        // tap is refused with a message and the page stays on skins.
        SkinService.Instance.AddSkin(43, true);
        _game.Step(2);
        TapTab(wardrobe, WardrobeForm.FacePage);
        Assert.Equal(WardrobeForm.SkinPage, wardrobe.m_Page);
        Assert.Equal(CollectionTexts.OwnFace, _game.LastRequest<MsgDialogData>(UIFormId.MsgDialogForm).mLanguagId);
    }

    [Fact]
    public void An_expression_icon_of_any_face_cell_plays_that_expression_of_the_previewed_face_and_the_rest_of_the_cell_previews_its_face()
    {
        var wardrobe = Open(0);
        TapTab(wardrobe, WardrobeForm.FacePage);
        var faces = wardrobe.mFaceItem!;
        // The logic object behind the preview snake, read so that the test sees which face and
        // clip the model really plays and not only what the page highlights.
        var model = (ModelSnakeEntity)_game.Host.Entities.GetEntity(wardrobe.modelSnakeId)!.Logic;
        var cheeky = Cell(faces, 102);
        Assert.Equal(100, faces.CurrentSnakeFaceID);

        // Icon 3 of another face's cell: the worn face stays previewed and plays its fourth expression.
        _game.Tap(cheeky.mItemList[3].transform!);
        _game.Step(2);
        Assert.Equal(100, faces.CurrentSnakeFaceID);
        Assert.Equal(100, SkinService.Instance.mSelectFaceId);
        Assert.False(cheeky.mSelectTip.ActiveSelf);
        Assert.Equal([false, false, false, true, false, false], Highlighted(faces));
        Assert.Equal(100, model.m_ExpressionId);
        Assert.Equal(ExpressionItem.ClipName((ExpressionType)3), model.lastHeadExpression!.mSkeleton!.CurrentClipName);

        // The cell's frame below its icons previews its face, from the first expression.
        TapCellFrame(cheeky);
        _game.Step(2);
        Assert.Equal(102, faces.CurrentSnakeFaceID);
        Assert.True(cheeky.mSelectTip.ActiveSelf);
        Assert.Equal([true, false, false, false, false, false], Highlighted(faces));
        // The page changes at once but the model takes the new face only later, so the test waits
        // for it before tapping an expression for that face.
        _game.StepUntil(() => model.m_ExpressionId == 102);

        // An icon of the worn face's cell now plays on the face previewed, not on the one it pictures.
        _game.Tap(Cell(faces, 100).mItemList[5].transform!);
        // Face 102 is on preview and face 100 is worn, so tapping an icon in the cell of 100 tells
        // the two apart: the clip must play on 102.
        _game.Step(2);
        Assert.Equal(102, faces.CurrentSnakeFaceID);
        Assert.Equal([false, false, false, false, false, true], Highlighted(faces));
        Assert.Equal(102, model.m_ExpressionId);
        Assert.Equal(ExpressionItem.ClipName((ExpressionType)5), model.lastHeadExpression!.mSkeleton!.CurrentClipName);
    }

    /// <summary>
    /// One flag per expression of the previewed face, in order, so a comparison shows both which is
    /// lit and that the others are not.
    /// </summary>
    private static bool[] Highlighted(FaceForm faces) => [.. faces.Expressions.Select(e => e.Image_SelectIcon.ActiveSelf)];

    [Fact]
    public void A_colour_skin_is_composed_bead_by_bead_bought_worn_and_is_the_snake_the_battle_shows()
    {
        var wardrobe = Open(500);
        TapTab(wardrobe, WardrobeForm.CustomizePage);
        var colours = wardrobe.mCustomizeItem!;
        Assert.False(colours.mBtn_Buy.Node.ActiveSelf);
        var red = colours.Cells.Single(c => c.m_CustomizeItemData!.ItemId == 1);
        var yellow = colours.Cells.Single(c => c.m_CustomizeItemData!.ItemId == 3);
        _game.Tap(red.Node);
        _game.Tap(yellow.Node);
        _game.Step(2);
        // The composition starts with bead 20 and each tap adds its colour at the end.
        Assert.Equal([20, 1, 3], SkinService.Instance.TempSkin);
        Assert.Equal("X100", colours.mText_Cost.Text);

        // Takes off the last bead, yellow, and the next tap puts it back, so an undo that removed
        // more or nothing would show in the three beads bought.
        _game.Tap(colours.mBtn_Revocation.Node);
        _game.Tap(yellow.Node);
        _game.Step(2);
        _game.DoubleTap(colours.mBtn_Buy.Node);
        _game.Step(2);

        Assert.Equal(400, _game.Coins);
        int worn = SkinService.Instance.SnakeSkinData.mSkinId;
        // Composed skins get ids of zero or below, which keeps them apart from the listed skins
        // with their positive ids.
        Assert.True(worn <= 0);
        Assert.Equal([20, 1, 3], SkinService.Instance.GetSkinDataById(worn)!.GetColorList());
        Assert.False(colours.mBtn_Buy.Node.ActiveSelf);

        // The battle dresses the player's snake in the skin worn.
        wardrobe.Close(true);
        _game.Step(2);
        // Shows a player snake directly, without starting a battle; its data names no colours, so
        // the beads checked below must come from the skin worn.
        int id = _game.Host.Entities.GenerateSerialId();
        var line = new FakeAIData(id, "You", 0) { IsPlayer = true };
        _game.Host.Entities.ShowPlayerEntity(new SnakeEntityDataNew(id, EntityTypeIds.Snake, line));
        // The entity is not there as soon as it is requested, so the game runs until it has been
        // shown.
        _game.StepUntil(() => _game.Host.Entities.HasEntity(id));
        var snake = (PlayerEntity)_game.Host.Entities.GetEntity(id)!.Logic;
        Assert.Equal([20, 1, 3], snake.m_ColorList);
    }

    [Fact]
    public void A_skill_is_raised_a_level_with_coins_and_the_rows_redraw_on_the_next_step()
    {
        var wardrobe = Open(250);
        TapTab(wardrobe, WardrobeForm.CultivatePage);
        Assert.False(wardrobe.mSnakeNode.ActiveSelf);
        var row = wardrobe.mCultivateItem!.mItemList[0];
        Assert.Equal("0/10", row.mText_Slider.Text);
        Assert.Equal("200", row.mText_GoldNum.Text);

        _game.DoubleTap(row.mAddBtn.Node);
        _game.Step(2);
        // The first level costs 200, leaving 50 of the 250 coins, and the second tap must not
        // raise the skill again.
        Assert.Equal(50, _game.Coins);
        Assert.Equal(1, PlayerService.Instance.GetBuffByPropId(1)!.Level);
        Assert.Equal("1/10", row.mText_Slider.Text);
        Assert.True(row.mAdBtn.Node.ActiveSelf);

        // The skills page puts its own panel where the snake stands, so going back to another page
        // has to show the snake again.
        TapTab(wardrobe, WardrobeForm.SkinPage);
        Assert.True(wardrobe.mSnakeNode.ActiveSelf);
    }

    [Fact]
    public void The_preview_panel_shows_the_chosen_skill_with_its_level_and_its_seconds_now_and_after_the_next_level()
    {
        var wardrobe = Open(250);
        TapTab(wardrobe, WardrobeForm.CultivatePage);
        var page = wardrobe.mCultivateItem!;
        var preview = page.mPreview!;
        Assert.True(preview.Node.ActiveInHierarchy);
        Assert.Same(page.mItemList[0], preview.Item);
        // Each level adds two seconds to the first 20: level 0 lasts 20, level 1 lasts 22 and
        // level 10 lasts 40.
        Assert.Equal(("Speed Up", "0/10", "Lasts 20 s", "Next level: 22 s"), Shown(preview));

        // A tap on a row chooses it; buying its next level keeps it chosen and shows the new figures at once.
        var magnet = page.mItemList[3];
        // Rows are found by position, which is not the prop id: the row at index 4 belongs to prop
        // 6.
        _game.Tap(magnet.transform!);
        _game.Step(2);
        Assert.Same(magnet, preview.Item);
        Assert.Equal([false, false, false, true, false], page.mItemList.Select(r => r.mSelectTip.ActiveSelf));
        _game.Tap(magnet.mAddBtn.Node);
        // Read before any step, to show that the panel updates with the tap itself; the same check
        // after two steps shows that the later redraw of the rows does not undo it.
        Assert.Equal(("Magnet", "1/10", "Lasts 22 s", "Next level: 24 s"), Shown(preview));
        _game.Step(2);
        Assert.Equal(("Magnet", "1/10", "Lasts 22 s", "Next level: 24 s"), Shown(preview));

        // The last level, bought with a video: the row wears the crown where its price and buttons were, and
        // the skill at the top level has no next level to offer.
        PlayerService.Instance.GetBuffByPropId(6)!.Level = CultivateItem.MaxLevel - 1;
        // The level was written straight into the stored data, so the page is left and entered
        // again to make its rows draw it.
        TapTab(wardrobe, WardrobeForm.SkinPage);
        TapTab(wardrobe, WardrobeForm.CultivatePage);
        var turn = page.mItemList[4];
        Assert.False(turn.mMaxTip.ActiveSelf);
        _game.Tap(turn.mAdBtn.Node);
        _game.WatchVideo();
        Assert.Equal(CultivateItem.MaxLevel, PlayerService.Instance.GetBuffByPropId(6)!.Level);
        Assert.Equal([false, false, false, false, true], page.mItemList.Select(r => r.mMaxTip.ActiveSelf));
        Assert.False(turn.mAddBtn.Node.ActiveSelf || turn.mAdBtn.Node.ActiveSelf || turn.mGoldTran.ActiveSelf);
        // The panel shows the chosen row, so the row is tapped before its figures are read.
        _game.Tap(turn.transform!);
        _game.Step(2);
        Assert.Equal(("Quick Turn", "10/10", "Lasts 40 s", ""), Shown(preview));
        Assert.True(preview.mMaxNode.ActiveSelf);
        Assert.False(preview.mNextNode.ActiveSelf);

        TapTab(wardrobe, WardrobeForm.SkinPage);
        Assert.False(preview.Node.ActiveSelf);
        Assert.True(wardrobe.mSnakeNode.ActiveSelf);
    }

    /// <summary>
    /// Gathers the panel's texts for one comparison. The next-level text counts as empty when its
    /// node is hidden, because a hidden label may still hold the words of the skill shown before.
    /// </summary>
    private static (string Name, string Level, string Lasts, string Next) Shown(CultivatePreview preview) => (
        preview.mLanguageName.Node.GetComponent<Label>()!.Text,
        preview.mText_Slider.Text,
        preview.mLanguageLasts.Node.GetComponent<Label>()!.Text,
        preview.mNextNode.ActiveSelf ? preview.mLanguageNext.Node.GetComponent<Label>()!.Text : "");

    [Fact]
    public void A_face_that_loads_after_its_card_took_another_skin_goes_back_and_the_latest_one_stays()
    {
        var wardrobe = Open(0);
        var card = Card(wardrobe, 1);
        // Asks for face 109 and then 100 with no game step in between, so the second request is
        // made while the head for the first may still be loading.
        var faces = SkinService.Instance;
        faces.UseFace(109);
        card.SetData(1);
        faces.UseFace(100);
        card.SetData(1);
        _game.StepUntil(() => card.mSkinItem.mHeadItem is not null);
        // The first head to appear ends the wait above; this extra second gives the other load
        // time to arrive too, so a late face 109 would be caught replacing 100.
        _game.Wait(1);

        Assert.Equal(100, card.mSkinItem.mHeadItem!.Data.Id);
        var headNode = card.transform!.FindRequired("SnakeNode/Head/Node");
        // Heads that were put away may remain as inactive children, so only the active ones are
        // counted: two would mean both faces are drawn on top of each other.
        Assert.Single(headNode.Children, c => c.ActiveSelf);
    }
}
