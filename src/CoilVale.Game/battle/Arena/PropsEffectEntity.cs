/*
 * Shows a halo by attaching its entity to the pickup named in the show record, then turning its
 * node on each update. OnShow either attaches it and starts the spin, or hides it at once; OnHide
 * stops the spin and returns the record to the pool.
 */
using System.Numerics;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Services.Entities;
using CoilVale.Engine.Services.Pooling;
using CoilVale.Game.Framework;

namespace CoilVale.Game.Battle;

/// <summary>The halo turning under a pickup dropped by a dead snake; it goes when its pickup goes.</summary>
public sealed class PropsEffectEntity : Entity
{
    public const float LocalScale = 120f;

    /// <summary>One turn clockwise every 4 s.</summary>
    public const float DegreesPerSecond = -360f / 4f;

    private PropEffectData? _data;
    private bool _spinning;

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        _data = userData as PropEffectData;
        var manager = GameEntryBase.Entity;
        // The pickup can be gone before its halo shows. There is then no parent to attach to, so
        // the halo hides itself with the spin still off.
        if (_data is null || manager is null || !manager.HasEntity(_data.mParentEntityId))
        {
            manager?.HideEntity(Id);
            return;
        }

        manager.AttachEntity(Id, _data.mParentEntityId);
        Node.LocalRotation = Quaternion.Identity;
        _spinning = true;
    }

    protected override void OnAttachTo(EntityLogic parentEntity, Node parentNode, object? userData)
    {
        base.OnAttachTo(parentEntity, parentNode, userData);
        Node.LocalPosition = Vector3.Zero;
        Node.LocalScale = new Vector3(LocalScale, LocalScale, 1f);
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        if (_spinning)
        {
            // Scaled by frame time: at -90 degrees per second, a 0.1 s update turns it by -9
            // degrees.
            Node.LocalAngle += DegreesPerSecond * elapseSeconds;
        }
    }

    protected override void OnHide(bool isShutdown, object? userData)
    {
        _spinning = false;
        if (_data is not null)
        {
            ReferencePool.Release(_data);
            // Once released, the record may be reused by another entity, so the reference must not
            // be kept.
            _data = null;
        }

        base.OnHide(isShutdown, userData);
    }
}
