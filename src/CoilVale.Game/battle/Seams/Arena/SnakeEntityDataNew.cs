// Stand-in: the arena side of the battle (battle/State, Roster, Arena, Camera) owns this type; it goes when that code is merged.
using CoilVale.Game.Framework;

namespace CoilVale.Game.Battle;

/// <summary>The show record of a battle snake: its roster line.</summary>
public sealed class SnakeEntityDataNew : EntityData
{
    public FakeAIData? mFakeAIData;

    public SnakeEntityDataNew(int entityId, int typeId, FakeAIData data)
        : base(entityId, typeId)
    {
        mFakeAIData = data;
    }
}
