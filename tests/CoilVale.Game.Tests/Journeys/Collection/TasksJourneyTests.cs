/*
 * Follows the daily tasks from progress made outside the screen to the rewards claimed on it, and
 * checks the two timers shown there. Progress goes in through TaskService, and the form is opened
 * afterwards to show it. The clock is moved by hand to cross into a new day, after which the tasks
 * are refreshed either by an explicit call or by the form's own countdown.
 */
using CoilVale.Game.Progression;
using CoilVale.Game.Screens.Collection;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Tests.Journeys.Collection;

public sealed class TasksJourneyTests : IDisposable
{
    private readonly CollectionGame _game = new();

    public void Dispose() => _game.Dispose();

    private static void FinishTodaysTasks(int count)
    {
        // Today's list must already exist, so CheckSevenDayRefresh has to run first.
        var tasks = TaskService.Instance.SevenDayTaskData!.TaskItemList!;
        // ToList fixes the chosen tasks before any progress is reported, so a change to the list
        // during the loop cannot disturb it.
        foreach (var task in tasks.Take(count).ToList())
        {
            TaskService.Instance.RefreshTaskProgress(task.EventId, task.TaskTarget);
        }
    }

    [Fact]
    public void Finished_tasks_move_up_claim_once_through_the_popup_and_five_of_them_open_the_chest_with_a_new_skin()
    {
        // Tasks are finished in battle, before the screen opens.
        TaskService.Instance.CheckSevenDayRefresh();
        FinishTodaysTasks(3);
        var form = _game.Open<SevenDayTaskForm>(UIFormId.SevenDayTaskForm);

        // The first child is the top row, where a finished task is expected; the row object is
        // then found by its node, because the order of Items need not match the screen.
        var top = form.Node.FindRequired("Contain/TaskNode").GetChild(0);
        var row = form.Items.Single(i => i.transform == top);
        Assert.True(row.mButton_Take.Node.ActiveSelf);
        int reward = row.mCommonGoods[0].nums;
        int coins = _game.Coins;
        _game.DoubleTap(row.mButton_Take.Node);
        Assert.Equal(1, _game.Opens(UIFormId.CurrencyRewardForm));
        var paid = _game.LastRequest<RewardData>(UIFormId.CurrencyRewardForm);
        Assert.Equal(reward, paid.mGoodsList[0].nums);
        _game.DismissIfOpen(UIFormId.CurrencyRewardForm);
        Assert.True(row.mButton_Compleated.ActiveSelf);
        Assert.Same(top, row.transform);
        // The task's reward may be something other than gold, and only gold shows up in the coin
        // balance.
        if (paid.mGoodsList[0].gid == PropType.Gold)
        {
            Assert.Equal(coins + reward, _game.Coins);
        }

        form.Close(true);
        _game.Clock.Advance(24 * 3600);
        _game.Step();
        TaskService.Instance.CheckSevenDayRefresh();
        // Two more today and three yesterday make the five that open the chest, so the count must
        // carry over midnight.
        FinishTodaysTasks(2);
        form = _game.Open<SevenDayTaskForm>(UIFormId.SevenDayTaskForm);
        Assert.True(form.mButton_GetBox.Node.ActiveSelf);

        _game.DoubleTap(form.mButton_GetBox.Node);
        int skin = _game.LastRequest<int>(UIFormId.SnakeShowForm);
        Assert.Contains(skin, SevenDayTaskForm.FirstChestSkins);
        Assert.True(SkinService.Instance.HasSkinById(skin));
        Assert.Equal(1, _game.Opens(UIFormId.SnakeShowForm));
        Assert.True(form.mBoxOpen.ActiveSelf);
        Assert.Equal(1, TaskService.Instance.SevenDayTaskData!.OpenBoxNum);
    }

    [Fact]
    public void The_task_countdown_runs_to_two_seconds_past_midnight_and_then_shows_the_new_days_tasks()
    {
        // 10:30 UTC is 18:30 in UTC+8.
        _game.Clock.Advance(6.5 * 3600);
        var form = _game.Open<SevenDayTaskForm>(UIFormId.SevenDayTaskForm);
        // From 18:30 to midnight is 5.5 hours, or 19,800 seconds; the two extra seconds are added
        // and whatever passes while the form opens is taken off.
        Assert.InRange(form.mRemainingTime, 19_795, 19_801);
        var before = TaskService.Instance.SevenDayTaskData!.TaskRefreshTime;

        // The last seconds of the day: the clock passes midnight, the countdown's last ticks run.
        _game.Clock.Advance(19_800);
        // Moving the clock does not run the countdown's ticks, so it is cut to its last three
        // seconds; the 3.5 second wait then takes it past zero and the form refreshes.
        form.mRemainingTime = 3;
        _game.Wait(3.5);
        Assert.NotEqual(before, TaskService.Instance.SevenDayTaskData!.TaskRefreshTime);
        // A whole new day plus the two seconds is 86,402, the most the fresh countdown can show.
        Assert.InRange(form.mRemainingTime, 86_300, 86_402);
    }

    /// <summary>
    /// Any part of an hour counts as a whole one: 2d 3h 10m reads 2d 4h, and 23 hours and one
    /// second carry over into the next day. An exact hour stays as it is, and a time already past
    /// reads 0d 0h.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 10, 0, "2d 4h")]
    [InlineData(2, 23, 0, 1, "3d 0h")]
    [InlineData(2, 3, 0, 0, "2d 3h")]
    [InlineData(0, 0, 0, -5, "0d 0h")]
    public void The_chests_time_left_rounds_up_to_the_hour(int days, int hours, int minutes, int seconds, string text)
    {
        // Builds the time left in milliseconds: 2 days, 3 hours and 10 minutes come to 184,200
        // seconds, so 184,200,000.
        long left = (((days * 24L + hours) * 60 + minutes) * 60 + seconds) * 1000;
        Assert.Equal(text, SevenDayTaskForm.ChestTimeLeft(1_000_000_000L + left, 1_000_000_000L));
    }
}
