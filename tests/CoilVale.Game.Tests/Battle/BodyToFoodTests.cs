/*
 * Checks how a dead snake's body turns into food, first through the calculation in DropOf and then
 * through SnakeTurnToFood, which spreads the drops over frames. xUnit builds a new instance for
 * each test case, so each gets its own BattleRig and process state. No mode is started, so
 * stepping the rig runs the host alone.
 */
using System.Numerics;
using CoilVale.Game.Battle;

namespace CoilVale.Game.Tests.Battle;

public sealed class BodyToFoodTests : IDisposable
{
    private readonly BattleRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The expected scales fit snakeScale / 54 capped at 2, and the factors fit score / (foodCount
    /// * pieces) / 35, rounded down but at least 1: 10000 / 32 / 35 = 8.9 gives 8.
    /// </summary>
    [Theory]
    [InlineData(76.9f, 10000f, 1, 32, 1.424f, 8, 20f)]
    [InlineData(216f, 500000f, 4, 148, 2f, 24, 85f)]
    [InlineData(81f, 2000f, 2, 30, 1.5f, 1, 40f)]
    [InlineData(54f, 3f, 1, 3, 1f, 1, 20f)]
    public void Each_death_drops_food_of_its_own_size_and_value(float snakeScale, float score, int foodCount, int pieces,
        float scale, int factor, float radius)
    {
        var drop = FakeAIManager.DropOf(snakeScale, score, foodCount, pieces);
        Assert.Equal(scale, drop.Scale, 2);
        Assert.Equal(factor, drop.Factor);
        Assert.Equal(radius, drop.Radius);
    }

    [Fact]
    public void The_body_turns_into_food_one_piece_a_frame_from_the_head_end()
    {
        // Five and two positions give seven pieces, and the empty body gives none. The second
        // body's foodCount of 4 only lowers the value: 500000 / (4 * 2) / 35 gives 1785.
        var tailToHead = Enumerable.Range(0, 5).Select(i => new Vector3(3000f + i * 100f, 3000f, 0f)).ToList();
        var other = new List<Vector3> { new(8000f, 8000f, 0f), new(8100f, 8000f, 0f) };
        _rig.Roster.SnakeTurnToFood(76.9f, 10000f, 1, tailToHead);
        _rig.Roster.SnakeTurnToFood(216f, 500000f, 4, other);
        _rig.Roster.SnakeTurnToFood(54f, 100f, 1, []);
        _rig.Step(10);
        // The highest id is taken as the earliest piece.
        var food = _rig.Shown<PropsEntity>().OrderByDescending(p => p.Id).ToList();
        Assert.Equal(7, food.Count);
        var first = food.Where(p => p.Node.Position.Y < 5000f).ToList();
        Assert.Equal(5, first.Count);
        // The first piece came from the head end (the last sampled position).
        Assert.True(Vector2.Distance(new Vector2(first[0].Node.Position.X, first[0].Node.Position.Y), new Vector2(3400f, 3000f)) <= 20.01f);
        Assert.All(first, p => Assert.Equal((FoodBirthType.FromPlayer, BuffType.Food, 57), (p.mPropsData!.BirthType, p.mPropsData.BuffType, p.mPropsData.ScoreFactor)));
        Assert.All(food.Except(first), p => Assert.Equal((2f, 1785), (p.mPropsData!.mScale, p.mPropsData.ScoreFactor)));
    }

    [Fact]
    public void Pending_drops_stop_with_the_roster_manager_s_routines()
    {
        var positions = Enumerable.Range(0, 40).Select(i => new Vector3(3000f + i * 30f, 3000f, 0f)).ToList();
        _rig.Roster.SnakeTurnToFood(54f, 1000f, 1, positions);
        _rig.Step(4);
        _rig.Roster.StopTrunToFoodIEnumerator();
        _rig.Step(10);
        // Four steps at one piece a frame give about four; had the routine gone on, the ten
        // further steps would have taken the count well past six.
        Assert.InRange(_rig.Shown<PropsEntity>().Count, 4, 6);
    }
}
