/*
 * Tests the daily tasks and the seven-day chest: the draw, the change of day, progress, claiming,
 * saving and the loss of single-battle progress. Start loads a task table into a game with a
 * controlled clock and starts the services, which make the first draw. Progress is reported by
 * event id and reaches the drawn tasks with that event. A finished task also counts towards the
 * chest, which is ready at five.
 */
using CoilVale.Game.Battle;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Tests.Progression;

public sealed class DailyTaskTests
{
    // Five drawable candidates A to E, retired ids and an event row that are never drawn.
    private static readonly string[] s_tasks =
    [
        Task(1005, 1001, 1, 0),
        Task(5101, 1001, 3, 0),
        Task(5102, 1001, 3, 0),
        Task(2002, 1001, 1, 0),
        Task(5103, 1002, 100, 0),
        Task(5104, 1004, 10, 1),
        Task(6003, 1001, 1, 0),
        Task(5105, 1006, 60, 0),
        Task(5200, 1001, 1, 0, activity: 1),
    ];

    /// <summary>
    /// Read anew on each use, as is Data, so that after a restart the tests see the new run's
    /// objects and not those of the old one.
    /// </summary>
    private static TaskService Tasks => TaskService.Instance;

    private static SevenDayTaskData Data => Tasks.SevenDayTaskData!;

    [Fact]
    public void A_first_start_draws_three_tasks_the_first_tracked_and_starts_a_seven_day_chest()
    {
        using var game = Start();
        // BoxRefreshTime holds the end of the period, so a full period must remain, less a margin
        // of 5 for the time the start takes.
        Assert.InRange(Data.BoxRefreshTime - ZFTimeUtils.CurrentTimeMillis(), TaskService.mSevendayTime - 5, TaskService.mSevendayTime);
        Assert.Equal((5, 0, 0), (Data.BoxTarget, Data.BoxState, Data.BoxComplate));
        Assert.Equal([1, 0, 0], Data.TaskItemList!.Select(t => t.IsShow));
        Assert.All(Data.TaskItemList!, t => Assert.Equal((1, 0), (t.TaskState, t.TaskComplate)));

        var stored = game.Stored("SevendayTaskData");
        // Compares the saved field names in sequence, so renaming, adding or reordering a field
        // fails here before it can break saved games.
        Assert.Equal(
            ["BoxRefreshTime", "TaskItemList", "BoxComplate", "BoxTarget", "BoxState", "OpenBoxNum", "TaskRefreshTime"],
            stored.EnumerateObject().Select(p => p.Name));
        Assert.Equal(
            ["TakeId", "EventId", "TaskComplate", "TaskTarget", "TaskState", "IsShow", "TaskType", "TargeLockNum", "CurrUnlockNum", "GoldNum"],
            stored.GetProperty("TaskItemList")[0].EnumerateObject().Select(p => p.Name));
    }

    [Fact]
    public void The_first_and_the_last_candidate_are_never_drawn()
    {
        using var game = Start();
        for (int day = 0; day < 6; day++)
        {
            // Of the five candidates 5101 to 5105 the ends are left out, and a draw of three takes
            // all that remain. The set is therefore fixed and just its order varies, which lets
            // other tests look up tasks by id.
            Assert.Equal([5102, 5103, 5104], Data.TaskItemList!.Select(t => t.TakeId).Order());
            game.RestartAfter(24);
        }
    }

    [Theory]
    [InlineData("UTC")]
    [InlineData("America/Los_Angeles")]
    [InlineData("Asia/Tokyo")]
    [InlineData("Pacific/Kiritimati")]
    public void A_new_day_begins_at_00_00_UTC8_whatever_the_machines_zone(string zone)
    {
        using var scope = new TimeZoneScope(zone);
        // This is 23:50 at UTC+8, or 15:50 UTC on the same date; in the listed zones the local
        // date changes at other moments.
        using var game = Start(ProgressionGame.Utc8(2026, 3, 2, 23, 50));
        long drawn = Data.TaskRefreshTime;
        Tasks.RefreshTaskProgress(1001, 2);

        // One second before midnight the draw and the progress of 2 are kept; the next restart,
        // two seconds later, must draw again.
        game.Restart(ProgressionGame.Utc8(2026, 3, 2, 23, 59, 59));
        Assert.Equal(drawn, Data.TaskRefreshTime);
        Assert.Equal(2, Data.TaskItemList!.Single(t => t.TakeId == 5102).TaskComplate);

        game.Restart(ProgressionGame.Utc8(2026, 3, 3, 0, 0, 1));
        Assert.NotEqual(drawn, Data.TaskRefreshTime);
        Assert.All(Data.TaskItemList!, t => Assert.Equal(0, t.TaskComplate));
    }

