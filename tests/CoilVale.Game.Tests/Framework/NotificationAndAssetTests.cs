/*
 * Covers the framework's smaller services: notifications, dictionary loading, the shipped
 * configuration, the static registry, entity show records and asset paths. Tests that touch the
 * registry first build a FrameworkGame, which fills it and resets the process state. Queued events
 * and loads make progress only as that game is stepped, so the tests compare what holds right
 * after a call with what holds some steps later.
 */
using System.Numerics;
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Services.Events;
using CoilVale.Engine.Services.Localization;
using CoilVale.Engine.Services.Pooling;
using CoilVale.Game.Framework;

namespace CoilVale.Game.Tests.Framework;

public sealed class NotificationAndAssetTests
{
    private const int Channel = 6004;

    [Fact]
    public void A_handler_subscribes_once_push_arrives_next_step_and_push_now_at_once()
    {
        using var game = new FrameworkGame();
        var seen = new List<string>();
        // A null UserData adds nothing after the colon, which is why the immediate push below
        // reads "Now:".
        EventHandler<GameEventArgs> handler = (_, e) => seen.Add(((ZFEventArgs)e).EventType + ":" + ((ZFEventArgs)e).UserData);
        ZFNotification.AddNotification(Channel, handler);
        ZFNotification.AddNotification(Channel, handler);
        // Removing the handler from a neighbouring channel, where it was never added, must neither
        // fail nor touch the real subscription.
        ZFNotification.RemoveNotification(Channel + 1, handler);

        ZFNotification.Push(this, Channel, "Later", 5);
        ZFNotification.PushNow(this, Channel, "Now", null);
        // "Later" was pushed first but is still queued, so the immediate push overtakes it. One
        // entry rather than two shows that the second subscription was ignored.
        Assert.Equal(["Now:"], seen);

        game.Step();
        Assert.Equal(["Now:", "Later:5"], seen);

        ZFNotification.RemoveNotification(Channel, handler);
        ZFNotification.PushNow(this, Channel, "Gone", null);
        Assert.Equal(2, seen.Count);
        // Zero in use means that the arguments of all three pushes went back to the pool,
        // including "Gone", which had no handler left.
        Assert.Equal(0, ReferencePool.GetInfo<ZFEventArgs>().UsingCount);
    }

    private sealed class AcceptAll : IDictionaryParser
    {
        /// <summary>
        /// Ignores the text and adds one known string, so the test depends on the load path and not
        /// on the dictionary format.
        /// </summary>
        public bool ParseData(LocalizationManager localizationManager, string dictionaryText, object? userData) =>
            localizationManager.AddRawString("Loaded", "yes");
    }

    [Fact]
    public void A_loaded_dictionary_is_announced_on_the_language_channel_one_step_after_it_loaded()
    {
        using var game = new FrameworkGame();
        var localization = GameEntryBase.Localization;
        localization.Language = "English";
        localization.DictionaryParser = new AcceptAll();
        localization.AddRawString("Stale", "old");
        long announcedAt = -1;
        long loadedAt = -1;
        EventHandler<GameEventArgs> onLanguage = (_, e) => announcedAt = game.Host.StepCount;
        EventHandler<GameEventArgs> onLoaded = (_, e) => loadedAt = game.Host.StepCount;
        ZFNotification.AddNotification(ZFConfigComponent.LanguageChannel, onLanguage);
        GameEntryBase.Event.Subscribe(LoadDictionarySuccessEventArgs.EventId, onLoaded);

        game.Config.LoadDictionary("Default");
        // Checked before any step: old strings are dropped when the load is requested, not when it
        // completes.
        Assert.False(localization.HasRawString("Stale"));
        game.StepUntil(() => announcedAt > 0);

        // The load event arrives in one step and the language notification in the next, the same
        // delay a queued Push has.
        Assert.Equal(loadedAt + 1, announcedAt);
        Assert.True(localization.HasRawString("Loaded"));
        Assert.False(GameEntryBase.Event.Check(LoadDictionarySuccessEventArgs.EventId, (_, _) => { }));
    }

