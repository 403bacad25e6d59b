/*
 * Checks what a death sets in motion: the body becomes food, a coin drops, the snake's entity
 * leaves and, for the player, the revive offer is asked for. Tests grow a snake to a known length,
 * call Dead directly and step until the drops or the form request appear. Drops are read from the
 * PropsMgr singleton and told apart by birth type and buff type. The tutorial case is the
 * exception, where the dead snake stays.
 */
using System.Numerics;
using CoilVale.Game.Battle;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Tests.Battle;

/// <summary>Dying: the blink, the head coin, the body turned into food, the respawn request and the player's offer.</summary>
public sealed class DeathTests
{
    /// <summary>
    /// Collects the shown pickups that match both types. A pickup without mPropsData is skipped, so
    /// the asserts can rely on that data being there.
    /// </summary>
    private static List<PropsEntity> Drops(FoodBirthType birth, BuffType type)
    {
        var all = new List<PropsEntity>();
        foreach (var p in PropsMgr.Instance.mPropsDic.Values)
        {
            if (p.mPropsData is { } d && d.BirthType == birth && d.BuffType == type)
            {
                all.Add(p);
            }
        }

        return all;
    }

    [Fact]
    public void A_snake_of_ten_thousand_points_drops_thirty_two_foods_worth_eight_and_a_coin()
    {
        using var f = new BattleFixture();
        f.Game.IsInGame = false;
        var ai = f.ShowAI(score: 10000, at: new Vector3(5000, 5000, 0));
        // The drop count depends on the body's length, so the snake must finish growing first. The
        // count of 32 matches one food for every fourth of 127 segments: indexes 0, 4 and so on up
        // to 124.
        f.StepUntil(() => ai.m_SnakeData.SnakeBodyList.Count == 127, 2000);
        ai.Dead();
        Assert.True(ai.IsDead());
        f.Steps(60);
        var foods = Drops(FoodBirthType.FromPlayer, BuffType.Food);
        Assert.Equal(32, foods.Count);
        Assert.All(foods, p => Assert.Equal(8, p.mPropsData!.ScoreFactor));
        // A food's scale is the dead snake's scale relative to 54, the scale of factor 1, so
        // bigger snakes leave bigger food.
        Assert.All(foods, p => Assert.Equal(BaseCharacterEntity.ScaleForScore(10000) / 54f, p.mPropsData!.mScale, 0.001f));
        // The dropped coin is filed under BuffType.Skill and known by its BuffID, so a search for
        // BuffType.Coin would miss it.
        var coin = Assert.Single(Drops(FoodBirthType.FromPlayer, BuffType.Skill));
        Assert.Equal(PropId.Coin, coin.mPropsData!.BuffID);
        Assert.False(f.Entities.HasEntity(ai.Id));
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void Two_snakes_dying_in_the_same_step_drop_with_their_own_values()
    {
        using var f = new BattleFixture();
        f.Game.IsInGame = false;
        var small = f.ShowAI(score: 100, at: new Vector3(3000, 3000, 0));
        var big = f.ShowAI(score: 30000, at: new Vector3(7000, 7000, 0));
        f.StepUntil(() => big.m_SnakeData.SnakeBodyList.Count == 148 && small.m_SnakeData.SnakeBodyList.Count == 49, 3000);
        small.Dead();
        big.Dead();
        f.Steps(200);
        var foods = Drops(FoodBirthType.FromPlayer, BuffType.Food);
        // The snakes stand over 5600 units apart and keep still, so a radius of 600 around the
        // small one separates the two sets of drops. Values mixed up between the two deaths would
        // show as a wrong count or score.
        var near = foods.Where(p => Vector3.Distance(p.Node.Position, new Vector3(3000, 3000, 0)) < 600).ToList();
        var far = foods.Except(near).ToList();
        // 49 segments at every fourth one give indexes 0 to 48, which is 13 foods.
        Assert.Equal(13, near.Count);
        Assert.All(near, p => Assert.Equal(1, p.mPropsData!.ScoreFactor));
        // 93.7 wide: every third of 148 segments, 50 foods of trunc(30000 / 50 / 7 / 5) = 17, then 17 / 4 * 3.
        Assert.Equal(50, far.Count);
        Assert.All(far, p => Assert.Equal(12, p.mPropsData!.ScoreFactor));
    }

    [Fact]
    public void The_death_face_and_sound_play_for_the_player()
    {
        using var f = new BattleFixture();
        var player = f.ShowPlayer(at: new Vector3(3000, 3000, 0));
        f.WaitForLoads();
        f.Steps(5);
        Assert.NotNull(player.lastHeadExpression);
        // The face is kept in a local before the death, so the asserts look at the very item that
        // was showing when Dead ran.
        var face = player.lastHeadExpression!;
        player.Dead();
        Assert.Equal(ExpressionSceneType.Dead, player.currentExpression);
        Assert.Equal(ExpressionSceneType.Dead, face.currExpression);
        Assert.Equal("Dead", face.mSkeleton!.CurrentClipName);
    }

    [Fact]
    public void The_players_death_opens_the_revive_offer_a_second_after_the_body_is_gone()
    {
        using var f = new BattleFixture();
        var player = f.ShowPlayer(score: 50, at: new Vector3(3000, 3000, 0));
        f.Steps(10);
        player.EatProp(PropId.ScoreX5);
        player.Dead();
        // Dead ends the running score multiplier and counts the death at once, while removing the
        // entity and asking for the form come later.
        Assert.False(player.m_MultiScore);
        Assert.True(f.Game.IsPlayerDead);
        Assert.Equal(1, f.Game.CurrentDeadTimes);
        f.Steps(50);
        Assert.False(f.Entities.HasEntity(player.Id));
        Assert.Null(f.Game.Player);
        Assert.Equal(0, f.FormsAsked(UIFormId.RebornForm));
        // The body is gone within 50 steps and the form must not have been asked for by then; 70
        // more steps cover the one-second delay of 60 steps.
        f.StepUntil(() => f.FormsAsked(UIFormId.RebornForm) == 1, 70);
    }

    [Fact]
    public void During_the_tutorial_the_players_snake_only_lies_dead()
    {
        using var f = new BattleFixture();
        PlayerService.Instance.SetNoviceGuide(false);
        var player = f.ShowPlayer(at: new Vector3(3000, 3000, 0));
        f.Steps(10);
        player.Dead();
        // After an ordinary death the entity is gone within 50 steps, so 120 steps with the entity
        // and its 9 segments still there show that nothing was cleaned up. The death is counted
        // all the same.
        f.Steps(120);
        Assert.True(player.IsDead());
        Assert.True(f.Entities.HasEntity(player.Id));
        Assert.Equal(9, player.m_SnakeData.SnakeBodyList.Count);
        Assert.Equal(1, f.Game.CurrentDeadTimes);
    }
}
