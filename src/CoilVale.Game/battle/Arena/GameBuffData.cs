using System.Numerics;
using CoilVale.Engine.Services.Pooling;

namespace CoilVale.Game.Battle;

/// <summary>One map buff: a skill pickup that the minimap shows and that is placed on the map once it lands in view.</summary>
public sealed class GameBuffData : IReference
{
    /// <summary>The pickup's entity id; 0 while the buff has none.</summary>
    public int EntityId;

    /// <summary>A PropInfo row id.</summary>
    public int BuffID;

    /// <summary>World units.</summary>
    public Vector2 Position;

    public string log = string.Empty;

    /// <summary>
    /// Lets go of pickup <paramref name="id"/>: with <paramref name="removeData"/> the buff is removed (and
    /// replaced elsewhere while a battle runs); otherwise it becomes a far buff again.
    /// </summary>
    public void Unbind(int id, bool removeData)
    {
        if (id != EntityId || id == 0)
        {
            return;
        }

        if (removeData)
        {
            MapService.Instance.DespawnBuff(this, true);
        }
        else
        {
            EntityId = 0;
            MapService.Instance.OnDespawnBuffEntity(this);
        }
    }

    public void Clear()
    {
        EntityId = 0;
        BuffID = 0;
        Position = Vector2.Zero;
        log = string.Empty;
    }
}
