/*
 * Sends web requests from a game through RestWebRequestAgent to a loopback HTTP server and checks
 * both what reached the server and how the outcome is reported. Each test opens the server first,
 * then calls Start, which builds the game, installs the agent and turns success and failure events
 * into strings in a list. The test adds one request and steps the game until its string appears,
 * because the events surface as the game is stepped. The token and request type travel in the
 * correlation JSON, which the agent reads to choose the method and headers.
 */
using System.Text;
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Services.Events;
using CoilVale.Engine.Services.WebRequests;
using CoilVale.Game.Framework;
using CoilVale.Game.Framework.Net;

namespace CoilVale.Game.Tests.Framework;

public sealed class RestAgentTests
{
    /// <summary>
    /// The JSON is joined by hand without escaping, so neither argument may hold a quote or a
    /// backslash. Correlation("GET") gives {"token":"tk-1","requestType":"GET"}.
    /// </summary>
    private static string Correlation(string requestType, string token = "tk-1") =>
        "{\"token\":\"" + token + "\",\"requestType\":\"" + requestType + "\"}";

    /// <summary>A game whose web requests go through the REST agent; results land in the list as "ok ..." or "failed ...".</summary>
    private static FrameworkGame Start(List<string> results)
    {
        var game = new FrameworkGame();
        // WebRequest is reached through the static GameEntryBase, so the agent is set once the
        // game exists and before a test adds its request.
        GameEntryBase.WebRequest.Agent = new RestWebRequestAgent();
        game.Host.Events.Subscribe(WebRequestSuccessEventArgs.EventId, (_, e) =>
        {
            var s = (WebRequestSuccessEventArgs)e;
            lock (results)
            {
                results.Add("ok " + s.StatusCode + " " + Encoding.UTF8.GetString(s.GetWebResponseBytes()));
            }
        });
        game.Host.Events.Subscribe(WebRequestFailureEventArgs.EventId, (_, e) =>
        {
            var f = (WebRequestFailureEventArgs)e;
            lock (results)
            {
                results.Add("failed " + f.StatusCode + " " + f.ErrorMessage);
            }
        });
        return game;
    }

    /// <summary>
    /// The POST body holds non-ASCII letters, so the comparison of body text also covers UTF-8
    /// encoding on the way out.
    /// </summary>
    [Theory]
    [InlineData("GET", "")]
    [InlineData("DELETE", "")]
    [InlineData("POST", "{\"name\":\"Ünë\",\"score\":12}")]
    [InlineData("PUT", "{\"score\":13}")]
    public void Each_request_type_goes_out_with_its_method_the_json_type_and_the_token(string type, string body)
    {
        using var server = new LoopbackHttp(r => LoopbackHttp.Text(200, "{\"seen\":\"" + r.Method + "\"}"));
        var results = new List<string>();
        using var game = Start(results);

        // An empty body becomes null instead of a zero-length array, so GET and DELETE are added
        // with no post data at all; the server is still expected to report "" as their body.
        byte[]? post = body.Length > 0 ? Encoding.UTF8.GetBytes(body) : null;
        GameEntryBase.WebRequest.AddWebRequest(server.BaseUrl + "/players/7", post, Correlation(type));
        game.StepUntil(() => results.Count > 0);

        var seen = Assert.Single(server.Requests);
        Assert.Equal((type, "/players/7"), (seen.Method, seen.Path));
        // The JSON content type is expected even on the GET and DELETE cases, which carry no body.
        Assert.Equal("application/json", seen.Headers["Content-Type"]);
        Assert.Equal("tk-1", seen.Headers["token"]);
        Assert.Equal(body, seen.BodyText);
        Assert.Equal("ok 200 {\"seen\":\"" + type + "\"}", Assert.Single(results));
    }

    /// <summary>
    /// The cases cover a method outside the supported four, a missing requestType, two texts that
    /// do not parse as JSON, and no correlation at all.
    /// </summary>
    public static TheoryData<string?> UndefinedTypes => ["{\"token\":\"t\",\"requestType\":\"PATCH\"}", "{\"token\":\"t\"}", "get", "not json", null];

    [Theory]
    [MemberData(nameof(UndefinedTypes))]
    public void An_undefined_request_type_is_refused_with_a_fatal_line_and_fails_without_being_sent(string? correlation)
    {
        using var server = new LoopbackHttp(_ => LoopbackHttp.Text(200, "{}"));
        var results = new List<string>();
        using var game = Start(results);

        GameEntryBase.WebRequest.AddWebRequest(server.BaseUrl + "/x", Encoding.UTF8.GetBytes("{}"), correlation);
        // A fixed two steps are enough here because the refusal waits for no reply.
        game.Step(2);

        Assert.Equal(["failed 0 Undefined requestType"], results);
        Assert.Single(game.Lines(LogLevel.Error, "Undefined requestType"));
        Assert.Empty(server.Requests);
    }

    [Theory]
    [InlineData("not json", "failed 200 The answer is not JSON.")]
    [InlineData("{\"cut\":", "failed 200 The answer is not JSON.")]
    [InlineData("empty", "failed 200 The answer is not JSON.")]
    [InlineData("no content", "ok 204 ")]
    [InlineData("refused", "failed 503 HTTP 503")]
    [InlineData("late", "failed 0 Timed out after 1 s.")]
    public void A_reply_that_is_not_json_or_comes_late_ends_as_an_error(string kind, string expected)
    {
        // A null answer leaves the request to run into its time-out. Kinds without an arm of their
        // own are sent as the body itself, so "not json" and the cut-off object arrive with status
        // 200. An empty 200 fails, while an empty 204 succeeds and leaves "ok 204 " with its
        // trailing space.
        using var server = new LoopbackHttp(_ => kind switch
        {
            "late" => null,
            "empty" => LoopbackHttp.Text(200, ""),
            "no content" => LoopbackHttp.Text(204, ""),
            "refused" => LoopbackHttp.Text(503, "{\"busy\":true}"),
            _ => LoopbackHttp.Text(200, kind),
        });
        var results = new List<string>();
        using var game = Start(results);

        // The time-out runs on the game's manual clock, which moves much faster than the loopback server may
        // answer on a busy machine: only the late reply is meant to meet it.
        float timeout = kind == "late" ? 1f : 600f;
        GameEntryBase.WebRequest.AddWebRequest(server.BaseUrl + "/scores", Correlation("GET"), timeoutSeconds: timeout);
        game.StepUntil(() => results.Count > 0);

        Assert.Equal(expected, Assert.Single(results));
        // The request must leave the active set however it ended, time-out included.
        Assert.Equal(0, GameEntryBase.WebRequest.ActiveCount);
    }
}
