/*
 * Checks what PlayerService makes of the saved player record at launch: first start values,
 * survival over restarts, the upgrade of older data, cleaning of icon paths and recovery from an
 * unreadable record. Tests build their own game, because several must write a save before the
 * services first run. The usual path is to write or change the save, restart, and read the record
 * from the service of the new launch. The last two theories call static helpers for notification
 * delays and language choice, and need no game.
 */
using System.Globalization;
using System.Text.Json;
using CoilVale.Engine.Diagnostics;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Tests.Progression;

public sealed class PlayerRecordTests
{
    [Fact]
    public void A_first_start_takes_the_first_start_values_and_writes_them_under_their_names()
    {
        // The UI culture outlives the test, so it is kept here and put back in the finally block.
        // It must be changed before the services start, since they choose the language from it.
        var culture = CultureInfo.CurrentUICulture;
        CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo("fr-FR");
        try
        {
            using var game = new ProgressionGame();
            game.StartServices();
            Assert.Equal(4, game.Actions.Count(a => a.Name == "LocalNotification"));
            Assert.Equal(LanguageType.French, SDKManager.Instance.mLanguageType);
            game.Quit();

            var saved = game.SavedFile();
            Assert.Equal("French", saved.GetProperty("Setting.Language").GetString());
            var user = saved.GetProperty("UsetData");
            Assert.Equal(1, user.GetProperty("mPlayerLevel").GetInt32());
            Assert.Equal(7, user.GetProperty("mMapID").GetInt32());
            Assert.Equal(3, user.GetProperty("survivalGamePlayTimes").GetInt32());
            Assert.True(user.GetProperty("isFirstPlaySlots").GetBoolean());
            Assert.Equal(1, user.GetProperty("versionCode").GetInt32());
            Assert.Equal("", user.GetProperty("mIconUrl").GetString());
            Assert.True(user.GetProperty("mGameShake").GetBoolean());
            Assert.True(user.GetProperty("mGameMusic").GetBoolean());
            Assert.True(user.GetProperty("mGameSoundEffect").GetBoolean());
            Assert.Equal(0, user.GetProperty("mCurrentTaskID").GetInt32());
            // A missing name is stored as null, unlike the icon path, which starts as an empty
            // text.
            Assert.Equal(JsonValueKind.Null, user.GetProperty("mName").ValueKind);

            // Each value is written once: the fields are stored, the properties over them are not.
            Assert.False(user.TryGetProperty("PlayerLevel", out _));
            Assert.False(user.TryGetProperty("NickName", out _));
            // Guards the saved layout: adding or dropping a stored field of the record changes
            // this count.
            Assert.Equal(63, user.EnumerateObject().Count());

            var options = saved.GetProperty("SettingData");
            Assert.Equal(["EnableInterface", "EnableOverlay", "EnableJoystick"], options.EnumerateObject().Select(p => p.Name));
            Assert.All(options.EnumerateObject(), p => Assert.True(p.Value.GetBoolean()));

            var buffs = saved.GetProperty("BuffData").GetProperty("BuffVOList").EnumerateArray().ToList();
            Assert.Equal([1, 2, 3, 4, 5, 6, 7], buffs.Select(b => b.GetProperty("ID").GetInt32()));
            Assert.All(buffs, b => Assert.Equal(0, b.GetProperty("Level").GetInt32() + b.GetProperty("CurrentExp").GetInt32()));
        }
        finally
        {
            CultureInfo.CurrentUICulture = culture;
        }
    }

    [Fact]
    public void The_record_survives_a_restart_and_is_not_started_again()
    {
        using var game = new ProgressionGame();
        game.StartServices();
        var player = PlayerService.Instance;
        player.ChangeName("Noodle");
        // Level 1 costs 2 points, so 5 points give level 2 with 3 left over, the pair expected
        // after the restart.
        player.AddExp(5);
        player.SetBestScore(4321);
        player.SaveGamesTime(12.5);
        player.SetNoviceGuide(true);

        game.RestartAfter(30);

        var record = PlayerService.Instance.UserData!;
        Assert.Equal("Noodle", PlayerService.Instance.GetName());
        Assert.Equal((2, 3), (record.PlayerLevel, record.Exp));
        Assert.Equal(4321, record.BestScore);
        Assert.Equal(12.5, record.TotalPlayTime);
        Assert.True(record.IsNoviceGuide);
        // Actions covers only the current launch, so this shows that the second start asked for
        // none of the notifications sent by the first.
        Assert.DoesNotContain(game.Actions, a => a.Name == "LocalNotification");
    }

