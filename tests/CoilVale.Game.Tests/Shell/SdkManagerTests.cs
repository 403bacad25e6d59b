/*
 * Drives the running game's SDKManager through language switches, ad counting and pacing, the
 * banner and reported events, then checks its state, the saved language setting and what reaches
 * the Java bridge. The constructor gives each test its own content folder, puts in a recording
 * bridge and runs a headless game to its main procedure. The language switch tests step the game
 * until the dictionary load has ended, while the ad and event tests call the manager and check
 * with no step between. Events from the launch stay in the recorder, so some tests take a starting
 * count first.
 */
using System.Text.Json;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Services.Localization;
using CoilVale.Game.Framework;
using CoilVale.Game.Platform;
using CoilVale.Game.Shell;
using CoilVale.Game.UI;

namespace CoilVale.Game.Tests.Shell;

public sealed class SdkManagerTests : IDisposable
{
    private readonly TestContent _content;
    private readonly ShellTestGame _game;
    private readonly RecordingJavaBridge _java = new();

    public SdkManagerTests()
    {
        // French and German dictionaries that cannot be read: the switches to them fail. Spanish is a copy of
        // its own, so a test can spoil it after it has loaded.
        _content = new TestContent(new Dictionary<string, string>
        {
            [Dictionary("French")] = "[ { \"Language\": \"French\", ",
            [Dictionary("German")] = "[ { \"Language\": \"German\", ",
            [Dictionary("Spanish")] = TestContent.Shipped(Dictionary("Spanish")),
        });
        _game = new ShellTestGame(content: _content);
        // The recorder goes in before the game runs to its main procedure, so events sent on the
        // way there, such as login and first_open, are captured too.
        _game.Host.Scene.Find(LaunchScene.GameEntryName)!.GetComponent<PlatformComponent>()!.JavaBridge = _java;
        _game.RunToMain();
        _game.Step(2);
    }

    private SDKManager Sdk => SDKManager.Instance;

    /// <summary>
    /// The path is relative to the content root, so the same string serves as the key of a replaced
    /// file, for reading the shipped text and for finding the copy on disk.
    /// </summary>
    private static string Dictionary(string language) =>
        "Assets/GameMain/ZResources/Localization/" + language + "/Dictionaries/Default.json";

    /// <summary>A label shown now, as on a screen opened at this moment.</summary>
    private Label ShowLabel(int id)
    {
        var node = new Node("Label", _game.Host.Scene);
        var label = node.AddComponent<Label>();
        node.AddComponent<LanguageChange>().RefreshLanguageWithId(id);
        return label;
    }

    public void Dispose()
    {
        // The game goes first because its content root is the folder that the second call deletes.
        _game.Dispose();
        _content.Dispose();
    }

    [Fact]
    public void A_failed_language_switch_returns_to_the_last_language_that_loaded_with_its_setting_and_texts()
    {
        Sdk.SetLanguage(LanguageType.French);
        // No step has run yet, so French is current as soon as the call returns, and the English
        // found later is a real return.
        Assert.Equal(LanguageType.French, Sdk.mLanguageType);
        // A num of 1 shows that the failure was handled; the check for 3101 also waits until texts
        // can be looked up again.
        _game.StepUntil(() => Sdk.allow && Sdk.num == 1 && _game.Host.Localization.HasRawString("3101"));
        Assert.Equal(LanguageType.English, Sdk.mLanguageType);
        Assert.Equal("English", GameEntryBase.Setting.GetString(SDKManager.LanguageSettingKey));
        Assert.Equal("Quick Turn", _game.Host.Localization.GetString("3101"));
    }

    [Fact]
    public void Five_failed_switches_in_a_run_leave_the_last_texts_on_screen_and_a_good_switch_still_works()
    {
        for (int failed = 1; failed <= 5; failed++)
        {
            // The rounds go French, German, French, German, French, and each must bring num up by
            // one before the next begins.
            Sdk.SetLanguage(failed % 2 == 0 ? LanguageType.German : LanguageType.French);
            _game.StepUntil(() => Sdk.allow && Sdk.num == failed);
        }

        _game.Step(2);
        Assert.Equal(LanguageType.English, Sdk.mLanguageType);
        Assert.Equal("English", GameEntryBase.Setting.GetString(SDKManager.LanguageSettingKey));
        Assert.Equal("Quick Turn", ShowLabel(3101).Text);

        Sdk.SetLanguage(LanguageType.Spanish);
        // StepUntil tests its condition before the first step, so this wait depends on allow being
        // false when SetLanguage returns.
        _game.StepUntil(() => Sdk.allow);
        Assert.Equal("Giro rápido", ShowLabel(3101).Text);
        Assert.Equal("Spanish", GameEntryBase.Setting.GetString(SDKManager.LanguageSettingKey));
    }

