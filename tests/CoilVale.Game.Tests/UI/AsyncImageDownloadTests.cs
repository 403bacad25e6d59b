/*
 * Checks the image loader against a local web server, with the UI fixture stepping the host so
 * that downloads can move on. The server's request count tells a download from a cache hit, and
 * the cache file on disk tells that a download was stored. The pictures differ in size, so a
 * sprite's width shows which address it came from. Each test gets its own server and fixture, and
 * the server is disposed first.
 */
using CoilVale.Engine.Scheduling;
using CoilVale.Game.UI;

namespace CoilVale.Game.Tests.UI;

public sealed class AsyncImageDownloadTests : IDisposable
{
    private readonly UIFixture _f = new();
    private readonly LoopbackServer _server = new();

    public AsyncImageDownloadTests()
    {
        _f.WritePicture("Resources/placeholder", 4, 4);
    }

    public void Dispose()
    {
        _server.Dispose();
        _f.Dispose();
    }

    /// <summary>
    /// The expected numbers are pinned because the hash names files on disk: with another hash,
    /// pictures cached earlier would no longer be found.
    /// </summary>
    [Theory]
    [InlineData("abc", 1099313834)]
    [InlineData("", 371857150)]
    public void The_cache_name_is_a_fixed_hash_of_the_address(string url, int hash)
    {
        Assert.Equal(hash, ImageCacheName.Hash(url));
        Assert.EndsWith("/ImageCache/" + hash + ".png", AsyncImageDownload.CacheFile(url));
    }

    [Fact]
    public void A_picture_shows_the_placeholder_until_it_arrives_and_is_read_from_the_cache_the_next_time()
    {
        string url = _server.Serve("a.png", UIFixture.Png(12, 6, 200, 10, 10));
        var loader = AsyncImageDownload.Instance;
        var image = _f.AddImage("Avatar");

        loader.SetAsyncImage(url, image);
        // Checked before any step, so the placeholder must be set inside the call itself.
        Assert.Same(loader.placeholder, image.Sprite);
        Assert.NotNull(loader.placeholder);

        _f.StepUntil(() => image.Sprite != loader.placeholder);
        Assert.Equal(12, image.Sprite!.Rect.Width);
        Assert.True(File.Exists(AsyncImageDownload.CacheFile(url)));
        Assert.Equal(1, _server.Requests);

        // A new image asks for the same address; the request count staying at 1 shows that the
        // picture did not come over the network again.
        var again = _f.AddImage("Again");
        loader.SetAsyncImage(url, again);
        _f.StepUntil(() => again.Sprite != loader.placeholder);
        Assert.Equal(12, again.Sprite!.Rect.Width);
        Assert.Equal(1, _server.Requests);
    }

    [Fact]
    public void Each_request_shows_the_picture_of_its_own_address()
    {
        string wide = _server.Serve("wide.png", UIFixture.Png(30, 5, 1, 1, 1));
        string tall = _server.Serve("tall.png", UIFixture.Png(5, 30, 2, 2, 2));
        var loader = AsyncImageDownload.Instance;
        var first = _f.AddImage("First");
        var second = _f.AddImage("Second");

        loader.SetAsyncImage(wide, first);
        _f.StepUntil(() => first.Sprite != loader.placeholder);
        loader.SetAsyncImage(tall, second);
        _f.StepUntil(() => second.Sprite != loader.placeholder);

        Assert.Equal(30, first.Sprite!.Rect.Width);
        Assert.Equal(5, second.Sprite!.Rect.Width);
    }

    [Theory]
    [InlineData("missing.png")]
    [InlineData("garbage.png")]
    public void A_failed_download_keeps_the_placeholder_and_writes_nothing(string path)
    {
        // This path is answered with status 200 but bytes that are no image, while missing.png
        // gets a 404, so both ways of failing are covered.
        _server.Serve("garbage.png", "not a picture"u8.ToArray());
        string url = _server.BaseUrl + path;
        var loader = AsyncImageDownload.Instance;
        var image = _f.AddImage("Avatar");
        loader.SetAsyncImage(url, image);

        // The server counts a request before it answers, so the loader may not have the reply yet.
        // The ten further steps give it time to handle the failure.
        _f.StepUntil(() => _server.Requests == 1);
        _f.Steps(10);

        Assert.Same(loader.placeholder, image.Sprite);
        Assert.False(File.Exists(AsyncImageDownload.CacheFile(url)));
    }

    [Fact]
    public void Only_the_latest_address_asked_for_an_image_ends_on_it()
    {
        string slow = _server.Serve("slow.png", UIFixture.Png(40, 4, 3, 3, 3));
        string quick = _server.Serve("quick.png", UIFixture.Png(4, 40, 4, 4, 4));
        var loader = AsyncImageDownload.Instance;
        var image = _f.AddImage("Row");
        var probe = _f.AddImage("Probe");
        // Loading the quick picture through another image first puts it in the cache, so the later
        // request for it need not wait for the server.
        loader.SetAsyncImage(quick, probe);
        _f.StepUntil(() => probe.Sprite != loader.placeholder);

        loader.SetAsyncImage(slow, image);
        loader.SetAsyncImage(quick, image);
        // The slow picture's cache file proves that its download did finish after being replaced.
        // The extra steps give it the chance to overwrite the image wrongly; a width of 40 instead
        // of 4 would show that.
        _f.StepUntil(() => File.Exists(AsyncImageDownload.CacheFile(slow)));
        _f.Steps(5);

        Assert.Equal(4, image.Sprite!.Rect.Width);
    }

    [Fact]
    public void Downloading_ahead_stores_the_picture_without_showing_it()
    {
        string url = _server.Serve("ahead.png", UIFixture.Png(8, 8, 5, 5, 5));
        var loader = AsyncImageDownload.Instance;
        var routine = _f.Host.Routines.Start(loader.DownloadImage(url), loader);

        _f.StepUntil(() => !routine.IsRunning);

        Assert.True(File.Exists(AsyncImageDownload.CacheFile(url)));
        // With the file already stored, the routine ends within Start, without waiting for a step
        // or sending a request.
        var again = _f.Host.Routines.Start(loader.DownloadImage(url), loader);
        Assert.False(again.IsRunning);
        Assert.Equal(1, _server.Requests);
    }
}
