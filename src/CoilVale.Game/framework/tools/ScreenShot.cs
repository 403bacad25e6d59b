using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Scene;

namespace CoilVale.Game.Framework;

/// <summary>Captures what the window shows into a PNG file.</summary>
public sealed class ScreenShot : Component
{
    public const string PngExtension = ".png";

    public string Path = string.Empty;

    /// <summary>The capture's resolution factor.</summary>
    public int SuperSize = 1;

    /// <summary>Captures into <see cref="Path"/> (".png" is added once when it is missing); an empty path is refused.</summary>
    public void Shot()
    {
        if (string.IsNullOrEmpty(Path))
        {
            Log.Error("Path IsNullOrEmpty");
            return;
        }

        if (!Path.EndsWith(PngExtension, StringComparison.Ordinal))
        {
            Path = ZFString.Format("{0}.png", Path);
        }

        if (EngineHost.HasCurrent && EngineHost.Current.Services.Graphics is IScreenCapture capture)
        {
            capture.CaptureScreen(Path, SuperSize);
            return;
        }

        Log.Warning("This display cannot capture the screen; '" + Path + "' was not written.");
    }
}
