using CoilVale.Engine.Canvas;
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Services.Resources;
using CoilVale.Game.Framework;

namespace CoilVale.Game.UI;

/// <summary>Atlas sprites on images and sprite renderers, and whole atlases for callbacks.</summary>
public static partial class UIUtils
{
    private const char PathSeparator = '/';

    private static readonly LoadAssetCallbacks AtlasCallbacks = new(OnAtlasLoaded, OnAtlasFailed);

    /// <summary>Puts sprite "atlas/sprite" on the image (split at the last "/", root "UI").</summary>
    public static void ReplaceImageInAtlas(Image? obj, string imagePath, bool setNativeSize)
    {
        if (!TrySplit(imagePath, nameof(ReplaceImageInAtlas), out string atlasPath, out string imageName))
        {
            return;
        }

        ReplaceImageInAtlas(obj, atlasPath, imageName, setNativeSize, ZFConstant.Standard.PATH_UI);
    }

    /// <summary>Puts sprite <paramref name="imageName"/> of atlas <paramref name="atlasPath"/> on the image; the image stays disabled until it is there.</summary>
    public static void ReplaceImageInAtlas(Image? obj, string atlasPath, string imageName, bool setNativeSize, string rootName)
    {
        if (IsNone(obj))
        {
            ZFDebug.Error(ZFString.Format("ReplaceImageInAtlas obj is null,{0}-{1}", atlasPath, imageName));
            return;
        }

        var img = obj!;
        string key = FormatImagePath(atlasPath, imageName);
        if (SpriteDict.TryGetValue(key, out var cached))
        {
            Supersede(img);
            ApplyToImage(img, cached, setNativeSize);
            return;
        }

        if (AtlasDict.TryGetValue(atlasPath, out var atlas))
        {
            Supersede(img);
            var sprite = TakeSprite(atlas, key, imageName);
            ApplyToImage(img, sprite, setNativeSize);
            return;
        }

        Disable(img);
        Queue(atlasPath, rootName, new OnImageLoadTask(img, null, setNativeSize, imageName, null, null, Stamp(img)));
    }

    /// <summary>Puts sprite "atlas/sprite" on the renderer (split at the last "/", root "UI").</summary>
    public static void ReplaceSpriteRendererInAtlas(SpriteRenderer? obj, string imagePath, bool setNativeSize)
    {
        if (!TrySplit(imagePath, nameof(ReplaceSpriteRendererInAtlas), out string atlasPath, out string imageName))
        {
            return;
        }

        ReplaceSpriteRendererInAtlas(obj, atlasPath, imageName, setNativeSize, ZFConstant.Standard.PATH_UI);
    }

    /// <summary>
    /// Puts an atlas sprite on a sprite renderer. Without native size the renderer keeps the draw size it had;
    /// with it, the size the new sprite gives it.
    /// </summary>
    public static void ReplaceSpriteRendererInAtlas(SpriteRenderer? obj, string atlasPath, string imageName, bool setNativeSize,
        string rootName)
    {
        if (IsNone(obj))
        {
            ZFDebug.Error(ZFString.Format("ReplaceSpriteRendererInAtlas obj is null,{0}-{1}", atlasPath, imageName));
            return;
        }

        var renderer = obj!;
        string key = FormatImagePath(atlasPath, imageName);
        if (SpriteDict.TryGetValue(key, out var cached))
        {
            Supersede(renderer);
            Enable(renderer);
            SetRendererSprite(renderer, cached, setNativeSize);
            return;
        }

        if (AtlasDict.TryGetValue(atlasPath, out var atlas))
        {
            Supersede(renderer);
            Enable(renderer);
            SetRendererSprite(renderer, TakeSprite(atlas, key, imageName), setNativeSize);
            return;
        }

        Disable(renderer);
        Queue(atlasPath, rootName, new OnImageLoadTask(null, renderer, setNativeSize, imageName, null, null, Stamp(renderer)));
    }

    /// <summary>Hands the whole atlas to <paramref name="callback"/>, loading it from root "UI" when needed.</summary>
    public static void ReplaceAtlas(string atlasPath, Action<SpriteAtlas> callback) =>
        ReplaceAtlasByRootName(atlasPath, callback, ZFConstant.Standard.PATH_UI);

