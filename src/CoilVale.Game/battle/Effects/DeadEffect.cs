/*
 * Waits for the particle system on its own node to stop, then calls HideMyBody on the character
 * found on the body node; without a body or character the stop has no effect.
 */
using CoilVale.Engine.Rendering.Particles;
using CoilVale.Engine.Scene;

namespace CoilVale.Game.Battle;

/// <summary>A scene effect that ends a snake's death when its particles stop.</summary>
public sealed class DeadEffect : Component
{
    private ParticleSystem2D? _particles;
    private Action<ParticleSystem2D>? _onStopped;

    public Node? body;
    public BaseCharacterEntity? bodyEntity;

    protected override void Awake()
    {
        _particles = Node.GetComponent<ParticleSystem2D>();
        // Held in a field so that OnDestroy removes the same delegate Awake added.
        _onStopped = OnParticlesStopped;
        if (_particles is not null)
        {
            _particles.Stopped += _onStopped;
        }
    }

    protected override void OnDestroy()
    {
        if (_particles is not null)
        {
            _particles.Stopped -= _onStopped;
        }
    }

    private void OnParticlesStopped(ParticleSystem2D _) => body?.GetComponent<BaseCharacterEntity>()?.HideMyBody();
}
