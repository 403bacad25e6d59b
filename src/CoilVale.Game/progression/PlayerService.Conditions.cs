using CoilVale.Engine.Hosting;
using CoilVale.Engine.Scheduling;
using CoilVale.Game.Framework;
using CoilVale.Game.Framework.Net;
using CoilVale.Game.Platform;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Progression;

public sealed partial class PlayerService
{
    public const string FindConditionCommand = "findCondition";

    // Seconds before asking again after a failure while the device has no network.
    private const float ConditionRetrySeconds = 3f;

    // Server conditions by id; nothing fills the map, so it stays empty.
    private readonly Dictionary<int, int> mConditionList = [];

    private bool mConditionPending;
    private GameTimer? mConditionRetry;
    private Action? mRequestCondition;

    /// <summary>True once the common server has answered the condition request.</summary>
    public bool IsGetCondition { get; private set; }

    /// <summary>
    /// Asks the common server (the test one in debug-address builds) for the conditions, one request at a time.
    /// A failure asks again at once while the device has a network, else after 3 s; after a success it is not
    /// asked again.
    /// </summary>
    public void RequestCondition()
    {
        if (mConditionList.Count > 0 || mConditionPending)
        {
            return;
        }

        mConditionPending = true;
        var request = new NetData(FindConditionCommand, null, OnConditionAnswer, queue: false, asyn: true, isToJson: true)
        {
            UrlStr = CommandHandler.CommonServerUrl(),
        };
        CommandHandler.Instance.AddCommand(request);
    }

    /// <summary>The server's value for a condition id; 0 when absent.</summary>
    public int GetCondition(int id) => mConditionList.GetValueOrDefault(id);

    private void OnConditionAnswer(CallBackStatus status, object? reply)
    {
        if (status == CallBackStatus.CALL_SUCCESS)
        {
            IsGetCondition = true;
            return;
        }

        mConditionPending = false;
        var network = GameEntryBase.Platform?.GetNetWorkState() ?? EnumNetWorkState.No;
        if (network is EnumNetWorkState.Wifi or EnumNetWorkState.Mobile)
        {
            RequestCondition();
            return;
        }

        if (EngineHost.HasCurrent)
        {
            mConditionRetry?.Cancel();
            mRequestCondition ??= RequestCondition;
            mConditionRetry = EngineHost.Current.Timers.Register(ConditionRetrySeconds, mRequestCondition, survivesCancelAll: true);
        }
    }
}
