/*
 * Checks how ProcedureMain reacts to game state events: which mode object it holds, which forms
 * stay open and what it queues on the way home. The constructor runs the game past launch into the
 * endless battle of a new player, so that is where each test starts. Tests fire an event through
 * Fire, step the game and then read the procedure, the forms or the static services.
 */
using CoilVale.Engine.Services.Events;
using CoilVale.Engine.Services.Forms;
using CoilVale.Game.Battle;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Tests.Shell;

public sealed class MainProcedureTests : IDisposable
{
    private readonly TestContent _content = FormContent.Create();
    private readonly ShellTestGame _game;

    public MainProcedureTests()
    {
        _game = new ShellTestGame(content: _content);
        _game.Step();
        // The test forms are bound before main is reached, because main opens forms as soon as it
        // runs.
        FormContent.Bind(_game.Host);
        _game.RunToMain();
        _game.Step(3);
    }

    /// <summary>
    /// The cast throws if the game is in another procedure, so a test cannot read the wrong state.
    /// </summary>
    private ProcedureMain Main => (ProcedureMain)_game.Procedure!;

    public void Dispose()
    {
        _game.Dispose();
        _content.Dispose();
    }

    [Fact]
    public void Start_and_back_to_main_switch_the_mode_object_close_every_form_and_open_home_again_each_time()
    {
        Assert.IsType<EndlessGame>(Main.CurrentGame);
        // A second form is opened so that the return home has more to close than the loading form.
        GameEntryBase.UI.OpenUIForm((UIFormId)FormContent.SingleFormId);
        _game.Step();
        Fire(GameState.BackToMain);
        _game.Step(2);
        Assert.Null(Main.CurrentGame);
        Assert.False(GameEntryBase.UI.HasUIForm(UIFormId.LoadingForm));
        Assert.False(GameEntryBase.UI.HasUIForm((UIFormId)FormContent.SingleFormId));
        var home = (RecordingForm)GameEntryBase.UI.GetUIForm(UIFormId.HomeForm)!;
        Assert.Equal([null], home.Opened);

        Fire(GameState.BackToMain);
        _game.Step(2);
        // The same form object has recorded both openings, so home is opened again even when the
        // game was already there, each time with null user data.
        Assert.Equal([null, null], home.Opened);

        GameService.Instance.CurrentMode = GameMode.Survival;
        Fire(GameState.StartGame);
        _game.Step();
        Assert.IsType<SurvivalGame>(Main.CurrentGame);
        Assert.Equal((int)GameMode.Survival, PlayerService.Instance.UserData!.LastGameMode);
        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void Back_to_main_drops_a_form_still_opening_so_nothing_from_the_battle_follows_home()
    {
        // No step lies between this call and the event, so the form is still opening when the
        // return home begins. The three steps afterwards would show it if it arrived late.
        GameEntryBase.UI.OpenUIForm((UIFormId)FormContent.SingleFormId);
        Fire(GameState.BackToMain);
        _game.Step(3);
        Assert.False(GameEntryBase.UI.HasUIForm((UIFormId)FormContent.SingleFormId));
        Assert.True(GameEntryBase.UI.HasUIForm(UIFormId.HomeForm));
    }

    [Fact]
    public void Without_network_time_no_sign_in_is_queued()
    {
        // A time page is configured but gives no answer (it is no web address), so network time never comes.
        GameEntryBase.ZFConfig!.mCustomDic[ZFConfigComponent.NetTimeUrlKey] =
            new ZFGroup { m_Name = ZFConfigComponent.NetTimeUrlKey, mStrValue = "no page" };
        Fire(GameState.BackToMain);
        _game.Step(2);
        Assert.False(UIManager.Instance.ShowFormDict.ContainsKey(UIFormId.SignInForm));
    }

    [Fact]
    public void Without_a_time_page_the_device_clock_counts_as_network_time_and_the_sign_in_is_queued()
    {
        Fire(GameState.BackToMain);
        _game.Step(2);
        Assert.True(ZFTimeUtils.IsNetTime);
        Assert.True(UIManager.Instance.ShowFormDict.ContainsKey(UIFormId.SignInForm));
    }

    /// <summary>
    /// On the same screen, going from 1000 to 540 narrows the window from 6 to 4 while its height
    /// stays 4; the square screen gives equal sides.
    /// </summary>
    [Theory]
    [InlineData(1000f, 1920, 1080, 6, 4)]
    [InlineData(540f, 1920, 1080, 4, 4)]
    [InlineData(512f, 1024, 1024, 3, 3)]
    public void The_view_window_is_sized_from_the_camera(float size, int width, int height, int x, int y) =>
        Assert.Equal((x, y), ProcedureMain.ViewWindow(size, width, height));

    [Fact]
    public void The_mode_table_holds_one_object_per_mode()
    {
        // The count covers the whole table, while the types checked here leave out Endless and
        // Survival, which the first test meets as running games.
        Assert.Equal(6, Main.Games.Count);
        Assert.IsType<TimeLimitGame>(Main.Games[GameMode.TimeLimit]);
        Assert.IsType<TeamModeGame>(Main.Games[GameMode.TeamMode]);
        Assert.IsType<SpeedModeGame>(Main.Games[GameMode.SpeedMode]);
        Assert.IsType<ActivityGame>(Main.Games[GameMode.ActivityMode]);
    }

    /// <summary>
    /// Callers step the game after this before they look at the outcome.
    /// </summary>
    private void Fire(GameState state) => GameEntryBase.Event.Fire(this, GameStateChangeEventArgs.Create(state));
}
