/*
 * Tests the platform component of a running game with the Java side replaced by a recorder. Tests
 * call the component as game code would, then feed it the result strings that Java would send back
 * through OnVideoAdReward, AdStatusListen, LoginData or InitFirebaseData. They check the
 * callbacks, the ad lock, the counters in SDKManager and which calls reached Java. The lock set by
 * ShowConfigAd stays until an ending result arrives, so the order of reports matters.
 */
using CoilVale.Game.Framework;
using CoilVale.Game.Platform;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Tests.Shell;

public sealed class GamePlatformComponentTests : IDisposable
{
    private readonly ShellTestGame _game;
    private readonly RecordingJavaBridge _java = new();

    public GamePlatformComponentTests()
    {
        _game = new ShellTestGame();
        // The recorder is set before the launch runs on, so calls made on the way to main land in
        // it as well; tests that count calls must allow for those.
        Platform.JavaBridge = _java;
        _game.RunToMain();
        _game.Step(2);
    }

    private PlatformComponent Platform => _game.Host.Scene.Find(LaunchScene.GameEntryName)!.GetComponent<PlatformComponent>()!;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_rewarded_result_frees_the_lock_only_when_it_ends_and_its_callback_runs_once()
    {
        var answers = new List<CallBackStatus>();
        Platform.ShowConfigAd(new AdParamStruct { mCpPlaceId = "ad2", mType = AdsType.AT_RewardVideo }, a => answers.Add(((ZFAdData)a!).mStatus));
        Assert.True(Platform.IsShowingAd);
        // A report that the ad is on screen is not an end: the lock holds and nothing is counted
        // yet.
        Platform.OnVideoAdReward(Report(AdsType.AT_RewardVideo, CallBackStatus.CALL_AD_SHOW));
        Assert.True(Platform.IsShowingAd);
        Assert.Equal(0, SDKManager.Instance.CommonData.RewardAdNum);

        Platform.OnVideoAdReward(Report(AdsType.AT_RewardVideo, CallBackStatus.CALL_SUCCESS));
        // The repeated success must not call back again, yet it is counted: the callback list
        // holds one entry while RewardAdNum reaches 2.
        Platform.OnVideoAdReward(Report(AdsType.AT_RewardVideo, CallBackStatus.CALL_SUCCESS));
        Assert.False(Platform.IsShowingAd);
        Assert.Equal([CallBackStatus.CALL_SUCCESS], answers);
        Assert.Equal(2, SDKManager.Instance.CommonData.RewardAdNum);
    }

    [Fact]
    public void Without_a_local_game_service_player_sign_in_and_own_score_ask_nothing_and_answer_nothing()
    {
        // The launch has already made Java calls, so the test compares with this count rather than
        // with zero.
        int calls = _java.Calls.Count;
        bool answered = false;
        Platform.LocalUserAuthenticate(() => answered = true);
        Platform.GetMyScore("board", _ => answered = true);
        _game.Step(2);
        Assert.False(answered);
        Assert.Equal(calls, _java.Calls.Count);
    }

    [Fact]
    public void A_failed_result_still_frees_the_lock_and_is_counted()
    {
        // A null callback is allowed, and the failure must still release the lock.
        Platform.ShowConfigAd(new AdParamStruct { mCpPlaceId = "ad1", mType = AdsType.AT_RewardVideo }, null);
        Platform.OnVideoAdReward(Report(AdsType.AT_RewardVideo, CallBackStatus.CALL_FALIED));
        Assert.False(Platform.IsShowingAd);
        Assert.Equal(1, SDKManager.Instance.CommonData.RewardAdNum);
    }

    [Fact]
    public void While_an_ad_shows_every_request_is_refused_at_once_banners_too()
    {
        Platform.ShowConfigAd(new AdParamStruct { mCpPlaceId = "ad2", mType = AdsType.AT_RewardVideo }, null);
        int shown = _java.Calls.Count(c => c.Method == "ShowConfigAd");
        CallBackStatus? answer = null;
        // The answer is checked without a step, so the refusal has to come from inside the call,
        // and the unchanged count shows that it did not reach Java.
        Platform.ShowConfigAd(new AdParamStruct { mCpPlaceId = "bn01", mType = AdsType.AT_Banner_Bottom }, a => answer = ((ZFAdData)a!).mStatus);
        Assert.Equal(CallBackStatus.CALL_FALIED, answer);
        Assert.Equal(shown, _java.Calls.Count(c => c.Method == "ShowConfigAd"));
    }

