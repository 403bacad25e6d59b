/*
 * Drives PlayerService one operation at a time and checks the record in memory, the copy in the
 * settings store, and the events, notes and popups that result. Each test case has its own started
 * game. Many tests set fields of the live record directly, which saves nothing, and then call an
 * operation; comparing the record with the stored copy shows whether that operation saved. Notes
 * and bus events arrive on a later step, so tests step the game before looking for them.
 */
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Tests.Progression;

public sealed class PlayerOperationsTests : IDisposable
{
    private const long TwoHours = 7_200_000;

    private readonly ProgressionGame _game = new();

    public PlayerOperationsTests() => _game.StartServices();

    private static PlayerService Player => PlayerService.Instance;

    private static GMUserData Record => Player.UserData!;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Level 3 costs 6: 5 + 4 = 9 leaves 3 at level 4. Level 1 costs 2, so 20 leaves 18 at level 2,
    /// and that remainder is kept rather than spent on further levels. At level 2, 3 points are not
    /// enough.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 4, 4, 3)]
    [InlineData(1, 0, 20, 2, 18)]
    [InlineData(2, 0, 3, 2, 3)]
    public void Experience_raises_at_most_one_level_per_call(int level, int exp, int add, int newLevel, int newExp)
    {
        Record.PlayerLevel = level;
        Record.Exp = exp;
        Player.AddExp(add);
        Assert.Equal((newLevel, newExp), (Record.PlayerLevel, Record.Exp));
        Assert.Equal(newLevel, _game.Stored("UsetData").GetProperty("mPlayerLevel").GetInt32());
    }

    /// <summary>
    /// Rounding can carry into a new digit (987 to one digit is 1000), a number with fewer digits
    /// than asked is unchanged, and a negative number rounds by its size.
    /// </summary>
    [Theory]
    [InlineData(123456, 2, 120000)]
    [InlineData(987, 1, 1000)]
    [InlineData(42, 5, 42)]
    [InlineData(-4567, 2, -4600)]
    public void A_number_keeps_the_significant_digits_asked_for(double number, int digits, int result) =>
        Assert.Equal(result, PlayerService.SignificantNumber(number, digits));

    [Fact]
    public void A_score_that_is_not_better_neither_changes_nor_saves_the_record()
    {
        Player.SetBestScore(500);
        // Changed in memory only, as a marker: if an equal or lower score saved the record, 99
        // would show up in the store.
        Record.Kills = 99;
        Player.SetBestScore(500);
        Player.SetBestScore(20);
        Assert.Equal(500, Record.BestScore);
        Assert.Equal(0, _game.Stored("UsetData").GetProperty("mKills").GetInt32());
    }

    [Fact]
    public void A_spent_slot_ticket_and_gained_wheel_tickets_stamp_their_times()
    {
        // Taken before the calls, so each stamp must lie two hours after it, with a second of
        // slack.
        long now = ZFTimeUtils.CurrentTimeMillis();
        Player.AddSlotsPlayTimes(1);
        // For slots only a spend starts the wait; a gain leaves the time at 0.
        Assert.Equal(0, Record.SlotsRegainTime);
        Player.AddSlotsPlayTimes(-1);
        Assert.InRange(Record.SlotsRegainTime, now + TwoHours, now + TwoHours + 1000);

        Player.AddLuckWheelTimes(-1);
        // The wheel works the other way round: a spend leaves the time at 0 and a gain stamps it.
        Assert.Equal(0, Record.LuckWheelNextFreeTime);
        Player.AddLuckWheelTimes(1);
        Assert.InRange(Record.LuckWheelNextFreeTime, now + TwoHours, now + TwoHours + 1000);
        Assert.Equal(Record.LuckWheelNextFreeTime, _game.Stored("UsetData").GetProperty("mLuckWheelNextFreeTime").GetInt64());
    }

    [Fact]
    public void A_wheel_spend_does_not_save_the_player_record()
    {
        // The same kind of marker as for the best score: the stored kills stay 0 because this
        // spend writes nothing.
        Record.Kills = 42;
        Player.AddLuckWheelTimes(-1);
        Assert.Equal(0, _game.Stored("UsetData").GetProperty("mKills").GetInt32());
    }

    /// <summary>
    /// 2 + 5 is held to 3 and 2 - 4 to 0.
    /// </summary>
    [Theory]
    [InlineData(2, 5, 3)]
    [InlineData(2, -4, 0)]
    [InlineData(0, 1, 1)]
    public void Survival_plays_stay_between_0_and_3(int start, int add, int result)
    {
        Record.SurvivalGamePlayTimes = start;
        Player.AddSurvivalPlayTimes(add);
        Assert.Equal(result, Record.SurvivalGamePlayTimes);
    }

