using System.Numerics;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Services.Base;
using CoilVale.Engine.Services.Resources;
using CoilVale.Game.Framework;
using CoilVale.Game.UI;

namespace CoilVale.Game.Tests.UI;

public sealed class UIUtilsTests : IDisposable
{
    private readonly UIFixture _f = new();

    public UIUtilsTests()
    {
        _f.WriteAtlas("Common", 100f, "TB_jinbi1", "coin1", "coin2");
        _f.WriteAtlas("Food_3", 50f, "cake");
    }

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Rows_asking_one_unloaded_atlas_share_one_load_and_stay_hidden_until_it_is_there()
    {
        var images = new List<Image>();
        for (int i = 0; i < 10; i++)
        {
            var image = _f.AddImage("Row" + i);
            images.Add(image);
            UIUtils.ReplaceImageInAtlas(image, i % 2 == 0 ? "Common/coin1" : "Common/coin2", false);
        }

        Assert.Equal(1, _f.Host.Resources.LoadingCount);
        Assert.All(images, img => Assert.False(img.Enabled));

        _f.Steps();

        for (int i = 0; i < 10; i++)
        {
            Assert.True(images[i].Enabled);
            Assert.Equal(i % 2 == 0 ? "coin1" : "coin2", images[i].Sprite!.Name);
        }

        // Later requests are answered at once from the caches.
        var late = _f.AddImage("Late");
        UIUtils.ReplaceImageInAtlas(late, "Common/TB_jinbi1", false);
        Assert.True(late.Enabled);
        Assert.Equal("TB_jinbi1", late.Sprite!.Name);
        Assert.Equal(0, _f.Host.Resources.LoadingCount);
        Assert.Empty(_f.Errors);
    }

    [Fact]
    public void A_row_destroyed_while_loading_is_skipped_and_the_others_are_served()
    {
        var gone = _f.AddImage("Gone");
        var kept = _f.AddImage("Kept");
        UIUtils.ReplaceImageInAtlas(gone, "Common/coin1", false);
        UIUtils.ReplaceImageInAtlas(kept, "Common/coin2", false);
        gone.Node.Destroy();

        _f.Steps();

        Assert.Equal("coin2", kept.Sprite!.Name);
        Assert.Equal(2, UIUtils.SpriteCount);
        Assert.Empty(_f.Errors);
    }

    [Fact]
    public void One_atlas_asked_under_two_roots_loads_once_from_the_first_root()
    {
        var a = _f.AddImage("A");
        var b = _f.AddImage("B");
        UIUtils.ReplaceImageInAtlas(a, "Common", "coin1", false, "UI");
        UIUtils.ReplaceImageInAtlas(b, "Common", "coin2", false, "Modules");
        Assert.Equal(1, _f.Host.Resources.LoadingCount);

        _f.Steps();

        Assert.Equal("coin1", a.Sprite!.Name);
        Assert.Equal("coin2", b.Sprite!.Name);
        Assert.Empty(_f.Errors);
    }

    [Fact]
    public void A_failed_atlas_is_logged_once_and_not_tried_again_until_the_caches_are_emptied()
    {
        var first = _f.AddImage("First");
        UIUtils.ReplaceImageInAtlas(first, "Missing/icon", false);
        _f.Steps();
        Assert.Single(_f.Errors);
        Assert.Contains("Can not load Atlas 'Missing'", _f.Errors[0].Message);
        Assert.False(first.Enabled);

        var second = _f.AddImage("Second");
        UIUtils.ReplaceImageInAtlas(second, "Missing/icon", false);
        Assert.Equal(0, _f.Host.Resources.LoadingCount);
        _f.Steps();
        Assert.Single(_f.Errors);
        Assert.False(second.Enabled);

        UIUtils.CleanCache();
        UIUtils.ReplaceImageInAtlas(second, "Missing/icon", false);
        Assert.Equal(1, _f.Host.Resources.LoadingCount);
        _f.Steps();
        Assert.Equal(2, _f.Errors.Count);
    }

