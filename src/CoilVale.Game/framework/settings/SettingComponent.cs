namespace CoilVale.Game.Framework;

/// <summary>
/// The settings store of the game over one back-end (chosen by the scene). Values written to a file back-end
/// stay in memory until <see cref="Save"/>; the owners of records and the savers decide when to flush.
/// </summary>
public sealed class SettingComponent(SettingBackendBase backend)
{
    public SettingBackendBase Backend { get; } = backend ?? throw new ArgumentNullException(nameof(backend));

    public int Count => Backend.Count;

    public bool Load() => Backend.Load();

    public bool Save() => Backend.Save();

    public bool HasSetting(string settingName) => Backend.HasSetting(settingName);

    public bool RemoveSetting(string settingName) => Backend.RemoveSetting(settingName);

    public void RemoveAllSettings() => Backend.RemoveAllSettings();

    public string[] GetAllSettingNames() => Backend.GetAllSettingNames();

    public void GetAllSettingNames(List<string> results) => Backend.GetAllSettingNames(results);

    public bool GetBool(string settingName, bool defaultValue = false) => Backend.GetBool(settingName, defaultValue);

    public void SetBool(string settingName, bool value) => Backend.SetBool(settingName, value);

    public int GetInt(string settingName, int defaultValue = 0) => Backend.GetInt(settingName, defaultValue);

    public void SetInt(string settingName, int value) => Backend.SetInt(settingName, value);

    public float GetFloat(string settingName, float defaultValue = 0f) => Backend.GetFloat(settingName, defaultValue);

    public void SetFloat(string settingName, float value) => Backend.SetFloat(settingName, value);

    public string? GetString(string settingName, string? defaultValue = null) => Backend.GetString(settingName, defaultValue);

    public void SetString(string settingName, string value) => Backend.SetString(settingName, value);

    /// <summary>
    /// The record under the name: a new one from its parameterless constructor when the name is absent, none
    /// (with a warning) when its text reads as no record. Owners test <see cref="HasSetting"/> for a first start.
    /// </summary>
    public T? GetObject<T>(string settingName) where T : class => Backend.GetObject<T>(settingName);

    public T GetObject<T>(string settingName, T defaultObj) where T : class => Backend.GetObject(settingName, defaultObj);

    public object? GetObject(Type objectType, string settingName) => Backend.GetObject(objectType, settingName);

    public object? GetObject(Type objectType, string settingName, object? defaultObj) =>
        Backend.GetObject(objectType, settingName, defaultObj);

    public void SetObject<T>(string settingName, T obj) => Backend.SetObject(settingName, obj);

    public void SetObject(string settingName, object? obj) => Backend.SetObject(settingName, obj);
}
