using System.Globalization;
using CoilVale.Engine.Diagnostics;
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
    private readonly HashSet<string> _reportedUnreadable = new(StringComparer.Ordinal);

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

    public bool GetBool(string name, bool defaultValue = false)
    {
        if (!_values.TryGetValue(name, out var v))
        {
            return defaultValue;
        }

        return bool.TryParse(v.Text, out bool b) ? b : Unreadable(name, v, "a switch", defaultValue);
    }

    public void SetBool(string name, bool value) => Put(name, new SettingValue(SettingKind.Bool, value ? "True" : "False"));

    public int GetInt(string name, int defaultValue = 0)
    {
        if (!_values.TryGetValue(name, out var v))
        {
            return defaultValue;
        }

        return int.TryParse(v.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int i)
            ? i
            : Unreadable(name, v, "a whole number", defaultValue);
    }

    public void SetInt(string name, int value) =>
        Put(name, new SettingValue(SettingKind.Int, value.ToString(CultureInfo.InvariantCulture)));

    public float GetFloat(string name, float defaultValue = 0f)
    {
        if (!_values.TryGetValue(name, out var v))
        {
            return defaultValue;
        }

        return float.TryParse(v.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out float f)
            ? f
            : Unreadable(name, v, "a number", defaultValue);
    }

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

    // A stored value of the wrong kind reads as the default; the first such read of each value says so.
    private T Unreadable<T>(string name, SettingValue value, string wanted, T defaultValue)
    {
        if (_reportedUnreadable.Add(name))
        {
            string shown = value.Text.Length <= 40 ? value.Text : value.Text[..40] + "...";
            Log.Warning($"The setting '{name}' holds '{shown}', which is not {wanted}; {defaultValue} is used instead.");
        }

        return defaultValue;
    }

    private void Put(string name, SettingValue value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        _reportedUnreadable.Remove(name);
        if (_values.TryGetValue(name, out var old) && old == value)
        {
            return;
        }

        _values[name] = value;
        IsDirty = true;
    }
}
