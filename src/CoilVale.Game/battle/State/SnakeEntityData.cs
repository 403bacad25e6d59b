using CoilVale.Game.Framework;

namespace CoilVale.Game.Battle;

/// <summary>A show record with a scale: the base of the pickup and border records.</summary>
public class SnakeEntityData : EntityData
{
    public float mScale = 1f;

    public SnakeEntityData()
    {
    }

    public SnakeEntityData(int entityId, int typeId)
        : base(entityId, typeId)
    {
    }

    /// <summary>A record with the next serial id.</summary>
    public SnakeEntityData(int typeId)
        : base(typeId)
    {
    }

    public float Scale
    {
        get => mScale;
        set => mScale = value;
    }
}
