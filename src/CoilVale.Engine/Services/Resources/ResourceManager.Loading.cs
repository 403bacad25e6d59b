/*
 * Carries a load from request to callback. Request turns a key into a LoadJob, filed in _inflight
 * so that later requests join it and in _queued so that a later step finishes it. Only ReadPayload
 * runs on a worker; Complete then builds the asset, caches it and calls the waiters. _cache and
 * _inflight have no lock, so whatever touches them must stay on the main thread.
 */
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Rendering;

namespace CoilVale.Engine.Services.Resources;

public sealed partial class ResourceManager
{
    private const string AtlasAlias = ".spriteatlas";

    private static bool IsAtlasName(string assetName) =>
        assetName.EndsWith(AtlasFile.Extension, StringComparison.OrdinalIgnoreCase)
        || assetName.EndsWith(AtlasAlias, StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Swaps only the ending, so "ui/a.spriteatlas" becomes "ui/a" plus AtlasFile.Extension. It is
    /// applied where the disk is touched; cache keys and messages keep the name as asked.
    /// </summary>
    private static string MapAlias(string path) =>
        path.EndsWith(AtlasAlias, StringComparison.OrdinalIgnoreCase)
            ? path[..^AtlasAlias.Length] + AtlasFile.Extension
            : path;

    private ITemplateLoader? FindTemplateLoader(string assetName)
    {
        foreach (var loader in _templateLoaders)
        {
            if (loader.Handles(assetName))
            {
                return loader;
            }
        }

        return null;
    }

    private void Request(AssetKey key, LoadAssetCallbacks callbacks, object? userData)
    {
        var waiter = new LoadWaiter(callbacks, userData, _clock.MonotonicSeconds);
        // The waiter keeps its own request time, so a caller that joins late is told its own wait,
        // not the whole load's.
        if (_inflight.TryGetValue(key, out var shared))
        {
            shared.Waiters.Add(waiter);
            return;
        }

        // A bad name still fails through the queue, so the callback runs at a later step and not
        // inside this call.
        if (!TryResolve(key.Name, out string fullPath, out string reason))
        {
            QueueFailure(key.Name, LoadResourceStatus.NotExist, reason, callbacks, userData);
            return;
        }

        var job = new LoadJob(key, fullPath);
        job.Waiters.Add(waiter);
        if (key.Kind == AssetKind.Template && FindTemplateLoader(key.Name) is null)
        {
            job.Refusal = (LoadResourceStatus.TypeError, $"'{key.Name}': no template reader takes this kind of file.");
        }
        else if (_cache.TryGetValue(key, out var cached))
        {
            // A hit is queued like a read, which keeps callbacks in request order.
            job.Cached = cached;
        }
        else if (key.Kind == AssetKind.Sprite && _cache.TryGetValue(key with { Kind = AssetKind.Texture }, out var texture))
        {
            job.Cached = WrapSprite(key, (Texture2D)texture);
        }
        else
        {
            job.Work = PictureWorkUnderWay(key) ?? StartWork(key.Kind, fullPath, NameOf(key.Name));
        }

        // Hits and refusals are filed too, so a repeat before the next step joins this job.
        _inflight[key] = job;
        _queued.Add(job);
    }

    // A picture asked for as a sprite and as a texture at once is decoded once: both wait on one read.
    private Task<object>? PictureWorkUnderWay(AssetKey key)
    {
        var sibling = key.Kind switch
        {
            AssetKind.Sprite => key with { Kind = AssetKind.Texture },
            AssetKind.Texture => key with { Kind = AssetKind.Sprite },
            _ => (AssetKey?)null,
        };
        // The sibling's Work is null when it was itself a cache hit; the caller then starts a read
        // of its own.
        return sibling is { } k && _inflight.TryGetValue(k, out var job) ? job.Work : null;
    }

    private void QueueFailure(string assetName, LoadResourceStatus status, string message, LoadAssetCallbacks callbacks,
        object? userData)
    {
        // The Text kind is only a filler here. The job stays out of _inflight, so it can't be
        // joined by a real text load of the same name.
        var job = new LoadJob(new AssetKey(AssetKind.Text, assetName), string.Empty)
        {
            Refusal = (status, message),
        };
        job.Waiters.Add(new LoadWaiter(callbacks, userData, _clock.MonotonicSeconds));
        _queued.Add(job);
    }

    private bool TryResolve(string assetName, out string fullPath, out string reason)
    {
        fullPath = string.Empty;
        reason = string.Empty;
        if (string.IsNullOrWhiteSpace(assetName) || Path.IsPathRooted(assetName))
        {
            reason = $"'{assetName}' is not an asset name under the content folder.";
            return false;
        }

        if (!TryUnder(_storage.ContentRoot, assetName, out string candidate))
        {
            reason = $"'{assetName}' leads outside the content folder.";
            return false;
        }

        // A downloaded copy wins only when its file exists; otherwise the content folder's path
        // stands.
        if (Mode == ResourceMode.Updatable && UpdatedRoot is { Length: > 0 } updated
            && TryUnder(updated, assetName, out string downloaded) && File.Exists(MapAlias(downloaded)))
        {
            candidate = downloaded;
        }

        fullPath = candidate;
        return true;
    }

    private static bool TryUnder(string folder, string assetName, out string fullPath)
    {
        string root = Path.GetFullPath(folder);
        // The closing separator matters: with root "/game/data", the name "../data2/a.png" gives
        // "/game/data2/a.png", which starts with the root's text but not with "/game/data/".
        string rootWithSeparator = Path.EndsInDirectorySeparator(root) ? root : root + Path.DirectorySeparatorChar;
        fullPath = Path.GetFullPath(Path.Combine(root, assetName));
        return fullPath.StartsWith(rootWithSeparator, StringComparison.Ordinal);
    }

    private static string NameOf(string assetName)
    {
        string file = Path.GetFileName(assetName);
        if (IsAtlasName(file))
        {
            // Atlas endings are cut by hand because the extension can have two parts:
            // GetFileNameWithoutExtension would leave "hero.atlas" from "hero.atlas.json".
            return file[..^(file.EndsWith(AtlasAlias, StringComparison.OrdinalIgnoreCase) ? AtlasAlias.Length : AtlasFile.Extension.Length)];
        }

        return Path.GetFileNameWithoutExtension(file);
    }

    // Reading and decoding touch no engine state, so they run on a worker while steps go on.
    private Task<object> StartWork(AssetKind kind, string fullPath, string name)
    {
        bool mipChains = _mipChains;
        return Task.Run(() => ReadPayload(kind, fullPath, name, mipChains));
    }

    /// <summary>
    /// Static, so it can't reach the manager's state from the worker. Sounds fall to the last case,
    /// which only checks that the file exists and passes its path on; Build opens them later
    /// through the audio device.
    /// </summary>
    private static object ReadPayload(AssetKind kind, string fullPath, string name, bool mipChains) => kind switch
    {
        AssetKind.Text or AssetKind.Template => File.ReadAllText(fullPath),
        AssetKind.Bytes => File.ReadAllBytes(fullPath),
        AssetKind.Texture or AssetKind.Sprite => ImageDecoder.Decode(File.ReadAllBytes(fullPath), name, withMipChain: mipChains),
        AssetKind.Atlas => AtlasFile.Load(MapAlias(fullPath), mipChains),
        _ => File.Exists(fullPath) ? fullPath : throw new FileNotFoundException("No such file.", fullPath),
    };

    private void Complete(LoadJob job)
    {
        // Removed before delivery, so a callback that asks for the same asset starts a new job
        // instead of growing the waiter list being looped over. The comparison keeps a
        // QueueFailure job from removing another load under an equal key.
        if (_inflight.TryGetValue(job.Key, out var current) && current == job)
        {
            _inflight.Remove(job.Key);
        }

        object? asset = null;
        var status = LoadResourceStatus.AssetError;
        string message = string.Empty;
        if (job.Refusal is { } refusal)
        {
            (status, message) = refusal;
        }
        else if (job.Cached is not null)
        {
            asset = job.Cached;
            // Stored again because the cache may have been cleared since the request, and a sprite
            // wrapped from a cached texture is not stored yet.
            _cache[job.Key] = asset;
        }
        else
        {
            asset = Finish(job, out status, out message);
        }

        Deliver(job, asset, status, message);
    }

    private object? Finish(LoadJob job, out LoadResourceStatus status, out string message)
    {
        status = LoadResourceStatus.AssetError;
        message = string.Empty;
        try
        {
            // A load at once may have taken this read's result already; its asset is the one handed out.
            if (_cache.TryGetValue(job.Key, out var known))
            {
                return known;
            }

            // Waits if the read is still running, and rethrows its own exception unwrapped, which
            // lets the catch below tell a missing file from other errors.
            object payload = job.Work!.GetAwaiter().GetResult();
            return Keep(job.Key, Build(job, payload));
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            status = LoadResourceStatus.NotExist;
            message = $"'{job.FullPath}': no such file.";
        }
        catch (Exception e)
        {
            message = $"'{job.FullPath}': {e.Message}";
        }

        return null;
    }

    private object Build(LoadJob job, object payload)
    {
        var key = job.Key;
        switch (key.Kind)
        {
            case AssetKind.Audio:
            case AssetKind.StreamedAudio:
                // A null clip becomes an exception, which Finish reports as AssetError.
                return _audio.LoadClip(job.FullPath, key.Kind == AssetKind.StreamedAudio)
                    ?? throw new InvalidDataException("the sound device could not read it.");
            case AssetKind.Template:
                // Never null: Request refuses a template without a loader, and loaders are only
                // ever added.
                return FindTemplateLoader(key.Name)!.Load(key.Name, (string)payload);
            default:
                return BuildPicture(key, payload);
        }
    }

    private static Sprite WrapSprite(AssetKey key, Texture2D texture) => Sprite.FromTexture(texture, NameOf(key.Name));

    private void Deliver(LoadJob job, object? asset, LoadResourceStatus status, string message)
    {
        double now = _clock.MonotonicSeconds;
        bool anyFailureHandler = false;
        foreach (var waiter in job.Waiters)
        {
            // Caught per waiter, so one throwing callback doesn't keep the rest from their result.
            try
            {
                if (asset is not null)
                {
                    waiter.Callbacks.Success(job.Key.Name, asset, (float)(now - waiter.RequestedAt), waiter.UserData);
                }
                else if (waiter.Callbacks.Failure is { } failure)
                {
                    // Set before the call, so a handler that throws still counts; one handler
                    // among the waiters is enough to drop the warning below.
                    anyFailureHandler = true;
                    failure(job.Key.Name, status, message, waiter.UserData);
                }
            }
            catch (Exception e)
            {
                Log.Exception(e, $"load callback of '{job.Key.Name}'");
            }
        }

        // A read ahead that nobody has asked for yet fails quietly: the load that asks for it reports it.
        if (asset is null && !anyFailureHandler && job.Waiters.Count > 0)
        {
            Log.Warning($"Can not load asset '{job.Key.Name}': {message}");
        }
    }
}
