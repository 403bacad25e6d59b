/*
 * Serves queued resource groups in order, downloading the pending files of each one after another.
 * UpdateResources queues a group; StartNextGroup runs a resource check first if _pending is
 * missing, then fills _files, and StartFile hands the first file to a worker running FetchFile.
 * The host's step calls StepDownload, which polls that worker and passes its outcome to
 * FileSucceeded or FileFailed; these lead to a retry, the next file or FinishGroup. The worker
 * reports its byte count through the Download object.
 */
using CoilVale.Engine.Diagnostics;

namespace CoilVale.Game.Framework.Net;

/// <summary>Group downloads: one group at a time, one file at a time, with retries and a byte-idle time-out.</summary>
public sealed partial class HttpResourceUpdater
{
    private const double SpeedWindowSeconds = 1.0;

    private readonly Queue<(string Group, Action<string, bool> OnComplete)> _groups = new();
    private readonly Queue<ResourceVersionEntry> _files = new();
    /// <summary>
    /// Non-null while a group or the check before it is running; StartNextGroup does nothing until
    /// it is null again.
    /// </summary>
    private string? _group;
    private Action<string, bool>? _groupComplete;
    private bool _groupHadErrors;
    private Download? _download;
    private long _windowBytes;
    private double _windowStart = double.NaN;
    private long _speed;

    public long CurrentSpeed => _speed;

    public void UpdateResources(string resourceGroupName, Action<string, bool> onComplete)
    {
        ArgumentException.ThrowIfNullOrEmpty(resourceGroupName);
        ArgumentNullException.ThrowIfNull(onComplete);
        _groups.Enqueue((resourceGroupName, onComplete));
        if (_group is null && _groups.Count == 1)
        {
            StartNextGroup();
        }
    }

    private void StartNextGroup()
    {
        if (_group is not null || _groups.Count == 0)
        {
            return;
        }

        if (_pending is null)
        {
            // Nothing was checked against the current list yet: check first, then download.
            _group = string.Empty;
            // The non-null _group set above keeps the updater busy, so groups requested during the
            // check only join the queue.
            CheckResources(result =>
            {
                _group = null;
                if (result.Succeeded)
                {
                    StartNextGroup();
                    return;
                }

                Log.Error("Resource groups can not be updated: " + result.Error);
                // A failed check fails only the group at the head; the next queued group then runs
                // a check of its own.
                var (failed, onFailed) = _groups.Dequeue();
                RunGuarded(() => onFailed(failed, false));
                StartNextGroup();
            });
            return;
        }

        var (group, onComplete) = _groups.Dequeue();
        _group = group;
        _groupComplete = onComplete;
        _groupHadErrors = false;
        _files.Clear();
        if (_versionList is { } list)
        {
            foreach (var entry in list.Resources)
            {
                if (entry.Group == group && _pending.ContainsKey(entry.Name))
                {
                    _files.Enqueue(entry);
                }
            }
        }

        if (_files.Count == 0)
        {
            // Answered on the next step, like every other answer.
            AddJob(Task.CompletedTask, FinishGroup);
            return;
        }

        // The file is only peeked at and stays at the head through its retries; FileSucceeded or
        // the last FileFailed dequeues it.
        StartFile(_files.Peek(), retryCount: 0);
    }

    private void StartFile(ResourceVersionEntry entry, int retryCount)
    {
        string uri = FileUri(entry.Name + CompressedSuffix);
        var download = new Download(entry, _group!, uri, retryCount, _host.Services.Clock.MonotonicSeconds);
        string target = Path.Combine(UpdatedRoot, entry.Name);
        var expected = new Expected(entry.Length, entry.HashCode, entry.ZipLength, entry.ZipHashCode);
        download.Task = Task.Run(() => FetchFile(download, uri, expected, target));
        _download = download;
        UpdateStart?.Invoke(new ResourceUpdateStart(entry.Name, download.Group, entry.ZipLength));
    }

    /// <summary>
    /// Runs on the worker and returns an empty text for success or the reason for failure, which
    /// StepDownload tells apart by length. A storage error is returned too, so it is retried like a
    /// network error.
    /// </summary>
    private async Task<string> FetchFile(Download download, string uri, Expected expected, string target)
    {
        var (plain, error) = await Fetch(uri, expected, download.Report, download.Cancel.Token).ConfigureAwait(false);
        if (plain is null)
        {
            return error;
        }

        if (download.Cancel.IsCancellationRequested)
        {
            // Given up on at its time-out: a retry owns the file now.
            return "Cancelled.";
        }

        try
        {
            WriteReplacing(target, plain);
            return string.Empty;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "The file can not be stored: " + e.Message;
        }
    }

