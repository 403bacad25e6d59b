using CoilVale.Engine.Services.Entities;
using CoilVale.Game.Battle;
using CoilVale.Game.Screens.Home;

namespace CoilVale.Game.Shell;

// Stand-in until the home screens bring the menu snakes' show operations; delete this file when it lands.

public static partial class EntityExtension
{
    /// <summary>Shows the wardrobe's preview snake in the group "Player"; answers its id.</summary>
    public static int ShowModelEntity(this EntityManager entities, ModelSnakeEntityData data) =>
        entities.ShowEntity<ModelSnakeEntity>(PlayerGroupName, data);
}
