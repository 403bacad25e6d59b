/*
 * Runs HTTP requests beside the game and reports each outcome as one pooled event. The
 * AddWebRequest overloads all end in Start, which has the agent prepare the exchange, sends it on
 * the thread pool and records it in _active. The early step moves requests that completed or ran
 * out of time to _finished, and Raise then turns each into a success or failure event. The lists
 * and the serial counter are not locked, so requests must be added on the thread that steps the
 * host.
 */
using System.Globalization;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Services.Events;

namespace CoilVale.Engine.Services.WebRequests;

/// <summary>
/// The game's web requests over <see cref="HostServices.Http"/>. Each request gets the next serial id at once
/// (1, 2, 3 ...) and runs beside the game; early in the first step after it ends (or after its time-out, on the
/// host clock) a <see cref="WebRequestSuccessEventArgs"/> or <see cref="WebRequestFailureEventArgs"/> with the
/// serial id and user data is fired on the event pool. Handlers may add requests. The <see cref="Agent"/> shapes
/// each request and may refuse it or reject its answer; both end as a failure event, never silently.
/// </summary>
public sealed class WebRequestManager : IHostService<WebRequestManager>, IStepper
{
    public const float DefaultTimeoutSeconds = 30f;

    private readonly EngineHost _host;
    private readonly List<ActiveRequest> _active = [];
    private readonly List<ActiveRequest> _finished = [];
    private IWebRequestAgent _agent = PlainWebRequestAgent.Instance;
    private int _lastSerialId;

    private WebRequestManager(EngineHost host)
    {
        _host = host;
    }

    /// <summary>Requests under way.</summary>
    public int ActiveCount => _active.Count;

