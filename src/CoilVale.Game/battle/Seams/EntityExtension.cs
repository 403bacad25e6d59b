/*
 * Turns a show record into a running entity. Each typed method fixes the logic class and the group
 * for its kind, then hands the record to ShowEntity, which looks up the asset by the record's type
 * id and asks the entity manager to show it. The record travels along as user data, which is how
 * classes such as PropsEntity get their settings in OnShow. The record must already carry its
 * entity id and type id.
 */
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Services.Entities;
using CoilVale.Game.Battle;
using CoilVale.Game.Framework;
using CoilVale.Game.Shell.DataTables;

namespace CoilVale.Game.Shell;

// Stand-in: the game shell owns EntityExtension (one show operation per entity kind). Replace on merge.

/// <summary>Shows the battle's entities with their logic classes and groups; assets from the entity table.</summary>
public static class EntityExtension
{
    public static int ShowMapEntity(this EntityManager entities, MapEntityData data) => ShowEntity(entities, typeof(MapEntity), "Map", data);

    public static int ShowBorderEntity(this EntityManager entities, BorderEntityData data) => ShowEntity(entities, typeof(BorderEntity), "Map", data);

    public static int ShowPropEntity(this EntityManager entities, PropsData data) => ShowEntity(entities, typeof(PropsEntity), "Prop", data);

    public static int ShowPropEffectEntity(this EntityManager entities, PropEffectData data) =>
        ShowEntity(entities, typeof(PropsEffectEntity), "Prop", data);

    public static int ShowSpawnEntity(this EntityManager entities, SnakeSpawnData data) => ShowEntity(entities, typeof(SnakeSpawnEntity), "Prop", data);

    public static int ShowPlayerEntity(this EntityManager entities, SnakeEntityDataNew data) => ShowEntity(entities, typeof(PlayerEntity), "Player", data);

    /// <summary>
    /// Shares the group and record type of the player's snake; only the logic class differs.
    /// </summary>
    public static int ShowAIEntity(this EntityManager entities, SnakeEntityDataNew data) => ShowEntity(entities, typeof(AIEntity), "Player", data);

    public static int ShowEffectEntity(this EntityManager entities, EffectData data) => ShowEntity(entities, typeof(EffectEntity), "Effect", data);

    public static int ShowNumberEntity(this EntityManager entities, NumberData data) => ShowEntity(entities, typeof(NumberEntiy), "Effect", data);

    public static int ShowSnakeDieEntity(this EntityManager entities, EffectData data) => ShowEntity(entities, typeof(SnakeDieEntity), "Effect", data);

    /// <summary>
    /// Returns the record's own id, or 0 when nothing was requested, so callers can test for 0.
    /// </summary>
    public static int ShowEntity(EntityManager entities, Type logicType, string group, EntityData? data)
    {
        if (data is null)
        {
            Log.Warning("Data is invalid.");
            return 0;
        }

        // A missing table and a missing row both give null here and end in the same warning. A
        // pickup, for example, carries type id 7100 and needs a row with that id.
        var row = GameEntryBase.DataTable?.GetDataTable<ZFEntityInfo>()?.GetDataRow(data.TypeId);
        if (row is null)
        {
            Log.Warning("Can not load entity id '" + data.TypeId + "' from data table.");
            return 0;
        }

        entities.ShowEntity(data.Id, logicType, AssetUtility.GetEntityAsset(row.AssetName), group, 0, data);
        return data.Id;
    }
}
