// Stand-in: the game shell (shell/) owns this type; it goes when that code is merged.
using CoilVale.Engine.Services.Entities;
using CoilVale.Game.Battle;
using CoilVale.Game.Framework;
using CoilVale.Game.Shell.DataTables;

namespace CoilVale.Game.Shell;

/// <summary>One show operation per kind of battle entity, the asset taken from the entity table.</summary>
public static class EntityExtension
{
    /// <summary>
    /// The asset path is folder, table name and extension joined: an AssetName of "Snake" gives
    /// "Assets/GameMain/ZResources/Entity/Snake.yaml".
    /// </summary>
    private const string EntityFolder = "Assets/GameMain/ZResources/Entity/";
    private const string TemplateExtension = ".yaml";

    /// <summary>
    /// The typed methods below all come through here. It returns data.Id once the show has been
    /// requested, or 0 after a warning when the data or its table row is missing, so an entity
    /// needs a non-zero Id for callers to tell the two apart.
    /// </summary>
    public static int ShowEntity(this EntityManager entityComponent, Type logicType, string entityGroup, int priority,
        EntityData? data)
    {
        if (data is null)
        {
            Engine.Diagnostics.Log.Warning("Data is invalid.");
            return 0;
        }

        // TypeId selects the table row and so the asset, while Id names this one instance; many
        // entities can share a TypeId.
        var row = GameEntry.DataTable.GetDataTable<ZFEntityInfo>()?.GetDataRow(data.TypeId);
        if (row is null)
        {
            Engine.Diagnostics.Log.Warning(string.Concat("Can not load entity id '",
                data.TypeId.ToString(System.Globalization.CultureInfo.InvariantCulture), "' from data table."));
            return 0;
        }

        entityComponent.ShowEntity(data.Id, logicType, EntityFolder + row.AssetName + TemplateExtension, entityGroup,
            priority, data);
        return data.Id;
    }

    public static int ShowPlayerEntity(this EntityManager entityComponent, SnakeEntityDataNew data) =>
        entityComponent.ShowEntity(typeof(PlayerEntity), "Player", 0, data);

    /// <summary>
    /// AI snakes go into the same "Player" group as the player's snake; only the logic type
    /// differs.
    /// </summary>
    public static int ShowAIEntity(this EntityManager entityComponent, SnakeEntityDataNew data) =>
        entityComponent.ShowEntity(typeof(AIEntity), "Player", 0, data);

    public static int ShowEffectEntity(this EntityManager entityComponent, EffectData data) =>
        entityComponent.ShowEntity(typeof(EffectEntity), "Effect", 0, data);

    /// <summary>
    /// Numbers share the "Effect" group, so anything done to that group reaches them too.
    /// </summary>
    public static int ShowNumberEntity(this EntityManager entityComponent, NumberData data) =>
        entityComponent.ShowEntity(typeof(NumberEntiy), "Effect", 0, data);

    public static int ShowSnakeDieEntity(this EntityManager entityComponent, EffectData data) =>
        entityComponent.ShowEntity(typeof(SnakeDieEntity), "Effect", 0, data);

    /// <summary>
    /// Spawn entities are grouped with the pickups under "Prop", not with the effects.
    /// </summary>
    public static int ShowSpawnEntity(this EntityManager entityComponent, SnakeSpawnData data) =>
        entityComponent.ShowEntity(typeof(SnakeSpawnEntity), "Prop", 0, data);

    public static int ShowPropEntity(this EntityManager entityComponent, PropsData data) =>
        entityComponent.ShowEntity(typeof(PropsEntity), "Prop", 0, data);
}
