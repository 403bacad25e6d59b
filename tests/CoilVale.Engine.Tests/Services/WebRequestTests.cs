using System.Text;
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
        form.AddField("name", "a b&c");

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
        t.Step(30);
        Thread.Sleep(50);
        t.Step(30);
        Assert.Null(failure);

        t.Clock.Advance(1.5);
        t.Step(2);

        Assert.Equal("probe: Timed out after 2 s.", failure);
        Assert.Equal(0, web.ActiveCount);
    }
}
