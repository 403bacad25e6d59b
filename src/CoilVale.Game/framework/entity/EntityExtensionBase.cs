using CoilVale.Engine.Hosting;
using CoilVale.Engine.Services.Entities;

namespace CoilVale.Game.Framework;

/// <summary>
/// Numbers and hides entities. Serial ids count down from 0 (-1, -2, ...) for the whole game; the entity
/// manager, this class and the show records that number themselves share one counter.
/// </summary>
public static class EntityExtensionBase
{
    private static int s_SerialId;

    static EntityExtensionBase()
    {
        ProcessState.Register(nameof(EntityExtensionBase), static () => s_SerialId = 0);
    }

    public static int GenerateSerialId(EntityManager entityComponent) => entityComponent.GenerateSerialId();

    /// <summary>Detaches an attached entity first; one placed under a parent node goes back to its group first.</summary>
    public static void HideEntity(this EntityManager entityComponent, Entity entity)
    {
        var data = entity.EntityData;
        if (data is { mParentEntityId: not 0 })
        {
            entityComponent.DetachAndHideEntity(entity.Id);
        }
        else if (data?.mParentTransform is not null)
        {
            entityComponent.HideChangeParentEntity(entity.Id);
        }
        else
        {
            entityComponent.HideEntity(entity);
        }
    }

    public static void DetachAndHideEntity(this EntityManager entityComponent, int entityId)
    {
        entityComponent.DetachEntity(entityId);
        entityComponent.HideEntity(entityId);
    }

    /// <summary>A loading entity is cancelled; a shown one is put back under its group's node, then hidden.</summary>
    public static void HideChangeParentEntity(this EntityManager entityComponent, int entityId)
    {
        if (entityComponent.IsLoadingEntity(entityId))
        {
            entityComponent.HideEntity(entityId);
            return;
        }

        if (entityComponent.GetEntity(entityId) is { } entity)
        {
            entity.Node.SetParent(entity.EntityGroup.Node, worldPositionStays: true);
            entityComponent.HideEntity(entityId);
        }
    }

    // The running game's entity manager keeps the counter; without a game the counter here stands in.
    internal static int NextSerialId() =>
        GameEntryBase.Entity is { } entities ? entities.GenerateSerialId() : --s_SerialId;
}
