/*
 * Plays a one-shot rig clip for a dead snake and hides itself by timer. OnShow sets depth and
 * scale, asks RigLoader for the clip and starts the timer; OnTimeUp then requests the hide, and
 * OnHide cancels any timer left and recycles the record.
 */
using System.Numerics;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Scheduling;
using CoilVale.Game.Framework;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Battle;

/// <summary>The burst where a snake died: its rig plays "wait_1" once, and the entity hides after 3 s.</summary>
public sealed class SnakeDieEntity : Entity
{
    public const string ClipName = "wait_1";

    /// <summary>The burst draws in front of the arena.</summary>
    public const float Depth = -8f;

    /// <summary>Seconds the effect stays.</summary>
    public const float LifeSeconds = 3f;

    private RigLoader? _rig;
    private GameTimer? _timer;
    private Action? _onTimeUp;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        _rig = Node.GetComponentInChildren<RigLoader>(includeInactive: true);
        _onTimeUp = OnTimeUp;
    }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        var p = Node.LocalPosition;
        // Replaces only Z, so the X and Y present after base.OnShow are kept.
        Node.LocalPosition = new Vector3(p.X, p.Y, Depth);
        if (userData is EffectData data)
        {
            Node.LocalScale = data.mScale;
        }

        // If the rig is still loading, RigLoader remembers the clip and plays it on arrival; the
        // timer below does not wait for that.
        _rig?.Play(ClipName, loop: false);
        _timer?.Cancel();
        _timer = EngineHost.Current.Timers.Register(LifeSeconds, _onTimeUp, owner: this);
    }

    private void OnTimeUp()
    {
        // The timer has fired, so it is forgotten before the hide, leaving OnHide nothing to
        // cancel.
        _timer = null;
        if (GameEntry.Entity.IsValidEntity(Entity))
        {
            GameEntry.Entity.HideEntity(this);
        }
    }

    protected override void OnHide(bool isShutdown, object? userData)
    {
        // An early hide must stop the timer, or it could later hide a reused instance too soon.
        _timer?.Cancel();
        _timer = null;
        base.OnHide(isShutdown, userData);
        (m_EntityData as EffectData)?.Recycle();
    }
}
