using System.Numerics;
using CoilVale.Engine.Rendering;

namespace CoilVale.Engine.Animation;

/// <summary>
/// The keys of one channel of one part, in time order. Before the first key the first value holds and after
/// the last key the last value holds.
/// </summary>
public sealed class ClipTrack
{
    private readonly Keyframe[] _keys;
    private readonly SpriteKeyframe[] _spriteKeys;

    private ClipTrack(int partIndex, AnimationChannel channel, Keyframe[] keys, SpriteKeyframe[] spriteKeys)
    {
        PartIndex = partIndex;
        Channel = channel;
        _keys = keys;
        _spriteKeys = spriteKeys;
    }

    public int PartIndex { get; }

    public AnimationChannel Channel { get; }

    public int KeyCount => Channel == AnimationChannel.Sprite ? _spriteKeys.Length : _keys.Length;

    /// <summary>Time of the last key in seconds.</summary>
    public float EndTime => KeyCount == 0 ? 0f
        : Channel == AnimationChannel.Sprite ? _spriteKeys[^1].Time : _keys[^1].Time;

    /// <summary>A track of numeric keys; they must be in ascending time order.</summary>
    public static ClipTrack Values(int partIndex, AnimationChannel channel, Keyframe[] keys)
    {
        if (channel == AnimationChannel.Sprite)
        {
            throw new ArgumentException("A sprite track takes sprite keys.", nameof(channel));
        }

        for (int i = 1; i < keys.Length; i++)
        {
            if (keys[i].Time < keys[i - 1].Time)
            {
                throw new ArgumentException($"Key {i} comes before key {i - 1}.", nameof(keys));
            }
        }

        return new ClipTrack(partIndex, channel, keys, []);
    }

    /// <summary>A track of picture swaps; they must be in ascending time order.</summary>
    public static ClipTrack Sprites(int partIndex, SpriteKeyframe[] keys)
    {
        for (int i = 1; i < keys.Length; i++)
        {
            if (keys[i].Time < keys[i - 1].Time)
            {
                throw new ArgumentException($"Key {i} comes before key {i - 1}.", nameof(keys));
            }
        }

        return new ClipTrack(partIndex, AnimationChannel.Sprite, [], keys);
    }

    /// <summary>The numeric value at <paramref name="time"/> seconds.</summary>
    public Vector2 Evaluate(float time)
    {
        var keys = _keys;
        if (keys.Length == 0)
        {
            return Vector2.Zero;
        }

        int i = LastKeyAtOrBefore(time);
        if (i < 0)
        {
            return keys[0].Value;
        }

        var a = keys[i];
        if (a.Stepped || i == keys.Length - 1)
        {
            return a.Value;
        }

        var b = keys[i + 1];
        float span = b.Time - a.Time;
        if (span <= 0f)
        {
            return b.Value;
        }

        return Vector2.Lerp(a.Value, b.Value, (time - a.Time) / span);
    }

    /// <summary>The picture shown at <paramref name="time"/> seconds.</summary>
    public Sprite? EvaluateSprite(float time)
    {
        var keys = _spriteKeys;
        if (keys.Length == 0)
        {
            return null;
        }

        int lo = 0, hi = keys.Length - 1, found = 0;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            if (keys[mid].Time <= time)
            {
                found = mid;
                lo = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }

        return keys[found].Sprite;
    }

    /// <summary>Writes this track's value at <paramref name="time"/> into the pose of its part.</summary>
    public void Apply(float time, ref PartPose pose)
    {
        switch (Channel)
        {
            case AnimationChannel.Position:
                pose.Position = Evaluate(time);
                break;
            case AnimationChannel.Rotation:
                pose.Rotation = Evaluate(time).X;
                break;
            case AnimationChannel.Scale:
                pose.Scale = Evaluate(time);
                break;
            case AnimationChannel.Alpha:
                pose.Alpha = Math.Clamp(Evaluate(time).X, 0f, 1f);
                break;
            case AnimationChannel.Sprite:
                pose.Sprite = EvaluateSprite(time);
                break;
        }
    }

    private int LastKeyAtOrBefore(float time)
    {
        var keys = _keys;
        int lo = 0, hi = keys.Length - 1, found = -1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            if (keys[mid].Time <= time)
            {
                found = mid;
                lo = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }

        return found;
    }
}
