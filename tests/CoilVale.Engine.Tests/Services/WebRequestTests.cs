/*
 * Tests web requests against a local loopback server, from adding a request to the success or
 * failure event that ends it. AddWebRequest returns a serial id at once, and the outcome reaches
 * subscribed handlers while the host is stepped, so the tests collect results in handlers and step
 * until they are there. An agent can change the exchange that is sent, refuse a request, or reject
 * its answer. The server is declared before the host and so is disposed after it.
 */
using System.Text;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Services.Events;
using CoilVale.Engine.Services.WebRequests;

namespace CoilVale.Engine.Tests.Services;

public sealed class WebRequestTests
{
    [Fact]
    public void Results_come_as_events_with_serial_id_and_user_data_and_a_handler_may_add_requests()
    {
        using var server = new LoopbackServer();
        using var t = new ServiceTestHost();
        var web = t.Host.WebRequests;
        var results = new List<string>();
        t.Host.Events.Subscribe(WebRequestSuccessEventArgs.EventId, (_, e) =>
        {
            var s = (WebRequestSuccessEventArgs)e;
            results.Add($"ok {s.SerialId} {s.UserData} {Encoding.UTF8.GetString(s.GetWebResponseBytes())} {s.ResponseHeaders["date"]}");
            if ((string?)s.UserData == "first")
            {
                web.AddWebRequest(server.BaseUrl + "/missing", "chained");
            }
        });
        t.Host.Events.Subscribe(WebRequestFailureEventArgs.EventId, (_, e) =>
        {
            var f = (WebRequestFailureEventArgs)e;
            results.Add($"failed {f.SerialId} {f.UserData} {f.StatusCode}");
        });

        int first = web.AddWebRequest(server.BaseUrl + "/ok", "first");
        Assert.Equal(1, first);
        Assert.Empty(results);

        t.StepUntil(() => results.Count == 2);

        Assert.Equal("ok 1 first hello Sun, 06 Nov 1994 08:49:37 GMT", results[0]);
        // A 404 answer is a failure event, and the request added inside the handler got the next
        // serial id.
        Assert.Equal("failed 2 chained 404", results[1]);
    }

    [Fact]
    public void Posts_send_bytes_and_forms_as_form_encoded_text()
    {
        using var server = new LoopbackServer();
        using var t = new ServiceTestHost();
        var web = t.Host.WebRequests;
        var bodies = new Dictionary<int, string>();
        t.Host.Events.Subscribe(WebRequestSuccessEventArgs.EventId, (_, e) =>
        {
            var s = (WebRequestSuccessEventArgs)e;
            bodies[s.SerialId] = Encoding.UTF8.GetString(s.GetWebResponseBytes());
        });
        var form = new WebForm();
        // The space and the ampersand must both be escaped, or the & would start another field.
        form.AddField("name", "a b&c");

        // These bytes already hold %3d and must arrive unchanged; escaping them again would give
        // %253d.
        int bytes = web.AddWebRequest(server.BaseUrl + "/echo", Encoding.UTF8.GetBytes("requestMsg%3dH4s"));
        int posted = web.AddWebRequest(server.BaseUrl + "/echo", form);
        t.StepUntil(() => bodies.Count == 2);

        Assert.Equal("POST|application/x-www-form-urlencoded|requestMsg%3dH4s", bodies[bytes]);
        Assert.Equal("POST|application/x-www-form-urlencoded|name=a%20b%26c", bodies[posted]);
    }

    [Fact]
    public void A_request_without_an_answer_fails_at_its_time_out_on_the_host_clock()
    {
        using var server = new LoopbackServer();
        using var t = new ServiceTestHost();
        var web = t.Host.WebRequests;
        string? failure = null;
        t.Host.Events.Subscribe(WebRequestFailureEventArgs.EventId, (_, e) =>
            failure = $"{((WebRequestFailureEventArgs)e).UserData}: {((WebRequestFailureEventArgs)e).ErrorMessage}");

        web.AddWebRequest(server.BaseUrl + "/slow", "probe", timeoutSeconds: 2);
        // Thirty steps are half a second of host time, so both batches reach 1 s, short of the 2 s
        // limit.
        t.Step(30);
        // Real time for the request to get under way; it does not count towards the time-out.
        Thread.Sleep(50);
        t.Step(30);
        Assert.Null(failure);

        // Takes host time to 2.5 s, past the limit, and the next steps notice it.
        t.Clock.Advance(1.5);
        t.Step(2);

        Assert.Equal("probe: Timed out after 2 s.", failure);
        Assert.Equal(0, web.ActiveCount);
    }

    /// <summary>Sends "/echo" as PUT, refuses user data "refuse" and rejects answers that do not start with "PUT".</summary>
    private sealed class PickyAgent : IWebRequestAgent
    {
        public List<WebRequestInfo> Prepared { get; } = [];

        public HttpExchange? Prepare(WebRequestInfo request, out string error)
        {
            Prepared.Add(request);
            // Set on both paths because an out parameter must be; it is reported only when null is
            // returned.
            error = "refused by the agent";
            return (string?)request.UserData == "refuse" ? null : new HttpExchange("PUT", request.Url, request.Body ?? [], "text/plain");
        }

        /// <summary>
        /// Null accepts the answer; a text rejects it and becomes the failure's error message.
        /// </summary>
        public string? CheckAnswer(WebRequestInfo request, HttpExchangeResult answer) =>
            Encoding.UTF8.GetString(answer.Body).StartsWith("PUT|", StringComparison.Ordinal) ? null : "unusable answer";
    }

    [Fact]
    public void The_agent_shapes_each_request_and_its_refusals_and_rejected_answers_end_as_failures()
    {
        using var server = new LoopbackServer();
        using var t = new ServiceTestHost();
        var web = t.Host.WebRequests;
        var agent = new PickyAgent();
        Assert.IsType<PlainWebRequestAgent>(web.Agent);
        web.Agent = agent;
        var results = new Dictionary<string, string>();
        t.Host.Events.Subscribe(WebRequestSuccessEventArgs.EventId, (_, e) =>
        {
            var s = (WebRequestSuccessEventArgs)e;
            results[(string)s.UserData!] = "ok " + Encoding.UTF8.GetString(s.GetWebResponseBytes());
        });
        t.Host.Events.Subscribe(WebRequestFailureEventArgs.EventId, (_, e) =>
        {
            var f = (WebRequestFailureEventArgs)e;
            results[(string)f.UserData!] = $"failed {f.StatusCode} {f.ErrorMessage}";
        });

        web.AddWebRequest(server.BaseUrl + "/echo", Encoding.UTF8.GetBytes("{}"), "put");
        web.AddWebRequest(server.BaseUrl + "/ok", "rejected");
        web.AddWebRequest(server.BaseUrl + "/echo", "refuse");
        t.Step(2);
        // Two steps without waiting are enough, as a refused request never goes to the network;
        // with no answer the status is 0.
        Assert.Equal("failed 0 refused by the agent", results["refuse"]);
        t.StepUntil(() => results.Count == 3);

        Assert.Equal("ok PUT|text/plain|{}", results["put"]);
        // The server did answer 200 with "hello", so the status is kept although the agent
        // rejected the body.
        Assert.Equal("failed 200 unusable answer", results["rejected"]);
        Assert.Equal(["put", "rejected", "refuse"], agent.Prepared.Select(p => (string)p.UserData!));
        // The method follows the body: "put" carries bytes and is a POST, the others are GET, and
        // the agent's PUT shows only in the exchange.
        Assert.Equal(["POST", "GET", "GET"], agent.Prepared.Select(p => p.Method));
    }
}
