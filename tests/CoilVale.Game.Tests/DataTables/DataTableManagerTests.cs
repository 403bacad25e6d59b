/*
 * Drives DataTableManager inside a running test game. InitDataTable takes names joined by `|`,
 * sets a flag for each to false and starts a timed check; stepping the game lets the texts arrive,
 * raise their flags and finally end the check. The manager is reached through its shared Instance,
 * so the game must be up before the first call and is disposed after each test.
 */
using CoilVale.Engine.Diagnostics;
using CoilVale.Game.Shell.DataTables;
using CoilVale.Game.Tests.Shell;

namespace CoilVale.Game.Tests.DataTables;

/// <summary>The second loader: raw table texts by name, a flag each, and a check that ends when all are in.</summary>
public sealed class DataTableManagerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test, so no test sees the tables or
    /// timers of another.
    /// </summary>
    private readonly ShellTestGame _game = new ShellTestGame().RunToMain();

    private static DataTableManager Loader => DataTableManager.Instance;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void EveryNameIsFlaggedUntilItsTextIsInAndTheCheckThenEnds()
    {
        Loader.InitDataTable("GoodsInfo|SkinInfo");

        Assert.Equal(["GoodsInfo", "SkinInfo"], Loader.LoadedFlags.Keys);
        // Nothing may be loaded within the call itself; the texts come in only while the game is
        // stepped.
        Assert.All(Loader.LoadedFlags.Values, Assert.False);
        Assert.True(Loader.IsUpdating);

        _game.StepUntil(() => !Loader.IsUpdating);
        Assert.All(Loader.LoadedFlags.Values, Assert.True);
        Assert.Contains("\t11001\tGold\t1\tGold\t", Loader.DataTableTexts["GoodsInfo"], StringComparison.Ordinal);
        Assert.False(string.IsNullOrEmpty(Loader.DataTableTexts["SkinInfo"]));
    }

    [Fact]
    public void AMissingTableIsLoggedWithItsAssetAndItsFlagStaysDown()
    {
        Loader.InitDataTable("GoodsInfo|NoSuchInfo");
        _game.StepUntil(() => _game.Logged(LogLevel.Error, "Assets/GameMain/ZResources/DataTables/Txt/NoSuchInfo.txt"));
        // The extra steps give GoodsInfo time to arrive and the check time to run again, so the
        // flags below are settled.
        _game.Step(30);

        Assert.True(Loader.LoadedFlags["GoodsInfo"]);
        Assert.False(Loader.LoadedFlags["NoSuchInfo"]);
        Assert.False(Loader.DataTableTexts.ContainsKey("NoSuchInfo"));
        Assert.True(Loader.IsUpdating);
    }

    [Fact]
    public void ASecondRequestStartsOverWithItsOwnNames()
    {
        Loader.InitDataTable("NoSuchInfo");
        // NoSuchInfo can never load, so if its flag survived this call, the wait below would not
        // end.
        Loader.InitDataTable("GoodsInfo");

        Assert.Equal(["GoodsInfo"], Loader.LoadedFlags.Keys);
        _game.StepUntil(() => !Loader.IsUpdating);
    }

    [Fact]
    public void ASecondRequestCancelsTheFirstCheckSoNoneIsLeftRunning()
    {
        var timers = _game.Host.Timers;
        int before = timers.Count;
        Loader.InitDataTable("NoSuchInfo");
        Assert.Equal(before + 1, timers.Count);

        Loader.InitDataTable("GoodsInfo");
        // The count stays at one above the start: the new check replaces the old one instead of
        // running beside it.
        Assert.Equal(before + 1, timers.Count);
    }
}
