using System.Numerics;
using CoilVale.Engine.Services.Pooling;
using CoilVale.Game.Framework;

namespace CoilVale.Game.Battle;

/// <summary>The pooled show record of a pickup.</summary>
public sealed class PropsData : SnakeEntityData
{
    /// <summary>A FoodInfo row id for food, a PropInfo row id for skills.</summary>
    public int BuffID;
    public FoodBirthType BirthType;
    public int ScoreFactor;
    public BuffType BuffType;

    /// <summary>Appear at full size at once.</summary>
    public bool SkipScale;

    /// <summary>The food field's cell id; 1 for map buffs, 0 for dropped pickups.</summary>
    public int MapPosId;

    /// <summary>The food circle's key (centre x, centre y, radius); zero otherwise.</summary>
    public Vector3 CirclePos;

    public static PropsData Create(int buffId, FoodBirthType birthType, BuffType buffType, Vector3 position, int mapPosId,
        Vector3 circlePos, float scale, int scoreFactor, bool skipScale)
    {
        var data = ReferencePool.Acquire<PropsData>();
        data.Fill(EntityExtensionBase.GenerateSerialId(GameEntryBase.Entity), EntityTypeIds.Pickup);
        data.BuffID = buffId;
        data.BirthType = birthType;
        data.BuffType = buffType;
        data.mPosition = position;
        data.MapPosId = mapPosId;
        data.CirclePos = circlePos;
        data.mScale = scale;
        data.ScoreFactor = scoreFactor;
        data.SkipScale = skipScale;
        return data;
    }

    public override void Clear()
    {
        base.Clear();
        BuffID = 0;
        BirthType = FoodBirthType.FromMap;
        ScoreFactor = 0;
        BuffType = BuffType.Food;
        SkipScale = false;
        MapPosId = 0;
        CirclePos = Vector3.Zero;
        mScale = 1f;
    }
}
