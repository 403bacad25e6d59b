/*
 * Exercises the settings store through an engine host: typed values, whole objects, saving, and
 * files that are broken or wrongly typed. Tests that need file content in place write it after the
 * host is built but before touching its Settings, which works because the store has not read its
 * file by then. A second EngineHost over the same folder plays the next run of the game, and one
 * over another folder tests missing or blocked paths.
 */
using System.Text.Json.Serialization;
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Services.Settings;

namespace CoilVale.Engine.Tests.Services;

public sealed class SettingsStoreTests
{
    [Fact]
    public void Values_survive_a_save_and_a_fresh_game_in_an_indented_file_with_objects_as_json()
    {
        using var t = new ServiceTestHost();
        var store = t.Host.Settings;
        store.SetBool("Setting.MusicMuted", true);
        store.SetInt("CodeVersion", -7);
        store.SetFloat("Setting.MusicVolume", 0.7f);
        store.SetString("Setting.Language", "English");
        // UserId and userId differ only in case, and long.MaxValue has no exact double, so loose
        // name matching or a detour through floating point would show.
        store.SetObject("UsetData", new Record(5) { UserId = 1, userId = 2, Big = long.MaxValue, Mode = Mode.Team });

        Assert.True(store.Save());
        Assert.False(File.Exists(store.FilePath + ".tmp"));
        string text = File.ReadAllText(store.FilePath);
        Assert.Contains("\n  \"CodeVersion\": -7", text, StringComparison.Ordinal);
        Assert.Contains("\"UsetData\": {", text, StringComparison.Ordinal);

        // A separate host has no values in memory, so everything below comes from the file.
        var again = new EngineHost(HostServices.Headless(t.Folder, t.Folder, clock: t.Clock)).Settings;
        Assert.True(again.GetBool("Setting.MusicMuted"));
        Assert.Equal(-7, again.GetInt("CodeVersion"));
        Assert.Equal(0.7f, again.GetFloat("Setting.MusicVolume"));
        Assert.Equal("English", again.GetString("Setting.Language"));
        var record = again.GetObject<Record>("UsetData");
        Assert.Equal((1, 2, long.MaxValue, Mode.Team, 5), (record.UserId, record.userId, record.Big, record.Mode, record.Hidden));
        // The private parameterless constructor leaves "unset" here, so with it "kept" must come
        // from the stored private field.
        Assert.Equal("kept", record.Secret);
        Assert.False(again.IsDirty);
    }

    [Fact]
    public void An_absent_object_is_a_new_object_from_its_constructor_and_members_missing_from_the_text_keep_theirs()
    {
        using var t = new ServiceTestHost();
        var store = t.Host.Settings;

        var fresh = store.GetObject<Defaults>("Nothing");
        Assert.Equal(9, fresh.Length);
        // Reading an absent key returns an object but does not store it.
        Assert.False(store.Has("Nothing"));
        var given = new Defaults();
        Assert.Same(given, store.GetObject("Nothing", given));

        Assert.True(store.SetJson("Partial", "{\"Score\": 3}"));
        var partial = store.GetObject<Defaults>("Partial");
        // Score comes from the text; Length is not in it and keeps the 9 set by the constructor.
        Assert.Equal((3, 9), (partial.Score, partial.Length));

        // A string that is not JSON reads as an object just as an absent key does, without
        // throwing.
        store.SetString("Broken", "not json");
        Assert.Equal(9, store.GetObject<Defaults>("Broken").Length);
        // Text that does not parse is refused and leaves no entry behind.
        Assert.False(store.SetJson("Bad", "{oops"));
        Assert.False(store.Has("Bad"));
    }