    [Fact]
    public void The_tasks_screen_countdown_draws_again_when_it_runs_past_midnight_within_one_run()
    {
        using var game = Start(ProgressionGame.Utc8(2026, 3, 2, 23, 59, 58));
        Tasks.RefreshTaskProgress(1001, 1);
        // Two seconds remain of the day, so the clock now stands at 00:00:02 with no restart in
        // between, and the check has to notice the new day.
        game.Advance(4);
        Tasks.CheckSevenDayTaskRefresh();
        Assert.All(Data.TaskItemList!, t => Assert.Equal(0, t.TaskComplate));
        Assert.True(ZFTimeUtils.IsToday(ZFTimeUtils.GetDateTimeM(Data.TaskRefreshTime)));
    }

    [Fact]
    public void A_retired_task_id_of_today_is_replaced_at_the_next_check()
    {
        using var game = Start();
        // Puts a retired id into today's list. Its row is still in the table, so being found there
        // is not enough to keep a task.
        Data.TaskItemList![1].TakeId = 1005;
        Tasks.CheckSevenDayRefresh();
        Assert.DoesNotContain(Data.TaskItemList!, t => t.TakeId == 1005);
        Assert.Equal(3, Data.TaskItemList!.Count);
    }

    [Fact]
    public void A_task_reaching_its_target_is_claimable_hands_the_tracking_on_and_is_saved_at_once()
    {
        using var game = Start();
        var kill = Data.TaskItemList!.Single(t => t.TakeId == 5102);
        // Tracks this task on purpose; the draw order is random, and without this the hand-over of
        // IsShow might not be tested.
        Tasks.ChangeSelectTask(5102);
        Tasks.RefreshTaskProgress(1001, 2);
        // TaskState is 1 while the task is open, 2 when it can be claimed and 3 once it has been
        // claimed.
        Assert.Equal(1, kill.TaskState);
        Tasks.RefreshTaskProgress(1001, 2);
        // The call before took 2 + 2 past the target, and progress stops at 3. This further call
        // must not count the task a second time for the chest.
        Tasks.RefreshTaskProgress(1001, 2);
        Assert.Equal((3, 2, 0), (kill.TaskComplate, kill.TaskState, kill.IsShow));
        Assert.Single(Data.TaskItemList!, t => t.IsShow == 1);
        Assert.Equal(1, Data.BoxComplate);
        Assert.Equal(1, RedDotDao.Instance.GetRedDotNum((int)RedDotType.SevenDayTask));
        // Read with no pause or restart before it, so the completion itself must have written the
        // file.
        var saved = game.Stored("SevendayTaskData").GetProperty("TaskItemList").EnumerateArray().Single(t => t.GetProperty("TakeId").GetInt32() == 5102);
        Assert.Equal(2, saved.GetProperty("TaskState").GetInt32());

        Tasks.GetSevenDayTaskReward(5102);
        Assert.Equal((3, 0), (kill.TaskState, RedDotDao.Instance.GetRedDotNum((int)RedDotType.SevenDayTask)));
    }

    [Fact]
    public void The_fifth_completion_of_a_period_makes_the_chest_ready_and_later_ones_change_nothing()
    {
        using var game = Start();
        // One completion short of the chest; finishing 5102 below makes it 5 and sets BoxState to
        // 1.
        Data.BoxComplate = 4;
        Tasks.RefreshTaskProgress(1001, 3);
        Assert.Equal((5, 1), (Data.BoxComplate, Data.BoxState));
        // Finishes 5103 as well, but the chest is already ready, so neither its count nor its
        // state moves and no second note is sent.
        Tasks.RefreshTaskProgress(1002, 100);
        Assert.Equal((5, 1), (Data.BoxComplate, Data.BoxState));
        game.Step();
        Assert.Single(game.Notes, n => n.Key == TaskService.SevenDayBox);

        Tasks.GetSevenDayBoxReward();
        // BoxState 2 means opened, and OpenBoxNum counts the openings.
        Assert.Equal((2, 1), (Data.BoxState, Data.OpenBoxNum));
    }

    [Fact]
    public void A_chest_left_ready_is_lost_when_its_period_ends()
    {
        using var game = Start();
        Data.BoxComplate = 5;
        Data.BoxState = 1;
        // 169 hours is one hour past the period; the unopened chest is not paid out, and a new
        // period starts from 0 of 5.
        game.RestartAfter(7 * 24 + 1);
        Assert.Equal((0, 0, 5), (Data.BoxComplate, Data.BoxState, Data.BoxTarget));
    }

