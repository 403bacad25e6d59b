/*
 * Checks what happens when one snake's head meets another snake's head or body, by putting heads
 * at exact spots rather than steering them there. A test freezes the fixture, shows its snakes,
 * releases them, lets a player run if it needs a stretched body, and then moves one head and steps
 * so that the contact is handled. Results are read from IsDead, KillCount and the roster line in
 * FakeData. The order matters, because snakes have to be shown before Release to start without a
 * shield.
 */
using System.Numerics;
using CoilVale.Game.Battle;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Tests.Battle;

/// <summary>Heads against heads and bodies: who dies, who is credited, who passes through.</summary>
public sealed class CollisionTests
{
    /// <summary>
    /// Snakes shown while CanMove is false stay where they were put until Release. The caller owns
    /// the returned fixture and disposes it.
    /// </summary>
    private static BattleFixture Frozen(GameMode mode = GameMode.Endless)
    {
        var f = new BattleFixture(mode);
        f.Game.CanMove = false;
        return f;
    }

    /// <summary>Lets the snakes act (no shield: they were shown before the battle ran) but keeps the AIs still.</summary>
    private static void Release(BattleFixture f)
    {
        f.Game.CanMove = true;
        f.Game.IsInGame = false;
    }

    /// <summary>
    /// Moves only the head node; the body segments stay behind until the snake moves on, so a head
    /// can be dropped onto another snake without its body crossing anything.
    /// </summary>
    private static void PutHeadAt(BaseCharacterEntity snake, Vector3 at)
    {
        snake.m_SnakeData.SnakeHead.Position = at;
    }

    [Theory]
    [InlineData(300, 200, false)]
    [InlineData(200, 300, true)]
    public void Between_two_AI_snakes_head_on_the_lower_score_dies(int first, int second, bool firstDies)
    {
        using var f = Frozen();
        var a = f.ShowAI(score: first, at: new Vector3(2000, 2000, 0));
        var b = f.ShowAI(score: second, at: new Vector3(2600, 2000, 0));
        f.Steps(10);
        Release(f);
        PutHeadAt(b, a.m_SnakeData.SnakeHead.Position + new Vector3(10, 0, 0));
        f.Steps(2);
        Assert.Equal(firstDies, a.IsDead());
        Assert.Equal(!firstDies, b.IsDead());
        // The snake that died must not be credited with a kill for the same contact.
        Assert.Equal(0, (firstDies ? a : b).KillCount);
    }

    [Fact]
    public void At_equal_scores_the_lower_entity_id_dies()
    {
        using var f = Frozen();
        var a = f.ShowAI(score: 250, at: new Vector3(2000, 2000, 0));
        var b = f.ShowAI(score: 250, at: new Vector3(2600, 2000, 0));
        Release(f);
        PutHeadAt(a, b.m_SnakeData.SnakeHead.Position + new Vector3(0, 15, 0));
        f.Steps(2);
        // The ids are compared here instead of assuming that the snake shown first has the lower
        // one.
        var lower = a.Id < b.Id ? a : b;
        var higher = lower == a ? b : a;
        Assert.True(lower.IsDead());
        Assert.False(higher.IsDead());
    }

    [Fact]
    public void The_player_wins_every_head_on_whatever_the_scores()
    {
        using var f = Frozen();
        var player = f.ShowPlayer(score: 10, at: new Vector3(2000, 2000, 0));
        var ai = f.ShowAI(score: 5000, at: new Vector3(3000, 2000, 0));
        f.Steps(5);
        Release(f);
        // Release holds only the AIs still, so the player is stopped by hand to keep the heads
        // together.
        player.MoveSpeed = 0f;
        PutHeadAt(ai, player.m_SnakeData.SnakeHead.Position + new Vector3(20, 0, 0));
        f.Steps(2);
        Assert.True(ai.IsDead());
        Assert.False(player.IsDead());
        Assert.Equal(1, player.KillCount);
        Assert.Equal(1, player.FakeData!.Kill);
    }

    /// <summary>The player runs straight ahead for a second and a half, so its body lies along a line.</summary>
    private static PlayerEntity StretchedPlayer(BattleFixture f)
    {
        var player = f.ShowPlayer(score: 100, at: new Vector3(2000, 2000, 0));
        return player;
    }

