/*
 * Checks how the engine's resource manager finds, reads, decodes and caches files from the content
 * folder. A test writes real files under the test host's temporary folder, requests them by
 * relative name and then advances the host, because callback loads finish inside a step and not in
 * the call that asks for them. One shared pair of callbacks turns results into text lines and
 * object lists, which the assertions compare. Loads that return at once and read-aheads go through
 * the same cache, so several tests compare object identity to show that a file was decoded once.
 */
using CoilVale.Engine.Audio;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Services.Resources;
using CoilVale.Engine.Tests.Rendering;
using CoilVale.Engine.Tests.Support;

namespace CoilVale.Engine.Tests.Services.Content;

public sealed class ResourceManagerTests : IDisposable
{
    /// <summary>
    /// A new test class instance is built for each test case, so no case sees another's host, cache
    /// or journal.
    /// </summary>
    private readonly TestHost _t = new();
    private readonly List<string> _events = [];
    private readonly LoadAssetCallbacks _callbacks;

    public ResourceManagerTests()
    {
        // The event line ends with the user data, so a request made without any leaves a trailing
        // space, as in "fail name NotExist ". The expected strings below keep that space.
        _callbacks = new LoadAssetCallbacks(
            (name, asset, _, data) => { _events.Add($"ok {name} {data}"); Loaded.Add(asset); },
            (name, status, message, data) => { _events.Add($"fail {name} {status} {data}"); Messages.Add(message); });
    }

    private List<object> Loaded { get; } = [];

    private List<string> Messages { get; } = [];

