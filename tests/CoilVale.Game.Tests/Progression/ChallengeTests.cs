/*
 * Tests the challenge chains: which task of a chain is shown, how the list is sorted, when a popup
 * opens, and what is saved. Start loads the table rows in s_chains and starts the services; tests
 * then change player values with AddValue, which moves progress on and may open popups.
 * ChallengeItemDatas is a built list, so a status changed by hand in Data shows up after
 * InitChallengeItemDatas. Restarts and stored JSON show what outlives a run.
 */
using System.Globalization;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Tests.Progression;

public sealed class ChallengeTests
{
    /// <summary>
    /// These are ids of player values, not chain numbers: total score is value 6 but chain 5. A
    /// row's dataId column ties its task to the value.
    /// </summary>
    private const int Kills = 1;
    private const int TotalScore = 6;
    private const int Completed = 14;

    // Chains: 1 kills (targets 1, 3, 5; pops up only on completion), 5 total score (10; always), 14 challenges (1; never).
    private static readonly string[] s_chains =
    [
        Row(1, 1, Kills, 1, PopupType.OnlyComplete),
        Row(2, 1, Kills, 3, PopupType.OnlyComplete),
        Row(3, 1, Kills, 5, PopupType.OnlyComplete),
        Row(4, 5, TotalScore, 10, PopupType.Always),
        Row(5, 14, Completed, 1, PopupType.Never),
    ];

    [Fact]
    public void Each_chain_shows_its_first_task_not_received_at_its_level()
    {
        using var game = Start();
        var manager = ChallengeManager.Instance;
        // Task 1 is received, so chain 1 moves on to task 2, at level 2 of 3.
        manager.Data!.taskItemDatas![0].ReceiveStatus = 1;
        manager.InitChallengeItemDatas();
        var kills = Entry(1);
        Assert.Equal((2, 2, 3), (kills.TaskItemData.TaskId, kills.TaskLevel, kills.MaxLevel));

        // With all three received there is no next task, and the chain stays on its last one with
        // the status received.
        manager.Data.taskItemDatas[1].ReceiveStatus = 1;
        manager.Data.taskItemDatas[2].ReceiveStatus = 1;
        manager.InitChallengeItemDatas();
        kills = Entry(1);
        Assert.Equal((3, 3, 1), (kills.TaskItemData.TaskId, kills.TaskLevel, kills.TaskItemData.ReceiveStatus));
        // The entry holds the same object as the saved list and not a copy, so a claim made on one
        // is seen in the other.
        Assert.Same(manager.Data.taskItemDatas[2], kills.TaskItemData);
    }

    [Fact]
    public void Complete_entries_come_first_then_open_ones_then_received_ones()
    {
        using var game = Start();
        var manager = ChallengeManager.Instance;
        // A score of 50 passes the target of 10 and completes chain 5. Chain 14 is marked received
        // and chain 1 is still open at 0, which gives one entry for each group in the order.
        ZFPlayerDataManager.Instance.AddValue(TotalScore, 50);
        manager.Data!.taskItemDatas![4].ReceiveStatus = 1;
        manager.InitChallengeItemDatas();
        Assert.Equal([5, 1, 14], manager.ChallengeItemDatas.Select(e => e.TaskItemData.TaskType));
        Assert.True(manager.ChallengeItemDatas[0].IsComplete);
    }

    [Fact]
    public void An_only_on_completion_challenge_pops_up_once_at_the_change_that_completes_it()
    {
        using var game = Start();
        ZFPlayerDataManager.Instance.AddValue(Kills, 1);
        Assert.Single(Popups(game));
        Assert.Equal(1, ((ChallengeItemData)Popups(game)[0]!).TaskItemData.TaskId);
        // The kills go on to 3, which is the target of task 2, but task 1 is not collected yet, so
        // the chain still shows task 1 and nothing newly completes.
        ZFPlayerDataManager.Instance.AddValue(Kills, 1);
        ZFPlayerDataManager.Instance.AddValue(Kills, 1);
        Assert.Single(Popups(game));
    }

    [Fact]
    public void An_always_challenge_pops_up_on_every_change_until_complete_and_an_open_popup_is_refreshed_instead()
    {
        using var game = Start();
        ZFPlayerDataManager.Instance.AddValue(TotalScore, 4);
        Assert.Single(Popups(game));
        // Progress goes from 4 to 10 and completes the task. The form is still open, so a refresh
        // note is sent to it instead of a second form being opened.
        ZFPlayerDataManager.Instance.AddValue(TotalScore, 6);
        game.Step();
        Assert.Single(Popups(game));
        Assert.Single(game.Notes, n => n.Key == ChallengeManager.RefreshChallengePopupForm);

        GameEntryBase.UI.CloseUIForm(UIFormId.ChallengePopupForm);
        // The form is closed now, so a popup could open, but a task that was complete before this
        // change no longer asks for one.
        ZFPlayerDataManager.Instance.AddValue(TotalScore, 6);
        Assert.Empty(Popups(game));
    }

