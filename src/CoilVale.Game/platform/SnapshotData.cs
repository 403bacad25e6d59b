using CoilVale.Game.Framework;

namespace CoilVale.Game.Platform;

/// <summary>A saved-game answer of the platform layer.</summary>
public sealed class SnapshotData : ZFModelBase
{
}
