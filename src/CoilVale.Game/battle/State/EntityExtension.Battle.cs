/*
 * Ties each kind of battle entity to the logic class that runs it and the group it is shown in, so
 * callers supply only a show record. Every method passes its record unchanged to `ShowEntity` and
 * returns that call's integer. The method called, not the record, settles the logic class: two
 * pairs of methods take the same record type.
 */
using CoilVale.Engine.Services.Entities;
using CoilVale.Game.Battle;

namespace CoilVale.Game.Shell;

/// <summary>The battle's show operations: one per kind of battle entity, with its logic class and group.</summary>
public static partial class EntityExtension
{
    public static int ShowMapEntity(this EntityManager entities, MapEntityData data) =>
        entities.ShowEntity<MapEntity>(MapGroupName, data);

    public static int ShowBorderEntity(this EntityManager entities, BorderEntityData data) =>
        entities.ShowEntity<BorderEntity>(MapGroupName, data);

    public static int ShowPropEntity(this EntityManager entities, PropsData data) =>
        entities.ShowEntity<PropsEntity>(PropGroupName, data);

    public static int ShowPropEffectEntity(this EntityManager entities, PropEffectData data) =>
        entities.ShowEntity<PropsEffectEntity>(PropGroupName, data);

    public static int ShowSpawnEntity(this EntityManager entities, SnakeSpawnData data) =>
        entities.ShowEntity<SnakeSpawnEntity>(PropGroupName, data);

    /// <summary>
    /// Shares its record type and group with `ShowAIEntity`; only the logic class makes this snake
    /// the player's.
    /// </summary>
    public static int ShowPlayerEntity(this EntityManager entities, SnakeEntityDataNew data) =>
        entities.ShowEntity<PlayerEntity>(PlayerGroupName, data);

    public static int ShowAIEntity(this EntityManager entities, SnakeEntityDataNew data) =>
        entities.ShowEntity<AIEntity>(PlayerGroupName, data);

    public static int ShowEffectEntity(this EntityManager entities, EffectData data) =>
        entities.ShowEntity<EffectEntity>(EffectGroupName, data);

    public static int ShowNumberEntity(this EntityManager entities, NumberData data) =>
        entities.ShowEntity<NumberEntiy>(EffectGroupName, data);

    /// <summary>
    /// Takes the same `EffectData` as `ShowEffectEntity`, but `SnakeDieEntity` runs it.
    /// </summary>
    public static int ShowSnakeDieEntity(this EntityManager entities, EffectData data) =>
        entities.ShowEntity<SnakeDieEntity>(EffectGroupName, data);
}
