/*
 * Exercises the resource download service through a fake updater, then three scene components: the
 * bind tool, the screenshot component and the chance calculator. The fake downloads nothing: tests
 * raise its file events and call its stored completion by hand, so they decide the exact order in
 * which the service hears of things. The service is a shared instance, so Start builds a fresh
 * game before attaching a new fake to it.
 */
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Scene;
using CoilVale.Game.Framework;
using CoilVale.Game.Framework.Net;

namespace CoilVale.Game.Tests.Framework;

public sealed class ResourceUpdateAndToolTests
{
    private sealed class FakeUpdater : IResourceUpdater
    {
        public event Action<ResourceUpdateStart>? UpdateStart;

        public event Action<ResourceUpdateChanged>? UpdateChanged;

        public event Action<ResourceUpdateSuccess>? UpdateSuccess;

        public event Action<ResourceUpdateFailure>? UpdateFailure;

        public List<string> Started { get; } = [];

        public Action<string, bool>? Complete { get; private set; }

        public string UpdatePrefixUri { get; set; } = string.Empty;

        public long CurrentSpeed => 0;

        public bool CheckVersionList(int internalResourceVersion) => true;

        /// <summary>
        /// Succeeds at once, inside the call, as the other check methods do; UpdateResources alone
        /// waits for the test.
        /// </summary>
        public void UpdateVersionList(int versionListLength, int versionListHashCode, int versionListZipLength, int versionListZipHashCode,
            Action<string> onSuccess, Action<string, string> onFailure) => onSuccess(UpdatePrefixUri);

        public void CheckResources(Action<ResourceCheckResult> onComplete) => onComplete(new ResourceCheckResult(0, 0, 0, 0));

        public void UpdateResources(string resourceGroupName, Action<string, bool> onComplete)
        {
            Started.Add(resourceGroupName);
            // Keeps the latest callback only. When the service starts another group from within a
            // completion, Complete already points to the new one afterwards.
            Complete = onComplete;
        }

        public void Start(string file, string group, int length) => UpdateStart?.Invoke(new ResourceUpdateStart(file, group, length));

        public void Change(string file, int length) => UpdateChanged?.Invoke(new ResourceUpdateChanged(file, length));

        public void Done(string file, int length) => UpdateSuccess?.Invoke(new ResourceUpdateSuccess(file, length));

        public void Fail(string file, string group, int retry, int total) =>
            UpdateFailure?.Invoke(new ResourceUpdateFailure(file, group, "uri", retry, total, "oops"));
    }

    private static (FrameworkGame Game, FakeUpdater Updater, UpdateResourceService Service) Start()
    {
        var game = new FrameworkGame();
        var updater = new FakeUpdater();
        var service = UpdateResourceService.Instance;
        // Set after the game is built, because the game's constructor resets the process state.
        service.Updater = updater;
        return (game, updater, service);
    }

    [Fact]
    public void Groups_download_one_at_a_time_and_callers_of_one_group_share_its_end()
    {
        var (game, updater, service) = Start();
        using var _ = game;
        var heard = new List<string>();

        service.UpdateResources("maps", (s, cur, total, name) => heard.Add("A " + s + " " + name + " " + cur + "/" + total));
        service.UpdateResources("maps", (s, _, _, name) => heard.Add("B " + s + " " + name));
        service.UpdateResources("skins", (s, _, _, name) => heard.Add("C " + s + " " + name));
        // "skins" waits in the queue, and the second "maps" call joins the running download
        // instead of starting another.
        Assert.Equal(["maps"], updater.Started);

        updater.Start("map1", "maps", 100);
        updater.Change("map1", 40);
        updater.Done("map1", 100);
        updater.Complete!("maps", true);

        // Both "maps" callers hear each stage in the order they asked. Done adds no line of its
        // own, and the end of the group still shows the 40 bytes of the last Change.
        Assert.Equal(
        [
            "A CALL_START map1 0/100", "B CALL_START map1",
            "A CALL_UPDATE map1 40/100", "B CALL_UPDATE map1",
            "A CALL_SUCCESS maps 40/100", "B CALL_SUCCESS maps",
        ], heard);
        Assert.Equal(["maps", "skins"], updater.Started);

        updater.Complete!("skins", false);
        Assert.Equal("C CALL_FALIED skins", heard[^1]);
        Assert.Empty(service.QueuedGroups);
        Assert.Empty(service.Files);
    }

    [Fact]
    public void A_retry_asked_from_the_end_callback_starts_once_and_keeps_its_callback()
    {
        var (game, updater, service) = Start();
        using var _ = game;
        var heard = new List<CallBackStatus>();
        void Retry(CallBackStatus status, long current, long total, string name)
        {
            heard.Add(status);
            if (status == CallBackStatus.CALL_FALIED)
            {
                // Adding 100 marks statuses heard by the retry's callback, so they can be told
                // apart from those of the first.
                service.UpdateResources("maps", (s, _, _, _) => heard.Add(s + 100));
            }
        }

        service.UpdateResources("maps", Retry);
        updater.Complete!("maps", false);
        // The retry is requested while the failed group is still being finished; exactly two
        // starts show that it was neither lost nor run twice.
        Assert.Equal(["maps", "maps"], updater.Started);

        updater.Complete!("maps", true);
        // The first callback hears the failure alone, and the success goes to the retry's
        // callback.
        Assert.Equal([CallBackStatus.CALL_FALIED, CallBackStatus.CALL_SUCCESS + 100], heard);
    }

