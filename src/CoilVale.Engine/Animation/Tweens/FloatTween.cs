/*
 * Interpolates from the value the getter returns once, when the delay has passed, to a fixed end,
 * passing each result to the setter.
 */
namespace CoilVale.Engine.Animation.Tweens;

/// <summary>Drives any float through a getter and a setter.</summary>
public sealed class FloatTween : Tween
{
    private readonly Func<float> _get;
    private readonly Action<float> _set;
    private readonly float _to;
    private float _from;

    internal FloatTween(Func<float> get, Action<float> set, float to, float duration)
        : base(duration)
    {
        _get = get;
        _set = set;
        _to = to;
    }

    protected override void Startup() => _from = _get();

    /// <summary>
    /// Incremental rounds pass loop above 0: from 2 to 5, round 1 at 0.5 sets 6.5.
    /// </summary>
    protected override void Apply(float eased, int loop) => _set(_from + (_to - _from) * (loop + eased));
}
