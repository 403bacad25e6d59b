using CoilVale.Game.Framework;

namespace CoilVale.Game.Battle;

/// <summary>The show record of every battle snake: its roster line travels with it.</summary>
public sealed class SnakeEntityDataNew : EntityData
{
    public FakeAIData? mFakeAIData;

    /// <summary>
    /// A revived player's snake: it starts with exactly its line's score. Any other start (the start-big
    /// bonus, the score carried out of the tutorial) passes through the gain multiplier of the mode.
    /// </summary>
    public bool mIsReborn;

    public SnakeEntityDataNew()
    {
    }

    public SnakeEntityDataNew(int entityId, int typeId, FakeAIData fakeAIData)
        : base(entityId, typeId)
    {
        mFakeAIData = fakeAIData;
    }
}
