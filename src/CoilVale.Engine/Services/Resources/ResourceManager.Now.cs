using CoilVale.Engine.Rendering;

namespace CoilVale.Engine.Services.Resources;

public sealed partial class ResourceManager
{
    /// <summary>
    /// Loads a picture (<see cref="Texture2D"/> or <see cref="Sprite"/>), a <see cref="SpriteAtlas"/>, text or
    /// bytes at once, on the calling main thread, for builders that cannot wait a step (layouts set their
    /// pictures while they are built). It shares the cache with <see cref="LoadAsset"/>: a cached asset is
    /// handed out, a read under way is waited for, and what is read here is cached, so an asset is decoded
    /// once whichever way it is asked for. Throws <see cref="FileNotFoundException"/> for a name outside the
    /// content folder, <see cref="ArgumentException"/> for another type, and the read's own error for a file
    /// that cannot be read (an <see cref="IOException"/> when it is missing, <see cref="InvalidDataException"/>
    /// when it is no picture or atlas); nothing is cached then.
    /// </summary>
    public T LoadNow<T>(string assetName) where T : class
    {
        ArgumentNullException.ThrowIfNull(assetName);
        if (!TryKindOf(assetName, typeof(T), out var kind) || kind is AssetKind.Audio or AssetKind.StreamedAudio or AssetKind.Template)
        {
            throw new ArgumentException($"'{assetName}' cannot be loaded at once as {typeof(T).Name}.", nameof(T));
        }

        var key = new AssetKey(kind, assetName);
        if (_cache.TryGetValue(key, out var cached))
        {
            return (T)cached;
        }

        if (key.Kind == AssetKind.Sprite && _cache.TryGetValue(key with { Kind = AssetKind.Texture }, out var texture))
        {
            return (T)Keep(key, WrapSprite(key, (Texture2D)texture));
        }

        if (!TryResolve(assetName, out string fullPath, out string reason))
        {
            throw new FileNotFoundException(reason, assetName);
        }

        var work = _inflight.TryGetValue(key, out var job) ? job.Work : PictureWorkUnderWay(key);
        object payload = work is not null ? work.GetAwaiter().GetResult() : ReadPayload(kind, fullPath, NameOf(assetName), _mipChains);
        return (T)Keep(key, BuildPicture(key, payload));
    }

    /// <summary>
    /// Starts reading an asset that <see cref="LoadNow{T}"/> will soon ask for (the same types), off the main
    /// thread, so that several are read side by side; what is read is cached at the next step, or taken at
    /// once by a load at once that comes first. Nothing happens for an asset cached or under way already, or
    /// a name that leads to no file; a read that fails is left for the load that asks for it to report.
    /// </summary>
    public void Prefetch<T>(string assetName) where T : class
    {
        ArgumentNullException.ThrowIfNull(assetName);
        if (!TryKindOf(assetName, typeof(T), out var kind) || kind is AssetKind.Audio or AssetKind.StreamedAudio or AssetKind.Template)
        {
            throw new ArgumentException($"'{assetName}' cannot be read ahead as {typeof(T).Name}.", nameof(T));
        }

        var key = new AssetKey(kind, assetName);
        bool known = _cache.ContainsKey(key) || _inflight.ContainsKey(key)
            || (kind == AssetKind.Sprite && _cache.ContainsKey(key with { Kind = AssetKind.Texture }))
            || PictureWorkUnderWay(key) is not null;
        if (known || !TryResolve(assetName, out string fullPath, out _) || !File.Exists(MapAlias(fullPath)))
        {
            return;
        }

        var job = new LoadJob(key, fullPath) { Work = StartWork(kind, fullPath, NameOf(assetName)) };
        _inflight[key] = job;
        _queued.Add(job);
    }

    private object Keep(AssetKey key, object asset)
    {
        _cache[key] = asset;
        return asset;
    }

    // A sprite and a texture of one picture share its pixels; other kinds are their payload.
    private object BuildPicture(AssetKey key, object payload)
    {
        var textureKey = key with { Kind = AssetKind.Texture };
        switch (key.Kind)
        {
            case AssetKind.Sprite:
                _cache.TryAdd(textureKey, payload);
                return WrapSprite(key, (Texture2D)_cache[textureKey]);
            case AssetKind.Texture:
                return _cache.TryGetValue(key, out var decoded) ? decoded : payload;
            default:
                return payload;
        }
    }
}
