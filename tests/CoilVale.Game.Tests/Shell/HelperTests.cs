/*
 * Checks the game's helpers around the engine services: music and group muting, the dictionary
 * parser, showing entities and the mapping of device languages. The service tests call a helper on
 * a game already at its main state, then look at the return value, the state left behind and the
 * logged warnings. Bad input is expected to end in a warning or a plain return value, not an
 * exception.
 */
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Services.Entities;
using CoilVale.Engine.Services.Localization;
using CoilVale.Engine.Services.Sound;
using CoilVale.Game.Framework;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Tests.Shell;

public sealed class HelperTests : IDisposable
{
    private readonly ShellTestGame _game = new ShellTestGame().RunToMain();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The old music is stopped even though nothing replaces it, so the serial id is cleared.
    /// LastMusicID keeps the last id that had a row, not 4242. Loading and playing are both checked
    /// because the first music may not have finished loading.
    /// </summary>
    [Fact]
    public void Music_of_a_missing_row_stops_the_old_one_and_keeps_the_last_id()
    {
        var sound = _game.Host.Sound;
        var first = sound.PlayMusic(SoundExtension.DefaultMusicId);
        Assert.NotNull(first);
        Assert.Null(sound.PlayMusic(4242));
        Assert.Null(SoundExtension.MusicSerialId);
        Assert.Equal(SoundExtension.DefaultMusicId, SoundExtension.LastMusicID);
        Assert.False(sound.IsLoadingSound(first.Value) || sound.IsPlayingSound(first.Value));
        Assert.True(_game.Logged(LogLevel.Warning, "Can not load music '4242' from data table."));
    }

    [Fact]
    public void Muting_a_group_is_saved_at_once_and_an_unknown_group_only_warns()
    {
        var sound = _game.Host.Sound;
        sound.Mute(SoundExtension.MusicGroupName, true);
        Assert.True(sound.IsMuted(SoundExtension.MusicGroupName));
        // A store that is not dirty right after Mute shows the change was written without waiting
        // for a later save.
        Assert.False(GameEntryBase.Setting.Backend is FileSettingBackend { Store.IsDirty: true });
        Assert.True(GameEntryBase.Setting.GetBool("Setting.MusicMuted"));

        // An unknown group must leave no setting behind, and its volume reads as 0.
        sound.Mute("Voices", true);
        Assert.True(_game.Logged(LogLevel.Warning, "Sound group 'Voices' is invalid."));
        Assert.False(GameEntryBase.Setting.HasSetting("Setting.VoicesMuted"));
        Assert.True(sound.IsMuted(string.Empty));
        Assert.Equal(0f, sound.GetVolume("Voices"));
        Assert.Null(sound.PlaySoundById(99999));
    }

    [Fact]
    public void The_dictionary_reader_takes_only_the_current_language_and_refuses_a_second_copy_of_a_key()
    {
        var parser = new LocalizationJsonHelper();
        var texts = _game.Host.Localization;
        texts.RemoveAllRawStrings();
        // The parser takes the current language from this shared instance, so it has to be set
        // before parsing.
        SDKManager.Instance.mLanguageType = LanguageType.French;
        Assert.True(parser.ParseData(texts, """[{"Language":"English","1":"one"},{"Language":"French","1":"un"}]""", null));
        Assert.Equal("un", texts.GetString("1"));

        // A duplicate key makes the whole call return false, yet the first text stays in place. A
        // false result therefore does not mean that nothing was added.
        texts.RemoveAllRawStrings();
        Assert.False(parser.ParseData(texts, """[{"Language":"French","1":"un","2":"deux"},{"Language":"French","1":"encore"}]""", null));
        Assert.Equal("un", texts.GetString("1"));
        Assert.True(_game.Logged(LogLevel.Warning, "Can not add raw string with key '1'"));

        // Text that is not JSON and an entry without a Language both come back as false instead of
        // throwing.
        Assert.False(parser.ParseData(texts, "not json", null));
        Assert.False(parser.ParseData(texts, """[{"1":"no language"}]""", null));
        Assert.True(_game.Logged(LogLevel.Warning, "Can not parse dictionary data with exception"));

        // An empty dictionary adds nothing and is no failure.
        texts.RemoveAllRawStrings();
        foreach (string empty in (string[])["", "  \n", "null", "[]"])
        {
            Assert.True(parser.ParseData(texts, empty, null), empty);
        }

        Assert.False(texts.HasRawString("1"));
    }

    /// <summary>
    /// ShowEntity returns the id from the data even when the row is missing, so the result does not
    /// tell whether the entity was shown. Without data there is no id to return, and the answer is
    /// 0.
    /// </summary>
    [Fact]
    public void An_entity_of_a_type_without_a_row_is_not_shown_and_its_id_still_comes_back()
    {
        var entities = _game.Host.Entities;
        var data = new EntityData(-77, 4242);
        Assert.Equal(-77, entities.ShowEntity<TestEntity>(EntityExtension.PlayerGroupName, data));
        Assert.True(_game.Logged(LogLevel.Warning, "Can not load entity id '4242' from data table."));
        Assert.False(entities.HasEntity(-77) || entities.IsLoadingEntity(-77));
        Assert.Equal(0, entities.ShowEntity(typeof(TestEntity), EntityExtension.PlayerGroupName, null));
    }

    /// <summary>
    /// Regional variants fold into one language, so pt-BR becomes PortuguesePortugal and en-GB
    /// English, while Chinese is split by script. Swahili has no counterpart and falls back to
    /// English.
    /// </summary>
    [Theory]
    [InlineData("zh-CN", "ChineseSimplified")]
    [InlineData("zh-TW", "ChineseTraditional")]
    [InlineData("pt-BR", "PortuguesePortugal")]
    [InlineData("de-DE", "German")]
    [InlineData("en-GB", "English")]
    [InlineData("sw-KE", "English")]
    [InlineData("", "Unspecified")]
    public void The_device_language_maps_to_the_framework_language(string culture, string expected) =>
        Assert.Equal(expected, LocalizationJsonHelper.SystemLanguageOf(new System.Globalization.CultureInfo(culture)));

    /// <summary>
    /// Serves only as the logic type to pass in; the entity is never shown, so it needs no
    /// behaviour.
    /// </summary>
    private sealed class TestEntity : EntityLogic
    {
    }
}
