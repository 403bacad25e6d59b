/*
 * Plays whole battles through ScreenJourney, which opens the screens, steps the frames and sends
 * pointer and key input as a player would. A typical test starts a mode, waits for the battle,
 * kills the snake by keys and follows the revive offer into the results. Services such as
 * GameService, PropService and FakeAIManager are static and shared with the running game, so tests
 * also set their state directly to reach a case quickly. Changes on screen take frames, which is
 * why waits stand between an action and its check. The last tests call price, points and ranking
 * rules without a battle.
 */
using System.Numerics;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Input;
using CoilVale.Game.Battle;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Screens.Battle;
using CoilVale.Game.Shell;
using CoilVale.Game.Tests.Journeys;
using CoilVale.Game.UI;

namespace CoilVale.Game.Tests.Screens.Battle;

/// <summary>The battle screens' rules and mended faults, on the real game driven by pointer and keys.</summary>
public sealed class BattleScreenTests
{
    [Fact]
    public void With_the_interface_off_the_offers_and_results_still_rank_the_roster_and_the_HUD_starts_the_map_buffs()
    {
        using var game = new ScreenJourney().AsReturningPlayer();
        // With the interface off, the mini ranking and the mini map never open, so ranking the
        // roster and starting the map buffs must not depend on those two forms.
        PlayerService.Instance.SettingData!.EnableInterface = false;
        game.StartBattle(GameMode.Endless);
        game.WaitForBattle();
        Assert.Null(game.Form<MiniRankingForm>());
        Assert.Null(game.Form<MiniMapForm>());
        var buffs = new List<GameBuffData>();
        MapService.Instance.GameBuffDataList(buffs);
        Assert.NotEmpty(buffs);

        game.DieByKeys();
        var reborn = game.WaitForm<RebornForm>(5);
        var roster = FakeAIManager.Instance!.mFakeAIDataList;
        var player = roster.Single(r => r.IsPlayer);
        // The rank is one more than the number of strictly higher scores: three snakes ahead give
        // 4, and a snake with an equal score does not push the player down.
        int expected = 1 + roster.Count(r => r.Score > player.Score);
        Assert.Equal(expected, player.Rank);
        // Turning down the revive leads to the results, which must carry the rank computed at the
        // offer and the gold that belongs to it.
        game.Click(reborn.Node.Find("Contain/NormalNode/Btn_Close")!);
        var results = game.WaitForm<CountingForm>(5);
        Assert.Equal(expected, results.rank);
        Assert.Equal(GameService.Instance.GetRankingGold(expected), results.rankGold);
    }

    [Fact]
    public void The_results_hide_the_battle_HUD_behind_them_and_show_it_again_when_they_close()
    {
        using var game = new ScreenJourney().AsReturningPlayer();
        game.StartBattle(GameMode.Endless);
        game.WaitForBattle();
        // The forms are fetched while the HUD is visible and held, so that the same objects can be
        // checked behind the results.
        UGuiForm[] hud = [game.Form<BattleForm>()!, game.Form<JoystickForm>()!, game.Form<MiniMapForm>()!, game.Form<MiniRankingForm>()!];
        Assert.All(hud, form => Assert.Equal(1f, form.Node.GetComponent<CanvasGroup>()!.Alpha));
        game.DieByKeys();
        var reborn = game.WaitForm<RebornForm>(5);
        game.Click(reborn.Node.Find("Contain/NormalNode/Btn_Close")!);
        game.WaitForm<CountingForm>(5);

        // Hiding works through the canvas group's alpha and not by closing: the forms stay
        // available at alpha 0, and closing the results sets them back to 1.
        Assert.All(hud, form => Assert.True(form.Available));
        Assert.All(hud, form => Assert.Equal(0f, form.Node.GetComponent<CanvasGroup>()!.Alpha));

        GameEntryBase.UI.CloseUIForm(UIFormId.CountingForm);
        Assert.All(hud, form => Assert.Equal(1f, form.Node.GetComponent<CanvasGroup>()!.Alpha));
    }

