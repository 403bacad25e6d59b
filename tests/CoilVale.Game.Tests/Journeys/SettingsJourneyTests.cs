/*
 * Drives the settings screen end to end through a HomeGame and checks what the player sees, what
 * PlayerService stores and what a restart keeps. The tests reach the screen through OpenSettings,
 * mostly click nodes by their scene path, and step the game so that effects can arrive before they
 * are read. Results come from the form, from static service instances, and from the events, opened
 * forms and log lines that the game records.
 */
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Services.Forms;
using CoilVale.Engine.Services.Sound;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Screens.Home;
using CoilVale.Game.Shell;
using CoilVale.Game.Tests.Shell;
using CoilVale.Game.UI;

namespace CoilVale.Game.Tests.Journeys;

/// <summary>Every setting takes effect and survives a restart.</summary>
public sealed class SettingsJourneyTests
{
    [Fact]
    public void Switches_food_and_map_chosen_by_pointer_hold_after_a_restart()
    {
        // Held without a using declaration because the variable is reassigned after the restart;
        // the finally block disposes whichever game it holds then, even when an assertion throws.
        var game = new HomeGame();
        try
        {
            var form = OpenSettings(game);
            game.Click(form, "Contain/PanelBg/SettingNode/Switch0/Button");
            game.Click(form, "Contain/PanelBg/SettingNode/Switch3/Button");
            game.Click(form, "Contain/PanelBg/SettingNode/Switch5/Button");
            Assert.False(form.SettingNodeDuiGouImgArray[0].ActiveSelf);
            Assert.True(game.Host.Sound.IsMuted(SoundExtension.MusicGroupName));
            Assert.False(game.Home!.Node.Find("Contain")!.GetComponent<Engine.Canvas.Image>()!.Enabled);

            game.Click(form, "Contain/BtnNode/Button_Food");
            game.Click(form, "Contain/PanelBg/FoodNode/Food5");
            Assert.True(form.FoodTypeNodeSelectImgArray[5].ActiveSelf);
            game.Click(form, "Contain/BtnNode/Button_Map");
            game.Step(2);
            var ocean = form.MapRows.Single(r => r.m_CacheData!.MapID == 2);
            game.ClickAt(HomeGame.ScreenPoint(ocean.Node));
            game.Step(3);
            Assert.Equal(2, PlayerService.Instance.UserData!.MapID);
            Assert.Contains(game.Events, e => e.Name == "setting_background_click");

            // The old form belongs to the previous game from here on. Stored values are read
            // first, and the screen is then opened anew to check that its marks follow them.
            var second = game.Restart();
            game = second;
            Assert.True(game.Host.Sound.IsMuted(SoundExtension.MusicGroupName));
            Assert.False(PlayerService.Instance.GetSettingToggleByIndex(0));
            Assert.False(PlayerService.Instance.GetSettingToggleByIndex(3));
            Assert.False(PlayerService.Instance.GetSettingToggleByIndex(5));
            Assert.Equal(5, PlayerService.Instance.UserData!.FoodType);
            Assert.Equal("Map/arena_ocean", PlayerService.Instance.GetMapName());
            Assert.False(game.Home!.Node.Find("Contain")!.GetComponent<Engine.Canvas.Image>()!.Enabled);
            form = OpenSettings(game);
            Assert.False(form.SettingNodeDuiGouImgArray[0].ActiveSelf);
            // Switch 1 was not touched, so its mark must still be on; this tells a restored state
            // from one where all marks are simply cleared.
            Assert.True(form.SettingNodeDuiGouImgArray[1].ActiveSelf);
        }
        finally
        {
            game.Dispose();
        }
    }

