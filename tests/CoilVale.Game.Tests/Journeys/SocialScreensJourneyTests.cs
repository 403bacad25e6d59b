/*
 * Plays through the score bonus, rules, ranking and challenge screens as a player would, and
 * checks prices, rows and rewards. Most tests open a screen from its button on the home screen,
 * wait for the form and step a few frames before reading it; the rules sheet is opened directly
 * with its opener's id. State that a test needs, such as a coin balance or a finished challenge,
 * is set through the services in the HomeGame callback, before the first click.
 */
using CoilVale.Engine.Input;
using CoilVale.Engine.Services.Forms;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Screens.Home;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Tests.Journeys;

public sealed class SocialScreensJourneyTests
{
    [Fact]
    public void Buying_a_grade_with_coins_charges_the_shown_price_animates_the_bar_and_shows_the_next_price_on_reopening()
    {
        // Adds the difference to the current count, so the balance is 500 whatever the game starts
        // with. Buying at 300 then leaves 200, which is too little for the second purchase.
        using var game = new HomeGame(g => PropService.Instance.AddProp(11001, 500 - PropService.Instance.GetCount(11001)));
        game.Click(game.Home!, "Contain/MideleNode/ScoreGainBtn");
        var form = game.WaitForm<ScoreGainForm>(UIFormId.ScoreGainForm);
        game.Step(5);
        Assert.Equal(300, form.Price);
        Assert.Equal(0f, form.Fill);
        game.Click(form, "Contain/Content/BtnGold");
        Assert.True(form.IsAnimating);
        // While the bar fills every button waits, the close button too.
        game.Click(form, "Contain/Btn_Close");
        Assert.True(game.IsOpen(UIFormId.ScoreGainForm));
        game.Step(12);
        Assert.False(form.IsAnimating);
        // Compared to three decimals, since the bar reaches its value through float steps.
        Assert.Equal(0.25f, form.Fill, 3);
        Assert.Equal(200, game.Coins);
        Assert.Equal(1, OtherDataService.Instance.ScoreGainData!.Grade);
        // The open sheet still shows the price just paid; the next price, 400, is expected once
        // the sheet has been closed and opened again.
        Assert.Equal("x300", form.Node.Find("Contain/Content/BtnGold/BtnLayout/Text_Number")!.GetComponent<Engine.Canvas.Label>()!.Text);

        // With 200 coins left the same button must open the shop instead and leave the balance as
        // it is.
        game.Click(form, "Contain/Content/BtnGold");
        game.Step(3);
        Assert.Contains(game.Opened, o => o.Id == UIFormId.ShopForm);
        Assert.Equal(200, game.Coins);
        // The shop stands over the sheet; the player closes it first.
        var shop = game.WaitForm<CoilVale.Game.Screens.Collection.ShopForm>(UIFormId.ShopForm);
        game.Step(3);
        game.Click(shop, "Contain/CloseBtn");
        game.StepUntil(() => !game.IsOpen(UIFormId.ShopForm));
        game.Click(form, "Contain/Btn_Close");
        game.StepUntil(() => !game.IsOpen(UIFormId.ScoreGainForm));
        game.Click(game.Home!, "Contain/MideleNode/ScoreGainBtn");
        form = game.WaitForm<ScoreGainForm>(UIFormId.ScoreGainForm);
        game.Step(3);
        Assert.Equal(400, form.Price);
    }

    [Fact]
    public void The_home_bonus_label_counts_down_while_a_bonus_runs()
    {
        using var game = new HomeGame(g => OtherDataService.Instance.AddBuffGrade());
        // Runs just over one second so that the label can tick. The pattern accepts three or four
        // hours left: 03:59:58 and 04:00:00 match, 02:59:59 does not.
        game.Seconds(1.1);
        string text = game.Home!.Node.Find("Contain/MideleNode/ScoreGainBtn/Text_Name")!.GetComponent<Engine.Canvas.Label>()!.Text;
        Assert.Matches("^0[34]:[0-9]{2}:[0-9]{2}$", text);
    }

    [Fact]
    public void The_rules_sheet_shows_the_title_and_one_row_per_rule()
    {
        using var game = new HomeGame();
        game.Host.UI.OpenUIForm(UIFormId.InformationForm, UIFormId.RankForm);
        var form = game.WaitForm<InformationForm>(UIFormId.InformationForm);
        game.Step(3);
        // The text holds the title and then the rules, separated by #, and a rule's name ends at
        // its first |. For example, T#a|x#b|y gives the title T, two rows and the first name a.
        var parts = GameEntryBase.Localization.GetString("4048").Split('#');
        Assert.Equal(parts[0], form.Title);
        Assert.Equal(parts.Length - 1, form.Rows.Count(r => r.transform!.ActiveSelf));
        Assert.Equal(parts[1].Split('|')[0], form.Rows[0].Name);
        game.Click(form, "Contain/ImageBg/OnButtonClose");
        game.StepUntil(() => !game.IsOpen(UIFormId.InformationForm));
    }