    [Fact]
    public void A_finished_challenge_is_reported_once_over_the_players_history()
    {
        using var game = Start();
        ZFPlayerDataManager.Instance.AddValue(Kills, 1);
        // Each rebuild finds task 1 complete again; the event must come from the first time and
        // not from the rebuilding.
        for (int i = 0; i < 5; i++)
        {
            ChallengeManager.Instance.InitChallengeItemDatas();
        }

        Assert.Single(game.Events, e => e.Name == "challenge_finish" && e.Parameters!["id_int"] == "1");
        // The reported ids are saved in TaskIdList, so the new run knows that task 1 was reported.
        game.RestartAfter(1);
        ChallengeManager.Instance.InitChallengeItemDatas();
        Assert.DoesNotContain(game.Events, e => e.Name == "challenge_finish");
        Assert.Equal([1], game.Stored("ChallengeTaskStatusData").GetProperty("TaskIdList").EnumerateArray().Select(e => e.GetInt32()));
    }

    [Fact]
    public void Collecting_saves_the_claim_and_the_badge_counts_it_until_the_next_rebuild()
    {
        // Chain 14 is left out because collecting adds 1 to value 14, which would reach that
        // chain's target of 1 and disturb the badge count.
        using var game = new ProgressionGame(tables: ("TaskSystemInfo", s_chains[..4]));
        game.StartServices();
        var manager = ChallengeManager.Instance;
        ZFPlayerDataManager.Instance.AddValue(Kills, 1);
        Assert.Equal(1, RedDotDao.Instance.GetRedDotNum((int)RedDotType.Challenge));

        manager.ReceiveTaskReward(1);
        // The claim is already saved, but the badge is counted from the built list and stays at 1
        // until the next change rebuilds it.
        Assert.Equal(1, RedDotDao.Instance.GetRedDotNum((int)RedDotType.Challenge));
        Assert.Equal(1, ZFPlayerDataManager.Instance.GetDataById(14)!.Value);
        Assert.Equal(1, game.Stored("ChallengeSystem").GetProperty("taskItemDatas")[0].GetProperty("ReceiveStatus").GetInt32());

        // The second kill rebuilds the list: task 2 needs 3, so nothing is complete and the badge
        // drops to 0.
        ZFPlayerDataManager.Instance.AddValue(Kills, 1);
        Assert.Equal(0, RedDotDao.Instance.GetRedDotNum((int)RedDotType.Challenge));
        Assert.Equal((2, 2), (Entry(1).TaskItemData.TaskId, Entry(1).TaskLevel));
    }

    [Fact]
    public void A_stored_task_list_gains_the_rows_added_later_at_its_end_and_keeps_retired_tasks()
    {
        using var game = Start();
        // Task 4 keeps its place and status, task 9 stays although the table has no such row, and
        // the missing rows 1, 2, 3 and 5 follow in table order.
        game.WriteSaved("ChallengeSystem", """{"taskItemDatas":[{"TaskId":4,"TaskType":5,"ReceiveStatus":1},{"TaskId":9,"TaskType":9,"ReceiveStatus":0}]}""");
        game.Restart(game.Clock.UtcNow);
        Assert.Equal([4, 9, 1, 2, 3, 5], ChallengeManager.Instance.Data!.taskItemDatas!.Select(t => t.TaskId));

        // The saved list has six entries against five table rows, and it stays at six.
        game.WriteSaved("ChallengeSystem", """{"taskItemDatas":[{"TaskId":1},{"TaskId":9},{"TaskId":10},{"TaskId":11},{"TaskId":12},{"TaskId":13}]}""");
        game.Restart(game.Clock.UtcNow);
        Assert.Equal(6, ChallengeManager.Instance.Data!.taskItemDatas!.Count);
    }

    [Fact]
    public void Collecting_an_unknown_task_still_saves_the_list()
    {
        using var game = Start();
        var manager = ChallengeManager.Instance;
        // Changed in memory without a save, so finding it in the file shows that the call for the
        // unknown id 999 wrote the list.
        manager.Data!.taskItemDatas![3].ReceiveStatus = 1;
        manager.ReceiveTaskReward(999);
        Assert.Equal(1, game.Stored("ChallengeSystem").GetProperty("taskItemDatas")[3].GetProperty("ReceiveStatus").GetInt32());
        Assert.Null(manager.GetTaskInfoById(999));
    }

    private static ProgressionGame Start()
    {
        var game = new ProgressionGame(tables: ("TaskSystemInfo", s_chains));
        game.StartServices();
        return game;
    }

    /// <summary>
    /// Single also checks that a chain has exactly one entry; it throws on none or two.
    /// </summary>
    private static ChallengeItemData Entry(int chain) =>
        ChallengeManager.Instance.ChallengeItemDatas.Single(e => e.TaskItemData.TaskType == chain);

    private static List<object?> Popups(ProgressionGame game) =>
        game.OpenForms().Where(f => f.Id == UIFormId.ChallengePopupForm).Select(f => f.UserData).ToList();

    /// <summary>
    /// Builds one tab-separated table row, starting with an empty column. Column order must match
    /// the table's reader. The reward is JSON inside a quoted cell, so its quotes are doubled. Type
    /// 5 gives 11005 in the seventh column.
    /// </summary>
    private static string Row(int id, int type, int dataId, int target, PopupType popup) =>
        string.Join('\t', "", id.ToString(CultureInfo.InvariantCulture), type.ToString(CultureInfo.InvariantCulture), "chain",
            dataId.ToString(CultureInfo.InvariantCulture), "0", "1100" + type.ToString(CultureInfo.InvariantCulture),
            target.ToString(CultureInfo.InvariantCulture), "\"[{\"\"gid\"\":11001,\"\"nums\"\":10}]\"", "1", "0", "0", "False", "True",
            "False", "0", "0", "", ((int)popup).ToString(CultureInfo.InvariantCulture));
}
