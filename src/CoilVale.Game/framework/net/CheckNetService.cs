namespace CoilVale.Game.Framework.Net;

/// <summary>
/// Can the device reach the internet? Probes two pages in turn (three failed probes each) through plain-address
/// requests and answers once through the callback. The pages are configuration texts, empty by default: an
/// empty address fails at once, so nothing is sent anywhere unless a deployment names them.
/// </summary>
public sealed class CheckNetService : ZFInstance<CheckNetService>
{
    public const string CheckCommandName = "CheckConnectService";
    public const int ProbesPerPage = 3;

    private readonly List<string> mCheckUrls = [];
    private int mCheckCount;
    private Action<bool>? mCallBack;
    private bool mDoChecking;
    private int mUrlIndex;

    private CheckNetService()
    {
        var config = GameEntryBase.ZFConfig;
        mCheckUrls.Add(config?.CustomStr(ZFConfigComponent.CheckNetUrl1Key) ?? string.Empty);
        mCheckUrls.Add(config?.CustomStr(ZFConfigComponent.CheckNetUrl2Key) ?? string.Empty);
    }

    public bool IsChecking => mDoChecking;

    /// <summary>Probes sent since the game started.</summary>
    public int ProbeCount { get; private set; }

    public IReadOnlyList<string> CheckUrls => mCheckUrls;

    /// <summary>Starts a check; while one runs the call is ignored and its callback not kept.</summary>
    public void StartDoCheckNet(Action<bool>? callBack)
    {
        if (mDoChecking)
        {
            return;
        }

        ZFDebug.Log("开始检查网络状态", ZFDebug.FlowColor);
        mDoChecking = true;
        mCallBack = callBack;
        mCheckCount = 0;
        DoAddCommand();
    }

    /// <summary>Drops the answer; probes already under way run on to the end of their chain.</summary>
    public void StopCheckNet()
    {
        mCallBack = null;
        mDoChecking = false;
        mCheckCount = 0;
    }

    public void DoAddCommand()
    {
        var request = new NetData(CheckCommandName, null, OnProbeResult)
        {
            UrlStr = mCheckUrls[mUrlIndex],
            ThirdPartyUrl = true,
        };
        ProbeCount++;
        CommandService.Instance.AddExecuteCommand(request);
    }

    private void OnProbeResult(CallBackStatus status, object? payload)
    {
        if (status == CallBackStatus.CALL_SUCCESS)
        {
            ZFDebug.Log("检查网络链接成功!", ZFDebug.FlowColor);
            Finish(true);
            return;
        }

        ZFDebug.Log("检查网络链接失败!", ZFDebug.FlowColor);
        mCheckCount++;
        if (mCheckCount < ProbesPerPage)
        {
            DoAddCommand();
            return;
        }

        if (mUrlIndex < mCheckUrls.Count)
        {
            ZFDebug.Log("连续3次失败，切换网址检查", ZFDebug.FlowColor);
            mUrlIndex++;
            if (mUrlIndex < mCheckUrls.Count)
            {
                mCheckCount = 0;
                DoAddCommand();
                return;
            }
        }

        Finish(false);
    }

    private void Finish(bool reachable)
    {
        var callBack = mCallBack;
        mCallBack = null;
        mDoChecking = false;
        mCheckCount = 0;
        mUrlIndex = 0;
        callBack?.Invoke(reachable);
    }
}