    /// <summary>
    /// Passes the opener as a boxed int, which a type test for the enum would not match, so the
    /// sheet has to accept both forms. Each opener must lead to its own rules text.
    /// </summary>
    [Theory]
    [InlineData((int)UIFormId.SlotsForm, "4029")]
    [InlineData((int)UIFormId.TurnTableForm, "4028")]
    public void The_rules_sheet_takes_the_opener_id_as_a_plain_number_too(int opener, string rules)
    {
        using var game = new HomeGame();
        game.Host.UI.OpenUIForm(UIFormId.InformationForm, opener);
        var form = game.WaitForm<InformationForm>(UIFormId.InformationForm);
        game.Step(3);
        var parts = GameEntryBase.Localization.GetString(rules).Split('#');
        Assert.Equal(parts[0], form.Title);
        Assert.Equal(parts.Length - 1, form.Rows.Count(r => r.transform!.ActiveSelf));
    }

    [Fact]
    public void The_ranking_lists_the_tier_with_the_player_highlighted_and_switching_tabs_shows_the_top_ten()
    {
        using var game = new HomeGame();
        game.Click(game.Home!, "Contain/RightBtnNode/Grid/RankingBtn");
        var form = game.WaitForm<RankForm>(UIFormId.RankForm);
        game.Step(3);
        var lists = form.Lists;
        Assert.Equal(1, lists.Index);
        int rows = lists.SameRows_.Count(r => r.transform!.ActiveSelf);
        // The expected rows depend on the player's rank. Rank 7 gives 20 active rows and the place
        // text 7; rank 25 gives 19 rows and the text 20. Below rank 4 both sides of the next check
        // are empty, so the place text is not compared.
        Assert.Equal(lists.PlayerRank < 20 ? 20 : 19, rows);
        Assert.Equal(lists.PlayerRank >= 20 ? "20" : lists.PlayerRank < 4 ? string.Empty : lists.PlayerRank.ToString(System.Globalization.CultureInfo.InvariantCulture),
            lists.PlayerRank < 4 ? string.Empty : lists.mPlayerItem.PlaceText);
        Assert.Equal(0, RedDotDao.Instance.GetRedDotNum((int)RedDotType.Rank));
        game.Click(form, "Contain/RankNode/Button_Total");
        Assert.Equal(2, lists.Index);
        Assert.InRange(lists.TotalRows_.Count(r => r.transform!.ActiveSelf), 1, 10);
        Assert.Contains(game.Events, e => e.Name == "rank_show");
    }

    [Fact]
    public void The_challenge_keys_act_only_in_a_debug_build()
    {
        using var game = new HomeGame();
        game.Click(game.Home!, "Contain/RightBtnNode/Grid/ChallengeBtn");
        game.WaitForm<ChallengeForm>(UIFormId.ChallengeForm);
        int ads = Statistic(4);
        int kills = Statistic(1);
        Press(game, Key.D);
        Press(game, Key.A);
        Assert.Equal((ads, kills), (Statistic(4), Statistic(1)));

        // The flag is changed while the form is already open, so the keys must consult it when
        // pressed and not just when the form opens.
        GameEntry.ZFConfig!.CustomDic[ZFConfigComponent.IsDebugKey] = new ZFGroup { m_Type = ZFGroup.DataType.Bool, mBoolValue = true };
        Press(game, Key.D);
        Press(game, Key.A);
        Assert.Equal((ads + 1, kills + 1), (Statistic(4), Statistic(1)));
    }

    [Fact]
    public void A_completed_challenge_is_claimed_once_through_the_reward_popup()
    {
        using var game = new HomeGame(g => ZFPlayerDataManager.Instance.AddValue(1, 500));
        game.Click(game.Home!, "Contain/RightBtnNode/Grid/ChallengeBtn");
        var form = game.WaitForm<ChallengeForm>(UIFormId.ChallengeForm);
        game.Step(5);
        // The 500 added to statistic 1 in the callback completes this first challenge, whose row
        // is the content node named 0.
        var first = ChallengeManager.Instance.ChallengeItemDatas[0];
        Assert.True(first.IsComplete);
        var row = form.List.ScrollRect!.Content!.Node.Find("0")!;
        Assert.Equal(ChallengeItem.ButtonReady, row.GetComponent<ChallengeItem>()!.ButtonPicture);
        int coins = game.Coins;
        game.Click(form, "ContentNode/ChallengeList/Viewport/Content/0/Btn");
        var popup = game.WaitForm<RewardForm>(UIFormId.RewardForm);
        game.Step(30);
        game.Click(popup, "Contain/OtherNode/OnButtonDefine");
        game.Step(3);
        Assert.True(game.Coins > coins);
        Assert.Single(game.Events, e => e.Name == "challenge_claim");
    }

    /// <summary>
    /// A statistic without an entry counts as 0, so before and after values can be compared even if
    /// nothing was recorded yet.
    /// </summary>
    private static int Statistic(int type) => ZFPlayerDataManager.Instance.GetDataById(type)?.Value ?? 0;

    /// <summary>
    /// Press and release go into separate steps, so the game sees the key held for a step and sees
    /// it released before the next press.
    /// </summary>
    private static void Press(HomeGame game, Key key)
    {
        game.Host.Input.EnqueueKey(key, true);
        game.Step();
        game.Host.Input.EnqueueKey(key, false);
        game.Step();
    }
}
