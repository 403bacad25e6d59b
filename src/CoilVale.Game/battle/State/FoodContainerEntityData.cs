using System.Numerics;
using CoilVale.Game.Framework;

namespace CoilVale.Game.Battle;

/// <summary>
/// The show record of a food container shown as an entity: its cell centre, circle radius and rank. The food
/// field keeps its containers as plain records (<see cref="BuffContainerData"/>), so nothing shows one.
/// </summary>
public sealed class FoodContainerEntityData : EntityData
{
    public Vector3 mMapPos;
    public float Radius;
    public int mRank;

    public FoodContainerEntityData()
    {
    }

    public FoodContainerEntityData(int entityId, int typeId, Vector3 mapPos, float radius, int rank)
        : base(entityId, typeId)
    {
        mMapPos = mapPos;
        Radius = radius;
        mRank = rank;
    }
}
