using System.Numerics;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Scene;

namespace CoilVale.Engine.Animation.Tweens;

/// <summary>Tween factories. Durations are seconds; each tween's target is the node or component it drives.</summary>
public sealed partial class TweenService
{
    /// <summary>Moves the node to a world position.</summary>
    public PositionTween Move(Node node, Vector3 to, float duration) => Add(new PositionTween(node, to, duration, local: false));

    /// <summary>Moves the node to a local position.</summary>
    public PositionTween MoveLocal(Node node, Vector3 to, float duration) => Add(new PositionTween(node, to, duration, local: true));

    /// <summary>Scales the node to a local scale.</summary>
    public ScaleTween Scale(Node node, Vector3 to, float duration) => Add(new ScaleTween(node, to, duration));

    /// <summary>Scales the node evenly to a local scale.</summary>
    public ScaleTween Scale(Node node, float to, float duration) => Add(new ScaleTween(node, new Vector3(to), duration));

    /// <summary>Scales one axis (0 x, 1 y, 2 z) and leaves the others as they are.</summary>
    public ScaleTween ScaleAxis(Node node, int axis, float to, float duration) =>
        Add(new ScaleTween(node, new Vector3(to), duration, Math.Clamp(axis, 0, 2)));

    /// <summary>Turns about z to <paramref name="degrees"/> (positive counter-clockwise), from the current angle in [0, 360).</summary>
    public AngleTween Rotate(Node node, float degrees, float duration, bool local = true) =>
        Add(new AngleTween(node, degrees, duration, local));

    /// <summary>Turns the node endlessly: <paramref name="degreesPerTurn"/> (-360 is a clockwise turn) every <paramref name="secondsPerTurn"/>.</summary>
    public AngleTween Spin(Node node, float degreesPerTurn, float secondsPerTurn)
    {
        var t = Add(new AngleTween(node, degreesPerTurn, secondsPerTurn, local: true));
        t.SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
        return t;
    }

    /// <summary>Changes a sprite renderer's colour, alpha included.</summary>
    public ColorTween Color(SpriteRenderer sprite, Color to, float duration) => Add(new ColorTween(sprite, to, duration, alphaOnly: false));

    /// <summary>Changes a UI graphic's colour, alpha included.</summary>
    public ColorTween Color(Graphic graphic, Color to, float duration) => Add(new ColorTween(graphic, to, duration, alphaOnly: false));

    /// <summary>Changes only a sprite renderer's alpha.</summary>
    public ColorTween Fade(SpriteRenderer sprite, float alpha, float duration) =>
        Add(new ColorTween(sprite, new Color(0f, 0f, 0f, alpha), duration, alphaOnly: true));

    /// <summary>Changes only a UI graphic's alpha.</summary>
    public ColorTween Fade(Graphic graphic, float alpha, float duration) =>
        Add(new ColorTween(graphic, new Color(0f, 0f, 0f, alpha), duration, alphaOnly: true));

    /// <summary>Changes a filled image's fill amount.</summary>
    public FillTween Fill(Image image, float to, float duration) => Add(new FillTween(image, to, duration));

    /// <summary>Drives any float; give a target to make it killable by target.</summary>
    public FloatTween To(Func<float> get, Action<float> set, float to, float duration, object? target = null)
    {
        var t = Add(new FloatTween(get, set, to, duration));
        t.SetTarget(target);
        return t;
    }

    /// <summary>Drives any vector; give a target to make it killable by target.</summary>
    public VectorTween To(Func<Vector3> get, Action<Vector3> set, Vector3 to, float duration, object? target = null)
    {
        var t = Add(new VectorTween(get, set, to, duration));
        t.SetTarget(target);
        return t;
    }

    /// <summary>
    /// Shakes a node's local position (strength per axis in local units), angle (strength.Z degrees) or scale:
    /// <paramref name="vibrato"/> swings a second, each direction 180 degrees from the last give or take
    /// <paramref name="randomness"/> degrees, fading out when asked, ending where it started.
    /// </summary>
    public WiggleTween Shake(Node node, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f,
        bool fadeOut = true, WiggleTarget what = WiggleTarget.Position) =>
        Add(WiggleTween.Shake(node, what, duration, strength, vibrato, randomness, fadeOut, _random));

    /// <summary>Punches the local scale by <paramref name="punch"/> and lets it spring back over the duration.</summary>
    public WiggleTween PunchScale(Node node, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Add(WiggleTween.Punch(node, WiggleTarget.Scale, punch, duration, vibrato, elasticity));

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/>; killable by target like a tween.</summary>
    public DelayTween DelayedCall(float seconds, Action action, object? target = null)
    {
        var t = Add(new DelayTween(0f));
        t.SetDelay(seconds).SetTarget(target).OnComplete(action);
        return t;
    }

    /// <summary>An empty timeline; fill it with tweens and callbacks right away.</summary>
    public Sequence Sequence() => Add(new Sequence());
}
