using CoilVale.Engine.Services.Events;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Battle;

/// <summary>The ActivityMode mode: the shared battle rules; what sets it apart lives with the snakes, the roster and the screens.</summary>
public sealed class ActivityGame : GameBase
{
    public override GameMode GameMode => GameMode.ActivityMode;

    protected override void OnBattleEventArgs(object? sender, GameEventArgs e)
    {
        if (IsRestart(e))
        {
            InitGame();
        }
    }
}
