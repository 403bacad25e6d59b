using CoilVale.Engine.Services.Settings;

namespace CoilVale.Game.Framework;

// Stand-in until the framework core brings its settings component and back-ends; delete this file when it lands.

/// <summary>
/// The settings store of the game. Values stay in memory until <see cref="Save"/>, which writes beside the file
/// and renames it into place. Reading an object under an absent name gives a new one; text that reads as no
/// record gives none, with a warning.
/// </summary>
public sealed class SettingComponent(SettingsStore store)
{
    public SettingsStore Store { get; } = store ?? throw new ArgumentNullException(nameof(store));

    public bool Save() => Store.Save();

    public bool HasSetting(string settingName) => Store.Has(settingName);

    public bool RemoveSetting(string settingName) => Store.Remove(settingName);

    public bool GetBool(string settingName, bool defaultValue = false) => Store.GetBool(settingName, defaultValue);

    public void SetBool(string settingName, bool value) => Store.SetBool(settingName, value);

    public int GetInt(string settingName, int defaultValue = 0) => Store.GetInt(settingName, defaultValue);

    public void SetInt(string settingName, int value) => Store.SetInt(settingName, value);

    public string? GetString(string settingName, string? defaultValue = null) => Store.GetString(settingName, defaultValue);

    public void SetString(string settingName, string value) => Store.SetString(settingName, value);

    public T? GetObject<T>(string settingName) where T : class =>
        Store.Has(settingName) ? Store.GetObject<T?>(settingName, defaultObject: null) : (T)SettingsJson.CreateNew(typeof(T));

    public void SetObject<T>(string settingName, T obj) => Store.SetObject(settingName, obj);
}