    [Theory]
    [InlineData(ShutdownType.None, 1)]
    [InlineData(ShutdownType.Restart, 0)]
    [InlineData(ShutdownType.Quit, 0)]
    public void A_restart_or_quit_of_the_framework_empties_the_caches(ShutdownType type, int atlasesLeft)
    {
        UIUtils.ReplaceImageInAtlas(_f.AddImage("Icon"), "Common/coin1", false);
        _f.Steps();
        Assert.Equal(1, UIUtils.AtlasCount);

        GameEntryBase.Shutdown(type);

        Assert.Equal(atlasesLeft, UIUtils.AtlasCount);
        Assert.Equal(atlasesLeft, UIUtils.SpriteCount);
    }

    [Fact]
    public void A_sprite_name_the_atlas_lacks_shows_the_image_without_a_sprite_and_is_cached()
    {
        var image = _f.AddImage("Image");
        UIUtils.ReplaceImageInAtlas(image, "Common/nothing", false);
        _f.Steps();

        Assert.True(image.Enabled);
        Assert.Null(image.Sprite);
        Assert.Equal(1, UIUtils.SpriteCount);
    }

    [Fact]
    public void A_path_without_a_slash_is_logged_and_changes_nothing()
    {
        var image = _f.AddImage("Image");
        UIUtils.ReplaceImageInAtlas(image, "coin1", false);

        Assert.True(image.Enabled);
        Assert.Equal(0, _f.Host.Resources.LoadingCount);
        Assert.Single(_f.Errors);
    }

    [Fact]
    public void A_missing_target_is_logged_with_its_path()
    {
        UIUtils.ReplaceImageInAtlas(null, "Common", "coin1", false, "UI");
        UIUtils.ReplaceUIImage(null, "Background/map1", false, 1, null);

        Assert.Equal(2, _f.Errors.Count);
        Assert.Contains("ReplaceImageInAtlas obj is null,Common-coin1", _f.Errors[0].Message);
        Assert.Contains("ReplaceUIImage obj is null,Background/map1", _f.Errors[1].Message);
    }

    [Fact]
    public void A_single_picture_is_a_centred_sprite_and_a_second_request_is_answered_at_once()
    {
        _f.WritePicture("Background/map1", 64, 48);
        var image = _f.AddImage("Map");
        Sprite? told = null;
        UIUtils.ReplaceUIImage(image, "Background/map1", true, UIUtils.PathStyleUISprite, s => told = s);
        Assert.False(image.Enabled);

        _f.Steps();

        Assert.True(image.Enabled);
        Assert.Equal(new Vector2(0.5f, 0.5f), image.Sprite!.Pivot);
        Assert.Same(image.Sprite, told);
        Assert.Equal(new Vector2(64, 48), image.Rect.Size);

        var again = _f.AddImage("Again");
        UIUtils.ReplaceUIImage(again, "Background/map1", false, UIUtils.PathStyleUISprite, null);
        Assert.True(again.Enabled);
        Assert.Same(image.Sprite, again.Sprite);
    }

    [Fact]
    public void A_picture_callback_runs_even_when_its_image_was_destroyed_meanwhile()
    {
        _f.WritePicture("Background/map2", 8, 8);
        var image = _f.AddImage("Map");
        Sprite? told = null;
        UIUtils.ReplaceUIImage(image, "Background/map2", false, UIUtils.PathStyleUISprite, s => told = s);
        image.Node.Destroy();

        _f.Steps();

        Assert.NotNull(told);
        Assert.Empty(_f.Errors);
    }

    public enum RendererBranch
    {
        SpriteCached,
        AtlasLoaded,
        LoadCompleted,
    }

