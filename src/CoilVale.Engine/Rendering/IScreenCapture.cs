namespace CoilVale.Engine.Rendering;

/// <summary>A graphics device that can write what the window shows to a PNG file.</summary>
public interface IScreenCapture
{
    /// <summary>Writes the last drawn frame; <paramref name="superSize"/> scales the capture (1 = window size).</summary>
    void CaptureScreen(string path, int superSize);
}
