using System.Numerics;
using CoilVale.Game.Framework;

namespace CoilVale.Game.Battle;

/// <summary>The show record of the wardrobe's preview snake, placed far below the arena.</summary>
public sealed class ModelSnakeEntityData : EntityData
{
    /// <summary>The skin to show; 0 is the equipped one.</summary>
    public int mSkinId;

    public ModelSnakeEntityData()
    {
    }

    public ModelSnakeEntityData(int entityId, int typeId, int skinId)
        : base(entityId, typeId)
    {
        mSkinId = skinId;
        mPosition = new Vector3(0f, -10000f, 0f);
    }
}
