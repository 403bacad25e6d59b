/*
 * Carries the map background's position and owner id to the show call, in a record taken from the
 * reference pool.
 */
using System.Numerics;
using CoilVale.Engine.Services.Pooling;
using CoilVale.Game.Framework;

namespace CoilVale.Game.Battle;

/// <summary>The pooled show record of the battle map background.</summary>
public sealed class MapEntityData : EntityData
{
    public int mOwnId;

    public static MapEntityData Create(int ownId, Vector3 position)
    {
        var data = ReferencePool.Acquire<MapEntityData>();
        data.Fill(EntityExtensionBase.GenerateSerialId(GameEntryBase.Entity), EntityTypeIds.MapBackground);
        data.mOwnId = ownId;
        data.mPosition = position;
        return data;
    }

    /// <summary>
    /// Resets the owner id as well, so a reused record does not keep the last one.
    /// </summary>
    public override void Clear()
    {
        base.Clear();
        mOwnId = 0;
    }
}
