// Stand-in: the arena side of the battle (battle/State, Roster, Arena, Camera) owns this type; it goes when that code is merged.
using System.Numerics;
using CoilVale.Engine.Services.Pooling;
using CoilVale.Game.Framework;

namespace CoilVale.Game.Battle;

/// <summary>The pooled show record of a spawn marker.</summary>
public sealed class SnakeSpawnData : EntityData
{
    public const int SpawnTypeId = 10001;

    public int Scale;
    public float Time;

    public static SnakeSpawnData Create(Vector3 position, int scale, float time)
    {
        var data = ReferencePool.Acquire<SnakeSpawnData>();
        data.Fill(EntityExtensionBase.NextSerialId(), SpawnTypeId);
        data.Position = position;
        data.Scale = scale;
        data.Time = time;
        return data;
    }
}
