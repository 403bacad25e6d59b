namespace CoilVale.Engine.Rendering;

/// <summary>The fixed logical screen every layout and camera works in; the host letterboxes it.</summary>
public static class ScreenMetrics
{
    public const int Width = 1920;
    public const int Height = 1080;
}
