using System.Numerics;
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Input;
using CoilVale.Engine.Scene;
using CoilVale.Game.Framework;
using CoilVale.Game.Platform;
using CoilVale.Game.Tests.Framework;

namespace CoilVale.Game.Tests.Platform;

public sealed class AdTests
{
    private static AdParamStruct Ad(AdsType type, string place) => new() { mType = type, mCpPlaceId = place };

    /// <summary>
    /// Builds the serialised text that OnVideoAdReward takes; type and place have to match the
    /// pending request for its callback to run.
    /// </summary>
    private static string Report(AdsType type, string place, CallBackStatus status) =>
        new ZFAdData { mType = type, mPlaceId = place, mStatus = status }.Serialization2();

    [Fact]
    public void The_ad_lock_refuses_a_second_video_at_once_and_gives_way_after_thirty_seconds()
    {
        using var game = new FrameworkGame(debug: true);
        var platform = game.Root.AddComponent<RecordingPlatform>();
        GameEntryBase.Platform = platform;
        var answers = new List<ZFAdData>();

        platform.ShowConfigAd(Ad(AdsType.AT_Interstitial, "ad3"), null);
        game.Seconds(10);
        platform.ShowConfigAd(Ad(AdsType.AT_RewardVideo, "ad7"), d => answers.Add((ZFAdData)d!));
        // The refused request is answered within the call itself and does not reach the bridge,
        // which still holds one call.
        Assert.Equal((CallBackStatus.CALL_FALIED, AdsType.AT_RewardVideo, "ad7"), (answers[0].mStatus, answers[0].mType, answers[0].mPlaceId));
        Assert.Single(platform.Bridge.Calls);

        // Banners do not wait for the lock, so this call goes out while the interstitial still
        // holds it.
        platform.ShowConfigAd(Ad(AdsType.AT_Banner_Bottom, "bn01"), null);
        Assert.Equal(2, platform.Bridge.Calls.Count);

        // Now 31 seconds have passed since the interstitial but 21 since the refused video, so the
        // timeout must count from the request that took the lock; a refusal must not extend it.
        game.Seconds(21);
        platform.ShowConfigAd(Ad(AdsType.AT_RewardVideo, "ad7"), d => answers.Add((ZFAdData)d!));
        Assert.Equal(3, platform.Bridge.Calls.Count);
        Assert.Contains("\"mCpPlaceId\":\"ad7\",\"mType\":4", platform.Bridge.Calls[2]);
        Assert.Equal(1, game.LineCount("强制解锁"));
        Assert.True(platform.IsShowingAd);
    }

    [Fact]
    public void A_click_report_changes_nothing_and_the_result_frees_the_lock_and_runs_the_callback_once()
    {
        using var game = new FrameworkGame();
        var platform = game.Root.AddComponent<RecordingPlatform>();
        var answers = new List<CallBackStatus>();
        void OnAnswer(ZFModelBase? data)
        {
            answers.Add(((ZFAdData)data!).mStatus);
            // Asks for the same place from inside the callback, which works if the lock is already
            // free by then. Otherwise the request would be refused at once and add a failure to
            // the list. The 100 added to the status shows which callback answered.
            platform.ShowConfigAd(Ad(AdsType.AT_RewardVideo, "ad7"), d => answers.Add(((ZFAdData)d!).mStatus + 100));
        }

        platform.ShowConfigAd(Ad(AdsType.AT_RewardVideo, "ad7"), OnAnswer);
        platform.OnVideoAdReward(Report(AdsType.AT_RewardVideo, "ad7", CallBackStatus.CALL_AD_CLICK));
        Assert.True(platform.IsShowingAd);
        Assert.Empty(answers);

        platform.OnVideoAdReward(Report(AdsType.AT_RewardVideo, "ad7", CallBackStatus.CALL_SUCCESS));
        Assert.Equal([CallBackStatus.CALL_SUCCESS], answers);

        // The callback's own new request is still waiting for its result: it was not deleted after the call.
        platform.OnVideoAdReward(Report(AdsType.AT_RewardVideo, "ad7", CallBackStatus.CALL_SUCCESS));
        Assert.Equal([CallBackStatus.CALL_SUCCESS, CallBackStatus.CALL_SUCCESS + 100], answers);
    }

    [Fact]
    public void The_banner_stack_gives_the_screen_below_its_banner_back()
    {
        using var game = new FrameworkGame();
        var platform = game.Root.AddComponent<RecordingPlatform>();
        platform.SetChangeBannerCpPlaceId("bn01", "nb01");

        platform.ShowBottomBanner(100, AdsType.AT_Banner_Bottom, "home", 1, 1, 1);
        platform.NotShowBanner(129);
        // Form 100 is not on top, so closing it removes nothing and both entries stay. Closing 129
        // then uncovers the entry of 100, and its banner is requested again, giving the calls
        // show, close, show.
        platform.CloseBottomBanner(100);
        Assert.Equal(2, platform.ShowBannerFormList.Count);
        platform.CloseBottomBanner(129);

        var top = Assert.Single(platform.ShowBannerFormList);
        Assert.Equal((100, AdsType.AT_Banner_Bottom), (top.UIFormId, top.ShowAdsType));
        Assert.StartsWith("show {\"mCpPlaceId\":\"bn01\",\"mType\":2", platform.Bridge.Calls[0]);
        Assert.StartsWith("close {\"mCpPlaceId\":\"bn01\",\"mType\":2", platform.Bridge.Calls[1]);
        Assert.StartsWith("show {\"mCpPlaceId\":\"bn01\",\"mType\":2", platform.Bridge.Calls[2]);
        Assert.Equal(3, platform.Bridge.Calls.Count);
    }

