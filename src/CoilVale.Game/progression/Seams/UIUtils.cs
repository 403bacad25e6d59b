using CoilVale.Engine.Canvas;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Rendering;

namespace CoilVale.Game.UI;

// Stand-in until the UI toolkit brings its sprite service; delete this file when it lands.

/// <summary>Single sprites by path on UI images. The stand-in loads nothing: it only remembers the path asked for.</summary>
public static class UIUtils
{
    static UIUtils()
    {
        ProcessState.Register(nameof(UIUtils), static () => LastImagePath = null);
    }

    /// <summary>The last path asked for.</summary>
    public static string? LastImagePath { get; private set; }

    public static void ReplaceUIImage(Image? obj, string imagePath, bool setNativeSize, int pathStyle, Action<Sprite>? callBack)
    {
        if (obj is not null)
        {
            LastImagePath = imagePath;
        }
    }
}
