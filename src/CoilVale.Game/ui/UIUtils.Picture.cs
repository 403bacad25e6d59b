/*
 * Puts single pictures on images and sprite renderers through a cache and a queue of waiting
 * requests, both keyed by picture path. A cached picture is applied at once; otherwise the target
 * is disabled and a task joins the list for that path, and only the task that creates the list
 * starts a load. When the load completes, the sprite is cached first, then the waiting tasks are
 * served in order and the list is emptied. The cache and the task lists are shared with the atlas
 * code of this class.
 */
using System.Numerics;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Services.Resources;
using CoilVale.Game.Framework;

namespace CoilVale.Game.UI;

/// <summary>Single pictures (map backgrounds, icons) on images and sprite renderers.</summary>
public static partial class UIUtils
{
    /// <summary>"UI/{path}.png", the style every caller uses.</summary>
    public const int PathStyleUISprite = 1;

    /// <summary>"Texture/{path}.png".</summary>
    public const int PathStyleTexture = 2;

    /// <summary>"UI/{path}" with its extension.</summary>
    public const int PathStyleUIFullPath = 3;

    /// <summary>"Modules/{path}" with its extension.</summary>
    public const int PathStyleModuleFullPath = 4;

    private const string TextureRoot = "Texture";

    /// <summary>
    /// One pair serves all picture loads; the path travels as user data, which tells the handlers
    /// which list to serve.
    /// </summary>
    private static readonly LoadAssetCallbacks SpriteCallbacks = new(OnSpriteLoaded, OnSpriteFailed);

    /// <summary>Puts the picture at <paramref name="imagePath"/> on the image, then calls <paramref name="callBack"/> with it.</summary>
    public static void ReplaceUIImage(Image? obj, string imagePath, bool setNativeSize, int pathStyle, Action<Sprite?>? callBack)
    {
        if (IsNone(obj))
        {
            ZFDebug.Error(ZFString.Format("ReplaceUIImage obj is null,{0}", imagePath));
            return;
        }

        var img = obj!;
        if (SpriteDict.TryGetValue(imagePath, out var cached))
        {
            // Comes before the sprite is set, so that an earlier request still loading for this
            // image counts as outdated and does not replace this picture later.
            Supersede(img);
            ApplyToImage(img, cached, setNativeSize);
            // On a cache hit the callback runs before this method returns, and its argument may be
            // null, because atlas lookups also store missing sprites in the cache.
            callBack?.Invoke(img.Sprite);
            return;
        }

        // The image is hidden while its request waits, and the stamp taken next lets the task be
        // checked against newer requests when it is served.
        Disable(img);
        QueuePicture(imagePath, pathStyle, new OnImageLoadTask(img, null, setNativeSize, null, null, callBack, Stamp(img)));
    }

    /// <summary>
    /// Puts a single picture on a sprite renderer: with native size its draw size becomes the picture's own,
    /// else it keeps the one it had.
    /// </summary>
    public static void ReplaceSpriteRenderer(SpriteRenderer? obj, string imagePath, bool setNativeSize, int pathStyle,
        Action<Sprite?>? callBack)
    {
        if (IsNone(obj))
        {
            ZFDebug.Error(ZFString.Format("ReplaceSpriteRenderer obj is null,{0}", imagePath));
            return;
        }

        var renderer = obj!;
        if (SpriteDict.TryGetValue(imagePath, out var cached))
        {
            Supersede(renderer);
            Enable(renderer);
            SetPictureOnRenderer(renderer, cached, setNativeSize);
            callBack?.Invoke(renderer.Sprite);
            return;
        }

        Disable(renderer);
        QueuePicture(imagePath, pathStyle, new OnImageLoadTask(null, renderer, setNativeSize, null, null, callBack, Stamp(renderer)));
    }

