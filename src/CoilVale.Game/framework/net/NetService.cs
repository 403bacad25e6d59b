/*
 * Tracks each web request by the serial id AddWebRequest returns, in one of two tables: protocol
 * requests or custom ones. HttpUrl and CustomRequest add entries; the success and failure
 * handlers, subscribed in InitData, remove them, so InitData has to run first for any answer to be
 * handled. A custom request gets its event directly, while a protocol request ends as text for
 * CommandService. The link back to the NetData is the correlation JSON sent along as user data,
 * since the NetData itself is not kept here.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Services.Events;
using CoilVale.Engine.Services.WebRequests;

namespace CoilVale.Game.Framework.Net;

/// <summary>
/// Sends the protocol's requests through the web-request component and turns each answer or failure into a
/// reply text queued on <see cref="CommandService"/>. A server command is a form POST of "requestMsg=" plus
/// Base64 of the gzipped envelope to "{base}{command}.action" with the header "lib-encoding"; a plain-address
/// request is a GET. Replies that are not Base64 of gzip data are dropped (the request then times out), and a
/// transport failure becomes the local reply -404.
/// </summary>
public sealed class NetService : ZFInstance<NetService>
{
    public const string LibEncodingHeader = "lib-encoding";
    public const string LibEncodingValue = "libTuvGameZip";
    public const string RequestMessageField = "requestMsg";

    private readonly Dictionary<int, CustomWebRequest> mCustomWebRequestDict = [];
    /// <summary>
    /// Used as a set of serial ids: the value stored is always true and only the key's presence
    /// counts.
    /// </summary>
    private readonly Dictionary<int, bool> mNetRequestDict = [];
    private readonly EventHandler<GameEventArgs> _onSuccess;
    private readonly EventHandler<GameEventArgs> _onFailure;
    private string mServerUrl = string.Empty;

    private NetService()
    {
        _onSuccess = OnWebRequestSuccess;
        _onFailure = OnWebRequestFailure;
    }

    /// <summary>The command server's base address; empty unless the configuration names one.</summary>
    public string ServerUrl => mServerUrl;

    /// <summary>Requests of the protocol under way.</summary>
    public int ActiveRequestCount => mNetRequestDict.Count + mCustomWebRequestDict.Count;

    public override void InitData()
    {
        if (GameEntryBase.Event is { } events)
        {
            events.Subscribe(WebRequestSuccessEventArgs.EventId, _onSuccess);
            events.Subscribe(WebRequestFailureEventArgs.EventId, _onFailure);
        }

        if (GameEntryBase.ZFConfig is { } config)
        {
            string key = config.IsDebugTestUrl ? ZFConfigComponent.TestUrlKey : ZFConfigComponent.OnlineUrlKey;
            // The base and the command are later joined with no separator, so a configured address
            // needs its own trailing slash.
            mServerUrl = config.GetNetConfig(key);
            if (mServerUrl.Length == 0)
            {
                Log.Warning("No command server address is configured under '" + key + "'; server requests will fail.");
            }
        }
    }

    /// <summary>Sends one request.</summary>
    public void HttpUrl(NetData request)
    {
        string baseUrl = request.UrlStr.Length > 0 ? request.UrlStr : mServerUrl;
        string address = baseUrl;
        string body = string.Empty;
        if (!request.ThirdPartyUrl)
        {
            address = ZFString.Format("{0}{1}.action", baseUrl, request.Command);
            string envelope = request.Serialize();
            // Read once, so both groups of trace lines for this request agree.
            bool trace = IsTracing();
            if (trace)
            {
                ZFDebug.LogD("原始数据= {0}", envelope);
                ZFDebug.LogD("{0}?{1}={2}", address, RequestMessageField, envelope);
            }

            body = RequestMessageField + "=" + StringUtils.CompressString(envelope);
            if (trace)
            {
                ZFDebug.LogD("data base64 = {0}", body);
                ZFDebug.LogD("postData={0}", EscapeData(body));
            }
        }
        else
        {
            // The returned text is unused; the call is made because Serialize moves Time to now,
            // the moment the time-out counts from. With SerializedStr set it returns early and
            // Time stays as it was.
            request.Serialize();
        }

        string correlation = CorrelationData(request);
        var headers = new Dictionary<string, string> { [LibEncodingHeader] = LibEncodingValue };
        var web = GameEntryBase.WebRequest;
        // The body decides the overload. A server command's body is never empty, as it starts with
        // the field name, while a plain address leaves it empty and takes the overload without a
        // body. EscapeData yields only ASCII, so the ASCII encoding loses nothing.
        int serialId = body.Length > 0
            ? web.AddWebRequest(address, Encoding.ASCII.GetBytes(EscapeData(body)), correlation, headers: headers)
            : web.AddWebRequest(address, correlation, headers: headers);
        // The handlers act only on ids found here, so an event raised before this entry exists
        // would be ignored.
        mNetRequestDict[serialId] = true;
    }

    /// <summary>Starts a plain GET of the request's address; its actions run when it ends.</summary>
    public void CustomRequest(CustomWebRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        // The request object itself is the user data, and no extra headers go out. A null URL is
        // passed on as empty text.
        int serialId = GameEntryBase.WebRequest.AddWebRequest(request.URL ?? string.Empty, request);
        mCustomWebRequestDict[serialId] = request;
    }

    /// <summary>
    /// The form encoding of the body: bytes outside 32..126, blanks and the characters
    /// @ &amp; ; : &lt; &gt; = ? ' / \ ! # % + $ , { } | ^ [ ] ` and the double quote become "%" and two lower-case
    /// hex digits.
    /// </summary>
    public static string EscapeData(string text)
    {
        // Works on UTF-8 bytes, not characters, so "é" becomes "%c3%a9". HttpUrl passes the whole
        // body, so the "=" after the field name is escaped too: "requestMsg=a+b" becomes
        // "requestMsg%3da%2bb".
        var bytes = Encoding.UTF8.GetBytes(text ?? string.Empty);
        var sb = new StringBuilder(bytes.Length + 16);
        foreach (byte b in bytes)
        {
            if (b < 32 || b > 126 || b == (byte)' ' || "@&;:<>=?'/\\!#%+$,{}|^[]`\"".IndexOf((char)b) >= 0)
            {
                sb.Append('%').Append(b.ToString("x2", CultureInfo.InvariantCulture));
            }
            else
            {
                sb.Append((char)b);
            }
        }

        return sb.ToString();
    }

    /// <summary>{"mCommand","mTimestamp","lib-encoding", "ThirdPartyUrl"}: what a reply or failure is matched by.</summary>
    public static string CorrelationData(NetData request) =>
        "{\"mCommand\":" + NetData.Quote(request.Command)
        + ",\"mTimestamp\":" + NetData.Quote(request.Index.ToString(CultureInfo.InvariantCulture))
        + ",\"" + LibEncodingHeader + "\":\"" + LibEncodingValue + "\""
        + ", \"ThirdPartyUrl\":" + (request.ThirdPartyUrl ? "\"True\"" : "\"False\"") + "}";

    private static bool IsTracing() => GameEntryBase.ZFConfig is { IsShowNetLog: true };

    private void OnWebRequestSuccess(object? sender, GameEventArgs e)
    {
        if (e is not WebRequestSuccessEventArgs args)
        {
            return;
        }

        // Custom requests are looked up first. Removing the entry before running the callback
        // means a repeated event for the same id does nothing.
        if (mCustomWebRequestDict.Remove(args.SerialId, out var custom))
        {
            custom.Succeed(args);
            return;
        }

        // An id in neither table belongs to another user of the web-request component and is left
        // alone.
        if (!mNetRequestDict.Remove(args.SerialId))
        {
            return;
        }

        var bytes = args.GetWebResponseBytes();
        if (bytes.Length == 0)
        {
            // An empty answer queues no reply, although the request has already left the active
            // count.
            return;
        }

        var correlation = ReadCorrelation(args.UserData as string);
        string text;
        if (correlation.ThirdPartyUrl)
        {
            // The body of a plain address is not passed on; the queued reply only reports success,
            // with an empty mValue.
            text = LocalReply(correlation, "{\"mValue\":\"\"}");
        }
        else if (!StringUtils.TryDecompressString(Encoding.ASCII.GetString(bytes).Trim(), out text))
        {
            Log.Warning("A reply to '" + correlation.Command + "' was not Base64 of gzip data and was dropped.");
            return;
        }
        else if (IsTracing())
        {
            ZFDebug.Log("responseJson：" + text, ZFDebug.FlowColor);
        }

        // Gives every reply the same outer member: {"mError":0} becomes
        // {"responseMsg":{"mError":0}}. The test searches the whole text, so the name occurring
        // anywhere, even inside a value, prevents the wrapping. Replies from LocalReply already
        // have it.
        if (!text.Contains("responseMsg", StringComparison.Ordinal))
        {
            text = "{\"responseMsg\":" + text + "}";
        }

        CommandService.Instance.AddExecuteCommand(text);
    }

    private void OnWebRequestFailure(object? sender, GameEventArgs e)
    {
        if (e is not WebRequestFailureEventArgs args)
        {
            return;
        }

        if (mCustomWebRequestDict.Remove(args.SerialId, out var custom))
        {
            custom.Fail(args);
            return;
        }

        if (!mNetRequestDict.Remove(args.SerialId))
        {
            return;
        }

        var correlation = ReadCorrelation(args.UserData as string);
        // For command "login" with counter 7 the queued text holds mCommand "login", mTimestamp
        // "7" and mData {"mError":-404}. The transport's error message goes only to the log.
        CommandService.Instance.AddExecuteCommand(LocalReply(correlation, "{\"mError\":-404}"));
        ZFDebug.Log("请求失败" + args.ErrorMessage, ZFDebug.FlowColor);
    }

    /// <summary>
    /// The data argument is inserted as raw JSON and has to be valid by itself; the command and
    /// timestamp are quoted here.
    /// </summary>
    private static string LocalReply(Correlation correlation, string data) =>
        "{\"responseMsg\":{\"mCommand\":" + NetData.Quote(correlation.Command) + ",\"mTimestamp\":"
        + NetData.Quote(correlation.Timestamp) + ",\"mData\":" + data + " } }";

    /// <summary>
    /// Reads back what CorrelationData wrote. Missing, empty or malformed text gives the default
    /// value, which counts as a server command with an empty name and timestamp.
    /// </summary>
    private static Correlation ReadCorrelation(string? json)
    {
        if (string.IsNullOrEmpty(json))
        {
            return default;
        }

        try
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            return new Correlation(Text(root, "mCommand"), Text(root, "mTimestamp"), Text(root, "ThirdPartyUrl") == "True");
        }
        catch (JsonException)
        {
            return default;
        }
    }

    /// <summary>
    /// A member that is absent or not a string reads as empty, so ThirdPartyUrl has to be the
    /// string "True", not a JSON true.
    /// </summary>
    private static string Text(JsonElement root, string name) =>
        root.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() ?? string.Empty : string.Empty;

    /// <summary>
    /// The default value of a struct leaves both texts null, so the properties turn null into empty
    /// text for callers.
    /// </summary>
    private readonly record struct Correlation(string? CommandText, string? TimestampText, bool ThirdPartyUrl)
    {
        public string Command => CommandText ?? string.Empty;

        public string Timestamp => TimestampText ?? string.Empty;
    }
}