    /// <summary>Performs the requests started from now on; <see cref="PlainWebRequestAgent"/> unless the scene picks another.</summary>
    public IWebRequestAgent Agent
    {
        get => _agent;
        set => _agent = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static WebRequestManager Create(EngineHost host)
    {
        var manager = new WebRequestManager(host);
        host.AddStepper(StepPhase.Early, manager, StepOrder.Completions);
        return manager;
    }

    /// <summary>A GET of <paramref name="url"/>.</summary>
    public int AddWebRequest(string url, object? userData = null, float timeoutSeconds = DefaultTimeoutSeconds,
        IReadOnlyDictionary<string, string>? headers = null) =>
        Start(url, null, null, userData, timeoutSeconds, headers);

    /// <summary>A POST of <paramref name="postData"/> (sent as form-encoded text unless a Content-Type header says otherwise); a GET when it is null.</summary>
    public int AddWebRequest(string url, byte[]? postData, object? userData = null, float timeoutSeconds = DefaultTimeoutSeconds,
        IReadOnlyDictionary<string, string>? headers = null) =>
        postData is null
            ? Start(url, null, null, userData, timeoutSeconds, headers)
            : Start(url, postData, WebForm.ContentType, userData, timeoutSeconds, headers);

    /// <summary>A form POST.</summary>
    public int AddWebRequest(string url, WebForm form, object? userData = null, float timeoutSeconds = DefaultTimeoutSeconds,
        IReadOnlyDictionary<string, string>? headers = null)
    {
        ArgumentNullException.ThrowIfNull(form);
        return Start(url, form.Encode(), WebForm.ContentType, userData, timeoutSeconds, headers);
    }

    void IStepper.Step()
    {
        double now = _host.Services.Clock.MonotonicSeconds;
        for (int i = 0; i < _active.Count; i++)
        {
            var request = _active[i];
            // A request started at 100.0 with a time-out of 30 is picked at the first step whose
            // clock reads more than 130.0.
            if (request.Task.IsCompleted || now - request.StartedAt > request.TimeoutSeconds)
            {
                _finished.Add(request);
                // RemoveAt shifts the later entries down, so the index steps back to avoid
                // skipping the next one.
                _active.RemoveAt(i--);
            }
        }

        // The requests raised here have already left _active, so ActiveCount excludes them, and
        // one added meanwhile is first looked at in the next step.
        for (int i = 0; i < _finished.Count; i++)
        {
            Raise(_finished[i]);
        }

        _finished.Clear();
    }

    private int Start(string url, byte[]? body, string? contentType, object? userData, float timeoutSeconds,
        IReadOnlyDictionary<string, string>? headers)
    {
        url ??= string.Empty;
        int serialId = ++_lastSerialId;
        // The negated comparison also catches NaN, for which "<= 0" would be false; zero, negative
        // and infinite values get the default too, so each request has a finite limit.
        if (!(timeoutSeconds > 0) || !float.IsFinite(timeoutSeconds))
        {
            timeoutSeconds = DefaultTimeoutSeconds;
        }

        // A Content-Type among the caller's headers replaces the form default and is taken out of
        // them, so the type travels only in WebRequestInfo.ContentType.
        if (headers is not null && TryTakeContentType(headers, out var givenType, out var rest))
        {
            contentType = givenType;
            headers = rest;
        }

        var info = new WebRequestInfo(url, body, contentType, headers, userData);
        // The agent is kept with the request, so the one that prepared it also checks its answer
        // even if Agent is changed in between.
        var agent = _agent;
        var exchange = agent.Prepare(info, out string refusal);
        var cancellation = new CancellationTokenSource();
        Task<HttpExchangeResult> task;
        if (exchange is null)
        {
            // A refusal becomes a task that is already complete, so it takes the normal path
            // through the next step and the caller has the serial id before the failure is raised.
            task = Task.FromResult(HttpExchangeResult.Failure(refusal.Length > 0 ? refusal : "The request was refused."));
        }
        else
        {
            var transport = _host.Services.Http;
            // Task.Run keeps the synchronous part of SendAsync off the calling thread and turns an
            // exception thrown there into a faulted task, which Raise reports.
            task = Task.Run(() => transport.SendAsync(exchange, cancellation.Token));
        }

        // The start time is read after Prepare, so time the agent spends there does not count
        // towards the time-out.
        _active.Add(new ActiveRequest(serialId, info, agent, task, cancellation, _host.Services.Clock.MonotonicSeconds, timeoutSeconds));
        return serialId;
    }

    private void Raise(ActiveRequest request)
    {
        var events = _host.Events;
        // A task still running was picked for its time-out; one that completed since the scan is
        // reported by its real outcome below.
        if (!request.Task.IsCompleted)
        {
            // Cancelling only asks the transport to give up; the failure is fired without waiting
            // for it.
            request.Cancellation.Cancel();
            string seconds = request.TimeoutSeconds.ToString("0.###", CultureInfo.InvariantCulture);
            events.Fire(this, WebRequestFailureEventArgs.Create(request.SerialId, request.Url, 0, $"Timed out after {seconds} s.", request.UserData));
            return;
        }

        request.Cancellation.Dispose();
        if (!request.Task.IsCompletedSuccessfully)
        {
            // A faulted task gives the message of its first inner exception; a cancelled one has
            // no Exception and gets the fixed text.
            string reason = request.Task.Exception?.InnerException?.Message ?? "The request was cancelled.";
            events.Fire(this, WebRequestFailureEventArgs.Create(request.SerialId, request.Url, 0, reason, request.UserData));
            return;
        }

        var result = request.Task.Result;
        // The agent judges only successful results, so its rejection is reported with the status
        // the server sent.
        string? unusable = result.IsSuccess ? request.Agent.CheckAnswer(request.Info, result) : null;
        if (unusable is not null)
        {
            events.Fire(this, WebRequestFailureEventArgs.Create(request.SerialId, request.Url, result.Status, unusable, request.UserData));
        }
        else if (result.IsSuccess)
        {
            events.Fire(this, WebRequestSuccessEventArgs.Create(request.SerialId, request.Url, result.Status, result.Body, result.Headers, request.UserData));
        }
        else
        {
            // Without an error text the status stands in, for example "HTTP 404".
            string reason = result.Error ?? $"HTTP {result.Status.ToString(CultureInfo.InvariantCulture)}";
            events.Fire(this, WebRequestFailureEventArgs.Create(request.SerialId, request.Url, result.Status, reason, request.UserData));
        }
    }

    /// <summary>
    /// Looks for Content-Type in any casing; if several spellings are present, the last one
    /// enumerated wins. Without one, or with a null value, it returns false and rest is the
    /// caller's own dictionary.
    /// </summary>
    private static bool TryTakeContentType(IReadOnlyDictionary<string, string> headers, out string? contentType,
        out IReadOnlyDictionary<string, string> rest)
    {
        contentType = null;
        rest = headers;
        foreach (var (name, value) in headers)
        {
            if (string.Equals(name, "Content-Type", StringComparison.OrdinalIgnoreCase))
            {
                contentType = value;
            }
        }

        if (contentType is null)
        {
            return false;
        }

        var others = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (name, value) in headers)
        {
            if (!string.Equals(name, "Content-Type", StringComparison.OrdinalIgnoreCase))
            {
                // Assigning through the indexer lets names that differ only in case collapse to
                // the last value, where Add would throw.
                others[name] = value;
            }
        }

        rest = others;
        return true;
    }

    private readonly record struct ActiveRequest(
        int SerialId,
        WebRequestInfo Info,
        IWebRequestAgent Agent,
        Task<HttpExchangeResult> Task,
        CancellationTokenSource Cancellation,
        double StartedAt,
        float TimeoutSeconds)
    {
        public string Url => Info.Url;

        public object? UserData => Info.UserData;
    }
}
