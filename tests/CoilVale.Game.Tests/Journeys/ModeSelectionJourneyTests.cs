using CoilVale.Engine.Services.Entities;
using CoilVale.Engine.Services.Events;
using CoilVale.Engine.Services.Forms;
using CoilVale.Game.Battle;
using CoilVale.Game.Framework;
using CoilVale.Game.Screens.Home;
using CoilVale.Game.Shell;
using CoilVale.Game.Tests.Shell;

namespace CoilVale.Game.Tests.Journeys;

/// <summary>Home, mode selection and the start of a game, up to the loading screen.</summary>
public sealed class ModeSelectionJourneyTests : IDisposable
{
    private readonly TestContent _content = new(new Dictionary<string, string> { [StandInLoadingForm.LayoutPath] = StandInLoadingForm.Layout });
    private readonly List<GameState> _states = [];

    public void Dispose() => _content.Dispose();

    [Fact]
    public void A_mode_picked_by_pointer_opens_the_loading_screen_then_home_exits_starts_the_game_and_closes()
    {
        using var game = Start();
        game.Seconds(1.2);
        var home = game.Home!;
        game.Click(home, "Contain/MideleNode/BattleBtn");
        var select = game.WaitForm<GameSelectForm>(UIFormId.GameSelectForm);
        game.Step(5);
        game.Click(select, "Contain/SurvivalMode/Button");
        game.StepUntil(() => game.IsOpen(UIFormId.LoadingForm));
        Assert.Equal(GameMode.Survival, GameService.Instance.CurrentMode);
        Assert.False(game.IsOpen(UIFormId.GameSelectForm));
        // Home reacts to the open loading screen by starting its exit and firing StartGame; the
        // list must then hold exactly that one state.
        game.Step(2);
        Assert.True(home.IsAnimation);
        Assert.Equal([GameState.StartGame], _states);

        // During the exit the buttons are ignored; the online reward still answers.
        game.Click(home, "Contain/SettingBtn");
        game.Click(home, "Contain/MideleNode/OnlineBtn");
        game.Step(2);
        Assert.DoesNotContain(game.Opened, o => o.Id == UIFormId.SettingForm);
        Assert.Contains(game.Opened, o => o.Id == UIFormId.MsgDialogForm);
        // 36 steps let the exit run out. The home form must then be closed and its snake gone from
        // the player group.
        game.Seconds(0.6);
        Assert.False(game.IsOpen(UIFormId.HomeForm));
        Assert.Equal(0, game.Host.Entities.GetEntityGroup(EntityExtension.PlayerGroupName)!.EntityCount);
    }

    [Fact]
    public void A_game_started_before_the_home_snake_came_leaves_no_home_snake_behind()
    {
        using var game = Start();
        // Opened straight away, with no wait for the home snake, so its arrival falls into or
        // after the exit; 90 steps later the group must still be empty.
        game.Host.UI.OpenUIForm(UIFormId.LoadingForm);
        game.StepUntil(() => game.IsOpen(UIFormId.LoadingForm));
        game.Seconds(1.5);
        Assert.Equal(0, game.Host.Entities.GetEntityGroup(EntityExtension.PlayerGroupName)!.EntityCount);
        // -1 has all bits set, so the main camera leaves out no layer once home is gone.
        Assert.Equal(-1, GameEntryBase.MainCamera!.CullingMask);
    }

    [Fact]
    public void A_new_player_opening_the_mode_selection_goes_straight_into_an_endless_game()
    {
        using var game = Start();
        CoilVale.Game.Progression.PlayerService.Instance.SetNoviceGuide(false);
        // A mode other than Endless is set first, so that the final check proves the selection
        // form changed it and did not just find it there.
        GameService.Instance.CurrentMode = GameMode.TeamMode;
        game.Host.UI.OpenUIForm(UIFormId.GameSelectForm);
        game.StepUntil(() => game.IsOpen(UIFormId.LoadingForm));
        Assert.Equal(GameMode.Endless, GameService.Instance.CurrentMode);
    }

    [Fact]
    public void A_boosted_start_after_a_watched_video_sets_its_buff_and_skips_the_interstitial()
    {
        using var game = Start();
        game.Click(game.Home!, "Contain/MideleNode/BattleBtn");
        var select = game.WaitForm<GameSelectForm>(UIFormId.GameSelectForm);
        game.Step(5);
        game.Click(select, "Contain/TimeLimitMode/Button_Time");
        // The loading screen opens only after the video has played, hence the longer limit.
        game.StepUntil(() => game.IsOpen(UIFormId.LoadingForm), 60 * 6);
        Assert.Equal(GameMode.TimeLimit, GameService.Instance.CurrentMode);
        Assert.Equal(StartGameBuff.MoreTime, GameService.Instance.mStartGameBuff);
        Assert.Contains(game.Events, e => e.Name == "main_more_time");
    }

    [Fact]
    public void The_survival_ranking_from_the_mode_selection_comes_back_to_it_when_closed()
    {
        using var game = Start();
        game.Click(game.Home!, "Contain/MideleNode/BattleBtn");
        var select = game.WaitForm<GameSelectForm>(UIFormId.GameSelectForm);
        game.Step(5);
        game.Click(select, "Contain/SurvivalMode/Button_Detail");
        var rank = game.WaitForm<RankForm>(UIFormId.RankForm);
        game.Step(5);
        // Opening the ranking closes the selection, so finding it again later means that closing
        // the ranking reopened it.
        Assert.False(game.IsOpen(UIFormId.GameSelectForm));
        game.Click(rank, "Contain/Btn_Close");
        game.WaitForm<GameSelectForm>(UIFormId.GameSelectForm);
        Assert.False(game.IsOpen(UIFormId.RankForm));
    }

    private HomeGame Start()
    {
        var game = new HomeGame(g => g.Host.UI.BindLogic(StandInLoadingForm.LayoutPath, static () => new StandInLoadingForm()),
            _content.Root);
        // The cast holds because the handler is subscribed under this event's id only. States
        // fired while HomeGame was being built are not recorded.
        EventHandler<GameEventArgs> handler = (_, e) => _states.Add(((GameStateChangeEventArgs)e).gameState);
        game.Host.Events.Subscribe(GameStateChangeEventArgs.EventId, handler);
        return game;
    }
}
