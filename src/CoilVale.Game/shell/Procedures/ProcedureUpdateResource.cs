/*
 * Runs the resource update as a chain of callbacks that ends in one flag, m_UpdateAllComplete,
 * which OnUpdate polls to change state. OnEnter resets the counters, subscribes and asks for the
 * check; its result either finishes at once, starts the download or asks the player first. The
 * group "Base" must succeed before "Music" is requested, and both report to
 * OnUpdateResourcesComplete. A failure of the check or of "Base" is logged and leaves the flag
 * false, whereas a failure of "Music" restarts the download from "Base", by itself at first and
 * later through a dialog.
 */
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Services.Base;
using CoilVale.Engine.Services.Procedures;
using CoilVale.Game.Framework;
using CoilVale.Game.Framework.Net;

namespace CoilVale.Game.Shell;

/// <summary>
/// Brings the resources up to date for a build that runs the remote update: checks which files need a
/// download, asks the player first when more than 2 MiB (compressed) must come, downloads the group "Base",
/// then "Music", with a progress bar, and hands over to the preload. The start-up never enters it.
/// </summary>
public sealed partial class ProcedureUpdateResource : ProcedureBase
{
    /// <summary>
    /// Number of automatic restarts after a failed "Music" group before the player is asked.
    /// </summary>
    public const int MaxRetryTime = 3;
    public const string BaseGroup = "Base";
    public const string MusicGroup = "Music";

    /// <summary>Compressed bytes that download without asking (2 MiB); one more asks first.</summary>
    public const long LargeUpdateZipLength = 2L * 1024 * 1024;

    /// <summary>
    /// One entry per file started and not withdrawn for a retry; RefreshProgress sums their
    /// lengths.
    /// </summary>
    private readonly List<UpdateLengthData> m_UpdateLengthData = [];
    /// <summary>
    /// Set by the callbacks and read by OnUpdate, because the callbacks do not receive the owner
    /// that ChangeState needs.
    /// </summary>
    private bool m_UpdateAllComplete;
    private int m_UpdateCount;
    private long m_UpdateTotalZipLength;
    private int m_UpdateSuccessCount;
    private UpdateResourceForm? m_UpdateResourceForm;
    /// <summary>
    /// Automatic restarts used since entry or since the last retry dialog.
    /// </summary>
    private int RetryTime;
    /// <summary>
    /// Set by Subscribe and cleared by Unsubscribe, so the null-conditional calls on it do nothing
    /// outside an active visit.
    /// </summary>
    private IResourceUpdater? _updater;

    public override bool UseNativeDialog => true;

    /// <summary>Files to download, by the last check.</summary>
    public int UpdateCount => m_UpdateCount;

    public int UpdateSuccessCount => m_UpdateSuccessCount;

    public long UpdateTotalZipLength => m_UpdateTotalZipLength;

    public IReadOnlyList<UpdateLengthData> UpdateLengthData => m_UpdateLengthData;

    /// <summary>The progress bar, once the download started.</summary>
    public UpdateResourceForm? UpdateResourceForm => m_UpdateResourceForm;

    protected override void OnEnter(ProcedureManager owner)
    {
        base.OnEnter(owner);
        // The fields outlive a visit, so all progress is reset here; a true flag left from last
        // time would skip the update.
        m_UpdateAllComplete = false;
        m_UpdateCount = 0;
        m_UpdateTotalZipLength = 0;
        m_UpdateSuccessCount = 0;
        m_UpdateLengthData.Clear();
        m_UpdateResourceForm = null;
        RetryTime = 0;
        Subscribe();
        GameEntryBase.Event.Fire(this, UpdateResourceEventArgs.Create(UpdateResourceEventType.UpdateResource, null));
        // Must follow Subscribe, which sets _updater; with a null updater no check would be asked
        // for.
        _updater?.CheckResources(OnCheckResourcesComplete);
    }

    protected override void OnUpdate(ProcedureManager owner, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(owner, elapseSeconds, realElapseSeconds);
        if (m_UpdateAllComplete)
        {
            ChangeState<ProcedurePreload>(owner);
        }
    }