    private void StepDownload(double now)
    {
        MeasureSpeed(now);
        if (_download is not { } download)
        {
            return;
        }

        long received = Interlocked.Read(ref download.Received);
        if (received != download.Reported)
        {
            // Received is a running total, so only the growth is added: 5000 received with 1000
            // already reported adds 4000.
            _windowBytes += Math.Max(0, received - download.Reported);
            download.Reported = received;
            download.LastProgressAt = now;
            UpdateChanged?.Invoke(new ResourceUpdateChanged(download.Entry.Name, (int)Math.Min(received, int.MaxValue)));
        }

        string? error = null;
        // Completion is tested before the idle time, so a finished download is never discarded as
        // timed out.
        if (download.Task!.IsCompleted)
        {
            error = download.Task.IsCompletedSuccessfully ? download.Task.Result : Reason(download.Task);
        }
        else if (now - download.LastProgressAt > IdleTimeoutSeconds)
        {
            // The worker is abandoned: it sees the cancellation and its result is never read.
            download.Cancel.Cancel();
            error = "Nothing was received for " + IdleTimeoutSeconds.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture) + " s.";
        }

        if (error is null)
        {
            return;
        }

        // Cleared before the outcome is handled, because a retry or the next file sets _download
        // anew and clearing it later would drop that attempt.
        _download = null;
        if (error.Length == 0)
        {
            FileSucceeded(download);
        }
        else
        {
            FileFailed(download, error);
        }
    }

    private void FileSucceeded(Download download)
    {
        download.Cancel.Dispose();
        // A file no longer pending is skipped if its group is requested again.
        _pending?.Remove(download.Entry.Name);
        _files.Dequeue();
        UpdateSuccess?.Invoke(new ResourceUpdateSuccess(download.Entry.Name, download.Entry.ZipLength));
        NextFile();
    }

    private void FileFailed(Download download, string error)
    {
        // A negative count means no retries. With 3, RetryCount runs from 0 to 3, so a file gets
        // four attempts, and UpdateFailure is raised after each failed one.
        int total = Math.Max(0, UpdateRetryCount);
        UpdateFailure?.Invoke(new ResourceUpdateFailure(download.Entry.Name, download.Group, download.Uri, download.RetryCount, total, error));
        if (download.RetryCount < total)
        {
            StartFile(download.Entry, download.RetryCount + 1);
            return;
        }

        _groupHadErrors = true;
        _files.Dequeue();
        NextFile();
    }

    private void NextFile()
    {
        if (_files.Count > 0)
        {
            StartFile(_files.Peek(), retryCount: 0);
            return;
        }

        FinishGroup();
    }

    private void FinishGroup()
    {
        string group = _group ?? string.Empty;
        var onComplete = _groupComplete;
        bool success = !_groupHadErrors;
        // The state is reset before the callback, which may call UpdateResources and start a group
        // at once; the StartNextGroup at the end then finds _group set and returns.
        _group = null;
        _groupComplete = null;
        if (!success)
        {
            Log.Warning("Resource group '" + group + "' ended with errors.");
        }

        if (onComplete is not null)
        {
            RunGuarded(() => onComplete(group, success));
        }

        StartNextGroup();
    }

    /// <summary>
    /// Averages over windows of at least SpeedWindowSeconds: 300000 bytes in 1.5 s give 200000
    /// bytes per second. It runs on steps without a download too, so the speed drops to 0 after an
    /// idle window.
    /// </summary>
    private void MeasureSpeed(double now)
    {
        if (double.IsNaN(_windowStart))
        {
            _windowStart = now;
            return;
        }

        double elapsed = now - _windowStart;
        if (elapsed < SpeedWindowSeconds)
        {
            return;
        }

        _speed = (long)(_windowBytes / elapsed);
        _windowBytes = 0;
        _windowStart = now;
    }

    /// <summary>One attempt at one file; <see cref="Received"/> is written by the worker.</summary>
    private sealed class Download(ResourceVersionEntry entry, string group, string uri, int retryCount, double startedAt)
    {
        public long Received;

        public ResourceVersionEntry Entry { get; } = entry;

        public string Group { get; } = group;

        public string Uri { get; } = uri;

        public int RetryCount { get; } = retryCount;

        public CancellationTokenSource Cancel { get; } = new();

        public Task<string>? Task { get; set; }

        public long Reported { get; set; }

        /// <summary>
        /// Starts at the attempt's start time, so a server that never sends a byte also reaches the
        /// idle time-out.
        /// </summary>
        public double LastProgressAt { get; set; } = startedAt;

        public void Report(long bytes) => Interlocked.Exchange(ref Received, bytes);
    }
}
