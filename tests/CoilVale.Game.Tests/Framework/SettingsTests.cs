/*
 * Checks how settings are stored, read back and flushed to disk, from the single back ends up to a
 * whole game that quits, pauses or starts on a damaged file. The back-end tests build their
 * subject over the store of a fresh FrameworkGame, and the later ones go through the static
 * GameEntryBase.Setting, which needs a live game. Tests that must see the file itself pass their
 * own folder to the game and delete it in a finally block.
 */
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Services.Settings;
using CoilVale.Game.Framework;

namespace CoilVale.Game.Tests.Framework;

public sealed class SettingsTests
{
    /// <summary>
    /// The initial values matter: reading 1 and "first" back shows that a record was newly
    /// constructed and not loaded.
    /// </summary>
    public sealed class Saved
    {
        public int mLevel = 1;
        public string mName = "first";
    }

    public static TheoryData<string> Backends => ["file", "file-json", "preferences", "preferences-json"];

    /// <summary>
    /// The discard arm serves "preferences-json", but it would also catch a misspelt kind, so a
    /// name added to Backends needs its own arm here.
    /// </summary>
    private static SettingBackendBase Make(string kind, SettingsStore store) => kind switch
    {
        "file" => new FileSettingBackend(store),
        "file-json" => new FileSettingJsonBackend(store),
        "preferences" => new PreferencesSettingBackend(new SettingsStorePreferences(store)),
        _ => new PreferencesSettingJsonBackend(new SettingsStorePreferences(store)),
    };

    [Theory]
    [MemberData(nameof(Backends))]
    public void An_absent_record_is_new_an_unreadable_one_is_none_and_a_written_one_comes_back(string kind)
    {
        using var game = new FrameworkGame();
        var backend = Make(kind, game.Host.Settings);

        var fresh = backend.GetObject<Saved>("Rec");
        Assert.Equal((1, "first"), (fresh!.mLevel, fresh.mName));
        var fallback = new Saved { mLevel = 9 };
        // With a fallback given, an absent key returns that very instance and no new record is
        // built.
        Assert.Same(fallback, backend.GetObject("Rec", fallback));

        // Raw text is put under the same key, so the record now exists but cannot be parsed. That
        // gives null and a warning, unlike the absent key above, which gave a new object.
        backend.SetString("Rec", "{broken");
        Assert.Null(backend.GetObject<Saved>("Rec"));
        Assert.NotEmpty(game.Lines(LogLevel.Warning, "could not be read as Saved"));

        // Writing to the same key also shows that a broken record does not block later writes.
        backend.SetObject("Rec", new Saved { mLevel = 4, mName = "kept" });
        backend.SetBool("Flag", true);
        Assert.True(backend.Save());
        var back = backend.GetObject<Saved>("Rec")!;
        Assert.Equal((4, "kept", true), (back.mLevel, back.mName, backend.GetBool("Flag")));
    }

    [Fact]
    public void Preferences_cannot_count_or_list_and_keep_a_bool_as_an_int()
    {
        using var game = new FrameworkGame();
        var backend = new PreferencesSettingBackend(new SettingsStorePreferences(game.Host.Settings));
        backend.SetBool("On", true);

        // A count of -1 means that this back end cannot count; it is not a number of settings.
        Assert.Equal(-1, backend.Count);
        Assert.Empty(backend.GetAllSettingNames());
        Assert.NotEmpty(game.Lines(LogLevel.Warning, "GetAllSettingNames is not supported."));
        Assert.Equal(1, backend.GetInt("On"));
        // The result tells whether the key was there: false for one never set, true for "On".
        Assert.False(backend.RemoveSetting("Absent"));
        Assert.True(backend.RemoveSetting("On"));
    }

    [Fact]
    public void The_json_back_end_refuses_a_read_whose_type_is_known_only_at_run_time()
    {
        using var game = new FrameworkGame();
        var backend = new FileSettingJsonBackend(game.Host.Settings);
        backend.SetObject("Rec", new Saved());

        // Only the overload taking a Type throws, even though the record exists; the generic
        // GetObject reads the same back end in the tests above.
        var e = Assert.Throws<NotSupportedException>(() => backend.GetObject(typeof(Saved), "Rec"));
        Assert.Equal("ToObject(Type objectType, string json)", e.Message);
    }

