using CoilVale.Engine.Services.Entities;
using CoilVale.Game.Battle;
using CoilVale.Game.Screens.Home;

namespace CoilVale.Game.Shell;

/// <summary>The menus' show operations: the home snake, the wardrobe's model snake and the flying coin.</summary>
public static partial class EntityExtension
{
    public static int ShowHomeSnakeEntity(this EntityManager entities, HomeSnakeEntityData data) =>
        entities.ShowEntity<HomeSnakeEntity>(PlayerGroupName, data);

    public static int ShowModelEntity(this EntityManager entities, ModelSnakeEntityData data) =>
        entities.ShowEntity<ModelSnakeEntity>(PlayerGroupName, data);

    public static int ShowUIGoldEntity(this EntityManager entities, UIGoldEffectEntityData data) =>
        entities.ShowEntity<UIGoldEffectEntity>(UIGroupName, data);
}