    [Fact]
    public void A_failed_switch_keeps_the_language_on_screen_even_when_its_own_dictionary_can_no_longer_be_read()
    {
        Sdk.SetLanguage(LanguageType.Spanish);
        _game.StepUntil(() => Sdk.allow);
        var label = ShowLabel(3101);
        // Spanish was passed in as a replaced file, so this is a real file in the temporary
        // folder; writing through a link would change the shipped dictionary. Once it is spoiled,
        // a fallback that read it again would fail.
        File.WriteAllText(Path.Combine(_content.Root, Dictionary("Spanish")), "not a dictionary");

        Sdk.SetLanguage(LanguageType.French);
        _game.StepUntil(() => Sdk.allow && Sdk.num > 0);
        _game.Step(5);
        Assert.Equal(LanguageType.Spanish, Sdk.mLanguageType);
        Assert.Equal("Spanish", GameEntryBase.Setting.GetString(SDKManager.LanguageSettingKey));
        Assert.Equal("Giro rápido", label.Text);
        // The earlier label must keep its text through the failure; this new one shows that
        // lookups still give Spanish.
        Assert.Equal("Giro rápido", ShowLabel(3101).Text);
    }

    [Theory]
    [InlineData(LanguageType.German, LanguageType.English, "Quick Turn")]
    [InlineData(LanguageType.Spanish, LanguageType.Spanish, "Giro rápido")]
    public void A_switch_asked_for_while_a_failing_one_loads_ends_in_its_own_outcome(LanguageType second,
        LanguageType expected, string text)
    {
        Sdk.SetLanguage(LanguageType.French);
        // No step separates the two calls, so the second request arrives before the first has an
        // outcome. German fails too and ends in English; Spanish loads and must not be undone by
        // the French failure.
        Sdk.SetLanguage(second);
        _game.StepUntil(() => Sdk.allow);
        _game.Step(5);

        Assert.Equal(expected, Sdk.mLanguageType);
        Assert.Equal(expected.ToString(), GameEntryBase.Setting.GetString(SDKManager.LanguageSettingKey));
        Assert.Equal(text, ShowLabel(3101).Text);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(31)]
    public void A_language_outside_the_table_means_English_and_the_current_language_sends_nothing(int value)
    {
        // English is already current, so a value that maps to it must not be reported as a click.
        int before = _java.Events.Count(e => e.Name == "setting_language_click");
        Sdk.SetLanguage((LanguageType)value);
        Assert.Equal(before, _java.Events.Count(e => e.Name == "setting_language_click"));
        Assert.Equal(LanguageType.English, Sdk.mLanguageType);
    }

    [Fact]
    public void A_counted_ad_reports_the_lifetime_count_after_it_grew()
    {
        Sdk.AddAdNum(AdsType.AT_RewardVideo);
        Sdk.AddAdNum(AdsType.AT_RewardVideo);
        Sdk.AddAdNum(AdsType.AT_Interstitial);
        var spends = _java.Events.Where(e => e.Name == "spend_virtual_currency").Select(e => e.Json).ToList();
        // Each kind of ad has its own count, sent after the increase: two rewarded videos give 1
        // and 2, and the interstitial starts at 1.
        Assert.Equal(["{\"rv_ads_int\":\"1\"}", "{\"rv_ads_int\":\"2\"}", "{\"int_ads_int\":\"1\"}"], spends);
        Assert.Equal(2, _java.Events.Count(e => e.Name == "click_rv_ads"));
        // Three ads were counted, yet this event and the next were each sent once.
        Assert.Single(_java.Events, e => e.Name == "Add to Cart");
        Assert.Single(_java.Events, e => e.Name == "Add Payment Info");
    }

    [Fact]
    public void The_paced_interstitial_first_only_starts_its_cooldown_which_moves_by_the_rules()
    {
        Sdk.mCurrCDTime = 0;
        Sdk.ShowInterstitialAd();
        // The time is read after the call, so the exact comparison needs a clock that stands still
        // between steps.
        long now = ZFTimeUtils.CurrentTimeMillis();
        Assert.Equal(now + SDKManager.InterstitialCooldownMillis, Sdk.mCurrCDTime);
        Assert.DoesNotContain(_java.Calls, c => c.Method == "ShowConfigAd");

        // A cooldown still running is extended from its end: 10,000 ms left plus 5000 gives now +
        // 15,000.
        Sdk.mCurrCDTime = now + 10_000;
        Sdk.ChangeInterstitiaTime(5000);
        Assert.Equal(now + 15_000, Sdk.mCurrCDTime);
        // A cooldown that ended a millisecond ago is extended from the present, giving now + 5000
        // and not now + 4999.
        Sdk.mCurrCDTime = now - 1;
        Sdk.ChangeInterstitiaTime(5000);
        Assert.Equal(now + 5000, Sdk.mCurrCDTime);
    }

