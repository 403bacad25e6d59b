using CoilVale.Engine.Services.WebRequests;

namespace CoilVale.Game.Framework.Net;

/// <summary>A plain download with its own success and failure actions; each runs at most once.</summary>
public sealed class CustomWebRequest
{
    public string URL { get; set; } = string.Empty;

    public Action<WebRequestSuccessEventArgs>? OnSucceed { get; set; }

    public Action<WebRequestFailureEventArgs>? OnFail { get; set; }

    public void Succeed(WebRequestSuccessEventArgs e)
    {
        var action = OnSucceed;
        OnSucceed = null;
        action?.Invoke(e);
    }

    public void Fail(WebRequestFailureEventArgs e)
    {
        var action = OnFail;
        OnFail = null;
        action?.Invoke(e);
    }
}