    [Fact]
    public void The_free_gift_comes_back_after_00_00_on_the_UTC8_clock()
    {
        // One minute before midnight on the UTC+8 clock. The 61 seconds below lead to 00:00:01 of
        // the next day, so the gift returns by calendar day and not after a waiting time.
        _game.Restart(ProgressionGame.Utc8(2026, 3, 2, 23, 59, 0));
        PlayerService.Instance.GetFreeGift();
        Assert.True(PlayerService.Instance.IsGetFreeGift());
        _game.Advance(61);
        Assert.False(PlayerService.Instance.IsGetFreeGift());
    }

    [Fact]
    public void A_skill_upgrade_counts_levels_until_ten_and_toasts_every_time()
    {
        // The toast text is compared below, so the English dictionary must be in place before the
        // upgrade.
        _game.LoadEnglishTexts();
        var entry = Player.GetBuffByPropId(1)!;
        int before = SkillStatistic();
        Player.AddBuffId(1);
        // Fetched now, so it can be told apart from the toast of the second call.
        var firstToast = Toast(_game);
        Assert.Equal(1, entry.Level);
        Assert.Equal(before + 1, SkillStatistic());
        Assert.Contains(_game.Events, e => e.Name == "upgrade_speedup");

        // Puts the skill at its top level in memory only. The next call must leave level and
        // statistic alone, yet the stored 10 shows that it still saves.
        entry.Level = 10;
        Player.AddBuffId(1);
        Assert.Equal(10, entry.Level);
        Assert.Equal(before + 1, SkillStatistic());
        Assert.Equal(10, _game.Stored("BuffData").GetProperty("BuffVOList")[0].GetProperty("Level").GetInt32());
        Assert.Equal("Speed Up upgraded! It now lasts 22 s.", firstToast!.mContent);
        // A different data object proves that the second call opened a toast of its own.
        Assert.NotSame(firstToast, Toast(_game));
        Assert.Equal(2f, Toast(_game)!.mTime);
    }

