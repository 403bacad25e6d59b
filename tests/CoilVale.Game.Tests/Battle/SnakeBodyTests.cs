/*
 * Checks the body length and scale that BaseCharacterEntity derives from a score by calling its
 * static functions, then steps a BattleFixture to see a shown snake grow to that length over time.
 */
using System.Numerics;
using CoilVale.Game.Battle;

namespace CoilVale.Game.Tests.Battle;

public sealed class SnakeBodyTests
{
    [Theory]
    [InlineData(0f, 9)]
    [InlineData(13.99f, 9)]
    [InlineData(14f, 23)]
    [InlineData(99f, 49)]
    [InlineData(100f, 49)]
    [InlineData(999f, 80)]
    [InlineData(1000f, 80)]
    [InlineData(10000f, 127)]
    [InlineData(20772f, 148)]
    [InlineData(5000000f, 148)]
    public void Body_length_follows_the_score(float score, int segments) =>
        Assert.Equal(segments, BaseCharacterEntity.BodyLengthForScore(score));

    [Theory]
    [InlineData(0f, 54f)]
    [InlineData(10000f, 76.91f)]
    [InlineData(500000f, 216f)]
    [InlineData(9000000f, 216f)]
    public void Scale_grows_with_the_square_root_of_the_score(float score, float scale) =>
        Assert.Equal(scale, BaseCharacterEntity.ScaleForScore(score), 0.01f);

    [Fact]
    public void A_new_snake_grows_nine_segments_one_per_step_then_one_per_tenth_of_a_second()
    {
        using var f = new BattleFixture();
        var snake = f.ShowAI(score: 14, at: new Vector3(3000, 3000, 0));
        int afterShow = snake.m_SnakeData.SnakeBodyList.Count;
        f.Steps(9 - afterShow);
        Assert.Equal(9, snake.m_SnakeData.SnakeBodyList.Count);
        f.Steps(60);
        int grown = snake.m_SnakeData.SnakeBodyList.Count;
        Assert.InRange(grown, 9 + 9, 9 + 11);
        // Score 14 gives 23 segments, so 14 are still to come after the first nine. At ten a
        // second, two seconds could add 20, so the exact count shows that growth stops at the
        // target.
        f.Steps(60);
        Assert.Equal(23, snake.m_SnakeData.SnakeBodyList.Count);
        Assert.Empty(f.Errors);
    }
}
