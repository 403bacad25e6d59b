using CoilVale.Engine.Hosting;

namespace CoilVale.Engine.Services.WebRequests;

/// <summary>Sends every request as it was asked for (GET, or POST of its body) and takes any 2xx answer.</summary>
public sealed class PlainWebRequestAgent : IWebRequestAgent
{
    public static readonly PlainWebRequestAgent Instance = new();

    private PlainWebRequestAgent()
    {
    }

    public HttpExchange? Prepare(WebRequestInfo request, out string error)
    {
        error = string.Empty;
        return new HttpExchange(request.Method, request.Url, request.Body, request.Body is null ? null : request.ContentType,
            request.Headers);
    }

    public string? CheckAnswer(WebRequestInfo request, HttpExchangeResult answer) => null;
}
