namespace CoilVale.Engine.Services.Base;

/// <summary>How the game ends: not at all, to start again, or for good.</summary>
public enum ShutdownType
{
    None = 0,
    Restart = 1,
    Quit = 2,
}
