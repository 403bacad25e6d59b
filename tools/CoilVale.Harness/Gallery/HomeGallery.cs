/*
 * Lists the gallery states of the home and social screens, each a name and a lambda that brings
 * the game to the moment worth a picture. The list is lazy, and a lambda runs only when
 * GalleryRunner calls Prepare on a fresh game, so the states do not build on one another. Most
 * lambdas change service data first and then open or refresh the form that shows it. After the
 * lambda the game runs on for the default second of settling, which adds to the waits written
 * here. An exception of the kinds GalleryRunner catches fails that state alone.
 */
using CoilVale.Game.Progression;
using CoilVale.Game.Screens.Home;
using CoilVale.Game.Shell;

namespace CoilVale.Harness.Gallery;

/// <summary>The home and social screens in their notable states.</summary>
internal static class HomeGallery
{
    /// <summary>
    /// Tab ends the state's name and Button ends the widget path, so ("Food", "Button_Food")
    /// becomes the state SettingForm.Food, which clicks Contain/BtnNode/Button_Food.
    /// </summary>
    private static readonly (string Tab, string Button)[] s_settingTabs =
    [
        ("Switches", "Button_Setting"), ("Contact", "Button_Contact"), ("Food", "Button_Food"), ("Map", "Button_Map"),
        ("Language", "Button_Language"),
    ];