    [Fact]
    public void A_dictionary_that_fails_to_load_is_reported_and_not_announced()
    {
        using var game = new FrameworkGame();
        // No content exists for this language, so the load has to fail.
        GameEntryBase.Localization.Language = "Klingon";
        bool announced = false;
        ZFNotification.AddNotification(ZFConfigComponent.LanguageChannel, (_, _) => announced = true);

        game.Config.LoadDictionary("Default");
        game.StepUntil(() => game.Lines(LogLevel.Error, "Can not load dictionary").Count > 0);
        // An announcement would come one step after a load, so two more steps would reveal a wrong
        // one.
        game.Step(2);

        Assert.False(announced);
        Assert.Contains("Localization/Klingon/Dictionaries/Default.json", game.Lines(LogLevel.Error, "Can not load dictionary")[0].Message);
    }

    /// <summary>
    /// Only the first row is converted; the other forms come back as they were set.
    /// </summary>
    [Theory]
    [InlineData(ZFLoadType.OnlyTextInEditor, ZFLoadType.Bytes)]
    [InlineData(ZFLoadType.Text, ZFLoadType.Text)]
    [InlineData(ZFLoadType.Bytes, ZFLoadType.Bytes)]
    [InlineData(ZFLoadType.Json, ZFLoadType.Json)]
    public void The_editor_only_text_form_loads_as_bytes(ZFLoadType set, ZFLoadType answered)
    {
        using var game = new FrameworkGame();
        game.Config.LoadType = set;
        Assert.Equal(answered, game.Config.GetLoadType());
    }

    [Fact]
    public void The_shipped_configuration_names_no_address_turns_every_switch_off_and_reads_text_tables()
    {
        using var game = new FrameworkGame();
        var config = game.Config;

        Assert.Equal(ZFLoadType.Text, config.GetLoadType());
        foreach (var key in new[] { "OnlineUrl", "TestUrl", "CommonUrl", "CommoTestUrl" })
        {
            // Presence is asserted apart from the value, so a missing key cannot pass for an empty
            // one. The key as assertion message names the culprit.
            Assert.True(config.NetConfigs.ContainsKey(key), key);
            Assert.Equal(string.Empty, config.GetNetConfig(key));
        }

        foreach (var key in new[] { "IsGM", "isDebug", "LogLocalWriter", "ShowNetLog", "ShowAllLog", "OpenCheckNet" })
        {
            Assert.True(config.CustomDic.ContainsKey(key), key);
            Assert.False(config.CustomBool(key), key);
        }

        Assert.Equal(string.Empty, config.CustomStr(ZFConfigComponent.CheckNetUrl1Key));
        Assert.Equal(("1.0.0", 1, "default"), (config.VersionName, config.GameId, config.ChannelName));
        Assert.False(config.IsShowNetLog);
        // Despite the question in its name this call changes state: passing "1" turns the net log
        // on.
        game.Platform.IsOpenDebug("1");
        Assert.True(config.IsShowNetLog);
        Assert.Equal(32, config.DeviceUniqueIdentifier.Length);
    }

    [Fact]
    public void Clearing_the_registry_drops_the_services_and_platform_but_keeps_the_configuration_and_cameras()
    {
        using var game = new FrameworkGame();
        var camera = game.Root.AddComponent<CoilVale.Engine.Rendering.Camera>();
        GameEntryBase.UICamera = camera;
        // Init empties the service and platform slots only; the configuration and camera set
        // before it must survive.
        GameEntryBase.Init();
        Assert.Null(GameEntryBase.Platform);
        Assert.Null(GameEntryBase.Event);
        Assert.Same(game.Config, GameEntryBase.ZFConfig);
        Assert.Same(camera, GameEntryBase.UICamera);
    }

