/*
 * Covers the lifetime counters kept by ZFPlayerDataManager: how values combine, when they reach
 * the saved file and how a missing record is seeded from other services. The order of events
 * matters throughout, since seeds are taken once and read whatever the other services have loaded
 * by then. Tests therefore write saved records, restart the game and compare the counters with
 * what those records held. Most use a small counter table, so that ids and totals can be checked
 * by hand.
 */
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;

namespace CoilVale.Game.Tests.Progression;

public sealed class StatisticsTests
{
    /// <summary>
    /// The next-to-last number picks how a value is combined: 1 adds, 2 keeps the higher and 3
    /// keeps the lower. Id 4 is left out on purpose, as the lookups of a missing row below rely on
    /// it.
    /// </summary>
    private static readonly string[] s_counters =
    [
        "\t1\tKills\t1\t1\t0",
        "\t2\tBest kills\t1\t2\t0",
        "\t3\tLowest\t3\t3\t0",
        "\t5\tBest score\t5\t2\t0",
        "\t7\tSkill levels\t7\t1\t0",
        "\t8\tFaces\t8\t1\t0",
        "\t9\tSkins\t9\t1\t0",
        "\t12\tFood\t12\t1\t0",
        "\t13\tSign-ins\t13\t1\t0",
    ];

    [Fact]
    public void Counters_combine_values_by_their_rows_rule()
    {
        using var game = new ProgressionGame(tables: ("PlayerDataInfo", s_counters));
        game.StartServices();
        var statistics = ZFPlayerDataManager.Instance;
        // Counter 2 is fed by the same calls as counter 1. Three values of 1 add up to 3 in the
        // sum, while the best stays 1.
        for (int i = 0; i < 3; i++)
        {
            statistics.AddValue(1, 1);
        }

        // Counter 3 starts at 0, and 40 is not lower, so it stays at 0.
        statistics.AddValue(3, 40);
        Assert.Equal((3, 1), (statistics.GetDataById(1)!.Value, statistics.GetDataById(2)!.Value));
        Assert.Equal(0, statistics.GetDataById(3)!.Value);

        // The first call passes false and the second true, after which 5 + 3 = 8 is on the counter
        // and nothing is left waiting in FoodNum.
        statistics.AddFoodNum(5, false);
        statistics.AddFoodNum(3, true);
        Assert.Equal((8, 0), (statistics.GetDataById(12)!.Value, statistics.FoodNum));

        var told = new List<int>();
        statistics.OnValueChange += told.Add;
        // No row has id 77, yet listeners are still told of it; a handler can't assume that
        // GetDataById finds the id it receives.
        statistics.AddValue(77, 1);
        Assert.Equal([77], told);
        Assert.Null(statistics.GetDataById(4));
        Assert.Null(statistics.GetInfoById(4));
    }

    [Fact]
    public void Counters_reach_the_store_only_on_pause_quit_or_the_challenge_screen_and_so_survive_closing_the_window()
    {
        using var game = new ProgressionGame();
        game.StartServices();
        var statistics = ZFPlayerDataManager.Instance;
        statistics.AddValue(1, 4);
        // The change lives in memory so far: the settings still hold 0 until the pause below
        // writes 4 to the file.
        Assert.Equal(0, game.Stored("ZFPlayerDataKey").GetProperty("PlayerDatas")[0].GetProperty("Value").GetInt32());

        game.Host.SetPaused(true);
        Assert.Equal(4, game.SavedFile().GetProperty("ZFPlayerDataKey").GetProperty("PlayerDatas")[0].GetProperty("Value").GetInt32());
        game.Host.SetPaused(false);

        statistics.AddValue(1, 2);
        game.Quit();
        var saved = game.SavedFile().GetProperty("ZFPlayerDataKey").GetProperty("PlayerDatas")[0];
        Assert.Equal((1, 6), (saved.GetProperty("Id").GetInt32(), saved.GetProperty("Value").GetInt32()));
        // A leftover .tmp file would mean that the save had not been completed into the real
        // settings file.
        Assert.False(File.Exists(game.SettingsPath + ".tmp"));

        game.Restart(game.Clock.UtcNow.AddMinutes(5));
        Assert.Equal(6, ZFPlayerDataManager.Instance.GetDataById(1)!.Value);
    }

    [Fact]
    public void Seeds_read_the_player_record_the_skill_levels_and_the_skins_once_without_counting_converted_grants_twice()
    {
        using var game = new ProgressionGame(tables: ("PlayerDataInfo", s_counters));
        game.WriteSaved("UsetData", """{"versionCode":1,"mBestScore":900,"mSignInDay":4}""");
        game.WriteSaved("BuffData", """{"BuffVOList":[{"ID":1,"Level":3,"CurrentExp":0},{"ID":2,"Level":2,"CurrentExp":0}]}""");
        game.WriteSaved("PlayerSnakeData", """{"OwnedExpressionIds":[102],"OwnedSkinIDList":[3],"SkinId":3,"SnakeExpressionId":102}""");
        game.Restart(game.Clock.UtcNow);

        var statistics = ZFPlayerDataManager.Instance;
        // Made in the challenge step, before the player service has loaded its record: those seeds read 0.
        Assert.Equal((0, 0, 0), (statistics.GetDataById(5)!.Value, statistics.GetDataById(7)!.Value, statistics.GetDataById(13)!.Value));
        // Old skin 3 and face 102 count once each. The seed already includes the converted grants,
        // so adding them again would give 2.
        Assert.Equal((1, 1), (statistics.GetDataById(8)!.Value, statistics.GetDataById(9)!.Value));
        Assert.False(GameEntryBase.Setting.HasSetting("PlayerSnakeData"));
    }

