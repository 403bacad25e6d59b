/*
 * Tests what the shared platform component does around its native bridge: pooling parameters,
 * sending actions and events, receiving answers, reading remote values, simulating a pause and
 * watching the network. Tests that look at outgoing text install a RecordingPlatform through Use
 * and read its Bridge.Calls; the others work on the game's own platform. Answers can arrive as a
 * direct method call or by name through PostAnswer, which holds them until the next update.
 */
using CoilVale.Engine.Services.Sound;
using CoilVale.Engine.Scheduling;
using CoilVale.Game.Framework;
using CoilVale.Game.Platform;
using CoilVale.Game.Tests.Framework;

namespace CoilVale.Game.Tests.Platform;

public sealed class PlatformComponentTests
{
    /// <summary>
    /// Replacing GameEntryBase.Platform matters as much as adding the component: code that is not
    /// handed a platform, such as the analytics object, would otherwise not reach the recorder.
    /// </summary>
    private static RecordingPlatform Use(FrameworkGame game)
    {
        var platform = game.Root.AddComponent<RecordingPlatform>();
        GameEntryBase.Platform = platform;
        return platform;
    }

    [Fact]
    public void The_parameter_pool_keeps_twenty_and_hands_out_the_oldest_first()
    {
        using var game = new FrameworkGame();
        // With 25 returned and 20 kept, dictionary 0 must still be the first one out, so a full
        // pool does not push out its oldest entry to make room.
        var dictionaries = Enumerable.Range(0, 25).Select(_ => new Dictionary<string, string> { ["k"] = "v" }).ToList();
        dictionaries.ForEach(game.Platform.RecycleDic);

        Assert.Equal(20, game.Platform.PooledParamCount);
        var first = game.Platform.ParamDic;
        Assert.Same(dictionaries[0], first);
        // The entry "k" is gone by the time the dictionary is handed out again, so old parameters
        // cannot leak into the next call.
        Assert.Empty(first);
    }

    [Fact]
    public void A_custom_answer_runs_its_callback_once_and_a_callback_may_register_the_next_under_the_same_name()
    {
        using var game = new FrameworkGame();
        var platform = game.Platform;
        var calls = new List<string>();
        // Registers its own name again while it is being run. The platform has to remove the old
        // entry before the call; removing it afterwards would delete the new registration.
        void Again(string data)
        {
            calls.Add(data);
            platform.AddCustomCallBack("Load_1", d => calls.Add("second " + d));
        }

        platform.AddCustomCallBack("Load_1", Again);
        // Registering null does not replace the callback already there: the first answer still
        // reaches Again.
        platform.AddCustomCallBack("Load_1", null);
        const string answer = "{\"callBackName\":\"Load_1\",\"v\":1}";

        platform.PlatformCallBack(answer);
        Assert.Equal([answer], calls);
        platform.PlatformCallBack(answer);
        Assert.Equal([answer, "second " + answer], calls);
        // Both registrations are used up, so a third answer finds no callback and the count stays
        // at 2.
        platform.PlatformCallBack(answer);
        Assert.Equal(2, calls.Count);
        // An answer that cannot be parsed must be swallowed; an exception here would fail the
        // test.
        platform.PlatformCallBack("not json");
    }

    [Fact]
    public void Actions_send_their_parameters_as_one_object_of_texts_and_log_lines_are_not_logged_again()
    {
        using var game = new FrameworkGame(debug: true);
        var platform = Use(game);

        // Numbers travel as quoted text, and the key's suffix carries the type, as in time_long
        // with "1700000000000".
        platform.LocalNotification("Come back", "Your snake misses you", 1_700_000_000_000);
        platform.LogNormal("line");
        platform.GotoReview(5);
        // The third argument, "board-7", does not appear in the payload that is sent.
        platform.SubmitScore(1, 99, "board-7");
        // The callback is registered under a name with a number appended, which is why the
        // expected text is matched by pattern and not compared whole.
        platform.ResolvedSnapshot(true, _ => { });

        Assert.Equal("custom LocalNotification {\"title\":\"Come back\",\"content\":\"Your snake misses you\",\"time_long\":\"1700000000000\"}", platform.Bridge.Calls[0]);
        Assert.Equal("custom LogNormal line", platform.Bridge.Calls[1]);
        Assert.Equal("custom GotoReview 5", platform.Bridge.Calls[2]);
        Assert.Equal("custom SubmitScore {\"type_int\":\"1\",\"score_long\":\"99\"}", platform.Bridge.Calls[3]);
        Assert.Matches("^custom ResolvedSnapshot \\{\"isSaveConflict_boolean\":\"True\",\"callBackName\":\"WriteSnapshot_\\d+\"\\}$", platform.Bridge.Calls[4]);
        // Sending an action normally writes a log line. LogNormal is itself the forwarding of a
        // log line, so logging it would feed the log with its own output.
        Assert.Equal(0, game.LineCount("CustomMethod eventName: LogNormal"));
        Assert.Equal(1, game.LineCount("CustomMethod eventName: GotoReview"));
    }

