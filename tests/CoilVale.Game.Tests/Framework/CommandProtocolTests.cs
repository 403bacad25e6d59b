/*
 * Drives the command protocol end to end: a NetData request enters through CommandDelegate or
 * CommandService, travels to a loopback HTTP server, and ends in the recording Handler and in the
 * request's callback. Start sets up the game, handler and service and must come before Send, which
 * uses the shared CommandDelegate.Delegate. Nothing moves until a test steps the game, so each one
 * sends, steps until outcomes appear and then checks them. Packed, Envelope and Reply play the
 * server's side of the wire format.
 */
using System.IO.Compression;
using System.Text;
using System.Text.Json.Nodes;
using CoilVale.Game.Framework;
using CoilVale.Game.Framework.Net;

namespace CoilVale.Game.Tests.Framework;

public sealed class CommandProtocolTests
{
    private sealed class Handler : CommandDelegate
    {
        public List<(string Command, string Data)> Executed { get; } = [];

        public List<string> Errors { get; } = [];

        public override void ExecuteCommand(NetData request, string data)
        {
            Executed.Add((request.Command, data));
            // On success the callback receives this value as its payload, which lets a test prove
            // that the handler ran before the callback.
            request.ResponseData = "made from " + data;
        }

        public override void ErrorCommand(NetData request) => Errors.Add(request.Command);
    }

    /// <summary>
    /// Step is the host's step count at the moment of the callback, so a test can tell whether two
    /// callbacks fell in the same tick.
    /// </summary>
    private sealed record Outcome(CallBackStatus Status, object? Payload, long Step);

    internal static byte[] Packed(string json)
    {
        using var output = new MemoryStream();
        // The inner block closes the gzip stream before the bytes are taken, because the end of
        // the compressed data is written only on disposal. leaveOpen keeps the memory stream
        // usable afterwards.
        using (var gzip = new GZipStream(output, CompressionLevel.Fastest, leaveOpen: true))
        {
            gzip.Write(Encoding.UTF8.GetBytes(json));
        }

        return Encoding.ASCII.GetBytes(Convert.ToBase64String(output.ToArray()));
    }

    /// <summary>The envelope inside a posted body "requestMsg=" + Base64 of gzip, form-encoded.</summary>
    internal static JsonObject Envelope(LoopbackRequest request)
    {
        // The equals sign arrives as %3d, so the body is unescaped before the prefix is checked.
        // UnescapeDataString leaves a plus sign alone, which matters because Base64 uses it.
        string text = Uri.UnescapeDataString(request.BodyText);
        Assert.StartsWith("requestMsg=", text);
        using var input = new MemoryStream(Convert.FromBase64String(text["requestMsg=".Length..]));
        using var gzip = new GZipStream(input, CompressionMode.Decompress);
        using var reader = new StreamReader(gzip, Encoding.UTF8);
        return JsonNode.Parse(reader.ReadToEnd())!.AsObject();
    }

    /// <summary>The server's packed reply to a request, carrying <paramref name="data"/> as its "mData".</summary>
    internal static (int, byte[])? Reply(LoopbackRequest request, string data)
    {
        var envelope = Envelope(request);
        // Command and timestamp are echoed from the request, so the reply names the request it
        // answers. The data is pasted in as raw JSON, so callers must pass valid JSON text.
        return (200, Packed("{\"responseMsg\":{\"mCommand\":\"" + envelope["mCommand"] + "\",\"mTimestamp\":\""
            + envelope["mTimestamp"] + "\",\"mData\":" + data + "}}"));
    }

    private static (FrameworkGame Game, Handler Handler) Start(LoopbackHttp? server)
    {
        var game = new FrameworkGame();
        // Without a server the configured address is left as it is; tests that pass null look at
        // pending or failing requests.
        if (server is not null)
        {
            game.Config.netConfigs[ZFConfigComponent.OnlineUrlKey] = server.BaseUrl + "/api/";
        }

        var handler = new Handler();
        CommandDelegate.Delegate = handler;
        // Only the access matters, not the value: the service has to exist before a test sends
        // anything.
        _ = CommandService.Instance;
        return (game, handler);
    }

    /// <summary>
    /// Goes through the delegate's AddCommand, whereas some tests hand a prepared NetData straight
    /// to CommandService. The request is returned so that its Index and ErrorCode can be read
    /// later.
    /// </summary>
    private static NetData Send(FrameworkGame game, string command, List<Outcome> outcomes, object? data = null)
    {
        var request = new NetData(command, data, (s, p) => outcomes.Add(new Outcome(s, p, game.Host.StepCount)));
        CommandDelegate.Delegate!.AddCommand(request);
        return request;
    }