    [Fact]
    public void Seeds_taken_after_the_records_loaded_read_their_values()
    {
        using var game = new ProgressionGame(tables: ("PlayerDataInfo", s_counters));
        game.WriteSaved("UsetData", """{"versionCode":1,"mBestScore":900,"mSignInDay":4}""");
        game.WriteSaved("BuffData", """{"BuffVOList":[{"ID":1,"Level":3,"CurrentExp":0},{"ID":2,"Level":2,"CurrentExp":0}]}""");
        // Services are held back so that the test sets the order: props and player load first, and
        // the counters are seeded at the first use of the manager after that. Skill levels 3 and 2
        // then give 5.
        game.Restart(game.Clock.UtcNow, startServices: false);
        PropService.Instance.Init();
        PlayerService.Instance.InitData();

        var statistics = ZFPlayerDataManager.Instance;
        Assert.Equal((900, 5, 4), (statistics.GetDataById(5)!.Value, statistics.GetDataById(7)!.Value, statistics.GetDataById(13)!.Value));
    }

    [Fact]
    public void Converted_grants_count_on_counters_that_already_exist()
    {
        using var game = new ProgressionGame(tables: ("PlayerDataInfo", s_counters));
        // This first start creates the counters, with skins and faces at 0. The conversion after
        // the restart finds them there and adds one to each, where a fresh seed would have
        // included the grants.
        game.StartServices();
        game.WriteSaved("PlayerSnakeData", """{"OwnedExpressionIds":[102],"OwnedSkinIDList":[3],"SkinId":3,"SnakeExpressionId":102}""");
        game.WriteSaved("NewSkinData", "null");
        game.Restart(game.Clock.UtcNow.AddHours(1));
        Assert.Equal((1, 1), (ZFPlayerDataManager.Instance.GetDataById(8)!.Value, ZFPlayerDataManager.Instance.GetDataById(9)!.Value));
    }

    [Fact]
    public void A_minute_of_play_before_the_tables_load_does_not_seed_the_counters_from_an_empty_table()
    {
        using var game = new ProgressionGame(tables: ("PlayerDataInfo", s_counters));
        var tables = GameEntryBase.DataTable;
        // Dropping the table recreates the moment before tables load. AddValue must then neither
        // create nor save a record, because an empty one would be seeded with no counters.
        Assert.True(tables.DestroyDataTable<CoilVale.Game.Shell.DataTables.ZFPlayerDataInfo>());
        ZFPlayerDataManager.Instance.AddValue(11, 60);
        Assert.Null(ZFPlayerDataManager.Instance.PlayerData);
        Assert.False(GameEntryBase.Setting.HasSetting(ZFPlayerDataManager.ZFPlayerDataKey));

        tables.CreateDataTable<CoilVale.Game.Shell.DataTables.ZFPlayerDataInfo>().LoadDataTable("PlayerDataInfo");
        game.StartServices();
        Assert.Equal(s_counters.Length, ZFPlayerDataManager.Instance.PlayerData!.PlayerDatas!.Count);
    }

    /// <summary>
    /// An empty list, a null list and a missing property are treated alike: as no counters, to be
    /// seeded with one per table row.
    /// </summary>
    [Theory]
    [InlineData("""{"PlayerDatas":[]}""")]
    [InlineData("""{"PlayerDatas":null}""")]
    [InlineData("""{}""")]
    public void A_stored_record_without_counters_is_seeded_again(string stored)
    {
        using var game = new ProgressionGame(tables: ("PlayerDataInfo", s_counters));
        game.WriteSaved("ZFPlayerDataKey", stored);
        game.Restart(game.Clock.UtcNow);
        Assert.Equal(s_counters.Length, ZFPlayerDataManager.Instance.PlayerData!.PlayerDatas!.Count);
    }

    [Fact]
    public void A_stored_list_of_counters_never_gains_later_rows()
    {
        using var game = new ProgressionGame(tables: ("PlayerDataInfo", s_counters));
        game.WriteSaved("ZFPlayerDataKey", """{"PlayerDatas":[{"Id":1,"Value":9}]}""");
        game.Restart(game.Clock.UtcNow);
        var counters = ZFPlayerDataManager.Instance.PlayerData!.PlayerDatas!;
        // The table has nine rows, but a stored list with one entry is taken as complete. A
        // counter added to the table later therefore does not appear for players who already have
        // a record.
        Assert.Equal((1, 9), (Assert.Single(counters).Id, counters[0].Value));
        ZFPlayerDataManager.Instance.AddValue(1, 1);
        Assert.Equal(10, counters[0].Value);
    }
}
