/*
 * Checks computer-controlled snakes by stepping a whole battle and reading their state afterwards.
 * Quiet builds the fixture and centres the camera on 7000, 7000; a test then shows snakes, clears
 * the food, places its own pickups and runs a number of steps. The camera is part of each setup,
 * because a snake too far from the view freezes and later dies. Each test disposes its own
 * fixture.
 */
using System.Numerics;
using CoilVale.Game.Battle;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Tests.Battle;

/// <summary>The computer's snakes: what they chase, when they give up off view, and their score rules.</summary>
public sealed class AISnakeTests
{
    private const int Veteran = 7;
    private const int Wanderer = 1;

    private static BattleFixture Quiet(GameMode mode = GameMode.Endless)
    {
        var f = new BattleFixture(mode);
        f.Camera.Node.LocalPosition = new Vector3(7000, 7000, -10);
        return f;
    }

    [Fact]
    public void A_live_ranking_row_takes_the_snakes_entity_id_name_and_whole_score()
    {
        using var f = Quiet();
        var ai = f.ShowAI(score: 1234, at: new Vector3(7000, 7000, 0));
        ai.PlayerName = "Pip";
        ai.m_Score = 1234.9f;
        var row = new MiniRankingData(ai);
        // The score of 1234.9 becomes 1234, so the fraction is cut off and not rounded.
        Assert.Equal((ai.Id, "Pip", 1234), (row.entityId, row.name, row.score));
        Assert.NotEqual(0, row.entityId);
    }

    [Fact]
    public void A_skill_pickup_in_reach_is_preferred_to_richer_food()
    {
        using var f = Quiet();
        var ai = f.ShowAI(aiType: Wanderer, at: new Vector3(7000, 7000, 0));
        f.ClearFood();
        var head = ai.m_SnakeData.SnakeHead.Position;
        // Both pickups are 300 units from the head on opposite sides, so distance cannot decide.
        // The food has a factor of 9, which leaves the kind of pickup as the reason to turn right.
        f.ShowPickup(101, BuffType.Food, head + new Vector3(-300, 0, 0), factor: 9);
        var skill = f.ShowPickup(PropId.Magnet, BuffType.Skill, head + new Vector3(300, 0, 0));
        f.Steps(30);
        Assert.Same(skill, ai.m_RuntimeFoodTarget);
        Assert.True(ai.moveDirection.X > 0f);
    }

    [Fact]
    public void A_racer_boosts_for_the_nearest_food_of_a_dead_snake_even_when_map_food_is_richer()
    {
        using var f = Quiet();
        var ai = f.ShowAI(aiType: Veteran, at: new Vector3(7000, 7000, 0));
        f.ClearFood();
        var head = ai.m_SnakeData.SnakeHead.Position;
        // The map food is both nearer, at 250 against 300, and richer, at 50 against 1, so only
        // its origin can make the snake pass it by. The second dropped piece, at 450, shows that
        // the nearest of that kind is taken.
        f.ShowPickup(101, BuffType.Food, head + new Vector3(0, 250, 0), factor: 50);
        var dropped = f.ShowPickup(101, BuffType.Food, head + new Vector3(0, -300, 0), factor: 1, birth: FoodBirthType.FromPlayer);
        f.ShowPickup(101, BuffType.Food, head + new Vector3(0, -450, 0), factor: 1, birth: FoodBirthType.FromPlayer);
        f.Steps(6);
        Assert.Same(dropped, ai.m_RuntimeFoodTarget);
        Assert.True(ai.isSpeedUpMode);
    }

    [Fact]
    public void An_ai_far_from_the_view_freezes_and_dies_after_ten_seconds_away()
    {
        using var f = Quiet();
        var ai = f.ShowAI(at: new Vector3(1000, 1000, 0));
        f.Camera.Node.LocalPosition = new Vector3(13000, 13000, -10);
        f.Steps(150);
        Assert.True(ai.isOutside);
        var frozen = ai.m_SnakeData.SnakeHead.Position;
        // The snake has to be marked outside before its position is noted; exact equality after 60
        // more steps then means that it stopped and did not merely slow down.
        f.Steps(60);
        Assert.Equal(frozen, ai.m_SnakeData.SnakeHead.Position);
        f.StepUntil(ai.IsDead, 60 * 12);
        // The lower bound matters as much as the upper one: it rules out a snake that dies as soon
        // as it leaves the view.
        Assert.InRange(f.Clock.MonotonicSeconds, 10.5, 14);
    }

    [Fact]
    public void One_part_near_the_view_keeps_an_ai_alive_and_moving()
    {
        using var f = Quiet();
        var ai = f.ShowAI(at: new Vector3(7000, 7000, 0));
        f.Camera.Node.LocalPosition = new Vector3(7000, 7000 + 4700, -10);
        // Fifteen seconds of steps run well past the ten-second limit, so a snake counted as away
        // would be dead by now.
        f.Steps(60 * 15);
        Assert.False(ai.IsDead());
    }

    [Fact]
    public void Only_one_ai_on_the_map_keeps_a_score_above_one_hundred_thousand()
    {
        using var f = Quiet();
        var first = f.ShowAI(score: 150000, at: new Vector3(3000, 3000, 0));
        // The order of creation matters: the first snake takes the single place for a high score,
        // so the second is cut to 100000.
        var second = f.ShowAI(score: 150000, at: new Vector3(9000, 9000, 0));
        Assert.Equal(150000f, first.m_Score);
        Assert.Equal(100000f, second.m_Score);
        Assert.True(FakeAIManager.Instance!.HasBigSnake);
    }

    [Fact]
    public void In_team_mode_an_ai_gains_four_times_the_food()
    {
        using var f = Quiet(GameMode.TeamMode);
        var ai = f.ShowAI(at: new Vector3(7000, 7000, 0), team: 2);
        // Food left on the map could be eaten as well and upset the exact total.
        f.ClearFood();
        ai.EatFood(107, 5);
        Assert.Equal(40f, ai.m_Score);
    }

    [Fact]
    public void An_ai_heading_for_a_border_turns_away_from_it()
    {
        using var f = new BattleFixture();
        f.Roster.GenerateMapBoundary();
        // The borders have to be loaded and stepped a few times before their position can be read
        // below.
        f.WaitForLoads();
        f.Steps(3);
        Assert.True(f.Game.HasBorder());
        float right = f.Game.Border[2]!.Node.Position.X;
        var ai = f.ShowAI(aiType: Veteran, at: new Vector3(right - 600, 7000, 0));
        // The camera goes with the snake, so it cannot pass the test by freezing outside the view.
        // It starts 600 units from the border and is turned straight towards it.
        f.Camera.Node.LocalPosition = new Vector3(right - 600, 7000, -10);
        ai.RotateToDirection(new Vector2(1, 0), true);
        f.ClearFood();
        f.Steps(60 * 6);
        Assert.False(ai.IsDead());
        Assert.True(ai.m_SnakeData.SnakeHead.Position.X < right - 50);
    }
}