    [Fact]
    public void On_the_desktop_a_rewarded_video_is_a_modal_stand_in_that_answers_once_after_three_seconds()
    {
        using var game = new FrameworkGame();
        var platform = game.Platform;
        var clicks = new List<string>();
        var canvas = new Node("Screen", game.Host.Scene);
        canvas.AddComponent<UICanvas>();
        var under = new Node("Play", canvas);
        under.AddComponent<Image>().Rect.SizeDelta = new Vector2(1920, 1080);
        under.AddComponent<Button>().AddListener(() => clicks.Add("play"));
        var answers = new List<ZFAdData>();

        // The desktop offers the rewarded video alone; the other two kinds report that they are
        // not available.
        Assert.True(platform.CheckConfigAd(Ad(AdsType.AT_RewardVideo, "ad7")));
        Assert.False(platform.CheckConfigAd(Ad(AdsType.AT_Interstitial, "ad1")));
        Assert.False(platform.CheckConfigAd(Ad(AdsType.AT_Banner_Bottom, "bn01")));

        platform.ShowConfigAd(Ad(AdsType.AT_RewardVideo, "ad7"), d => answers.Add((ZFAdData)d!));
        var standIn = platform.Platform.StandIn;
        Assert.True(standIn.IsPlaying);
        Assert.True(standIn.PanelRoot!.ActiveSelf);
        game.Host.Timers.CancelAll();
        Tap(game);
        // Space goes down and is not released. While the panel is up the key reads as not held,
        // and once the panel closes the same press must show through again.
        game.Host.Input.EnqueueKey(Key.Space, down: true);
        game.Step();
        Assert.False(game.Host.Input.GetKey(Key.Space));
        Assert.Empty(clicks);

        // About 2.5 seconds in there must be no answer yet; one more second passes the
        // three-second mark.
        game.Seconds(2.5);
        Assert.Empty(answers);
        game.Seconds(1);

        var answer = Assert.Single(answers);
        Assert.Equal((CallBackStatus.CALL_SUCCESS, AdsType.AT_RewardVideo, "ad7"), (answer.mStatus, answer.mType, answer.mPlaceId));
        Assert.False(platform.IsShowingAd);
        Assert.False(standIn.PanelRoot!.ActiveSelf);
        Assert.True(game.Host.Input.GetKey(Key.Space));
        Tap(game);
        Assert.Equal(["play"], clicks);
        // Waits well beyond another full run to show that the answer does not come a second time.
        game.Seconds(5);
        Assert.Single(answers);
    }

    /// <summary>
    /// Shows the kind that the availability check turns down on the desktop. The caller must still
    /// get an answer, and the lock must be free afterwards or the next video would be refused.
    /// </summary>
    [Fact]
    public void On_the_desktop_an_interstitial_shown_anyway_fails_at_once_and_leaves_no_lock()
    {
        using var game = new FrameworkGame();
        var answers = new List<CallBackStatus>();

        game.Platform.ShowConfigAd(Ad(AdsType.AT_Interstitial, "ad1"), d => answers.Add(((ZFAdData)d!).mStatus));
        game.Step(2);

        Assert.Equal([CallBackStatus.CALL_FALIED], answers);
        Assert.False(game.Platform.IsShowingAd);
    }

    [Fact]
    public void On_the_desktop_login_answers_at_once_with_the_device_id()
    {
        using var game = new FrameworkGame();
        var logins = new List<NetLoginData?>();

        game.Platform.Login(d => logins.Add((NetLoginData?)d), 1);

        var login = Assert.Single(logins)!;
        Assert.Equal((CallBackStatus.CALL_SUCCESS, game.Config.DeviceUniqueIdentifier), (login.mState, login.openid));
        Assert.True(game.Platform.IsGPLogin);
    }

    /// <summary>
    /// Taps the middle of a 1920 by 1080 screen, which the Play button covers. Down and up go into
    /// separate steps so that each is handled in its own frame.
    /// </summary>
    private static void Tap(FrameworkGame game)
    {
        var center = new Vector2(960, 540);
        game.Host.Input.Enqueue(new PointerInput(0, PointerPhase.Down, center));
        game.Step();
        game.Host.Input.Enqueue(new PointerInput(0, PointerPhase.Up, center));
        game.Step();
    }
}
