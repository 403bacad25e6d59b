using System.Numerics;

namespace CoilVale.Engine.Rendering.Particles;

/// <summary>
/// A small particle system drawn as sprites: bursts and a steady rate, lifetime, start size, speed, colour
/// and spin drawn from ranges, gravity, colour and size over life. Sizes, speeds, radii and gravity are in
/// the node's local units, so a system under a scaled snake head grows with it. It plays when enabled (unless
/// <see cref="PlayOnEnable"/> is off), emits for <see cref="Duration"/> seconds (again and again when
/// <see cref="Looping"/>), and raises <see cref="Stopped"/> once it has stopped emitting and its last particle
/// has died. Stepping and drawing allocate nothing.
/// </summary>
public sealed partial class ParticleSystem2D : Renderer
{
    private Particle[] _particles = new Particle[64];
    private int _maxParticles = 64;
    private uint _random = 0x9E3779B9u;

    /// <summary>Seconds of one round of emission.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Starts a new round of emission when one ends, until stopped.</summary>
    public bool Looping { get; set; } = true;

    /// <summary>Plays from the start whenever the component is enabled on an active node.</summary>
    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Seconds between <see cref="Play"/> and the first emission.</summary>
    public float StartDelay { get; set; }

    /// <summary>Seconds each particle lives.</summary>
    public FloatRange StartLifetime { get; set; } = FloatRange.Constant(1f);

    /// <summary>Local units per second.</summary>
    public FloatRange StartSpeed { get; set; } = FloatRange.Constant(1f);

    /// <summary>Height in local units (the width follows the sprite's shape).</summary>
    public FloatRange StartSize { get; set; } = FloatRange.Constant(0.2f);

    /// <summary>Degrees.</summary>
    public FloatRange StartRotation { get; set; } = FloatRange.Constant(0f);

    /// <summary>Degrees per second, positive counter-clockwise.</summary>
    public FloatRange AngularVelocity { get; set; } = FloatRange.Constant(0f);

    /// <summary>Each particle's colour is a random blend of these two.</summary>
    public Color StartColorA { get; set; } = Color.White;

    /// <summary>The other end of the start colour blend.</summary>
    public Color StartColorB { get; set; } = Color.White;

    /// <summary>Local units per second squared, along the simulation space's axes.</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>Multiplies the start colour over each particle's life.</summary>
    public ParticleGradient ColorOverLifetime { get; set; } = ParticleGradient.None;

    /// <summary>Multiplies the start size over each particle's life.</summary>
    public ParticleCurve SizeOverLifetime { get; set; } = ParticleCurve.One;

    /// <summary>Particles per second while emitting.</summary>
    public float RateOverTime { get; set; } = 10f;

    /// <summary>Bursts of each round, by their time into the round.</summary>
    public ParticleBurst[] Bursts { get; set; } = [];

    /// <summary>Where particles appear and which way they fly.</summary>
    public ParticleShape Shape { get; set; } = ParticleShape.Circle;

    /// <summary>Circle radius, or half the cone's base line, in local units.</summary>
    public float ShapeRadius { get; set; }

    /// <summary>Degrees of the circle used, from +x counter-clockwise.</summary>
    public float ShapeArc { get; set; } = 360f;

    /// <summary>Full spread of the cone in degrees around the local up.</summary>
    public float ConeAngle { get; set; } = 30f;

    /// <summary>Circle: appear on the rim rather than anywhere inside.</summary>
    public bool EmitFromEdge { get; set; }

    /// <summary>Local particles move with the node; world ones stay where they were emitted.</summary>
    public ParticleSpace SimulationSpace { get; set; } = ParticleSpace.Local;

    /// <summary>Runs on real step time, so the system goes on while the time scale is 0.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>Multiplies every particle's colour.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Null draws a soft round dot.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>Live particles at most; emission beyond it is dropped.</summary>
    public int MaxParticles
    {
        get => _maxParticles;
        set
        {
            _maxParticles = Math.Max(1, value);
            if (_particles.Length < _maxParticles)
            {
                Array.Resize(ref _particles, _maxParticles);
            }

            ParticleCount = Math.Min(ParticleCount, _maxParticles);
        }
    }

    /// <summary>Particles alive now.</summary>
    public int ParticleCount { get; private set; }

    /// <summary>Between <see cref="Play"/> and the end of emission (a stop or the end of a round that does not loop).</summary>
    public bool IsEmitting { get; private set; }

    /// <summary>Emitting or with particles still alive.</summary>
    public bool IsRunning => IsEmitting || ParticleCount > 0;

    /// <summary>Seconds into the current round of emission.</summary>
    public float Time { get; private set; }

    /// <summary>Raised once after the system stopped emitting and its last particle died.</summary>
    public event Action<ParticleSystem2D>? Stopped;

    protected internal override bool WantsUpdate => true;

    protected internal override void OnAttached()
    {
        base.OnAttached();
        // Each system draws from its own sequence, seeded by its node, so effects never shift the game's draws.
        _random = (uint)(Node.Id * 2654435761L) | 1u;
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        IsEmitting = false;
        ParticleCount = 0;
        _stoppedPending = false;
    }
}