    [Fact]
    public void Answers_posted_by_name_from_another_thread_run_in_order_at_the_next_update_and_no_other_method_is_reached()
    {
        using var game = new FrameworkGame();
        var platform = Use(game);
        var results = new List<CallBackStatus>();
        // Opens the ad first, because the reward answer posted below is matched to this request
        // and its callback.
        platform.ShowConfigAd(new AdParamStruct { mType = AdsType.AT_RewardVideo, mCpPlaceId = "ad7" }, d => results.Add(((ZFAdData)d!).mStatus));

        var java = new Thread(() =>
        {
            platform.PostAnswer("IsOpenDebug", "1");
            platform.PostAnswer("OnVideoAdReward", "{\"mType\":4,\"mStatus\":1,\"mPlaceId\":\"ad7\"}");
            // CMPPolicy is not an accepted answer name: it must cause a warning and no call on the
            // bridge.
            platform.PostAnswer("CMPPolicy", "reset");
            platform.PostAnswer("EnterForeground", null);
        });
        java.Start();
        // Once the thread has ended all four answers are posted, so the two checks that follow
        // prove that posting alone runs nothing.
        java.Join();
        Assert.False(platform.IsDebug);
        Assert.Empty(results);

        // One update delivers the whole queue, including the null data of EnterForeground, and the
        // refused name does not stop the answers after it.
        game.Step();
        Assert.True(platform.IsDebug);
        Assert.Equal([CallBackStatus.CALL_SUCCESS], results);
        Assert.False(platform.IsShowingAd);
        Assert.DoesNotContain(platform.Bridge.Calls, c => c.Contains("CMPPolicy", StringComparison.Ordinal));
        Assert.Single(game.Lines(CoilVale.Engine.Diagnostics.LogLevel.Warning, "'CMPPolicy', which is no answer"));

        // The shell's component accepts an answer name of its own, AgeLimitTips, besides those of
        // the base class. DeliverAnswer returns false for a name that is not accepted.
        var shell = game.Root.AddComponent<CoilVale.Game.Shell.PlatformComponent>();
        Assert.True(shell.DeliverAnswer("AgeLimitTips", "16+"));
        Assert.Equal("16+", shell.mAgeTips);
        Assert.True(shell.DeliverAnswer("IsOpenDebug", "1"));
        Assert.False(shell.DeliverAnswer("DownloadApp", "http://example.invalid/"));
    }

    /// <summary>
    /// The bridge's text is parsed without regard to case, and text that is no bool gives false
    /// instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("True", true)]
    [InlineData("false", false)]
    [InlineData("", false)]
    [InlineData("maybe", false)]
    public void Joining_the_group_reads_the_answer_as_a_bool_and_anything_else_as_false(string answer, bool joined)
    {
        using var game = new FrameworkGame();
        var platform = Use(game);
        platform.Bridge.Answer = answer;
        Assert.Equal(joined, platform.JoinQQGroup("key"));
    }

    /// <summary>
    /// Each row leaves out one field: a time of 0 drops zf_time_long, and a success of false drops
    /// success_bool.
    /// </summary>
    [Theory]
    [InlineData("Endless", 0L, true, "{\"level_name\":\"Endless\",\"success_bool\":\"True\"}")]
    [InlineData("Team", 30L, false, "{\"level_name\":\"Team\",\"zf_time_long\":\"30\"}")]
    public void Level_end_sends_success_and_time_only_when_they_say_something(string level, long time, bool success, string json)
    {
        using var game = new FrameworkGame();
        var platform = Use(game);
        var analytics = AnalyticsBase.Create();

        analytics.LevelEnd(level, time, success);
        analytics.LevelStart(level);
        // An event without parameters is sent with an empty text, not "{}"; the ShuShu mark adds a
        // key, so the same empty list then becomes an object.
        platform.SendEvent("empty", [], isShuShu: false);
        platform.SendEvent("marked", [], isShuShu: true);

        Assert.Equal(["event level_end " + json, "event level_start {\"level_name\":\"" + level + "\"}", "event empty ", "event marked {\"ShuShu\":\"true\"}"], platform.Bridge.Calls);
    }

    [Fact]
    public void Remote_values_keep_the_last_entry_of_a_key_and_read_each_type_on_its_own()
    {
        using var game = new FrameworkGame();
        var platform = game.Platform;
        // The key new_event_a comes twice, and the later value 7 wins. Entries without mDataType
        // are read as well, so the type asked for by the getter decides how the text is parsed.
        platform.FireBaseRemoteConfigData(
            "{\"mValue\":[{\"mDataType\":1,\"mKey\":\"new_event_a\",\"mValue\":\"5\"},{\"mDataType\":1,\"mKey\":\"new_event_a\",\"mValue\":\"7\"},"
            + "{\"mKey\":\"ratio\",\"mValue\":\"2.5\"},{\"mKey\":\"\",\"mValue\":\"x\"},{\"mKey\":\"flag\",\"mValue\":\"TRUE\"},{\"mKey\":\"junk\",\"mValue\":\"abc\"}]}");
        // A document that cannot be parsed leaves the values from the one before it in place, as
        // the reads below show.
        platform.FireBaseRemoteConfigData("not json");

        Assert.Equal(7, platform.GetConfigInt("new_event_a"));
        Assert.Equal(7.0, platform.GetConfigDouble("new_event_a"));
        Assert.Equal(2.5, platform.GetConfigDouble("ratio"));
        // The text "2.5" is no whole number, so the int getter gives 0 and does not round, while
        // the double getter reads 2.5.
        Assert.Equal(0, platform.GetConfigInt("ratio"));
        Assert.True(platform.GetConfigBool("flag"));
        Assert.Equal((0, 0L, false), (platform.GetConfigInt("junk"), platform.GetConfigOldLong("junk"), platform.GetConfigBool("junk")));
        Assert.Equal(string.Empty, platform.GetConfigStr("absent"));
        // An empty key gives null although the document holds an entry with an empty key; a
        // missing key read with GetConfigStr gives an empty text.
        Assert.Null(platform.GetFBCData(""));
    }

