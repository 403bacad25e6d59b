using System.Numerics;
using CoilVale.Engine.Scene;
using CoilVale.Game.Framework;

namespace CoilVale.Game.Battle;

/// <summary>The show record of a body segment shown as an entity of its own, parked out of sight.</summary>
public sealed class SnakeBodyEntityData : EntityData
{
    public SnakeBodyEntityData()
    {
    }

    public SnakeBodyEntityData(int entityId, int typeId, Node? parentTransform)
        : base(entityId, typeId)
    {
        mParentTransform = parentTransform;
        mPosition = new Vector3(-1000f, -1000f, -1000f);
    }
}
