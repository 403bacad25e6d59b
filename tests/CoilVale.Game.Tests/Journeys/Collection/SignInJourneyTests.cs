/*
 * Plays the sign-in form the way a player would: open it, tap a button, then read back the coins,
 * the marks on the seven days and the stored sign-in count. The day on offer depends on the game
 * clock, so the tests alternate signing in with moving the clock and open the form again after
 * each move. xUnit builds a new instance of the class for each test, so each test has its own game
 * and Dispose ends it.
 */
using CoilVale.Engine.Canvas;
using CoilVale.Game.Progression;
using CoilVale.Game.Screens.Collection;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Tests.Journeys.Collection;

public sealed class SignInJourneyTests : IDisposable
{
    private readonly CollectionGame _game = new();

    public void Dispose() => _game.Dispose();

    private SignInForm Open() => _game.Open<SignInForm>(UIFormId.SignInForm);

    private static string[] DayNames(SignInForm form) =>
        [.. form.DayName.Select(name => name.Node.GetComponent<Label>()!.Text)];

    private void NextDay()
    {
        // A full 24 hours reaches the next calendar day whatever the hour is now, and the step
        // runs the game once at the new time before a form is opened.
        _game.Clock.Advance(24 * 3600);
        _game.Step();
    }

    [Fact]
    public void Signing_in_day_after_day_pays_each_day_doubles_for_a_video_and_the_seventh_day_gives_its_skin()
    {
        int coins = _game.Coins;
        var form = Open();
        Assert.Equal(1, form.Target);
        Assert.True(form.SelectMark[0].ActiveSelf);
        Assert.Equal(["Day 1", "Day 2", "Day 3", "Day 4", "Day 5", "Day 6", "Day 7"], DayNames(form));
        _game.Tap(form.SignInButton);
        Assert.False(_game.IsOpen(UIFormId.SignInForm));
        Assert.Equal(coins + 50, _game.Coins);

        // The same day again: the stamp shows, no button, day 1 ticked at half alpha and the rest open.
        form = Open();
        Assert.True(form.CheckedMark.ActiveSelf);
        Assert.False(form.SignInButton.ActiveSelf);
        Assert.Equal(0.5f, form.RewardIcon[0].Color.A, 3);
        Assert.Equal([true, false, false, false, false, false, false], form.ClaimedMark.Select(m => m.ActiveSelf));
        // Signing in closes the form by itself, but nothing was signed in on this visit, so it has
        // to be closed by hand before the next day.
        form.Close(true);
        _game.Step();

        NextDay();
        form = Open();
        Assert.Equal(2, form.Target);
        _game.Tap(form.AdButton);
        _game.WatchVideo();
        // Day 2 pays 160 for the video, twice its plain 80, so the total gained is 50 + 160 = 210.
        Assert.Equal(coins + 50 + 160, _game.Coins);

        for (int day = 3; day <= 6; day++)
        {
            NextDay();
            _game.Tap(Open().SignInButton);
        }

        NextDay();
        form = Open();
        Assert.Equal(7, form.Target);
        Assert.Equal([true, true, true, true, true, true, false], form.ClaimedMark.Select(m => m.ActiveSelf));
        Assert.False(form.AdButton.ActiveSelf);
        Assert.True(form.mUISnakeEntity!.Node.ActiveSelf);
        // Days 3 to 6 paid amounts that are not checked here, so the balance is read again; the
        // seventh day must leave it unchanged because it gives a skin.
        int before = _game.Coins;
        _game.Tap(form.SignInButton);
        Assert.Equal(before, _game.Coins);
        Assert.True(SkinService.Instance.HasSkinById(8));
        Assert.Equal(8, SkinService.Instance.SnakeSkinData.mSkinId);

        // The week after: days 8 to 14, named so, all at full alpha.
        NextDay();
        form = Open();
        Assert.Equal(8, form.Target);
        Assert.Equal(["Day 8", "Day 9", "Day 10", "Day 11", "Day 12", "Day 13", "Day 14"], DayNames(form));
        Assert.Equal("70", form.RewardText[0].Text);
        Assert.All(form.RewardIcon, icon => Assert.Equal(1f, icon.Color.A, 3));
        Assert.All(form.ClaimedMark, mark => Assert.False(mark.ActiveSelf));
    }

    [Fact]
    public void Missing_days_resets_nothing_and_closing_does_not_sign_in()
    {
        var form = Open();
        _game.Tap(form, "Contain/CloseButton");
        Assert.False(_game.IsOpen(UIFormId.SignInForm));
        Assert.Equal(0, PlayerService.Instance.UserData!.SignInDay);

        _game.Tap(Open().SignInButton);
        // Five days pass after a single sign-in, yet day 2 is offered: the target follows the
        // number of sign-ins and not the days gone by.
        _game.Clock.Advance(5 * 24 * 3600);
        _game.Step();
        Assert.Equal(2, Open().Target);
    }
}
