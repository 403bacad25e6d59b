using System.IO.Compression;
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Services.Resources;

namespace CoilVale.Game.Framework.Net;

/// <summary>
/// The updatable mode over HTTP. Under <see cref="UpdatePrefixUri"/> lie the version list
/// ("resources.json.gz") and every listed file as "{name}.gz", each the gzip of the file. Downloads are checked
/// against the list's lengths and CRC-32 values before they are written (beside their place, then moved in)
/// under <see cref="UpdatedRoot"/>, which the resource manager reads in updatable mode. A file that fails is
/// tried again up to <see cref="UpdateRetryCount"/> times; one that sends nothing for
/// <see cref="IdleTimeoutSeconds"/> fails. Every answer comes on the main thread, on a later step.
/// </summary>
public sealed partial class HttpResourceUpdater : IResourceUpdater, IStepper
{
    public const string VersionListFileName = "resources.json.gz";
    public const string LocalVersionListFileName = "resources.json";
    public const string FilesFolderName = "Files";
    public const string CompressedSuffix = ".gz";
    public const string PartialSuffix = ".download";
    public const int DefaultRetryCount = 3;
    public const float DefaultIdleTimeoutSeconds = 30f;

    private readonly EngineHost _host;
    private readonly string _dataFolder;
    private readonly List<Job> _jobs = [];
    private readonly List<Job> _finishedJobs = [];
    private ResourceVersionList? _versionList;
    private Dictionary<string, ResourceVersionEntry>? _pending;

