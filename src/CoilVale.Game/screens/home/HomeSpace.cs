using System.Numerics;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Canvas.Events;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Scene;

namespace CoilVale.Game.Screens.Home;

/// <summary>
/// The world the home snake and the flying coins live in. It is filmed by the UI camera centred on the
/// origin with an orthographic size of the canvas height H, so one canvas unit is two world units and the
/// screen spans x in [-W, W] and y in [-H, H] (W the canvas width).
/// </summary>
public static class HomeSpace
{
    /// <summary>The canvas height the layouts are made for.</summary>
    public const float CanvasHeight = ScreenMetrics.Height;

    /// <summary>The canvas width: the reference height over the screen height times the screen width.</summary>
    public const float CanvasWidth = CanvasHeight / ScreenMetrics.Height * ScreenMetrics.Width;

    /// <summary>World units per canvas unit.</summary>
    public const float WorldPerCanvas = 2f;

    /// <summary>The camera's orthographic size (half the height it films), in world units.</summary>
    public const float OrthographicSize = CanvasHeight * WorldPerCanvas * 0.5f;

    /// <summary>A screen point (logical pixels, origin lower left) as a home-world point, z 0.</summary>
    public static Vector3 ScreenToWorld(float px, float py) =>
        new((CanvasWidth * px / ScreenMetrics.Width - CanvasWidth / 2f) * WorldPerCanvas,
            (CanvasHeight * py / ScreenMetrics.Height - CanvasHeight / 2f) * WorldPerCanvas, 0f);

    /// <summary>The home-world point under the centre of a widget.</summary>
    public static Vector3 WorldOf(Node widget)
    {
        var rect = widget.GetComponent<RectTransform>();
        if (rect is null)
        {
            var p = widget.Position;
            return ScreenToWorld(p.X, p.Y);
        }

        var screen = EventSystem.ScreenCenterOf(rect);
        return ScreenToWorld(screen.X, screen.Y);
    }
}
