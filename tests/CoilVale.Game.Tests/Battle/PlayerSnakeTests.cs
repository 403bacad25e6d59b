/*
 * Drives the player's snake through BattleFixture, each test building and disposing its own. One
 * step is 1/60 of a second, so time limits are tested by step counts on either side of the
 * boundary. Tests that measure score clear the food first, as eating would change the result.
 * Score, kills and streak are read from the player entity, while what must outlive a death is read
 * from its roster line.
 */
using System.Numerics;
using CoilVale.Game.Battle;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Tests.Battle;

/// <summary>The player's snake: steering, boosting, gains, kills and what its deaths leave.</summary>
public sealed class PlayerSnakeTests
{
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(500, 499f)]
    [InlineData(5000, 4995f)]
    [InlineData(20000000, 19990000f)]
    public void A_second_of_boost_costs_a_thousandth_of_the_score_at_least_one_at_most_ten_thousand(int score, float after)
    {
        using var f = new BattleFixture();
        var player = f.ShowPlayer(score: score, at: new Vector3(7000, 7000, 0));
        f.ClearFood();
        player.isSpeedUpMode = true;
        // 58 steps stay just under the second and 62 just over, so exactly one charge falls
        // between the two checks.
        f.Steps(58);
        Assert.Equal((float)score, player.m_Score);
        f.Steps(4);
        // The cost is score / 1000 held between 1 and 10000: 500 gives 0.5, raised to 1; 5000
        // gives 5; 20000000 gives 20000, cut to 10000. A score of 0 stays at 0 and does not go
        // negative.
        Assert.Equal(after, player.m_Score);
    }

    [Fact]
    public void Boost_time_under_a_second_is_kept_for_the_next_press()
    {
        using var f = new BattleFixture();
        var player = f.ShowPlayer(score: 500, at: new Vector3(7000, 7000, 0));
        f.ClearFood();
        player.isSpeedUpMode = true;
        f.Steps(54);
        player.isSpeedUpMode = false;
        f.Steps(30);
        Assert.Equal(500f, player.m_Score);
        player.isSpeedUpMode = true;
        // 54 + 4 is 58 boosted steps, still short of a second; the next 4 make 62 and trigger the
        // charge. Had the release reset the timer, these 8 steps would cost nothing.
        f.Steps(4);
        Assert.Equal(500f, player.m_Score);
        f.Steps(4);
        Assert.Equal(499f, player.m_Score);
    }

    [Theory]
    [InlineData(true, 80f)]
    [InlineData(false, 30f)]
    public void In_time_limit_x5_and_the_gain_grade_add_up(bool x5, float gained)
    {
        using var f = new BattleFixture(GameMode.TimeLimit);
        var player = f.ShowPlayer(at: new Vector3(7000, 7000, 0));
        f.ClearFood();
        OtherDataService.Instance.ScoreGainData!.Grade = 2;
        player.m_MultiScore = x5;
        player.EatFood(107, 5);
        // The flag adds 50 to the graded gain of 30, giving 80. Multiplying the two bonuses would
        // give 150.
        Assert.Equal(gained, player.m_Score);
    }

    [Fact]
    public void In_time_limit_a_start_score_is_doubled_and_does_not_count_as_a_gain()
    {
        using var f = new BattleFixture(GameMode.TimeLimit);
        var player = f.ShowPlayer(score: 1000, at: new Vector3(7000, 7000, 0));
        Assert.Equal(2000f, player.m_Score);
        // The doubled start score goes into the total only; m_CurrentScore and the score hint
        // track gains within the battle.
        Assert.Equal(0f, player.m_CurrentScore);
        Assert.Equal(0, player.m_RuntimeUIScoreHint);
    }

    [Fact]
    public void In_time_limit_a_revived_snake_starts_with_exactly_its_score()
    {
        using var f = new BattleFixture(GameMode.TimeLimit);
        // The reborn flag skips the doubling, since a snake would otherwise double its score with
        // each revive.
        var player = f.ShowPlayer(score: 1000, at: new Vector3(7000, 7000, 0), reborn: true);
        Assert.Equal(1000f, player.m_Score);
        Assert.Equal(0f, player.m_CurrentScore);
    }

    [Fact]
    public void A_snake_facing_up_turns_to_face_down_in_about_two_thirds_of_a_second()
    {
        using var f = new BattleFixture();
        var player = f.ShowPlayer(at: new Vector3(7000, 7000, 0));
        // The small x keeps the target off the exact opposite of up, where neither way round is
        // shorter and the turn would have no clear side.
        f.Game.MoveDir = new Vector3(0.001f, -1f, 0f);
        int steps = 0;
        // Up.Y reaches -0.99 about 8 degrees before straight down, so roughly 172 degrees at 4.4 a
        // step need 40 steps. The cap of 120 ends the loop if the snake never turns.
        while (player.m_SnakeData.SnakeHead.Up.Y > -0.99f && steps < 120)
        {
            f.Step();
            steps++;
        }

        // 4.4 degrees per 1/60 s is 264 degrees a second: 180 degrees take 41 steps.
        Assert.InRange(steps, 40, 43);
    }

    [Fact]
    public void A_centred_stick_keeps_turning_toward_the_last_direction()
    {
        using var f = new BattleFixture();
        var player = f.ShowPlayer(at: new Vector3(7000, 7000, 0));
        f.Game.MoveDir = new Vector3(1f, 0f, 0f);
        // Three steps turn only about 13 of the 90 degrees, so the rest must happen after the
        // stick is centred.
        f.Steps(3);
        f.Game.MoveDir = Vector3.Zero;
        f.Steps(40);
        var up = player.m_SnakeData.SnakeHead.Up;
        Assert.Equal(1f, up.X, 0.01f);
    }

    [Fact]
    public void Segments_keep_their_spacing_when_boosting()
    {
        using var f = new BattleFixture();
        var player = f.ShowPlayer(at: new Vector3(7000, 7000, 0));
        // Two seconds of straight travel let the segments settle before the gap is measured.
        f.Steps(120);
        float Gap() => Vector3.Distance(player.m_SnakeData.SnakeBodyList[3].Node.Position,
            player.m_SnakeData.SnakeBodyList[4].Node.Position);
        float normal = Gap();
        player.isSpeedUpMode = true;
        // 45 steps stay under the second after which boosting costs score.
        f.Steps(45);
        Assert.Equal(normal, Gap(), normal * 0.05f);
        Assert.Equal(0.4f * 54f, normal, 2f);
    }

    [Fact]
    public void Three_quick_kills_raise_the_streak_tip_once_and_a_fourth_starts_again()
    {
        using var f = new BattleFixture();
        var player = f.ShowPlayer(at: new Vector3(7000, 7000, 0));
        player.AddKillCount();
        f.Steps(120);
        player.AddKillCount();
        f.Steps(120);
        player.AddKillCount();
        // The third kill completes the streak and sets the counter back to 0, so the fourth counts
        // as 1.
        Assert.Equal(0, player.mMontinuityKill);
        player.AddKillCount();
        Assert.Equal(1, player.mMontinuityKill);
        // Five seconds without a kill end the streak and its countdown, but the kill total on the
        // line remains.
        f.Steps(60 * 5 + 2);
        Assert.Equal(0, player.mMontinuityKill);
        Assert.False(player.mKillCountDown);
        Assert.Equal(4, player.FakeData!.Kill);
    }

    [Fact]
    public void Kills_of_an_earlier_life_stay_on_the_line_after_a_revive()
    {
        using var f = new BattleFixture();
        var player = f.ShowPlayer(at: new Vector3(7000, 7000, 0));
        player.AddKillCount();
        player.AddKillCount();
        var line = player.FakeData!;
        f.Entities.HideEntity(player);
        f.Step();
        // The new snake reuses the entity id, so the old one is hidden and a step run beforehand.
        // It also gets the same line, which is how the total reaches 3 while the new entity counts
        // only its own kill.
        var again = new SnakeEntityDataNew(player.Id, 3001, line);
        f.Entities.ShowPlayerEntity(again);
        f.Steps(2);
        var revived = (PlayerEntity)f.Entities.GetEntity(player.Id)!.Logic;
        revived.AddKillCount();
        Assert.Equal(1, revived.KillCount);
        Assert.Equal(3, line.Kill);
    }

    [Fact]
    public void A_border_moving_over_the_halted_survival_winner_changes_nothing()
    {
        using var f = new BattleFixture(GameMode.Survival);
        var player = f.ShowPlayer(at: new Vector3(7000, 7000, 0));
        // With the opponents' lines gone, the player is the last one left and wins within the next
        // steps; a later Dead call must then neither kill it nor count a death.
        f.Roster.mFakeAIDataList.RemoveAll(l => !l.IsPlayer);
        f.Steps(2);
        Assert.True(player.isWinSurvival);
        player.Dead();
        Assert.False(player.IsDead());
        Assert.Equal(0, f.Game.CurrentDeadTimes);
    }
}