    /// <summary>Keeps its version list and downloads under <paramref name="dataFolder"/>; steps with <paramref name="host"/>.</summary>
    public HttpResourceUpdater(EngineHost host, string dataFolder)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentException.ThrowIfNullOrEmpty(dataFolder);
        _host = host;
        _dataFolder = Path.GetFullPath(dataFolder);
        UpdatedRoot = Path.Combine(_dataFolder, FilesFolderName);
        host.AddStepper(StepPhase.Early, this, StepOrder.Completions);
    }

    public event Action<ResourceUpdateStart>? UpdateStart;

    public event Action<ResourceUpdateChanged>? UpdateChanged;

    public event Action<ResourceUpdateSuccess>? UpdateSuccess;

    public event Action<ResourceUpdateFailure>? UpdateFailure;

    public string UpdatePrefixUri { get; set; } = string.Empty;

    /// <summary>Where downloaded files lie, by their asset names.</summary>
    public string UpdatedRoot { get; }

    /// <summary>Further tries of a failed file before its group ends with errors.</summary>
    public int UpdateRetryCount { get; set; } = DefaultRetryCount;

    /// <summary>Seconds (host clock) a download may go without receiving a byte.</summary>
    public float IdleTimeoutSeconds { get; set; } = DefaultIdleTimeoutSeconds;

    /// <summary>The version list in use; none before one was read or fetched.</summary>
    public ResourceVersionList? VersionList => _versionList;

    private string LocalVersionListPath => Path.Combine(_dataFolder, LocalVersionListFileName);

    /// <summary>
    /// Makes the game's resources updatable over HTTP: an updater under the persistent-data folder serves the
    /// resource-update queue and the resource manager reads what it downloads. Only a build that runs the
    /// remote update calls this.
    /// </summary>
    public static HttpResourceUpdater Install(EngineHost host)
    {
        var updater = new HttpResourceUpdater(host, Path.Combine(host.Services.Storage.PersistentDataPath, "Update"));
        host.Resources.Mode = ResourceMode.Updatable;
        host.Resources.UpdatedRoot = updater.UpdatedRoot;
        UpdateResourceService.Instance.Updater = updater;
        return updater;
    }

    public bool CheckVersionList(int internalResourceVersion)
    {
        if (_versionList is { } current && current.InternalResourceVersion == internalResourceVersion)
        {
            return true;
        }

        string path = LocalVersionListPath;
        if (!File.Exists(path))
        {
            return false;
        }

        try
        {
            if (ResourceVersionList.TryParse(File.ReadAllBytes(path), out var list, out string error))
            {
                if (list.InternalResourceVersion != internalResourceVersion)
                {
                    return false;
                }

                _versionList = list;
                _pending = null;
                return true;
            }

            Log.Warning("The local version list is unreadable: " + error);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("The local version list can not be read: " + e.Message);
        }

        return false;
    }

    public void UpdateVersionList(int versionListLength, int versionListHashCode, int versionListZipLength, int versionListZipHashCode,
        Action<string> onSuccess, Action<string, string> onFailure)
    {
        ArgumentNullException.ThrowIfNull(onSuccess);
        ArgumentNullException.ThrowIfNull(onFailure);
        string uri = FileUri(VersionListFileName);
        var expected = new Expected(versionListLength, versionListHashCode, versionListZipLength, versionListZipHashCode);
        var cancel = new CancellationTokenSource();
        var task = Task.Run(() => FetchVersionList(uri, expected, cancel.Token));
        double deadline = _host.Services.Clock.MonotonicSeconds + IdleTimeoutSeconds;
        AddJob(task, deadline, cancel, () =>
        {
            cancel.Dispose();
            var (list, error) = task.IsCompletedSuccessfully ? task.Result : (null, Reason(task));
            if (list is null)
            {
                onFailure(uri, error);
                return;
            }

            _versionList = list;
            _pending = null;
            onSuccess(uri);
        });
    }

    public void CheckResources(Action<ResourceCheckResult> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        if (_versionList is not { } list)
        {
            const string NoList = "There is no version list to check the resources against.";
            AddJob(Task.CompletedTask, () => onComplete(new ResourceCheckResult(0, 0, 0, 0, NoList)));
            return;
        }

        string contentRoot = _host.Services.Storage.ContentRoot;
        var task = Task.Run(() => Check(list, contentRoot));
        AddJob(task, () =>
        {
            if (!task.IsCompletedSuccessfully)
            {
                onComplete(new ResourceCheckResult(0, 0, 0, 0, Reason(task)));
                return;
            }

            var (result, pending) = task.Result;
            _pending = pending;
            onComplete(result);
        });
    }

    void IStepper.Step()
    {
        double now = _host.Services.Clock.MonotonicSeconds;
        StepDownload(now);
        if (_jobs.Count == 0)
        {
            return;
        }

        for (int i = 0; i < _jobs.Count; i++)
        {
            var job = _jobs[i];
            if (!job.Task.IsCompleted && job.Cancel is { IsCancellationRequested: false } cancel && now > job.Deadline)
            {
                // The fetch sees the cancellation and ends as timed out on a later step.
                cancel.Cancel();
            }

            if (job.Task.IsCompleted)
            {
                _finishedJobs.Add(_jobs[i]);
                _jobs.RemoveAt(i--);
            }
        }

        for (int i = 0; i < _finishedJobs.Count; i++)
        {
            RunGuarded(_finishedJobs[i].OnDone);
        }

        _finishedJobs.Clear();
    }

    private string FileUri(string fileName)
    {
        string prefix = UpdatePrefixUri.TrimEnd('/');
        var segments = fileName.Split('/');
        for (int i = 0; i < segments.Length; i++)
        {
            segments[i] = Uri.EscapeDataString(segments[i]);
        }

        return prefix + "/" + string.Join('/', segments);
    }

    private void AddJob(Task task, Action onDone) => _jobs.Add(new Job(task, onDone, double.MaxValue, null));

    private void AddJob(Task task, double deadline, CancellationTokenSource cancel, Action onDone) =>
        _jobs.Add(new Job(task, onDone, deadline, cancel));

    private static string Reason(Task task) => task.Exception?.InnerException?.Message ?? "The work was cancelled.";

    private static void RunGuarded(Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Exception(e, "resource update");
        }
    }

    private async Task<(ResourceVersionList? List, string Error)> FetchVersionList(string uri, Expected expected, CancellationToken cancel)
    {
        var (plain, error) = await Fetch(uri, expected, null, cancel).ConfigureAwait(false);
        if (plain is null)
        {
            return (null, error);
        }

        if (!ResourceVersionList.TryParse(plain, out var list, out error))
        {
            return (null, error);
        }

        try
        {
            WriteReplacing(LocalVersionListPath, plain);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, "The version list can not be stored: " + e.Message);
        }

        return (list, string.Empty);
    }

    /// <summary>Downloads the gzip file at <paramref name="uri"/>, checks it against <paramref name="expected"/> and gives its plain bytes.</summary>
    private async Task<(byte[]? Plain, string Error)> Fetch(string uri, Expected expected, Action<long>? progress, CancellationToken cancel)
    {
        HttpExchangeResult answer;
        try
        {
            answer = await _host.Services.Http.SendAsync(new HttpExchange("GET", uri, Progress: progress), cancel).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            return (null, "Timed out.");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException)
        {
            return (null, e.Message);
        }

        if (!answer.IsSuccess)
        {
            return (null, answer.Error ?? "HTTP " + answer.Status.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        var zip = answer.Body;
        if (zip.Length != expected.ZipLength || Crc32.Compute(zip) != expected.ZipHashCode)
        {
            return (null, "The compressed file does not match its length or hash code.");
        }

        byte[] plain;
        try
        {
            plain = Gunzip(zip, expected.Length);
        }
        catch (InvalidDataException e)
        {
            return (null, "The file does not decompress: " + e.Message);
        }

        if (plain.Length != expected.Length || Crc32.Compute(plain) != expected.HashCode)
        {
            return (null, "The file does not match its length or hash code.");
        }

        return (plain, string.Empty);
    }

    // Reads at most one byte beyond the expected length, so a file that inflates far past it is refused early.
    private static byte[] Gunzip(byte[] zip, int expectedLength)
    {
        using var input = new MemoryStream(zip);
        using var gzip = new GZipStream(input, CompressionMode.Decompress);
        using var output = new MemoryStream(Math.Max(0, expectedLength));
        var buffer = new byte[64 * 1024];
        int read;
        while ((read = gzip.Read(buffer, 0, buffer.Length)) > 0)
        {
            output.Write(buffer, 0, read);
            if (output.Length > expectedLength)
            {
                break;
            }
        }

        return output.ToArray();
    }

    private static void WriteReplacing(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        string partial = path + PartialSuffix;
        File.WriteAllBytes(partial, bytes);
        File.Move(partial, path, overwrite: true);
    }

    private readonly record struct Expected(int Length, int HashCode, int ZipLength, int ZipHashCode);

    private sealed record Job(Task Task, Action OnDone, double Deadline, CancellationTokenSource? Cancel);
}