    [Fact]
    public void The_splash_ad_stops_game_time_while_it_shows_and_its_close_restarts_it_and_the_cooldown()
    {
        // The splash ad reports through AdStatusListen rather than OnVideoAdReward and needs no
        // earlier request.
        Platform.AdStatusListen(Report(AdsType.AT_SplashAd, CallBackStatus.CALL_AD_SHOW));
        Assert.Equal(0f, Engine.Scheduling.Time.TimeScale);
        Platform.AdStatusListen(Report(AdsType.AT_SplashAd, CallBackStatus.CALL_CLOSE));
        Assert.Equal(1f, Engine.Scheduling.Time.TimeScale);
        // The cooldown is stored as the time at which it ends, counted from the close of the ad.
        Assert.Equal(ZFTimeUtils.CurrentTimeMillis() + SDKManager.InterstitialCooldownMillis, SDKManager.Instance.mCurrCDTime);
    }

    [Fact]
    public void With_vibration_switched_off_nothing_reaches_the_platform()
    {
        GameEntryBase.Setting.SetInt(PlatformComponent.VibrateSwitchKey, 0);
        Platform.Vibrate(20);
        // The switched-off case runs first because the recorder keeps earlier calls, and a vibrate
        // call from the other case would spoil this check.
        Assert.DoesNotContain(_java.Calls, c => c.Method == "vibrate");
        GameEntryBase.Setting.SetInt(PlatformComponent.VibrateSwitchKey, 1);
        Platform.Vibrate(20);
        Assert.Contains(_java.Calls, c => c.Method == "vibrate");
    }

    [Fact]
    public void Activity_windows_read_their_start_and_end_and_A_B_values_need_their_mark()
    {
        // A window is written as start and end in milliseconds joined by an underscore; these two
        // lie 86,400,000 ms apart, which is one day. The value "x" is no window, so its end reads
        // as 0, and as an A/B value it gives null where "b" is returned.
        Platform.InitFirebaseData("""{"mValue":[{"mKey":"team_event_time","mValue":"1700000000000_1700086400000"},{"mKey":"new_event_skin","mValue":"b"},{"mKey":"other","mValue":"x"}]}""");
        Assert.Equal(1_700_000_000_000, Platform.GetActivityStartTime("team_event_time"));
        Assert.Equal(1_700_086_400_000, Platform.GetActivityEndTime("team_event_time"));
        Assert.Equal(0, Platform.GetActivityEndTime("other"));
        Assert.Equal("b", Platform.GetABTestData("new_event_skin"));
        Assert.Null(Platform.GetABTestData("other"));
    }

    [Fact]
    public void A_login_answer_sets_the_name_and_picture_and_reports_the_name_as_openid()
    {
        NetLoginData? login = null;
        Platform.Login(a => login = (NetLoginData?)a, 1);
        // The answer holds two parts divided by a bar. The first becomes both openid and the
        // player's nickname, and the second, the picture, is put in the field called name.
        Platform.LoginData("Coilmaster|https://example.org/face.png");
        Assert.Equal(CallBackStatus.CALL_SUCCESS, login!.mState);
        Assert.Equal("Coilmaster", login.openid);
        Assert.Equal("https://example.org/face.png", login.name);
        Assert.Equal("Coilmaster", CoilVale.Game.Progression.PlayerService.Instance.UserData!.NickName);
    }

    [Fact]
    public void A_full_screen_video_asked_again_within_a_minute_answers_success_without_showing()
    {
        var request = new AdParamStruct { mCpPlaceId = "fs", mType = AdsType.AT_FullScreenVideo };
        Platform.ShowConfigAd(request, null);
        // The close ends the first showing, so the second request is not refused by the lock; it
        // is answered with success instead because it follows within a minute.
        Platform.OnVideoAdReward(Report(AdsType.AT_FullScreenVideo, CallBackStatus.CALL_CLOSE));
        CallBackStatus? answer = null;
        Platform.ShowConfigAd(request, a => answer = ((ZFAdData)a!).mStatus);
        Assert.Equal(CallBackStatus.CALL_SUCCESS, answer);
        Assert.Single(_java.Calls, c => c.Method == "ShowConfigAd");
    }

    /// <summary>
    /// Builds the serialized result that Java would deliver. Everything but the splash ad is
    /// reported under "ad2", even when the request used another place id such as "ad1" or "fs".
    /// </summary>
    private static string Report(AdsType type, CallBackStatus status) =>
        new ZFAdData { mType = type, mStatus = status, mPlaceId = type == AdsType.AT_SplashAd ? "splash" : "ad2" }.Serialization2();
}
