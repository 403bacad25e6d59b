namespace CoilVale.Game.Shell;

/// <summary>The state of the flow between home and battle carried by a game-state event.</summary>
public enum GameState
{
    None = 0,
    StartGame = 1,
    BackToMain = 2,
    PlayerDead = 3,
    PlayerReborn = 4,
    ReStart = 5,
    ReSetTime = 6,
    CanMove = 7,
    GuideFinish = 8,
    LoadFinish = 9,
    RestartGameTime = 10,
}