    [Fact]
    public void A_cleared_show_record_keeps_its_info_id_and_order_and_serial_ids_count_down()
    {
        using var game = new FrameworkGame();
        var first = new EntityData(3001);
        var second = new EntityData(4001);
        // Each new record takes the next serial id, counting down from -1, so the direct call
        // below gets -3.
        Assert.Equal((-1, -2), (first.Id, second.Id));
        Assert.Equal(-3, EntityExtensionBase.GenerateSerialId(GameEntryBase.Entity));
        Assert.Equal(Quaternion.Identity, first.Rotation);

        first.mInfoId = 7;
        first.m_order = 2;
        first.Position = new Vector3(1, 2, 3);
        first.ParentEntityId = 9;
        first.Clear();

        // Clear resets the ids and the parent, while mInfoId and m_order keep their 7 and 2.
        Assert.Equal((0, 0, 7, 2, 0), (first.Id, first.TypeId, first.mInfoId, first.m_order, first.ParentEntityId));
        Assert.Equal(Vector3.Zero, first.Position);
        // A cleared rotation is all zeros, unlike the Identity of a new record, so a reused record
        // needs its rotation set again.
        Assert.Equal(new Quaternion(0, 0, 0, 0), first.Rotation);
    }

    /// <summary>
    /// "Food_Fruit" goes to the folder Food. Without an underscore, or with one at the very start,
    /// the whole name is the folder, so "_Odd" does not end up with an empty one.
    /// </summary>
    [Theory]
    [InlineData("Food_Fruit", "Assets/GameMain/ZResources/UI/Food/Atlas/Food_Fruit.atlas.json")]
    [InlineData("Common", "Assets/GameMain/ZResources/UI/Common/Atlas/Common.atlas.json")]
    [InlineData("_Odd", "Assets/GameMain/ZResources/UI/_Odd/Atlas/_Odd.atlas.json")]
    public void An_atlas_lives_in_the_folder_named_before_its_first_underscore(string atlas, string path) =>
        Assert.Equal(path, AssetUtility.GetAtlasAsset(atlas, "UI"));

    [Fact]
    public void Asset_paths_follow_the_content_layout()
    {
        using var game = new FrameworkGame();
        GameEntryBase.Localization.Language = "English";
        Assert.Equal("Assets/GameMain/ZResources/DataTables/Txt/SkinInfo.txt", AssetUtility.GetDataTableAsset("SkinInfo", ZFLoadType.Text));
        // The editor-only text form resolves to the bytes folder and extension, in line with
        // GetLoadType.
        Assert.Equal("Assets/GameMain/ZResources/DataTables/Bytes/SkinInfo.bytes", AssetUtility.GetDataTableAsset("SkinInfo", ZFLoadType.OnlyTextInEditor));
        Assert.Equal("Assets/GameMain/ZResources/Localization/English/Dictionaries/Default.json", AssetUtility.GetDictionaryAsset("Default", ZFLoadType.Json));
        Assert.Equal("Assets/GameMain/ZResources/Fonts/Nunito.ttf", AssetUtility.GetFontAsset("Nunito"));
        Assert.Equal("Assets/GameMain/ZResources/Sounds/Coin.ogg", AssetUtility.GetSoundAsset("Coin", "ogg"));
        Assert.Equal("Assets/GameMain/ZResources/UI/Forms/HomeForm.yaml", AssetUtility.GetUIFormAsset("HomeForm", null, null));
        Assert.Equal("Assets/GameMain/ZResources/Entity/Snake.yaml", AssetUtility.GetEntityAsset("Snake"));
        Assert.Equal("Assets/GameMain/ZResources/UI/Home/Sprites/logo.png", AssetUtility.GetUISpriteAsset("logo", "Home", "UI"));
        // The other assertions compare strings; this one ties the layout to a file that exists
        // under the content root.
        Assert.True(File.Exists(Path.Combine(game.Host.Services.Storage.ContentRoot, AssetUtility.GetAtlasAsset("Common", "UI"))));
    }
}