    [Theory]
    [InlineData(RendererBranch.SpriteCached)]
    [InlineData(RendererBranch.AtlasLoaded)]
    [InlineData(RendererBranch.LoadCompleted)]
    public void A_sprite_renderer_without_native_size_keeps_its_draw_size(RendererBranch branch)
    {
        if (branch != RendererBranch.LoadCompleted)
        {
            UIUtils.ReplaceAtlas("Common", _ => { });
            _f.Steps();
        }

        if (branch == RendererBranch.SpriteCached)
        {
            UIUtils.ReplaceImageInAtlas(_f.AddImage("Warm"), "Common/coin1", false);
        }

        var renderer = new Node("Pickup", _f.Host.Scene).AddComponent<SpriteRenderer>();
        renderer.Size = new Vector2(3, 2);
        UIUtils.ReplaceSpriteRendererInAtlas(renderer, "Common/coin1", false);
        _f.Steps();

        Assert.Equal("coin1", renderer.Sprite!.Name);
        Assert.True(renderer.Enabled);
        Assert.Equal(new Vector2(3, 2), renderer.Size);

        UIUtils.ReplaceSpriteRendererInAtlas(renderer, "Common/coin2", true);
        Assert.Equal(new Vector2(0.32f, 0.32f), renderer.Size);
    }

    [Theory]
    [InlineData("Common/coin1", 32f)]
    [InlineData("Food_3/cake", 16f)]
    public void Native_size_scales_by_the_pixels_per_unit_over_100(string path, float side)
    {
        var image = _f.AddImage("Image");
        UIUtils.ReplaceImageInAtlas(image, path, true);
        _f.Steps();

        Assert.Equal(new Vector2(side, side), image.Rect.Size);
    }

    [Fact]
    public void Native_size_leaves_an_image_without_a_sprite_alone()
    {
        var image = _f.AddImage("Image");
        UIUtils.SetNativeSize(image);
        Assert.Equal(new Vector2(10, 10), image.Rect.Size);
    }

    [Fact]
    public void The_latest_request_for_a_target_wins_over_an_earlier_one_still_loading()
    {
        var image = _f.AddImage("Row");
        UIUtils.ReplaceImageInAtlas(image, "Food_3/cake", false);
        UIUtils.ReplaceImageInAtlas(image, "Common/coin2", false);
        _f.Steps();
        Assert.Equal("coin2", image.Sprite!.Name);

        // A recycled row: its old picture is still loading when the cache answers its new one.
        _f.WritePicture("Background/late", 8, 8);
        bool called = false;
        UIUtils.ReplaceUIImage(image, "Background/late", false, UIUtils.PathStyleUISprite, _ => called = true);
        UIUtils.ReplaceImageInAtlas(image, "Common/coin1", false);
        Assert.True(image.Enabled);
        _f.Steps();

        Assert.Equal("coin1", image.Sprite!.Name);
        Assert.True(called);
        Assert.Equal(4, UIUtils.SpriteCount);
    }

    [Fact]
    public void A_whole_atlas_goes_to_its_callback_once_loaded_and_at_once_afterwards()
    {
        var told = new List<string>();
        UIUtils.ReplaceAtlas("Common", a => told.Add(a.Name));
        UIUtils.ReplaceAtlas2("Common", a => told.Add(a.Name + "2"));
        Assert.Empty(told);
        _f.Steps();
        Assert.Equal(["Common", "Common2"], told);

        UIUtils.ReplaceAtlas("Common", a => told.Add("now"));
        Assert.Equal("now", told[^1]);

        UIUtils.ReplaceAtlas("Missing", a => told.Add("never"));
        _f.Steps();
        Assert.DoesNotContain("never", told);
    }

    [Fact]
    public void A_web_picture_with_an_empty_address_shows_the_default_sprite_when_its_atlas_is_ready()
    {
        var image = _f.AddImage("Icon");
        bool failed = false;
        UIUtils.GetNetImage("", image, "Common", "TB_jinbi1", null, () => failed = true, "UI", true);

        Assert.True(failed);
        Assert.False(image.Enabled);
        _f.Steps();
        Assert.True(image.Enabled);
        Assert.Equal("TB_jinbi1", image.Sprite!.Name);
    }
}
