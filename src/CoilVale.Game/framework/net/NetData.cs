using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using CoilVale.Engine.Hosting;

namespace CoilVale.Game.Framework.Net;

/// <summary>
/// One server request and its reply. Every request takes the next value of a counter of the game (1, 2, 3
/// ...), sent as "mTimestamp" and part of the request key. <see cref="Time"/> is the creation time until the
/// envelope is built, then the send time that the time-out measures.
/// </summary>
public class NetData : ZFModelBase
{
    public static string PlayerId = string.Empty;
    public static int AreaId;

    private static int s_counter = 1;
    private static bool isDefaults;

    static NetData()
    {
        ProcessState.Register(nameof(NetData), static () =>
        {
            PlayerId = string.Empty;
            AreaId = 0;
            s_counter = 1;
            isDefaults = false;
        });
    }

    public NetData(string command, object? data, Action<CallBackStatus, object?>? callBackFc, bool queue = false,
        bool asyn = true, bool isToJson = true)
    {
        Command = command ?? string.Empty;
        RequestData = data;
        CallBackFc = callBackFc;
        Queue = queue;
        Asyn = asyn;
        IsToJson = isToJson;
        Time = ZFTimeUtils.CurrentTimeMillis();
        ChannelId = GameEntryBase.Platform?.GetChannel() ?? string.Empty;
        Index = s_counter++;
        _ = isDefaults;
    }

    public override int Id => 0;

    public string Command { get; set; }

    public object? RequestData { get; set; }

    public object? ResponseData { get; set; }

    public Action<CallBackStatus, object?>? CallBackFc { get; set; }

    /// <summary>A queued request is never sent and never answered.</summary>
    public bool Queue { get; set; }

    public bool Asyn { get; set; }

    /// <summary>Address override: the base address of a server command, the full address of a plain request.</summary>
    public string UrlStr { get; set; } = string.Empty;

    public long Time { get; set; }

    public ERequestStatus RequestStatus { get; set; } = ERequestStatus.RS_MYDATA;

    public ERequestConnectType RequestConnectType { get; set; } = ERequestConnectType.RCT_Http;

    /// <summary>When not empty, sent in place of the envelope.</summary>
    public string SerializedStr { get; set; } = string.Empty;

    public string ChannelId { get; set; }

    /// <summary>0 means the configuration's game id.</summary>
    public int GameId { get; protected set; }

    public bool IsToJson { get; set; }

    public int Index { get; set; }

    /// <summary>A plain GET of a full address; any non-empty answer is a success.</summary>
    public bool ThirdPartyUrl { get; set; }

    /// <summary>
    /// The envelope: {"mCommand", "mTimestamp", "mChannelId", "mData" (raw JSON), "mDeviceId", "mPlayerId",
    /// "mAreaId", "mVersion", "mGameId"} without white space. Building it sets <see cref="Time"/> to now.
    /// </summary>
    public string Serialize()
    {
        if (!string.IsNullOrEmpty(SerializedStr))
        {
            return SerializedStr;
        }

        string text = string.Empty;
        if (!Queue)
        {
            string data = BuildData();
            if (!ThirdPartyUrl)
            {
                text = BuildEnvelope(data);
            }
        }

        Time = ZFTimeUtils.CurrentTimeMillis();
        return text;
    }

    /// <summary>The reply's data read as a <typeparamref name="T"/> by the fields writer; empty text changes nothing.</summary>
    public void DeSerialize<T>(string text) where T : class
    {
        if (!string.IsNullOrEmpty(text))
        {
            ResponseData = ClassFactory.GetClassByName<T>(text);
        }
    }

    private string BuildData()
    {
        if (!IsToJson)
        {
            return RequestData?.ToString() ?? string.Empty;
        }

        return RequestData is null ? "{}" : ZFJson.ToFieldJson(RequestData);
    }

    private string BuildEnvelope(string data)
    {
        var config = GameEntryBase.ZFConfig;
        int gameId = GameId != 0 ? GameId : config?.GameId ?? 0;
        var sb = new StringBuilder(256);
        sb.Append("{\"mCommand\":").Append(Quote(Command));
        sb.Append(",\"mTimestamp\":").Append(Quote(Index.ToString(CultureInfo.InvariantCulture)));
        sb.Append(",\"mChannelId\":").Append(Quote(ChannelId));
        sb.Append(",\"mData\":").Append(data);
        sb.Append(",\"mDeviceId\":").Append(Quote(config?.DeviceUniqueIdentifier ?? string.Empty));
        sb.Append(",\"mPlayerId\":").Append(Quote(PlayerId));
        sb.Append(",\"mAreaId\":").Append(Quote(AreaId.ToString(CultureInfo.InvariantCulture)));
        sb.Append(",\"mVersion\":").Append(Quote(config?.VersionName ?? string.Empty));
        sb.Append(",\"mGameId\":").Append(gameId.ToString(CultureInfo.InvariantCulture));
        sb.Append('}');
        return sb.ToString();
    }

    /// <summary>A JSON string; ordinary text stays as it is, quotes and control characters are escaped.</summary>
    internal static string Quote(string? text) =>
        "\"" + JavaScriptEncoder.UnsafeRelaxedJsonEscaping.Encode(text ?? string.Empty) + "\"";
}
