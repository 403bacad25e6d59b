using System.Numerics;
using CoilVale.Engine.Services.Pooling;
using CoilVale.Game.Framework;

namespace CoilVale.Game.Battle;

/// <summary>The pooled show record of the marker under a newly spawned snake.</summary>
public sealed class SnakeSpawnData : EntityData
{
    /// <summary>The marker's scale: the snake's scale × 1.5, whole.</summary>
    public int Scale;

    /// <summary>Seconds the snake takes to build its body.</summary>
    public float Time;

    public static SnakeSpawnData Create(Vector3 position, int scale, float time)
    {
        var data = ReferencePool.Acquire<SnakeSpawnData>();
        data.Fill(EntityExtensionBase.GenerateSerialId(GameEntryBase.Entity), EntityTypeIds.SpawnMarker);
        data.mPosition = position;
        data.Scale = scale;
        data.Time = time;
        return data;
    }

    public override void Clear()
    {
        base.Clear();
        Scale = 0;
        Time = 0f;
    }
}
