using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Scheduling;

namespace CoilVale.Engine.Animation.Tweens;

/// <summary>
/// Steps the game's tweens once per logic step, by scaled or unscaled step time. It has nothing to do with
/// the timer service, so cancelling every timer leaves tweens running. The factories live in
/// <c>TweenService.Factories.cs</c>; every tween they make starts on the next step.
/// </summary>
public sealed partial class TweenService : IStepper
{
    // Shakes draw their swings from a source of their own, so effects never shift the game's random draws.
    private const int ShakeSeed = 0x5EED;

    private readonly List<Tween> _tweens = [];
    private readonly IRandomSource _random = new SeededRandom(ShakeSeed);

    /// <summary>Tweens still alive (sequence children are counted with their sequence).</summary>
    public int Count
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _tweens.Count; i++)
            {
                if (_tweens[i].IsActive && !_tweens[i].InSequence)
                {
                    n++;
                }
            }

            return n;
        }
    }

    /// <summary>Kills every tween whose target is <paramref name="target"/>; returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        int killed = 0;
        for (int i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (t.IsActive && !t.InSequence && ReferenceEquals(t.Target, target))
            {
                t.Kill(complete);
                killed++;
            }
        }

        return killed;
    }

    /// <summary>
    /// Kills every tween aimed at <paramref name="root"/>, its descendants or their components (an entity
    /// being hidden); returns how many.
    /// </summary>
    public int KillUnder(Node root, bool complete = false)
    {
        int killed = 0;
        for (int i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            var node = t.Target switch
            {
                Node n => n,
                Component c => c.Node,
                _ => null,
            };
            if (t.IsActive && !t.InSequence && node is not null && node.IsChildOf(root))
            {
                t.Kill(complete);
                killed++;
            }
        }

        return killed;
    }

    /// <summary>Kills the tweens aimed at <paramref name="root"/> or anything on or below it; returns how many.</summary>
    public int StopWorkOf(Node root) => KillUnder(root);

    /// <summary>Kills every tween (a new game's clean slate), completing them when asked.</summary>
    public void KillAll(bool complete = false)
    {
        for (int i = 0; i < _tweens.Count; i++)
        {
            if (!_tweens[i].InSequence)
            {
                _tweens[i].Kill(complete);
            }
        }
    }

    private T Add<T>(T tween) where T : Tween
    {
        tween.CreatedFrame = Time.FrameCount;
        _tweens.Add(tween);
        return tween;
    }

    /// <summary>Advances every tween made before this step by one step of scaled or unscaled time.</summary>
    public void Step()
    {
        long frame = Time.FrameCount;
        float scaled = Time.DeltaTime;
        float unscaled = Time.UnscaledDeltaTime;
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (t.InSequence || !t.IsActive || t.CreatedFrame >= frame)
            {
                continue;
            }

            try
            {
                t.Advance(t.IsUnscaled ? unscaled : scaled);
            }
            catch (Exception e)
            {
                Log.Exception(e, "tween");
                t.Kill();
            }
        }

        Compact();
    }

    private void Compact()
    {
        int w = 0;
        for (int r = 0; r < _tweens.Count; r++)
        {
            var t = _tweens[r];
            if (t.IsActive && !t.InSequence)
            {
                _tweens[w++] = t;
            }
        }

        if (w < _tweens.Count)
        {
            _tweens.RemoveRange(w, _tweens.Count - w);
        }
    }
}
