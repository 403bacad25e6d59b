/*
 * Stands in for a screen with fixed logical and settable device values; a requested resolution is
 * only recorded, so PixelWidth and PixelHeight stay as they were.
 */
namespace CoilVale.Engine.Hosting;

public sealed class HeadlessDisplay : IDisplay
{
    public int LogicalWidth => 1920;

    public int LogicalHeight => 1080;

    public int PixelWidth { get; set; } = 1920;

    public int PixelHeight { get; set; } = 1080;

    public int DeviceMemoryMb { get; set; } = 8192;

    public string DeviceUniqueId { get; set; } = "headless-device";

    public (int Width, int Height) RequestedResolution { get; private set; }

    public void SetResolution(int width, int height) => RequestedResolution = (width, height);
}
