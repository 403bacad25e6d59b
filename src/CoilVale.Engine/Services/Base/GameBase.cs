using CoilVale.Engine.Hosting;
using CoilVale.Engine.Scheduling;

namespace CoilVale.Engine.Services.Base;

/// <summary>
/// The game's base switches: pausing game time and ending the game. <see cref="PauseGame"/> keeps the time
/// scale in force and stops game time; <see cref="ResumeGame"/> brings that scale back. A pause while paused
/// and a resume while running change nothing, so the kept scale is never overwritten with 0.
/// </summary>
public sealed class GameBase : IHostService<GameBase>
{
    private readonly EngineHost _host;
    private float _scaleBeforePause = 1f;

    private GameBase(EngineHost host)
    {
        _host = host;
    }

    /// <summary>True between <see cref="PauseGame"/> and <see cref="ResumeGame"/>.</summary>
    public bool IsGamePaused { get; private set; }

    /// <summary>True once <see cref="Shutdown"/> asked for a restart: the program may start a fresh game.</summary>
    public bool RestartRequested { get; private set; }

    public static GameBase Create(EngineHost host) => new(host);

    public void PauseGame()
    {
        if (IsGamePaused)
        {
            return;
        }

        _scaleBeforePause = Time.TimeScale;
        Time.TimeScale = 0f;
        IsGamePaused = true;
    }

    public void ResumeGame()
    {
        if (!IsGamePaused)
        {
            return;
        }

        Time.TimeScale = _scaleBeforePause;
        IsGamePaused = false;
    }

    /// <summary>Restart and Quit end this game through the host's quit handlers; None does nothing.</summary>
    public void Shutdown(ShutdownType shutdownType)
    {
        if (shutdownType == ShutdownType.None)
        {
            return;
        }

        RestartRequested = shutdownType == ShutdownType.Restart;
        _host.Quit();
    }
}