    /// <summary>
    /// The victim's 9000 points against the owner's 100 do not help it: scores decide between
    /// heads, not between a head and a body.
    /// </summary>
    [Fact]
    public void A_head_touching_a_body_dies_and_the_body_owner_is_credited()
    {
        using var f = Frozen();
        var owner = StretchedPlayer(f);
        var victim = f.ShowAI(score: 9000, at: new Vector3(4000, 4000, 0));
        Release(f);
        // Ninety steps are a second and a half, enough to draw the body out behind the head so
        // that single segments can be touched.
        f.Steps(90);
        owner.MoveSpeed = 0f;
        // Index 7 carries an enabled collider and index 6 does not, so a head put on one of the
        // segments nearest the neck would prove nothing.
        var hittable = owner.m_SnakeData.SnakeBodyList[7];
        Assert.True(hittable.Collider2D!.Enabled);
        Assert.False(owner.m_SnakeData.SnakeBodyList[6].Collider2D?.Enabled ?? false);
        PutHeadAt(victim, hittable.Node.Position);
        f.Steps(2);
        Assert.True(victim.IsDead());
        Assert.False(owner.IsDead());
        Assert.Equal(1, owner.KillCount);
        Assert.Equal(1, owner.FakeData!.Kill);
    }

    [Fact]
    public void A_head_never_dies_on_its_own_body()
    {
        using var f = Frozen();
        var snake = StretchedPlayer(f);
        Release(f);
        f.Steps(90);
        snake.MoveSpeed = 0f;
        PutHeadAt(snake, snake.m_SnakeData.SnakeBodyList[11].Node.Position);
        f.Steps(3);
        Assert.False(snake.IsDead());
    }

    /// <summary>
    /// With true the body's owner takes the shield, with false the arriving head does. It is taken
    /// after the 90 steps because a shield may run out in that time or soon after.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_shield_on_either_side_lets_the_head_pass(bool shieldOwner)
    {
        using var f = Frozen();
        var owner = StretchedPlayer(f);
        var head = f.ShowAI(score: 100, at: new Vector3(4000, 4000, 0));
        Release(f);
        f.Steps(90);
        owner.MoveSpeed = 0f;
        (shieldOwner ? (BaseCharacterEntity)owner : head).EatProp(PropId.Invincible);
        PutHeadAt(head, owner.m_SnakeData.SnakeBodyList[7].Node.Position);
        f.Steps(3);
        Assert.False(head.IsDead());
        Assert.False(owner.IsDead());
    }

    [Fact]
    public void Team_mates_pass_through_each_other()
    {
        using var f = Frozen(GameMode.TeamMode);
        var owner = f.ShowPlayer(score: 100, at: new Vector3(2000, 2000, 0), team: 2);
        var mate = f.ShowAI(score: 300, at: new Vector3(4000, 4000, 0), team: 2);
        Release(f);
        f.Steps(90);
        owner.MoveSpeed = 0f;
        PutHeadAt(mate, owner.m_SnakeData.SnakeBodyList[7].Node.Position);
        f.Steps(2);
        // The second move tests head on head. Without the shared team the AI would die here, since
        // a player wins against an AI whatever the scores.
        PutHeadAt(mate, owner.m_SnakeData.SnakeHead.Position + new Vector3(5, 0, 0));
        f.Steps(2);
        Assert.False(owner.IsDead());
        Assert.False(mate.IsDead());
    }

    [Fact]
    public void A_shield_that_ends_during_an_overlap_does_not_kill()
    {
        using var f = Frozen();
        var owner = StretchedPlayer(f);
        var head = f.ShowAI(score: 100, at: new Vector3(4000, 4000, 0));
        Release(f);
        f.Steps(90);
        owner.MoveSpeed = 0f;
        head.EatProp(PropId.Invincible);
        PutHeadAt(head, owner.m_SnakeData.SnakeBodyList[7].Node.Position);
        f.Steps(3);
        // The AI stays on the segment while its shield runs out. A contact that was let through is
        // not judged again when protection ends, so the head survives the five steps after it.
        f.StepUntil(() => !head.Invincible, 400);
        f.Steps(5);
        Assert.False(head.IsDead());
    }
}
