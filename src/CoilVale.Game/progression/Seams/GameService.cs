using CoilVale.Game.Framework;

namespace CoilVale.Game.Battle;

// Stand-in until the battle brings its battle state; delete this file when it lands.

/// <summary>The running battle's state the progression reads: the player's snake.</summary>
public sealed class GameService : Singleton<GameService>
{
    /// <summary>The player's snake while it is shown.</summary>
    public PlayerEntity? Player;
}
