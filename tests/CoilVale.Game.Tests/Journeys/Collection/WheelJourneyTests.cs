using CoilVale.Engine.Animation.Tweens;
using CoilVale.Game.Framework;
using CoilVale.Game.Platform;
using CoilVale.Game.Progression;
using CoilVale.Game.Screens.Collection;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Tests.Journeys.Collection;

public sealed class WheelJourneyTests : IDisposable
{
    private const double SpinSeconds = 4.7;

    private readonly CollectionGame _game = new();

    public void Dispose() => _game.Dispose();

    private TurnTableForm Open() => _game.Open<TurnTableForm>(UIFormId.TurnTableForm);

    private static void AssertLandedOnTheDrawnSector(TurnTableForm wheel)
    {
        int index = Array.IndexOf(wheel.mInfos, wheel.rewardInfo);
        float jitter = wheel.mPointTran.Node.LocalAngle;
        float expected = AngleTween.Reduce(TurnTableForm.SectorDegrees * index + jitter);
        Assert.Equal(expected, AngleTween.Reduce(wheel.mTurnTableTran.LocalAngle), 1);
        Assert.InRange(jitter, TurnTableForm.JitterMin - 0.01f, TurnTableForm.JitterMax - 1 + 0.01f);
    }

    [Fact]
    public void A_free_spin_lands_on_the_drawn_sector_pays_it_and_turns_the_wheel_to_its_video_face()
    {
        var wheel = Open();
        Assert.True(wheel.mButton_Turn.Node.ActiveSelf);
        Assert.False(wheel.turntableReward);

        _game.DoubleTap(wheel.mButton_Turn.Node);
        Assert.True(wheel.showAnim);
        Assert.Equal(0, PropService.Instance.GetCount(PropType.LuckWheelTickets));
        // The prize is drawn as the wheel starts; what its sector shows then is what the popup must pay.
        _game.Wait(1);
        var sector = wheel.Items[Array.IndexOf(wheel.mInfos, wheel.rewardInfo)];
        var shown = sector.PrizeShown(out _, out _)!;
        _game.Wait(SpinSeconds - 1);

        AssertLandedOnTheDrawnSector(wheel);
        var paid = Assert.Single(_game.Popup(UIFormId.RewardForm).Reward!.mGoodsList);
        Assert.Equal((shown.gid, shown.nums), (paid.gid, paid.nums));
        Assert.Equal(1, _game.Opens(UIFormId.RewardForm));

        // Closing the popup releases the wheel and turns it to the advanced face, with the video spin.
        _game.Popup(UIFormId.RewardForm).Dismiss();
        _game.Wait(1);
        Assert.False(wheel.showAnim);
        Assert.True(wheel.turntableReward);
        Assert.True(wheel.mButton_Ad.Node.ActiveSelf);
        Assert.True(wheel.mImage_Advance1.Color.A > 0.9f);

        // A video spin draws on the advanced face, then the cooldown replaces the button.
        _game.Tap(wheel.mButton_Ad.Node);
        _game.WatchVideo();
        Assert.True(wheel.mNoTran.ActiveSelf);
        sector = wheel.Items[Array.IndexOf(wheel.mInfos, wheel.rewardInfo)];
        Assert.True(sector.mData!.mAdvanced);
        shown = sector.PrizeShown(out _, out _)!;
        _game.Wait(SpinSeconds);
        AssertLandedOnTheDrawnSector(wheel);
        paid = Assert.Single(_game.Popup(UIFormId.RewardForm).Reward!.mGoodsList);
        Assert.Equal((shown.gid, shown.nums), (paid.gid, paid.nums));
    }

