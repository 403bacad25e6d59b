/*
 * Brings a headless host to the point where a battle can run. LoadAllTables comes first and Start
 * second, as BattleFixture calls them, so that the services start with the table rows in place.
 * Both start asynchronous work and then step the host until it is done, for at most ten seconds of
 * real time. These loops don't advance a manual clock.
 */
using CoilVale.Engine.Hosting;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell.DataTables;

namespace CoilVale.Game.Tests.Battle;

/// <summary>What the start-up gives a battle: every table, and the player's services started in the main procedure's order.</summary>
public static class BattleServices
{
    /// <summary>Loads the 32 shipped tables, waiting for the file reads.</summary>
    public static void LoadAllTables(EngineHost host)
    {
        var manager = host.Service<Engine.Services.DataTables.DataTableManager>();
        foreach (string name in ZFDataTableNameList.DataTableNames)
        {
            Assert.True(DataRowClassMap.TryGetForTable(name, out DataRowClass? rowClass), name);
            // Tables that already exist are left alone, so a repeated call doesn't create them
            // twice.
            if (manager.GetDataTable(rowClass.RowType) is null)
            {
                manager.CreateDataTable(rowClass.RowType)
                    .LoadDataTable("Assets/GameMain/ZResources/DataTables/Txt/" + name + ".txt");
            }
        }

        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!AllLoaded(manager) && watch.ElapsedMilliseconds < 10000)
        {
            Thread.Sleep(1);
            host.Step();
        }

        // The loop also ends on timeout, so the state is checked once more here to make the test
        // fail with a clear message.
        Assert.True(AllLoaded(manager), "the tables did not load");
    }

    /// <summary>Tables the game ships without rows.</summary>
    private static readonly HashSet<string> s_mayBeEmpty = ["SceneInfo"];

    /// <summary>
    /// A table counts as loaded once it has a row, since a table still being read also exists with
    /// none. Names in s_mayBeEmpty pass in either state, or the wait could never end for them.
    /// </summary>
    private static bool AllLoaded(Engine.Services.DataTables.DataTableManager manager)
    {
        foreach (string name in ZFDataTableNameList.DataTableNames)
        {
            DataRowClassMap.TryGetForTable(name, out DataRowClass? rowClass);
            if (manager.GetDataTable(rowClass!.RowType) is not { Count: > 0 } && !s_mayBeEmpty.Contains(name))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Starts the player's services; the tutorial counts as done unless <paramref name="tutorialDone"/> is false.</summary>
    public static void Start(EngineHost host, bool tutorialDone = true)
    {
        var player = PlayerService.Instance;
        player.LoadBodySprite();
        PropService.Instance.Init();
        ChallengeManager.Instance.InitManager(1, "ChallengeSystem");
        TaskService.Instance.Init();
        player.InitData();
        SkinService.Instance.Init();
        OtherDataService.Instance.InitScoreGain();
        player.SetNoviceGuide(tutorialDone);
        // Starting the services may request assets; stepping until none is pending keeps them from
        // arriving in the middle of a test. Unlike the table wait, a timeout here doesn't fail.
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var resources = host.Service<Engine.Services.Resources.ResourceManager>();
        while (resources.LoadingCount > 0 && watch.ElapsedMilliseconds < 10000)
        {
            Thread.Sleep(1);
            host.Step();
        }
    }
}
