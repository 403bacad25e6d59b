using System.Text.Json;
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Services.WebRequests;

namespace CoilVale.Game.Framework.Net;

/// <summary>
/// The web-request agent for a JSON REST service. A request's user data is JSON text with "token" and
/// "requestType" ("GET", "PUT", "POST" or "DELETE"); the request goes out with that method, the headers
/// "Content-Type: application/json" and "token", and a POST (or PUT) carries its body as UTF-8 JSON. Any other
/// request type is refused with "Undefined requestType". An answer that is not JSON ends as a failure; a late
/// one fails at the web-request time-out like any other.
/// </summary>
public sealed class RestWebRequestAgent : IWebRequestAgent
{
    public const string TokenMember = "token";
    public const string RequestTypeMember = "requestType";
    public const string TokenHeader = "token";
    public const string JsonContentType = "application/json";
    public const string UndefinedRequestType = "Undefined requestType";
    public const string NotJsonAnswer = "The answer is not JSON.";

    private const int NoContentStatus = 204;

    public HttpExchange? Prepare(WebRequestInfo request, out string error)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (!TryReadCorrelation(request.UserData as string, out string token, out string method))
        {
            Log.Error(UndefinedRequestType);
            error = UndefinedRequestType;
            return null;
        }

        error = string.Empty;
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        if (request.Headers is not null)
        {
            foreach (var (name, value) in request.Headers)
            {
                headers[name] = value;
            }
        }

        headers[TokenHeader] = token;

        // Only a POST or PUT carries the caller's body; the others send an empty one so that the JSON content
        // type still travels with them.
        byte[] body = method is "POST" or "PUT" ? request.Body ?? [] : [];
        return new HttpExchange(method, request.Url, body, JsonContentType, headers);
    }

    /// <summary>An empty answer is taken only as "204 No Content"; any other body must parse as JSON.</summary>
    public string? CheckAnswer(WebRequestInfo request, HttpExchangeResult answer)
    {
        ArgumentNullException.ThrowIfNull(answer);
        if (answer.Body.Length == 0)
        {
            return answer.Status == NoContentStatus ? null : NotJsonAnswer;
        }

        try
        {
            using var _ = JsonDocument.Parse(answer.Body);
            return null;
        }
        catch (JsonException)
        {
            return NotJsonAnswer;
        }
    }

    private static bool TryReadCorrelation(string? json, out string token, out string method)
    {
        token = string.Empty;
        method = string.Empty;
        if (string.IsNullOrEmpty(json))
        {
            return false;
        }

        try
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                return false;
            }

            if (root.TryGetProperty(TokenMember, out var t) && t.ValueKind == JsonValueKind.String)
            {
                token = t.GetString() ?? string.Empty;
            }

            method = root.TryGetProperty(RequestTypeMember, out var r) && r.ValueKind == JsonValueKind.String
                ? r.GetString() ?? string.Empty
                : string.Empty;
            return method is "GET" or "PUT" or "POST" or "DELETE";
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