    [Fact]
    public void A_simulated_background_restores_the_volumes_and_time_scale_it_found_even_after_a_repeated_pause()
    {
        using var game = new FrameworkGame();
        var sound = GameEntryBase.Sound;
        sound.AddSoundGroup(PlatformComponentBase.MusicGroupName, 1);
        sound.AddSoundGroup(PlatformComponentBase.SoundGroupName, 1);
        sound.GetSoundGroup("Music")!.Volume = 0.7f;
        sound.GetSoundGroup("Sound")!.Volume = 0.4f;
        Time.TimeScale = 0.5f;

        // A resume with no pause before it has no remembered values, so it must leave the volume
        // at 0.7.
        game.Platform.SimulateBackgroundAction("0");
        Assert.Equal(0.7f, sound.GetSoundGroup("Music")!.Volume);
        game.Platform.SimulateBackgroundAction("1");
        // The second pause finds volumes and time scale already at 0. If it stored them again, the
        // resume would restore silence and a stopped clock.
        game.Platform.SimulateBackgroundAction("1");
        Assert.Equal((0f, 0f, 0f), (sound.GetSoundGroup("Music")!.Volume, sound.GetSoundGroup("Sound")!.Volume, Time.TimeScale));

        game.Platform.SimulateBackgroundAction("0");
        Assert.Equal((0.7f, 0.4f, 0.5f), (sound.GetSoundGroup("Music")!.Volume, sound.GetSoundGroup("Sound")!.Volume, Time.TimeScale));
        Assert.False(GameEntryBase.Base.IsGamePaused);
    }

    [Fact]
    public void A_device_whose_checks_keep_failing_is_retried_ten_times_a_minute_apart_even_through_a_battle()
    {
        using var game = new FrameworkGame();
        var platform = game.Platform;
        // The device reports Wifi while its checks fail, which is the state AloneAPPNotNet; with
        // No there would be no check to fail.
        platform.ReachabilityProbe = () => EnumNetWorkState.Wifi;
        game.SetSwitch(ZFConfigComponent.OpenCheckNetKey, true);

        platform.EnterForeground();
        game.StepUntil(() => platform.AloneNotNetCheckCount == 1);
        Assert.Equal((EnumNetWorkState.AloneAPPNotNet, 1), (platform.EnumNetWorkState, platform.AloneNotNetCheckCount));
        for (int i = 0; i < 12; i++)
        {
            // Cancels the host's timers every minute, as the end of a battle does. The retry must
            // therefore be kept somewhere else, or the count would stop at 1.
            game.Host.Timers.CancelAll();
            game.Seconds(61);
            // The probes answer on their own threads: wait for this minute's answer before the next minute.
            int expected = Math.Min(i + 2, 10);
            // The count is 1 before the loop, so i = 0 waits for 2 and i = 8 for 10. Rounds 9 to
            // 11 give an eleventh try the chance to show up, which the exact check after the loop
            // would catch.
            game.StepUntil(() => platform.AloneNotNetCheckCount >= expected);
        }

        Assert.Equal(10, platform.AloneNotNetCheckCount);
        Assert.Equal(EnumNetWorkState.AloneAPPNotNet, platform.EnumNetWorkState);
        Assert.False(platform.IsNetRetryPending);
    }

    [Fact]
    public void No_network_stops_the_watch_and_a_network_without_the_switch_sends_no_probe()
    {
        using var game = new FrameworkGame();
        var platform = game.Platform;
        platform.ReachabilityProbe = () => EnumNetWorkState.No;
        platform.EnterForeground();
        Assert.Equal(EnumNetWorkState.No, platform.EnumNetWorkState);

        platform.ReachabilityProbe = () => EnumNetWorkState.Mobile;
        // Reads the probe again after the first reading of No had ended the watch.
        platform.RecoveryCheckNetWork();
        game.Step(3);
        Assert.True(platform.GetNetWorkIsOpen());
        // The check switch was not set in this test, so a Mobile reading alone counts as open and
        // nothing is sent.
        Assert.Equal(0, CoilVale.Game.Framework.Net.CheckNetService.Instance.ProbeCount);
    }
}
