using CoilVale.Game.Framework;

namespace CoilVale.Game.Battle;

/// <summary>The show record of every battle snake: its roster line travels with it.</summary>
public sealed class SnakeEntityDataNew : EntityData
{
    public FakeAIData? mFakeAIData;

    public SnakeEntityDataNew()
    {
    }

    public SnakeEntityDataNew(int entityId, int typeId, FakeAIData fakeAIData)
        : base(entityId, typeId)
    {
        mFakeAIData = fakeAIData;
    }
}
