/*
 * Plays whole battles in each game mode through real key and pointer input, from the loading
 * screen to the results or back home. Each test starts its own ScreenJourney as a returning
 * player, waits until the snakes may move, then ends the game by steering into a border, by
 * shortening the HUD's clock or by leaving through the back button. Coins, statistics and season
 * points are read from the game's shared services before the ending and compared afterwards, so
 * those snapshots must come before the step that credits them. Nearly all waits are bounded by
 * simulated seconds, and each test ends by requiring that no error was logged.
 */
using System.Numerics;
using CoilVale.Engine.Input;
using CoilVale.Game.Battle;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Screens.Battle;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Tests.Journeys;

public sealed class ModeJourneyTests
{
    /// <summary>
    /// The data type handed to ScreenJourney.Statistic, which adds up the counters of that type, so
    /// the checks compare sums and not one counter.
    /// </summary>
    private const int TotalScoreStatistic = 6;

    [Theory]
    [InlineData(GameMode.Endless)]
    [InlineData(GameMode.SpeedMode)]
    public void A_solo_game_runs_through_the_HUD_and_the_declined_revive_to_results_that_credit_once_and_go_home(GameMode mode)
    {
        using var game = new ScreenJourney().AsReturningPlayer(coins: 1000);
        var loading = game.StartBattle(mode);
        Assert.Equal(LoadingForm.LoadSeconds, loading.Duration);
        Assert.True(loading.Node.Find("Image_BG")!.ActiveSelf);
        var hud = game.WaitForBattle();
        Assert.NotNull(game.Form<JoystickForm>());
        Assert.NotNull(game.Form<MiniMapForm>());
        var ranking = game.Form<MiniRankingForm>()!;
        game.Seconds(2.5);
        Assert.Equal(MiniRankingForm.ShownRows, ranking.Shown.Count);
        Assert.Contains(ranking.Shown, r => r.IsPlayer);
        Assert.Contains(game.Form<MiniMapForm>()!.TraceEntity, m => m.EntityId == PlayerService.Instance.PlayerEntityID);

        // Snapshots are taken while the snake still lives. By the time the results form is found
        // open the credit has been made, so a later reading would already include it.
        int coinsBefore = ScreenJourney.Coins;
        int statBefore = ScreenJourney.Statistic(TotalScoreStatistic);
        int tasksBefore = ScreenJourney.GamesTaskProgress();
        int gamesBefore = PlayerService.Instance.UserData!.PlayGameNums;
        game.DieByKeys();
        var reborn = game.WaitForm<RebornForm>(5);
        // The first revive of a battle costs 200; it is declined here, which leads on to the
        // results.
        Assert.Equal(200, reborn.rebornCost);
        game.Click(reborn.Node.Find("Contain/NormalNode/Btn_Close")!);

        var results = game.WaitForm<CountingForm>(5);
        Assert.True(results.NormalItem.transform!.ActiveSelf);
        Assert.InRange(results.rank, 1, 100);
        Assert.Equal(results.rank.ToString(System.Globalization.CultureInfo.InvariantCulture), results.NormalItem.RankText);
        // The shown total must be the sum of its three parts, and the next check ties the same
        // total to the coins really held.
        Assert.Equal(results.coins + results.rankGold + results.killGold, results.allGold);
        Assert.Equal(coinsBefore + results.allGold, ScreenJourney.Coins);
        Assert.Equal(statBefore + results.score, ScreenJourney.Statistic(TotalScoreStatistic));
        Assert.Equal(gamesBefore + 1, PlayerService.Instance.UserData!.PlayGameNums);
        int tasksAfter = ScreenJourney.GamesTaskProgress();
        // The range allows no progress because the helper sums only tasks present in the list, and
        // gives 0 when there is no task data.
        Assert.InRange(tasksAfter - tasksBefore, 0, 1);
        Assert.Equal(5, results.UpgradeItems.Count);

        // Asking for the results again in the same battle credits nothing more.
        GameService.Instance.ShowResultForm(FakeAIManager.Instance!.PlayerData());
        // 90 more steps give a late second credit time to show before the balance is compared
        // again.
        game.Seconds(1.5);
        Assert.Equal(coinsBefore + results.allGold, ScreenJourney.Coins);
        Assert.Equal(gamesBefore + 1, PlayerService.Instance.UserData!.PlayGameNums);

        game.Click(results.Node.Find("Contain/Btn_Home")!);
        game.StepUntil(() => game.Form<CountingForm>() is null && game.Form<BattleForm>() is null, 5, "home");
        Assert.Empty(FakeAIManager.Instance!.mFakeAIDataList);
        Assert.Equal(coinsBefore + results.allGold, ScreenJourney.Coins);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The purse starts at 1000 coins with no tickets, so the revive form offers the coin button
    /// and hides the ticket button. The first revive takes 200 and the second is priced at 400.
    /// </summary>
    [Fact]
    public void A_revive_for_coins_brings_the_snake_back_with_half_its_score_and_the_next_death_costs_double()
    {
        using var game = new ScreenJourney().AsReturningPlayer(coins: 1000, tickets: 0);
        game.StartBattle(GameMode.Endless);
        game.WaitForBattle();
        game.Seconds(1);
        game.DieByKeys();
        var reborn = game.WaitForm<RebornForm>(5);
        int score = reborn.mFakeAIData!.Score;
        Assert.True(reborn.CoinButton.Node.ActiveSelf);
        Assert.False(reborn.TicketButton.Node.ActiveSelf);
        int coins = ScreenJourney.Coins;
        game.Click(reborn.CoinButton);
        game.StepUntil(() => GameService.Instance.Player is { m_Dead: false }, 5, "the snake back");
        Assert.Equal(coins - 200, ScreenJourney.Coins);
        // Both sides drop fractions: a score of 51 gives 51 / 2 = 25, and a stored 25.5 would be
        // cast to 25. The check comes as soon as the snake is alive, before it can gather more.
        Assert.Equal(score / 2, (int)GameService.Instance.Player!.m_Score);

        game.Seconds(1);
        game.DieByKeys();
        Assert.Equal(400, game.WaitForm<RebornForm>(5).rebornCost);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_time_limit_game_runs_out_into_the_time_up_offer_more_time_for_a_video_and_then_the_results()
    {
        using var game = new ScreenJourney().AsReturningPlayer();
        game.StartBattle(GameMode.TimeLimit);
        var hud = game.WaitForBattle();
        Assert.True(hud.mCountDown);
        // The clock may already have ticked when WaitForBattle returns, so a full 240 s and the
        // second below it are both accepted.
        Assert.Contains(hud.TimeLimitLabel.Text, new[] { "4M 0S", "3M 59S" });
        Assert.NotNull(game.Form<MiniRankingForm>());

        // Let the clock run down (the snake circles meanwhile: the arrow keys turn it).
        hud.TimeLimit = 3f;
        game.Key(Key.Left, true);
        var offer = game.WaitForm<TimeUpForm>(10);
        game.Key(Key.Left, false);
        Assert.False(GameService.Instance.CanMove);
        Assert.InRange(int.Parse(offer.Text_RankValue.Text, System.Globalization.CultureInfo.InvariantCulture), 1, 100);

        game.Click(offer.Node.Find("Contain/Btn_AD")!);
        game.StepUntil(() => game.Form<TimeUpForm>() is null, 10, "the video watched");
        // After the video the clock starts again from the configured limit, not from the few
        // seconds left. Half a second of play then puts it within one second below that limit.
        game.Seconds(0.5);
        Assert.True(GameService.Instance.CanMove);
        Assert.InRange(hud.TimeLimit, SDKManager.Instance.TimeLimit - 1, SDKManager.Instance.TimeLimit);

        // The clock runs out a second time and the offer returns; closing it instead of watching
        // leads to the results.
        hud.TimeLimit = 1f;
        offer = game.WaitForm<TimeUpForm>(10);
        game.Click(offer.Node.Find("Contain/Btn_Close")!);
        var results = game.WaitForm<CountingForm>(5);
        Assert.True(results.NormalItem.transform!.ActiveSelf);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_survival_death_goes_straight_to_the_results_which_book_the_season_points()
    {
        using var game = new ScreenJourney().AsReturningPlayer();
        game.StartBattle(GameMode.Survival);
        var hud = game.WaitForBattle();
        game.Seconds(1);
        Assert.Equal(FakeAIManager.Instance!.mFakeAIDataList.Count.ToString(System.Globalization.CultureInfo.InvariantCulture), hud.AliveLabel.Text);
        // Read before the death, because the results book the points into this same player data.
        int seasonBefore = RankService.Instance.RankData.PlayerData!.RankScore;
        game.DieByKeys();
        // Checked right after the death and again once the results are open, since a revive form
        // could also appear some steps late.
        Assert.Null(game.Form<RebornForm>());
        var results = game.WaitForm<CountingForm>(5);
        Assert.Null(game.Form<RebornForm>());
        Assert.True(results.RankItem.transform!.ActiveSelf);

        // The first level costs nothing, and a zero fee reads "0", not "-0".
        Assert.Equal("0", results.RankItem.FeeText);
        // Three points per kill are added to the score for the rank, so 4 kills add 12. With a fee
        // of 0 nothing is taken off, and the season score must grow by the same total.
        int total = CountingRankItem.GetRankScore(results.rank) + results.kill * 3;
        Assert.Equal("+" + total.ToString(System.Globalization.CultureInfo.InvariantCulture), results.RankItem.TotalText);
        Assert.Equal(seasonBefore + total, RankService.Instance.RankData.PlayerData!.RankScore);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_team_game_revives_for_free_and_ends_on_the_clock_with_the_team_results_then_plays_again_through_the_try_skin_offer()
    {
        using var game = new ScreenJourney().AsReturningPlayer();
        var loading = game.StartBattle(GameMode.TeamMode);
        Assert.True(loading.Node.Find("MatchIngNode")!.ActiveSelf);
        // 192 steps let the matching screen fill its rows; the player may land in any of the three
        // teams, so their rows are searched together.
        game.Seconds(3.2);
        Assert.Contains(loading.Team1Rows.Concat(loading.Team2Rows).Concat(loading.Team3Rows), r => r.Data is { IsPlayer: true });
        var hud = game.WaitForBattle();
        var race = game.Form<TeamRankingForm>()!;
        Assert.Null(game.Form<MiniRankingForm>());
        game.Seconds(1);
        Assert.InRange(GameService.Instance.mTeamRank, 1, 3);

        game.DieByKeys();
        var reborn = game.WaitForm<RebornForm>(5);
        Assert.True(reborn.TeamNode.ActiveSelf);
        // No button is pressed here: the team revive closes its form by itself, and the snake
        // follows within another 3 s.
        game.StepUntil(() => game.Form<RebornForm>() is null, 7, "the free revive");
        game.StepUntil(() => GameService.Instance.Player is { m_Dead: false }, 3, "the snake back");

        // Taken after the revive and before the clock is cut to half a second, so the difference
        // is the results' credit alone.
        int coins = ScreenJourney.Coins;
        hud.TimeLimit = 0.5f;
        var results = game.WaitForm<CountingForm>(5);
        Assert.True(results.TeamItem.transform!.ActiveSelf);
        // In team mode killGold carries the gold for the team's rank.
        Assert.Equal(GameService.Instance.GetTeamRankGold(GameService.Instance.mTeamRank), results.killGold);
        Assert.Equal(coins + results.allGold, ScreenJourney.Coins);
        Assert.Equal(CountingTeamItem.ShownPlayers, results.TeamItem.Rows.Count);
        _ = race;

        // The first play-again of a run offers a skin to try; "later" starts the next game.
        game.Click(results.Node.Find("Contain/Btn_ReStart")!);
        var tryUse = game.WaitForm<TryUseForm>(5);
        Assert.True(tryUse.m_CurrSkinId > 0);
        game.Click(tryUse.Node.Find("Contain/Button_Later")!);
        var next = game.WaitForm<LoadingForm>(5);
        game.WaitForBattle();
        // Playing again keeps the mode without a new choice, while the death count of the finished
        // game goes back to zero.
        Assert.Equal(GameMode.TeamMode, GameService.Instance.CurrentMode);
        Assert.Equal(0, GameService.Instance.CurrentDeadTimes);
        _ = next;
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_pause_dialog_does_not_pause_and_leaving_through_it_credits_nothing()
    {
        using var game = new ScreenJourney().AsReturningPlayer();
        game.StartBattle(GameMode.Endless);
        game.WaitForBattle();
        var stick = game.Form<JoystickForm>()!;
        game.Click(stick.Node.Find("Button_Back")!);
        var pause = game.WaitForm<BackHomeForm>(3);
        Assert.True(GameService.Instance.CanMove);
        game.Click(pause.Node.Find("Contain/Button_No")!);
        // Needs no wait: the two steps inside Click are enough for the dialog to close.
        Assert.Null(game.Form<BackHomeForm>());

        // Leaving must open no results form, and so neither the coins nor the number of games
        // played may change from here on.
        int coins = ScreenJourney.Coins;
        int games = PlayerService.Instance.UserData!.PlayGameNums;
        game.Click(stick.Node.Find("Button_Back")!);
        pause = game.WaitForm<BackHomeForm>(3);
        game.Click(pause.Node.Find("Contain/Button_Yes")!);
        game.StepUntil(() => game.Form<BattleForm>() is null && game.Form<BackHomeForm>() is null, 5, "home");
        Assert.Null(game.Form<CountingForm>());
        Assert.Equal(coins, ScreenJourney.Coins);
        Assert.Equal(games, PlayerService.Instance.UserData!.PlayGameNums);
        Assert.Empty(game.Errors);
    }
}
