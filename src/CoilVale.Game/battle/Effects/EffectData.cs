/*
 * Carries the settings of one effect from EffectService to the entity that shows it, which
 * recycles the record when it hides.
 */
using System.Numerics;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Services.Pooling;
using CoilVale.Game.Framework;

namespace CoilVale.Game.Battle;

/// <summary>The pooled show record of an effect: optional parent, scale and loop flag.</summary>
public sealed class EffectData : EntityData
{
    public Node? mParent;
    public Vector3 mScale = Vector3.One;
    public bool mLoop;

    public static EffectData Create(int entityId, int typeId, Node? parent, Vector3 pos, Vector3 scale, bool loop)
    {
        var data = ReferencePool.Acquire<EffectData>();
        data.Fill(entityId, typeId);
        data.mParent = parent;
        data.Position = pos;
        data.mScale = scale;
        data.mLoop = loop;
        return data;
    }

    public override void Clear()
    {
        base.Clear();
        // A pooled record must not keep a reference to the last parent, nor pass it on to the next
        // effect.
        mParent = null;
        mScale = Vector3.One;
        mLoop = false;
    }
}
