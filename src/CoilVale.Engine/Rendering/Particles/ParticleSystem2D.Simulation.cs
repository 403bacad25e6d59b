/*
 * Steps the particles kept in the first ParticleCount slots of the shared array. Update hands the
 * frame's time to Simulate, which ages and moves the living, then emits by rate and bursts, then
 * raises Stopped once nothing is left running. Rate, bursts and direct calls all spawn through
 * Emit, which enforces the cap. Play sets the round's timers and IsEmitting, without which EmitFor
 * is not reached.
 */
using System.Numerics;
using CoilVale.Engine.Diagnostics;

namespace CoilVale.Engine.Rendering.Particles;

/// <summary>Playing, emitting and moving particles.</summary>
public sealed partial class ParticleSystem2D
{
    private const float Deg = MathF.PI / 180f;

    private float _delayLeft;
    private float _rateCarry;
    /// <summary>
    /// End of the span already searched for bursts; -1 means none yet, so a burst at time 0 still
    /// counts as later.
    /// </summary>
    private float _lastTime;
    private bool _stoppedPending;

    /// <summary>Starts a fresh round of emission (keeping particles already alive).</summary>
    public void Play()
    {
        IsEmitting = true;
        _stoppedPending = true;
        Time = 0f;
        _lastTime = -1f;
        _rateCarry = 0f;
        _delayLeft = Math.Max(0f, StartDelay);
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsEmitting = false;
        if (clear)
        {
            ParticleCount = 0;
        }
    }

    /// <summary>Removes every live particle at once.</summary>
    public void Clear() => ParticleCount = 0;

    /// <summary>Emits <paramref name="count"/> particles at once, playing or not.</summary>
    public void Emit(int count)
    {
        for (int i = 0; i < count && ParticleCount < _maxParticles; i++)
        {
            Spawn();
        }

        if (count > 0)
        {
            _stoppedPending = true;
        }
    }

    protected internal override void Update() => Simulate(UseUnscaledTime ? Scheduling.Time.UnscaledDeltaTime : Scheduling.Time.DeltaTime);

    /// <summary>Advances the system by <paramref name="dt"/> seconds.</summary>
    public void Simulate(float dt)
    {
        if (dt < 0f || !float.IsFinite(dt))
        {
            return;
        }

        Age(dt);
        if (IsEmitting)
        {
            EmitFor(dt);
        }

        if (_stoppedPending && !IsRunning)
        {
            // Cleared before the handlers run, so one that calls Play or Emit arms the next notice
            // instead of losing it.
            _stoppedPending = false;
            RaiseStopped();
        }
    }

    /// <summary>
    /// Survivors slide down over the dead in order: with slot 1 of 3 dead, slot 2 moves to slot 1
    /// and the count becomes 2.
    /// </summary>
    private void Age(float dt)
    {
        var gravity = Gravity * (SimulationSpace == ParticleSpace.World ? WorldScale() : 1f);
        int w = 0;
        for (int i = 0; i < ParticleCount; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                continue;
            }

            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.AngularVelocity * dt;
            if (w != i)
            {
                _particles[w] = p;
            }

            w++;
        }

