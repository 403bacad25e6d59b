using System.Numerics;

namespace CoilVale.Engine.Canvas.Animators;

/// <summary>
/// Keys of one property of one node over a clip's time. Values are blended linearly between keys and held
/// before the first and after the last; the active flag switches at each key.
/// </summary>
public sealed class UIAnimationTrack
{
    public UIAnimationTrack(string target, UIAnimatedProperty property, float[] times, Vector4[] values)
    {
        if (times.Length == 0 || times.Length != values.Length)
        {
            throw new ArgumentException("A track needs as many values as key times, and at least one key.");
        }

        Target = target;
        Property = property;
        Times = times;
        Values = values;
    }

    /// <summary>Path of the target from the animator's node; "" is the node itself.</summary>
    public string Target { get; }

    public UIAnimatedProperty Property { get; }

    /// <summary>Key times in seconds, ascending.</summary>
    public float[] Times { get; }

    public Vector4[] Values { get; }

    public float EndTime => Times[^1];

    /// <summary>The value at a time of the clip.</summary>
    public Vector4 Evaluate(float time)
    {
        var times = Times;
        if (time <= times[0])
        {
            return Values[0];
        }

        int last = times.Length - 1;
        if (time >= times[last])
        {
            return Values[last];
        }

        int i = 1;
        while (times[i] < time)
        {
            i++;
        }

        if (Property == UIAnimatedProperty.Active)
        {
            return times[i] == time ? Values[i] : Values[i - 1];
        }

        float span = times[i] - times[i - 1];
        float t = span <= 0f ? 1f : (time - times[i - 1]) / span;
        return Vector4.Lerp(Values[i - 1], Values[i], t);
    }
}
