/*
 * Queues group names and hands them to the updater, whose events drive the rest. UpdateResources
 * registers the callback, queues the group and starts it if nothing runs. File events then keep
 * one pooled UpdateData per file name and report starts and progress to the group's callbacks; the
 * completion delegate dequeues the group, reports its end and starts the next. The event handlers
 * stay attached while groups are queued, and the file records are released when the queue drains.
 * There is no locking, so the queue, callbacks and current name rely on calls not overlapping
 * across threads.
 */
using CoilVale.Engine.Diagnostics;

namespace CoilVale.Game.Framework.Net;

/// <summary>
/// Downloads resource groups one at a time, in the order they were asked for, and tells each group's
/// progress and end to every callback registered for it (callers asking for one group share its download). A
/// group's callbacks are taken out before they are called, so a callback may ask for a group again and is kept
/// for that download; the next queued group starts only when none is downloading.
/// </summary>
public sealed class UpdateResourceService : ZFInstance<UpdateResourceService>
{
    /// <summary>
    /// The running group stays at index 0 until its completion or final failure removes it; new
    /// groups are appended behind it.
    /// </summary>
    private readonly List<string> mUpdateGroupData = [];
    private readonly List<UpdateData> mUpdateData = [];
    private readonly Dictionary<string, Action<CallBackStatus, long, long, string>> mCallBackActions = new(StringComparer.Ordinal);
    /// <summary>
    /// Built once and reused, so subscribing, unsubscribing and starting a group create no new
    /// delegates.
    /// </summary>
    private readonly Action<ResourceUpdateStart> _onStart;
    private readonly Action<ResourceUpdateChanged> _onChanged;
    private readonly Action<ResourceUpdateSuccess> _onSuccess;
    private readonly Action<ResourceUpdateFailure> _onFailure;
    private readonly Action<string, bool> _onComplete;
    /// <summary>
    /// The updater the handlers are attached to. It is kept apart from Updater because that
    /// property can be replaced, and detaching must reach the old one.
    /// </summary>
    private IResourceUpdater? _subscribed;
    private string mCurUpdateGroupName = string.Empty;
    /// <summary>
    /// Overwritten at each new file's start, not summed over the group: files of 100 and then 40
    /// bytes leave 40 here, not 140.
    /// </summary>
    private long mTotalLength;
    private long mCurLength;

    private UpdateResourceService()
    {
        _onStart = OnUpdateStart;
        _onChanged = OnUpdateChanged;
        _onSuccess = OnUpdateSuccess;
        _onFailure = OnUpdateFailure;
        _onComplete = OnUpdateResourcesComplete;
    }

    /// <summary>The resource system's updatable mode; the desktop ships every group.</summary>
    public IResourceUpdater Updater { get; set; } = new PackagedResourceUpdater();

    /// <summary>The group downloading now; empty when none.</summary>
    public string CurrentGroup => mCurUpdateGroupName;

    public IReadOnlyList<string> QueuedGroups => mUpdateGroupData;

    public IReadOnlyList<UpdateData> Files => mUpdateData;

    public void UpdateResources(string resourceGroupName, Action<CallBackStatus, long, long, string>? callBack)
    {
        ArgumentNullException.ThrowIfNull(resourceGroupName);
        // An empty queue begins a new session: handlers are attached and leftovers of the last one
        // are dropped before the group is added.
        if (mUpdateGroupData.Count == 0)
        {
            Subscribe();
            mTotalLength = 0;
            mCurLength = 0;
            mCurUpdateGroupName = string.Empty;
            ClearFiles();
        }

        bool queued = mUpdateGroupData.Contains(resourceGroupName);
        if (!queued)
        {
            mUpdateGroupData.Add(resourceGroupName);
        }

        if (callBack is not null)
        {
            // Callbacks for one group are chained in registration order: asking with A and then B
            // makes a later event call A, then B. This happens before the start below, so events
            // raised during that call already find the callback.
            mCallBackActions[resourceGroupName] = mCallBackActions.TryGetValue(resourceGroupName, out var chained)
                ? chained + callBack
                : callBack;
        }

        // A group already queued or running only gains the callback; starting it again would
        // download it twice.
        if (queued)
        {
            ZFDebug.LogDR("{0} 在下载队列中", resourceGroupName);
            return;
        }

        StartNextIfIdle();
    }

