/*
 * Checks how PropService counts goods: caps and floors, the events and statistics that follow a
 * change, and what a saved count looks like on disk. xUnit builds a new instance of the class for
 * each test case, so each begins with a new game whose services the constructor has started on an
 * empty save. Tests that need other saved goods write them into the save and restart, then ask the
 * instance of the new launch.
 */
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;

namespace CoilVale.Game.Tests.Progression;

public sealed class GoodsTests : IDisposable
{
    private readonly ProgressionGame _game = new();

    public GoodsTests() => _game.StartServices();

    private static PropService Goods => PropService.Instance;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_first_start_holds_300_coins_and_one_ticket_of_each_kind_saved_as_a_string_map()
    {
        Assert.Equal([300, 1, 1, 1], new[] { 11001, 11002, 11003, 11004 }.Select(Goods.GetCount));
        // The counts are read from disk below, and quitting is what flushes them there.
        _game.Quit();
        // The map is stored as text inside a JSON string, so it is read with GetString and not as
        // an object.
        string map = _game.SavedFile().GetProperty("GoodsData").GetString()!;
        Assert.Equal("{\"11001\":300,\"11002\":1,\"11003\":1,\"11004\":1}", map);
    }

    /// <summary>
    /// From the first start counts, 1 + 5 is capped at 1, 1 - 3 stops at 0 and 300 - 500 stops at
    /// 0. Kind 11004 has no floor at zero, so 1 - 3 gives -2, and 11009 starts unheld.
    /// </summary>
    [Theory]
    [InlineData(11002, 5, 1)]
    [InlineData(11003, -3, 0)]
    [InlineData(11001, -500, 0)]
    [InlineData(11004, -3, -2)]
    [InlineData(11009, 2, 2)]
    public void Counts_keep_the_caps_and_floors_of_their_kind(int id, int add, int count)
    {
        Goods.AddProp(id, add);
        Assert.Equal(count, Goods.GetCount(id));
    }

    [Fact]
    public void Coins_feed_the_analytics_and_the_coin_statistics_with_their_sign()
    {
        // Only 300 coins are held, so the count stops at 0, yet the event and statistic 3 carry
        // the full 500.
        Goods.AddProp(11001, -500);
        Goods.AddProp(11001, 120);
        // A change of zero is reported as a spend.
        Goods.AddProp(11001, 0);
        Assert.Equal(
            [("spend_virtual_currency", "-500"), ("earn_virtual_currency", "120"), ("spend_virtual_currency", "0")],
            _game.Events.Where(e => e.Name.EndsWith("virtual_currency", StringComparison.Ordinal)).Select(e => (e.Name, e.Parameters!["coins_int"])));
        Assert.Equal(120, ZFPlayerDataManager.Instance.GetDataById(2)!.Value);
        Assert.Equal(500, ZFPlayerDataManager.Instance.GetDataById(3)!.Value);
        Assert.Equal(120, Goods.GetCount(11001));
    }

    [Fact]
    public void Every_change_is_pushed_next_step_with_its_goods_id_and_saved()
    {
        Goods.AddProp(11001, 0);
        // The note is queued and not raised inside AddProp, so listeners see it only after a step.
        Assert.DoesNotContain(_game.Notes, n => n.Channel == 6003);
        _game.Step();
        Assert.Contains(_game.Notes, n => n.Channel == 6003 && (int)n.Payload! == 11001);
        Goods.AddProp(11007, 3);
        Assert.Contains("\"11007\":3", GameEntryBase.Setting.GetString(PropService.GoodsDataKey), StringComparison.Ordinal);
    }

    [Fact]
    public void The_skin_goods_12006_also_gives_skin_22()
    {
        Goods.AddProp(12006, 1);
        Assert.Equal(1, Goods.GetCount(12006));
        Assert.True(SkinService.Instance.HasSkinById(22));
    }

    [Fact]
    public void Goods_never_held_are_never_enough()
    {
        _game.WriteSaved("GoodsData", "\"{\\\"11001\\\":5}\"");
        _game.Restart(_game.Clock.UtcNow);
        // Asking for zero still fails, because 11004 has no entry in the saved map; its count
        // merely reads as 0.
        Assert.False(PropService.Instance.IsEnough(11004, 0));
        Assert.Equal(0, PropService.Instance.GetCount(11004));
        Assert.True(PropService.Instance.IsEnough(11001, 5));
        Assert.False(PropService.Instance.UseProp(11001, 6));
        Assert.True(PropService.Instance.UseProp(11001, 5));
        Assert.Equal(0, PropService.Instance.GetCount(11001));
    }

    [Theory]
    [InlineData("\"not a map")]
    [InlineData("\"null\"")]
    [InlineData("\"\"")]
    public void Unreadable_goods_start_from_the_first_start_goods(string stored)
    {
        _game.WriteSaved("GoodsData", stored);
        _game.Restart(_game.Clock.UtcNow);
        Assert.Equal(300, PropService.Instance.GetCount(11001));
    }

    [Fact]
    public void A_reward_cell_with_doubled_quotes_is_read_as_goods()
    {
        // Quotes arrive doubled inside the cell. The 50 coins join the 300 already held.
        Goods.AddProp("[{\"\"gid\"\":11001,\"\"nums\"\":50},{\"\"gid\"\":11009,\"\"nums\"\":1}]");
        Assert.Equal((350, 1), (Goods.GetCount(11001), Goods.GetCount(11009)));
        Assert.Empty(Goods.GetRewards("  "));
        Assert.Empty(Goods.GetRewards("[{oops"));
        // Passes as long as a null list does not throw.
        Goods.AddProp((List<GoodsData>?)null);
    }

    /// <summary>
    /// 99, 199 and 499 are the last amounts of their pictures; 2000 is the first of the sixth.
    /// </summary>
    [Theory]
    [InlineData(99, "Common/coin1")]
    [InlineData(199, "Common/coin2")]
    [InlineData(499, "Common/coin3")]
    [InlineData(500, "Common/coin4")]
    [InlineData(1999, "Common/coin5")]
    [InlineData(2000, "Common/coin6")]
    public void Coin_amounts_pick_their_picture(int amount, string path) => Assert.Equal(path, PropService.GetGoldPath(amount));

    /// <summary>
    /// The type decides the lookup: 13001 gives 101 under type 3 but 0 under type 2.
    /// </summary>
    [Theory]
    [InlineData(3, 13001, 101)]
    [InlineData(2, 12001, 11)]
    [InlineData(2, 12002, 23)]
    [InlineData(2, 13001, 0)]
    public void Goods_that_stand_for_a_skin_or_face_name_it(int type, int id, int result) =>
        Assert.Equal(result, PropService.GetPropId(type, id));
}
