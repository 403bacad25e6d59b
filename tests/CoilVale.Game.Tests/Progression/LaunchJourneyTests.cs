using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Services.Settings;
using CoilVale.Game.Progression;
using CoilVale.Game.Tests.Shell;

namespace CoilVale.Game.Tests.Progression;

/// <summary>The real launch starts the progression services; what a run earns is there at the next launch.</summary>
public sealed class LaunchJourneyTests
{
    [Fact]
    public void The_launch_starts_every_record_and_a_quit_keeps_what_the_run_earned()
    {
        using var game = new ShellTestGame().RunToMain();
        Assert.Empty(game.Errors);
        var keys = game.Host.Settings.GetAllNames();
        Assert.Superset(
            new HashSet<string>(["UsetData", "SettingData", "BuffData", "GoodsData", "NewSkinData", "SevendayTaskData", "OnLineTaskData",
                "ZFPlayerDataKey", "ChallengeSystem", "ScoreGainData", "CommonData"]),
            new HashSet<string>(keys));

        PropService.Instance.AddProp(PropType.Gold, 120);
        ZFPlayerDataManager.Instance.AddValue(Constant.Player.PlayerDataKey_Kill, 2);
        // The launch itself takes a varying number of steps (its reads finish in real time), so count from here.
        long before = TaskService.Instance.OnLineTaskData!.OnLineTime;
        game.Step(60 * 3);
        long online = TaskService.Instance.OnLineTaskData!.OnLineTime;
        Assert.InRange(online - before, 2, 4);

        using var next = game.Restart().RunToMain();
        Assert.Equal(420, PropService.Instance.GetCount(PropType.Gold));
        Assert.Equal(2, ZFPlayerDataManager.Instance.GetDataById(1)!.Value);
        Assert.Equal(online, TaskService.Instance.OnLineTaskData!.OnLineTime);
        Assert.DoesNotContain(next.Lines, e => e.Level >= LogLevel.Warning && e.Message.Contains("could not be read", StringComparison.Ordinal));
    }
}
