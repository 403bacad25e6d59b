using CoilVale.Engine.Hosting;

namespace CoilVale.Engine.Services.WebRequests;

/// <summary>
/// Performs the requests of a <see cref="WebRequestManager"/>: turns each into the HTTP exchange to send and
/// judges the answers. The scene picks one agent for the manager; <see cref="PlainWebRequestAgent"/> is the
/// default.
/// </summary>
public interface IWebRequestAgent
{
    /// <summary>
    /// The exchange to send, or null to refuse the request; a refused request fails with
    /// <paramref name="error"/> on the next step and nothing is sent.
    /// </summary>
    HttpExchange? Prepare(WebRequestInfo request, out string error);

    /// <summary>Null when an answer with a 2xx status is usable; otherwise why not, and the request fails with that text.</summary>
    string? CheckAnswer(WebRequestInfo request, HttpExchangeResult answer);
}
