// Stand-in: the arena side of the battle (battle/State, Roster, Arena, Camera) owns this type; it goes when that code is merged.
using System.Numerics;
using CoilVale.Engine.Services.Pooling;
using CoilVale.Game.Framework;

namespace CoilVale.Game.Battle;

/// <summary>The pooled show record of a pickup.</summary>
public sealed class PropsData : SnakeEntityData
{
    public int BuffID;
    public FoodBirthType BirthType;
    public int ScoreFactor;
    public BuffType BuffType;
    public bool SkipScale;
    public int MapPosId;
    public Vector3 CirclePos;

    public static PropsData Create(int buffId, FoodBirthType birthType, BuffType buffType, Vector3 pos, int mapPosId,
        Vector3 circlePos, float scale, int scoreFactor, bool skipScale)
    {
        var data = ReferencePool.Acquire<PropsData>();
        data.Fill(EntityExtensionBase.NextSerialId(), PropsMgr.PickupTypeId);
        data.BuffID = buffId;
        data.BirthType = birthType;
        data.BuffType = buffType;
        data.Position = pos;
        data.MapPosId = mapPosId;
        data.CirclePos = circlePos;
        data.mScale = scale;
        data.ScoreFactor = scoreFactor;
        data.SkipScale = skipScale;
        return data;
    }
}
