namespace CoilVale.Game.Battle;

/// <summary>The start bonus chosen on the game-select screen.</summary>
public enum StartGameBuff
{
    None = 1,
    StartBig = 2,
    MoreTime = 3,
    BetterVision = 4,
}
