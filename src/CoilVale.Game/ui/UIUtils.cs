using CoilVale.Engine.Canvas;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Scene;
using CoilVale.Game.Framework;

namespace CoilVale.Game.UI;

/// <summary>
/// Puts pictures on UI images and sprite renderers: atlas sprites ("Common/TB_jinbi1"), single pictures and
/// web pictures. Each atlas and each picture path is loaded at most once per run; requests that come while a
/// load is under way join it, and their targets stay disabled until the picture is on them. Keys never hold the
/// root folder. A load that failed is not tried again before <see cref="CleanCache"/>. When a target is given a
/// picture while an earlier request for it is still loading, the latest request wins: the earlier one still
/// caches its sprite and runs its callback, but leaves the target alone.
/// </summary>
public static partial class UIUtils
{
    public const string SpriteKeyFormat = "{0}/{1}";
    public const float NativePixelsPerUnit = 100f;

    private static readonly Dictionary<string, SpriteAtlas> AtlasDict = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Sprite?> SpriteDict = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, List<OnImageLoadTask>> OnLoadTask = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Texture2D> TextureDict = new(StringComparer.Ordinal);

    // The serial of each target's latest queued request; a target with no entry has no request waiting.
    private static readonly Dictionary<Component, long> LatestRequest = new(ReferenceEqualityComparer.Instance);
    private static long s_lastSerial;

    static UIUtils()
    {
        ProcessState.Register(nameof(UIUtils), static () =>
        {
            CleanCache();
            s_lastSerial = 0;
        });
    }

    /// <summary>Number of atlases loaded so far.</summary>
    public static int AtlasCount => AtlasDict.Count;

    /// <summary>Number of sprites handed out so far (a missing sprite name counts as one).</summary>
    public static int SpriteCount => SpriteDict.Count;

    /// <summary>The sprite key of a sprite inside an atlas: "{atlas}/{sprite}".</summary>
    public static string FormatImagePath(string atlasPath, string imageName) =>
        ZFString.Format(SpriteKeyFormat, atlasPath, imageName);

    /// <summary>Forgets every atlas, sprite and waiting request; loads under way still cache their result but serve nobody.</summary>
    public static void CleanCache()
    {
        SpriteDict.Clear();
        AtlasDict.Clear();
        OnLoadTask.Clear();
        TextureDict.Clear();
        LatestRequest.Clear();
    }

    /// <summary>
    /// Sizes an image to its sprite's pixels, then scales that by the sprite's pixels per unit over 100 when
    /// those differ. An image without a sprite keeps its size.
    /// </summary>
    public static void SetNativeSize(Image img)
    {
        var sprite = img.Sprite;
        if (sprite is null)
        {
            return;
        }

        img.SetNativeSize();
        float ppu = sprite.PixelsPerUnit;
        if (ppu == NativePixelsPerUnit)
        {
            return;
        }

        var rect = img.Rect;
        float factor = ppu / NativePixelsPerUnit;
        rect.SetSizeWithCurrentAnchors(0, rect.Size.X * factor);
        rect.SetSizeWithCurrentAnchors(1, rect.Size.Y * factor);
    }

    private static bool IsNone(Component? target) => target is null || !target.IsAlive || Node.IsNone(target.Node);

    private static void Enable(Component target)
    {
        if (!target.Enabled)
        {
            target.Enabled = true;
        }
    }

    private static void Disable(Component target)
    {
        if (target.Enabled)
        {
            target.Enabled = false;
        }
    }

    /// <summary>A request answered at once: any request still waiting for this target is superseded.</summary>
    private static void Supersede(Component target) => LatestRequest.Remove(target);

    /// <summary>Marks a queued request as its target's latest and returns its serial.</summary>
    private static long Stamp(Component target)
    {
        long serial = ++s_lastSerial;
        LatestRequest[target] = serial;
        return serial;
    }

    /// <summary>True when the record is still its target's latest request; it then stops waiting.</summary>
    private static bool TakeLatest(Component target, long serial)
    {
        if (!LatestRequest.TryGetValue(target, out long latest) || latest != serial)
        {
            return false;
        }

        LatestRequest.Remove(target);
        return true;
    }

    /// <summary>
    /// Whether a completed load may put its picture on the record's target: the target still exists and the
    /// record is its latest request. Either way the record stops waiting.
    /// </summary>
    private static bool TakeTarget(in OnImageLoadTask task)
    {
        Component? target = task.Img is not null ? task.Img : task.Renderer;
        if (target is null)
        {
            return false;
        }

        if (IsNone(target))
        {
            LatestRequest.Remove(target);
            return false;
        }

        return TakeLatest(target, task.Serial);
    }

    private static List<OnImageLoadTask> TaskList(string key, out bool created)
    {
        created = !OnLoadTask.TryGetValue(key, out var list);
        if (created)
        {
            list = [];
            OnLoadTask[key] = list;
        }

        return list!;
    }

    private static void ApplyToImage(Image img, Sprite? sprite, bool setNativeSize)
    {
        img.Sprite = sprite;
        if (setNativeSize)
        {
            SetNativeSize(img);
        }

        Enable(img);
    }
}
