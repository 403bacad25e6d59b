using CoilVale.Engine.Services.Events;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Battle;

/// <summary>The Endless mode: the shared battle rules; what sets it apart lives with the snakes, the roster and the screens.</summary>
public sealed class EndlessGame : GameBase
{
    public override GameMode GameMode => GameMode.Endless;

    protected override void OnBattleEventArgs(object? sender, GameEventArgs e)
    {
        if (IsRestart(e))
        {
            InitGame();
        }
    }
}
