/*
 * Interpolates a node's local scale from its value at startup, where a single-axis tween also
 * settles its full end value.
 */
using System.Numerics;
using CoilVale.Engine.Scene;

namespace CoilVale.Engine.Animation.Tweens;

/// <summary>Scales a node to a local scale, on all axes or on one (0 x, 1 y, 2 z).</summary>
public sealed class ScaleTween : Tween
{
    private readonly Node _node;
    private readonly int _axis;
    private Vector3 _to;
    private Vector3 _from;

    internal ScaleTween(Node node, Vector3 to, float duration, int axis = -1)
        : base(duration)
    {
        _node = node;
        _to = to;
        _axis = axis;
        SetTarget(node);
    }

    protected override void Startup()
    {
        _from = _node.LocalScale;
        if (_axis < 0)
        {
            return;
        }

        float wanted = _axis switch { 0 => _to.X, 1 => _to.Y, _ => _to.Z };
        // The other axes take their start values, so their change is zero: scale (1, 2, 3) with
        // axis 1 and 5 wanted ends at (1, 5, 3).
        _to = _from;
        switch (_axis)
        {
            case 0: _to.X = wanted; break;
            case 1: _to.Y = wanted; break;
            default: _to.Z = wanted; break;
        }
    }

    /// <summary>
    /// Writes all three axes, so a single-axis tween holds the other two at their start values
    /// while it runs.
    /// </summary>
    protected override void Apply(float eased, int loop) =>
        _node.LocalScale = _from + (_to - _from) * (loop + eased);
}
