using System.Numerics;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Scene;
using CoilVale.Game.Battle;
using CoilVale.Game.Framework;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Screens.Home;

/// <summary>
/// The cameras of the home world. While the home snake is shown the UI camera films it (every layer but the
/// coins') into a picture that the home screen shows between its background and its widgets, and the main
/// camera leaves the snake's layers alone; hiding the snake gives both cameras back their own settings. A
/// second camera films the flying coins into a picture over the widgets.
/// </summary>
public static class HomeCameras
{
    /// <summary>The layer of the flying coins.</summary>
    public const int CoinLayer = 1;

    public const string EffectCameraName = "HomeEffectCamera";

    private static readonly Color Clear = new(0f, 0f, 0f, 0f);

    private static RenderTexture? s_snakeTexture;
    private static RenderTexture? s_effectTexture;
    private static Sprite? s_snakeSprite;
    private static Sprite? s_effectSprite;
    private static Camera? s_effectCamera;
    private static CameraState? s_uiCameraOwn;

    static HomeCameras()
    {
        ProcessState.Register(nameof(HomeCameras), static () =>
        {
            s_snakeTexture = null;
            s_effectTexture = null;
            s_snakeSprite = null;
            s_effectSprite = null;
            s_effectCamera = null;
            s_uiCameraOwn = null;
        });
    }

    /// <summary>The home snake as filmed, for the home screen's snake view.</summary>
    public static Sprite SnakeSprite => s_snakeSprite ??= Sprite.FromTexture(SnakeTexture, "HomeSnakeView");

    /// <summary>The flying coins as filmed, for the home screen's effect view.</summary>
    public static Sprite EffectSprite => s_effectSprite ??= Sprite.FromTexture(EffectTexture, "HomeEffectView");

    /// <summary>The UI camera films the home snake for as long as it is shown.</summary>
    public static bool IsFilmingSnake => s_uiCameraOwn is not null;

    private static RenderTexture SnakeTexture => s_snakeTexture ??= new RenderTexture(ScreenMetrics.Width, ScreenMetrics.Height, "HomeSnake");

    private static RenderTexture EffectTexture => s_effectTexture ??= new RenderTexture(ScreenMetrics.Width, ScreenMetrics.Height, "HomeEffect");

    /// <summary>The layers a snake is drawn on (and "Default"), which the main camera skips while the home snake shows.</summary>
    public static int SnakeLayers =>
        1 | (1 << BattleLayers.SnakeHead) | (1 << BattleLayers.SnakeBody) | (1 << BattleLayers.SnakeTail)
        | (1 << BattleLayers.SnakeMouth) | (1 << Constant.Layer.SnakeHeadLayerId) | (1 << Constant.Layer.SnakeBodyLayerId)
        | (1 << Constant.Layer.SnakeTailLayerId);

    /// <summary>The home snake was shown: the UI camera films it and the main camera stops drawing it.</summary>
    public static void FilmSnake()
    {
        if (GameEntryBase.UICamera is { } ui && !Component.IsNone(ui))
        {
            s_uiCameraOwn ??= CameraState.Of(ui);
            ui.TargetTexture = SnakeTexture;
            ui.OrthographicSize = HomeSpace.OrthographicSize;
            ui.Clear = CameraClear.SolidColor;
            ui.BackgroundColor = Clear;
            ui.CullingMask = ~(1 << CoinLayer);
            CentreOnOrigin(ui.Node);
        }

        if (GameEntryBase.MainCamera is { } main && !Component.IsNone(main))
        {
            main.CullingMask = ~SnakeLayers;
        }
    }

    /// <summary>The home snake was hidden: the main camera draws every layer again and the UI camera is its own.</summary>
    public static void StopFilmingSnake()
    {
        if (GameEntryBase.MainCamera is { } main && !Component.IsNone(main))
        {
            main.CullingMask = -1;
        }

        if (s_uiCameraOwn is { } own && GameEntryBase.UICamera is { } ui && !Component.IsNone(ui))
        {
            own.ApplyTo(ui);
        }

        s_uiCameraOwn = null;
    }

    /// <summary>The coin camera films while the home screen is open.</summary>
    public static void FilmCoins(bool on)
    {
        var camera = EffectCamera();
        if (camera is not null)
        {
            camera.Enabled = on;
        }
    }

    private static Camera? EffectCamera()
    {
        if (s_effectCamera is { } existing && !Component.IsNone(existing))
        {
            return existing;
        }

        if (!EngineHost.HasCurrent)
        {
            return null;
        }

        var node = new Node(EffectCameraName, EngineHost.Current.Scene) { LocalPosition = new Vector3(0f, 0f, -10f) };
        var camera = node.AddComponent<Camera>();
        camera.OrthographicSize = HomeSpace.OrthographicSize;
        camera.TargetTexture = EffectTexture;
        camera.Clear = CameraClear.SolidColor;
        camera.BackgroundColor = Clear;
        camera.CullingMask = 1 << CoinLayer;
        camera.Enabled = false;
        s_effectCamera = camera;
        return camera;
    }

    private static void CentreOnOrigin(Node node)
    {
        var p = node.Position;
        node.Position = new Vector3(0f, 0f, p.Z);
    }

    private sealed record CameraState(RenderTexture? Target, float Size, CameraClear ClearMode, Color Background, int Mask, Vector3 Position)
    {
        public static CameraState Of(Camera c) => new(c.TargetTexture, c.OrthographicSize, c.Clear, c.BackgroundColor, c.CullingMask, c.Node.Position);

        public void ApplyTo(Camera c)
        {
            c.TargetTexture = Target;
            c.OrthographicSize = Size;
            c.Clear = ClearMode;
            c.BackgroundColor = Background;
            c.CullingMask = Mask;
            c.Node.Position = Position;
        }
    }
}
