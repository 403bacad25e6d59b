/*
 * Tests how the player service asks the server for conditions and repeats the request after a
 * failure. A loopback server fails the first request and accepts later ones, so a test normally
 * ends with two requests. The network state from ReachabilityProbe decides whether the repeat goes
 * out at once or after three seconds.
 */
using CoilVale.Game.Framework;
using CoilVale.Game.Framework.Net;
using CoilVale.Game.Platform;
using CoilVale.Game.Progression;
using CoilVale.Game.Tests.Framework;

namespace CoilVale.Game.Tests.Progression;

public sealed class ConditionRequestTests
{
    // The first answer is a server error, every later one a success.
    private static LoopbackHttp FailingOnce()
    {
        // Interlocked keeps the count exact if requests are answered on different threads, so just
        // one of them gets the error.
        int answered = 0;
        return new LoopbackHttp(r => CommandProtocolTests.Reply(r, Interlocked.Increment(ref answered) == 1 ? "{\"mError\":\"5\"}" : "{}"));
    }

    private static FrameworkGame Start(LoopbackHttp server, bool debugAddress, EnumNetWorkState network)
    {
        var game = new FrameworkGame();
        // Both addresses lead to the same server under different paths, so the recorded path tells
        // which one was chosen.
        game.Config.netConfigs[ZFConfigComponent.CommonUrlKey] = server.BaseUrl + "/common/";
        game.Config.netConfigs[ZFConfigComponent.CommonTestUrlKey] = server.BaseUrl + "/common-test/";
        game.Config.IsDebugTestUrl = debugAddress;
        game.Platform.ReachabilityProbe = () => network;
        return game;
    }

    [Theory]
    [InlineData(false, "/common/findCondition.action")]
    [InlineData(true, "/common-test/findCondition.action")]
    public void A_failed_request_is_asked_again_at_once_on_a_network_and_never_again_after_a_success(bool debugAddress, string path)
    {
        using var server = FailingOnce();
        using var game = Start(server, debugAddress, EnumNetWorkState.Wifi);
        var player = PlayerService.Instance;

        player.RequestCondition();
        // Asked again while the first request is still open, this sends nothing of its own: the
        // two recorded requests are the failure and its repeat.
        player.RequestCondition();
        game.StepUntil(() => player.IsGetCondition);
        player.RequestCondition();
        // Leaves time for an unwanted third request to show up.
        game.Seconds(5);

        Assert.Equal([path, path], server.Requests.Select(r => r.Path));
        Assert.Equal(PlayerService.FindConditionCommand, (string?)CommandProtocolTests.Envelope(server.Requests[0])["mCommand"]);
        Assert.Equal(0, CommandService.Instance.PendingCount);
        // The successful answer is an empty object, so a condition it does not name reads as 0.
        Assert.Equal(0, player.GetCondition(1));
    }

    [Fact]
    public void Without_a_network_a_failed_request_waits_three_seconds_and_survives_a_battle_ending()
    {
        using var server = FailingOnce();
        using var game = Start(server, false, EnumNetWorkState.No);
        var player = PlayerService.Instance;

        player.RequestCondition();
        // Waits until the error has been handled and not just until the request has arrived, so
        // that the three seconds are already running.
        game.StepUntil(() => server.Requests.Count == 1 && CommandService.Instance.PendingCount == 0);
        // Clears the host's timers, as the end of a battle does; the waiting repeat must not be
        // among them.
        game.Host.Timers.CancelAll();
        // At 2.5 seconds the repeat is not yet due; the further second makes 3.5 and lets it go
        // out.
        game.Seconds(2.5);
        Assert.Single(server.Requests);

        game.Seconds(1);
        game.StepUntil(() => player.IsGetCondition);
        Assert.Equal(2, server.Requests.Count);
    }
}
