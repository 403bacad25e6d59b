using System.Numerics;
using CoilVale.Engine.Rendering;
using CoilVale.Game.Progression;
using CoilVale.Game.UI;

namespace CoilVale.Game.Tests.UI;

public sealed class UIUtilsWebTests : IDisposable
{
    private readonly UIFixture _f = new();
    private readonly LoopbackServer _server = new();

    public UIUtilsWebTests()
    {
        _f.WriteAtlas("Common", 100f, "TB_jinbi1");
    }

    public void Dispose()
    {
        _server.Dispose();
        _f.Dispose();
    }

    [Theory]
    [InlineData(true, 0.5f)]
    [InlineData(false, 0f)]
    public void A_web_picture_is_shown_with_the_asked_pivot_and_downloaded_again_each_time(bool centre, float pivot)
    {
        string url = _server.Serve("icon.png", UIFixture.Png(20, 10, 255, 93, 108));
        var image = _f.AddImage("Icon");
        Sprite? got = null;
        UIUtils.GetNetImage(url, image, s => got = s, null, centre);
        Assert.False(image.Enabled);

        _f.StepUntil(() => got is not null);

        Assert.True(image.Enabled);
        Assert.Same(got, image.Sprite);
        Assert.Equal(new Vector2(pivot, pivot), got!.Pivot);
        Assert.Equal(20, got.Rect.Width);

        got = null;
        UIUtils.GetNetImage(url, image, s => got = s, null, centre);
        _f.StepUntil(() => got is not null);
        Assert.Equal(2, _server.Requests);
    }

    [Fact]
    public void The_player_service_keeps_the_first_picture_of_an_address_and_shows_it_again_without_a_download()
    {
        string url = _server.Serve("head.png", UIFixture.Png(12, 12, 91, 214, 69));
        var first = _f.AddImage("First");
        var second = _f.AddImage("Second");
        var player = PlayerService.Instance;

        player.GetNetSprite(url, first, "Common", "TB_jinbi1");
        Assert.True(first.Enabled);
        _f.StepUntil(() => first.Sprite is { Name: "WebImage" });
        player.GetNetSprite(url, second, "Common", "TB_jinbi1");
        _f.Steps(5);

        Assert.Equal(1, _server.Requests);
        Assert.Same(first.Sprite, second.Sprite);
        Assert.True(second.Enabled);
        Assert.Equal(Vector2.Zero, second.Sprite!.Pivot);
    }

    [Theory]
    [InlineData("garbage.png")]
    [InlineData("missing.png")]
    public void Bytes_that_are_no_picture_or_a_failed_download_fail_and_show_the_default_sprite(string path)
    {
        _server.Serve("garbage.png", "<html>no picture</html>"u8.ToArray());
        var image = _f.AddImage("Icon");
        bool failed = false, succeeded = false;
        UIUtils.GetNetImage(_server.BaseUrl + path, image, "Common", "TB_jinbi1", _ => succeeded = true, () => failed = true,
            "UI", true);

        _f.StepUntil(() => failed);
        _f.Steps(2);

        Assert.False(succeeded);
        Assert.True(image.Enabled);
        Assert.Equal("TB_jinbi1", image.Sprite!.Name);
    }

    [Fact]
    public void A_web_picture_arriving_after_the_image_got_another_picture_leaves_it_alone()
    {
        string url = _server.Serve("late.png", UIFixture.Png(8, 8, 1, 2, 3));
        var image = _f.AddImage("Icon");
        bool done = false;
        UIUtils.GetNetImage(url, image, _ => done = true, null, true);
        UIUtils.ReplaceImageInAtlas(image, "Common/TB_jinbi1", false);

        _f.StepUntil(() => done);

        Assert.Equal("TB_jinbi1", image.Sprite!.Name);
    }
}
