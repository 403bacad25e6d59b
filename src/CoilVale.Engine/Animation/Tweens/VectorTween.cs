using System.Numerics;

namespace CoilVale.Engine.Animation.Tweens;

/// <summary>Drives any 3-vector (or a 2-vector in its x and y) through a getter and a setter.</summary>
public sealed class VectorTween : Tween
{
    private readonly Func<Vector3> _get;
    private readonly Action<Vector3> _set;
    private readonly Vector3 _to;
    private Vector3 _from;

    internal VectorTween(Func<Vector3> get, Action<Vector3> set, Vector3 to, float duration)
        : base(duration)
    {
        _get = get;
        _set = set;
        _to = to;
    }

    protected override void Startup() => _from = _get();

    protected override void Apply(float eased, int loop) => _set(_from + (_to - _from) * (loop + eased));
}
