using CoilVale.Engine.Services.Events;
using Xunit.Abstractions;
using CoilVale.Game.Battle;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;
using CoilVale.Game.Tests.Battle;

namespace CoilVale.Game.Tests.Journeys;

/// <summary>
/// Whole battles without a window: the loading screen's start, a seeded bot steering and boosting, the HUD's
/// clock for the timed modes, one revive where the revive screen would offer it, and the end of each mode.
/// </summary>
public sealed class BattleJourneyTests(ITestOutputHelper output)
{
    private const int StepsPerSecond = 60;

    [Theory]
    [InlineData(GameMode.Endless, 150)]
    [InlineData(GameMode.SpeedMode, 150)]
    [InlineData(GameMode.ActivityMode, 150)]
    [InlineData(GameMode.TimeLimit, 240)]
    [InlineData(GameMode.TeamMode, 180)]
    [InlineData(GameMode.Survival, 400)]
    public void A_seeded_bot_plays_the_mode_to_its_end_without_an_error(GameMode mode, int seconds)
    {
        using var rig = new BattleRig(seed: 11 + (int)mode);
        var bot = new BattleBot(new Random(5 + (int)mode));
        var line = Start(rig, mode);
        bool timed = mode is GameMode.TimeLimit or GameMode.TeamMode;
        bool revived = false;
        int revives = 0;
        int aiDeaths = 0;
        var counted = new HashSet<AIEntity>();
        for (int step = 0; step < seconds * StepsPerSecond; step++)
        {
            bot.Drive(rig.State);
            rig.Step();
            foreach (var ai in rig.Shown<AIEntity>())
            {
                if (ai.IsDead() && counted.Add(ai))
                {
                    aiDeaths++;
                }
                else if (!ai.IsDead())
                {
                    counted.Remove(ai);
                }
            }

            if (Asked(rig, UIFormId.CountingForm) > 0)
            {
                break;
            }

            if (Asked(rig, UIFormId.RebornForm) > revives)
            {
                revives++;
                if (!timed && revived)
                {
                    break;
                }

                // What the revive screen does on a paid revive: half the score back, the snake again.
                revived = true;
                rig.Roster.PlayerScore = (int)(line.Score * 0.5f);
                rig.Roster.RebornPlayer();
            }
        }

        if (Asked(rig, UIFormId.CountingForm) == 0 && (timed || mode != GameMode.Survival))
        {
            // The HUD's clock ran out (or the player leaves an endless game): the results open with the line.
            rig.State.ShowResultForm(mode == GameMode.TeamMode ? rig.Roster.TeamPlayerData() : rig.Roster.PlayerData());
        }

        output.WriteLine($"{mode}: {rig.Clock.MonotonicSeconds:F0} s, score {line.Score}, kills {line.Kill}, gold {line.Gold}, "
            + $"deaths {rig.State.CurrentDeadTimes}, AI deaths {aiDeaths}, rank {line.Rank}");
        Assert.Empty(rig.Errors);
        Assert.True(Asked(rig, UIFormId.CountingForm) > 0, "the battle did not end");
        Assert.True(line.Score > 0 || line.Gold > 0 || line.Kill > 0, "the bot gained nothing");
        Assert.True(aiDeaths > 0, "no opponent ever died");
    }

    private static int Asked(BattleRig rig, UIFormId id) => FormRequests.Count(rig.LogLines, id);

    /// <summary>What the loading screen does: the roster and its snakes, then the start and the opening shield.</summary>
    private static FakeAIData Start(BattleRig rig, GameMode mode)
    {
        rig.StartMode(mode);
        rig.Host.Events.FireNow(rig, GameStateChangeEventArgs.Create(GameState.ReStart));
        if (mode == GameMode.TeamMode)
        {
            rig.Roster.InitDict(null);
        }
        else
        {
            rig.Roster.Init(null);
        }

        rig.Settle();
        rig.Step(30);
        rig.State.CanMove = true;
        rig.Host.Events.FireNow(rig, GameStateChangeEventArgs.Create(GameState.LoadFinish));
        ZFNotification.Push(rig, BattleNotification.Channel, BattleNotification.EatInvincibleProp, PropId.Invincible);
        rig.Step();
        var line = mode == GameMode.TeamMode ? rig.Roster.mTeamList.First(l => l.IsPlayer) : rig.Roster.PlayerData();
        Assert.NotNull(rig.State.Player);
        Assert.Equal(PlayerService.Instance.PlayerEntityID, rig.State.Player!.Id);
        return line;
    }
}
