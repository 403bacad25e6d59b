using System.Globalization;
using CoilVale.Engine.Hosting;

namespace CoilVale.Engine.Services.Settings;

/// <summary>
/// The game's settings: named bool, int, float, string and object (JSON) values, kept in memory and written by
/// <see cref="Save"/> to one indented JSON file in the persistent-data folder. Sets never touch the disk, and
/// <see cref="Save"/> writes only when something changed, beside the file first and then renamed over it, so a
/// crash never leaves a half-written file. An unreadable file is kept aside under a "broken" name and the store
/// starts empty; a folder that cannot be written is reported and the game goes on in memory. Numbers are read
/// and written in the invariant culture.
/// </summary>
public sealed partial class SettingsStore : IHostService<SettingsStore>
{
    public const string FileName = "settings.json";

    private readonly Dictionary<string, SettingValue> _values = new(StringComparer.Ordinal);
    private readonly IClock _clock;

    private SettingsStore(string folder, IClock clock)
    {
        Folder = folder;
        FilePath = Path.Combine(folder, FileName);
        _clock = clock;
        Load();
    }

    /// <summary>The settings file.</summary>
    public string FilePath { get; }

    public string Folder { get; }

    /// <summary>Whether a set or remove happened since the last successful save.</summary>
    public bool IsDirty { get; private set; }

    public int Count => _values.Count;

    public static SettingsStore Create(EngineHost host) =>
        new(host.Services.Storage.PersistentDataPath, host.Services.Clock);

    public bool Has(string name) => _values.ContainsKey(name);

    public bool Remove(string name)
    {
        if (!_values.Remove(name))
        {
            return false;
        }

        IsDirty = true;
        return true;
    }

    public void RemoveAll()
    {
        if (_values.Count > 0)
        {
            _values.Clear();
            IsDirty = true;
        }
    }

    public string[] GetAllNames()
    {
        var names = new string[_values.Count];
        _values.Keys.CopyTo(names, 0);
        return names;
    }

    public void GetAllNames(List<string> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        results.AddRange(_values.Keys);
    }

    public bool GetBool(string name, bool defaultValue = false) =>
        _values.TryGetValue(name, out var v) && bool.TryParse(v.Text, out bool b) ? b : defaultValue;

    public void SetBool(string name, bool value) => Put(name, new SettingValue(SettingKind.Bool, value ? "True" : "False"));

    public int GetInt(string name, int defaultValue = 0) =>
        _values.TryGetValue(name, out var v) && int.TryParse(v.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int i)
            ? i
            : defaultValue;

    public void SetInt(string name, int value) =>
        Put(name, new SettingValue(SettingKind.Int, value.ToString(CultureInfo.InvariantCulture)));

    public float GetFloat(string name, float defaultValue = 0f) =>
        _values.TryGetValue(name, out var v) && float.TryParse(v.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out float f)
            ? f
            : defaultValue;

    public void SetFloat(string name, float value) =>
        Put(name, new SettingValue(SettingKind.Float, value.ToString("R", CultureInfo.InvariantCulture)));

    /// <summary>The text of the setting (an object's JSON text for an object); <paramref name="defaultValue"/> when absent.</summary>
    public string? GetString(string name, string? defaultValue = null) =>
        _values.TryGetValue(name, out var v) ? v.Text : defaultValue;

    public void SetString(string name, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Put(name, new SettingValue(SettingKind.String, value));
    }

    private void Put(string name, SettingValue value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (_values.TryGetValue(name, out var old) && old == value)
        {
            return;
        }

        _values[name] = value;
        IsDirty = true;
    }
}
