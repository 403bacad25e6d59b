using CoilVale.Game.Framework;

namespace CoilVale.Game.Platform;

/// <summary>A saved-game list answer of the platform layer.</summary>
public sealed class SnapshotDataList : ZFModelBase
{
}
