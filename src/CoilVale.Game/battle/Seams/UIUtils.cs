using CoilVale.Engine.Rendering;
using CoilVale.Game.Framework;

namespace CoilVale.Game.UI;

// Stand-in: the UI toolkit owns UIUtils (the sprite service). Replace on merge.

/// <summary>Pictures on sprite renderers by atlas path ("Atlas/sprite") or by picture path under the UI folder.</summary>
public static class UIUtils
{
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

    /// <summary>The last UI path asked for.</summary>
    public static string? LastImagePath { get; private set; }

    public static void ReplaceUIImage(Engine.Canvas.Image? obj, string imagePath, bool setNativeSize, int pathStyle, Action<Sprite>? callBack)
    {
        if (obj is not null)
        {
            LastImagePath = imagePath;
        }
    }
}
