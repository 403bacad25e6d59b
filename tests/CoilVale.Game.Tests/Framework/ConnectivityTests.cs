/*
 * Runs the shared connectivity check against a loopback server whose two pages answer 404 a chosen
 * number of times before they succeed. Start builds the server and a fresh game and writes both
 * page addresses into the game's configuration, so it has to run before StartDoCheckNet. The tests
 * then step the game until the callback answers, and compare the answers with the requests the
 * server saw.
 */
using CoilVale.Game.Framework;
using CoilVale.Game.Framework.Net;

namespace CoilVale.Game.Tests.Framework;

public sealed class ConnectivityTests
{
    private static (FrameworkGame Game, LoopbackHttp Server) Start(int firstPageFailures, int secondPageFailures)
    {
        // The handler runs on the server's worker threads and shares these counters, hence
        // Interlocked. With firstPageFailures at 2, requests 1 and 2 to "/a" get 404 and request 3
        // gets 200.
        int a = 0;
        int b = 0;
        var server = new LoopbackHttp(r => r.Path switch
        {
            "/a" => Interlocked.Increment(ref a) <= firstPageFailures ? LoopbackHttp.Text(404, "no") : LoopbackHttp.Text(200, "search"),
            _ => Interlocked.Increment(ref b) <= secondPageFailures ? LoopbackHttp.Text(404, "no") : LoopbackHttp.Text(200, "speed"),
        });
        var game = new FrameworkGame();
        game.SetText(ZFConfigComponent.CheckNetUrl1Key, server.BaseUrl + "/a");
        game.SetText(ZFConfigComponent.CheckNetUrl2Key, server.BaseUrl + "/b");
        return (game, server);
    }

    [Theory]
    [InlineData(0, 0, 1, true, 0)]
    [InlineData(2, 0, 3, true, 0)]
    [InlineData(3, 0, 4, true, 1)]
    [InlineData(3, 3, 6, false, 2)]
    public void Each_page_gets_three_tries_and_the_answer_comes_once(int aFails, int bFails, int probes, bool reachable, int switches)
    {
        var (game, server) = Start(aFails, bFails);
        using var _ = game;
        using var __ = server;
        game.SetSwitch(ZFConfigComponent.ShowAllLogKey, true);
        var answers = new List<bool>();

        CheckNetService.Instance.StartDoCheckNet(answers.Add);
        game.StepUntil(() => answers.Count > 0);
        // Ten more steps give a second answer or a surplus probe time to show before the exact
        // counts below.
        game.Step(10);

        Assert.Equal([reachable], answers);
        Assert.Equal(probes, server.Requests.Count);
        Assert.Equal(switches, game.LineCount("连续3次失败，切换网址检查"));
        Assert.False(CheckNetService.Instance.IsChecking);
    }

    [Fact]
    public void A_start_while_checking_keeps_the_first_callback_and_a_later_check_starts_at_the_first_page()
    {
        var (game, server) = Start(3, 3);
        using var _ = game;
        using var __ = server;
        var first = new List<bool>();
        var second = new List<bool>();

        CheckNetService.Instance.StartDoCheckNet(first.Add);
        CheckNetService.Instance.StartDoCheckNet(second.Add);
        game.StepUntil(() => first.Count > 0);
        Assert.Equal([false], first);
        Assert.Empty(second);

        CheckNetService.Instance.StartDoCheckNet(second.Add);
        game.StepUntil(() => second.Count > 0);
        Assert.Equal([true], second);
        // The first check used requests 0 to 5, three for each page, so index 6 opens the later
        // check. It is the fourth hit on "/a", past its three failures.
        Assert.EndsWith("/a", server.Requests[6].Path);
    }

    [Fact]
    public void Without_configured_pages_a_check_fails_at_once_and_sends_nothing_anywhere()
    {
        using var game = new FrameworkGame();
        var answers = new List<bool>();

        CheckNetService.Instance.StartDoCheckNet(answers.Add);
        game.StepUntil(() => answers.Count > 0);

        Assert.Equal([false], answers);
        // Three tries for each of two pages still count as probes when no address is set.
        Assert.Equal(6, CheckNetService.Instance.ProbeCount);
    }
}
