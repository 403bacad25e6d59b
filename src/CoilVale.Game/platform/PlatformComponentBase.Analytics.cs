using System.Globalization;
using CoilVale.Engine.Scheduling;
using CoilVale.Game.Framework;
using CoilVale.Game.Framework.Net;

namespace CoilVale.Game.Platform;

public partial class PlatformComponentBase
{
    public const string ShuShuKey = "ShuShu";
    public const string RemoteConfigTag = "RemoteConfig";

    /// <summary>Failed connectivity checks after which the network watch stops retrying.</summary>
    public const int MaxAloneNotNetChecks = 10;

    /// <summary>Game seconds before a failed connectivity check is retried.</summary>
    public const float NetCheckRetrySeconds = 60f;

    protected Dictionary<string, FBCData>? mConfigData;
    protected int mAloneNotNetCheckCount;

    private GameTimer? _netRetryTimer;

    /// <summary>The network state the watch keeps; starts at No.</summary>
    public EnumNetWorkState EnumNetWorkState { get; protected set; } = EnumNetWorkState.No;

    /// <summary>Failed connectivity checks in this run.</summary>
    public int AloneNotNetCheckCount => mAloneNotNetCheckCount;

    /// <summary>Whether the network watch's retry is waiting.</summary>
    public bool IsNetRetryPending => _netRetryTimer is { IsDone: false };

    /// <summary>How the device reaches a network; the desktop asks the operating system. Tests replace it.</summary>
    public Func<EnumNetWorkState> ReachabilityProbe { get; set; } = DesktopReachability;

    /// <summary>Sends an event; with <paramref name="isShuShu"/> the dictionary is marked for the second sink.</summary>
    public void SendEvent(string eventName, Dictionary<string, string>? param, bool isShuShu)
    {
        if (param is not null && isShuShu)
        {
            param[ShuShuKey] = "true";
        }

        Platform.OnEventCount(eventName, param is null || param.Count == 0 ? string.Empty : ToParamJson(param));
    }

    public void SendEvent(string eventName, string json) => Platform.OnEventCount(eventName, json ?? string.Empty);

    /// <summary>Answer: remote-configuration entries; a later entry of the same key replaces the earlier.</summary>
    public virtual void FireBaseRemoteConfigData(string text)
    {
        mConfigData ??= [];
        ZFDebug.LogI("{0}-{1}", RemoteConfigTag, text ?? string.Empty);
        var array = ZFJson.TryRead<ZFArray<FBCData>>(text, ZFJson.MapperOptions);
        if (array?.mValue is null)
        {
            return;
        }

        foreach (var entry in array.mValue)
        {
            if (entry is null || string.IsNullOrEmpty(entry.mKey))
            {
                continue;
            }

            mConfigData[entry.mKey] = entry;
        }
    }

    public FBCData? GetFBCData(string key) =>
        mConfigData is not null && key is not null && mConfigData.TryGetValue(key, out var data) ? data : null;

    public int GetConfigInt(string key) => GetFBCData(key)?.GetInt() ?? 0;

    public long GetConfigLong(string key) => GetFBCData(key)?.GetLong() ?? 0;

    public double GetConfigDouble(string key) => GetFBCData(key)?.GetDouble() ?? 0;

    public bool GetConfigBool(string key) => GetFBCData(key)?.GetBool() ?? false;

    /// <summary>The value read as a 32-bit integer and widened; 0 when empty or not such a number.</summary>
    public long GetConfigOldLong(string key) =>
        int.TryParse(GetConfigStr(key).Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : 0;

    public string GetConfigStr(string key) => GetFBCData(key)?.mValue ?? string.Empty;

    public string GetConfigJson(string key) => GetConfigStr(key);

    public void CMPPolicy(string param) => CustomMethod(ZFConstant.ActionName.CMPPolicy, param);

    public void CMPPolicyRequest() => CMPPolicy("request");

    public void CMPPolicyReset() => CMPPolicy("reset");

    /// <summary>The consent status; "Obtained" means consent given.</summary>
    public string CMPPolicyStatus() => CustomMethodByString(ZFConstant.ActionName.CMPPolicy, "consentStatus");

    public EnumNetWorkState GetNetWorkState() => ReachabilityProbe();

    public bool GetNetWorkIsOpen() => EnumNetWorkState is EnumNetWorkState.Wifi or EnumNetWorkState.Mobile;

    public virtual void RecoveryCheckNetWork() => UpdateNetWork();

    /// <summary>One step of the network watch: store the state and, with "OpenCheckNet", check connectivity.</summary>
    public void UpdateNetWork()
    {
        var current = GetNetWorkState();
        if (EnumNetWorkState == EnumNetWorkState.AloneAPPNotNet)
        {
            CheckNetService.Instance.StartDoCheckNet(OnNetChecked);
            if (EnumNetWorkState == EnumNetWorkState.No)
            {
                CheckNetService.Instance.StopCheckNet();
                return;
            }
        }
        else
        {
            if (current != EnumNetWorkState)
            {
                EnumNetWorkState = current;
            }

            if (current == EnumNetWorkState.No)
            {
                CheckNetService.Instance.StopCheckNet();
                return;
            }
        }

        if (GameEntryBase.ZFConfig?.CustomBool(ZFConfigComponent.OpenCheckNetKey) == true)
        {
            CheckNetService.Instance.StartDoCheckNet(OnNetChecked);
        }
    }

    private void OnNetChecked(bool reachable)
    {
        if (reachable)
        {
            EnumNetWorkState = GetNetWorkState();
            return;
        }

        if (mAloneNotNetCheckCount >= MaxAloneNotNetChecks)
        {
            return;
        }

        EnumNetWorkState = EnumNetWorkState.AloneAPPNotNet;
        mAloneNotNetCheckCount++;
        _netRetryTimer?.Cancel();
        if (Engine.Hosting.EngineHost.HasCurrent)
        {
            _netRetryTimer = Engine.Hosting.EngineHost.Current.Timers.Register(NetCheckRetrySeconds, UpdateNetWork,
                owner: this, survivesCancelAll: true);
        }
    }

    private static EnumNetWorkState DesktopReachability()
    {
        try
        {
            return System.Net.NetworkInformation.NetworkInterface.GetIsNetworkAvailable() ? EnumNetWorkState.Wifi : EnumNetWorkState.No;
        }
        catch (System.Net.NetworkInformation.NetworkInformationException)
        {
            return EnumNetWorkState.None;
        }
    }
}
