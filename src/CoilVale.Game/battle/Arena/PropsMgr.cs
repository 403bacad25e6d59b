using System.Numerics;
using CoilVale.Engine.Hosting;
using CoilVale.Game.Framework;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Battle;

/// <summary>
/// Creates the pickups of the map, finds them again by the scene object a food finder touched and hides them.
/// A pickup's "hash" is the id of its root node, where its trigger sits.
/// </summary>
public sealed class PropsMgr : ZFInstance<PropsMgr>
{
    public readonly Dictionary<int, PropsEntity> mPropsDic = [];
    public readonly Dictionary<long, int> mPropsHashCodeDic = [];

    private PropsMgr()
    {
    }

    /// <summary>Number of registered pickups.</summary>
    public int Count => mPropsDic.Count;

    /// <summary>
    /// Shows a pickup at (<paramref name="pos"/>.x, <paramref name="pos"/>.y) with a random depth in [0, 1]
    /// (the caller's z is not used) and returns its entity id.
    /// </summary>
    public int AddProps(int proid, FoodBirthType birthType, BuffType buffType, Vector3 pos, int mapPosId, Vector3 circlePos,
        float scale, int scoreFactor, bool skipScale)
    {
        float z = EngineHost.Current.Services.Random.Range(0f, 1f);
        var data = PropsData.Create(proid, birthType, buffType, new Vector3(pos.X, pos.Y, z), mapPosId, circlePos, scale,
            scoreFactor, skipScale);
        return EntityExtension.ShowPropEntity(GameEntryBase.Entity, data);
    }

    public void AddPropsEntity(int key, PropsEntity entity) => mPropsDic.TryAdd(key, entity);

    public void SetPropsEntityHashCode(long hashCode, int entityId) => mPropsHashCodeDic[hashCode] = entityId;

    public PropsEntity? GetPropsEntity(int id) => mPropsDic.GetValueOrDefault(id);

    public PropsEntity? GetPropsEntityByHashCode(long hashCode) =>
        mPropsHashCodeDic.TryGetValue(hashCode, out int id) ? GetPropsEntity(id) : null;

    /// <summary>Hides the pickup (found by <paramref name="key"/> when <paramref name="entity"/> is none) and forgets it.</summary>
    public void HidePropsEntity(int key, PropsEntity? entity)
    {
        entity ??= GetPropsEntity(key);
        if (entity is null || !entity.Available)
        {
            return;
        }

        int id = entity.Id;
        mPropsDic.Remove(id);
        mPropsHashCodeDic.Remove(entity.Node.Id);
        var manager = GameEntryBase.Entity;
        if (manager is not null && manager.HasEntity(id))
        {
            manager.HideEntity(id);
        }
    }

    /// <summary>Forgets every pickup without hiding any (the battle's clean-up hides them all).</summary>
    public void CleanmPropsDic()
    {
        mPropsDic.Clear();
        mPropsHashCodeDic.Clear();
    }
}
