using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Services.Entities;
using CoilVale.Game.Framework;
using CoilVale.Game.Shell.DataTables;

namespace CoilVale.Game.Shell;

/// <summary>
/// Shows entities by their EntityInfo row: the record's table id picks the template, the caller's record
/// carries the entity id. One show operation per kind of entity binds its logic class and group; the battle
/// and the menus add theirs in partial files of this class, each a one-line call of <see cref="ShowEntity"/>.
/// </summary>
public static partial class EntityExtension
{
    public const string MapGroupName = "Map";
    public const string PropGroupName = "Prop";
    public const string PlayerGroupName = "Player";
    public const string UIGroupName = "UI";
    public const string EffectGroupName = "Effect";

    /// <summary>The entity groups of the game, in the order they are made.</summary>
    public static readonly string[] GroupNames = [MapGroupName, PropGroupName, PlayerGroupName, UIGroupName, EffectGroupName];

    // Template paths by the rows' asset names: pickups, numbers and effects are shown every step, and each
    // path would otherwise be built anew.
    private static readonly Dictionary<string, string> s_assetPaths = [];

    static EntityExtension()
    {
        ProcessState.Register(nameof(EntityExtension), static () => s_assetPaths.Clear());
    }

    /// <summary>
    /// Shows entity <c>data.Id</c> with <paramref name="logicType"/> in <paramref name="entityGroup"/>; answers the
    /// record's id, or 0 (with a warning) for no record or a table id without a row.
    /// </summary>
    public static int ShowEntity(this EntityManager entityComponent, Type logicType, string entityGroup, int priority, EntityData? data)
    {
        if (data is null)
        {
            Log.Warning("Data is invalid.");
            return 0;
        }

        var row = GameEntryBase.DataTable?.GetDataTable<ZFEntityInfo>()?.GetDataRow(data.TypeId);
        if (row is null)
        {
            Log.Warning($"Can not load entity id '{data.TypeId}' from data table.");
            return 0;
        }

        if (!s_assetPaths.TryGetValue(row.AssetName, out string? path))
        {
            path = AssetUtility.GetEntityAsset(row.AssetName, false);
            s_assetPaths.Add(row.AssetName, path);
        }

        entityComponent.ShowEntity(data.Id, logicType, path, entityGroup, priority, data);
        return data.Id;
    }

    /// <summary>As the full form, at priority 0.</summary>
    public static int ShowEntity(this EntityManager entityComponent, Type logicType, string entityGroup, EntityData? data) =>
        entityComponent.ShowEntity(logicType, entityGroup, 0, data);

    /// <summary>The shared body of the per-kind show operations: logic class and group, priority 0.</summary>
    /// <remarks>Answers the record's id whether or not the show was accepted.</remarks>
    public static int ShowEntity<TLogic>(this EntityManager entityComponent, string entityGroup, EntityData? data)
        where TLogic : EntityLogic
    {
        entityComponent.ShowEntity(typeof(TLogic), entityGroup, 0, data);
        return data?.Id ?? 0;
    }

    /// <summary>The game logic of a shown entity, or none.</summary>
    public static Entity? GetGameEntity(this EntityManager entityComponent, int entityId) =>
        entityComponent.GetEntity(entityId)?.Logic as Entity;

    /// <summary>Attaches the entity under the owner entity's child at <paramref name="parentTransformPath"/>.</summary>
    public static void AttachEntity(this EntityManager entityComponent, Entity entity, int ownerId, string? parentTransformPath = null,
        object? userData = null) =>
        entityComponent.AttachEntity(entity, ownerId, parentTransformPath, userData);
}
