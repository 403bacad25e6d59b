using CoilVale.Engine.Hosting;

namespace CoilVale.Game.UI;

/// <summary>The window's shape in device pixels, which decides the orientation layouts use.</summary>
public static class ScreenShape
{
    public static int Width => EngineHost.Current.Services.Display.PixelWidth;

    public static int Height => EngineHost.Current.Services.Display.PixelHeight;

    /// <summary>Landscape when the screen is less tall than wide; a square screen counts as portrait.</summary>
    public static bool IsLandscape => Height < Width;
}
