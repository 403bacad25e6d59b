/*
 * Runs the chain of requests that decides, before the preload, whether the application or its
 * resources must change. RequestVersionUrl starts it; OnBuildInfo keeps the record and its list
 * address, RequestVersion fetches the version list, OnVersionList reads it, and UpdateVersion goes
 * on to ProcedureUpdateResource at once or after downloading a new list. Each step is started by
 * the answer to the one before, so nothing here blocks. OnEnter must have stored the owner and
 * subscribed the web events before the first request. Answers may arrive after the procedure was
 * left, so the state changes first check that it is still current.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Services.Events;
using CoilVale.Engine.Services.WebRequests;
using CoilVale.Game.Framework;
using CoilVale.Game.Framework.Net;

namespace CoilVale.Game.Shell;

/// <summary>
/// The remote version check, for a build that turns it on: the build record from the common server
/// ("hotter"), the version list from the address it names, a forced application update or the update of the
/// resources. Every network step retries three times, then asks the player.
/// </summary>
public sealed partial class ProcedureCheckVersion
{
    public const int MaxRetryTime = 3;
    public const string CheckVersionUrlUserData = "CheckVersionUrl";

    private static string mCurResVersion = string.Empty;

    private BuildInfo? m_BuildInfo;
    private string mCheckVersionUrl = string.Empty;
    /// <summary>
    /// Retries used so far, 0 to MaxRetryTime. One counter serves the steps in turn: an accepted
    /// build record or version list sets it back to 0, so the next step starts with its full count.
    /// </summary>
    private int RetryTime;
    private EventHandler<GameEventArgs>? _onWebSuccess;
    private EventHandler<GameEventArgs>? _onWebFailure;

    static ProcedureCheckVersion()
    {
        // Registers an action that puts the static state back to its starting values. Static
        // fields outlive a procedure object, so a new one that must not carry over belongs in this
        // action too.
        ProcessState.Register(nameof(ProcedureCheckVersion), static () =>
        {
            mCurResVersion = string.Empty;
            RemoteCheck = false;
        });
    }

    /// <summary>Runs the remote check on entry instead of going straight to the preload; off in this game.</summary>
    public static bool RemoteCheck { get; set; }

    /// <summary>The resource version name of the last version list read ("1_0_0_12").</summary>
    public static string CurrentResourceVersion => mCurResVersion;

    /// <summary>The build record of the last successful check.</summary>
    public BuildInfo? BuildInfo => m_BuildInfo;

    /// <summary>The platform folder of the update address on the desktop.</summary>
    public const string PlatformFolder = "Windows64";

    /// <summary>
    /// Filled from OnInit through CreateVersionListCallbacks; UpdateVersion builds the same pair
    /// itself when this is still null.
    /// </summary>
    private (Action<string> Success, Action<string, string> Failure)? m_UpdateVersionListCallbacks;

    /// <summary>
    /// Turns the remote update on for this run: the check runs on entry and the resources become updatable over
    /// HTTP. A build that updates from a server calls this before the launch; this game does not.
    /// </summary>
    public static HttpResourceUpdater EnableRemoteUpdate(EngineHost host)
    {
        RemoteCheck = true;
        return HttpResourceUpdater.Install(host);
    }

    /// <summary>"{update address}/{resource version}/{platform}", with forward slashes and no doubled ones.</summary>
    public static string UpdatePrefix(string gameUpdateUrl, string resourceVersion) =>
        (gameUpdateUrl ?? string.Empty).Replace('\\', '/').TrimEnd('/') + "/" + resourceVersion + "/" + PlatformFolder;

    /// <summary>Asks the common server for the build record (command "hotter").</summary>
    public void RequestVersionUrl()
    {
        FireStage(UpdateResourceEventType.UpdateBuildInfo);
        var config = GameEntryBase.ZFConfig;
        string key = config is { IsDebugTestUrl: true } ? ZFConfigComponent.CommonTestUrlKey : ZFConfigComponent.CommonUrlKey;
        // A missing configuration or a missing key gives an empty address instead of an exception;
        // the request is queued all the same.
        string url = config?.NetConfigs.TryGetValue(key, out var value) == true ? value : string.Empty;
        var request = new NetData(CommandHandler.VersionCheckCommand, null, OnBuildInfo, false, true, true) { UrlStr = url };
        CommandHandler.Instance.AddCommand(request);
    }

    /// <summary>The resource version name: "{major}_{minor}_{patch}_{resource version}", or empty when the version has not three parts.</summary>
    public static string ResourceVersionName(string versionName, int internalResourceVersion)
    {
        // Only the number of parts is checked, not that they are numeric: "1.0.0" with resource
        // version 12 gives "1_0_0_12", while "1.0" gives an empty name.
        string[] parts = versionName.Split('.');
        return parts.Length == 3
            ? string.Format(CultureInfo.InvariantCulture, "{0}_{1}_{2}_{3}", parts[0], parts[1], parts[2], internalResourceVersion)
            : string.Empty;
    }

    /// <summary>
    /// Opens the address of the application update. Only an absolute http or https address is opened: the
    /// server's text could otherwise start a local program.
    /// </summary>
    public static bool GotoUpdateApp(BuildInfo? build)
    {
        // The address of the given record wins; the built-in record is read only when that one is
        // null or empty.
        string url = build?.StandaloneAppUrl ?? string.Empty;
        if (string.IsNullOrEmpty(url))
        {
            url = GameEntry.BuiltinData?.BuildInfo?.StandaloneAppUrl ?? string.Empty;
        }

        // Checked after the fallback, so the rule holds for the built-in address as well as for
        // the server's. An empty address ends here too unless UrlRules accepts it.
        if (!IsWebAddress(url))
        {
            Log.Warning($"The update address '{url}' is no http or https address; it is not opened.");
            return false;
        }

        EngineHost.Current.Services.Browser.OpenUrl(url);
        Log.Error("DownloadApp:" + url);
        GameEntryBase.Platform?.DownloadApp(url);
        return true;
    }

    public static bool IsWebAddress(string url) => UrlRules.IsWebAddress(url);

    private void CreateVersionListCallbacks() => m_UpdateVersionListCallbacks = (OnUpdateVersionListSuccess, OnUpdateVersionListFailure);

    private void SubscribeWebRequests()
    {
        // The delegates are created once and kept, so that Check and Unsubscribe are given the
        // same objects that were subscribed, also when the procedure is entered again.
        _onWebSuccess ??= OnWebRequestSuccess;
        _onWebFailure ??= OnWebRequestFailure;
        var events = GameEntryBase.Event;
        // The two handlers are added and removed as a pair, so looking for the success handler is
        // enough to avoid a second subscription on re-entry.
        if (!events.Check(WebRequestSuccessEventArgs.EventId, _onWebSuccess))
        {
            events.Subscribe(WebRequestSuccessEventArgs.EventId, _onWebSuccess);
            events.Subscribe(WebRequestFailureEventArgs.EventId, _onWebFailure);
        }
    }

    private void UnsubscribeWebRequests()
    {
        // Leaving without an earlier subscription has nothing to remove.
        if (_onWebSuccess is null || _onWebFailure is null)
        {
            return;
        }

        GameEntryBase.Event.Unsubscribe(WebRequestSuccessEventArgs.EventId, _onWebSuccess);
        GameEntryBase.Event.Unsubscribe(WebRequestFailureEventArgs.EventId, _onWebFailure);
    }

    private void OnBuildInfo(CallBackStatus status, object? data)
    {
        // Success needs both the status and a payload of the right type; a successful answer with
        // null or other data goes down the retry path.
        if (status == CallBackStatus.CALL_SUCCESS && data is BuildInfo build)
        {
            RetryTime = 0;
            m_BuildInfo = build;
            GameEntryBase.Setting.SetInt("ResourceVersion", build.InternalGameVersion);
            mCheckVersionUrl = build.CheckVersionUrl;
            RequestVersion();
            return;
        }

        Log.Warning("获取配置失败");
        // Counts 0, 1 and 2 ask again, so the fourth failure in a row opens the dialog.
        if (RetryTime <= MaxRetryTime - 1)
        {
            RetryTime++;
            RequestVersionUrl();
            return;
        }

        // Cleared before the dialog, so the player's retry gets three fresh automatic ones.
        RetryTime = 0;
        Ask("网络错误，获取更新配置失败", "重试", "取消", single: true, _ => RequestVersionUrl());
    }

    /// <summary>
    /// Needs mCheckVersionUrl from a build record. The procedure passes itself as user data, by
    /// which the web handlers recognise the answer.
    /// </summary>
    private void RequestVersion()
    {
        FireStage(UpdateResourceEventType.UpdateResourceFile);
        GameEntryBase.WebRequest.AddWebRequest(mCheckVersionUrl, this);
    }

    private void OnWebRequestSuccess(object? sender, GameEventArgs e)
    {
        // The event is raised for web requests of other callers as well. User data sorts them: the
        // CheckVersionUrl tag means a build record, this object means a version list, and anything
        // else is ignored.
        if (e is not WebRequestSuccessEventArgs args)
        {
            return;
        }

        string body = Encoding.UTF8.GetString(args.GetWebResponseBytes());
        if (args.UserData is string tag && tag == CheckVersionUrlUserData)
        {
            if (ZFJsonHelper.ToObject<BuildInfo>(body) is { } build)
            {
                m_BuildInfo = build;
                CheckVersionUrl(build);
            }

            return;
        }

        if (ReferenceEquals(args.UserData, this))
        {
            OnVersionList(body);
        }
    }

    private void OnVersionList(string body)
    {
        // Stays null when the text is not valid JSON and also when it is the literal "null", so
        // both cases share the retry below.
        VersionInfo? info = null;
        try
        {
            info = JsonSerializer.Deserialize<VersionInfo>(body);
        }
        catch (JsonException)
        {
        }

        if (info is null)
        {
            Log.Error("Parse VersionInfo failure.");
            RetryOrAsk("网络错误，获取资源配置失败", "重试");
            return;
        }

        RetryTime = 0;
        m_VersionInfo = info;
        string local = GameEntryBase.ZFConfig?.VersionName ?? string.Empty;
        Log.Info($"Latest game version is '{info.LatestGameVersion}', local game version is '{local}', local zf version is '{local}'.");
        // A forced update ends the chain: no state change follows, so the procedure stays current
        // and the resources are not touched.
        if (info.ForceGameUpdate)
        {
            GotoUpdateApp(m_BuildInfo);
            return;
        }

        // The name must be built before the prefix, which contains it, and the prefix must be set
        // before UpdateVersion can start a download.
        mCurResVersion = ResourceVersionName(local, info.InternalResourceVersion);
        UpdateResourceService.Instance.Updater.UpdatePrefixUri = UpdatePrefix(info.GameUpdateUrl, mCurResVersion);
        UpdateVersion();
    }

    private void OnWebRequestFailure(object? sender, GameEventArgs e)
    {
        // The type test comes first, so args is set by the time its user data is read. Failures of
        // other callers' requests must not use up the retries.
        if (e is not WebRequestFailureEventArgs args
            || !(ReferenceEquals(args.UserData, this) || args.UserData is CheckVersionUrlUserData))
        {
            return;
        }

        Log.Warning($"Check version failure, error message '{args.ErrorMessage}'.");
        if (RetryTime < MaxRetryTime)
        {
            RetryTime++;
            RequestVersion();
            return;
        }

        Ask("网络错误，获取资源配置失败", "重试!!", "取消", single: true, _ => RequestVersion());
    }

    /// <summary>
    /// Chooses by the record's flags, in order: Stronger 1 sends the player to the new application
    /// or quits, Shenhe 1 initialises the resources and skips the version list, and otherwise the
    /// list is requested. With both at 1, Stronger wins.
    /// </summary>
    private void CheckVersionUrl(BuildInfo build)
    {
        mCheckVersionUrl = build.CheckVersionUrl;
        Log.Warning("获取配置成功:" + mCheckVersionUrl);
        if (build.Stronger == 1)
        {
            Ask("游戏有更新，请前往下载新版本", "前往", "退出", single: false, go =>
            {
                if (go)
                {
                    GotoUpdateApp(build);
                }
                else
                {
                    GameEntryBase.Shutdown(Engine.Services.Base.ShutdownType.Quit);
                }
            });
            return;
        }

        if (build.Shenhe == 1)
        {
            GameEntryBase.Resource.InitResources(() => ChangeToPreload());
            return;
        }

        RequestVersion();
    }

    private void UpdateVersion()
    {
        FireStage(UpdateResourceEventType.CheckResourceFile);
        var info = m_VersionInfo;
        var updater = UpdateResourceService.Instance.Updater;
        // A true answer from CheckVersionList skips the download and goes straight to the resource
        // update.
        if (info is null || updater.CheckVersionList(info.InternalResourceVersion))
        {
            ChangeToUpdateResource();
            return;
        }

        var (success, failure) = m_UpdateVersionListCallbacks ?? (OnUpdateVersionListSuccess, OnUpdateVersionListFailure);
        updater.UpdateVersionList(info.VersionListLength, info.VersionListHashCode, info.VersionListZipLength,
            info.VersionListZipHashCode, success, failure);
    }

    private void OnUpdateVersionListSuccess(string downloadPath)
    {
        Log.Info($"Update latest version list from '{downloadPath}' success.");
        ChangeToUpdateResource();
    }

    private void OnUpdateVersionListFailure(string downloadPath, string errorMessage)
    {
        Log.Warning($"Update latest version list from '{downloadPath}' failure, error message '{errorMessage}'.");
        // OnVersionList left the count at 0, so the list download has three retries of its own.
        // They repeat UpdateVersion with the stored version info and do not fetch it again.
        if (RetryTime <= MaxRetryTime - 1)
        {
            RetryTime++;
            UpdateVersion();
            return;
        }

        RetryTime = 0;
        Ask("网络错误，获取资源列表失败", "重试!", "取消", single: true, _ => UpdateVersion());
    }

    private void ChangeToUpdateResource()
    {
        // A late callback must not pull the game out of a later procedure, so the change happens
        // only while this one is current.
        if (m_procedureOwner is { } owner && owner.CurrentProcedure == this)
        {
            ChangeState<ProcedureUpdateResource>(owner);
        }
    }

    private void RetryOrAsk(string message, string retry)
    {
        if (RetryTime < MaxRetryTime)
        {
            RetryTime++;
            RequestVersion();
            return;
        }

        RetryTime = 0;
        Ask(message, retry, "取消", single: true, _ => RequestVersion());
    }

    private void ChangeToPreload()
    {
        if (m_procedureOwner is { } owner && owner.CurrentProcedure == this)
        {
            ChangeState<ProcedurePreload>(owner);
        }
    }

    /// <summary>
    /// The callback gets the player's choice. The retry dialogs ignore it and repeat their step on
    /// whichever answer arrives; only the application update tells the two apart.
    /// </summary>
    private static void Ask(string message, string confirm, string cancel, bool single, Action<bool> onClick)
    {
        var form = ConfirmForm.Create(EngineHost.Current);
        form.SetText(message, confirm, cancel);
        form.InitForm(single, onClick);
    }

    private void FireStage(UpdateResourceEventType stage) =>
        GameEntryBase.Event.Fire(this, UpdateResourceEventArgs.Create(stage, null));
}
