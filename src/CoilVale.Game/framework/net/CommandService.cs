using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Scheduling;
using CoilVale.Engine.Services.WebRequests;

namespace CoilVale.Game.Framework.Net;

/// <summary>
/// The pending server requests and the reply queue. A request is keyed by its command and counter (the
/// command "time" by its name alone) and refused while its key is pending; replies are queued as texts and,
/// on the next tick of a 1/60 s pump, matched to their requests, handed to the reply handler and then to the
/// request's callback. A request older than the web-request time-out fails with -404, one per tick. The pump
/// survives the battle's cancel-all of timers, so replies keep arriving during a battle.
/// </summary>
public sealed class CommandService : ZFInstance<CommandService>
{
    /// <summary>Seconds between two pump ticks, in scaled game time.</summary>
    public const float PumpSeconds = 0.016666668f;

    /// <summary>A pending request is replaced by a new one of the same key created at least this long ago (ms).</summary>
    public const long DuplicateWindowMillis = 5001;

    public const int TransportErrorCode = -404;
    public const string TimeCommand = "time";

    private readonly List<string> mCommands = [];
    private readonly Dictionary<string, NetData> mCommandList = new(StringComparer.Ordinal);
    private readonly List<NetData> mRemoveList = [];
    private readonly List<string> _pumping = [];
    private GameTimer? _pump;

    private CommandService()
    {
    }

    /// <summary>Requests waiting for their reply.</summary>
    public int PendingCount => mCommandList.Count;

    /// <summary>Replies waiting for the next tick.</summary>
    public int QueuedReplyCount => mCommands.Count;

    public override void InitData()
    {
        if (EngineHost.HasCurrent)
        {
            _pump = EngineHost.Current.Timers.Register(PumpSeconds, ExecuteCommand, isLooped: true, owner: this,
                survivesCancelAll: true);
        }
    }

    /// <summary>Registers the pump again when it has been stopped.</summary>
    public void RestarTimer()
    {
        if (_pump is { IsDone: false })
        {
            return;
        }

        InitData();
    }

    public void AddCommand(NetData request) => AddExecuteCommand(request);

    /// <summary>Sends a request: a queued one, a refused duplicate or one not in the sendable state goes nowhere.</summary>
    public void AddExecuteCommand(NetData request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (request.Queue || !CheckCommand(request) || request.RequestStatus != ERequestStatus.RS_MYDATA)
        {
            return;
        }

        switch (request.RequestConnectType)
        {
            case ERequestConnectType.RCT_WSocket:
                ZFSocketInterface.Delegate?.SendMsg(request);
                break;
            case ERequestConnectType.RCT_Http:
                NetService.Instance.HttpUrl(request);
                break;
        }
    }

    /// <summary>Queues a reply text for the next tick; an empty text is ignored.</summary>
    public void AddExecuteCommand(string text)
    {
        if (!string.IsNullOrEmpty(text))
        {
            mCommands.Add(text);
        }
    }

    public static string GetKey(NetData request) =>
        request.Index == 0 || request.Command == TimeCommand
            ? request.Command
            : request.Command + "_" + request.Index.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Enters the request, or refuses it while one of its key is pending and it was created less than
    /// <see cref="DuplicateWindowMillis"/> ago; an older one replaces the pending entry.
    /// </summary>
    public bool CheckCommand(NetData request)
    {
        if (request.RequestConnectType == ERequestConnectType.RCT_WSocket)
        {
            return true;
        }

        string key = GetKey(request);
        if (!mCommandList.TryGetValue(key, out var pending))
        {
            mCommandList[key] = request;
            return true;
        }

        if (ZFTimeUtils.CurrentTimeMillis() - request.Time < DuplicateWindowMillis)
        {
            if (!request.Asyn && pending.Asyn)
            {
                pending.Asyn = false;
            }

            return false;
        }

        mCommandList[key] = request;
        return true;
    }

    public void RemoveCommand(NetData request) => mCommandList.Remove(GetKey(request));

    public bool IsPending(NetData request) => mCommandList.TryGetValue(GetKey(request), out var pending) && ReferenceEquals(pending, request);

    /// <summary>True when the text parses and its "responseMsg" is an array.</summary>
    public static bool CheckIsArray(string text) =>
        TryParse(text, out var root) && root?["responseMsg"] is JsonArray;