        ParticleCount = w;
    }

    private void EmitFor(float dt)
    {
        if (_delayLeft > 0f)
        {
            _delayLeft -= dt;
            if (_delayLeft > 0f)
            {
                return;
            }

            // Time beyond the delay goes to emission: 0.1 left and a step of 0.25 leave 0.15.
            dt = -_delayLeft;
            _delayLeft = 0f;
        }

        float round = Math.Max(Duration, 1e-3f);
        float end = Time + dt;
        if (!Looping)
        {
            end = Math.Min(end, round);
        }

        EmitRate(end - Time);
        EmitBursts(_lastTime, end);
        _lastTime = end;
        Time = end;
        if (Time < round)
        {
            return;
        }

        if (!Looping)
        {
            IsEmitting = false;
            return;
        }

        // The next round starts with the overshoot: from 0.9 by 0.3 in a round of 1, Time becomes
        // 0.2 and bursts from 0 to 0.2 fire now.
        Time -= round;
        _lastTime = -1f;
        EmitBursts(-1f, Time);
        _lastTime = Time;
    }

    /// <summary>
    /// Emits whole particles and keeps the fraction: at 10 per second and steps of 0.016, six steps
    /// emit none, and the seventh reaches 1.12, emits one and carries 0.12.
    /// </summary>
    private void EmitRate(float dt)
    {
        _rateCarry += Math.Max(0f, RateOverTime) * dt;
        int n = (int)_rateCarry;
        _rateCarry -= n;
        Emit(n);
    }

    /// <summary>
    /// The span leaves out its start and includes its end, so a burst on the border of two steps
    /// fires only in the first.
    /// </summary>
    private void EmitBursts(float from, float to)
    {
        var bursts = Bursts;
        for (int i = 0; i < bursts.Length; i++)
        {
            var b = bursts[i];
            for (int k = 0; k < Math.Max(1, b.Cycles); k++)
            {
                float at = b.Time + k * b.Interval;
                if (at > from && at <= to)
                {
                    Emit(b.Count);
                }
            }
        }
    }

    /// <summary>
    /// The caller must have checked for a free slot. The slot may hold a dead particle's values, so
    /// each field is written.
    /// </summary>
    private void Spawn()
    {
        ref var p = ref _particles[ParticleCount++];
        var (local, dir) = Shape == ParticleShape.Cone ? ConePoint() : CirclePoint();
        float speed = StartSpeed.Lerp(Next());
        var velocity = dir * speed;
        float size = StartSize.Lerp(Next());
        float rotation = StartRotation.Lerp(Next());
        if (SimulationSpace == ParticleSpace.World)
        {
            var m = Node.WorldMatrix;
            local = new Vector2(local.X * m.M11 + local.Y * m.M21 + m.M41, local.X * m.M12 + local.Y * m.M22 + m.M42);
            velocity = new Vector2(velocity.X * m.M11 + velocity.Y * m.M21, velocity.X * m.M12 + velocity.Y * m.M22);
            size *= WorldScale();
            rotation += Node.Angle;
        }

        p.Position = local;
        p.Velocity = velocity;
        p.Age = 0f;
        p.Lifetime = Math.Max(1e-3f, StartLifetime.Lerp(Next()));
        p.Size = size;
        p.Rotation = rotation;
        p.AngularVelocity = AngularVelocity.Lerp(Next());
        p.Color = Color.Lerp(StartColorA, StartColorB, Next());
    }

    private (Vector2 Position, Vector2 Direction) CirclePoint()
    {
        float angle = Next() * ShapeArc * Deg;
        var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        // The square root spreads points evenly over the area: a draw of 0.25 gives half the
        // radius, which encloses a quarter of the disc.
        float r = EmitFromEdge ? ShapeRadius : ShapeRadius * MathF.Sqrt(Next());
        return (dir * r, dir);
    }

    private (Vector2 Position, Vector2 Direction) ConePoint()
    {
        float angle = (90f + (Next() - 0.5f) * ConeAngle) * Deg;
        float across = (Next() * 2f - 1f) * ShapeRadius;
        return (new Vector2(across, 0f), new Vector2(MathF.Cos(angle), MathF.Sin(angle)));
    }

    private float WorldScale()
    {
        var m = Node.WorldMatrix;
        return MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
    }

    /// <summary>xorshift32: a float in [0, 1).</summary>
    private float Next()
    {
        uint x = _random;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _random = x;
        // The top 24 bits fit a float exactly, so the largest result is 16777215 / 16777216, still
        // below 1.
        return (x >> 8) * (1f / 16777216f);
    }

    /// <summary>
    /// A handler's exception is logged here and does not reach Simulate, but handlers after it are
    /// skipped.
    /// </summary>
    private void RaiseStopped()
    {
        var handlers = Stopped;
        if (handlers is null)
        {
            return;
        }

        try
        {
            handlers(this);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"particle system stopped on '{Node.Name}'");
        }
    }
}
