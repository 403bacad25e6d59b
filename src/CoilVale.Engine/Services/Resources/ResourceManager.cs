using CoilVale.Engine.Audio;
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Templates;

namespace CoilVale.Engine.Services.Resources;

/// <summary>
/// Loads the game's assets by name ("Assets/GameMain/ZResources/..." under the content root): text, bytes,
/// pictures, sprite atlases, sounds and node templates. Every load completes LATER, on the main thread, at the
/// first step after the request (a cached asset too); the file is read and decoded off the main thread in the
/// meantime. Requests for one asset that overlap share one load. A loaded asset stays cached for the run; a
/// failed load is reported (file and reason) and not cached, so a later request tries again.
/// </summary>
public sealed partial class ResourceManager : IHostService<ResourceManager>, IStepper
{
    private readonly IStorage _storage;
    private readonly IAudioDevice _audio;
    private readonly IClock _clock;
    private readonly bool _mipChains;
    private readonly Dictionary<AssetKey, object> _cache = [];
    private readonly Dictionary<AssetKey, LoadJob> _inflight = [];
    private readonly List<ITemplateLoader> _templateLoaders = [];
    private readonly List<Action> _initCallbacks = [];
    private List<LoadJob> _queued = [];
    private List<LoadJob> _completing = [];

    private ResourceManager(IStorage storage, IAudioDevice audio, IClock clock, bool mipChains)
    {
        _storage = storage;
        _audio = audio;
        _clock = clock;
        _mipChains = mipChains;
    }

    /// <summary>The host's resource manager; layout templates (".yaml") are read by <see cref="Templates"/>.</summary>
    public static ResourceManager Create(EngineHost host)
    {
        var services = host.Services;
        var manager = new ResourceManager(services.Storage, services.Audio, services.Clock, services.Graphics.UploadsMipChains);
        manager.Templates = TemplateLibrary.ForHost(host);
        manager.AddTemplateLoader(new LayoutTemplateLoader(manager.Templates));
        host.AddStepper(StepPhase.Early, manager, StepOrder.Completions);
        return manager;
    }

    /// <summary>The layout library behind form and entity templates: the game registers its component types and sprites there.</summary>
    public TemplateLibrary Templates { get; private set; } = null!;

    /// <summary>
    /// <see cref="ResourceMode.Package"/> (the desktop game's default) reads every asset from the content folder;
    /// <see cref="ResourceMode.Updatable"/> first looks for a downloaded copy under <see cref="UpdatedRoot"/>.
    /// </summary>
    public ResourceMode Mode { get; set; } = ResourceMode.Package;

    /// <summary>
    /// The folder that holds downloaded assets by the same names as under the content root; read in updatable
    /// mode only, and only for files that are there. Null: none.
    /// </summary>
    public string? UpdatedRoot { get; set; }

    /// <summary>True once <see cref="InitResources"/> has completed.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>Number of loads that have not completed yet.</summary>
    public int LoadingCount => _queued.Count;

    /// <summary>Number of cached assets.</summary>
    public int CachedCount => _cache.Count;

    /// <summary>Adds a reader of node templates; the first loader that handles an asset name reads it.</summary>
    public void AddTemplateLoader(ITemplateLoader loader) => _templateLoaders.Add(loader);

    /// <summary>Prepares the resource system; <paramref name="onComplete"/> runs at the next step.</summary>
    public void InitResources(Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        _initCallbacks.Add(onComplete);
    }

    /// <summary>Whether a file of that name lies under the content root.</summary>
    public bool HasAsset(string assetName) =>
        TryResolve(assetName, out string path, out _) && File.Exists(MapAlias(path));

    /// <summary>
    /// Loads <paramref name="assetName"/> as <paramref name="assetType"/>: <see cref="string"/> (text),
    /// byte[], <see cref="Texture2D"/>, <see cref="Sprite"/> (a whole picture, pivot in the middle),
    /// <see cref="SpriteAtlas"/> (".atlas.json" beside its PNG; ".spriteatlas" names the same file),
    /// <see cref="AudioClip"/> (loaded whole) or <see cref="NodeTemplate"/>. A null type picks by extension.
    /// Exactly one of the callbacks runs, at a later step.
    /// </summary>
    public void LoadAsset(string assetName, Type? assetType, LoadAssetCallbacks callbacks, object? userData = null)
    {
        ArgumentNullException.ThrowIfNull(callbacks);
        if (!TryKindOf(assetName ?? string.Empty, assetType, out var kind))
        {
            QueueFailure(assetName ?? string.Empty, LoadResourceStatus.TypeError,
                $"'{assetName}' cannot be loaded as {assetType?.Name ?? "an asset"}.", callbacks, userData);
            return;
        }

        Request(new AssetKey(kind, assetName!), callbacks, userData);
    }

