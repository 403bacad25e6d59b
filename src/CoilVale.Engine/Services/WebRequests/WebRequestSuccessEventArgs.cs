/*
 * Carries a usable answer, with its body and headers, to subscribers of the event pool.
 * WebRequestManager fills a pooled instance through Create once the agent has accepted the result,
 * and Clear empties it for reuse, so a handler that needs the values later must take them out
 * before then.
 */
using CoilVale.Engine.Services.Events;
using CoilVale.Engine.Services.Pooling;

namespace CoilVale.Engine.Services.WebRequests;

/// <summary>A web request got an answer with a 2xx status.</summary>
public sealed class WebRequestSuccessEventArgs : GameEventArgs
{
    /// <summary>
    /// One shared empty dictionary keeps ResponseHeaders non-null on a new or cleared instance
    /// without allocating each time.
    /// </summary>
    private static readonly IReadOnlyDictionary<string, string> s_noHeaders = new Dictionary<string, string>();

    public static readonly int EventId = Events.EventId.Of<WebRequestSuccessEventArgs>();

    public override int Id => EventId;

    public int SerialId { get; private set; }

    public string WebRequestUri { get; private set; } = string.Empty;

    public int StatusCode { get; private set; }

    /// <summary>Response headers; names compare without regard to case.</summary>
    public IReadOnlyDictionary<string, string> ResponseHeaders { get; private set; } = s_noHeaders;

    public object? UserData { get; private set; }

    private byte[] ResponseBytes { get; set; } = [];

    public static WebRequestSuccessEventArgs Create(int serialId, string uri, int status, byte[] body,
        IReadOnlyDictionary<string, string> headers, object? userData)
    {
        var e = ReferencePool.Acquire<WebRequestSuccessEventArgs>();
        e.SerialId = serialId;
        e.WebRequestUri = uri;
        e.StatusCode = status;
        e.ResponseBytes = body;
        e.ResponseHeaders = headers;
        e.UserData = userData;
        return e;
    }

    /// <summary>The response body.</summary>
    public byte[] GetWebResponseBytes() => ResponseBytes;

    /// <summary>
    /// Replacing the body, headers and user data lets go of them while the instance is pooled; an
    /// array already taken from GetWebResponseBytes keeps its contents.
    /// </summary>
    public override void Clear()
    {
        SerialId = 0;
        WebRequestUri = string.Empty;
        StatusCode = 0;
        ResponseBytes = [];
        ResponseHeaders = s_noHeaders;
        UserData = null;
    }
}
