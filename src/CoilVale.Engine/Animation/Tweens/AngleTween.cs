using CoilVale.Engine.Scene;

namespace CoilVale.Engine.Animation.Tweens;

/// <summary>
/// Turns a node about z (degrees, positive counter-clockwise). It starts from the current angle reduced to
/// [0, 360) and goes to the target as given, so a target of -2160 makes six full clockwise turns and a
/// second spin from where the first stopped turns as far again.
/// </summary>
public sealed class AngleTween : Tween
{
    private readonly Node _node;
    private readonly float _to;
    private readonly bool _local;
    private float _from;

    internal AngleTween(Node node, float toDegrees, float duration, bool local)
        : base(duration)
    {
        _node = node;
        _to = toDegrees;
        _local = local;
        SetTarget(node);
    }

    /// <summary>An angle brought into [0, 360).</summary>
    public static float Reduce(float degrees)
    {
        float r = degrees % 360f;
        if (r < 0f)
        {
            r += 360f;
        }

        return r >= 360f ? 0f : r;
    }

    protected override void Startup() => _from = Reduce(_local ? _node.LocalAngle : _node.Angle);

    protected override void Apply(float eased, int loop)
    {
        float value = _from + (_to - _from) * (loop + eased);
        if (_local)
        {
            _node.LocalAngle = value;
        }
        else
        {
            _node.Angle = value;
        }
    }
}