    [Fact]
    public void A_ticket_revive_brings_back_exactly_the_score_even_where_gains_are_doubled()
    {
        using var game = new ScreenJourney().AsReturningPlayer(tickets: 2);
        game.StartBattle(GameMode.TimeLimit);
        game.WaitForBattle();
        game.Seconds(2);
        game.DieByKeys();
        var reborn = game.WaitForm<RebornForm>(5);
        // The score at death is what the ticket must give back. If it were returned as an ordinary
        // gain, a doubled mode would bring back twice as much.
        int score = reborn.mFakeAIData!.Score;
        Assert.True(reborn.TicketButton.Node.ActiveSelf);
        game.Click(reborn.TicketButton);
        game.StepUntil(() => GameService.Instance.Player is { m_Dead: false }, 5, "the snake back");
        Assert.Equal(score, (int)GameService.Instance.Player!.m_Score);
        Assert.Equal(1, PropService.Instance.GetCount(PropType.ResetTickets));
    }

    [Fact]
    public void The_revive_hint_says_what_the_revive_on_show_keeps_of_the_score()
    {
        using var game = new ScreenJourney().AsReturningPlayer(tickets: 1);
        game.StartBattle(GameMode.Endless);
        game.WaitForBattle();
        game.DieByKeys();
        var reborn = game.WaitForm<RebornForm>(5);
        // Found once and read again at the second offer, so the check relies on the form reusing
        // its node when it reopens. Both the language id and the text are compared, as a changed
        // id with a stale label would mislead the player.
        var hint = reborn.Node.Find("Contain/NormalNode/BG_Plane/Hint/Text")!;
        Assert.True(reborn.TicketButton.Node.ActiveSelf);
        Assert.Equal(BattleTexts.ReviveTicketScore, hint.GetComponent<LanguageChange>()!.mLanguageId);
        Assert.Equal(GameEntryBase.Localization!.GetString("31110"), hint.GetComponent<Label>()!.Text);

        // The last ticket spent: the next offer shows the coin button, whose revive halves the score.
        game.Click(reborn.TicketButton);
        game.StepUntil(() => GameService.Instance.Player is { m_Dead: false }, 5, "the snake back");
        game.Seconds(3);
        game.DieByKeys();
        reborn = game.WaitForm<RebornForm>(5);
        Assert.True(reborn.CoinButton.Node.ActiveSelf);
        Assert.Equal(BattleTexts.ReviveHalfScore, hint.GetComponent<LanguageChange>()!.mLanguageId);
        Assert.Equal(GameEntryBase.Localization!.GetString("20081"), hint.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void Item_buttons_spend_nothing_while_the_snakes_stand_still_or_the_prop_runs()
    {
        using var game = new ScreenJourney().AsReturningPlayer(items: 2);
        game.StartBattle(GameMode.Endless);
        game.WaitForBattle();
        var magnet = game.Form<JoystickForm>()!.ItemButtonList[0];
        Assert.Equal(PropType.Magnet, magnet.Id);
        Assert.Equal("2", magnet.Num.Text);

        // Holds the snakes still. The click must be refused before the prop is taken, so the count
        // stays at 2.
        GameService.Instance.CanMove = false;
        game.Click(magnet.Node);
        Assert.Equal(2, PropService.Instance.GetCount(PropType.Magnet));
        Assert.False(GameService.Instance.Player!.IsPropRunning(PropId.Magnet));

        GameService.Instance.CanMove = true;
        game.Click(magnet.Node);
        Assert.Equal(1, PropService.Instance.GetCount(PropType.Magnet));
        Assert.True(GameService.Instance.Player!.IsPropRunning(PropId.Magnet));
        // The magnet is already running, so another click must not use up the last one.
        game.Click(magnet.Node);
        Assert.Equal(1, PropService.Instance.GetCount(PropType.Magnet));
        // The count in PropService changes with the click, while the button's label and the HUD
        // icon are read after a short wait that lets them follow.
        game.Seconds(0.2);
        Assert.Equal("1", magnet.Num.Text);
        Assert.NotNull(game.Form<BattleForm>()!.BuffIconItems[PropId.Magnet]);
    }

    [Fact]
    public void The_stick_boost_and_keys_share_the_fingers_as_a_phone_would()
    {
        using var game = new ScreenJourney().AsReturningPlayer();
        game.StartBattle(GameMode.Endless);
        game.WaitForBattle();
        var stick = game.Form<JoystickForm>()!;
        var state = GameService.Instance;

        // A finger that only goes down does not steer; moving it inside the knob's radius does.
        game.Pointer(0, PointerPhase.Down, new Vector2(900, 500));
        Assert.True(stick.Joystick.Node.ActiveSelf);
        Assert.Equal(new Vector2(900, 500), stick.Joystick.AnchoredPosition);
        game.Pointer(0, PointerPhase.Move, new Vector2(900, 560));
        // The finger moved from 500 to 560, so the knob sits 60 above its base. The steering
        // direction depends on the angle and has length near one even inside the radius.
        Assert.Equal(new Vector2(0, 60), stick.JoystickCenter.AnchoredPosition);
        Assert.True(state.MoveDir.Y > 0.99f);

        // Beyond the radius the knob stays on the rim and the base stays put (the setting is on).
        game.Pointer(0, PointerPhase.Move, new Vector2(1200, 500));
        // The finger is now 300 to the right of the base, past offsetMax, so the knob's distance
        // is held to that radius. The 3 is the number of decimals compared.
        Assert.Equal(stick.offsetMax, stick.JoystickCenter.AnchoredPosition.Length(), 3);
        Assert.Equal(new Vector2(900, 500), stick.Joystick.AnchoredPosition);

        // A second finger boosts, a third changes nothing; lifting the steering finger keeps the boost.
        game.Pointer(1, PointerPhase.Down, new Vector2(1500, 300));
        Assert.True(state.Player!.isSpeedUpMode);
        Assert.True(stick.SpeedUpMarker.Node.ActiveSelf);
        game.Pointer(2, PointerPhase.Down, new Vector2(400, 300));
        // mInput1 holds the steering finger and mInput2 the boosting one. Finger 2 takes neither
        // slot, so lifting it later must not disturb them.
        Assert.Equal(0, stick.mInput1);
        Assert.Equal(1, stick.mInput2);
        game.Pointer(0, PointerPhase.Up, new Vector2(1200, 500));
        // Lifting finger 0 clears the direction, while the boost belongs to finger 1 and lasts
        // until that one is lifted.
        Assert.Equal(Vector3.Zero, state.MoveDir);
        Assert.True(state.Player!.isSpeedUpMode);
        game.Pointer(1, PointerPhase.Up, new Vector2(1500, 300));
        Assert.False(state.Player!.isSpeedUpMode);
        game.Pointer(2, PointerPhase.Up, new Vector2(400, 300));

        // Keys: arrows or WASD steer, Space or the right button boosts with nothing steering.
        game.Key(Key.A, true);
        Assert.True(state.MoveDir.X < -0.99f);
        game.Key(Key.A, false);
        Assert.Equal(Vector3.Zero, state.MoveDir);
        game.Key(Key.MouseRight, true);
        Assert.True(state.Player!.isSpeedUpMode);
        game.Key(Key.MouseRight, false);
        Assert.False(state.Player!.isSpeedUpMode);
    }

    [Fact]
    public void The_live_ranking_keeps_the_living_player_in_the_last_row_and_drops_a_dead_one()
    {
        using var game = new ScreenJourney().AsReturningPlayer();
        game.StartBattle(GameMode.Endless);
        game.WaitForBattle();
        var ranking = game.Form<MiniRankingForm>()!;
        var roster = FakeAIManager.Instance!.mFakeAIDataList;
        var player = roster.Single(r => r.IsPlayer);
        var others = roster.Where(r => !r.IsPlayer).OrderByDescending(r => r.Score).ToList();
        // Halfway between the thirteenth and fourteenth of the others, so thirteen snakes are
        // ahead and the player ranks 14. That is outside the ten rows, which makes the last row
        // switch to the player after the nine best others.
        player.Score = (others[12].Score + others[13].Score) / 2;
        ranking.RefreshUIList();
        Assert.Equal(14, player.Rank);
        Assert.Same(player, ranking.Shown[^1]);
        Assert.Equal("14." + player.Name, ranking.Rows[9].NameText);
        Assert.Equal(others.Take(9), ranking.Shown.Take(9));

        // Halfway between the second and third of the others, which would put a living player
        // third and well inside the list.
        player.Score = (others[1].Score + others[2].Score) / 2;
        GameService.Instance.IsPlayerDead = true;
        ranking.RefreshUIList();
        Assert.DoesNotContain(player, ranking.Shown);
        // The rows read 1 to 10 without a gap although the dead player is left out, while the
        // player's own Rank still becomes 3.
        Assert.Equal(Enumerable.Range(1, 10), ranking.Shown.Select(r => r.Rank));
        Assert.Equal(3, player.Rank);
        GameService.Instance.IsPlayerDead = false;
    }

    [Fact]
    public void Two_map_buffs_whose_identity_hashes_clash_keep_a_mark_each()
    {
        using var game = new ScreenJourney().AsReturningPlayer();
        game.StartBattle(GameMode.Endless);
        game.WaitForBattle();
        var map = game.Form<MiniMapForm>()!;
        // Two separate records with one identity hash would share a mark if the map told them
        // apart by that hash. The second would then replace the first, and removing one would take
        // away both.
        var (first, second) = RecordsWithOneIdentityHash();
        first.Position = new Vector2(1000f, 1000f);
        second.Position = new Vector2(9000f, 5000f);

        map.AddBuff(first);
        map.AddBuff(second);
        Assert.NotSame(map.Marks[first], map.Marks[second]);
        // The second mark must sit at its own record's place, far from the first, which shows that
        // the positions were not mixed up.
        Assert.Equal(map.MapPosition(new Vector3(second.Position, 0f)), map.Marks[second].Rect.AnchoredPosition);

        var kept = map.Marks[second];
        map.RemoveBuff(first);
        Assert.Same(kept, map.Marks[second]);
        Assert.True(kept.Icon.Node.ActiveSelf);
    }

    // Identity hashes have far fewer bits than there are objects: a clash turns up within some thousands.
    private static (GameBuffData, GameBuffData) RecordsWithOneIdentityHash()
    {
        var seen = new Dictionary<int, GameBuffData>();
        // The dictionary compares a new record with the earlier ones in one lookup. The limit
        // turns a run without a clash into a clear failure instead of an endless loop.
        for (int i = 0; i < 5_000_000; i++)
        {
            var record = new GameBuffData();
            int hash = System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(record);
            if (seen.TryGetValue(hash, out var other))
            {
                return (other, record);
            }

            seen[hash] = record;
        }

        throw new InvalidOperationException("No two records shared an identity hash.");
    }

    [Fact]
    public void The_race_past_the_target_ends_the_game_once_and_closes_an_open_revive_offer()
    {
        using var game = new ScreenJourney().AsReturningPlayer();
        game.StartBattle(GameMode.TeamMode);
        game.WaitForBattle();
        var race = game.Form<TeamRankingForm>()!;
        game.DieByKeys();
        game.WaitForm<RebornForm>(5);
        var rival = FakeAIManager.Instance!.mTeamList.First(r => !r.IsPlayer);
        // One point past the target is enough to end the race while the revive offer is still
        // open.
        rival.Score = race.mTargetScore + 1;
        // Switched on by hand after the death, so that the later check proves the end of the race
        // turned it off again.
        GameService.Instance.CanMove = true;
        var results = game.WaitForm<CountingForm>(3);
        Assert.Null(game.Form<RebornForm>());
        Assert.True(race.mGameOver);
        Assert.False(GameService.Instance.CanMove);
        // The rival is the first entry that is not the player and may be on either side. First
        // place for the player's team is certain only if the two share a team.
        if (race.mOwnData!.TeamType == rival.TeamType)
        {
            Assert.Equal(1, GameService.Instance.mTeamRank);
        }

        // The revive offer is gone for good: nothing respawns the player behind the results.
        game.Seconds(2);
        Assert.Null(game.Form<RebornForm>());
        Assert.True(GameService.Instance.IsPlayerDead);
        _ = results;
    }

    [Fact]
    public void The_HUD_leaves_no_tip_hint_or_icon_behind_for_the_next_battle()
    {
        using var game = new ScreenJourney().AsReturningPlayer();
        game.StartBattle(GameMode.Endless);
        var hud = game.WaitForBattle();
        GameService.Instance.Player!.EatProp(PropId.Magnet);
        hud.ShowAchievementTip(2121);
        hud.ShowBottomHint(HintType.GetCoin, BattleTexts.Coin);
        Assert.True(hud.isShowBottomHint);
        // A single step lets the tip and hint come up but is too short for the icon to finish
        // loading, which is the state the next battle has to clean up.
        game.Step();

        // The next battle starts while the tip, the hint and a still-loading icon are up.
        game.StartBattle(GameMode.Endless);
        game.WaitForBattle();
        // mInExecution marks a tip in progress. Left set from the previous battle it would hold
        // back later tips, so a new one is shown at the end to prove that it still can be.
        Assert.False(hud.mInExecution);
        Assert.False(hud.BottomHint.ActiveSelf);
        Assert.Empty(hud.BuffIconItems);
        Assert.Null(game.Form<BuffIconItem>());
        hud.ShowAchievementTip(2121);
        Assert.True(hud.mInExecution);
    }

    [Fact]
    public void The_score_unlock_offer_counts_up_and_commits_and_without_a_skin_closes_at_once()
    {
        using var game = new ScreenJourney().AsReturningPlayer();
        var data = TaskService.Instance.UnlockSkinData;
        // CurrScore is where the count-up begins and NextScore where it ends: 40 and 55 per cent
        // of the target, both short of the goal, so the ad button stays hidden.
        data.CurrScore = data.TargetScore * 40 / 100;
        data.NextScore = data.TargetScore * 55 / 100;
        GameEntryBase.UI.OpenUIForm(UIFormId.UnlockSkinForm);
        var offer = game.WaitForm<UnlockSkinForm>(5);
        Assert.False(offer.AdButton.Node.ActiveSelf);
        Assert.Equal("40%", offer.SliderText.Text);
        game.StepUntil(() => offer.SliderText.Text == "55%", 2, "the count-up");
        // Reaching 55% also commits the new score, so the next offer starts from there and not
        // from 40% again.
        Assert.Equal(data.NextScore, data.CurrScore);
        game.StepUntil(() => game.Form<UnlockSkinForm>() is null, 4, "the offer gone");

        // At the goal the line says the video grants the skin and closing gives it up.
        data.NextScore = data.TargetScore;
        GameEntryBase.UI.OpenUIForm(UIFormId.UnlockSkinForm);
        offer = game.WaitForm<UnlockSkinForm>(5);
        Assert.True(offer.AdButton.Node.ActiveSelf);
        Assert.Equal(BattleTexts.UnlockGoalReached, offer.Line.mLanguageId);
        game.Click(offer.CloseButton);
        game.StepUntil(() => game.Form<UnlockSkinForm>() is null, 1, "the offer closed");
        // Closing at the goal without the video resets the progress to 0, so the player starts
        // over.
        Assert.Equal(0, data.NextScore);

        // Skin id 0 means there is nothing to unlock, and the form must close by itself instead of
        // showing an empty offer.
        data.SkinId = 0;
        GameEntryBase.UI.OpenUIForm(UIFormId.UnlockSkinForm);
        game.Seconds(0.1);
        Assert.Null(game.Form<UnlockSkinForm>());
    }

    [Theory]
    [InlineData(GameMode.Endless, 6)]
    [InlineData(GameMode.TeamMode, 5)]
    public void The_revive_countdown_comes_up_on_its_full_time_and_counts_down_each_second(GameMode mode, int seconds)
    {
        using var game = new ScreenJourney().AsReturningPlayer();
        game.StartBattle(mode);
        game.WaitForBattle();
        game.DieByKeys();
        // Stops on the frame where the form appears, so the label's first reading is caught before
        // the countdown moves.
        game.StepUntil(() => game.Form<RebornForm>() is not null, 5, "the revive offer");
        var offer = game.Form<RebornForm>()!;

        // What the label reads on each frame the offer is up, from the frame it came up.
        var shown = new List<string> { offer.CountdownText };
        // Uses the condition as a recorder: it runs as the frames advance, keeps a text when it
        // differs from the last one, and ends the wait once the offer has closed.
        game.StepUntil(() =>
        {
            if (game.Form<RebornForm>() is null)
            {
                return true;
            }

            if (offer.CountdownText != shown[^1])
            {
                shown.Add(offer.CountdownText);
            }

            return false;
        }, seconds + 2, "the offer's time-out");
        // For 5 seconds the expected list is 5, 4, 3, 2, 1, 0. A skipped or repeated number, or a
        // start below the full time, breaks the match.
        var expected = Enumerable.Range(0, seconds + 1).Reverse().Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(expected, shown);
    }

    /// <summary>
    /// The price is 200 doubled for each death after the first, so the fourth costs 200 * 8 = 1600.
    /// At 40 deaths the product is far beyond an int and must stop at int.MaxValue instead of
    /// wrapping round.
    /// </summary>
    [Theory]
    [InlineData(1, 200)]
    [InlineData(2, 400)]
    [InlineData(4, 1600)]
    [InlineData(40, int.MaxValue)]
    public void The_revive_price_doubles_with_every_death_of_the_game(int deaths, int price) =>
        Assert.Equal(price, RebornForm.Cost(deaths));

    /// <summary>
    /// Points fall in steps as the place gets worse. The pairs 4 and 5, and 49 and 50, stand on
    /// either side of a step: 60 against 40, and 10 against 0.
    /// </summary>
    [Theory]
    [InlineData(1, 100)]
    [InlineData(4, 60)]
    [InlineData(5, 40)]
    [InlineData(49, 10)]
    [InlineData(50, 0)]
    public void Survival_places_give_season_points(int rank, int points) =>
        Assert.Equal(points, CountingRankItem.GetRankScore(rank));

    [Fact]
    public void Ranking_by_score_is_stable_and_in_place()
    {
        var a = new FakeAIData(1, "a", 10);
        var b = new FakeAIData(2, "b", 30);
        var c = new FakeAIData(3, "c", 10);
        var d = new FakeAIData(4, "d", 20);
        var list = new List<FakeAIData> { a, b, c, d };
        // Records a and c tie at 10. A stable sort leaves a ahead because it came first, so they
        // take ranks 3 and 4 and do not share one. The list passed in is itself reordered, and
        // Rank is written to its records.
        RosterRanking.RankByScore(list);
        Assert.Equal([b, d, a, c], list);
        Assert.Equal([1, 2, 3, 4], list.Select(r => r.Rank));
    }
}