    [Fact]
    public void A_command_travels_compressed_with_its_envelope_and_its_reply_reaches_handler_and_callback_once()
    {
        using var server = new LoopbackHttp(r => Reply(r, "{\"mValue\":\"7\"}"));
        var (game, handler) = Start(server);
        using var _ = game;
        var outcomes = new List<Outcome>();

        var request = Send(game, "hotter", outcomes, new Payload { mVersion = 3 });
        game.StepUntil(() => outcomes.Count > 0);
        // The extra steps give a wrongly repeated callback time to appear, which the
        // single-outcome check below would catch.
        game.Step(5);

        var seen = Assert.Single(server.Requests);
        Assert.Equal(("POST", "/api/hotter.action"), (seen.Method, seen.Path));
        Assert.Equal("libTuvGameZip", seen.Headers["lib-encoding"]);
        Assert.Equal("application/x-www-form-urlencoded", seen.Headers["Content-Type"]);
        Assert.StartsWith("requestMsg%3d", seen.BodyText);
        // A form decoder would turn a bare plus into a space and spoil the Base64, so it has to be
        // escaped.
        Assert.DoesNotContain("+", seen.BodyText);
        var envelope = Envelope(seen);
        // Comparing sequences checks the order of the keys as well as their names.
        Assert.Equal(
            ["mCommand", "mTimestamp", "mChannelId", "mData", "mDeviceId", "mPlayerId", "mAreaId", "mVersion", "mGameId"],
            envelope.Select(p => p.Key));
        // Despite its name, mTimestamp carries the request's Index, written without culture.
        Assert.Equal(request.Index.ToString(System.Globalization.CultureInfo.InvariantCulture), (string?)envelope["mTimestamp"]);
        Assert.Equal(3, (int)envelope["mData"]!["mVersion"]!);
        Assert.Equal(("default", 1), ((string?)envelope["mChannelId"], (int)envelope["mGameId"]!));

        Assert.Equal([("hotter", "{\"mValue\":\"7\"}")], handler.Executed);
        var outcome = Assert.Single(outcomes);
        Assert.Equal((CallBackStatus.CALL_SUCCESS, (object?)"made from {\"mValue\":\"7\"}"), (outcome.Status, outcome.Payload));
        Assert.Equal(0, CommandService.Instance.PendingCount);
    }

    public sealed class Payload
    {
        /// <summary>
        /// A public field rather than a property, so the envelope check also shows that request
        /// data is written from fields.
        /// </summary>
        public int mVersion;
    }

    [Theory]
    [InlineData(17)]
    [InlineData(-2)]
    public void A_server_error_fails_the_request_with_its_code_and_skips_the_handler(int code)
    {
        // The code travels as a string inside mData of an otherwise well-formed reply, and must
        // come back as an integer, negative values included.
        using var server = new LoopbackHttp(r => Reply(r, "{\"mError\":\"" + code + "\"}"));
        var (game, handler) = Start(server);
        using var _ = game;
        var outcomes = new List<Outcome>();

        var request = Send(game, "properties", outcomes);
        game.StepUntil(() => outcomes.Count > 0);

        Assert.Equal(CallBackStatus.CALL_FALIED, Assert.Single(outcomes).Status);
        Assert.Equal(code, request.ErrorCode);
        Assert.Empty(handler.Executed);
        Assert.Equal(["properties"], handler.Errors);
    }

    /// <summary>
    /// The last three entries are names that the server function below turns into special
    /// behaviour; the others are sent back unchanged as the body of a 200 reply.
    /// </summary>
    public static TheoryData<string> BadReplies => ["not base64 at all!", "cGxhaW4gdGV4dA==", "packed-not-json", "late", "refused"];

    [Theory]
    [MemberData(nameof(BadReplies))]
    public void A_reply_that_cannot_be_read_or_never_comes_ends_as_minus_404_without_a_crash(string kind)
    {
        using var server = new LoopbackHttp(r => kind switch
        {
            "late" => null,
            "refused" => LoopbackHttp.Text(503, "busy"),
            "packed-not-json" => (200, Packed("this is not json")),
            _ => LoopbackHttp.Text(200, kind),
        });
        var (game, handler) = Start(server);
        using var _ = game;
        var outcomes = new List<Outcome>();

        var request = Send(game, "findCondition", outcomes);
        game.StepUntil(() => server.Requests.Count == 1);
        // Thirty-one seconds is long enough for a request to time out, so the case with no reply
        // ends like the others. Waiting for the server to record the request first makes sure it
        // really went out.
        game.Seconds(31);
        game.StepUntil(() => outcomes.Count > 0);

        Assert.Equal(CallBackStatus.CALL_FALIED, Assert.Single(outcomes).Status);
        Assert.Equal(-404, request.ErrorCode);
        Assert.Empty(handler.Executed);
        Assert.Equal(0, CommandService.Instance.PendingCount);
    }

