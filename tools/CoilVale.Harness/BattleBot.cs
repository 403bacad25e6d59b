using System.Numerics;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Services.Entities;
using CoilVale.Engine.Services.Forms;
using CoilVale.Game.Battle;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;

namespace CoilVale.Harness;

/// <summary>
/// A seeded player for the real game: it starts battles as the menus do (the mode, the loading screen, the
/// start event), steers the player's snake through the joystick's direction and the boost flag as a person
/// would (away from borders and rival snakes, towards the best food in reach), and answers the revive and
/// time-up offers. It allocates nothing while it steers, so the benchmark measures the game alone.
/// </summary>
public sealed class BattleBot
{
    /// <summary>How far ahead (in snake scales) a rival's head or body makes the bot turn away.</summary>
    public const float DangerScales = 7f;

    /// <summary>How far (in snake scales) the bot keeps from a border.</summary>
    public const float BorderScales = 12f;

    public const float FoodReach = 1400f;

    private readonly List<EntityInstance> _entities = new(64);
    private readonly Random _random;
    private Vector2 _wander;
    private int _wanderFrames;

    public BattleBot(int seed)
    {
        _random = new Random(seed);
    }

    /// <summary>Steer into the nearest border instead: the way an endless game ends.</summary>
    public bool GiveUp { get; set; }

    /// <summary>Boost towards food dropped by dead snakes.</summary>
    public bool Greedy { get; set; } = true;

    /// <summary>Turns the player into a returning one and starts a game of <paramref name="mode"/> as the menus do.</summary>
    public static void StartBattle(GameMode mode)
    {
        PlayerService.Instance.SetNoviceGuide(true);
        GameService.Instance.CurrentMode = mode;
        GameEntryBase.UI.OpenUIForm(UIFormId.LoadingForm);
    }

    /// <summary>Once the loading screen is up: the home screen's start event.</summary>
    public static void FireStart() =>
        GameEntryBase.Event.Fire(null, GameStateChangeEventArgs.Create(GameState.StartGame));

    /// <summary>Back to the home screen, as the results' home button does.</summary>
    public static void BackToMain() =>
        GameEntryBase.Event.Fire(null, GameStateChangeEventArgs.Create(GameState.BackToMain));

    public static bool IsOpen(UIFormId id) => GameEntryBase.UI.HasUIForm(id);

    /// <summary>Declines a revive or a time-up offer when one is shown; true when it pressed a button.</summary>
    public static bool DeclineOffers() =>
        Press(UIFormId.RebornForm, "Btn_Close") || Press(UIFormId.TimeUpForm, "Btn_Close");

    /// <summary>Presses the named button of an open form; false when there is none.</summary>
    public static bool Press(UIFormId form, string button)
    {
        var ui = GameEntryBase.UI.GetUIForm(form);
        if (ui is null || FindDeep(ui.Node, button)?.GetComponent<Button>() is not { } b || !b.Node.ActiveInHierarchy)
        {
            return false;
        }

        b.Click();
        return true;
    }

    /// <summary>Writes this frame's direction and boost for the player's snake.</summary>
    public void Steer()
    {
        var state = GameService.Instance;
        if (state.Player is not { } player || player.IsDead() || !state.CanMove || player.GetSnakeHead() is not { } head)
        {
            return;
        }

        var pos = new Vector2(head.Position.X, head.Position.Y);
        var facing = new Vector2(head.Up.X, head.Up.Y);
        float scale = player.M_Scale;
        bool boost = false;
        var want = GiveUp ? TowardNearestBorder(pos) : Vector2.Zero;
        if (want == Vector2.Zero)
        {
            want = AwayFromBorders(pos, scale);
        }

        if (want == Vector2.Zero)
        {
            want = AwayFromRivals(player, pos, facing, scale, ref boost);
        }

        if (want == Vector2.Zero)
        {
            want = TowardFood(pos, ref boost);
        }

        if (want == Vector2.Zero)
        {
            want = Wander();
        }

        state.MoveDir = new Vector3(Vector2.Normalize(want), 0f);
        player.isSpeedUpMode = boost && player.m_Score > 200f;
    }

    private static (float MinX, float MinY, float MaxX, float MaxY) Arena()
    {
        var borders = GameService.Instance.Border;
        float minX = borders[GameService.LeftBorder]?.Node.Position.X ?? 0f;
        float maxX = borders[GameService.RightBorder]?.Node.Position.X ?? 15360f;
        float minY = borders[GameService.BottomBorder]?.Node.Position.Y ?? 0f;
        float maxY = borders[GameService.TopBorder]?.Node.Position.Y ?? 15360f;
        var state = GameService.Instance;
        if (state.CurrentMode == GameMode.Survival && state.CurrentMapWidth > 0)
        {
            // The announced area is where the borders are going: keep inside it early.
            var c = state.CurrentMapCenterPos;
            float hw = state.CurrentMapWidth * 512f;
            float hh = state.CurrentMapHeight * 512f;
            minX = MathF.Max(minX, c.X - hw);
            maxX = MathF.Min(maxX, c.X + hw);
            minY = MathF.Max(minY, c.Y - hh);
            maxY = MathF.Min(maxY, c.Y + hh);
        }

        return (minX, minY, maxX, maxY);
    }

