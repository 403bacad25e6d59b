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

    /// <summary>Heads straight for its goal, keeping only from the walls: a player who does not watch the rivals.</summary>
    public bool Careless { get; set; }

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
        var facing = Vector2.Normalize(new Vector2(head.Up.X, head.Up.Y));
        float scale = player.M_Scale;
        bool boost = false;
        Vector2 goal;
        if (GiveUp)
        {
            goal = TowardNearestBorder(pos);
            state.MoveDir = new Vector3(goal, 0f);
            player.isSpeedUpMode = false;
            return;
        }

        goal = AwayFromBorders(pos, scale);
        if (goal == Vector2.Zero && Hunting(state))
        {
            goal = TowardNearestHead(player, pos);
            // A rival that flees is caught only by a boost (it costs a point a second while small).
            boost = goal != Vector2.Zero && Vector2.Dot(Vector2.Normalize(goal), facing) > 0.8f;
        }

        if (goal == Vector2.Zero)
        {
            goal = TowardFood(pos, facing, ref boost);
        }

        if (goal == Vector2.Zero)
        {
            goal = Wander();
        }

        goal = Vector2.Normalize(goal);
        if (Careless)
        {
            state.MoveDir = new Vector3(goal, 0f);
            player.isSpeedUpMode = boost && player.m_Score > 200f;
            return;
        }

        CollectObstacles(player, pos, scale);
        // Of the directions around, the one with the least danger ahead wins, then the one nearest the goal.
        var best = goal;
        float bestCost = float.MaxValue;
        for (int k = 0; k < Directions; k++)
        {
            float a = k * MathF.Tau / Directions;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            float cost = SweptDanger(pos, facing, d, scale) * 10f + (1f - Vector2.Dot(d, goal)) + (1f - Vector2.Dot(d, facing)) * 1.5f;
            if (cost < bestCost)
            {
                bestCost = cost;
                best = d;
            }
        }

        float ahead = Danger(pos, facing, scale);
        boost |= ahead > 0.6f && Vector2.Dot(best, facing) > 0.7f;
        state.MoveDir = new Vector3(best, 0f);
        player.isSpeedUpMode = boost && player.m_Score > 200f;
    }

    private const int Directions = 24;

    // The stretch ahead of a rival's head that the bot treats as body to come: seconds, and points on it.
    private const float HeadLeadSeconds = 0.6f;
    private const int HeadLeadPoints = 4;
    private const float LookAheadScales = 12f;

    private readonly List<Vector3> _obstacles = new(1024);

    // Every rival head and every killing segment near the head, with its reach (x, y, radius).
    private void CollectObstacles(PlayerEntity player, Vector2 pos, float scale)
    {
        _obstacles.Clear();
        _entities.Clear();
        GameEntryBase.Entity.GetAllLoadedEntities(_entities);
        float range = LookAheadScales * scale + 300f;
        int team = player.GetTeamId();
        foreach (var entity in _entities)
        {
            if (entity.Logic is not BaseCharacterEntity rival || rival == player || rival.IsDead()
                || (team != 0 && rival.GetTeamId() == team) || rival.GetSnakeHead() is not { } head)
            {
                continue;
            }

            // Heads are no danger: the player wins every head-on. Only bodies kill.
            var body = rival.m_SnakeData?.SnakeBodyList;
            if (body is null)
            {
                continue;
            }

            // Where its head is going, its body will lie: a rival crossing ahead closes the way.
            var hp = head.Position;
            var up = new Vector2(head.Up.X, head.Up.Y);
            float speed = rival.MoveSpeed * (rival.isSpeedUpMode ? 2f : 1f);
            for (int k = 1; k <= HeadLeadPoints; k++)
            {
                var p = new Vector2(hp.X, hp.Y) + up * (speed * HeadLeadSeconds * k / HeadLeadPoints);
                if (Vector2.DistanceSquared(p, pos) < range * range)
                {
                    _obstacles.Add(new Vector3(p.X, p.Y, rival.M_Scale * 0.75f));
                }
            }

            for (int i = 1; i < body.Count; i += 2)
            {
                var p = body[i].Node.Position;
                if (Vector2.DistanceSquared(new Vector2(p.X, p.Y), pos) < range * range)
                {
                    _obstacles.Add(new Vector3(p.X, p.Y, rival.M_Scale * 0.75f));
                }
            }
        }
    }

    // The head does not jump to a new heading: it sweeps there, so every heading on the way must be clear.
    private float SweptDanger(Vector2 pos, Vector2 facing, Vector2 d, float scale)
    {
        float worst = Danger(pos, d, scale);
        for (int i = 1; i <= 3; i++)
        {
            var mid = Vector2.Lerp(facing, d, i / 4f);
            if (mid.LengthSquared() < 1e-4f)
            {
                // A U-turn: it goes round on the side the turn takes.
                mid = new Vector2(-facing.Y, facing.X);
            }

            worst = MathF.Max(worst, Danger(pos, Vector2.Normalize(mid), scale * (0.5f + i / 8f)));
        }

        return worst;
    }

    // 0 when the way along d is clear for the look-ahead, towards 1 and beyond for obstacles close ahead.
    private float Danger(Vector2 pos, Vector2 d, float scale)
    {
        float reach = LookAheadScales * scale;
        float head = scale * 0.6f;
        float danger = 0f;
        foreach (var o in _obstacles)
        {
            var rel = new Vector2(o.X, o.Y) - pos;
            float t = Vector2.Dot(rel, d);
            if (t < -o.Z || t > reach)
            {
                continue;
            }

            float lateral = MathF.Abs(rel.X * d.Y - rel.Y * d.X);
            float clearance = o.Z + head + 20f;
            if (lateral < clearance)
            {
                danger += 1f - MathF.Max(t, 0f) / reach;
            }
        }

        var (minX, minY, maxX, maxY) = Walls();
        float toWall = float.MaxValue;
        if (d.X > 1e-4f) toWall = MathF.Min(toWall, (maxX - pos.X) / d.X);
        if (d.X < -1e-4f) toWall = MathF.Min(toWall, (minX - pos.X) / d.X);
        if (d.Y > 1e-4f) toWall = MathF.Min(toWall, (maxY - pos.Y) / d.Y);
        if (d.Y < -1e-4f) toWall = MathF.Min(toWall, (minY - pos.Y) / d.Y);
        float wallReach = reach * 2f;
        if (toWall < wallReach)
        {
            float near = 1f - toWall / wallReach;
            danger += 6f * near * near + (toWall < reach * 0.5f ? 10f : 0f);
        }

        return danger;
    }

    // At the end of survival the last opponents must be beaten: head-ons are the player's to win.
    private static bool Hunting(GameService state) =>
        state.CurrentMode == GameMode.Survival && FakeAIManager.Instance is { } roster && roster.mFakeAIIdList.Count == 0;

    private Vector2 TowardNearestHead(PlayerEntity player, Vector2 pos)
    {
        _entities.Clear();
        GameEntryBase.Entity.GetAllLoadedEntities(_entities);
        float best = float.MaxValue;
        var target = Vector2.Zero;
        foreach (var entity in _entities)
        {
            if (entity.Logic is BaseCharacterEntity rival && rival != player && !rival.IsDead() && rival.GetSnakeHead() is { } head)
            {
                var h = new Vector2(head.Position.X, head.Position.Y);
                float d = Vector2.DistanceSquared(h, pos);
                if (d < best)
                {
                    best = d;
                    // Cross in front of it: its head runs into the body, or meets the head and loses. Close by,
                    // straight at the head.
                    float lead = d < 9f * rival.M_Scale * rival.M_Scale ? 0f : rival.M_Scale * 4f;
                    target = h + new Vector2(head.Up.X, head.Up.Y) * lead - pos;
                }
            }
        }

        return target;
    }

    // Where the borders stand now.
    private static (float MinX, float MinY, float MaxX, float MaxY) Walls()
    {
        var borders = GameService.Instance.Border;
        float minX = borders[GameService.LeftBorder]?.Node.Position.X ?? 0f;
        float maxX = borders[GameService.RightBorder]?.Node.Position.X ?? 15360f;
        float minY = borders[GameService.BottomBorder]?.Node.Position.Y ?? 0f;
        float maxY = borders[GameService.TopBorder]?.Node.Position.Y ?? 15360f;
        return (minX, minY, maxX, maxY);
    }

    // Where the bot wants to be: inside the walls and, in survival, inside the announced area.
    private static (float MinX, float MinY, float MaxX, float MaxY) Arena()
    {
        var (minX, minY, maxX, maxY) = Walls();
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

    private static Vector2 TowardFood(Vector2 pos, Vector2 facing, ref bool boost)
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

            // Food ahead is worth more than food behind, which takes a long turn to reach.
            float ahead = 1.5f + Vector2.Dot(facing, (p - pos) / MathF.Max(dist, 1f));
            float value = (data.BuffType == BuffType.Skill ? 60f : data.ScoreFactor * 3f + 1f) * ahead / (dist + 80f);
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