    public void Subscribe()
    {
        var updater = Updater;
        // Repeated calls attach nothing twice, which would otherwise deliver each event twice.
        if (ReferenceEquals(_subscribed, updater))
        {
            return;
        }

        Unsubscribe();
        updater.UpdateStart += _onStart;
        updater.UpdateChanged += _onChanged;
        updater.UpdateSuccess += _onSuccess;
        updater.UpdateFailure += _onFailure;
        _subscribed = updater;
    }

    public void Unsubscribe()
    {
        if (_subscribed is not { } updater)
        {
            return;
        }

        updater.UpdateStart -= _onStart;
        updater.UpdateChanged -= _onChanged;
        updater.UpdateSuccess -= _onSuccess;
        updater.UpdateFailure -= _onFailure;
        _subscribed = null;
    }

    /// <summary>A group ended: its callbacks hear it once; then the next queued group starts.</summary>
    public void OnUpdateResourcesComplete(string resourceGroupName, bool result)
    {
        ZFDebug.LogD("{0} Update resources complete.", resourceGroupName);
        // The group leaves the queue and the current slot before its callbacks run, so one that
        // asks for the same group again queues a new download instead of joining the ended one.
        mUpdateGroupData.Remove(resourceGroupName);
        if (mCurUpdateGroupName == resourceGroupName)
        {
            mCurUpdateGroupName = string.Empty;
        }

        mCallBackActions.Remove(resourceGroupName, out var callBacks);
        if (result)
        {
            ZFDebug.LogD("Update other resources complete with no errors.");
            Run(callBacks, CallBackStatus.CALL_SUCCESS, resourceGroupName);
        }
        else
        {
            Run(callBacks, CallBackStatus.CALL_FALIED, resourceGroupName);
            ZFDebug.LogDR("Update other resources complete with errors.");
        }

        // A callback may already have started a group through UpdateResources. With A ended and B
        // waiting, a callback asking for C makes the queue B, C and starts B, so nothing is left
        // to start here.
        if (mCurUpdateGroupName.Length > 0)
        {
            return;
        }

        if (mUpdateGroupData.Count > 0)
        {
            ZFDebug.LogD("{0}下载成功,{1}进入下载队列", resourceGroupName, mUpdateGroupData[0]);
            StartNextIfIdle();
            return;
        }

        // Reached only with nothing running or queued, so file records of earlier groups stay
        // listed in Files until the whole queue has drained.
        Unsubscribe();
        ClearFiles();
    }

    private void StartNextIfIdle()
    {
        if (mCurUpdateGroupName.Length > 0 || mUpdateGroupData.Count == 0)
        {
            return;
        }

        // The name is set before the updater is called, so a completion raised inside that call
        // recognises its group and can clear the slot.
        mCurUpdateGroupName = mUpdateGroupData[0];
        ZFDebug.LogD("{0} 进入下载队列", mCurUpdateGroupName);
        Updater.UpdateResources(mCurUpdateGroupName, _onComplete);
    }

    private void OnUpdateStart(ResourceUpdateStart e)
    {
        // A second start for a listed name only resets its progress; no new record is made and
        // CALL_START is not sent again.
        if (Find(e.Name) is { } existing)
        {
            ZFDebug.LogW("Update resource '{0}' is invalid.", e.Name);
            existing.Length = 0;
            return;
        }

        ZFDebug.LogD("{0} Update resource start.", e.ResourceGroup);
        mCurLength = 0;
        mTotalLength = e.CompressedLength;
        mUpdateData.Add(UpdateData.Create(e.Name, e.ResourceGroup, e.CompressedLength));
        if (mCallBackActions.TryGetValue(e.ResourceGroup, out var callBacks))
        {
            // File events pass the file's name as the last callback argument, while the end of a
            // group passes the group's name.
            Run(callBacks, CallBackStatus.CALL_START, e.Name, 0, mTotalLength);
        }
    }

