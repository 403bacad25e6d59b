/*
 * Lets code written against IPreferences work on a SettingsStore by forwarding each call to it.
 * Setters change the store, and Flush asks it to save.
 */
using CoilVale.Engine.Services.Settings;

namespace CoilVale.Game.Framework;

/// <summary>The desktop's key-value preferences: the engine's settings file.</summary>
public sealed class SettingsStorePreferences(SettingsStore store) : IPreferences
{
    public bool HasKey(string key) => store.Has(key);

    /// <summary>
    /// The store's answer whether the key existed is dropped, as the interface returns nothing;
    /// callers test HasKey first.
    /// </summary>
    public void DeleteKey(string key) => store.Remove(key);

    public void DeleteAll() => store.RemoveAll();

    public int GetInt(string key, int defaultValue) => store.GetInt(key, defaultValue);

    public void SetInt(string key, int value) => store.SetInt(key, value);

    public float GetFloat(string key, float defaultValue) => store.GetFloat(key, defaultValue);

    public void SetFloat(string key, float value) => store.SetFloat(key, value);

    public string? GetString(string key, string? defaultValue) => store.GetString(key, defaultValue);

    public void SetString(string key, string value) => store.SetString(key, value);

    public void SetJson(string key, string json)
    {
        // When the store does not accept the text as JSON, it is kept as a plain string, so the
        // value is still stored under the key.
        if (!store.SetJson(key, json))
        {
            store.SetString(key, json);
        }
    }

    public bool Flush() => store.Save();
}