    [Fact]
    public void A_player_at_level_one_gets_no_gated_interstitial_and_its_callback_gets_none()
    {
        bool called = false;
        // The non-null start value lets the later null check prove that the callback was handed
        // null.
        ZFModelBase? answer = new ZFAdData();
        Sdk.ShowInterstitialAd("ad7", a =>
        {
            called = true;
            answer = a;
        });
        Assert.True(called);
        Assert.Null(answer);
        Assert.DoesNotContain(_java.Calls, c => c.Method == "ShowConfigAd");
    }

    [Fact]
    public void No_rewarded_video_ready_answers_failed_at_once()
    {
        _java.AdsReady = false;
        ZFAdData? answer = null;
        // No step follows, so the callback must run inside this call; if it came later, answer
        // would still be null when its status is read.
        Sdk.ShowRewardAd("ad2", a => answer = (ZFAdData?)a);
        Assert.Equal(CallBackStatus.CALL_FALIED, answer!.mStatus);
        Assert.Equal("ad2", answer.mPlaceId);
    }

    [Fact]
    public void The_banner_belongs_to_the_screen_that_showed_it()
    {
        Sdk.ShowBanner(100);
        // The second form does not take the banner over: the owner stays 100, the close from 113
        // is ignored, and the bridge sees one show and one close.
        Sdk.ShowBanner(113);
        Assert.Equal(100, Sdk.mUIFormId);
        Sdk.CloseBanner(113);
        Assert.True(Sdk.showBanner);
        Sdk.CloseBanner(100);
        Assert.False(Sdk.showBanner);
        Assert.Single(_java.Calls, c => c.Method == "ShowConfigAd");
        Assert.Single(_java.Calls, c => c.Method == "CloseConfigAd");
    }

    [Fact]
    public void Result_events_carry_the_mode_and_whole_seconds_and_22008_sends_nothing()
    {
        CoilVale.Game.Battle.GameService.Instance.CurrentMode = GameMode.Survival;
        // The launch itself may already have sent screen events; only what these two calls send counts.
        int before = _java.Events.Count();
        Sdk.ResultEvent(22008, 1, 2, 3, 4, 5f);
        Sdk.ResultEvent(22011, 1500, 20, 3, 4, 61.9f);
        // The single match covers both calls: 22011 accounts for it, so 22008 added no event with
        // this prefix.
        var result = Assert.Single(_java.Events.Skip(before), e => e.Name.StartsWith("game_", StringComparison.Ordinal));
        Assert.Equal("game_result_show", result.Name);
        using var json = JsonDocument.Parse(result.Json);
        Assert.Equal("survival", json.RootElement.GetProperty("mode").GetString());
        // The fraction is cut, not rounded, so 61.9 seconds becomes 61, and numbers travel as
        // strings.
        Assert.Equal("61", json.RootElement.GetProperty("time_int").GetString());
        Assert.Equal("1500", json.RootElement.GetProperty("score_int").GetString());
    }

    [Fact]
    public void The_first_start_is_counted_once_and_the_record_keeps_all_its_members()
    {
        var data = Sdk.CommonData;
        Assert.Equal(1, data.LoginDay);
        Assert.Equal(1, data.LoginTimes);
        Assert.Single(_java.Events, e => e.Name == "login" && e.Json.Contains("\"days_int\":\"1\"", StringComparison.Ordinal));
        Assert.Single(_java.Events, e => e.Name == "first_open");
        // The quit comes before the read so that the record is in settings.json by then.
        _game.Host.Quit();
        string text = File.ReadAllText(Path.Combine(_game.DataDir, "settings.json"));
        // Parsing throws if the file is not valid JSON; the member names are then searched in the
        // raw text, whatever their depth.
        using var settings = JsonDocument.Parse(text);
        Assert.Contains("RewardAdNum", text, StringComparison.Ordinal);
        Assert.Contains("PlayInterstitialAd3", text, StringComparison.Ordinal);
    }

    [Fact]
    public void The_first_run_reports_its_online_minutes_and_milestones_once()
    {
        for (int i = 0; i < 25; i++)
        {
            // Twenty-five additions of 1 go five past the last mark at 20, so a repeated report
            // would show up as an extra name.
            Sdk.AddOnLineTime(1);
        }

        var names = _java.Events.Select(e => e.Name).Where(n => n.StartsWith("guide_live_", StringComparison.Ordinal)
            || n is "Complete Registration" or "Achieve Level").ToList();
        // Order counts here: Complete Registration comes between the marks at 10 and 15, and
        // Achieve Level after 20. Totals between marks, such as 2 or 4, add no name.
        Assert.Equal(["guide_live_1", "guide_live_3", "guide_live_5", "guide_live_7", "guide_live_10", "Complete Registration",
            "guide_live_15", "guide_live_20", "Achieve Level"], names);
    }
}