    private void OnUpdateChanged(ResourceUpdateChanged e)
    {
        if (Find(e.Name) is not { } data)
        {
            Log.Warning("Update resource '" + e.Name + "' is invalid.");
            return;
        }

        data.Length = e.CurrentLength;
        mCurLength = e.CurrentLength;
        // The event names only the file, so the group, and through it the callbacks, comes from
        // the record made at the start.
        if (data.ResourceGroup is { } group && mCallBackActions.TryGetValue(group, out var callBacks))
        {
            Run(callBacks, CallBackStatus.CALL_UPDATE, e.Name, mCurLength, mTotalLength);
        }
    }

    private void OnUpdateSuccess(ResourceUpdateSuccess e)
    {
        Log.Info("Update resource '" + e.Name + "' success.");
        if (Find(e.Name) is not { } data)
        {
            Log.Warning("Update resource '" + e.Name + "' is invalid.");
            return;
        }

        // The record stays listed with its final length. Callbacks are not told of single files
        // succeeding, only of the group's end.
        data.Length = e.CompressedLength;
        ZFDebug.Log(ZFString.Format("Success={0}={1}", e.Name, e.CompressedLength), ZFDebug.FlowColor);
    }

    private void OnUpdateFailure(ResourceUpdateFailure e)
    {
        const string Message = "Update resource '{0}' failure from '{1}' with error message '{2}', retry count '{3}'.";
        // Below the limit the download will be retried: with a total of 3, counts 0 to 2 come here
        // and 3 is final. Dropping the record lets the retry's start event create a fresh one and
        // report CALL_START again.
        if (e.RetryCount < e.TotalRetryCount)
        {
            ZFDebug.LogD(Message, e.Name, e.DownloadUri, e.ErrorMessage, e.RetryCount);
            if (Find(e.Name) is { } data)
            {
                mUpdateData.Remove(data);
                data.Release();
            }
            else
            {
                Log.Warning("Update failure resource '" + e.Name + "' is invalid.");
            }

            return;
        }

        ZFDebug.LogDR(Message, e.Name, e.DownloadUri, e.ErrorMessage, e.RetryCount);
        // The callbacks stay registered, since the group's end is reported by the completion
        // delegate. That delegate was passed to the updater directly, so detaching the events does
        // not remove it.
        mUpdateGroupData.Remove(e.ResourceGroup);
        if (mUpdateGroupData.Count == 0)
        {
            Unsubscribe();
        }
    }

    private void Run(Action<CallBackStatus, long, long, string>? callBacks, CallBackStatus status, string name) =>
        Run(callBacks, status, name, mCurLength, mTotalLength);

    private static void Run(Action<CallBackStatus, long, long, string>? callBacks, CallBackStatus status, string name, long current, long total)
    {
        if (callBacks is null)
        {
            return;
        }

        // Each callback is invoked on its own, because invoking the chained delegate would stop at
        // the first exception and leave the later ones uncalled.
        foreach (var d in callBacks.GetInvocationList())
        {
            try
            {
                ((Action<CallBackStatus, long, long, string>)d)(status, current, total, name);
            }
            catch (Exception e)
            {
                Log.Exception(e, "resource update callback");
            }
        }
    }

    /// <summary>
    /// Matches by file name alone, whatever the group, and gives null when no record is listed.
    /// </summary>
    private UpdateData? Find(string name)
    {
        foreach (var data in mUpdateData)
        {
            if (data.Name == name)
            {
                return data;
            }
        }

        return null;
    }

    private void ClearFiles()
    {
        foreach (var data in mUpdateData)
        {
            data.Release();
        }

        // Emptying the list keeps released records, which the pool may hand out again, from being
        // found here.
        mUpdateData.Clear();
    }
}