    /// <summary>The pending request the reply answers, with its error code set; none when it answers nothing.</summary>
    public NetData? GetNetDateFromList(string text)
    {
        if (!TryParse(text, out var root) || root?["responseMsg"] is not JsonObject message)
        {
            return null;
        }

        string command = ValueText(message["mCommand"]);
        if (command.Length == 0 || message["mData"] is not JsonObject data)
        {
            return null;
        }

        string stamp = ValueText(message["mTimestamp"]);
        string key = stamp.Length > 0 ? command + "_" + stamp : command;
        if (!mCommandList.TryGetValue(key, out var request))
        {
            return null;
        }

        request.ErrorCode = 0;
        if (data["mError"] is { } error)
        {
            request.ErrorCode = ErrorCodeOf(error);
        }

        if (request.ErrorCode == 0)
        {
            if (CommandDelegate.Delegate is { } handler)
            {
                RunGuarded(() => handler.ExecuteCommand(request, data.ToJsonString()), "reply handler");
            }
            else
            {
                ZFDebug.Log("CommandDelegate.Delegate is null", ZFDebug.FlowColor);
            }
        }

        return request;
    }

    /// <summary>The pump: answers every queued reply, then lets at most one request time out.</summary>
    public void ExecuteCommand()
    {
        _pumping.AddRange(mCommands);
        mCommands.Clear();
        for (int i = 0; i < _pumping.Count; i++)
        {
            Answer(_pumping[i]);
        }

        _pumping.Clear();
        CommandCheckAll();
    }

    /// <summary>The first sent request older than the web-request time-out fails with -404.</summary>
    public void CommandCheckAll()
    {
        long now = ZFTimeUtils.CurrentTimeMillis();
        long limit = (long)(WebRequestManager.DefaultTimeoutSeconds * 1000f);
        foreach (var request in mCommandList.Values)
        {
            if (request.RequestStatus != ERequestStatus.RS_NONE && now - request.Time > limit)
            {
                mRemoveList.Add(request);
                break;
            }
        }

        for (int i = 0; i < mRemoveList.Count; i++)
        {
            var request = mRemoveList[i];
            request.ErrorCode = TransportErrorCode;
            Fail(request);
        }

        mRemoveList.Clear();
    }

    private void Answer(string text)
    {
        if (string.IsNullOrEmpty(text) || GetNetDateFromList(text) is not { } request)
        {
            return;
        }

        if (request.ErrorCode != 0)
        {
            Fail(request);
            return;
        }

        RemoveCommand(request);
        object? payload = request.RequestConnectType == ERequestConnectType.RCT_WSocket ? request : request.ResponseData;
        RunGuarded(() => request.CallBackFc?.Invoke(CallBackStatus.CALL_SUCCESS, payload), "request callback");
    }

    // The request leaves the table before its callback, which may send it again.
    private void Fail(NetData request)
    {
        RemoveCommand(request);
        RunGuarded(() => request.CallBackFc?.Invoke(CallBackStatus.CALL_FALIED, request), "request callback");
        if (CommandDelegate.Delegate is { } handler)
        {
            RunGuarded(() => handler.ErrorCommand(request), "reply handler");
        }
    }

    private static int ErrorCodeOf(JsonNode error)
    {
        if (error is JsonValue value)
        {
            if (value.TryGetValue(out int number))
            {
                return number;
            }

            if (value.TryGetValue(out string? text)
                && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int parsed))
            {
                return parsed;
            }

            if (value.TryGetValue(out double real) && real is >= int.MinValue and <= int.MaxValue)
            {
                return (int)real;
            }
        }

        return TransportErrorCode;
    }

    private static string ValueText(JsonNode? node) => node switch
    {
        null => string.Empty,
        JsonValue v when v.TryGetValue(out string? s) => s ?? string.Empty,
        JsonValue v => v.ToJsonString(),
        _ => string.Empty,
    };

    private static bool TryParse(string text, out JsonNode? root)
    {
        try
        {
            root = JsonNode.Parse(text);
            return root is not null;
        }
        catch (JsonException)
        {
            root = null;
            return false;
        }
    }

    private static void RunGuarded(Action action, string what)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Exception(e, what);
        }
    }
}