    /// <summary>The asset a single picture is loaded from, by path style.</summary>
    public static string PictureAssetName(string imagePath, int pathStyle) => pathStyle switch
    {
        PathStyleUISprite => AssetUtility.GetUISpriteAsset(imagePath, string.Empty, ZFConstant.Standard.PATH_UI),
        PathStyleTexture => AssetUtility.GetTextureAsset(imagePath, TextureRoot),
        PathStyleUIFullPath => AssetUtility.GetUIFullPathAsset(imagePath, ZFConstant.Standard.PATH_UI),
        PathStyleModuleFullPath => AssetUtility.GetModuleFullPathAsset(imagePath, ZFConstant.Standard.PATH_Modules),
        _ => imagePath,
    };

    /// <summary>
    /// The path alone is the key: while requests wait on one path, the path style of the first
    /// decides which asset all of them get.
    /// </summary>
    private static void QueuePicture(string imagePath, int pathStyle, OnImageLoadTask task)
    {
        var list = TaskList(imagePath, out bool created);
        list.Add(task);
        if (created)
        {
            LoadSprite(imagePath, pathStyle);
        }
    }

    private static void LoadSprite(string imagePath, int pathStyle)
    {
        GameEntryBase.Resource.LoadAsset(PictureAssetName(imagePath, pathStyle), typeof(Sprite), SpriteCallbacks, imagePath);
    }

    private static void SetPictureOnRenderer(SpriteRenderer renderer, Sprite? sprite, bool setNativeSize)
    {
        // Read before the sprite is assigned, since the assignment can change the draw size.
        var size = renderer.Size;
        renderer.Sprite = sprite;
        // Native size is pixels divided by pixels per unit: a 200 by 100 picture at 100 pixels per
        // unit draws 2 by 1. A null sprite keeps the old size even when native size is asked for.
        renderer.Size = setNativeSize && sprite is not null
            ? new Vector2(sprite.Rect.Width / sprite.PixelsPerUnit, sprite.Rect.Height / sprite.PixelsPerUnit)
            : size;
    }

    private static void OnSpriteLoaded(string assetName, object asset, float duration, object? userData)
    {
        string imagePath = (string)userData!;
        // A plain texture is wrapped whole, with its pivot in the centre.
        Sprite? sprite = asset switch
        {
            Sprite s => s,
            Texture2D t => new Sprite(t, new RectI(0, 0, t.Width, t.Height), new Vector2(0.5f, 0.5f), t.Name),
            _ => null,
        };
        if (sprite is null)
        {
            // Neither a sprite nor a picture: nothing is cached and the requests keep waiting, as after a failure.
            return;
        }

        // Cached before the tasks are served, so a callback that asks for the same path again
        // takes the cache branch and does not add to the list being walked.
        SpriteDict[imagePath] = sprite;
        if (!OnLoadTask.TryGetValue(imagePath, out var list))
        {
            return;
        }

        try
        {
            for (int i = 0; i < list.Count; i++)
            {
                ServePictureTask(list[i], sprite);
            }
        }
        catch (Exception e)
        {
            Log.Error(ZFString.Format("asset:{1}\nasset as Sprite:{2}\n UpdataImageError = {0}", e, asset, sprite));
        }

        list.Clear();
    }

    private static void ServePictureTask(in OnImageLoadTask task, Sprite sprite)
    {
        if (!string.IsNullOrEmpty(task.AtlasImageName) || task.AtlasCallback is not null)
        {
            return;
        }

        // Only the target depends on this check; the callback below runs with the loaded sprite
        // either way.
        if (TakeTarget(task))
        {
            if (task.Img is { } img)
            {
                ApplyToImage(img, sprite, task.SetNativeSize);
            }
            else
            {
                Enable(task.Renderer!);
                SetPictureOnRenderer(task.Renderer!, sprite, task.SetNativeSize);
            }
        }

        task.SpriteCallback?.Invoke(sprite);
    }

    /// <summary>
    /// Only logs: the waiting targets stay disabled, their callbacks are not called, and the list
    /// stays registered, so later requests for the path join it without starting a load.
    /// </summary>
    private static void OnSpriteFailed(string assetName, LoadResourceStatus status, string errorMessage, object? userData)
    {
        Log.Error(ZFString.Format("Can not load Image '{0}' from '{1}' with error message '{2}'.", userData, assetName,
            errorMessage));
    }
}
