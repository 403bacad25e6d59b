// Stand-in: the arena side of the battle (battle/State, Roster, Arena, Camera) owns this type; it goes when that code is merged.
using CoilVale.Game.Framework;

namespace CoilVale.Game.Battle;

/// <summary>A show record with a scale.</summary>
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

    public float Scale
    {
        get => mScale;
        set => mScale = value;
    }
}