    [Fact]
    public void Single_game_progress_is_dropped_when_a_battle_ends_by_the_results_screen_or_a_new_one_starts()
    {
        using var game = Start();
        // 5104 is the drawn task with classify 1, whose progress counts within a single battle;
        // 5103 has 0 and adds up over battles.
        var food = Data.TaskItemList!.Single(t => t.TakeId == 5104);
        Tasks.RefreshTaskProgress(1004, 4);
        Tasks.ClearSingleRoundData();
        Assert.Equal(0, food.TaskComplate);

        Tasks.RefreshTaskProgress(1004, 4);
        Tasks.RefreshTaskProgress(1002, 40);
        GameEntryBase.Event.Fire(null, GameStateChangeEventArgs.Create(GameState.BackToMain));
        game.Step();
        // Going back to the main screen alone keeps the 4 and saves it; the start of the next
        // battle is what drops it.
        Assert.Equal(4, game.Stored("SevendayTaskData").GetProperty("TaskItemList").EnumerateArray()
            .Single(t => t.GetProperty("TakeId").GetInt32() == 5104).GetProperty("TaskComplate").GetInt32());

        GameEntryBase.Event.Fire(null, GameStateChangeEventArgs.Create(GameState.StartGame));
        game.Step();
        Assert.Equal(0, food.TaskComplate);
        Assert.Equal(40, Data.TaskItemList!.Single(t => t.TakeId == 5103).TaskComplate);

        // Reaching the target of 10 makes the task claimable, and clearing spares it, so a
        // finished task is not lost with its battle.
        Tasks.RefreshTaskProgress(1004, 10);
        Tasks.ClearSingleRoundData();
        Assert.Equal((10, 2), (food.TaskComplate, food.TaskState));
    }

    [Fact]
    public void Progress_survives_closing_the_window()
    {
        using var game = Start();
        Tasks.RefreshTaskProgress(1001, 2);
        Tasks.RefreshTaskProgress(1002, 30);
        game.RestartAfter(1);
        Assert.Equal(2, Data.TaskItemList!.Single(t => t.TakeId == 5102).TaskComplate);
        Assert.Equal(30, Data.TaskItemList!.Single(t => t.TakeId == 5103).TaskComplate);
    }

    [Fact]
    public void The_battle_second_reports_score_food_and_time_and_zeroes_the_snakes_counters()
    {
        using var game = Start();
        // There is no player yet, and the call has to pass without an exception.
        Tasks.RefreshScoreProgress();
        var snake = new PlayerEntity { m_CurrentScore = 12.7f, mFoodNum = 3 };
        GameService.Instance.Player = snake;
        Tasks.RefreshScoreProgress();
        // The score of 12.7 is reported as the whole number 12.
        Assert.Equal(12, Data.TaskItemList!.Single(t => t.TakeId == 5103).TaskComplate);
        Assert.Equal(3, Data.TaskItemList!.Single(t => t.TakeId == 5104).TaskComplate);
        Assert.Equal(3, ZFPlayerDataManager.Instance.GetDataById(12)!.Value);
        // The counters hold what was gained since the last report, so they must return to 0 or the
        // next second would count the same score and food again.
        Assert.Equal((0f, 0), (snake.m_CurrentScore, snake.mFoodNum));
    }

    [Fact]
    public void A_replaced_task_keeps_its_tracking_and_comes_from_the_unused_candidates()
    {
        // The standard table has no spare task, since all three drawable ones are in use. Two more
        // rows give the swap something to choose.
        using var game = Start(tables: [.. s_tasks, Task(5106, 1003, 5, 0), Task(5107, 1003, 9, 0)]);
        var first = Data.TaskItemList![0];
        var others = Data.TaskItemList.Skip(1).Select(t => t.TakeId).ToList();
        Tasks.ChangeTask(first.TakeId);
        var replaced = Data.TaskItemList[0];
        Assert.Equal(1, replaced.IsShow);
        // The new task may be neither the one it replaces nor one of the two still in the list.
        Assert.DoesNotContain(replaced.TakeId, others.Append(first.TakeId));
        Assert.Equal(others, Data.TaskItemList.Skip(1).Select(t => t.TakeId));
    }

    [Fact]
    public void With_fewer_than_five_candidates_the_draw_takes_what_there_is()
    {
        using var game = Start(tables: [Task(5101, 1001, 3, 0), Task(5102, 1002, 3, 0)]);
        // Leaving out the first and last candidate does not apply to so short a list: both are
        // drawn, giving two tasks instead of three.
        Assert.Equal([5101, 5102], Data.TaskItemList!.Select(t => t.TakeId).Order());
    }

    /// <summary>
    /// The tables are passed to the constructor because the draw happens in StartServices, which
    /// needs the rows to be there.
    /// </summary>
    private static ProgressionGame Start(DateTime? utc = null, string[]? tables = null)
    {
        var game = new ProgressionGame(utc, ("TaskInfo", tables ?? s_tasks));
        game.StartServices();
        return game;
    }

    /// <summary>
    /// Builds one tab-separated table row. The columns come in another order than the parameters:
    /// Task(5104, 1004, 10, 1) writes classify 1, then event 1004, then count 10. The reward is
    /// JSON in a quoted cell, hence the doubled quotes. An activity of 1 marks an event row, which
    /// the daily draw skips.
    /// </summary>
    private static string Task(int id, int eventId, int count, int classify, int activity = 0) =>
        $"\t{id}\ttask\t\"[{{\"\"gid\"\":11001,\"\"nums\"\":10}}]\"\t\t\t{classify}\t{eventId}\t{count}\t1\tCommon/TB_jinbi1\t{activity}";
}