    protected override void OnLeave(ProcedureManager owner, bool isShutdown)
    {
        // The form's node may already be gone, so it is destroyed only while still alive.
        if (m_UpdateResourceForm is { IsAlive: true } form)
        {
            form.Node.Destroy();
        }

        m_UpdateResourceForm = null;
        Unsubscribe();
        base.OnLeave(owner, isShutdown);
    }

    private void OnCheckResourcesComplete(ResourceCheckResult result)
    {
        // The flag stays false after a failed check, so the procedure remains active and does not
        // load resources of unknown state.
        if (!result.Succeeded)
        {
            Log.Error("Check resources failure, error message '" + result.Error + "'.");
            return;
        }

        Log.Info(ZFString.Format("Check resources complete, '{0}' resources need to update, zip length is '{1}', unzip length is '{2}'.",
            result.UpdateCount, result.UpdateTotalZipLength, result.UpdateTotalLength));
        // Stored before any download starts, because RefreshProgress uses both values as its
        // totals.
        m_UpdateCount = result.UpdateCount;
        m_UpdateTotalZipLength = result.UpdateTotalZipLength;
        // Nothing to fetch: the next OnUpdate goes on to the preload, and no progress form is
        // created.
        if (m_UpdateCount <= 0)
        {
            m_UpdateAllComplete = true;
            return;
        }

        if (m_UpdateTotalZipLength <= LargeUpdateZipLength)
        {
            StartUpdateResources();
            return;
        }

        // The download waits for the answer: confirming starts it, and refusing quits the game.
        Ask("检测到新版本\n请更新后进行游戏，以获得更加流畅的体验。", "更新", "退出", single: false, update =>
        {
            if (update)
            {
                StartUpdateResources();
            }
            else
            {
                GameEntryBase.Shutdown(ShutdownType.Quit);
            }
        });
    }

    private void StartUpdateResources()
    {
        // Created on the first start only; restarts keep using the same form.
        m_UpdateResourceForm ??= UpdateResourceForm.Create(EngineHost.Current);
        Log.Info("Start update resource group '" + BaseGroup + "' ...");
        _updater?.UpdateResources(BaseGroup, OnUpdateResourcesComplete);
    }

    private void OnUpdateResourcesComplete(string resourceGroupName, bool result)
    {
        // The group name tells the stage. Success of "Base" requests the next group with this same
        // callback, and any other name is handled below as the second stage.
        if (resourceGroupName == BaseGroup)
        {
            if (!result)
            {
                Log.Error("Update resource group '" + BaseGroup + "' complete with errors.");
                return;
            }

            Log.Info("Update resource group '" + BaseGroup + "' complete with no errors.");
            Log.Info("Start update resource group '" + MusicGroup + "' ...");
            _updater?.UpdateResources(MusicGroup, OnUpdateResourcesComplete);
            return;
        }

        if (result)
        {
            Log.Info("Update other resources complete with no errors.");
            m_UpdateAllComplete = true;
            return;
        }

        Log.Error("Update other resources complete with errors.");
        // With a maximum of 3, the counter values 0, 1 and 2 each restart at once, so the fourth
        // failure in a row reaches the dialog.
        if (RetryTime <= MaxRetryTime - 1)
        {
            RetryTime++;
            // The restart begins with "Base" again, so "Music" is requested only after "Base" has
            // reported success once more.
            StartUpdateResources();
            return;
        }

        // Reset before asking, so a restart from the dialog has its three automatic attempts
        // again.
        RetryTime = 0;
        // The callback ignores which answer came, so any answer restarts the download.
        Ask("网络状态不佳", "重试", "取消", single: true, _ => StartUpdateResources());
        Log.Error("Update other resources complete with errors.");
    }

    /// <summary>
    /// Shared by both questions. The callback receives the answer as a bool, and single is passed
    /// on to the form's InitForm after the texts are set.
    /// </summary>
    private static void Ask(string message, string confirm, string cancel, bool single, Action<bool> onClick)
    {
        var form = ConfirmForm.Create(EngineHost.Current);
        form.SetText(message, confirm, cancel);
        form.InitForm(single, onClick);
    }
}
