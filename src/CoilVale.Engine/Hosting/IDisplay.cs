namespace CoilVale.Engine.Hosting;

/// <summary>
/// The screen the game draws on. The game always lays out a fixed logical screen of
/// <see cref="LogicalWidth"/> x <see cref="LogicalHeight"/>; the host letterboxes it into the window.
/// </summary>
public interface IDisplay
{
    int LogicalWidth { get; }

    int LogicalHeight { get; }

    /// <summary>The window's drawable size in device pixels.</summary>
    int PixelWidth { get; }

    int PixelHeight { get; }

    /// <summary>Installed memory in megabytes, as the device reports it.</summary>
    int DeviceMemoryMb { get; }

    string DeviceUniqueId { get; }

    /// <summary>Asks for a render resolution; a desktop host keeps the window and scales.</summary>
    void SetResolution(int width, int height);
}