    /// <summary>
    /// Counts the recorded events to tell the outcomes apart: none would mean that the first click
    /// was dropped because the map is already in use, two would mean that the repeat got through.
    /// </summary>
    [Fact]
    public void The_first_map_choice_after_opening_is_stored_even_when_it_is_the_map_in_use_and_a_repeat_does_nothing()
    {
        using var game = new HomeGame();
        var form = OpenSettings(game);
        game.Click(form, "Contain/BtnNode/Button_Map");
        game.Step(2);
        var current = form.MapRows.Single(r => r.m_CacheData!.MapID == PlayerService.Instance.UserData!.MapID);
        game.ClickAt(HomeGame.ScreenPoint(current.Node));
        game.ClickAt(HomeGame.ScreenPoint(current.Node));
        Assert.Single(game.Events, e => e.Name == "setting_background_click");
    }

    [Fact]
    public void Without_a_support_address_or_social_page_their_rows_say_so_and_their_buttons_are_greyed_and_do_nothing()
    {
        using var game = new HomeGame();
        var form = OpenSettings(game);
        game.Click(form, "Contain/BtnNode/Button_Contact");
        game.Step(2);
        Assert.Equal("No mail address yet", Address(form, "MailItem"));
        Assert.Equal("No page address yet", Address(form, "FacebookItem"));
        var copy = form.Node.Find("Contain/PanelBg/ContactNode/MailItem/Button_Copy")!.GetComponent<Engine.Canvas.Button>()!;
        Assert.False(copy.Interactable);
        Assert.False(form.Node.Find("Contain/PanelBg/ContactNode/FacebookItem/Button_Facebook")!.GetComponent<Engine.Canvas.Button>()!.Interactable);
        // Clicks the disabled button anyway and gives a dialog three steps to appear; with an
        // address configured, the same click does open one.
        game.Click(form, "Contain/PanelBg/ContactNode/MailItem/Button_Copy");
        game.Step(3);
        Assert.False(game.IsOpen(UIFormId.MsgDialogForm));
    }

    [Fact]
    public void With_a_support_address_copying_puts_it_on_the_clipboard_and_says_so()
    {
        using var game = new HomeGame(g => GameEntry.ZFConfig!.CustomDic[ZFConfigComponent.SupportMailKey] =
            new ZFGroup { m_Type = 0, mStrValue = "help@example.org" });
        var form = OpenSettings(game);
        game.Click(form, "Contain/BtnNode/Button_Contact");
        game.Step(2);
        Assert.Equal("help@example.org", Address(form, "MailItem"));
        Assert.Equal("No page address yet", Address(form, "FacebookItem"));
        game.Click(form, "Contain/PanelBg/ContactNode/MailItem/Button_Copy");
        var toast = game.WaitForm<MsgDialogForm>(UIFormId.MsgDialogForm);
        Assert.Equal("help@example.org", EngineHost.Current.Services.Clipboard.GetText());
        // Last takes the newest opening and IsType demands exactly MsgDialogData, so the message
        // id checked belongs to the toast just shown.
        Assert.Equal(4063, Assert.IsType<MsgDialogData>(game.Opened.Last(o => o.Id == UIFormId.MsgDialogForm).UserData).mLanguagId);
        // No click closes the toast; it has to be gone by itself after 2.1 seconds.
        game.Seconds(2.1);
        Assert.False(game.IsOpen(UIFormId.MsgDialogForm));
    }

