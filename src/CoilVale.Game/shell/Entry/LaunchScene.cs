using System.Numerics;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Services.Forms;
using CoilVale.Engine.Services.Resources;
using CoilVale.Game.Battle;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;

namespace CoilVale.Game.Shell;

/// <summary>
/// Builds the launch scene, the game's only scene: the main camera, "Builtin/UI/UICamera", the form root
/// "Builtin/UI/UI Form Instances", "Customs/Pool", the battle's camera controller and roster, the root component with the framework components beside
/// it, and the launch overlay. Start steps then run in that order on the first step: the root component, then
/// the overlay.
/// </summary>
public static class LaunchScene
{
    public const string MainCameraName = "Main Camera";
    public const string MainCameraTag = "MainCamera";
    public const string GameEntryName = "GameEntry";
    public const string OverlayTemplate = "UI/Forms/LoadingLayer";
    public const string BattleRosterName = "FakeAIManager";

    /// <summary>Half the logical screen's height: one world unit per logical pixel until the battle camera zooms.</summary>
    public const float MainCameraSize = 540f;

    /// <summary>Where the wardrobe's model snake swims, far below the arena.</summary>
    public const float ModelSnakeDepth = -10000f;

    private static readonly Color Ground = Color.FromHtml("#1B1F4B");

    public static void Build(EngineHost host)
    {
        var scene = host.Scene;
        host.Resources.Templates.Sprites ??= new UISpriteSource(host.Services.Storage.ContentRoot, host.Resources);

        // Layouts and entity templates name the game's own components (translated labels, snake parts).
        host.Resources.Templates.Components.Register(typeof(LaunchScene).Assembly);
        BuildCameras(scene);
        var formRoot = FindOrCreate(scene, GameEntry.UIFormInstancesPath);
        formRoot.AddComponent<UICanvas>();
        host.UI.InstanceRoot = formRoot;
        // The battle scene keeps a whole team battle's segments free between lives, so that a snake that dies
        // hands its segments to the next one instead of having them destroyed and made again.
        FindOrCreate(scene, GameEntry.PoolPath).AddComponent<PoolComponent>().m_SnakeInstancePoolCapacity = PoolComponent.BattleSceneCapacity;
        BuildBattle(host);
        BuildRoot(host);
        BuildOverlay(host);
    }

    /// <summary>The camera tagged as the main camera, or the first camera of the scene.</summary>
    public static Camera? FindMainCamera(SceneGraph scene)
    {
        Camera? first = null;
        foreach (var root in scene.Roots)
        {
            if (root.GetComponent<Camera>() is { } camera)
            {
                if (root.Tag == MainCameraTag)
                {
                    return camera;
                }

                first ??= camera;
            }
        }

        return first;
    }

    /// <summary>The node at a slash-separated path from a scene root, made where missing.</summary>
    public static Node FindOrCreate(SceneGraph scene, string path)
    {
        Node? node = null;
        foreach (string part in path.Split('/'))
        {
            var next = node is null ? FindRoot(scene, part) : node.Find(part);
            node = next ?? (node is null ? new Node(part, scene) : new Node(part, node));
        }

        return node ?? throw new ArgumentException("The path is empty.", nameof(path));
    }

    private static Node? FindRoot(SceneGraph scene, string name)
    {
        foreach (var root in scene.Roots)
        {
            if (root.Name == name)
            {
                return root;
            }
        }

        return null;
    }

    private static void BuildCameras(SceneGraph scene)
    {
        var main = new Node(MainCameraName, scene) { Tag = MainCameraTag, LocalPosition = new Vector3(0f, 0f, -10f) };
        var camera = main.AddComponent<Camera>();
        camera.OrthographicSize = MainCameraSize;
        camera.BackgroundColor = Ground;

        BuildModelCamera(scene);

        var ui = FindOrCreate(scene, GameEntry.UICameraPath);
        var uiCamera = ui.AddComponent<Camera>();
        uiCamera.OrthographicSize = MainCameraSize;
        uiCamera.Clear = CameraClear.Nothing;
        uiCamera.Depth = 1f;
        // The UI is drawn by its canvases; this camera sees no world layer.
        uiCamera.CullingMask = 0;
    }

    /// <summary>The battle's standing parts: the camera controller and the roster (their layers come with the launch setup).</summary>
    private static void BuildBattle(EngineHost host)
    {
        FindMainCamera(host.Scene)?.Node.AddComponent<CameraFollowCtrl>();
        new Node(BattleRosterName, host.Scene).AddComponent<FakeAIManager>();
    }

    // The wardrobe's preview camera films the model snake far below the arena into a texture; it stays off
    // until the wardrobe opens.
    private static void BuildModelCamera(SceneGraph scene)
    {
        var node = new Node(PlayerService.ModelCameraName, scene) { LocalPosition = new Vector3(0f, ModelSnakeDepth, -10f) };
        var camera = node.AddComponent<Camera>();
        camera.OrthographicSize = ModelCameraFollowCtrl.ShowcaseSize;
        camera.BackgroundColor = new Color(0f, 0f, 0f, 0f);
        camera.Depth = -1f;
        node.AddComponent<ModelCameraFollowCtrl>();
    }

    private static void BuildRoot(EngineHost host)
    {
        var node = new Node(GameEntryName, host.Scene);
        node.AddComponent<ZFConfigComponent>();
        node.AddComponent<PlatformComponent>();
        node.AddComponent<BuiltinDataComponent>().ReadTextAssets(host.Services.Storage);
        node.AddComponent<BuiltinDataComponentGame>();
        node.AddComponent<GameEntry>();
    }

    private static void BuildOverlay(EngineHost host)
    {
        var overlay = host.Resources.Templates.Instantiate(OverlayTemplate, host.Scene).Root;
        overlay.AddComponent<LoadingLayer>();
    }
}