    /// <summary>Loads a sound; <paramref name="stream"/> reads long pieces (music) while they play.</summary>
    public void LoadAudioClip(string assetName, bool stream, LoadAssetCallbacks callbacks, object? userData = null)
    {
        ArgumentNullException.ThrowIfNull(callbacks);
        Request(new AssetKey(stream ? AssetKind.StreamedAudio : AssetKind.Audio, assetName ?? string.Empty),
            callbacks, userData);
    }

    /// <summary>The cached asset, without loading: for callers that may use a hit at once.</summary>
    public bool TryGetLoaded<T>(string assetName, out T asset) where T : class
    {
        asset = null!;
        if (!TryKindOf(assetName, typeof(T), out var kind) || !_cache.TryGetValue(new AssetKey(kind, assetName), out var found))
        {
            return false;
        }

        asset = (T)found;
        return true;
    }

    /// <summary>The cached sound of that name and streaming, without loading.</summary>
    internal bool TryGetLoadedClip(string assetName, bool stream, out AudioClip clip)
    {
        bool found = _cache.TryGetValue(new AssetKey(stream ? AssetKind.StreamedAudio : AssetKind.Audio, assetName),
            out var asset);
        clip = found ? (AudioClip)asset! : null!;
        return found;
    }

    /// <summary>Forgets every cached asset (a fresh start); loads under way still complete.</summary>
    public void ClearCache() => _cache.Clear();

    /// <summary>Completes the loads requested before this step, in the order they were asked for.</summary>
    public void Step()
    {
        RunInitCallbacks();
        if (_queued.Count == 0)
        {
            return;
        }

        (_queued, _completing) = (_completing, _queued);
        for (int i = 0; i < _completing.Count; i++)
        {
            Complete(_completing[i]);
        }

        _completing.Clear();
    }

    private void RunInitCallbacks()
    {
        if (_initCallbacks.Count == 0)
        {
            return;
        }

        var callbacks = _initCallbacks.ToArray();
        _initCallbacks.Clear();
        IsInitialized = true;
        foreach (var callback in callbacks)
        {
            try
            {
                callback();
            }
            catch (Exception e)
            {
                Log.Exception(e, "resource init callback");
            }
        }
    }

    private bool TryKindOf(string assetName, Type? type, out AssetKind kind)
    {
        kind = AssetKind.Text;
        if (type is null || type == typeof(object))
        {
            return TryKindByExtension(assetName, out kind);
        }

        if (type == typeof(string))
        {
            kind = AssetKind.Text;
        }
        else if (type == typeof(byte[]))
        {
            kind = AssetKind.Bytes;
        }
        else if (type == typeof(Texture2D))
        {
            kind = AssetKind.Texture;
        }
        else if (type == typeof(Sprite))
        {
            kind = AssetKind.Sprite;
        }
        else if (type == typeof(SpriteAtlas))
        {
            kind = AssetKind.Atlas;
        }
        else if (type == typeof(AudioClip))
        {
            kind = AssetKind.Audio;
        }
        else if (typeof(NodeTemplate).IsAssignableFrom(type))
        {
            kind = AssetKind.Template;
        }
        else
        {
            return false;
        }

        return true;
    }

    private bool TryKindByExtension(string assetName, out AssetKind kind)
    {
        kind = AssetKind.Text;
        if (IsAtlasName(assetName))
        {
            kind = AssetKind.Atlas;
        }
        else if (assetName.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            kind = AssetKind.Texture;
        }
        else if (assetName.EndsWith(".ogg", StringComparison.OrdinalIgnoreCase)
                 || assetName.EndsWith(".wav", StringComparison.OrdinalIgnoreCase))
        {
            kind = AssetKind.Audio;
        }
        else if (assetName.EndsWith(".bytes", StringComparison.OrdinalIgnoreCase))
        {
            kind = AssetKind.Bytes;
        }
        else
        {
            kind = FindTemplateLoader(assetName) is null ? AssetKind.Text : AssetKind.Template;
        }

        return true;
    }
}
