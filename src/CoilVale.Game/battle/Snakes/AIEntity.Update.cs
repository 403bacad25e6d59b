/*
 * Runs one step of a computer-controlled snake. OnUpdate lets Scan fill tfEnemys and tfFoods, lets
 * Dodge sum the pushes away from nearby snakes and borders into moveDirection, calls ChooseTarget,
 * and then turns the head and moves it. Scan and Dodge each wait out their own interval of steps;
 * on a skipped step they leave the lists, moveDirection and the two dodge flags as they were.
 * Outside survival and team mode CheckOutside comes first and can freeze or kill the snake before
 * any of this.
 */
using System.Numerics;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Scheduling;
using CoilVale.Game.Framework;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Battle;

public sealed partial class AIEntity
{
    /// <summary>Unit vectors shorter than this are taken as no direction.</summary>
    public const float MinDirectionLength = 0.00001f;

    /// <summary>A border's line lies this far inside its object's position.</summary>
    public const float BorderMargin = 0.5f;

    /// <summary>Seconds of one dodge boost at most.</summary>
    public const float DodgeBoostSeconds = 1f;

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        var game = GameService.Instance;
        if (m_Dead || !game.CanMove || !game.IsInGame)
        {
            return;
        }

        if (mGameMode is not (GameMode.Survival or GameMode.TeamMode) && CheckOutside())
        {
            return;
        }

        var head = m_SnakeData.SnakeHead;
        var headPos = head.Position;
        Scan(headPos);
        Dodge(headPos);
        ChooseTarget(headPos);
        // The limit is MinDirectionLength squared. Below it there is no usable direction, for
        // instance when two opposite pushes cancel out, and the head keeps its heading.
        if (moveDirection.LengthSquared() >= 1e-10f)
        {
            RotateToDirection(moveDirection, false);
        }

