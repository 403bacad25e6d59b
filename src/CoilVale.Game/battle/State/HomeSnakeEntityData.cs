using CoilVale.Game.Framework;

namespace CoilVale.Game.Battle;

/// <summary>The show record of the home screen's snake.</summary>
public sealed class HomeSnakeEntityData : EntityData
{
    public HomeSnakeEntityData()
    {
    }

    public HomeSnakeEntityData(int entityId, int typeId)
        : base(entityId, typeId)
    {
    }
}
