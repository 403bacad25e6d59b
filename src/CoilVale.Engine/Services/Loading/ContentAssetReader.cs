using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Hosting;

namespace CoilVale.Engine.Services.Loading;

/// <summary>
/// Reads assets from the files under <see cref="IStorage.ContentRoot"/> on a worker and hands the results over
/// early in a later step, in request order. Names that would lead out of the content root fail.
/// </summary>
public sealed class ContentAssetReader : IHostService<ContentAssetReader>, IAssetReader, IStepper
{
    private readonly EngineHost _host;
    private readonly string _root;
    private readonly List<PendingRead> _pending = [];
    private readonly List<PendingRead> _ready = [];

    private ContentAssetReader(EngineHost host)
    {
        _host = host;
        // A root given with a trailing separator ("bin/net10.0/") must still contain its assets.
        _root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(host.Services.Storage.ContentRoot));
    }

    /// <summary>Reads not yet handed over.</summary>
    public int PendingCount => _pending.Count;

    public static ContentAssetReader Create(EngineHost host)
    {
        var reader = new ContentAssetReader(host);
        host.AddStepper(StepPhase.Early, reader, StepOrder.Completions);
        return reader;
    }

    public void ReadBytes(string assetName, Action<string, byte[]> onLoaded, Action<string, string> onFailed)
    {
        ArgumentNullException.ThrowIfNull(onLoaded);
        ArgumentNullException.ThrowIfNull(onFailed);
        string? path = Resolve(assetName);
        var task = path is null
            ? Task.FromException<byte[]>(new FileNotFoundException($"'{assetName}' is not an asset under the content folder."))
            : Task.Run(() => File.ReadAllBytesAsync(path));
        _pending.Add(new PendingRead(assetName ?? string.Empty, task, onLoaded, onFailed, _host.StepCount));
    }

    /// <summary>
    /// Blocks until every read under way has finished or the time is up; true when none is left running. A driver
    /// of manual steps (the soak) calls it so that a read lands in the same step whatever the machine's speed.
    /// </summary>
    public bool WaitForReads(TimeSpan timeout)
    {
        if (_pending.Count == 0)
        {
            return true;
        }

        var tasks = new Task[_pending.Count];
        for (int i = 0; i < tasks.Length; i++)
        {
            tasks[i] = _pending[i].Task;
        }

        try
        {
            return Task.WaitAll(tasks, timeout);
        }
        catch (AggregateException)
        {
            // A failed read has finished too; its step reports it.
            return Array.TrueForAll(tasks, static t => t.IsCompleted);
        }
    }

    void IStepper.Step()
    {
        long step = _host.StepCount;
        for (int i = 0; i < _pending.Count; i++)
        {
            var read = _pending[i];
            if (read.Task.IsCompleted && read.RequestedAtStep < step)
            {
                _ready.Add(read);
                _pending.RemoveAt(i--);
            }
        }

        // The callbacks may start new reads; they go to the pending list, not this one.
        for (int i = 0; i < _ready.Count; i++)
        {
            Complete(_ready[i]);
        }

        _ready.Clear();
    }

    private static void Complete(PendingRead read)
    {
        try
        {
            if (read.Task.IsCompletedSuccessfully)
            {
                read.OnLoaded(read.AssetName, read.Task.Result);
            }
            else
            {
                var reason = read.Task.Exception?.InnerException?.Message ?? "The read was cancelled.";
                read.OnFailed(read.AssetName, reason);
            }
        }
        catch (Exception e)
        {
            Log.Exception(e, $"completion of asset '{read.AssetName}'");
        }
    }

    private string? Resolve(string? assetName)
    {
        if (string.IsNullOrWhiteSpace(assetName) || Path.IsPathRooted(assetName))
        {
            return null;
        }

        string full = Path.GetFullPath(Path.Combine(_root, assetName));
        return full.StartsWith(_root + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? full : null;
    }

    private readonly record struct PendingRead(
        string AssetName,
        Task<byte[]> Task,
        Action<string, byte[]> OnLoaded,
        Action<string, string> OnFailed,
        long RequestedAtStep);
}