    [Fact]
    public void An_older_data_version_is_brought_forward_once()
    {
        using var game = new ProgressionGame();
        // The services have not run yet, so this text is the whole player record, at data version
        // 0 and with values that the upgrade must change. The level is there to show that other
        // progress is kept.
        game.WriteSaved("UsetData", """{"versionCode":0,"survivalGamePlayTimes":1,"isFirstPlaySlots":false,"teamGamePlay":4,"speedGamePlay":3,"survivalGamePlay":2,"timeLimitGamePlay":1,"mPlayerLevel":6}""");
        game.WriteSaved("GoodsData", "\"{\\\"11001\\\":50,\\\"11002\\\":0}\"");
        game.Restart(game.Clock.UtcNow);

        var record = PlayerService.Instance.UserData!;
        // The upgrade lifts the empty slot ticket count to 1, refills survival plays from 1 to 3,
        // allows the first slot play again and clears the four mode counters.
        Assert.Equal(1, PropService.Instance.GetCount(PropType.SlotsTickets));
        Assert.Equal((3, true, 1), (record.SurvivalGamePlayTimes, record.IsFirstPlaySlots, record.VersionCode));
        Assert.Equal((0, 0, 0, 0), (record.TeamGamePlay, record.SpeedGamePlay, record.SurvivalGamePlay, record.TimeLimitGamePlay));
        Assert.Equal(6, record.PlayerLevel);

        // Moves both values away from what the upgrade gives: 3 - 2 leaves 1 survival play, and
        // the first play is used up. If the upgrade ran again at the next load, they would return
        // to 3 and true.
        PlayerService.Instance.AddSurvivalPlayTimes(-2);
        PlayerService.Instance.UseFirstPlayTimes();
        game.RestartAfter(1);
        Assert.Equal((1, false), (PlayerService.Instance.UserData!.SurvivalGamePlayTimes, PlayerService.Instance.UserData.IsFirstPlaySlots));
    }

    [Fact]
    public void A_slot_ticket_count_above_the_cap_is_lowered_at_every_load()
    {
        using var game = new ProgressionGame();
        game.StartServices();
        // Sets the count outright to 4. The data version is already current, so the lowering to 1
        // is done by the load itself and not by the one-time upgrade.
        PropService.Instance.ResetProp(PropType.SlotsTickets, 4);
        game.RestartAfter(1);
        Assert.Equal(1, PropService.Instance.GetCount(PropType.SlotsTickets));
    }

    /// <summary>
    /// Web addresses and paths under Common or Home are dropped, and older folder names are
    /// shortened. The last two rows mark the length limit: 40 characters are kept, 41 are cleared.
    /// </summary>
    [Theory]
    [InlineData("http://pics/1.png", "")]
    [InlineData("Common/head_1", "")]
    [InlineData("Home/head_1", "")]
    [InlineData("Head/Sprites/h1", "Head/h1")]
    [InlineData("Ranking_HeadPortrait/3", "Ranking/3")]
    [InlineData("Head/abcdefghijklmnopqrstuvwxyz012345678", "Head/abcdefghijklmnopqrstuvwxyz012345678")]
    [InlineData("Head/abcdefghijklmnopqrstuvwxyz0123456789", "")]
    public void Head_icon_paths_of_older_builds_are_cleaned_at_load(string stored, string loaded)
    {
        using var game = new ProgressionGame();
        // Version 1 keeps the data upgrade out of the way, so the cleaning is shown to happen at
        // an ordinary load.
        game.WriteSaved("UsetData", JsonSerializer.Serialize(new Dictionary<string, object> { ["mIconUrl"] = stored, ["versionCode"] = 1 }));
        game.Restart(game.Clock.UtcNow);
        Assert.Equal(loaded, PlayerService.Instance.UserData!.IconUrl);
    }

