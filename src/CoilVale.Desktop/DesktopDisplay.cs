using CoilVale.Engine.Hosting;
using CoilVale.Engine.Rendering;
using Raylib_cs;

namespace CoilVale.Desktop;

internal sealed class DesktopDisplay : IDisplay
{
    public int LogicalWidth => ScreenMetrics.Width;

    public int LogicalHeight => ScreenMetrics.Height;

    public int PixelWidth => Raylib.GetRenderWidth();

    public int PixelHeight => Raylib.GetRenderHeight();

    public int DeviceMemoryMb => (int)Math.Min(int.MaxValue, GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));

    public string DeviceUniqueId => Environment.MachineName;

    // The desktop window keeps its size and the logical screen is scaled into it.
    public void SetResolution(int width, int height)
    {
    }
}
