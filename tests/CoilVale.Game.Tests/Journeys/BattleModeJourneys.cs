/*
 * Plays whole battles through BattleJourney and checks the state each mode ends in. Each test
 * builds a journey from a seed, enters the battle, plays until the results form opens, and then
 * reads GameService before the journey is disposed.
 */
using CoilVale.Game.Battle;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Tests.Journeys;

/// <summary>A seeded bot plays each mode of the real game, headless, to its results, with no error logged.</summary>
public sealed class BattleModeJourneys
{
    [Theory]
    [InlineData(GameMode.Endless, 11)]
    [InlineData(GameMode.SpeedMode, 12)]
    [InlineData(GameMode.ActivityMode, 13)]
    public void An_open_ended_mode_ends_when_the_snake_dies_and_the_revive_is_declined(GameMode mode, int seed)
    {
        using var journey = new BattleJourney(seed);
        journey.EnterBattle(mode);
        // After 60 s the bot starts to give up, which leaves up to 140 s of the 200 for the death
        // and the results to come.
        journey.PlayToResults(maxSeconds: 200, giveUpAfter: 60);
        Assert.True(GameService.Instance.IsPlayerDead);
        Assert.True(GameService.Instance.CurrentDeadTimes >= 1);
        Assert.Empty(journey.Errors);
    }

    [Theory]
    [InlineData(GameMode.TimeLimit, 21, 240)]
    [InlineData(GameMode.TeamMode, 22, 180)]
    public void A_timed_mode_ends_when_its_clock_runs_out(GameMode mode, int seed, double seconds)
    {
        using var journey = new BattleJourney(seed);
        journey.EnterBattle(mode);
        // The extra 60 s leave room for the results to open after the clock has run out.
        journey.PlayToResults(maxSeconds: seconds + 60);
        // One second of slack is allowed, so TimeLimit must last at least 239 s; a shorter battle
        // passes only if the player is dead.
        Assert.True(journey.PlayedSeconds >= seconds - 1 || GameService.Instance.IsPlayerDead);
        Assert.Empty(journey.Errors);
    }

    [Theory]
    [InlineData(32)]
    [InlineData(36)]
    public void Survival_ends_with_the_last_snake_or_the_player_s_death(int seed)
    {
        using var journey = new BattleJourney(seed);
        journey.EnterBattle(GameMode.Survival);
        journey.PlayToResults(maxSeconds: 900);
        Assert.True(GameService.Instance.SurvivalStage >= 1);
        // The pattern is false when there is no player, so the check then rests on IsPlayerDead.
        bool won = GameService.Instance.Player is { isWinSurvival: true };
        Assert.True(won || GameService.Instance.IsPlayerDead);
        Assert.Empty(journey.Errors);
    }
}