    [Fact]
    public void A_player_record_that_is_not_JSON_is_logged_and_replaced_alone()
    {
        using var game = new ProgressionGame();
        game.StartServices();
        // Coins and skin are witnesses: 300 + 77 = 377 coins and skin 5 must outlast the loss of
        // the player record.
        PropService.Instance.AddProp(PropType.Gold, 77);
        SkinService.Instance.AddSkin(5, true);
        // Flushes the file before it is edited. Restart calls Quit again, but that second call
        // does nothing, so the edited text is not overwritten.
        game.Quit();
        string text = File.ReadAllText(game.SettingsPath);
        var root = JsonDocument.Parse(text).RootElement;
        string user = root.GetProperty("UsetData").GetRawText();
        // The replacement is itself a valid JSON string, so the settings file still parses as a
        // whole and only the player record inside it fails.
        File.WriteAllText(game.SettingsPath, text.Replace(user, "\"{ this is not a record\"", StringComparison.Ordinal));

        var warnings = new List<string>();
        void Collect(LogEntry e)
        {
            if (e.Level == LogLevel.Warning)
            {
                warnings.Add(e.Message);
            }
        }

        // The log event is static, so the handler is attached only around the restart and removed
        // even if the restart throws.
        Log.Logged += Collect;
        try
        {
            game.Restart(game.Clock.UtcNow.AddHours(1));
        }
        finally
        {
            Log.Logged -= Collect;
        }

        Assert.Contains(warnings, w => w.Contains("UsetData", StringComparison.Ordinal));
        Assert.Equal(1, PlayerService.Instance.UserData!.PlayerLevel);
        Assert.Equal(377, PropService.Instance.GetCount(PropType.Gold));
        Assert.Equal(5, SkinService.Instance.SnakeSkinData.mSkinId);
    }

    /// <summary>
    /// The delay is the given hours less the time of day already gone. 69 hours is two days and 21
    /// hours: from 22:00, 69 - 22 = 47 hours, or 169,200,000 ms, ends at 21:00 two days later. At
    /// 23:59, 741 hours shrink to 717 hours and one minute.
    /// </summary>
    [Theory]
    [InlineData(22, 0, 69, 169_200_000L)]
    [InlineData(0, 0, 69, 248_400_000L)]
    [InlineData(21, 0, 189, 604_800_000L)]
    [InlineData(23, 59, 741, 2_581_260_000L)]
    public void Come_back_notifications_wait_until_21_00_of_their_day_on_the_UTC8_clock(int hour, int minute, int hours, long delay) =>
        Assert.Equal(delay, PlayerService.GetPushDelay(new DateTime(2026, 3, 2, hour, minute, 0), hours));

    /// <summary>
    /// Finnish and Afrikaans fall back to English. Chinese is split by script, whether the culture
    /// names it (zh-Hant-HK) or only implies it by region (zh-TW), while regions such as nl-BE take
    /// their plain language.
    /// </summary>
    [Theory]
    [InlineData("fi-FI", LanguageType.English)]
    [InlineData("af-ZA", LanguageType.English)]
    [InlineData("zh-CN", LanguageType.ChineseSimplified)]
    [InlineData("zh-TW", LanguageType.ChineseTraditional)]
    [InlineData("zh-Hant-HK", LanguageType.ChineseTraditional)]
    [InlineData("pt-BR", LanguageType.Portuguese)]
    [InlineData("nl-BE", LanguageType.Dutch)]
    [InlineData("el-GR", LanguageType.Greek)]
    [InlineData("id-ID", LanguageType.Indonesian)]
    public void The_system_language_picks_the_game_language(string culture, LanguageType language) =>
        Assert.Equal(language, PlayerService.GetLanguageType(CultureInfo.GetCultureInfo(culture)));
}