    [Fact]
    public void A_skill_without_an_entry_only_sends_its_event()
    {
        // With the entry gone there is no level to raise and no toast, but the event is still
        // sent.
        Player.BuffData!.BuffVOList.RemoveAll(b => b.ID == 6);
        Player.AddBuffId(6);
        Assert.Contains(_game.Events, e => e.Name == "upgrade_turn");
        Assert.DoesNotContain(_game.OpenForms(), f => f.Id == UIFormId.MsgDialogForm);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 2)]
    [InlineData(10, 20)]
    public void Upgrades_lengthen_a_skill_by_the_increase_of_its_level(int level, int seconds)
    {
        Player.GetBuffByPropId(4)!.Level = level;
        Assert.Equal(seconds, Player.GetBuffIncreaseByPropID(4));
    }

    [Fact]
    public void The_sound_switch_flips_both_sound_settings_independently()
    {
        var setting = GameEntryBase.Setting;
        // Mutes one setting while the other is unmuted. The switch inverts each from its own
        // value, so they end up opposite again instead of equal, and the toggle at index 1 follows
        // SoundMutedKey.
        setting.SetBool(PlayerService.SoundMutedKey, true);
        Player.SetSettingNodeToggle(SettingType.Sounds);
        Assert.False(setting.GetBool(PlayerService.SoundMutedKey));
        Assert.True(setting.GetBool(PlayerService.UISoundMutedKey));
        Assert.True(Player.GetSettingToggleByIndex(1));
    }

    [Fact]
    public void Vibration_is_on_until_switched_off_and_an_unknown_switch_only_saves()
    {
        Assert.True(Player.GetSettingToggleByIndex(5));
        Player.SetSettingNodeToggle(SettingType.Shock);
        Assert.False(Player.GetSettingToggleByIndex(5));
        // The fallback of 1 means "on", so reading 0 proves that the switched-off state was really
        // stored.
        Assert.Equal(0, GameEntryBase.Setting.GetInt(PlayerService.VibrateSwitchKey, 1));

        // Changed in memory only; finding it in the store shows that the unknown switch saves the
        // options even though it flips nothing and sends no event.
        Player.SettingData!.EnableJoystick = false;
        int events = _game.Events.Count;
        Player.SetSettingNodeToggle((SettingType)7);
        Assert.Equal(events, _game.Events.Count);
        Assert.False(_game.Stored("SettingData").GetProperty("EnableJoystick").GetBoolean());
        Assert.False(Player.GetSettingToggleByIndex(9));
    }

    [Fact]
    public void The_interface_switch_tells_the_battle_screens_whether_it_closed()
    {
        // Nullable, so an event that never arrives is not mistaken for one that reports false.
        bool? closed = null;
        GameEntryBase.Event.Subscribe(InterfaceSettingChangeEventArgs.EventId, (_, e) => closed = ((InterfaceSettingChangeEventArgs)e).Close);
        Player.SetSettingNodeToggle(SettingType.Interface);
        _game.Step();
        Assert.True(closed);
        Assert.False(Player.GetSettingToggleByIndex(2));
    }

    [Fact]
    public void Rank_animations_are_tracked_only_for_places_1_3_5_and_10()
    {
        // Place 2 is untracked: it reads true and ignores changes. Tracked places start false and
        // go back to false when InitRankgData runs.
        Assert.True(Player.GetAnimState(2));
        Player.ChangeState(2, false);
        Assert.True(Player.GetAnimState(2));
        Assert.False(Player.GetAnimState(3));
        Player.ChangeState(3, true);
        Assert.True(Player.GetAnimState(3));
        Player.InitRankgData();
        Assert.False(Player.GetAnimState(3));
    }

    [Fact]
    public void The_first_kill_hint_shows_once_per_battle()
    {
        Player.ShowFirstKill();
        Player.ShowFirstKill();
        _game.Step();
        Assert.Single(_game.Notes, n => n.Key == PlayerService.ShowAchievementTip && (int)n.Payload! == 2121);
        // Arms the hint again, as for a new battle. Notes keep adding up, so the count below
        // includes the first one.
        Player.InitRankgData();
        Player.ShowFirstKill();
        _game.Step();
        Assert.Equal(2, _game.Notes.Count(n => n.Key == PlayerService.ShowAchievementTip));
    }

    [Fact]
    public void Food_is_drawn_from_the_chosen_style_or_from_every_row_when_the_style_has_none()
    {
        var rows = Player.FoodInfoArray;
        Player.SetFoodType(1);
        // The draw is random, so it is repeated to make a row of another style likely to show.
        for (int i = 0; i < 20; i++)
        {
            Assert.Equal(1, Player.GetFoodInfo(Player.GetFoodId())!.Type);
        }

        Player.SetFoodType(99);
        Assert.Contains(Player.GetFoodId(), rows.Select(r => r.Id));
        // The event carries the style asked for, even though the draw fell back to all rows.
        Assert.Contains(_game.Events, e => e.Name == "setting_food_click" && e.Parameters!["food_int"] == "99");
    }

    [Fact]
    public void A_map_without_a_row_shows_the_first_map()
    {
        Player.SetMapID(12345);
        // Map 7 is the fallback, while the event reports the id that was asked for.
        Assert.Equal(Player.GetMapName(7), Player.GetMapName());
        Assert.Equal("Map/arena_classic", Player.GetMapName());
        Assert.Contains(_game.Events, e => e.Name == "setting_background_click" && e.Parameters!["map_int"] == "12345");
    }

    [Fact]
    public void A_player_without_a_nickname_is_named_by_the_dictionary()
    {
        _game.LoadEnglishTexts();
        Assert.Equal("Player", Player.GetName());
        Player.ChangeName("Zed");
        Assert.Equal("Zed", Player.GetName());
    }

    [Fact]
    public void Signing_in_counts_the_day_and_the_statistic()
    {
        Player.SignIn();
        Assert.Equal(1, Player.GetSignInDays());
        Assert.True(ZFTimeUtils.IsToday(ZFTimeUtils.GetDateTimeM(Record.SignInTime)));
        Assert.Equal(1, ZFPlayerDataManager.Instance.GetDataById(13)!.Value);
    }

    /// <summary>
    /// OpenForms steps the game until pending popups have loaded, so calling this moves time on.
    /// With no toast open, LastOrDefault yields an empty tuple and the result is null.
    /// </summary>
    private static MsgDialogData? Toast(ProgressionGame game) =>
        game.OpenForms().LastOrDefault(f => f.Id == UIFormId.MsgDialogForm).UserData as MsgDialogData;

    private static int SkillStatistic() => ZFPlayerDataManager.Instance.GetDataById(7)!.Value;
}
