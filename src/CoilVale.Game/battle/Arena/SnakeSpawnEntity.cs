/*
 * Runs the marker through two timed stages in OnUpdate: a wait that counts down, then a linear
 * shrink that counts up and ends by hiding the entity. OnShow sets up both from the pooled record,
 * isDead tells the stages apart, and OnHide returns the record.
 */
using System.Numerics;
using CoilVale.Engine.Services.Pooling;
using CoilVale.Game.Framework;

namespace CoilVale.Game.Battle;

/// <summary>The marker under a newly spawned snake: it stays while the body builds (at most 2 s), then shrinks away.</summary>
public sealed class SnakeSpawnEntity : Entity
{
    public const float MaxWait = 2f;
    public const float ShrinkSeconds = 0.3f;
    public const float ShrinkTo = 0.3f;

    public bool isDead;
    public SnakeSpawnData? data;

    private float _wait;
    /// <summary>
    /// Seconds since the shrink began; negative while no shrink is running.
    /// </summary>
    private float _shrink;
    private float _fromScale;

    public void HideEntity()
    {
        var manager = GameEntryBase.Entity;
        if (manager is not null && manager.HasEntity(Id))
        {
            manager.HideEntity(Id);
        }
    }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        isDead = false;
        data = userData as SnakeSpawnData;
        _shrink = -1f;
        if (data is null)
        {
            _wait = 0f;
            return;
        }

        Node.LocalPosition = data.mPosition;
        Node.LocalScale = new Vector3(data.Scale, data.Scale, 1f);
        _fromScale = data.Scale;
        // A build time of 5 s waits 2 s, one of 0.8 s waits 0.8 s.
        _wait = Math.Min(data.Time, MaxWait);
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        if (!isDead)
        {
            _wait -= elapseSeconds;
            if (_wait <= 0f)
            {
                isDead = true;
                _shrink = 0f;
            }

            // The shrink first advances on the next update; time overrun by the wait is not
            // carried over.
            return;
        }

        if (_shrink < 0f)
        {
            return;
        }

        _shrink += elapseSeconds;
        float t = Math.Clamp(_shrink / ShrinkSeconds, 0f, 1f);
        // ShrinkTo is a final scale, not a fraction: from 90, halfway (0.15 s) gives 90 + (0.3 -
        // 90) × 0.5 = 45.15.
        float s = _fromScale + (ShrinkTo - _fromScale) * t;
        Node.LocalScale = new Vector3(s, s, 1f);
        if (t >= 1f)
        {
            // Reset before hiding, so a further update returns early instead of hiding again.
            _shrink = -1f;
            HideEntity();
        }
    }

    protected override void OnHide(bool isShutdown, object? userData)
    {
        if (data is not null)
        {
            ReferencePool.Release(data);
            data = null;
        }

        base.OnHide(isShutdown, userData);
    }
}
