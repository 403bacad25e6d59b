using CoilVale.Game.Framework;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Battle;

// Stand-in until the battle brings its own class; delete this file when it lands.

/// <summary>The battle state as the shell reads and resets it.</summary>
public sealed class GameService : Singleton<GameService>
{
    private GameService()
    {
    }

    public GameMode CurrentMode { get; set; } = GameMode.Endless;

    public bool CanMove;
    public int PlayerGameNum;
    public int ShowTryUseNum;
    public int ShowTryUseFrequency = 6;

    /// <summary>The player's snake while it is shown (the daily tasks read its counters every battle second).</summary>
    public PlayerEntity? Player;
}
