namespace CoilVale.Game.Shell;

// Stand-in until the game shell brings its game states; delete this file when it lands.

/// <summary>Game-flow states.</summary>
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
