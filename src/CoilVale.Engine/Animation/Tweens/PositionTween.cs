/*
 * Moves a node in a straight line from where it stands when the delay has passed, reading and
 * writing the same space, local or world.
 */
using System.Numerics;
using CoilVale.Engine.Scene;

namespace CoilVale.Engine.Animation.Tweens;

/// <summary>Moves a node to a world or local position.</summary>
public sealed class PositionTween : Tween
{
    private readonly Node _node;
    private readonly Vector3 _to;
    private readonly bool _local;
    private Vector3 _from;

    internal PositionTween(Node node, Vector3 to, float duration, bool local)
        : base(duration)
    {
        _node = node;
        _to = to;
        _local = local;
        // Lets the service kill the tween by node, and ends it quietly once the node is destroyed.
        SetTarget(node);
    }

    protected override void Startup() => _from = _local ? _node.LocalPosition : _node.Position;

    protected override void Apply(float eased, int loop)
    {
        var change = _to - _from;
        // With incremental looping, x from 0 to 10 in round 2 at 0.5 gives 25.
        var value = _from + change * (loop + eased);
        if (_local)
        {
            _node.LocalPosition = value;
        }
        else
        {
            _node.Position = value;
        }
    }
}