    [Fact]
    public void Replies_still_arrive_after_every_timer_of_a_battle_was_cancelled()
    {
        using var server = new LoopbackHttp(r => Reply(r, "{}"));
        var (game, _) = Start(server);
        using var __ = game;
        var outcomes = new List<Outcome>();

        // Cancels the timers before anything is sent, so the test fails if delivery of replies
        // hangs on a timer that was already running.
        game.Host.Timers.CancelAll();
        Send(game, "hotter", outcomes);
        game.StepUntil(() => outcomes.Count > 0);

        Assert.Equal(CallBackStatus.CALL_SUCCESS, outcomes[0].Status);
    }

    [Fact]
    public void A_pending_time_request_refuses_a_second_one_while_other_commands_each_go_out()
    {
        var (game, _) = Start(null);
        using var __ = game;
        var outcomes = new List<Outcome>();

        Send(game, "time", outcomes);
        Send(game, "time", outcomes);
        Send(game, "hotter", outcomes);
        Send(game, "hotter", outcomes);
        // Four sends leave three pending: the second time command was refused, while both hotter
        // commands were accepted.
        Assert.Equal(3, CommandService.Instance.PendingCount);

        game.StepUntil(() => outcomes.Count == 3);
        // Ten further steps would reveal a late callback from the refused request.
        game.Step(10);
        Assert.Equal(3, outcomes.Count);
        Assert.All(outcomes, o => Assert.Equal(CallBackStatus.CALL_FALIED, o.Status));
    }

    [Fact]
    public void Requests_that_time_out_together_are_reported_one_per_tick_and_a_queued_one_never()
    {
        var (game, handler) = Start(null);
        using var _ = game;
        var outcomes = new List<Outcome>();
        foreach (var command in new[] { "a", "b" })
        {
            var request = new NetData(command, null, (s, p) => outcomes.Add(new Outcome(s, p, game.Host.StepCount)))
            {
                // Presetting the status makes both requests wait from the start, so they reach the
                // time limit together.
                RequestStatus = ERequestStatus.RS_URL,
            };
            CommandService.Instance.AddExecuteCommand(request);
        }

        // The queue flag keeps this request from timing out, so its callback must not add a third
        // outcome within the 31 seconds.
        var queued = new NetData("q", null, (s, p) => outcomes.Add(new Outcome(s, p, game.Host.StepCount)), queue: true);
        CommandService.Instance.AddExecuteCommand(queued);

        game.Seconds(31);
        Assert.Equal(2, outcomes.Count);
        // Different step numbers prove that two requests due at the same time are reported in
        // separate ticks.
        Assert.NotEqual(outcomes[0].Step, outcomes[1].Step);
        Assert.All(outcomes, o => Assert.Equal(-404, ((NetData)o.Payload!).ErrorCode));
        // Sorting keeps the check independent of which request is reported first.
        Assert.Equal(["a", "b"], handler.Errors.Order());
    }

    [Fact]
    public void A_plain_address_succeeds_on_any_page_text_and_an_empty_page_times_out()
    {
        using var server = new LoopbackHttp(r => LoopbackHttp.Text(200, r.Path == "/page" ? "<html>hi</html>" : string.Empty));
        var (game, handler) = Start(server);
        using var _ = game;
        var outcomes = new List<Outcome>();
        foreach (var path in new[] { "/page", "/empty" })
        {
            CommandService.Instance.AddExecuteCommand(new NetData("probe" + path, null, (s, p) => outcomes.Add(new Outcome(s, p, 0)))
            {
                // With ThirdPartyUrl set, the address is fetched as it stands with a GET, instead
                // of the enveloped POST used for game commands.
                UrlStr = server.BaseUrl + path,
                ThirdPartyUrl = true,
            });
        }

        game.StepUntil(() => outcomes.Count == 1);
        Assert.Equal(CallBackStatus.CALL_SUCCESS, outcomes[0].Status);
        // The handler is given a fixed empty value, not the page's text, since receiving some text
        // is all that success requires here.
        Assert.Equal(("probe/page", "{\"mValue\":\"\"}"), handler.Executed[0]);
        Assert.All(server.Requests, r => Assert.Equal("GET", r.Method));

        // The empty page counts as no answer, so its request stays open until the time limit fails
        // it.
        game.Seconds(31);
        game.StepUntil(() => outcomes.Count == 2);
        Assert.Equal(CallBackStatus.CALL_FALIED, outcomes[1].Status);
    }

    [Fact]
    public void The_pump_allocates_nothing_per_step_while_a_request_waits()
    {
        var (game, _) = Start(null);
        using var __ = game;
        CommandService.Instance.AddExecuteCommand(new NetData("waiting", null, null) { RequestStatus = ERequestStatus.RS_URL });
        // Warm-up steps let one-time allocations happen before the measurement starts.
        game.Step(120);

        // The counter covers the current thread only, so the pump is called directly in the loop
        // below; stepping the whole game would count other allocations too.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 600; i++)
        {
            CommandService.Instance.ExecuteCommand();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The request must still be waiting, otherwise the loop would have measured a pump with
        // nothing to do.
        Assert.Equal(1, CommandService.Instance.PendingCount);
    }
}
