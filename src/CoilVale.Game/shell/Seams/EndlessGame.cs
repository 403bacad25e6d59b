namespace CoilVale.Game.Battle;

// Stand-in until the battle brings its own class; delete this file when it lands.

public sealed class EndlessGame : GameBase
{
}
