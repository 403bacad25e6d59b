using System.Globalization;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Services.Resources;
using CoilVale.Game.Battle;
using CoilVale.Game.Framework;
using CoilVale.Game.Shell.DataTables;
using CoilVale.Game.UI;

namespace CoilVale.Game.Progression;

public sealed partial class PlayerService
{
    public const string BodyAtlasName = "Snake_Body";

    private const int BodySpriteParamId = 1001;
    private const string AtlasRoot = "UI";
    private const int UiSpritePathStyle = 1;

    private readonly Dictionary<int, Sprite> mBodySprites = [];
    private readonly Dictionary<string, Sprite> mNetSprites = [];
    private SpriteAtlas? mBodyAtlas;

    /// <summary>Starts loading the snake-body atlas (when the parameter row asks for body sprites).</summary>
    public void LoadBodySprite()
    {
        if (string.IsNullOrEmpty(ProgressionStore.Row<ZFParamInfo>(BodySpriteParamId)?.Value) || GameEntryBase.Resource is null)
        {
            return;
        }

        var callbacks = new LoadAssetCallbacks(OnBodyAtlasLoaded, OnBodyAtlasFailed);
        GameEntryBase.Resource.LoadAsset(AssetUtility.GetAtlasAsset(BodyAtlasName, AtlasRoot), typeof(SpriteAtlas), callbacks);
    }

    /// <summary>The body picture of a colour, cached per id once found; none (logged) while it cannot be found.</summary>
    public Sprite? GetBodySprite(int id)
    {
        if (!mBodySprites.TryGetValue(id, out var sprite) && mBodyAtlas is not null
            && ProgressionStore.Row<ZFSnakeBodyColorInfo>(id) is { } row && mBodyAtlas.TryGetSprite(row.AsssetName, out var found))
        {
            sprite = found;
            mBodySprites[id] = found;
        }

        if (sprite is null)
        {
            ZFDebug.Log("没有找到对应的图片:" + id.ToString(CultureInfo.InvariantCulture), ZFDebug.FlowColor);
        }

        return sprite;
    }

    /// <summary>
    /// Shows the picture at a web address on the image (the default sprite when it cannot be had) and enables
    /// the image; the first picture received for an address is kept and shown again without a download.
    /// </summary>
    public void GetNetSprite(string path, Image? image, string defaultAltas, string defaultSprite)
    {
        if (image is null)
        {
            return;
        }

        if (mNetSprites.TryGetValue(path, out var kept))
        {
            image.Sprite = kept;
        }
        else
        {
            UIUtils.GetNetImage(path, image, defaultAltas, defaultSprite, sprite => mNetSprites.TryAdd(path, sprite), null, AtlasRoot, false);
        }

        image.Enabled = true;
    }

    // The launch overlay shows the chosen map while the game starts.
    private void ShowSplashMap()
    {
        var image = FakeAIManager.Instance?.SplashLoadingFormBg?.GetComponent<Image>();
        if (image is null)
        {
            return;
        }

        UIUtils.ReplaceUIImage(image, GetMapName(), false, UiSpritePathStyle, null);
        image.Enabled = true;
    }

    private void OnBodyAtlasLoaded(string assetName, object asset, float duration, object? userData)
    {
        if (asset is SpriteAtlas atlas)
        {
            mBodyAtlas = atlas;
            ZFDebug.Log("加载图集成功", ZFDebug.FlowColor);
        }
        else
        {
            ZFDebug.Log("加载图集失败 1", ZFDebug.FlowColor);
        }
    }

    private void OnBodyAtlasFailed(string assetName, LoadResourceStatus status, string errorMessage, object? userData) =>
        ZFDebug.Log("加载图集失败 2", ZFDebug.FlowColor);
}
