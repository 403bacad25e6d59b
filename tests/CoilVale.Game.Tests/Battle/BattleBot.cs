/*
 * Steers the player's snake for one step per call of Drive, using the random source it is given.
 * Three steering rules are tried in a fixed order, arena edge, other snakes, then food, and the
 * first one that gives a direction ends the search. The result goes into the game service's
 * MoveDir and the player's isSpeedUpMode. The only state that matters between calls is the count
 * of boost steps left; the two lists are refilled on each use.
 */
using System.Numerics;
using CoilVale.Engine.Services.Entities;
using CoilVale.Game.Battle;
using CoilVale.Game.Framework;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Tests.Battle;

/// <summary>
/// A seeded player for whole battles: it heads for the nearest food, keeps away from the arena's edge (and the
/// survival safe area's), turns from heads that come close and boosts now and then, through the same two inputs
/// the battle screens use.
/// </summary>
public sealed class BattleBot(Random random)
{
    /// <summary>How far ahead food is looked for, in world units.</summary>
    public const float SightRadius = 900f;

    /// <summary>Distance from an edge at which the bot turns back inward.</summary>
    public const float EdgeMargin = 700f;

    private readonly List<EntityInstance> _shown = [];
    private int _boostSteps;

    public void Drive(GameService state)
    {
        // With no living player the movement input is cleared and the boost count stays as it is,
        // so a boost cut short by death carries on after a revival.
        var player = state.Player;
        if (player is null || player.IsDead())
        {
            state.MoveDir = Vector3.Zero;
            return;
        }

        var head = player.m_SnakeData.SnakeHead.Position;
        var h = new Vector2(head.X, head.Y);
        // Null means that a rule has nothing to say. A zero vector is not null, so it stops the
        // chain and the last MoveDir stays in force, which also keeps zero out of Normalize.
        var dir = Inward(state, h) ?? AwayFromHeads(player, h) ?? TowardFood(h) ?? Vector2.Zero;
        if (dir != Vector2.Zero)
        {
            dir = Vector2.Normalize(dir);
            state.MoveDir = new Vector3(dir, 0f);
        }

        // The dice are rolled only while no boost runs, with a 1 in 240 chance per call. A roll
        // sets 30 to 89, and the boost lasts that many calls, this one included.
        if (_boostSteps > 0)
        {
            _boostSteps--;
        }
        else if (random.Next(240) == 0)
        {
            _boostSteps = 30 + random.Next(60);
        }

        player.isSpeedUpMode = _boostSteps > 0;
    }

    /// <summary>
    /// Gives the unnormalised way to the middle of the allowed rectangle, or null when the head is
    /// clear of all four margins. A rectangle under 1400 units in either direction has no clear
    /// point, so the bot then heads for the middle all the time.
    /// </summary>
    private static Vector2? Inward(GameService state, Vector2 h)
    {
        var tuning = SDKManager.Instance;
        Vector2 min = Vector2.Zero;
        Vector2 max = new(tuning.MapXScale * tuning.MapHorizontalCount, tuning.MapYScale * tuning.MapVerticalCount);
        if (state.CurrentMode == GameMode.Survival && state.CurrentMapWidth > 0)
        {
            // The survival area is held in map cells; it is scaled to world units and clipped to
            // the whole map.
            var half = new Vector2(state.CurrentMapWidth * tuning.MapXScale, state.CurrentMapHeight * tuning.MapYScale) / 2f;
            min = Vector2.Max(min, state.CurrentMapCenterPos - half);
            max = Vector2.Min(max, state.CurrentMapCenterPos + half);
        }

        if (h.X < min.X + EdgeMargin || h.X > max.X - EdgeMargin || h.Y < min.Y + EdgeMargin || h.Y > max.Y - EdgeMargin)
        {
            return (min + max) / 2f - h;
        }

        return null;
    }

    private readonly List<CoilVale.Engine.Physics.Collider2D> _near = [];

    /// <summary>Turns from every other snake's head or body ahead and around the head.</summary>
    private Vector2? AwayFromHeads(PlayerEntity player, Vector2 h)
    {
        Vector2 away = Vector2.Zero;
        var up = player.m_SnakeData.SnakeHead.Up;
        // For a scale of 50 and a unit Up, the circle lies 100 units ahead with radius 175, so it
        // reaches 275 ahead and 75 behind.
        var ahead = h + new Vector2(up.X, up.Y) * (2f * player.M_Scale);
        _near.Clear();
        player.Node.Scene.Feature<CoilVale.Engine.Physics.PhysicsWorld2D>().OverlapCircle(ahead, 3.5f * player.M_Scale,
            CoilVale.Engine.Physics.LayerNames.GetMask(BattleLayers.SnakeHeadName, BattleLayers.SnakeBodyName), _near);
        foreach (var c in _near)
        {
            var owner = c.Node.GetComponent<SnakeBodyEntity>()?.parent ?? c.Node.GetComponent<SnakeHeadColliderTrigger>()?.GetOwner();
            if (owner is null || owner == player || owner.IsDead() || owner.GetTeamId() == player.GetTeamId())
            {
                continue;
            }

            var p = c.Node.Position;
            var d = h - new Vector2(p.X, p.Y);
            // Each collider adds a push of length one, so a row of body segments outweighs a
            // single head. Nearer than one unit there is no usable direction.
            if (d.LengthSquared() > 1f)
            {
                away += Vector2.Normalize(d);
            }
        }

        // This second pass looks all round the player and measures by the rival's size: at scale
        // 50 its head counts within 150 units. A head found by both passes pushes twice.
        _shown.Clear();
        GameEntryBase.Entity.GetAllLoadedEntities(_shown);
        foreach (var entity in _shown)
        {
            if (entity.Logic is AIEntity ai && !ai.IsDead() && ai.GetTeamId() != player.GetTeamId())
            {
                var p = ai.m_SnakeData.SnakeHead.Position;
                var d = h - new Vector2(p.X, p.Y);
                float limit = 3f * ai.M_Scale;
                if (d.LengthSquared() < limit * limit && d.LengthSquared() > 1f)
                {
                    away += Vector2.Normalize(d);
                }
            }
        }

        return away == Vector2.Zero ? null : away;
    }

    /// <summary>
    /// Squared distances avoid a root per pickup. The strict comparison leaves out food at exactly
    /// SightRadius and keeps the first of two equally near ones.
    /// </summary>
    private static Vector2? TowardFood(Vector2 h)
    {
        Vector2? best = null;
        float bestD = SightRadius * SightRadius;
        foreach (var prop in PropsMgr.Instance.mPropsDic.Values)
        {
            if (prop.IsDead() || !prop.Available)
            {
                continue;
            }

            var p = prop.Node.Position;
            var d = new Vector2(p.X, p.Y) - h;
            float d2 = d.LengthSquared();
            if (d2 < bestD)
            {
                bestD = d2;
                best = d;
            }
        }

        return best;
    }
}
