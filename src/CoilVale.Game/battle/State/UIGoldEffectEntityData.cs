/*
 * Carries the values a flying coin is shown with. Create takes a record from the reference pool
 * and fills it through Set, and Clear returns the fields to neutral values so that a reused record
 * brings nothing over.
 */
using System.Numerics;
using CoilVale.Engine.Services.Pooling;
using CoilVale.Game.Framework;

namespace CoilVale.Game.Battle;

/// <summary>The pooled show record of a flying coin on the home screen.</summary>
public class UIGoldEffectEntityData : EntityData
{
    public bool Burst;
    public Vector3 TargetPos;
    public int Depth;

    public static UIGoldEffectEntityData Create(int typeId, Vector3 position, Vector3 targetPos, int depth, bool burst)
    {
        var data = ReferencePool.Acquire<UIGoldEffectEntityData>();
        data.Set(typeId, position, targetPos, depth, burst);
        return data;
    }

    /// <summary>
    /// Derived records call this from their own Create, which has to acquire the derived type
    /// itself.
    /// </summary>
    protected void Set(int typeId, Vector3 position, Vector3 targetPos, int depth, bool burst)
    {
        Fill(EntityExtensionBase.GenerateSerialId(GameEntryBase.Entity), typeId);
        mPosition = position;
        TargetPos = targetPos;
        Depth = depth;
        Burst = burst;
    }

    public override void Clear()
    {
        base.Clear();
        Burst = false;
        TargetPos = Vector3.Zero;
        Depth = 0;
    }
}
