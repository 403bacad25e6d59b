using CoilVale.Engine.Services.Entities;
using CoilVale.Game.Battle;

namespace CoilVale.Game.Shell;

/// <summary>The show operations of the battle's entities: each binds its logic class and group.</summary>
public static partial class EntityExtension
{
    public static int ShowMapEntity(this EntityManager entityComponent, MapEntityData data) =>
        entityComponent.ShowEntity(typeof(MapEntity), MapGroupName, 0, data);

    public static int ShowBorderEntity(this EntityManager entityComponent, BorderEntityData data) =>
        entityComponent.ShowEntity(typeof(BorderEntity), MapGroupName, 0, data);

    public static int ShowPropEntity(this EntityManager entityComponent, PropsData data) =>
        entityComponent.ShowEntity(typeof(PropsEntity), PropGroupName, 0, data);

    public static int ShowPropEffectEntity(this EntityManager entityComponent, PropEffectData data) =>
        entityComponent.ShowEntity(typeof(PropsEffectEntity), PropGroupName, 0, data);

    public static int ShowSpawnEntity(this EntityManager entityComponent, SnakeSpawnData data) =>
        entityComponent.ShowEntity(typeof(SnakeSpawnEntity), PropGroupName, 0, data);

    public static int ShowPlayerEntity(this EntityManager entityComponent, SnakeEntityDataNew data) =>
        entityComponent.ShowEntity(typeof(PlayerEntity), PlayerGroupName, 0, data);

    public static int ShowAIEntity(this EntityManager entityComponent, SnakeEntityDataNew data) =>
        entityComponent.ShowEntity(typeof(AIEntity), PlayerGroupName, 0, data);

    public static int ShowEffectEntity(this EntityManager entityComponent, EffectData data) =>
        entityComponent.ShowEntity(typeof(EffectEntity), EffectGroupName, 0, data);

    public static int ShowNumberEntity(this EntityManager entityComponent, NumberData data) =>
        entityComponent.ShowEntity(typeof(NumberEntiy), EffectGroupName, 0, data);

    public static int ShowSnakeDieEntity(this EntityManager entityComponent, EffectData data) =>
        entityComponent.ShowEntity(typeof(SnakeDieEntity), EffectGroupName, 0, data);
}
