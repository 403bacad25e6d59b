// Stand-in: the arena side of the battle (battle/State, Roster, Arena, Camera) owns this type; it goes when that code is merged.
using System.Numerics;
using CoilVale.Engine.Hosting;
using CoilVale.Game.Framework;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Battle;

/// <summary>Creates pickups and finds them again by entity id or by the id of their scene object.</summary>
public sealed class PropsMgr : ZFInstance<PropsMgr>
{
    public const int PickupTypeId = 7100;

    public readonly Dictionary<int, PropsEntity> mPropsDic = [];
    public readonly Dictionary<long, int> mPropsHashCodeDic = [];

    public int AddProps(int proid, FoodBirthType birthType, BuffType buffType, Vector3 pos, int mapPosId,
        Vector3 circlePos, float scale, int scoreFactor, bool skipScale)
    {
        var p = new Vector3(pos.X, pos.Y, EngineHost.Current.Services.Random.Range(0f, 1f));
        var data = PropsData.Create(proid, birthType, buffType, p, mapPosId, circlePos, scale, scoreFactor, skipScale);
        return GameEntry.Entity.ShowPropEntity(data);
    }

    public void AddPropsEntity(int key, PropsEntity entity) => mPropsDic.TryAdd(key, entity);

    public void SetPropsEntityHashCode(long hashCode, int entityId) => mPropsHashCodeDic[hashCode] = entityId;

    public PropsEntity? GetPropsEntity(int id) => mPropsDic.GetValueOrDefault(id);

    public PropsEntity? GetPropsEntityByHashCode(long hashCode) =>
        mPropsHashCodeDic.TryGetValue(hashCode, out int id) ? GetPropsEntity(id) : null;

    public void HidePropsEntity(int key, PropsEntity? entity)
    {
        entity ??= GetPropsEntity(key);
        if (entity is null)
        {
            return;
        }

        mPropsDic.Remove(entity.Id);
        mPropsHashCodeDic.Remove(entity.Node.Id);
        if (GameEntry.Entity.HasEntity(entity.Id))
        {
            GameEntry.Entity.HideEntity(entity.Id);
        }
    }

    public void CleanmPropsDic()
    {
        mPropsDic.Clear();
        mPropsHashCodeDic.Clear();
    }
}
