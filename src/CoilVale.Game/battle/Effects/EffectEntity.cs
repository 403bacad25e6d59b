/*
 * Shows a pooled EffectData record as a playing particle effect. OnInit gathers the particle
 * systems once, and each OnShow places the node, works out a hide time, plays the particles and
 * registers the entity with EffectService. OnHide moves the node back under its group and recycles
 * the record, so mEffectData is valid only between the two.
 */
using System.Numerics;
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Rendering.Particles;
using CoilVale.Engine.Scene;
using CoilVale.Game.Framework;

namespace CoilVale.Game.Battle;

/// <summary>A particle effect shown as an entity: placed, scaled and played when shown, kept until hidden.</summary>
public sealed class EffectEntity : Entity
{
    public readonly List<ParticleSystem2D> mPartList = [];
    public EffectData? mEffectData;
    public bool mStartCountDownTime;
    public float mCountDownTime;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        Node.GetComponentsInChildren(mPartList, includeInactive: true);
    }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        mEffectData = userData as EffectData;
        if (mEffectData is null)
        {
            return;
        }

        // A parent takes precedence: the node sits at the parent's origin and the record's
        // Position is not used.
        if (mEffectData.mParent is { } parent)
        {
            ChangeParent(parent);
        }
        else
        {
            Node.Position = mEffectData.Position;
        }

        Node.LocalScale = mEffectData.mScale;
        Node.LocalRotation = Quaternion.Identity;
        mStartCountDownTime = !mEffectData.mLoop;
        // One-shot particles lasting 0.5, 2 and 1.2 seconds give 2; a looping effect gets 0.
        mCountDownTime = mStartCountDownTime ? GetHideTime() : 0f;
        PlayEffect();
        // The registry adds with TryAdd, so an id already listed keeps its earlier entry.
        EffectService.Instance.AddEffect(this);
    }

    protected override void OnHide(bool isShutdown, object? userData)
    {
        mStartCountDownTime = false;
        mCountDownTime = 0f;
        if (Node is null || Node.IsDestroyed)
        {
            Log.Error("gameobject 为null：" + (Node?.Name ?? string.Empty));
            return;
        }

        if (Node.Parent != Entity.EntityGroup.Node)
        {
            Node.SetParent(Entity.EntityGroup.Node, worldPositionStays: true);
        }

        base.OnHide(isShutdown, userData);
        // Recycled only after base.OnHide, and the field is then cleared so that nothing here
        // reads a record the pool may hand out again.
        mEffectData?.Recycle();
        mEffectData = null;
    }

    public void PlayEffect()
    {
        foreach (var part in mPartList)
        {
            part.Play();
        }
    }

    /// <summary>The longest particle duration, in seconds.</summary>
    public float GetHideTime()
    {
        float longest = 0f;
        foreach (var part in mPartList)
        {
            longest = MathF.Max(longest, part.Duration);
        }

        return longest;
    }

    public void ChangeLayer(int layer)
    {
        foreach (var part in mPartList)
        {
            part.SortingOrder = layer;
        }
    }

    public void ChangeParent(Node parent)
    {
        Node.SetParent(parent, worldPositionStays: false);
        Node.LocalPosition = Vector3.Zero;
    }
}