    [Fact]
    public void The_keypad_code_unlocks_the_developer_panel_for_the_run_and_is_never_logged()
    {
        using var game = new HomeGame();
        var form = OpenSettings(game);
        game.Click(form, "Contain/BtnNode/Button_Contact");
        game.Click(form, "Contain/PanelBg/ContactNode/Keypad/KeyGM");
        Assert.False(form.goGM.ActiveSelf);
        // The sequence has two digits in front of the fifteen that are searched for in the log
        // below, so extra leading digits must not prevent the unlock.
        foreach (char d in "12907856470918273")
        {
            game.Click(form, "Contain/PanelBg/ContactNode/Keypad/Key" + d);
        }

        game.Click(form, "Contain/PanelBg/ContactNode/Keypad/KeyGM");
        Assert.True(form.goGM.ActiveSelf);
        int coins = game.Coins;
        game.Click(form, "Contain/GMPanel/Btn_AddMoney");
        game.Step(2);
        Assert.Equal(coins + 100, game.Coins);
        game.Click(form, "Contain/GMPanel/Btn_ResetMoney");
        game.Step(2);
        Assert.Equal(300, game.Coins);
        Assert.DoesNotContain(game.Lines, l => l.Message.Contains("907856470918273", StringComparison.Ordinal));

        game.Click(form, "Contain/CloseBtn");
        game.StepUntil(() => !game.IsOpen(UIFormId.SettingForm));
        // Closing wipes the typed digits from the form, while the unlock itself is held in
        // PlayerService and outlasts the screen.
        Assert.Equal(string.Empty, form.tempPower);
        Assert.True(PlayerService.IsShowZF);
    }

    [Fact]
    public void An_empty_code_in_the_configuration_never_unlocks()
    {
        using var game = new HomeGame(g => GameEntry.ZFConfig!.CustomDic[SettingForm.GMCodeKey] = new ZFGroup { m_Type = 0, mStrValue = "" });
        var form = OpenSettings(game);
        game.Click(form, "Contain/BtnNode/Button_Contact");
        // These digits end the sequence that unlocks in the test above; they must not work as a
        // fallback once the configured entry is replaced.
        foreach (char d in "907856470918273")
        {
            game.Click(form, "Contain/PanelBg/ContactNode/Keypad/Key" + d);
        }

        game.Click(form, "Contain/PanelBg/ContactNode/Keypad/KeyGM");
        Assert.False(PlayerService.IsShowZF);
        Assert.False(form.goGM.ActiveSelf);
    }

    [Fact]
    public void A_language_whose_dictionary_fails_leaves_the_mark_on_the_language_still_in_use()
    {
        // The French dictionary breaks off in the middle of its JSON, so it cannot be parsed.
        // Declared before the game, the content is disposed after it, because using variables are
        // released in reverse order.
        using var content = new TestContent(new Dictionary<string, string>
        {
            ["Assets/GameMain/ZResources/Localization/French/Dictionaries/Default.json"] = "[ { \"Language\": \"French\", ",
        });
        using var game = new HomeGame(contentRoot: content.Root);
        var form = OpenSettings(game);
        game.Click(form, "Contain/BtnNode/Button_Language");
        game.Step(2);
        LanguageItem Row(LanguageType language) => form.LanguageRows.Single(r => r.Data.mId == (int)language);

        Row(LanguageType.French).OnButtonClick();
        // The switch finishes over later steps, so the test waits on num first; reading the marks
        // at once could pass merely because nothing had happened yet.
        game.StepUntil(() => SDKManager.Instance.num == 1);
        game.Step(3);

        Assert.Equal(LanguageType.English, SDKManager.Instance.mLanguageType);
        Assert.True(Row(LanguageType.English).Data.mSelect);
        Assert.False(Row(LanguageType.French).Data.mSelect);
        // The count also rules out a mark on a third language, which the two checks above would
        // miss.
        Assert.Equal(1, form.LanguageRows.Count(r => r.Data.mSelect));
    }

    /// <summary>
    /// Needs the home screen to be open, since it starts from the settings button there. The three
    /// steps after the form is found let it run a little before a test clicks on it.
    /// </summary>
    private static SettingForm OpenSettings(HomeGame game)
    {
        game.Click(game.Home!, "Contain/SettingBtn");
        var form = game.WaitForm<SettingForm>(UIFormId.SettingForm);
        game.Step(3);
        return form;
    }

    private static string Address(SettingForm form, string row) =>
        form.Node.Find("Contain/PanelBg/ContactNode/" + row + "/Text_Address")!.GetComponent<Engine.Canvas.Label>()!.Text;
}
