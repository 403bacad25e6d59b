/*
 * Carries the outcome of a failed web request to subscribers of the event pool. WebRequestManager
 * fills an instance through Create, which takes it from ReferencePool, and Clear puts the fields
 * back to their defaults so that a reused instance shows nothing of an earlier request.
 */
using CoilVale.Engine.Services.Events;
using CoilVale.Engine.Services.Pooling;

namespace CoilVale.Engine.Services.WebRequests;

/// <summary>A web request failed: no connection, a non-2xx status, or no answer within its time-out.</summary>
public sealed class WebRequestFailureEventArgs : GameEventArgs
{
    public static readonly int EventId = Events.EventId.Of<WebRequestFailureEventArgs>();

    public override int Id => EventId;

    public int SerialId { get; private set; }

    public string WebRequestUri { get; private set; } = string.Empty;

    /// <summary>The HTTP status when the server answered, else 0.</summary>
    public int StatusCode { get; private set; }

    public string ErrorMessage { get; private set; } = string.Empty;

    public object? UserData { get; private set; }

    /// <summary>
    /// The status is 0 after a time-out or a faulted task, but a 2xx when the agent's CheckAnswer
    /// turned the answer down.
    /// </summary>
    public static WebRequestFailureEventArgs Create(int serialId, string uri, int status, string errorMessage, object? userData)
    {
        var e = ReferencePool.Acquire<WebRequestFailureEventArgs>();
        e.SerialId = serialId;
        e.WebRequestUri = uri;
        e.StatusCode = status;
        e.ErrorMessage = errorMessage;
        e.UserData = userData;
        return e;
    }

    public override void Clear()
    {
        SerialId = 0;
        WebRequestUri = string.Empty;
        StatusCode = 0;
        ErrorMessage = string.Empty;
        UserData = null;
    }
}
