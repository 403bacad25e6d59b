using CoilVale.Game.Framework;

namespace CoilVale.Game.Battle;

// Stand-in: the snake builder owns AIEntity. Replace on merge.

/// <summary>A computer-controlled snake.</summary>
public sealed class AIEntity : BaseCharacterEntity
{
}