    private static Vector2 AwayFromBorders(Vector2 pos, float scale)
    {
        var (minX, minY, maxX, maxY) = Arena();
        float margin = MathF.Min(BorderScales * scale, MathF.Min(maxX - minX, maxY - minY) / 3f);
        if (pos.X > minX + margin && pos.X < maxX - margin && pos.Y > minY + margin && pos.Y < maxY - margin)
        {
            return Vector2.Zero;
        }

        return new Vector2((minX + maxX) / 2f, (minY + maxY) / 2f) - pos;
    }

    private static Vector2 TowardNearestBorder(Vector2 pos)
    {
        var (minX, minY, maxX, maxY) = Arena();
        float l = pos.X - minX, r = maxX - pos.X, b = pos.Y - minY, t = maxY - pos.Y;
        float m = MathF.Min(MathF.Min(l, r), MathF.Min(b, t));
        return m == l ? -Vector2.UnitX : m == r ? Vector2.UnitX : m == b ? -Vector2.UnitY : Vector2.UnitY;
    }

    private Vector2 AwayFromRivals(PlayerEntity player, Vector2 pos, Vector2 facing, float scale, ref bool boost)
    {
        _entities.Clear();
        GameEntryBase.Entity.GetAllLoadedEntities(_entities);
        float danger = DangerScales * scale;
        var push = Vector2.Zero;
        int team = player.GetTeamId();
        foreach (var entity in _entities)
        {
            if (entity.Logic is not BaseCharacterEntity rival || rival == player || rival.IsDead()
                || (team != 0 && rival.GetTeamId() == team) || rival.GetSnakeHead() is not { } head)
            {
                continue;
            }

            Repel(pos, facing, new Vector2(head.Position.X, head.Position.Y), danger * 1.5f, ref push);
            var body = rival.m_SnakeData?.SnakeBodyList;
            if (body is null)
            {
                continue;
            }

            for (int i = 3; i < body.Count; i += 4)
            {
                var p = body[i].Node.Position;
                Repel(pos, facing, new Vector2(p.X, p.Y), danger, ref push);
            }
        }

        if (push != Vector2.Zero && push.LengthSquared() > 4f)
        {
            boost = push.LengthSquared() > 9f;
        }

        return push.LengthSquared() > 0.04f ? push : Vector2.Zero;
    }

    // Things ahead of the head push it sideways and back, the nearer the harder.
    private static void Repel(Vector2 pos, Vector2 facing, Vector2 at, float range, ref Vector2 push)
    {
        var d = at - pos;
        float dist = d.Length();
        if (dist >= range || dist < 1e-3f || Vector2.Dot(d, facing) < -0.2f * dist)
        {
            return;
        }

        var away = -d / dist;
        // Turn to the side the obstacle is not on.
        var side = new Vector2(-facing.Y, facing.X);
        if (Vector2.Dot(side, d) > 0f)
        {
            side = -side;
        }

        push += (away + side) * (1f - dist / range) * 3f;
    }

    private static Vector2 TowardFood(Vector2 pos, ref bool boost)
    {
        float best = 0f;
        var target = Vector2.Zero;
        bool dropped = false;
        foreach (var pickup in PropsMgr.Instance.mPropsDic.Values)
        {
            if (pickup.IsDead() || pickup.mPropsData is not { } data || data.BuffType == BuffType.Coin)
            {
                continue;
            }

            var p = new Vector2(pickup.Node.Position.X, pickup.Node.Position.Y);
            float dist = Vector2.Distance(p, pos);
            if (dist > FoodReach)
            {
                continue;
            }

            float value = (data.BuffType == BuffType.Skill ? 60f : data.ScoreFactor * 3f + 1f) / (dist + 80f);
            if (value > best)
            {
                best = value;
                target = p - pos;
                dropped = data.BirthType == FoodBirthType.FromPlayer;
            }
        }

        boost = dropped && target.Length() > 300f;
        return target;
    }

    private Vector2 Wander()
    {
        if (--_wanderFrames <= 0 || _wander == Vector2.Zero)
        {
            float a = (float)(_random.NextDouble() * Math.PI * 2);
            _wander = new Vector2(MathF.Cos(a), MathF.Sin(a));
            _wanderFrames = 60 + _random.Next(120);
        }

        return _wander;
    }

    private static Node? FindDeep(Node node, string name)
    {
        if (node.Name == name)
        {
            return node;
        }

        for (int i = 0; i < node.ChildCount; i++)
        {
            if (FindDeep(node.GetChild(i), name) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
