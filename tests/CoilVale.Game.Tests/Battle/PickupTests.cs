/*
 * Follows pickups through their life: appearing, growing in, expiring, being eaten or hidden, and
 * the marks and halos that go with them. The Show helper adds one through PropsMgr and steps once
 * so that its entity exists. The camera is fixed at (5000, 5000), which puts pickups near 9000 out
 * of sight and the one at 5100 in view. Timed tests advance the rig by seconds and check just
 * before and just after each change, and an empty error log shows that nothing was hidden or
 * released twice.
 */
using System.Numerics;
using CoilVale.Engine.Services.Entities;
using CoilVale.Game.Battle;
using CoilVale.Game.Framework;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Tests.Battle;

public sealed class PickupTests : IDisposable
{
    private readonly BattleRig _rig = new();

    public PickupTests() => _rig.Camera.Node.Position = new Vector3(5000f, 5000f, -10f);

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Out_of_sight_a_pickup_appears_whole_in_sight_it_grows_in_before_it_can_be_eaten()
    {
        var far = Show(101, FoodBirthType.FromMap, BuffType.Food, new Vector3(9000f, 9000f, 55f));
        var near = Show(101, FoodBirthType.FromMap, BuffType.Food, new Vector3(5100f, 5000f, 0f), scale: 1.5f);
        Assert.Equal(1.5f, near.mPropsData!.mScale);
        Assert.True(far.mBoxCollider2D!.Enabled);
        Assert.Equal(1f, far.Node.LocalScale.X);
        // The z of 55 passed in is not kept; the pickup chooses its own depth between 0 and 1.
        Assert.InRange(far.Node.Position.Z, 0f, 1f);
        Assert.False(near.mBoxCollider2D!.Enabled);
        // Growing in takes between 0.25 and 0.55 seconds. The collider stays off until it ends, so
        // nothing can eat a half-grown pickup.
        _rig.Seconds(0.25);
        Assert.False(near.mBoxCollider2D.Enabled);
        _rig.Seconds(0.3);
        Assert.True(near.mBoxCollider2D.Enabled);
        Assert.Equal(1.5f, near.Node.LocalScale.X, 3);
    }

    [Fact]
    public void Food_and_skills_take_their_pictures_and_layers()
    {
        var food = Show(101, FoodBirthType.FromMap, BuffType.Food, new Vector3(9000f, 9000f, 0f));
        var skill = Show(1, FoodBirthType.FromMap, BuffType.Skill, new Vector3(9000f, 9100f, 0f));
        // The atlases load beside the game.
        _rig.StepUntil(() => food.SpriteRenderer!.Sprite is not null && skill.SpriteRenderer!.Sprite is not null);
        Assert.Equal("apple", food.SpriteRenderer!.Sprite!.Name);
        Assert.Equal(SortingLayerNames.Food, food.SpriteRenderer.SortingLayerName);
        Assert.Equal(10, food.SpriteRenderer.SortingOrder);
        Assert.Equal(new Vector2(100f, 100f), food.mBoxCollider2D!.Size);
        Assert.Equal("pickup_speed", skill.SpriteRenderer!.Sprite!.Name);
        Assert.Equal(12, skill.SpriteRenderer.SortingOrder);
        Assert.Equal(new Vector2(120f, 120f), skill.mBoxCollider2D!.Size);
    }

    [Theory]
    [InlineData(GameMode.Endless, 20.0)]
    [InlineData(GameMode.Survival, 10.0)]
    public void Dropped_food_shrinks_away_after_its_time_with_its_halo(GameMode mode, double life)
    {
        GameService.Instance.mCurrentMode = mode;
        var food = Show(101, FoodBirthType.FromPlayer, BuffType.Food, new Vector3(9000f, 9000f, 0f));
        _rig.Step();
        var halo = Assert.Single(_rig.Shown<PropsEffectEntity>());
        Assert.Equal(food.Node, halo.Node.Parent);
        // The checks fall at about life - 0.55, life - 0.25 and life + 0.05. For Endless that is
        // 19.45 s at full size, 19.75 s shrinking but still present, and 20.05 s gone, so the
        // shrink fits into the last half second.
        _rig.Seconds(life - 0.55);
        Assert.Equal(1f, food.Node.LocalScale.X);
        _rig.Seconds(0.3);
        Assert.InRange(food.Node.LocalScale.X, 0.01f, 0.99f);
        Assert.True(food.Available);
        _rig.Seconds(0.3);
        Assert.False(food.Available);
        Assert.False(halo.Available);
        Assert.Equal(0, PropsMgr.Instance.Count);
        Assert.Empty(_rig.Errors);
    }

