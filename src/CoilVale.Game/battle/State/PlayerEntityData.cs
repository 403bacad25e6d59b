using CoilVale.Game.Framework;

namespace CoilVale.Game.Battle;

/// <summary>
/// A player's-snake show record that carries only the starting score. The battle shows the player's snake with
/// <see cref="SnakeEntityDataNew"/> and the player's roster line instead.
/// </summary>
public sealed class PlayerEntityData : EntityData
{
    public float born_Score;

    public PlayerEntityData()
    {
    }

    public PlayerEntityData(int entityId, int typeId, float score)
        : base(entityId, typeId)
    {
        born_Score = score;
    }
}
