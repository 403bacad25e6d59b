/*
 * Checks that a pickup at a snake's mouth is taken once and has the right effect on score, gold,
 * speed, turning or shield. Most tests begin with StillPlayer, drop a pickup at the mouth and run
 * two steps so that it is eaten. Tests about durations call EatProp directly, then count steps at
 * 60 to the second. Timed effects must end by themselves, restart when taken again and leave the
 * normal value behind.
 */
using System.Numerics;
using CoilVale.Game.Battle;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Tests.Battle;

/// <summary>The mouth: food, coins and skill pickups, and what they give.</summary>
public sealed class EatingTests
{
    /// <summary>A still player whose mouth is about to meet a pickup dropped in front of it.</summary>
    private static (BattleFixture F, PlayerEntity Player) StillPlayer(GameMode mode = GameMode.Endless)
    {
        // The fixture is returned undisposed together with the player, so each caller takes it
        // over with a using declaration.
        var f = new BattleFixture(mode);
        var player = f.ShowPlayer(at: new Vector3(3000, 3000, 0));
        f.Steps(12);
        // The speed is set to 0 only after twelve steps of running. Tests that look at speed have
        // to allow for this 0.
        player.MoveSpeed = 0f;
        return (f, player);
    }

    private static Vector3 Mouth(BaseCharacterEntity snake) => snake.GetFoodFinderTrans().Position;

    [Fact]
    public void Food_gives_its_score_times_the_factor_and_flies_into_the_mouth()
    {
        var (f, player) = StillPlayer();
        using var _ = f;
        var food = f.ShowPickup(101, BuffType.Food, Mouth(player), factor: 3);
        f.Steps(2);
        Assert.Equal(3f, player.m_Score);
        Assert.Contains(101, player.EatenFoodIds);
        Assert.Equal(1, player.mFoodNum);
        // The food counts as dead as soon as it is taken, while its entity may still be flying to
        // the mouth; the 30 steps below let it finish and leave PropsMgr.
        Assert.True(food.IsDead());
        f.Steps(30);
        Assert.Null(PropsMgr.Instance.GetPropsEntity(food.Id));
        Assert.Empty(f.Errors);
    }

    [Fact]
    public void Eating_while_the_snakes_may_not_move_takes_the_pickup_and_gives_nothing()
    {
        var (f, player) = StillPlayer();
        using var _ = f;
        // CanMove is switched off after the player has settled. The pickup is still used up, but
        // its factor of 5 adds nothing.
        f.Game.CanMove = false;
        var food = f.ShowPickup(101, BuffType.Food, Mouth(player), factor: 5);
        f.Steps(2);
        Assert.Equal(0f, player.m_Score);
        Assert.True(food.IsDead());
    }

    [Fact]
    public void A_coin_adds_ten_gold_to_the_roster_line()
    {
        var (f, player) = StillPlayer();
        using var _ = f;
        f.ShowPickup(PropId.Coin, BuffType.Coin, Mouth(player));
        f.Steps(2);
        Assert.Equal(10, player.FakeData!.Gold);
    }

    [Fact]
    public void Two_mouths_on_one_pickup_the_same_moment_share_it_once()
    {
        var (f, player) = StillPlayer();
        using var _ = f;
        f.Game.IsInGame = false;
        var ai = f.ShowAI(at: Mouth(player) + new Vector3(0, 60, 0));
        // The AI stands 60 units above the player's mouth and is turned to face down, so both
        // mouths point at the same spot. The turn comes before the midpoint is worked out, because
        // it changes where the AI's mouth is.
        ai.m_SnakeData.SnakeHead.LocalRotation = BaseCharacterEntity.LookUp(new Vector2(0, -1));
        var at = (Mouth(player) + Mouth(ai)) / 2;
        f.ShowPickup(101, BuffType.Food, at, factor: 4);
        f.Steps(2);
        // It does not matter which snake gets the food; only the sum is checked, and it would be 8
        // if both were paid.
        Assert.Equal(4f, player.m_Score + ai.m_Score);
    }

    [Fact]
    public void A_skill_pickup_runs_its_effect_for_its_duration_and_undoes_it()
    {
        var (f, player) = StillPlayer();
        using var _ = f;
        // StillPlayer left the speed at 0, so it is put back to 400 first. The effect adds 160,
        // and 1205 steps take it just past its 20 seconds.
        player.MoveSpeed = 400f;
        f.ShowPickup(PropId.SpeedUp, BuffType.Skill, Mouth(player));
        f.Steps(2);
        Assert.Equal(560f, player.MoveSpeed);
        Assert.True(player.HasBuff(PropId.SpeedUp));
        f.Steps(60 * 20 + 5);
        Assert.Equal(400f, player.MoveSpeed);
        Assert.False(player.HasBuff(PropId.SpeedUp));
    }

    [Fact]
    public void The_same_pickup_twice_restarts_its_time_and_never_stacks()
    {
        var (f, player) = StillPlayer();
        using var _ = f;
        player.EatProp(PropId.SpeedUp);
        f.Steps(60);
        player.EatProp(PropId.SpeedUp);
        // The sum starts from the normal 400 and not from the 0 that StillPlayer set, and the
        // second pickup adds no further 160.
        Assert.Equal(400f + 160f, player.MoveSpeed);
        // 1170 steps after the second pickup are 1230 after the first, so a timer left from the
        // first would have ended the effect at 1200. Another 60 steps bring the second past its
        // own 1200.
        f.Steps(60 * 19 + 30);
        Assert.True(player.HasBuff(PropId.SpeedUp));
        f.Steps(60);
        Assert.Equal(400f, player.MoveSpeed);
    }

    [Fact]
    public void The_turn_pickup_bonus_stays_only_while_its_timer_runs()
    {
        var (f, player) = StillPlayer();
        using var _ = f;
        player.EatProp(PropId.TurnSpeed);
        // Scoring must neither drop the bonus while it runs nor bring it back afterwards, so
        // AddScore is called both before and after the effect has ended.
        player.AddScore(5, false);
        Assert.Equal(4.4f + 2.2f, player.TurnSpeed, 0.001f);
        f.Steps(60 * 21);
        Assert.Equal(4.4f, player.TurnSpeed, 0.001f);
        player.AddScore(5, false);
        Assert.Equal(4.4f, player.TurnSpeed, 0.001f);
    }

    [Fact]
    public void A_second_shield_replaces_the_first_so_the_old_timer_cannot_end_it_early()
    {
        var (f, player) = StillPlayer();
        using var _ = f;
        player.EatProp(PropId.Invincible);
        f.Steps(90);
        player.EatProp(PropId.Invincible);
        // This is 160 steps after the first shield and 70 after the second. At the end of the test
        // the second is 160 steps old and gone, so the first would have been over by now too.
        f.Steps(70);
        Assert.True(player.Invincible);
        f.Steps(90);
        Assert.False(player.Invincible);
    }
}
