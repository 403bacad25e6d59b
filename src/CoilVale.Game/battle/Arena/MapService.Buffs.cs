using System.Numerics;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Services.Pooling;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Battle;

/// <summary>
/// Map buffs: skill pickups scattered over the inner cells. They show on the minimap from the start and
/// become real pickups only when placed inside the view window; those out of view jump to new random places
/// about twice a second until one lands in view.
/// </summary>
public sealed partial class MapService
{
    /// <summary>The cell id the pickups of map buffs carry.</summary>
    public const int BuffMapPosId = 1;

    /// <summary>The battle's opening spawn; nothing during the tutorial.</summary>
    public void InitGame()
    {
        if (!PlayerService.Instance.GetNoviceGuide())
        {
            return;
        }

        int n = (int)MathF.Ceiling(BuffDensity * (Tuning.MapHorizontalCount - 2) * (Tuning.MapVerticalCount - 2));
        for (int i = 0; i < n; i++)
        {
            SpawnBuff(RandomBuffPos(), RandomBuffId(), false);
        }

        ZFNotification.Push(this, NotificationIds.MapBuffs, NotificationIds.RefreshBuff);
    }

    /// <summary>A point in the inner cells (the border ring is left out).</summary>
    public Vector2 RandomBuffPos()
    {
        var random = EngineHost.Current.Services.Random;
        float x = random.Range(Tuning.MapXScale, Tuning.MapXScale * (Tuning.MapHorizontalCount - 1));
        float y = random.Range(Tuning.MapYScale, Tuning.MapYScale * (Tuning.MapVerticalCount - 1));
        return new Vector2(x, y);
    }

    /// <summary>A PropInfo row id; never the last row (the coin), and in survival never the second.</summary>
    public int RandomBuffId()
    {
        int rows = m_PropInfoArray.Length;
        if (rows == 0)
        {
            return 0;
        }

        int i = EngineHost.Current.Services.Random.Range(0, Math.Max(rows - 1, 1));
        if (GameService.Instance.CurrentMode == GameMode.Survival && i == 1)
        {
            i = rows - 2;
        }

        return m_PropInfoArray[Math.Clamp(i, 0, rows - 1)].Id;
    }

    public GameBuffData SpawnBuff(Vector2 position, int buffId, bool pushNotify)
    {
        var data = ReferencePool.Acquire<GameBuffData>();
        data.Position = position;
        data.BuffID = buffId;
        data.EntityId = 0;
        int index = GetMapIndex(position);
        if (!BuffMap.TryGetValue(index, out var list))
        {
            list = ListPool<GameBuffData>.Spawn();
            BuffMap.Add(index, list);
        }

        list.Add(data);
        BuffCount++;
        FarBuff.Add(data);
        if (pushNotify)
        {
            ZFNotification.Push(this, NotificationIds.MapBuffs, NotificationIds.AddBuff, data);
        }

        return data;
    }

    /// <summary>Gives the buff its pickup; nothing when it already has one.</summary>
    public void SpawnBuffEntity(GameBuffData data)
    {
        if (data.EntityId != 0)
        {
            return;
        }

        var pos = new Vector3(data.Position, 0f);
        data.EntityId = PropsMgr.Instance.AddProps(data.BuffID, FoodBirthType.FromMap, BuffType.Skill, pos, BuffMapPosId,
            Vector3.Zero, 1f, 1, false);
        FarBuff.Remove(data);
    }

    /// <summary>Removes a buff and, during a battle, puts a new one at a random place (a pickup at once when in view).</summary>
    public void DespawnBuff(GameBuffData data, bool pushNotify)
    {
        int index = GetMapIndex(data.Position);
        if (BuffMap.TryGetValue(index, out var list) && list.Remove(data))
        {
            if (list.Count == 0)
            {
                BuffMap.Remove(index);
                ListPool<GameBuffData>.Despawn(list);
            }

            BuffCount--;
            FarBuff.Remove(data);
        }

        if (pushNotify)
        {
            ZFNotification.PushNow(this, NotificationIds.MapBuffs, NotificationIds.RemoveBuff, data);
        }

        ReferencePool.Release(data);
        if (GameService.Instance.IsInGame)
        {
            var replacement = SpawnBuff(RandomBuffPos(), RandomBuffId(), true);
            if (CheckInShowMap(replacement.Position))
            {
                SpawnBuffEntity(replacement);
            }
        }
    }

    /// <summary>Moves one buff that has no pickup.</summary>
    public void RandomResetBuff()
    {
        if (FarBuff.Count == 0)
        {
            return;
        }

        DespawnBuff(FarBuff[EngineHost.Current.Services.Random.Range(0, FarBuff.Count)], true);
    }

    /// <summary>Appends every buff of every cell to <paramref name="list"/>.</summary>
    public void GameBuffDataList(List<GameBuffData> list)
    {
        foreach (var cell in BuffMap.Values)
        {
            list.AddRange(cell);
        }
    }

    /// <summary>During a battle a buff whose pickup went away becomes a far buff again.</summary>
    public void OnDespawnBuffEntity(GameBuffData data)
    {
        if (GameService.Instance.IsInGame && !FarBuff.Contains(data))
        {
            FarBuff.Add(data);
        }
    }

    /// <summary>
    /// The pickup of a map buff was eaten: the buff goes (its minimap mark with it) and a new one is placed, so
    /// the map keeps its number of buffs.
    /// </summary>
    public void OnBuffPickupEaten(int entityId)
    {
        foreach (var cell in BuffMap.Values)
        {
            for (int i = 0; i < cell.Count; i++)
            {
                if (cell[i].EntityId == entityId)
                {
                    cell[i].Unbind(entityId, true);
                    return;
                }
            }
        }
    }

    /// <summary>Gives a pickup to every buff of the cell of <paramref name="pos"/>.</summary>
    public void ShowMapBuff(Vector2 pos)
    {
        if (BuffMap.TryGetValue(GetMapIndex(pos), out var list))
        {
            for (int i = list.Count - 1; i >= 0; i--)
            {
                SpawnBuffEntity(list[i]);
            }
        }
    }

    /// <summary>Takes the pickups off the buffs of the cell of <paramref name="pos"/>.</summary>
    public void HideMapBuff(Vector2 pos)
    {
        if (!BuffMap.TryGetValue(GetMapIndex(pos), out var list))
        {
            return;
        }

        var entities = GameEntryBase.Entity;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var data = list[i];
            int id = data.EntityId;
            if (id == 0)
            {
                continue;
            }

            if (entities.IsLoadingEntity(id))
            {
                data.Unbind(id, false);
            }

            entities.HideEntity(id);
        }
    }

    public void RefreshBuffCount()
    {
        BuffCount = 0;
        foreach (var cell in BuffMap.Values)
        {
            BuffCount += cell.Count;
        }
    }

    /// <summary>Releases every buff and pushes "ClearBuff"; the pickups are the battle's clean-up's to hide.</summary>
    public void Clear()
    {
        foreach (var list in BuffMap.Values)
        {
            for (int i = 0; i < list.Count; i++)
            {
                ReferencePool.Release(list[i]);
            }

            ListPool<GameBuffData>.Despawn(list);
        }

        BuffMap.Clear();
        FarBuff.Clear();
        BuffCount = 0;
        ZFNotification.Push(this, NotificationIds.MapBuffs, NotificationIds.ClearBuff);
    }

    public void EndGame() => Clear();
}