    /// <summary>Like <see cref="ReplaceAtlas"/>, from root "Modules".</summary>
    public static void ReplaceAtlas2(string atlasPath, Action<SpriteAtlas> callback) =>
        ReplaceAtlasByRootName(atlasPath, callback, ZFConstant.Standard.PATH_Modules);

    /// <summary>Calls <paramref name="callback"/> with the atlas at once when it is loaded, else when its load completes; never after a failed load.</summary>
    public static void ReplaceAtlasByRootName(string atlasPath, Action<SpriteAtlas> callback, string rootName)
    {
        if (AtlasDict.TryGetValue(atlasPath, out var atlas))
        {
            callback(atlas);
            return;
        }

        Queue(atlasPath, rootName, new OnImageLoadTask(null, null, false, null, callback, null));
    }

    private static void Queue(string atlasPath, string rootName, OnImageLoadTask task)
    {
        var list = TaskList(atlasPath, out bool created);
        list.Add(task);
        if (created)
        {
            LoadAtlas(atlasPath, rootName);
        }
    }

    private static Sprite? TakeSprite(SpriteAtlas atlas, string key, string imageName)
    {
        atlas.TryGetSprite(imageName, out var found);
        Sprite? sprite = found;
        SpriteDict[key] = sprite;
        return sprite;
    }

    private static void SetRendererSprite(SpriteRenderer renderer, Sprite? sprite, bool setNativeSize)
    {
        var size = renderer.Size;
        renderer.Sprite = sprite;
        if (!setNativeSize)
        {
            renderer.Size = size;
        }
    }

    // Every caller passes "atlas/sprite"; a path without a slash names nothing and changes nothing.
    private static bool TrySplit(string imagePath, string operation, out string atlasPath, out string imageName)
    {
        int cut = imagePath?.LastIndexOf(PathSeparator) ?? -1;
        if (cut < 0)
        {
            atlasPath = string.Empty;
            imageName = string.Empty;
            ZFDebug.Error(ZFString.Format("{0}: '{1}' is not an atlas path and a sprite name", operation, imagePath));
            return false;
        }

        atlasPath = imagePath![..cut];
        imageName = imagePath[(cut + 1)..];
        return true;
    }

    private static void LoadAtlas(string atlasPath, string rootName)
    {
        string assetName = AssetUtility.GetAtlasAsset(atlasPath, rootName);
        GameEntryBase.Resource.LoadAsset(assetName, typeof(SpriteAtlas), AtlasCallbacks, atlasPath);
    }

    private static void OnAtlasLoaded(string assetName, object asset, float duration, object? userData)
    {
        string atlasPath = (string)userData!;
        if (asset is SpriteAtlas loaded)
        {
            AtlasDict[atlasPath] = loaded;
        }

        if (!AtlasDict.TryGetValue(atlasPath, out var atlas) || !OnLoadTask.TryGetValue(atlasPath, out var list))
        {
            return;
        }

        // Served in the order they were queued; a callback that asks again finds the atlas cached.
        for (int i = 0; i < list.Count; i++)
        {
            ServeAtlasTask(atlas, atlasPath, list[i]);
        }

        list.Clear();
    }

    private static void ServeAtlasTask(SpriteAtlas atlas, string atlasPath, OnImageLoadTask task)
    {
        if (!string.IsNullOrEmpty(task.AtlasImageName))
        {
            var sprite = TakeSprite(atlas, FormatImagePath(atlasPath, task.AtlasImageName), task.AtlasImageName);
            if (!TakeTarget(task))
            {
                return;
            }

            if (task.Img is { } img)
            {
                ApplyToImage(img, sprite, task.SetNativeSize);
            }
            else
            {
                Enable(task.Renderer!);
                SetRendererSprite(task.Renderer!, sprite, task.SetNativeSize);
            }

            return;
        }

        task.AtlasCallback?.Invoke(atlas);
    }

    private static void OnAtlasFailed(string assetName, LoadResourceStatus status, string errorMessage, object? userData)
    {
        // The requests stay queued and the list stays registered: nothing loads this atlas again before CleanCache.
        Log.Error(ZFString.Format("Can not load Atlas '{0}' from '{1}' with error message '{2}'.", userData, assetName,
            errorMessage));
    }
}