    [Fact]
    public void The_string_table_adds_new_keys_with_their_default_and_stores_only_its_list()
    {
        using var game = new FrameworkGame();
        var table = ZFDictionaryData.Instance;

        // The read itself adds the missing key, with the default 0 kept as the text "0", which the
        // next line finds.
        Assert.Equal(0, table.GetLong("ShowInterstitial", 0));
        Assert.Equal("0", table.GetDictionary("ShowInterstitial")!.Value);
        table.SetValue("ShowInterstitial", 5L);
        table.SetValue("Other", "x");

        Assert.Equal(5, table.GetLong("ShowInterstitial", 0));
        // Setting an existing key replaces its value in place, so ShowInterstitial stays first,
        // and the number 5 is stored as the string "5".
        Assert.Equal(
            "{\"mList\":[{\"mKey\":\"ShowInterstitial\",\"mValue\":\"5\"},{\"mKey\":\"Other\",\"mValue\":\"x\"}]}",
            game.Host.Settings.GetString(ZFDictionaryData.SettingKey));
    }

    [Fact]
    public void Quitting_flushes_after_the_quit_subscribers_wrote_and_a_later_game_reads_it_back()
    {
        string folder = Directory.CreateTempSubdirectory("coilvale-quit-").FullName;
        // The block disposes the first game before the second one opens the same folder.
        using (var game = new FrameworkGame(folder: folder))
        {
            // The record is written only while quitting, so it reaches the file only if the flush
            // comes after the subscribers have run.
            GameEntryBase.mApplicationQuit += () => GameEntryBase.Setting.SetObject("Stats", new Saved { mLevel = 12 });
            game.Step();
            game.Host.Quit();
            Assert.False(game.Host.Settings.IsDirty);
            Assert.True(File.Exists(Path.Combine(folder, SettingsStore.FileName)));
        }

        try
        {
            using var next = new FrameworkGame(folder: folder);
            Assert.Equal(12, GameEntryBase.Setting.GetObject<Saved>("Stats")!.mLevel);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_pause_saves_the_records_then_flushes_and_a_changed_store_is_flushed_every_few_seconds()
    {
        using var game = new FrameworkGame();
        var saves = new List<string>();
        // The record and the pause handler write to one list, so the list shows their order: the
        // handler runs first, then the records are saved. Resuming adds only "resumed", with no
        // second save.
        DataManager.Instance.datas.Add(new Record(() => saves.Add("record")));
        GameEntryBase.mApplicationPause += paused => saves.Add(paused ? "paused" : "resumed");
        game.Step();

        game.Host.SetPaused(true);
        Assert.Equal(["paused", "record"], saves);
        game.Host.SetPaused(false);
        Assert.Equal(["paused", "record", "resumed"], saves);

        GameEntryBase.Setting.SetInt("Coins", 3);
        Assert.True(game.Host.Settings.IsDirty);
        // Runs a tenth of a second past the flush interval, with no call to Save, so only the
        // periodic flush can clear the dirty flag.
        game.Seconds(GamePlayerData.FlushIntervalSeconds + 0.1);
        Assert.False(game.Host.Settings.IsDirty);
    }

    [Fact]
    public void A_ruined_settings_file_is_kept_aside_and_never_written_over()
    {
        string folder = Path.Combine(Path.GetTempPath(), "coilvale-ruined-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        string file = Path.Combine(folder, SettingsStore.FileName);
        // The text lacks its closing braces, so it cannot be parsed as JSON.
        File.WriteAllText(file, "{\"UsetData\": {\"mGold\": 12");
        try
        {
            using var game = new FrameworkGame(folder: folder);
            Assert.False(GameEntryBase.Setting.HasSetting("UsetData"));
            GameEntryBase.Setting.SetInt("Fresh", 1);
            // Saving writes new settings under the usual file name. The damaged text must by then
            // sit in exactly one ".broken-" file, character for character as it was.
            Assert.True(GameEntryBase.Setting.Save());

            var aside = Assert.Single(Directory.GetFiles(folder, SettingsStore.FileName + ".broken-*"));
            Assert.Equal("{\"UsetData\": {\"mGold\": 12", File.ReadAllText(aside));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Adapts a callback to IData so that a test can see when DataManager saves its records.
    /// </summary>
    private sealed class Record(Action save) : IData
    {
        public void Save() => save();
    }
}