    public static IEnumerable<GalleryState> States()
    {
        yield return new("HomeForm", _ => { });
        // Hold lifts the finger after 1.6 s (96 steps), so the picture comes a settling second
        // after the release.
        yield return new("HomeForm.Chase", c => c.Hold(new System.Numerics.Vector2(1500, 700), 1.6));
        yield return new("HomeForm.Coin", c =>
        {
            var home = c.Form<HomeForm>(UIFormId.HomeForm);
            // The coin is not forced: the game runs until the form itself reports it, and the
            // state fails after 25 s of game time.
            c.WaitUntil(() => home.IsCoinShown, 25, "the home coin");
            c.Wait(0.6);
        });
        yield return new("HomeForm.ColumnClosed", c =>
        {
            var home = c.Form<HomeForm>(UIFormId.HomeForm);
            c.Click(home, "Contain/RightBtnNode/Button_More");
            c.Wait(0.5);
        });
        yield return new("HomeForm.OnlineGiftReady", c =>
        {
            var record = TaskService.Instance.OnLineTaskData
                ?? throw new InvalidOperationException("the save has no online reward");
            // The elapsed time is raised to the target instead of being waited out. Both fields
            // are set before ShowOnLineTask is called, so that the form is refreshed from the
            // finished record.
            record.OnLineTime = record.TargetTime;
            record.TaskState = 1;
            c.Form<HomeForm>(UIFormId.HomeForm).ShowOnLineTask();
            c.Wait(0.3);
        });
        yield return new("HomeForm.ScoreBoost", c =>
        {
            OtherDataService.Instance.AddBuffGrade();
            c.Form<HomeForm>(UIFormId.HomeForm).CheckScoreTime();
            c.Wait(1.2);
        });
        yield return new("GameSelectForm", c => c.Open(UIFormId.GameSelectForm));
        yield return new("RankForm", c => c.Open(UIFormId.RankForm));
        yield return new("RankForm.Top", c =>
        {
            c.Open(UIFormId.RankForm);
            c.Click(c.Form<RankForm>(UIFormId.RankForm), "Contain/RankNode/Button_Total");
        });
        // The second argument is the form's user data, here the id of the ranking form.
        yield return new("InformationForm", c => c.Open(UIFormId.InformationForm, UIFormId.RankForm));
        yield return new("ChallengeForm", c =>
        {
            ZFPlayerDataManager.Instance.AddValue(1, 30);
            ZFPlayerDataManager.Instance.AddValue(6, 2500);
            c.Open(UIFormId.ChallengeForm);
        });
        yield return new("ChallengePopupForm", c =>
        {
            // Nothing opens the popup here; the added value has to make the game open it within 3
            // s, or the state fails.
            ZFPlayerDataManager.Instance.AddValue(1, 3);
            c.WaitUntil(() => Game.Framework.GameEntryBase.UI.HasUIForm(UIFormId.ChallengePopupForm), 3, "the challenge popup");
        });
        yield return new("ScoreGainForm", c => c.Open(UIFormId.ScoreGainForm, 1));
        yield return new("ScoreGainForm.Grade2", c =>
        {
            // Two calls raise the grade twice before the form opens; HomeForm.ScoreBoost makes
            // one.
            OtherDataService.Instance.AddBuffGrade();
            OtherDataService.Instance.AddBuffGrade();
            c.Open(UIFormId.ScoreGainForm, 1);
        });
        foreach (var (tab, button) in s_settingTabs)
        {
            // The loop variables are new on each pass, so each lambda keeps its own button
            // although it runs after the loop has moved on.
            yield return new("SettingForm." + tab, c =>
            {
                c.Open(UIFormId.SettingForm);
                c.Click(c.Form<SettingForm>(UIFormId.SettingForm), "Contain/BtnNode/" + button);
            });
        }

        yield return new("SettingForm.ContactSet", c =>
        {
            // Both entries are in the configuration before the form opens, so they are there when
            // the form and its Contact tab first read it.
            var config = Game.Framework.GameEntryBase.ZFConfig!;
            config.CustomDic[Game.Framework.ZFConfigComponent.SupportMailKey] = new Game.Framework.ZFGroup { m_Type = 0, mStrValue = "help@coilvale.example" };
            config.CustomDic[Game.Framework.ZFConfigComponent.SocialPageUrlKey] = new Game.Framework.ZFGroup { m_Type = 0, mStrValue = "https://coilvale.example/news" };
            c.Open(UIFormId.SettingForm);
            c.Click(c.Form<SettingForm>(UIFormId.SettingForm), "Contain/BtnNode/Button_Contact");
        });
        yield return new("SettingForm.GM", c =>
        {
            c.Open(UIFormId.SettingForm);
            var form = c.Form<SettingForm>(UIFormId.SettingForm);
            c.Click(form, "Contain/BtnNode/Button_Contact");
            // The keypad sits under ContactNode, which is why the Contact tab is pressed first.
            // Each character names its key, so '9' clicks Key9, and each click takes two steps;
            // the order of the characters is the order of the presses.
            foreach (char d in "907856470918273")
            {
                c.Click(form, "Contain/PanelBg/ContactNode/Keypad/Key" + d);
            }

            c.Click(form, "Contain/PanelBg/ContactNode/Keypad/KeyGM");
        });
        yield return new("RewardForm", c => c.Open(UIFormId.RewardForm, Reward(false, 500, (11002, 1))));
        yield return new("RewardForm.Double", c => c.Open(UIFormId.RewardForm,
            new RewardData(UIFormId.SlotsForm, [new GoodsData(11001, 50), new GoodsData(11009, 2), new GoodsData(11002, 1)], string.Empty, true, false)));
        yield return new("RewardForm.Exchanged", c => c.Open(UIFormId.RewardForm,
            new RewardData(UIFormId.TurnTableForm, [new GoodsData(11001, 300)], string.Empty, false, true)));
        yield return new("CurrencyRewardForm", c => c.Open(UIFormId.CurrencyRewardForm,
            new RewardData(UIFormId.SevenDayTaskForm, [new GoodsData(11001, 50), new GoodsData(11002, 1), new GoodsData(11001, 30)], string.Empty, false, false)));
        // Seven different goods, against three entries in the state before, give the form enough
        // to fill a second row.
        yield return new("CurrencyRewardForm.TwoRows", c => c.Open(UIFormId.CurrencyRewardForm,
            new RewardData(UIFormId.StarterChallengerForm, [new GoodsData(11001, 500), new GoodsData(11002, 1), new GoodsData(11003, 1),
                new GoodsData(11004, 2), new GoodsData(11007, 3), new GoodsData(11009, 3), new GoodsData(12004, 1)], string.Empty, false, false)));
        yield return new("SnakeShowForm", c =>
        {
            c.Open(UIFormId.SnakeShowForm, 23);
            c.Wait(1.2);
        });
        yield return new("CongratulationsForm", c =>
        {
            Season(2);
            c.Open(UIFormId.CongratulationsForm);
        });
        yield return new("CongratulationsForm.Skin", c =>
        {
            Season(4);
            c.Open(UIFormId.CongratulationsForm);
            // The button is pressed on the open form, and 0.8 s plus the settling second pass
            // before the picture.
            c.Click(c.Form<CongratulationsForm>(UIFormId.CongratulationsForm), "Contain/Button_Ok");
            c.Wait(0.8);
        });
        yield return new("MsgDialogForm", c =>
        {
            UIManager.Instance.ShowTip(new MsgDialogData(4063, string.Empty, 2f));
            // With the settling second the picture falls 1.4 s (84 steps) after the tip was asked
            // for; a longer wait shows a later moment of it.
            c.Wait(0.4);
        });
    }

    // The season ends with the player at that tier.
    private static void Season(int tier)
    {
        // Must run before the form opens. Without a player entry it throws an
        // InvalidOperationException, which GalleryRunner counts as a failed state before going on
        // to the next.
        var player = RankService.Instance.RankData.PlayerData
            ?? throw new InvalidOperationException("the ranking has no player entry");
        player.CurrRank = tier;
    }

    /// <summary>
    /// Coins (11001) come first and the other goods follow in the order given: Reward(false, 500,
    /// (11002, 1)) yields 500 of 11001, then one of 11002.
    /// </summary>
    private static RewardData Reward(bool doubled, int coins, params (int Id, int Count)[] more)
    {
        var goods = new List<GoodsData> { new(11001, coins) };
        foreach (var (id, count) in more)
        {
            goods.Add(new GoodsData(id, count));
        }

        return new RewardData(UIFormId.HomeForm, goods, string.Empty, doubled, false);
    }
}
