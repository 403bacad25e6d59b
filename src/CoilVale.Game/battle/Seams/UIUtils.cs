using CoilVale.Engine.Canvas;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Rendering;
using CoilVale.Game.Framework;

namespace CoilVale.Game.UI;

// Stand-in: the UI toolkit owns UIUtils (the sprite service). Replace on merge.

/// <summary>Pictures on sprite renderers and images by atlas path ("Atlas/sprite") or by picture path under the UI folder.</summary>
public static class UIUtils
{
    static UIUtils()
    {
        ProcessState.Register(nameof(UIUtils), static () => LastImagePath = null);
    }

    /// <summary>The last path asked for on an image.</summary>
    public static string? LastImagePath { get; private set; }

    public static void ReplaceSpriteRendererInAtlas(SpriteRenderer obj, string imagePath, bool setNativeSize)
    {
        var size = obj.Size;
        obj.Sprite = GameEntryBase.Resource?.Templates.Sprites?.GetSprite(imagePath);
        if (!setNativeSize)
        {
            obj.Size = size;
        }
    }

    public static void ReplaceSpriteRenderer(SpriteRenderer obj, string imagePath, bool setNativeSize, int pathStyle, Action? callBack)
    {
        _ = pathStyle;
        ReplaceSpriteRendererInAtlas(obj, imagePath, setNativeSize);
        callBack?.Invoke();
    }

    public static void ReplaceUIImage(Image? obj, string imagePath, bool setNativeSize, int pathStyle, Action<Sprite>? callBack)
    {
        _ = setNativeSize;
        _ = pathStyle;
        if (obj is null)
        {
            return;
        }

        LastImagePath = imagePath;
        if (GameEntryBase.Resource?.Templates.Sprites?.GetSprite(imagePath) is { } sprite)
        {
            obj.Sprite = sprite;
            callBack?.Invoke(sprite);
        }
    }
}