        Move(head);
        // Comes after Move so that it works from the head's new position.
        CtrlBodyAndTailUpdate();
    }

    /// <summary>
    /// An AI whose whole body stays far from the view freezes and, after <see cref="insideDelay"/> seconds away,
    /// dies. True while it is outside: the rest of its step is skipped.
    /// </summary>
    private bool CheckOutside()
    {
        double now = Time.GameTime;
        // Between checks, or without a camera, the last value of isOutside stands, so a frozen
        // snake stays frozen until a check finds a part of it in range.
        if (now > chackOutsideTime && GameEntryBase.MainCamera is { } camera)
        {
            var eye = camera.Node.Position;
            isOutside = !AnyPartWithin(new Vector2(eye.X, eye.Y));
            if (!isOutside)
            {
                insideTime = now;
            }

            chackOutsideTime = now + (isOutside ? chackOutsideIntervalOut : chackOutsideIntervalIn);
            // insideTime is the last check that found the snake in range, not the moment it left.
            // With the default intervals, a snake seen inside at 0 s is found outside at about 5
            // s, checked again near 7 s and 9 s, and dies near 11 s, at the first check past the
            // 10 s delay.
            if (now - insideTime > insideDelay)
            {
                Dead();
                return true;
            }
        }

        return isOutside;
    }

    private bool AnyPartWithin(Vector2 eye)
    {
        if (Within(eye, m_SnakeData.SnakeHead.Position) || Within(eye, m_SnakeData.SnakeTail.Node.Position))
        {
            return true;
        }

        var list = m_SnakeData.SnakeBodyList;
        for (int i = 0; i < list.Count; i++)
        {
            if (Within(eye, list[i].Node.LocalPosition))
            {
                return true;
            }
        }

        return false;
    }

    private bool Within(Vector2 eye, Vector3 p)
    {
        // Squared distances are compared, which spares a root: OnInit sets outsidDir to the square
        // of twice AIBackRadius, so a plain distance must not be stored there.
        float dx = p.X - eye.X, dy = p.Y - eye.Y;
        return dx * dx + dy * dy < outsidDir;
    }

    private void Scan(Vector3 headPos)
    {
        int interval = m_AIInfo?.FindInterval ?? 0;
        // The counter holds the steps skipped so far: an interval of 3 skips three steps and scans
        // on the fourth. An interval of 0, or no behaviour row, scans on every step.
        if (findEnemyTime < interval)
        {
            findEnemyTime++;
            return;
        }

        findEnemyTime = 0;
        tfEnemys.Clear();
        tfFoods.Clear();
        tempColliders.Clear();
        var physics = m_SnakeData.HeadCollider.Scene.Feature<Engine.Physics.PhysicsWorld2D>();
        physics.OverlapCircle(new Vector2(headPos.X, headPos.Y), Tuning.FoodFindCircleRadius * M_Scale, Filter,
            tempColliders);
        tfsList.Clear();
        var list = m_SnakeData.SnakeBodyList;
        for (int i = 0; i < list.Count; i++)
        {
            tfsList.Add(list[i].Node);
        }

        for (int i = 0; i < tempColliders.Count; i++)
        {
            var node = tempColliders[i].Node;
            if (node.Tag == BattleLayers.FoodTag)
            {
                tfFoods.Add(node);
            }
            else if (!IsOwnPart(node))
            {
                tfEnemys.Add(node);
            }
        }
    }

    /// <summary>
    /// The snake's own head and body lie within its search circle, and without this test it would
    /// dodge itself.
    /// </summary>
    private bool IsOwnPart(Node node)
    {
        if (node == m_SnakeData.HeadCollider.Node || node == m_SnakeData.SnakeTail.Node)
        {
            return true;
        }

        return node.GetComponent<SnakeBodyEntity>()?.parent == this;
    }

    private void Dodge(Vector3 headPos)
    {
        int interval = m_AIInfo?.DodgeInterval ?? 0;
        if (dodgeTime < interval)
        {
            dodgeTime++;
            return;
        }

        dodgeTime = 0;
        moveDirection = Vector2.Zero;
        m_NeedDodge = false;
        m_SpeedUpDodge = false;
        float avoid = (m_AIInfo?.AvoidDis ?? 0f) * M_Scale;
        float accel = (m_AIInfo?.AcceleratDis ?? 0f) * M_Scale;
        float avoid2 = avoid * avoid, accel2 = accel * accel;
        for (int i = 0; i < tfEnemys.Count; i++)
        {
            var enemy = tfEnemys[i];
            if (!IsAliveEnemy(enemy))
            {
                continue;
            }

            var p = enemy.Position;
            var d = new Vector2(headPos.X - p.X, headPos.Y - p.Y);
            float d2 = d.LengthSquared();
            // An enemy at the head's own position gives no direction and would cause a division by
            // zero. It adds a zero push but still sets the flags below.
            var unit = d2 > MinDirectionLength * MinDirectionLength ? d / MathF.Sqrt(d2) : Vector2.Zero;
            // With avoid 4 and accel 2, an enemy 3 units to the right gives d2 = 9: below 16, so
            // it pushes by (-1, 0), but above 4, so it asks for no boost. Pushes are not weighted
            // by distance.
            if (d2 < avoid2)
            {
                m_NeedDodge = true;
                moveDirection += unit;
                if (d2 <= accel2)
                {
                    m_SpeedUpDodge = true;
                }
            }
        }

        DodgeBorders(headPos, avoid, accel);
    }

    /// <summary>
    /// Nodes may date from an earlier step's scan, so their snake can have died or been hidden
    /// since. A node with neither component has no owner and is ignored.
    /// </summary>
    private static bool IsAliveEnemy(Node enemy)
    {
        if (!enemy.ActiveInHierarchy)
        {
            return false;
        }

        var owner = enemy.GetComponent<SnakeHeadColliderTrigger>()?.GetOwner()
            ?? enemy.GetComponent<SnakeBodyEntity>()?.parent;
        return owner is { } snake && !snake.IsDead();
    }

    private void DodgeBorders(Vector3 headPos, float avoid, float accel)
    {
        var game = GameService.Instance;
        if (!game.HasBorder())
        {
            return;
        }

        var borders = game.Border;
        // The array order matters: 0 is the upper border, 1 the lower, 2 the right and 3 the left.
        // With the upper border at Y 50 and the head at Y 47 the gap is 50 - 47 - 0.5 = 2.5.
        // Beyond the line the gap is negative, which still counts as too near.
        AvoidBorder(borders[0]!.Node.Position.Y - headPos.Y - BorderMargin, new Vector2(0f, -1f), avoid, accel);
        AvoidBorder(headPos.Y - borders[1]!.Node.Position.Y - BorderMargin, new Vector2(0f, 1f), avoid, accel);
        AvoidBorder(borders[2]!.Node.Position.X - headPos.X - BorderMargin, new Vector2(-1f, 0f), avoid, accel);
        AvoidBorder(headPos.X - borders[3]!.Node.Position.X - BorderMargin, new Vector2(1f, 0f), avoid, accel);
    }

    private void AvoidBorder(float gap, Vector2 away, float avoid, float accel)
    {
        if (gap < avoid)
        {
            m_NeedDodge = true;
            moveDirection += away;
            if (gap <= accel)
            {
                m_SpeedUpDodge = true;
            }
        }
    }

    private void Move(Node head)
    {
        var up = head.Up;
        if (m_SpeedUpDodge)
        {
            // A positive dot product means the head points less than 90 degrees away from the
            // escape direction. Otherwise speed would carry it towards the danger, so any boost
            // stops at once.
            isSpeedUpMode = up.X * moveDirection.X + up.Y * moveDirection.Y > 0f;
            if (isSpeedUpMode)
            {
                // The clock restarts on each step that still asks for the boost, so
                // DodgeBoostSeconds is counted from the last such step.
                SpeedUpTime = 0f;
            }
        }

        float dt = Time.DeltaTime;
        float distance = MoveSpeed * dt;
        if (isSpeedUpMode)
        {
            distance *= Tuning.SnakeSpeedUpTimes;
            SpeedUpTime += dt;
            if (SpeedUpTime >= DodgeBoostSeconds)
            {
                SpeedUpTime = 0f;
                m_SpeedUpDodge = false;
                isSpeedUpMode = false;
            }
        }

        head.LocalPosition += up * distance;
    }
}
