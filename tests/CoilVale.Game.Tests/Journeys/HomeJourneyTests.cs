/*
 * Plays the home screen through a headless HomeGame: each test builds its own, so saves and
 * recorded events are not shared, and disposing it ends the game. Input is only queued by Press
 * and Release and takes effect at the next step, while Click and ClickAt step by themselves. Game
 * time moves 1/60 second per step, so the delays tested here are counted in steps, not real time.
 * Results are read from the forms, the snake entity, the player's coins and goods, and the lists
 * of opened forms, analytics events and logged errors that HomeGame gathers.
 */
using System.Numerics;
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Services.Entities;
using CoilVale.Engine.Services.Forms;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Screens.Home;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Tests.Journeys;

public sealed class HomeJourneyTests
{
    /// <summary>
    /// Presses once before the snake exists and once after, to show that only the second press
    /// gives it a target. The finger stays down through the checks, since the chase is tested as a
    /// held touch.
    /// </summary>
    [Fact]
    public void The_home_snake_comes_a_second_after_opening_and_chases_a_held_finger_at_double_speed()
    {
        using var game = new HomeGame();
        var home = game.Home!;
        Assert.Equal(HomeForm.NoHomeSnake, home.HomeSnakeEntityId);
        // A touch before the snake exists changes nothing for it, but it still postpones the interstitial.
        game.Press(new Vector2(1700, 900));
        // Press has only queued the touch; without steps here the release would join it in the
        // same step.
        game.Step(2);
        game.Release(new Vector2(1700, 900));
        game.Step();
        Assert.Equal(Vector3.Zero, home.HomeSnakeTarget);

        game.StepUntil(() => Snake(game, home) is not null);
        var snake = Snake(game, home)!;
        var screen = new Vector2(1700, 900);
        game.Press(screen);
        game.Seconds(0.5);
        var target = HomeSpace.ScreenToWorld(screen.X, screen.Y);
        Assert.Equal(target, snake.m_Target);
        Assert.True(snake.isSpeedUpMode);
        // The distance is taken while the finger is still down and again a second later; the test
        // asks only that the snake is nearer, not that it has arrived.
        float before = Vector3.Distance(snake.HeadPosition, target);
        game.Seconds(1);
        Assert.True(Vector3.Distance(snake.HeadPosition, target) < before);
        game.Release(screen);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void The_snake_eats_the_coin_it_is_steered_to_once_for_5_coins_and_the_next_coin_comes_20_seconds_later()
    {
        using var game = new HomeGame();
        var home = game.Home!;
        // The limit is 25 seconds of game time at 60 steps a second, longer than the 20 seconds
        // between coins.
        game.StepUntil(() => home.IsCoinShown, 60 * 25);
        int coins = game.Coins;
        var snake = Snake(game, home)!;
        // The coin can land under a button (pressing there would press the button); the game places it again
        // until it shows on open ground, where the player presses on it.
        var coinNode = home.Node.Find("Contain/Coin")!;
        var coin = HomeGame.ScreenPoint(coinNode);
        // Looks up from the topmost hit at the coin's centre for a button, and places the coin
        // again while one is found, at most 50 times. The screen point must be read anew after
        // each placing, or the press would go to the old spot.
        for (int i = 0; i < 50 && Engine.Canvas.Events.EventSystem.FindUp<Engine.Canvas.Button>(game.Host.EventSystem.Raycast(coin, out _)?.Node) is not null; i++)
        {
            home.CreateCoin();
            coin = HomeGame.ScreenPoint(coinNode);
        }
        game.Step();
        game.Press(coin);
        // The finger is held until the snake has eaten, for up to 15 seconds of game time;
        // releasing waits until then so that the steering lasts.
        game.StepUntil(() => home.EatCount == 1, 60 * 15);
        game.Release(coin);
        game.Step(2);
        Assert.Equal(coins + HomeForm.CoinReward, game.Coins);
        Assert.False(home.IsCoinShown);
        Assert.Equal(Vector3.Zero, snake.coinPos);
        // Brackets the 20 seconds from both sides: with the 2 steps above, 1172 steps have passed
        // at the first check and 1208 at the second, and 20 seconds are 1200.
        game.Seconds(19.5);
        Assert.False(home.IsCoinShown);
        game.Seconds(0.6);
        Assert.True(home.IsCoinShown);
        // A second event here would mean that the one coin had been paid twice.
        Assert.Equal(1, game.Events.Count(e => e.Name == "earn_virtual_currency"));
    }

    /// <summary>
    /// Gives the snake a coin position, hides it, and reopens the home form. The position must be
    /// cleared on the way, because the same snake object comes back with whatever its fields still
    /// hold.
    /// </summary>
    [Fact]
    public void A_snake_shown_again_after_a_visit_does_not_chase_the_old_coin()
    {
        using var game = new HomeGame();
        var home = game.Home!;
        game.StepUntil(() => Snake(game, home) is not null);
        var snake = Snake(game, home)!;
        // Pushes the position over the coin channel directly, so the test need not wait for a coin
        // and knows the exact value to expect.
        ZFNotification.Push(this, HomeChannels.CoinCreateChannel, HomeChannels.HomeCoinCreate, new Vector3(400, 300, 0));
        game.Step(2);
        Assert.Equal(new Vector3(400, 300, 0), snake.coinPos);

        // The snake is hidden by this event and given two steps before the form closes, so that it
        // can be shown again later.
        GameEntryBase.Event.Fire(this, ModelSnakeRenderChangeEventArgs.Create(RenderChangeType.HideEntity, 0, -1));
        game.Step(2);
        game.Host.UI.CloseUIForm(UIFormId.HomeForm);
        game.Step(2);
        game.Host.UI.OpenUIForm(UIFormId.HomeForm);
        var again = game.WaitForm<HomeForm>(UIFormId.HomeForm);
        game.StepUntil(() => Snake(game, again) is not null);
        // Proves that the entity was reused; with a fresh object the zero position below would
        // show nothing about clearing.
        Assert.Same(snake, Snake(game, again));
        Assert.Equal(Vector3.Zero, snake.coinPos);
        int coins = game.Coins;
        // Five seconds give a snake still chasing the old spot time to reach it and be paid.
        game.Seconds(5);
        Assert.Equal(coins, game.Coins);
    }

    /// <summary>
    /// Each row names the button on the home form, the screen it opens and the close button's path
    /// under that screen, which differs between screens. Click fails if either button is not shown.
    /// </summary>
    [Theory]
    [InlineData("Contain/SettingBtn", UIFormId.SettingForm, "Contain/CloseBtn")]
    [InlineData("Contain/MideleNode/BattleBtn", UIFormId.GameSelectForm, "Contain/Btn_Close")]
    [InlineData("Contain/MideleNode/ScoreGainBtn", UIFormId.ScoreGainForm, "Contain/Btn_Close")]
    [InlineData("Contain/RightBtnNode/Grid/RankingBtn", UIFormId.RankForm, "Contain/Btn_Close")]
    [InlineData("Contain/RightBtnNode/Grid/ChallengeBtn", UIFormId.ChallengeForm, "ContentNode/CloseBtn")]
    public void A_home_button_opens_its_screen_and_its_close_button_comes_back_home(string button, UIFormId screen, string close)
    {
        using var game = new HomeGame();
        var home = game.Home!;
        game.Click(home, button);
        var form = game.WaitForm<UGuiForm>(screen);
        game.Step(5);
        game.Click(form, close);
        game.StepUntil(() => !game.IsOpen(screen));
        Assert.True(game.IsOpen(UIFormId.HomeForm));
        Assert.Empty(game.Errors);
    }

    // A touchpad tap or a quick click can press and release between two frames; both reach the same step.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_tap_whose_press_and_release_come_in_one_step_opens_the_screen(int taps)
    {
        // Press and Release are called without a step between them, unlike ClickAt, so with two
        // taps four inputs wait for the single step below.
        using var game = new HomeGame();
        var p = HomeGame.ScreenPoint(game.Home!.Node.Find("Contain/SettingBtn")!);
        for (int i = 0; i < taps; i++)
        {
            game.Press(p);
            game.Release(p);
        }

        game.Step();
        game.WaitForm<UGuiForm>(UIFormId.SettingForm);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Checks the request to open, as recorded in Opened, rather than an open form, together with
    /// the analytics event of the button.
    /// </summary>
    [Theory]
    [InlineData("Contain/PlayerNode/Button_Player", UIFormId.StatisticsForm, "main_profile_click")]
    [InlineData("Contain/ShopNode/GoldAddBtn", UIFormId.ShopForm, "main_golden_shop_click")]
    [InlineData("Contain/MideleNode/SkinBtn", UIFormId.WardrobeForm, "main_skin_shop_click")]
    [InlineData("Contain/LeftBtnNode/SlotsBtn", UIFormId.SlotsForm, "main_slots_click")]
    [InlineData("Contain/LeftBtnNode/TurntableBtn", UIFormId.TurnTableForm, "main_wheel_click")]
    [InlineData("Contain/RightBtnNode/Grid/TaskBtn", UIFormId.SevenDayTaskForm, "main_task_click")]
    public void A_button_of_a_screen_still_to_come_asks_for_it_and_the_home_screen_stays(string button, UIFormId screen, string analytics)
    {
        using var game = new HomeGame();
        game.Click(game.Home!, button);
        game.Step(10);
        Assert.Contains(game.Opened, o => o.Id == screen);
        Assert.Contains(game.Events, e => e.Name == analytics);
        Assert.True(game.IsOpen(UIFormId.HomeForm));
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Folds, unfolds and folds the column again, then reopens the form to check that the fold does
    /// not outlive the visit. The column's state is read from the x scale of its grid, 1 when shown
    /// and 0 when folded.
    /// </summary>
    [Fact]
    public void The_more_button_folds_the_right_column_away_and_back_and_always_shows_the_state_the_column_is_in()
    {
        using var game = new HomeGame();
        var home = game.Home!;
        Assert.True(home.ShowRight);
        AssertToggle(home, shown: true);
        game.Click(home, "Contain/RightBtnNode/Button_More");
        // Half a second, 30 steps, lets the scale reach its end value before it is compared to
        // three decimals.
        game.Seconds(0.5);
        Assert.False(home.ShowRight);
        AssertToggle(home, shown: false);
        Assert.Equal(0f, home.Node.Find("Contain/RightBtnNode/Grid")!.LocalScale.X, 3);
        game.Click(home, "Contain/RightBtnNode/Button_More");
        game.Seconds(0.5);
        Assert.True(home.ShowRight);
        AssertToggle(home, shown: true);
        Assert.Equal(1f, home.Node.Find("Contain/RightBtnNode/Grid")!.LocalScale.X, 3);

        // Left folded away, the column is back when the screen opens again, and so is the toggle's look.
        game.Click(home, "Contain/RightBtnNode/Button_More");
        game.Seconds(0.5);
        game.Host.UI.CloseUIForm(UIFormId.HomeForm);
        game.Step(2);
        game.Host.UI.OpenUIForm(UIFormId.HomeForm);
        var again = game.WaitForm<HomeForm>(UIFormId.HomeForm);
        game.Seconds(0.5);
        Assert.Equal(1f, again.Node.Find("Contain/RightBtnNode/Grid")!.LocalScale.X, 3);
        AssertToggle(again, shown: true);
        // One more click must fold the column, which shows that the toggle's inner state was reset
        // along with its look.
        game.Click(again, "Contain/RightBtnNode/Button_More");
        game.Seconds(0.5);
        Assert.Equal(0f, again.Node.Find("Contain/RightBtnNode/Grid")!.LocalScale.X, 3);
        AssertToggle(again, shown: false);
    }

    [Fact]
    public void The_version_label_gives_the_version_name_and_the_programs_build_number()
    {
        using var game = new HomeGame();
        // The version name of the configuration and the build number the project file sets (1.0.0.1); both
        // change by hand with a release, and so does this line.
        Assert.Equal("V1.0.0-C1", game.Home!.Node.Find("Contain/Text_Code")!.GetComponent<Engine.Canvas.Label>()!.Text);
        Assert.Equal(1, SDKManager.Instance.GetVersionCode());
    }

    /// <summary>
    /// Checks the three parts of the toggle together: shown means the 02 sprite with Image_Up
    /// active, folded means the 01 sprite with Image_Down active, and never both arrows.
    /// </summary>
    private static void AssertToggle(HomeForm home, bool shown)
    {
        var toggle = home.Node.Find("Contain/RightBtnNode/Button_More")!;
        Assert.Equal(shown ? "ui_btn_more02" : "ui_btn_more01", toggle.GetComponent<Engine.Canvas.Image>()!.Sprite!.Name);
        Assert.Equal(shown, toggle.Find("Image_Up")!.ActiveSelf);
        Assert.Equal(!shown, toggle.Find("Image_Down")!.ActiveSelf);
    }

    /// <summary>
    /// The values lie just below and above the range 1 to 5, where an unchecked mode would match no
    /// game.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    [InlineData(7)]
    public void The_last_game_button_plays_endless_for_a_stored_mode_outside_1_to_5(int stored)
    {
        // The callback runs after the player's data is ready but before HomeGame waits for the
        // home form, so the form is met with this mode already set.
        using var game = new HomeGame(g => PlayerService.Instance.SetLastGameMode(stored));
        Assert.Equal(1, PlayerService.Instance.UserData!.LastGameMode);
        Assert.True(game.Home!.Node.Find("Contain/MideleNode/LastGameBtn/EndlessNode")!.ActiveSelf);
        // Sets the mode again after opening, so that the click is tried against it too.
        PlayerService.Instance.SetLastGameMode(stored);
        game.Click(game.Home!, "Contain/MideleNode/LastGameBtn");
        game.Step(3);
        Assert.Equal(GameMode.Endless, CoilVale.Game.Battle.GameService.Instance.CurrentMode);
        Assert.Contains(game.Opened, o => o.Id == UIFormId.LoadingForm);
    }

    /// <summary>
    /// A task state of 0 means the reward is still counting; the click must then show a toast with
    /// the time left as two digits, a colon and two digits.
    /// </summary>
    [Fact]
    public void The_online_button_while_counting_shows_the_time_left_for_two_seconds()
    {
        using var game = new HomeGame();
        var record = TaskService.Instance.OnLineTaskData!;
        Assert.Equal(0, record.TaskState);
        game.Click(game.Home!, "Contain/MideleNode/OnlineBtn");
        var toast = game.WaitForm<MsgDialogForm>(UIFormId.MsgDialogForm);
        var tip = Assert.IsType<MsgDialogData>(game.Opened.Last(o => o.Id == UIFormId.MsgDialogForm).UserData);
        Assert.Equal(4001, tip.mLanguagId);
        Assert.Matches("^[0-9]{2}:[0-9]{2}$", tip.mContent);
        // 2.1 seconds are 126 steps, just past the 120 of the two-second toast.
        game.Seconds(2.1);
        Assert.False(game.IsOpen(UIFormId.MsgDialogForm));
    }

    [Fact]
    public void A_ready_online_reward_pays_the_first_goods_of_its_row_once_through_the_reward_popup()
    {
        using var game = new HomeGame();
        var tasks = TaskService.Instance;
        var record = tasks.OnLineTaskData!;
        // Fills the online time up to its target instead of waiting it out; the game's own
        // stepping then has to move the state to 1.
        record.OnLineTime = record.TargetTime;
        game.StepUntil(() => record.TaskState == 1, 200);
        game.Seconds(1.1);
        Assert.True(game.Home!.Node.Find("Contain/MideleNode/OnlineBtn/Image_Open")!.ActiveSelf);
        // The expected goods are read from the task's row before the claim, while the record still
        // points at that task.
        var first = PropService.Instance.GetRewards(tasks.GetOnLineTaskInfo(record.TaskId)!.Reward)[0];
        int before = PropService.Instance.GetCount(first.gid);

        game.Click(game.Home!, "Contain/MideleNode/OnlineBtn");
        var popup = game.WaitForm<RewardForm>(UIFormId.RewardForm);
        // Opening the popup must not pay yet; the count changes only after its button is pressed.
        Assert.Equal(before, PropService.Instance.GetCount(first.gid));
        game.Step(30);
        // A double click: the second lands where the button was.
        var at = HomeGame.ScreenPoint(popup.Node.Find("Contain/OtherNode/OnButtonDefine")!);
        // Both clicks use a point taken once beforehand, because the popup may be gone by the
        // second and Click would then fail on the missing button.
        game.ClickAt(at);
        game.ClickAt(at);
        game.Step(5);
        Assert.Equal(before + first.nums, PropService.Instance.GetCount(first.gid));
        Assert.False(game.IsOpen(UIFormId.RewardForm));
        Assert.Contains(game.Events, e => e.Name == "main_online_reward_success");
    }

    /// <summary>
    /// Gives null while the form's id matches no entity or the entity has other logic, so tests can
    /// wait on it. The id is read from the form passed in, which matters after a reopening.
    /// </summary>
    private static HomeSnakeEntity? Snake(HomeGame game, HomeForm home) =>
        game.Host.Entities.GetEntity(home.HomeSnakeEntityId)?.Logic as HomeSnakeEntity;
}