    [Fact]
    public void Save_writes_only_after_a_change_and_replaces_the_file_rather_than_writing_into_it()
    {
        using var t = new ServiceTestHost();
        var store = t.Host.Settings;
        store.SetInt("A", 1);
        Assert.True(store.Save());

        // Keeps the first file open across the next save; sharing Delete lets it be replaced
        // meanwhile on Windows.
        using var oldFile = new FileStream(store.FilePath, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        // Setting the value already held is no change, so the store does not become dirty.
        store.SetInt("A", 1);
        Assert.False(store.IsDirty);
        store.SetInt("A", 2);
        Assert.True(store.Save());

        using var reader = new StreamReader(oldFile);
        // The old handle still sees 1; writing into the same file would have shown 2 here.
        Assert.Contains("\"A\": 1", reader.ReadToEnd(), StringComparison.Ordinal);
        Assert.Contains("\"A\": 2", File.ReadAllText(store.FilePath), StringComparison.Ordinal);

        // With nothing changed, Save succeeds without writing, so the deleted file does not come
        // back.
        File.Delete(store.FilePath);
        Assert.True(store.Save());
        Assert.False(File.Exists(store.FilePath));
    }

    [Fact]
    public void An_unreadable_file_is_kept_aside_and_the_store_starts_empty()
    {
        using var t = new ServiceTestHost();
        string path = Path.Combine(t.Folder, SettingsStore.FileName);
        File.WriteAllText(path, "{ \"UsetData\": { \"mName\": ");

        var store = t.Host.Settings;

        Assert.Equal(0, store.Count);
        var aside = Directory.GetFiles(t.Folder, SettingsStore.FileName + ".broken-*");
        Assert.Single(aside);
        Assert.StartsWith("{ \"UsetData\"", File.ReadAllText(aside[0]), StringComparison.Ordinal);
        Assert.True(t.Logged(LogLevel.Warning, "kept as"));
        store.SetBool("B", true);
        Assert.True(store.Save());
        Assert.True(File.Exists(path));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_reported_and_the_game_goes_on_in_memory()
    {
        using var t = new ServiceTestHost();
        // A file in place of a parent folder makes creating the data folder fail.
        string blocker = Path.Combine(t.Folder, "blocker");
        File.WriteAllText(blocker, "a file where the folder should be");
        var host = new EngineHost(HostServices.Headless(Path.Combine(blocker, "data"), t.Folder, clock: t.Clock));
        var store = host.Settings;
        store.SetString("Setting.Language", "French");

        Assert.False(store.Save());
        // The log is static, so t also collects what this second host reports.
        Assert.True(t.Logged(LogLevel.Error, "could not be saved"));
        Assert.Equal("French", store.GetString("Setting.Language"));
        // Staying dirty is what makes the next Save try again instead of reporting success with
        // nothing written.
        Assert.True(store.IsDirty);

        // Retries that keep failing are not reported again; the first success after them is.
        Assert.False(store.Save());
        Assert.Equal(1, t.CountLogged(LogLevel.Error, "could not be saved"));
        // With the blocking file gone the folder can be created; the message then counts the two
        // saves that failed.
        File.Delete(blocker);
        Assert.True(store.Save());
        Assert.True(t.Logged(LogLevel.Info, "again after 2 failed"));
    }

    [Fact]
    public void A_null_or_wrongly_typed_value_reads_as_absent_or_the_default_and_is_named_once_in_the_log()
    {
        using var t = new ServiceTestHost();
        File.WriteAllText(Path.Combine(t.Folder, SettingsStore.FileName),
            "{ \"Gone\": null, \"Muted\": \"seven\", \"Level\": true, \"Volume\": \"loud\", \"Kept\": 3 }");
        var store = t.Host.Settings;

        Assert.False(store.Has("Gone"));
        Assert.True(t.Logged(LogLevel.Warning, "'Gone' holds null"));
        // Read twice on purpose: both reads fall back to true, yet the warning is counted once
        // below.
        Assert.True(store.GetBool("Muted", true));
        Assert.True(store.GetBool("Muted", true));
        Assert.Equal(5, store.GetInt("Level", 5));
        Assert.Equal(0.7f, store.GetFloat("Volume", 0.7f));
        Assert.Equal(3, store.GetInt("Kept"));
        Assert.Equal(1, t.CountLogged(LogLevel.Warning, "'Muted' holds 'seven'"));
        // The JSON value true is printed as .NET prints a bool, hence the capital.
        Assert.True(t.Logged(LogLevel.Warning, "'Level' holds 'True'"));
        Assert.True(t.Logged(LogLevel.Warning, "'Volume' holds 'loud'"));

        // A value set again is read again, and reported again should it be unreadable once more.
        store.SetString("Muted", "eight");
        Assert.False(store.GetBool("Muted"));
        Assert.True(t.Logged(LogLevel.Warning, "'Muted' holds 'eight'"));
    }

    [Fact]
    public void A_missing_folder_is_made_on_save()
    {
        using var t = new ServiceTestHost();
        var host = new EngineHost(HostServices.Headless(Path.Combine(t.Folder, "new", "deeper"), t.Folder, clock: t.Clock));
        host.Settings.SetInt("X", 3);

        Assert.True(host.Settings.Save());
        Assert.True(File.Exists(Path.Combine(t.Folder, "new", "deeper", SettingsStore.FileName)));
    }

    private enum Mode
    {
        /// <summary>
        /// Neither member is 0, so a Mode lost on the way would not pass for Team.
        /// </summary>
        Solo = 1,
        Team = 4,
    }

    private sealed class Record
    {
        [JsonInclude]
        private string _secret = "unset";

        private Record()
        {
        }

        public Record(int hidden)
        {
            Hidden = hidden;
            _secret = "kept";
        }

        public int UserId;

        public int userId;

        public long Big { get; set; }

        public Mode Mode { get; set; }

        [JsonInclude]
        public int Hidden { get; private set; }

        [JsonIgnore]
        public string Secret => _secret;
    }

    private sealed class Defaults
    {
        internal Defaults()
        {
            Length = 9;
        }

        public int Score { get; set; }

        public int Length { get; set; }
    }
}
