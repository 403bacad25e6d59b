using CoilVale.Game.Framework;
using CoilVale.Game.Progression;

namespace CoilVale.Game.Tests.Progression;

/// <summary>Whatever was earned or paid for in a run is on disk once the window closes or the game is minimised.</summary>
public sealed class ClosingTheWindowTests
{
    [Fact]
    public void A_run_closed_mid_way_starts_again_with_everything_it_earned_and_paid()
    {
        using var game = new ProgressionGame();
        game.StartServices();
        RankService.Instance.Init();

        // A battle's results: coins, statistics, the player record, tasks, the ranking and the unlock total.
        PropService.Instance.AddProp(11001, 250);
        ZFPlayerDataManager.Instance.AddValue(1, 7);
        PlayerService.Instance.SetBestScore(1234);
        TaskService.Instance.RefreshTaskProgress(1001, 1);
        TaskService.Instance.RefreshTaskProgress(1002, 40);
        RankService.Instance.ChangeScore(7, 350);
        TaskService.Instance.RefreshUnlockSkinData(1234);

        // Then the home screen: a skin bought, a skill upgraded, a minute online.
        PropService.Instance.AddProp(11001, -500);
        SkinService.Instance.AddSkin(2, true);
        PlayerService.Instance.AddBuffId(3);
        for (int i = 0; i < 61; i++)
        {
            TaskService.Instance.AddOnLineTime();
        }

        var tasks = TaskService.Instance.SevenDayTaskData!.TaskItemList!.Select(t => (t.TakeId, t.TaskComplate)).ToList();
        game.RestartAfter(0.5);

        // 300 + 250 − 500, then the rank's first-reach reward of 300 shown but not yet credited.
        Assert.Equal(350, PropService.Instance.GetCount(11001));
        Assert.Equal(7, ZFPlayerDataManager.Instance.GetDataById(1)!.Value);
        Assert.Equal(550, ZFPlayerDataManager.Instance.GetDataById(2)!.Value);
        Assert.Equal(500, ZFPlayerDataManager.Instance.GetDataById(3)!.Value);
        Assert.Equal(1234, PlayerService.Instance.GetBestScore());
        Assert.Equal(tasks, TaskService.Instance.SevenDayTaskData!.TaskItemList!.Select(t => (t.TakeId, t.TaskComplate)));
        Assert.Equal(2, RankService.Instance.RankData.PlayerData!.CurrRank);
        Assert.Equal(1234, TaskService.Instance.UnlockSkinData.NextScore);
        Assert.Equal(2, SkinService.Instance.SnakeSkinData.mSkinId);
        Assert.Equal(1, PlayerService.Instance.GetBuffByPropId(3)!.Level);
        Assert.Equal(1, TaskService.Instance.OnLineTaskData!.TaskState);
        Assert.False(File.Exists(game.SettingsPath + ".tmp"));
    }

    [Fact]
    public void Minimising_the_window_writes_everything_so_a_later_kill_loses_nothing()
    {
        using var game = new ProgressionGame();
        game.StartServices();
        ZFPlayerDataManager.Instance.AddValue(1, 3);
        TaskService.Instance.RefreshTaskProgress(1002, 25);
        PropService.Instance.AddProp(11001, 40);
        game.Host.SetPaused(true);

        var saved = game.SavedFile();
        Assert.Equal(3, saved.GetProperty("ZFPlayerDataKey").GetProperty("PlayerDatas")[0].GetProperty("Value").GetInt32());
        Assert.Contains("\"11001\":340", saved.GetProperty("GoodsData").GetString(), StringComparison.Ordinal);
        string saveBefore = File.ReadAllText(game.SettingsPath);
        Assert.Equal(
            TaskService.Instance.SevenDayTaskData!.TaskItemList!.Sum(t => t.TaskComplate),
            saved.GetProperty("SevendayTaskData").GetProperty("TaskItemList").EnumerateArray().Sum(t => t.GetProperty("TaskComplate").GetInt32()));

        // Quitting afterwards finds nothing left to write: the pause wrote it all.
        game.Restart(game.Clock.UtcNow.AddHours(1), startServices: false);
        Assert.Equal(saveBefore, File.ReadAllText(game.SettingsPath));
    }
}
