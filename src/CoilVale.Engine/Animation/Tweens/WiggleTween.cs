using System.Numerics;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Scene;

namespace CoilVale.Engine.Animation.Tweens;

/// <summary>
/// A shake or a punch: the node passes through a row of offsets from where it started, evenly spaced in
/// time, and ends back there. Offsets are in local units (degrees about z for rotation, taken from the z of
/// the strength). The row is made when the tween is created, so stepping it allocates nothing.
/// </summary>
public sealed class WiggleTween : Tween
{
    private readonly Node _node;
    private readonly WiggleTarget _what;
    private readonly Vector3[] _points;
    private Vector3 _origin;

    private WiggleTween(Node node, WiggleTarget what, Vector3[] points, float duration)
        : base(duration)
    {
        _node = node;
        _what = what;
        _points = points;
        SetTarget(node);
        SetEase(Ease.Linear);
    }

    /// <summary>
    /// A shake of <paramref name="vibrato"/> swings a second, each turning away from the last by 180 degrees
    /// give or take <paramref name="randomness"/>, shrinking to nothing when <paramref name="fadeOut"/>.
    /// </summary>
    internal static WiggleTween Shake(Node node, WiggleTarget what, float duration, Vector3 strength, int vibrato,
        float randomness, bool fadeOut, IRandomSource random)
    {
        int swings = Math.Max(2, (int)MathF.Round(Math.Max(1, vibrato) * Math.Max(duration, 0.01f)));
        var points = new Vector3[swings + 1];
        float angle = random.Range(0f, 360f);
        for (int i = 0; i < swings; i++)
        {
            if (i > 0)
            {
                angle += 180f + random.Range(-randomness, randomness);
            }

            float fade = fadeOut ? (float)(swings - i) / swings : 1f;
            float rad = angle * (MathF.PI / 180f);
            points[i] = what == WiggleTarget.Rotation
                ? new Vector3(0f, 0f, strength.Z * fade * (i % 2 == 0 ? 1f : -1f))
                : new Vector3(MathF.Cos(rad) * strength.X, MathF.Sin(rad) * strength.Y, 0f) * fade;
        }

        points[swings] = Vector3.Zero;
        return new WiggleTween(node, what, points, duration);
    }

    /// <summary>
    /// A punch: out by <paramref name="punch"/>, then back and forth <paramref name="vibrato"/> times with a
    /// shrinking swing; <paramref name="elasticity"/> 0..1 is how far each swing passes the start.
    /// </summary>
    internal static WiggleTween Punch(Node node, WiggleTarget what, Vector3 punch, float duration, int vibrato,
        float elasticity)
    {
        int swings = Math.Max(1, vibrato);
        var points = new Vector3[swings + 1];
        elasticity = Math.Clamp(elasticity, 0f, 1f);
        for (int i = 0; i < swings; i++)
        {
            float amplitude = 1f - (float)i / swings;
            points[i] = punch * amplitude * (i % 2 == 0 ? 1f : -elasticity);
        }

        points[swings] = Vector3.Zero;
        return new WiggleTween(node, what, points, duration);
    }

    protected override void Startup() => _origin = _what switch
    {
        WiggleTarget.Position => _node.LocalPosition,
        WiggleTarget.Rotation => new Vector3(0f, 0f, _node.LocalAngle),
        _ => _node.LocalScale,
    };

    protected override void Apply(float eased, int loop)
    {
        // Segment 0 leaves the origin for the first point; segment k goes from point k-1 to point k.
        float span = eased * _points.Length;
        int k = Math.Min((int)span, _points.Length - 1);
        float f = span - k;
        f = f * f * (3f - 2f * f);
        var from = k == 0 ? Vector3.Zero : _points[k - 1];
        var offset = Vector3.Lerp(from, _points[k], f);
        switch (_what)
        {
            case WiggleTarget.Position:
                _node.LocalPosition = _origin + offset;
                break;
            case WiggleTarget.Rotation:
                _node.LocalAngle = _origin.Z + offset.Z;
                break;
            default:
                _node.LocalScale = _origin + offset;
                break;
        }
    }
}
