using System.Numerics;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Scene;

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
        BuildLaunchScene(host.Scene);
        return new GameApplication(host);
    }

    private static void BuildLaunchScene(SceneGraph scene)
    {
        var cameraNode = new Node("Main Camera", scene) { LocalPosition = new Vector3(0, 0, -10) };
        var camera = cameraNode.AddComponent<Camera>();
        camera.OrthographicSize = 540f;
        camera.BackgroundColor = Color.FromHtml("#1B1F4B");

        var ui = new Node("LaunchCanvas", scene);
        ui.AddComponent<UICanvas>();
        var band = new Node("Band", ui);
        var rect = band.AddComponent<RectTransform>();
        rect.AnchorMin = new Vector2(0, 0.4f);
        rect.AnchorMax = new Vector2(1, 0.6f);
        rect.SizeDelta = Vector2.Zero;
        band.AddComponent<Image>().Color = Color.FromHtml("#2E3A8C");
    }
}
