using CoilVale.Engine.Hosting;
using CoilVale.Game.Shell;

namespace CoilVale.Game;

/// <summary>Starts a game on a host's services and owns it until it quits.</summary>
public sealed class GameApplication
{
    public const string ProductName = "CoilVale";

    private GameApplication(EngineHost host)
    {
        Host = host;
    }

    public EngineHost Host { get; }

    /// <summary>Resets every process-wide state, then builds the launch scene on the given services.</summary>
    public static GameApplication Start(HostServices services)
    {
        ProcessState.ResetAll();
        var host = new EngineHost(services);
        LaunchScene.Build(host);
        return new GameApplication(host);
    }
}
