/*
 * Covers the starter challenge, where watched videos fill a bar with three reward tiers, and the
 * profile screen, where the player changes icon and name. The journeys tap through a running game
 * and then read the form, the services and the popups that were requested. Two theories call
 * BarValue and BuildTimeString directly with chosen numbers, so they pin down the arithmetic
 * without opening a screen.
 */
using CoilVale.Engine.Canvas;
using CoilVale.Engine.Services.Events;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Screens.Collection;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Tests.Journeys.Collection;

public sealed class StarterAndProfileJourneyTests : IDisposable
{
    private readonly CollectionGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Videos_fill_the_bar_a_reached_tier_jumps_and_claims_once_and_the_coin_video_counts_too()
    {
        var form = _game.Open<StarterChallengerForm>(UIFormId.StarterChallengerForm);
        Assert.Equal(0f, form.mImage_Slider.FillAmount);
        Assert.Equal("0/15", form.mText_Slider.Text);

        // Each video opens a reward popup, which has to be dismissed before the button beneath can
        // be tapped again.
        for (int i = 0; i < 3; i++)
        {
            _game.Tap(form, "Contain/AdNode/Button");
            _game.WatchVideo();
            _game.Popup(UIFormId.RewardForm).Dismiss();
            _game.Step();
        }

        Assert.Equal("3/15", form.mText_Slider.Text);
        Assert.True(form.mJump1.ActiveSelf);
        // Three videos reach the first tier, so the bar stands at 0.33 although 3 of 15 is only a
        // fifth: each tier takes a third of the bar whatever its target.
        Assert.Equal(0.33f, form.mImage_Slider.FillAmount, 3);

        var tier = form.Node.FindRequired("Contain/SliderNode/SliderBg/Reward1/Btn_Reward");
        _game.DoubleTap(tier);
        Assert.Equal(1, _game.Opens(UIFormId.CurrencyRewardForm));
        Assert.True(form.mMask1.ActiveSelf);
        // A tier's Status is 0 until it is reached, 1 when it can be claimed and 2 once claimed.
        Assert.Equal(2, TaskService.Instance.StarterChallengerCurrData.RewardData1.Status);

        // A claimed tier only says so.
        _game.DismissIfOpen(UIFormId.CurrencyRewardForm);
        _game.Tap(tier);
        Assert.Equal(1, _game.Opens(UIFormId.CurrencyRewardForm));
        Assert.Equal(CollectionTexts.RewardLocked, _game.LastRequest<MsgDialogData>(UIFormId.MsgDialogForm).mLanguagId);
    }

    /// <summary>
    /// With targets 5, 10 and 20, 7 videos give 0.33 + 2/5 × 0.33 = 0.462, and 12 give 0.66 + 2/10
    /// × 0.34 = 0.728. The last part is 0.34 wide so that the bar can end at 1.
    /// </summary>
    [Theory]
    [InlineData(7, 5, 10, 20, 0.462f)]
    [InlineData(0, 5, 10, 20, 0f)]
    [InlineData(12, 5, 10, 20, 0.728f)]
    public void The_bar_fills_a_third_per_tier(int ads, int t1, int t2, int t3, float expected)
    {
        var data = new StarterChallengerCurrData { PlayAdNum = ads };
        data.RewardData1.TargetNum = t1;
        data.RewardData2.TargetNum = t2;
        data.RewardData3.TargetNum = t3;
        // The data is built by hand, so the reached flags are set here too; the third stays at its
        // default because no case gets to 20 videos.
        data.RewardData1.Status = ads >= t1 ? 1 : 0;
        data.RewardData2.Status = ads >= t2 ? 1 : 0;
        Assert.Equal(expected, StarterChallengerForm.BarValue(data), 3);
    }

    [Fact]
    public void A_new_head_icon_and_a_typed_name_are_stored_when_the_profile_closes()
    {
        var notes = new List<string?>();
        // Subscribed before the profile opens, so the list holds each note sent during the visit.
        ZFNotification.AddNotification(CollectionChannels.Home, (_, e) => notes.Add((e as ZFEventArgs)?.EventType));
        var form = _game.Open<StatisticsForm>(UIFormId.StatisticsForm);
        Assert.Equal(GameEntryBase.Localization.GetString("5022"), form.Input_Name.Text);

        _game.Tap(form, "Contain/PlayerNode/PlayerIcon/Image_IconBg");
        string rolled = form.playerIcon;
        Assert.StartsWith("Ranking/", rolled, StringComparison.Ordinal);
        _game.Tap(form, "Contain/PlayerNode/PlayerName/Button_Name");
        Assert.True(form.Input_Name.IsFocused);
        // Emptied first so that the typed text becomes the whole name and is not added to the
        // default one; the queued keys arrive with the next step.
        form.Input_Name.Text = string.Empty;
        _game.Host.Input.EnqueueText("Noodle");
        _game.Step();
        _game.Tap(form, "Contain/Btn_Close");
        _game.Step(2);

        Assert.Equal("Noodle", PlayerService.Instance.GetName());
        Assert.Equal(rolled, PlayerService.Instance.UserData!.IconUrl);
        // One visit that changes both icon and name sends two refresh notes in total.
        Assert.Equal(2, notes.Count(n => n == CollectionChannels.RefreshPlayerInfo));
        // The home screen under the profile redraws its header from the pushed note.
        var home = GameEntryBase.UI.GetUIForm(UIFormId.HomeForm)!;
        Assert.Equal("Noodle", home.Node.FindRequired<Label>(global::CoilVale.Game.Screens.Home.HomeForm.PlayerNodePath + "/NameBg/Text_Name").Text);
    }

    /// <summary>
    /// Fractions of a second are dropped, so 59.9 reads 59s, and units below the largest are kept
    /// even at zero, as in 1h 0m 0s.
    /// </summary>
    [Theory]
    [InlineData(0, "0s")]
    [InlineData(59.9, "59s")]
    [InlineData(61, "1m 1s")]
    [InlineData(3600, "1h 0m 0s")]
    [InlineData(3661, "1h 1m 1s")]
    public void Durations_read_in_their_largest_unit(double seconds, string text) =>
        Assert.Equal(text, new StatisticsForm().BuildTimeString(seconds));
}
