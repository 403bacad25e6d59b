/*
 * Follows the loading overlay from launch until it hides, together with the first screen that
 * ProcedureMain puts behind it. The constructor takes one step and binds the test forms, so each
 * test begins early in the launch and chooses its own moment to reach main. Closing is triggered
 * by an event or a real-name answer, and the step counts measure how long the overlay stays up, at
 * 60 steps a second.
 */
using CoilVale.Engine.Services.Events;
using CoilVale.Engine.Services.Forms;
using CoilVale.Game.Battle;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Tests.Shell;

public sealed class LaunchOverlayTests : IDisposable
{
    private readonly TestContent _content = FormContent.Create();
    private readonly ShellTestGame _game;

    public LaunchOverlayTests()
    {
        _game = new ShellTestGame(content: _content);
        _game.Step();
        FormContent.Bind(_game.Host);
    }

    /// <summary>
    /// The overlay is looked up on each use, also after it has been hidden.
    /// </summary>
    private LoadingLayer Overlay => _game.Host.Scene.Find("LoadingLayer")!.GetComponent<LoadingLayer>()!;

    public void Dispose()
    {
        // The game goes first because it runs on the content files that are disposed after it.
        _game.Dispose();
        _content.Dispose();
    }

    [Fact]
    public void The_overlay_covers_every_form_and_its_own_count_never_shows_more_than_99()
    {
        Assert.Equal(LoadingLayer.SortingOrder, Overlay.Node.GetComponent<Engine.Canvas.UICanvas>()!.SortingOrder);
        var seen = new HashSet<string>();
        for (int i = 0; i < 400; i++)
        {
            _game.Step();
            seen.Add(Overlay.ProgressText);
        }

        Assert.Contains("99%", seen);
        Assert.DoesNotContain("100%", seen);
        Assert.True(Overlay.Node.ActiveSelf);
    }

    [Fact]
    public void A_new_player_goes_straight_into_an_endless_battle_behind_the_overlay()
    {
        // Another mode is set beforehand, so finding Endless later proves that the main procedure
        // chose it.
        GameService.Instance.CurrentMode = GameMode.TeamMode;
        _game.RunToMain();
        _game.Step();
        Assert.Equal(GameMode.Endless, GameService.Instance.CurrentMode);
        Assert.True(_game.Host.UI.IsLoadingUIForm(UIFormId.LoadingForm));
        var main = (ProcedureMain)_game.Procedure!;
        Assert.Null(main.CurrentGame);
        // The battle object appears one step after the loading form was requested, once that form
        // is open.
        _game.Step();
        Assert.IsType<EndlessGame>(main.CurrentGame);
        Assert.True(_game.Host.UI.HasUIForm(UIFormId.LoadingForm));
    }

    [Fact]
    public void A_returning_player_lands_on_the_home_screen_with_the_login_marker_and_a_close_hides_the_overlay()
    {
        _game.RunToMain();
        // The flag must be set between reaching main and the next steps, in which main chooses
        // between a battle and home.
        PlayerService.Instance.UserData!.IsNoviceGuide = true;
        _game.Step(2);
        var home = (RecordingForm)_game.Host.UI.GetUIForm(UIFormId.HomeForm)!;
        Assert.Equal([LoginEventType.LoginIn], home.Opened);

        _game.Host.Events.Fire(null, UpdateResourceEventArgs.Create(UpdateResourceEventType.CloseLoading, null));
        _game.Step();
        Assert.Equal("100%", Overlay.ProgressText);
        Assert.Equal(1f, Overlay.Progress);
        // With the step above this makes 30 steps, half a second, and the overlay is still up; two
        // more steps take it past the delay.
        _game.Step(29);
        Assert.True(Overlay.Node.ActiveSelf);
        _game.Step(2);
        Assert.False(Overlay.Node.ActiveSelf);
    }

    [Fact]
    public void A_real_name_answer_while_counting_fills_the_bar_and_hides_a_tenth_of_a_second_later()
    {
        _game.RunToMain();
        _game.Step(2);
        GameEntry.Platform!.RealName("true");
        _game.Step();
        Assert.Equal("100%", Overlay.ProgressText);
        Assert.True(GameEntry.Platform.mIsRealName);
        // A tenth of a second is 6 steps, so 8 steps after the answer the overlay must be gone.
        _game.Step(7);
        Assert.False(Overlay.Node.ActiveSelf);
    }

    [Fact]
    public void A_close_event_before_the_services_have_started_waits_for_them_so_a_screen_is_always_up()
    {
        _game.Host.Events.Fire(null, UpdateResourceEventArgs.Create(UpdateResourceEventType.CloseLoading, null));
        _game.Step(2);
        Assert.IsNotType<ProcedureMain>(_game.Procedure);
        Assert.True(Overlay.Node.ActiveSelf);
        // The bar is already full, but hiding waits until the main procedure has started.
        Assert.Equal("100%", Overlay.ProgressText);
        _game.RunToMain();
        _game.Step(40);
        Assert.True(_game.Host.UI.HasUIForm(UIFormId.LoadingForm));
        Assert.False(Overlay.Node.ActiveSelf);
    }
}