    /// <summary>The sector under the pointer, from the wheel's angle; the lit highlight is turned with the jitter.</summary>
    private static int SectorAtPointer(TurnTableForm wheel)
    {
        float turned = AngleTween.Reduce(wheel.mTurnTableTran.LocalAngle - wheel.mPointTran.Node.LocalAngle);
        return (int)MathF.Round(turned / TurnTableForm.SectorDegrees) % wheel.Items.Count;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(7)]
    public void What_the_wheel_shows_after_a_free_spin_is_what_was_won_until_the_prize_is_taken(int seed)
    {
        using var game = new CollectionGame(seed: seed);
        var wheel = game.Open<TurnTableForm>(UIFormId.TurnTableForm);
        game.Tap(wheel.mButton_Turn.Node);
        // What the drawn sector pays is read before it lands: a new skin is owned once granted.
        var shown = wheel.Items[Array.IndexOf(wheel.mInfos, wheel.rewardInfo)].PrizeShown(out _, out bool exchanged)!;
        var popup = game.Popup(UIFormId.RewardForm);

        // The popup is up over the face the prize was won on, its sector lit under the pointer.
        var sector = wheel.Items[SectorAtPointer(wheel)];
        Assert.Same(wheel.rewardInfo, sector.mData!.mInfo);
        Assert.False(sector.mData.mAdvanced);
        Assert.True(wheel.mPointTran.Color.A > 0.9f);
        var paid = Assert.Single(popup.Reward!.mGoodsList);
        Assert.Equal((shown.gid, shown.nums), (paid.gid, paid.nums));
        if (!exchanged)
        {
            // A skin or face already owned pays its exchange goods under the tip; anything else pays its label.
            Assert.Equal(ZFString.Format("x{0}", paid.nums), sector.mText_Number.Text);
        }

        // Taken: the wheel turns over to the advanced face and stands at rest with nothing lit, as it opens,
        // so no sector of the new face, with its larger amounts, reads as the prize just won.
        popup.Dismiss();
        game.Wait(1);
        Assert.True(wheel.turntableReward);
        Assert.True(wheel.FaceOfSectors());
        Assert.Equal(0f, AngleTween.Reduce(wheel.mTurnTableTran.LocalAngle), 3);
        Assert.Equal(0f, wheel.mPointTran.Color.A);
        Assert.True(wheel.mButton_Ad.Node.ActiveSelf);
    }

    [Fact]
    public void The_buttons_and_close_do_nothing_while_the_wheel_turns()
    {
        var wheel = Open();
        _game.Tap(wheel.mButton_Turn.Node);
        _game.Wait(1);
        _game.Tap(wheel, "Contain/Btn_Close");
        Assert.True(_game.IsOpen(UIFormId.TurnTableForm));
    }

    [Fact]
    public void A_state_change_shows_the_modes_face_so_the_no_popup_path_leaves_a_working_video_button()
    {
        var wheel = Open();
        PlayerService.Instance.AddLuckWheelTimes(-1);
        PlayerService.Instance.UserData!.LuckWheelNextFreeTime = ZFTimeUtils.CurrentTimeMillis() + 3_600_000;
        wheel.RefreshData(false);
        Assert.True(wheel.advancedRewards);
        Assert.False(wheel.turntableReward);

        wheel.ChangeState();
        Assert.True(wheel.turntableReward);
        Assert.True(wheel.mButton_Ad.Node.ActiveSelf);
        Assert.False(wheel.mButton_Turn.Node.ActiveSelf);
    }

    [Fact]
    public void A_free_ticket_falling_due_during_a_failed_video_brings_the_free_spin_back()
    {
        var wheel = Open();
        _game.Tap(wheel.mButton_Turn.Node);
        _game.Wait(SpinSeconds);
        _game.Popup(UIFormId.RewardForm).Dismiss();
        _game.Wait(1);
        Assert.True(wheel.mButton_Ad.Node.ActiveSelf);

        // The video fails; meanwhile the free ticket has fallen due.
        wheel.showAnim = true;
        PlayerService.Instance.UserData!.LuckWheelNextFreeTime = ZFTimeUtils.CurrentTimeMillis() - 1;
        wheel.RefreshData(false);
        wheel.OnAdFinished(new ZFAdData { mStatus = CallBackStatus.CALL_FALIED });
        _game.Wait(1.5);

        Assert.False(wheel.showAnim);
        Assert.False(wheel.turntableReward);
        Assert.True(wheel.mButton_Turn.Node.ActiveSelf);
    }
}
