using System.Numerics;
using CoilVale.Engine.Services.Pooling;
using CoilVale.Game.Framework;

namespace CoilVale.Game.Battle;

/// <summary>The pooled show record of a pickup's halo (or of a positioned effect).</summary>
public sealed class PropEffectData : EntityData
{
    /// <summary>The halo of pickup <paramref name="parentEntityId"/>.</summary>
    public static PropEffectData CreateHalo(int parentEntityId)
    {
        var data = ReferencePool.Acquire<PropEffectData>();
        data.Fill(EntityExtensionBase.GenerateSerialId(GameEntryBase.Entity), EntityTypeIds.PickupHalo);
        data.mParentEntityId = parentEntityId;
        return data;
    }

    /// <summary>An effect of any type at a position.</summary>
    public static PropEffectData Create(int typeId, Vector3 position)
    {
        var data = ReferencePool.Acquire<PropEffectData>();
        data.Fill(EntityExtensionBase.GenerateSerialId(GameEntryBase.Entity), typeId);
        data.mPosition = position;
        return data;
    }
}
