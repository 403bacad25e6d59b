using System.Numerics;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Scheduling;

namespace CoilVale.Game.Battle;

public abstract partial class BaseCharacterEntity
{
    private const float Rad2Deg = 180f / MathF.PI;

    /// <summary>Segments near the head turn every step; further ones only in their phase (one step in three).</summary>
    public const int AlwaysTurnedSegments = 9;

    /// <summary>Steps of the update phases: rotations beyond the first segments and all scales are written once in this many.</summary>
    public const int UpdatePhases = 3;

    /// <summary>Faces 622 to 625 are rigid heads (robot, dragon ...): their bodies do not pulse.</summary>
    public const int FirstRigidFaceId = 622;

    public const int LastRigidFaceId = 625;

    /// <summary>
    /// Turns the head toward <paramref name="dir"/>: at once, or by at most <see cref="TurnSpeed"/> degrees per
    /// 1/60 s of game time.
    /// </summary>
    public void RotateToDirection(Vector2 dir, bool immediate)
    {
        var target = LookUp(dir);
        RunTimeRotation = immediate
            ? target
            : RotateTowards(RunTimeRotation, target, TurnSpeed * 60f * Time.DeltaTime);
        m_SnakeData.SnakeHead.LocalRotation = RunTimeRotation;
    }

    /// <summary>The rotation whose up axis points along <paramref name="dir"/> (a piece faces along its local y).</summary>
    public static Quaternion LookUp(Vector2 dir) => Node.FromAngle(MathF.Atan2(-dir.X, dir.Y) * Rad2Deg);

    /// <summary>Turns <paramref name="from"/> toward <paramref name="to"/> by at most <paramref name="maxDegrees"/>.</summary>
    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        float dot = MathF.Abs(Quaternion.Dot(from, to));
        if (dot > 0.999999f)
        {
            return from;
        }

        float angle = 2f * MathF.Acos(MathF.Min(dot, 1f)) * Rad2Deg;
        if (angle == 0f)
        {
            return from;
        }

        return Quaternion.Slerp(from, to, MathF.Min(1f, maxDegrees / angle));
    }

    /// <summary>Moves the chain one step after the head: tint, segments, tail and the walking pulse.</summary>
    public void CtrlBodyAndTailUpdate()
    {
        if (m_Dead)
        {
            return;
        }

        UpdateBoostTint();
        float dt = Time.DeltaTime;
        float speed = MoveSpeed * (isSpeedUpMode ? Tuning.SnakeSpeedUpTimes : 1f);
        float travelled = speed * dt;
        followLerpK = travelled / (travelled + Tuning.SnakeBodyDistance * M_Scale);
        float k = Math.Clamp(followLerpK, 0f, 1f);
        int counter = FollowSegments(k);
        FollowTail(k);
        Pulse(counter);
    }

    private void UpdateBoostTint()
    {
        // The boost's own effect: a glow and speed lines behind the head while it lasts.
        spineSpeed?.SetActive(isSpeedUpMode);
        if (m_Invincible)
        {
            return;
        }

        if (isSpeedUpMode)
        {
            if (value < Tuning.Transparency)
            {
                value = MathF.Min(value + Time.DeltaTime, Tuning.Transparency);
                ChangeBrightness();
            }
        }
        else if (value > 0f)
        {
            value = 0f;
            ChangeBrightness();
        }
    }

    private int FollowSegments(float k)
    {
        var list = m_SnakeData.SnakeBodyList;
        var head = m_SnakeData.SnakeHead;
        var leaderPos = head.Position;
        var leaderRotation = RunTimeRotation;
        int counter = 0;
        int invincibleIndex = Tuning.InvincibleAnimBodyIndex;
        for (int i = 0; i < list.Count; i++)
        {
            var segment = list[i];
            var node = segment.Node;
            var pos = node.LocalPosition;
            var delta = leaderPos - pos;
            // New segments stand on each other: a zero look direction keeps the old rotation.
            if (delta.X * delta.X + delta.Y * delta.Y > 1e-10f)
            {
                segment.RunTimeRotation = LookUp(new Vector2(delta.X, delta.Y));
            }

            var newPos = pos + delta * k;
            if (i < AlwaysTurnedSegments || counter == updateIndex)
            {
                node.SetLocalPositionAndRotation(newPos, segment.RunTimeRotation);
            }
            else
            {
                node.LocalPosition = newPos;
            }

            if (i == invincibleIndex && m_Invincible)
            {
                mInvincibleTran.Position = leaderPos;
                mInvincibleTran.Rotation = leaderRotation;
            }

            counter = (counter + 1) % UpdatePhases;
            leaderPos = newPos;
            leaderRotation = segment.RunTimeRotation;
        }

        return counter;
    }

    private void FollowTail(float k)
    {
        var list = m_SnakeData.SnakeBodyList;
        var tail = m_SnakeData.SnakeTail;
        var tailNode = tail.Node;
        var leaderPos = list.Count > 0 ? list[^1].Node.LocalPosition : m_SnakeData.SnakeHead.Position;
        var pos = tailNode.Position;
        var delta = leaderPos - pos;
        if (delta.X * delta.X + delta.Y * delta.Y > 1e-10f)
        {
            tail.RunTimeRotation = LookUp(new Vector2(delta.X, delta.Y));
        }

        var newPos = pos + delta * k;
        tailNode.LocalRotation = tail.RunTimeRotation;
        tailNode.Position = newPos;
        TailLookAtPos = newPos;
        tailNode.LocalScale = new Vector3(M_Scale * (1f + tail.currentStep));
    }

    private void Pulse(int counter)
    {
        var list = m_SnakeData.SnakeBodyList;
        var tail = m_SnakeData.SnakeTail;
        float behind = tail.currentStep;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var segment = list[i];
            segment.nextStep = behind;
            if (counter == updateIndex)
            {
                segment.Node.LocalScale = new Vector3(M_Scale * (1f + segment.currentStep));
            }

            segment.currentStep = segment.nextStep;
            behind = segment.currentStep;
            counter = (counter + 1) % UpdatePhases;
        }

        nextStep = list.Count > 0 ? list[0].currentStep : tail.currentStep;
        StepTailPulse(tail);
        m_SnakeData.SnakeHead.LocalScale = new Vector3(M_Scale * (1f + currentStep));
        currentStep = nextStep;
        mArrow.LocalScale = new Vector3(M_Scale);
        updateIndex = (updateIndex + 1) % UpdatePhases;
    }

    private void StepTailPulse(SnakeTail tail)
    {
        if (expressionId is >= FirstRigidFaceId and <= LastRigidFaceId)
        {
            tail.nextStep = 0f;
            tail.currentStep = 0f;
            m_EachStep = 1f;
            return;
        }

        tail.nextStep = tail.currentStep + Tuning.SnakeWalkScaleStepTimes * m_EachStep;
        if (tail.nextStep <= 0f)
        {
            m_EachStep = 1f;
        }
        else if (tail.nextStep >= Tuning.SnakeWalkMaxScaleTimes)
        {
            m_EachStep = -1f;
        }

        tail.currentStep = tail.nextStep;
    }
}