    private ResourceManager Resources => _t.Host.Resources;

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Creates the missing folders first, because File.WriteAllBytes does not. It returns the
    /// relative name it was given, so the result can go straight into a load call.
    /// </summary>
    private string WriteFile(string asset, byte[] bytes)
    {
        string full = Path.Combine(_t.Folder, asset);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, bytes);
        return asset;
    }

    [Fact]
    public void A_load_completes_at_the_next_step_and_a_cached_one_too()
    {
        // The content starts with a byte order mark, three bytes in UTF-8. The later comparison
        // with "hello" holds only if the mark is dropped while decoding.
        string asset = WriteFile("Assets/GameMain/ZResources/Data/a.txt", "\uFEFFhello"u8.ToArray());

        Resources.LoadAsset(asset, typeof(string), _callbacks, "first");
        // The callback must not run inside LoadAsset, so callers can finish their own setup before
        // the result arrives.
        Assert.Empty(_events);
        _t.Steps(1);
        Assert.Equal([$"ok {asset} first"], _events);
        Assert.Equal("hello", Loaded[0]);

        Resources.LoadAsset(asset, typeof(string), _callbacks, "second");
        // A cached asset could be answered at once, but the count stays at one until the next
        // step. Callers therefore see the same timing on a hit as on a miss.
        Assert.Single(_events);
        _t.Steps(1);
        Assert.Equal($"ok {asset} second", _events[1]);
        // Identity, not equal text, is what proves the second answer came from the cache.
        Assert.Same(Loaded[0], Loaded[1]);
    }

    /// <summary>
    /// Row one has both copies and the downloaded one wins. Row two has both as well, but package
    /// mode ignores the download. Row three has no downloaded copy, so updatable mode falls back to
    /// the shipped file.
    /// </summary>
    [Theory]
    [InlineData(ResourceMode.Updatable, "b.txt", "downloaded")]
    [InlineData(ResourceMode.Package, "b.txt", "shipped")]
    [InlineData(ResourceMode.Updatable, "only-shipped.txt", "shipped only")]
    public void Updatable_mode_reads_a_downloaded_copy_in_place_of_the_shipped_file(ResourceMode mode, string file, string expected)
    {
        string asset = WriteFile("Assets/GameMain/ZResources/Data/" + file, System.Text.Encoding.UTF8.GetBytes(file == "b.txt" ? "shipped" : "shipped only"));
        string updated = Path.Combine(_t.Folder, "Update", "Files");
        Directory.CreateDirectory(Path.Combine(updated, "Assets/GameMain/ZResources/Data"));
        File.WriteAllText(Path.Combine(updated, "Assets/GameMain/ZResources/Data/b.txt"), "downloaded");
        // This file sits one level above the update root, so "../outside.txt" would reach a real
        // file if the name were merely joined to that root. The load has to be refused for its
        // path, not for a missing file.
        File.WriteAllText(Path.Combine(_t.Folder, "Update", "outside.txt"), "outside");
        Resources.Mode = mode;
        // The update root is set in both modes, which leaves the mode as the one thing that
        // decides between the copies.
        Resources.UpdatedRoot = updated;

        Resources.LoadAsset(asset, typeof(string), _callbacks);
        Resources.LoadAsset("../outside.txt", typeof(string), _callbacks);
        _t.Steps(1);

        Assert.Equal(expected, Loaded[0]);
        // A single loaded object shows that the escaping name produced a failure and no content.
        Assert.Single(Loaded);
        Assert.Contains("outside the content folder", Messages[0]);
    }

    [Fact]
    public void Overlapping_requests_share_one_read()
    {
        var templates = new CodeTemplates();
        Resources.AddTemplateLoader(templates);
        string asset = CodeTemplates.Write(_t.Folder, "Shared");

        // Both requests are made before any step, so the second finds the first still under way
        // and has to join it. Each still gets its own callback with its own user data, in the
        // order of asking.
        Resources.LoadAsset(asset, typeof(NodeTemplate), _callbacks, 1);
        Resources.LoadAsset(asset, typeof(NodeTemplate), _callbacks, 2);
        _t.Steps(1);

        Assert.Equal([$"ok {asset} 1", $"ok {asset} 2"], _events);
        Assert.Same(Loaded[0], Loaded[1]);
        // The loader counts its own calls. Identity alone would not show a second parse whose
        // result was thrown away.
        Assert.Equal(1, templates.Loads);
    }

    [Fact]
    public void A_failed_load_names_the_file_and_is_tried_again_next_time()
    {
        // The file does not exist yet. It is written after the first failure, so the second
        // request can succeed only if the failure was not remembered.
        const string asset = "Assets/GameMain/ZResources/Data/late.txt";

        Resources.LoadAsset(asset, typeof(string), _callbacks);
        _t.Steps(1);
        Assert.Equal([$"fail {asset} NotExist "], _events);
        Assert.Contains("late.txt", Messages[0]);

        WriteFile(asset, "now"u8.ToArray());
        Resources.LoadAsset(asset, typeof(string), _callbacks);
        _t.Steps(1);
        Assert.Equal($"ok {asset} ", _events[1]);
    }

    /// <summary>
    /// An attribute cannot carry the type next to the name here without another parameter, so the
    /// suffix "|int" marks the row that asks for an int. It is cut off before the request, and the
    /// expected line uses the shortened name.
    /// </summary>
    [Theory]
    [InlineData("../outside.txt", LoadResourceStatus.NotExist)]
    [InlineData("/etc/hostname", LoadResourceStatus.NotExist)]
    [InlineData("", LoadResourceStatus.NotExist)]
    [InlineData("Assets/GameMain/ZResources/Data/a.txt|int", LoadResourceStatus.TypeError)]
    public void Bad_names_and_types_fail_later_without_reading(string asset, LoadResourceStatus expected)
    {
        // Puts a real file beside the content folder, where "../outside.txt" points. NotExist for
        // that row then means the name was refused, not that nothing was there.
        File.WriteAllText(Path.Combine(Path.GetDirectoryName(_t.Folder)!, "outside.txt"), "x");
        // No a.txt is written in this test, yet the int row expects TypeError. An unsupported type
        // is thus reported in preference to a missing file.
        var type = asset.EndsWith("|int", StringComparison.Ordinal) ? typeof(int) : typeof(string);
        asset = asset.Replace("|int", string.Empty, StringComparison.Ordinal);

        Resources.LoadAsset(asset, type, _callbacks);
        Assert.Empty(_events);
        _t.Steps(1);

        Assert.Equal([$"fail {asset} {expected} "], _events);
    }

    [Fact]
    public void Pictures_load_premultiplied_and_as_whole_sprites()
    {
        // The picture is 4 by 2 pixels with colour 200, 100, 50 and alpha 128, so it is about half
        // transparent and premultiplying visibly changes the colour.
        string asset = WriteFile("Assets/GameMain/ZResources/UI/Map/Ground.png", PngFixture.Solid(4, 2, 200, 100, 50, 128));

        Resources.LoadAsset(asset, typeof(Sprite), _callbacks);
        Resources.LoadAsset(asset, typeof(Texture2D), _callbacks);
        _t.Steps(1);

        var sprite = Assert.IsType<Sprite>(Loaded[0]);
        var texture = Assert.IsType<Texture2D>(Loaded[1]);
        // The sprite and the texture were asked for separately but rest on one decoded picture, so
        // the pixels are not held twice.
        Assert.Same(texture, sprite.Texture);
        Assert.Equal("Ground", sprite.Name);
        // A plain picture has no sprite data of its own. Its sprite takes the file name without
        // extension, covers the full size and has its pivot in the middle.
        Assert.Equal(new RectI(0, 0, 4, 2), sprite.Rect);
        Assert.Equal(new System.Numerics.Vector2(0.5f, 0.5f), sprite.Pivot);
        Assert.Equal(128, texture.Pixels![3]);
        // Alpha stays 128 while the first channel becomes 200 * 128 / 255, about 100.4. The range
        // of 99 to 101 allows for either way of rounding.
        Assert.InRange(texture.Pixels[0], 99, 101);
    }

    [Fact]
    public void An_atlas_loads_by_either_extension_from_one_cache_entry()
    {
        // The atlas names its texture by file name alone, so the picture must lie in the same
        // folder as the JSON.
        WriteFile("Assets/GameMain/ZResources/UI/Common/Atlas/Common.png", PngFixture.Solid(8, 8, 255, 255, 255, 255));
        WriteFile("Assets/GameMain/ZResources/UI/Common/Atlas/Common.atlas.json", """
            { "texture": "Common.png", "pixelsPerUnit": 100,
              "sprites": { "coin1": { "x": 2, "y": 2, "w": 4, "h": 4, "pivotX": 0.5, "pivotY": 0.5, "border": [0, 0, 0, 0] } } }
            """u8.ToArray());

        // No file with the .spriteatlas extension is written. The load works because that name
        // leads to the Common.atlas.json next to it.
        Resources.LoadAsset("Assets/GameMain/ZResources/UI/Common/Atlas/Common.spriteatlas", typeof(SpriteAtlas), _callbacks);
        _t.Steps(1);

        var atlas = Assert.IsType<SpriteAtlas>(Loaded[0]);
        Assert.True(atlas.TryGetSprite("coin1", out var coin));
        Assert.Equal(new RectI(2, 2, 4, 4), coin.Rect);
    }

    [Fact]
    public void Sounds_load_through_the_device_and_init_completes_later()
    {
        // These three bytes are no real Ogg stream. Making the clip is left to the audio device of
        // the test host, which accepts them.
        string asset = WriteFile("Assets/GameMain/ZResources/Sounds/Eat.ogg", [1, 2, 3]);
        bool initialised = false;

        // The completion callback of InitResources follows the same rule as loads: it waits for
        // the next step, even though nothing has to be read for it here.
        Resources.InitResources(() => initialised = true);
        Resources.LoadAudioClip(asset, stream: false, _callbacks);
        Assert.False(initialised);
        _t.Steps(1);

        Assert.True(initialised);
        Assert.True(Resources.IsInitialized);
        Assert.IsType<AudioClip>(Loaded[0]);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_others_still_run()
    {
        string asset = WriteFile("Assets/GameMain/ZResources/Data/b.txt", "b"u8.ToArray());
        var throwing = new LoadAssetCallbacks((_, _, _, _) => throw new InvalidOperationException("boom"));

        // The throwing callback is registered first on purpose. If its exception escaped the
        // delivery loop, the second request would never be answered.
        Resources.LoadAsset(asset, typeof(string), throwing);
        Resources.LoadAsset(asset, typeof(string), _callbacks);
        _t.Steps(1);

        Assert.Single(_events);
        Assert.Contains(_t.Errors, e => e.Message.Contains("boom", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_load_at_once_shares_one_decode_with_loads_by_name_before_or_after_it(bool requestedFirst)
    {
        string asset = WriteFile("Assets/GameMain/ZResources/UI/Map/Ground.png", PngFixture.Solid(4, 2, 200, 100, 50, 255));
        // With true, a load by name is still pending when LoadNow runs, so the immediate load must
        // settle that request's asset and not decode a second copy. With false, LoadNow fills an
        // empty cache.
        if (requestedFirst)
        {
            Resources.LoadAsset(asset, typeof(Sprite), _callbacks, "by name");
        }

        var now = Resources.LoadNow<Texture2D>(asset);
        Assert.Same(now, Resources.LoadNow<Texture2D>(asset));
        Assert.Same(now, Resources.LoadNow<Sprite>(asset).Texture);
        Resources.LoadAsset(asset, typeof(Texture2D), _callbacks, "after");
        _t.Steps(1);

        // A sprite is compared through its texture and a texture directly, so one check covers
        // both kinds of result.
        Assert.All(Loaded, a => Assert.Same(now, a is Sprite sprite ? sprite.Texture : a));
        // The "after" request always answers, and the "by name" request adds one more when it was
        // made: two results for true, one for false.
        Assert.Equal(requestedFirst ? 2 : 1, Loaded.Count);
        Assert.True(Resources.TryGetLoaded<Sprite>(asset, out var cached));
        Assert.Same(cached, Resources.LoadNow<Sprite>(asset));
    }

    [Fact]
    public void A_load_at_once_that_fails_throws_and_caches_nothing()
    {
        const string missing = "Assets/GameMain/ZResources/UI/Map/Later.png";
        // ThrowsAny accepts subclasses of IOException, since a missing folder and a missing file
        // raise different ones. The exact Throws calls below allow no subclass.
        Assert.ThrowsAny<IOException>(() => Resources.LoadNow<Texture2D>(missing));
        Assert.Throws<FileNotFoundException>(() => Resources.LoadNow<Texture2D>("../outside.png"));
        string broken = WriteFile("Assets/GameMain/ZResources/UI/Map/Broken.png", [1, 2, 3]);
        Assert.Throws<InvalidDataException>(() => Resources.LoadNow<Texture2D>(broken));
        // No Eat.ogg is written here, so the ArgumentException comes from the requested type and
        // not from the file.
        Assert.Throws<ArgumentException>(() => Resources.LoadNow<AudioClip>("Assets/GameMain/ZResources/Sounds/Eat.ogg"));
        // Four failures of different kinds must leave no entry behind. Otherwise the load after
        // the file is written could return a stale result.
        Assert.Equal(0, Resources.CachedCount);

        WriteFile(missing, PngFixture.Solid(2, 2, 1, 2, 3, 255));
        Assert.Equal(2, Resources.LoadNow<Texture2D>(missing).Width);
    }

    [Fact]
    public void A_read_ahead_is_taken_by_the_load_at_once_and_cached_quietly_even_when_it_fails()
    {
        string asset = WriteFile("Assets/GameMain/ZResources/UI/Common/Atlas/Common.png", PngFixture.Solid(8, 8, 255, 255, 255, 255));
        string atlas = WriteFile("Assets/GameMain/ZResources/UI/Common/Atlas/Common.atlas.json", """
            { "texture": "Common.png", "pixelsPerUnit": 100,
              "sprites": { "coin1": { "x": 2, "y": 2, "w": 4, "h": 4, "pivotX": 0.5, "pivotY": 0.5, "border": [0, 0, 0, 0] } } }
            """u8.ToArray());
        string broken = WriteFile("Assets/GameMain/ZResources/UI/Map/Broken.png", [1, 2, 3]);

        var warnings = new List<string>();
        void Collect(Diagnostics.LogEntry e) => warnings.Add(e.Message);
        // The log event is static and outlives this test's host, so the handler has to be removed
        // again after the step.
        Diagnostics.Log.Logged += Collect;
        Resources.Prefetch<SpriteAtlas>(atlas);
        Resources.Prefetch<Texture2D>(asset);
        Resources.Prefetch<Texture2D>(broken);
        Resources.Prefetch<Texture2D>("Assets/GameMain/ZResources/UI/Map/None.png");
        // Four read-aheads were asked for, but None.png has no file behind it and does not count
        // as loading.
        Assert.Equal(3, Resources.LoadingCount);
        // The atlas is taken while its read-ahead is still pending. The step then finishes the
        // others, and it must not replace the atlas object already handed out.
        var taken = Resources.LoadNow<SpriteAtlas>(atlas);
        _t.Steps(1);
        Diagnostics.Log.Logged -= Collect;

        Assert.True(Resources.TryGetLoaded<SpriteAtlas>(atlas, out var cached));
        Assert.Same(taken, cached);
        Assert.True(Resources.TryGetLoaded<Texture2D>(asset, out _));
        Assert.False(Resources.TryGetLoaded<Texture2D>(broken, out _));
        // A failed read-ahead stays out of the log because nobody has asked for the asset yet. The
        // real load below still throws, so the error is not lost.
        Assert.DoesNotContain(warnings, w => w.Contains("Broken.png", StringComparison.Ordinal));
        Assert.Throws<InvalidDataException>(() => Resources.LoadNow<Texture2D>(broken));
    }

    /// <summary>
    /// Stands in for a graphics device where just the answer to UploadsMipChains varies. Drawing
    /// does nothing, as the test looks at decoded assets and never at a frame.
    /// </summary>
    private sealed class ChainDevice(bool uploads) : IGraphicsDevice
    {
        public int LastDrawCalls => 0;

        public bool UploadsMipChains => uploads;

        public void Render(DrawList list)
        {
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Pictures_and_atlases_come_with_their_mip_chain_only_for_a_device_that_uploads_it(bool uploads)
    {
        string picture = WriteFile("Assets/GameMain/ZResources/UI/Map/Ground.png", PngFixture.Solid(4, 2, 200, 100, 50, 255));
        WriteFile("Assets/GameMain/ZResources/UI/Common/Atlas/Common.png", PngFixture.Solid(8, 8, 255, 255, 255, 255));
        string atlas = WriteFile("Assets/GameMain/ZResources/UI/Common/Atlas/Common.atlas.json", """
            { "texture": "Common.png", "pixelsPerUnit": 100,
              "sprites": { "coin1": { "x": 2, "y": 2, "w": 4, "h": 4, "pivotX": 0.5, "pivotY": 0.5, "border": [0, 0, 0, 0] } } }
            """u8.ToArray());
        var s = _t.Services;
        // The graphics device is handed over when a host is built, so a second host is needed. It
        // borrows the other services of the test host, including the storage, and so reads the
        // files written above.
        var host = new EngineHost(new HostServices
        {
            Clock = s.Clock,
            Random = s.Random,
            Storage = s.Storage,
            Http = s.Http,
            Display = s.Display,
            Audio = s.Audio,
            Graphics = new ChainDevice(uploads),
            Clipboard = s.Clipboard,
            Browser = s.Browser,
        });

        // The atlas goes through a read-ahead and the picture is loaded directly, so both routes
        // must respect what the device can upload.
        host.Resources.Prefetch<SpriteAtlas>(atlas);
        Assert.Equal(uploads, host.Resources.LoadNow<Texture2D>(picture).MipChain is not null);
        Assert.Equal(uploads, host.Resources.LoadNow<SpriteAtlas>(atlas).Texture.MipChain is not null);
    }
}