    [Fact]
    public void A_second_start_of_a_file_only_resets_it_and_a_retried_failure_drops_its_record()
    {
        var (game, updater, service) = Start();
        using var _ = game;
        // A group can be requested without a callback, so the file events below must cope with
        // none.
        service.UpdateResources("maps", null);

        updater.Start("map1", "maps", 100);
        updater.Change("map1", 60);
        updater.Start("map1", "maps", 100);
        // The repeated start brings the 60 bytes back to 0 and adds no second record.
        Assert.Equal(0, Assert.Single(service.Files).Length);

        // Retry 1 of 3 drops the file's record so that the next start can create it anew.
        updater.Fail("map1", "maps", 1, 3);
        Assert.Empty(service.Files);
        updater.Start("map1", "maps", 100);
        Assert.Single(service.Files);

        // Retry 3 of 3 is the last, so the group gives up and leaves the queue.
        updater.Fail("map1", "maps", 3, 3);
        Assert.Empty(service.QueuedGroups);
    }

    [Fact]
    public void Bound_components_are_read_back_by_index_and_type()
    {
        using var game = new FrameworkGame();
        var node = new Node("Bound", game.Host.Scene);
        var tool = node.AddComponent<ComponentAutoBindTool>();
        var shot = node.AddComponent<ScreenShot>();
        tool.m_BindComs.Add(shot);

        Assert.Same(shot, tool.GetBindComponent<ScreenShot>(0));
        // The list holds one component, so 1 and -1 are both bad indexes and log the index
        // message. The wrong type at index 0 logs the type message instead.
        Assert.Null(tool.GetBindComponent<ScreenShot>(1));
        Assert.Null(tool.GetBindComponent<ComponentAutoBindTool>(0));
        Assert.Null(tool.GetBindComponent<ScreenShot>(-1));
        Assert.Equal(2, game.LineCount("索引无效"));
        Assert.Equal(1, game.LineCount("类型无效"));

        shot.Path = "shots/home";
        shot.Shot();
        shot.Shot();
        // The extension is added once, although Shot ran twice on the same path.
        Assert.Equal("shots/home.png", shot.Path);
        shot.Path = string.Empty;
        shot.Shot();
        Assert.Single(game.Lines(LogLevel.Error, "Path IsNullOrEmpty"));
    }

    /// <summary>
    /// From 0.1, growing by 0.1, the tenth try reaches a chance of 1; a maximum of "5" is cut to 1
    /// and changes nothing. In the last row the chance stays 0.5 and the limit stops it after three
    /// tries: 0.5 + 0.5 + 0.375 = 1.375.
    /// </summary>
    [Theory]
    [InlineData("0.1", "0.1", "1", 100u, 10)]
    [InlineData("0.1", "0.1", "5", 100u, 10)]
    [InlineData("0", "0.5", "1", 3u, 3)]
    public void The_expectation_sums_the_tries_until_the_chance_reaches_one_or_the_limit(string grow, string min, string max, uint limit, int tries)
    {
        using var game = new FrameworkGame();
        var calc = new Node("Calc", game.Host.Scene).AddComponent<GrowChanceExpectationCalculater>();
        calc.SGrowRate = grow;
        calc.SMinRate = min;
        calc.SMaxRate = max;
        calc.MaxCaculateTimes = limit;

        calc.CalculateExpectation();

        decimal expected = 0m;
        decimal miss = 1m;
        for (int i = 0; i < tries; i++)
        {
            decimal chance = Math.Min(decimal.Parse(min, System.Globalization.CultureInfo.InvariantCulture) + (decimal.Parse(grow, System.Globalization.CultureInfo.InvariantCulture) * i), 1m);
            // Adds the try's number times the probability of first succeeding on it; miss is the
            // chance that all earlier tries failed.
            expected += (i + 1) * chance * miss;
            miss *= 1m - chance;
        }

        Assert.Equal(expected, calc.Expectation);
        Assert.True(calc.MaxRate <= 1m);
    }

    [Fact]
    public void No_tries_give_an_expectation_of_zero_without_dividing_by_it()
    {
        using var game = new FrameworkGame();
        var calc = new Node("Calc", game.Host.Scene).AddComponent<GrowChanceExpectationCalculater>();
        calc.SGrowRate = "0.1";
        calc.SMinRate = "0.1";
        calc.SMaxRate = "1";

        // MaxCaculateTimes is left unset here, so no try is made and the sum stays zero.
        calc.CalculateExpectation();

        Assert.Equal((0m, "0"), (calc.Expectation, calc.SExpectation));
        Assert.Equal(0, game.LineCount("期望概率"));

        calc.SMinRate = "not a number";
        // A marker value: a calculation that went ahead would overwrite the 5, so keeping it shows
        // that an unreadable rate stops the work before any result is stored.
        calc.Expectation = 5m;
        calc.CalculateExpectation();
        Assert.Equal(5m, calc.Expectation);
    }
}
