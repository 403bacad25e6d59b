// Stand-in: the game shell (shell/) owns this type; it goes when that code is merged.
using CoilVale.Engine.Hosting;
using CoilVale.Game.Battle;
using CoilVale.Game.Framework;

namespace CoilVale.Game.Shell;

/// <summary>The game's root component: the framework registry plus the game's own components.</summary>
public sealed class GameEntry : GameEntryBase
{
    static GameEntry()
    {
        ProcessState.Register(nameof(GameEntry), static () => Pool = null!);
    }

    /// <summary>The segment pool of the battle snakes.</summary>
    public static PoolComponent Pool { get; set; } = null!;
}