    [Fact]
    public void A_pickup_eaten_twice_or_during_its_shrink_flies_away_once()
    {
        var food = Show(101, FoodBirthType.FromPlayer, BuffType.Food, new Vector3(9000f, 9000f, 0f));
        // At 19.7 of 20 seconds the shrink is already running, so being eaten has to take over
        // from it.
        _rig.Seconds(19.7);
        food.EatDead(new Vector3(9100f, 9000f, 0f));
        food.EatDead(new Vector3(0f, 0f, 0f));
        Assert.True(food.IsDead());
        Assert.False(food.mBoxCollider2D!.Enabled);
        _rig.Seconds(0.2);
        // The second call aimed at x = 0; a position beyond 9000 proves that the first target was
        // kept.
        Assert.True(food.Node.Position.X > 9000f);
        _rig.Seconds(0.2);
        Assert.False(food.Available);
        Assert.Equal(0, PropsMgr.Instance.Count);
        // By now about 20.1 seconds have passed, so the lifetime has run out as well, and it must
        // not hide the eaten pickup a second time.
        Assert.Empty(_rig.Errors);
    }

    [Fact]
    public void A_dropped_skill_marks_the_minimap_while_it_lasts_a_map_one_does_not()
    {
        // The listener has to be in place before the pickups are shown, or the first mark would be
        // missed.
        var marks = _rig.Listen(NotificationIds.MiniMapMarks);
        var dropped = Show(7, FoodBirthType.FromPlayer, BuffType.Skill, new Vector3(9000f, 9000f, 0f));
        Show(3, FoodBirthType.FromMap, BuffType.Skill, new Vector3(9000f, 9200f, 0f));
        _rig.Step();
        int id = dropped.Id;
        Assert.Equal([(NotificationIds.AddMark, (object?)id)], marks);
        PropsMgr.Instance.HidePropsEntity(id, null);
        _rig.Step();
        Assert.Equal((NotificationIds.RemoveMark, (object?)id), marks[^1]);
        // Two notes in all, one adding and one removing the dropped skill's mark, show that the
        // map skill sent none.
        Assert.Equal(2, marks.Count);
    }

    [Fact]
    public void Pickups_are_found_by_the_node_their_trigger_sits_on()
    {
        var food = Show(101, FoodBirthType.FromMap, BuffType.Food, new Vector3(9000f, 9000f, 0f));
        Assert.Same(food, PropsMgr.Instance.GetPropsEntityByHashCode(food.mBoxCollider2D!.Node.Id));
        PropsMgr.Instance.HidePropsEntity(food.Id, null);
        Assert.Null(PropsMgr.Instance.GetPropsEntityByHashCode(food.Node.Id));
        // Hiding an id that is already gone must do nothing and log no error.
        PropsMgr.Instance.HidePropsEntity(food.Id, null);
        Assert.Empty(_rig.Errors);
    }

    [Fact]
    public void The_spawn_marker_stays_while_the_body_builds_then_shrinks_away()
    {
        int id = EntityExtension.ShowSpawnEntity(_rig.Host.Entities, SnakeSpawnData.Create(new Vector3(300f, 400f, 0f), 81, 0.9f));
        _rig.Step();
        var marker = (SnakeSpawnEntity)_rig.Host.Entities.GetEntity(id)!.Logic;
        Assert.Equal(new Vector3(81f, 81f, 1f), marker.Node.LocalScale);
        // The marker holds for the 0.9 seconds given in its data, then is flagged dead while it is
        // still shown; the shrink that follows ends within another 0.35 seconds.
        _rig.Seconds(0.9);
        Assert.True(marker.isDead);
        _rig.Seconds(0.35);
        Assert.False(marker.Available);
    }

    private PropsEntity Show(int id, FoodBirthType birth, BuffType type, Vector3 at, float scale = 1f)
    {
        int entity = PropsMgr.Instance.AddProps(id, birth, type, at, 0, Vector3.Zero, scale, 1, false);
        // The entity is not available in the call that adds it; one step shows it. If it is still
        // missing, the exception carries the logged errors and the loading count to explain why.
        _rig.Step();
        return PropsMgr.Instance.GetPropsEntity(entity) ?? throw new InvalidOperationException("the pickup was not shown: " + string.Join("; ", _rig.Errors.Select(e => e.Message)) + " loading " + _rig.Host.Entities.LoadingCount);
    }
}
