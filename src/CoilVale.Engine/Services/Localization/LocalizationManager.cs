using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Services.Events;
using CoilVale.Engine.Services.Loading;

namespace CoilVale.Engine.Services.Localization;

/// <summary>
/// The game's texts by key in the current language. A key is added once: a second add is refused. A missing
/// key reads as the empty text, so callers can fall back. Dictionaries are read later through
/// <see cref="AssetReader"/> and handed to <see cref="DictionaryParser"/>; the outcome is announced on the event
/// pool.
/// </summary>
public sealed class LocalizationManager : IHostService<LocalizationManager>
{
    private readonly EngineHost _host;
    private readonly Dictionary<string, string> _strings = new(StringComparer.Ordinal);
    private IAssetReader? _reader;

    private LocalizationManager(EngineHost host)
    {
        _host = host;
    }

    /// <summary>The current language's name ("English"); empty until the game sets it.</summary>
    public string Language { get; set; } = string.Empty;

    public IDictionaryParser? DictionaryParser { get; set; }

    /// <summary>Where dictionary assets are read from; the host's content folder by default.</summary>
    public IAssetReader AssetReader
    {
        get => _reader ??= _host.Service<ContentAssetReader>();
        set => _reader = value ?? throw new ArgumentNullException(nameof(value));
    }

    public int DictionaryCount => _strings.Count;

    public static LocalizationManager Create(EngineHost host) => new(host);

    /// <summary>Adds a text; false when the key is empty or already present (the old text stays).</summary>
    public bool AddRawString(string key, string value)
    {
        if (string.IsNullOrEmpty(key))
        {
            return false;
        }

        return _strings.TryAdd(key, value ?? string.Empty);
    }

    public bool HasRawString(string key) => key is not null && _strings.ContainsKey(key);

    /// <summary>The text of <paramref name="key"/> unformatted; empty when missing.</summary>
    public string GetRawString(string key) => key is not null && _strings.TryGetValue(key, out var s) ? s : string.Empty;

    public bool RemoveRawString(string key) => key is not null && _strings.Remove(key);

    public void RemoveAllRawStrings() => _strings.Clear();

    /// <summary>Replaces the content of <paramref name="target"/> with every text by key, so a caller can put them back later.</summary>
    public void CopyRawStringsTo(Dictionary<string, string> target)
    {
        ArgumentNullException.ThrowIfNull(target);
        target.Clear();
        foreach (var (key, text) in _strings)
        {
            target.Add(key, text);
        }
    }

    /// <summary>The text of <paramref name="key"/>; the empty text when the key is missing.</summary>
    public string GetString(string key) => GetRawString(key);

    /// <summary>The text of <paramref name="key"/> with its placeholders filled (see <see cref="TextFormat"/>); empty when missing.</summary>
    public string GetString(string key, object? arg0) => Fill(key, [arg0]);

    public string GetString(string key, object? arg0, object? arg1) => Fill(key, [arg0, arg1]);

    public string GetString(string key, object? arg0, object? arg1, object? arg2) => Fill(key, [arg0, arg1, arg2]);

    public string GetString(string key, params object?[] args) => Fill(key, args);

    /// <summary>Hands <paramref name="dictionaryText"/> to the parser now; false when there is none, it refuses or it throws.</summary>
    public bool ParseData(string dictionaryText, object? userData = null) => TryParse(dictionaryText, userData, out _);

    /// <summary>
    /// Starts reading a dictionary asset; it is parsed on a later step, then a
    /// <see cref="LoadDictionarySuccessEventArgs"/> or <see cref="LoadDictionaryFailureEventArgs"/> with the asset
    /// name and <paramref name="userData"/> follows on the event pool.
    /// </summary>
    public void ReadData(string dictionaryAssetName, object? userData = null)
    {
        dictionaryAssetName ??= string.Empty;
        double started = _host.Services.Clock.MonotonicSeconds;
        AssetReader.ReadBytes(
            dictionaryAssetName,
            (name, bytes) =>
            {
                if (TryParse(AssetText.Decode(bytes), userData, out string error))
                {
                    float duration = (float)(_host.Services.Clock.MonotonicSeconds - started);
                    _host.Events.Fire(this, LoadDictionarySuccessEventArgs.Create(name, duration, userData));
                }
                else
                {
                    Fail(name, error, userData);
                }
            },
            (name, reason) => Fail(name, reason, userData));
    }

    private string Fill(string key, ReadOnlySpan<object?> args) =>
        key is not null && _strings.TryGetValue(key, out var format) ? TextFormat.Format(format, args) : string.Empty;

    private bool TryParse(string text, object? userData, out string error)
    {
        if (DictionaryParser is not { } parser)
        {
            error = "No dictionary parser is set.";
            return false;
        }

        try
        {
            if (parser.ParseData(this, text, userData))
            {
                error = string.Empty;
                return true;
            }

            error = "The dictionary parser refused the text.";
            return false;
        }
        catch (Exception e)
        {
            Log.Exception(e, "dictionary parser");
            error = $"{e.GetType().Name}: {e.Message}";
            return false;
        }
    }

    private void Fail(string assetName, string reason, object? userData)
    {
        string message = $"Dictionary '{assetName}' could not be loaded: {reason}";
        Log.Warning(message);
        _host.Events.Fire(this, LoadDictionaryFailureEventArgs.Create(assetName, message, userData));
    }
}
