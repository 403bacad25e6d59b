/*
 * Maps the setting back-end contract onto an IPreferences implementation. Numbers and strings pass
 * through unchanged, bools become ints, and objects are serialized to JSON text handed to SetJson
 * and read back with GetString. What the preferences cannot do, such as listing names, is answered
 * with a warning and an empty result rather than an exception. Subclasses switch the object format
 * through ObjectOptions and ReadObject.
 */
using System.Text.Json;
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Services.Settings;

namespace CoilVale.Game.Framework;

/// <summary>
/// Settings in the platform's key-value preferences, one entry per setting; a bool is kept as the int 1 or 0.
/// The preferences cannot count or list their names. Objects are written by the fields writer.
/// </summary>
public class PreferencesSettingBackend : SettingBackendBase
{
    public PreferencesSettingBackend(IPreferences preferences)
    {
        Preferences = preferences ?? throw new ArgumentNullException(nameof(preferences));
    }

    public IPreferences Preferences { get; }

    /// <summary>
    /// A marker for "unknown", not a size: test for a negative value before using it in a loop or
    /// an allocation.
    /// </summary>
    public override int Count => -1;

    protected virtual JsonSerializerOptions ObjectOptions => ZFJson.FieldOptions;

    /// <summary>
    /// Nothing is read ahead; each getter asks the preferences directly.
    /// </summary>
    public override bool Load() => true;

    public override bool Save()
    {
        Preferences.Flush();
        return true;
    }

    public override bool HasSetting(string settingName) => Preferences.HasKey(settingName);

    public override bool RemoveSetting(string settingName)
    {
        // DeleteKey returns nothing, so the key is looked up first to tell the caller whether an
        // entry existed.
        if (!Preferences.HasKey(settingName))
        {
            return false;
        }

        Preferences.DeleteKey(settingName);
        return true;
    }

    public override void RemoveAllSettings() => Preferences.DeleteAll();

    public override string[] GetAllSettingNames()
    {
        Log.Warning("GetAllSettingNames is not supported.");
        return [];
    }

    public override void GetAllSettingNames(List<string> results)
    {
        ArgumentNullException.ThrowIfNull(results, "Results is invalid.");
        Log.Warning("GetAllSettingNames is not supported.");
        // The caller's list is emptied so that names from an earlier call are not taken for this
        // back-end's answer.
        results.Clear();
    }

    /// <summary>
    /// The default travels as an int too: an absent name with default true reads 1 and gives true.
    /// Any stored value but 0 counts as true, so 5 does as well.
    /// </summary>
    public override bool GetBool(string settingName, bool defaultValue = false) =>
        Preferences.GetInt(settingName, defaultValue ? 1 : 0) != 0;

    public override void SetBool(string settingName, bool value) => Preferences.SetInt(settingName, value ? 1 : 0);

    public override int GetInt(string settingName, int defaultValue = 0) => Preferences.GetInt(settingName, defaultValue);

    public override void SetInt(string settingName, int value) => Preferences.SetInt(settingName, value);

    public override float GetFloat(string settingName, float defaultValue = 0f) => Preferences.GetFloat(settingName, defaultValue);

    public override void SetFloat(string settingName, float value) => Preferences.SetFloat(settingName, value);

    public override string? GetString(string settingName, string? defaultValue = null) => Preferences.GetString(settingName, defaultValue);

    public override void SetString(string settingName, string value) => Preferences.SetString(settingName, value);

    /// <summary>
    /// Only an absent key gives a new object; a key whose text cannot be read gives null, which
    /// lets the owner notice the lost record.
    /// </summary>
    public override T? GetObject<T>(string settingName) where T : class =>
        Preferences.HasKey(settingName) ? ReadObject<T>(Preferences.GetString(settingName, null)) : (T)SettingsJson.CreateNew(typeof(T));

    /// <summary>
    /// No key check is needed, because missing text and unreadable text both end in the default.
    /// </summary>
    public override T GetObject<T>(string settingName, T defaultObj) where T : class =>
        ReadObject<T>(Preferences.GetString(settingName, null)) ?? defaultObj;

    public override object? GetObject(Type objectType, string settingName) =>
        Preferences.HasKey(settingName) ? ReadObject(objectType, Preferences.GetString(settingName, null)) : SettingsJson.CreateNew(objectType);

    public override object? GetObject(Type objectType, string settingName, object? defaultObj) =>
        ReadObject(objectType, Preferences.GetString(settingName, null)) ?? defaultObj;

    /// <summary>
    /// Serialized by the object's run-time type, so derived fields survive a base-typed T. Null
    /// falls back to T and is stored as the text "null", which leaves the key present.
    /// </summary>
    public override void SetObject<T>(string settingName, T obj) =>
        Preferences.SetJson(settingName, JsonSerializer.Serialize(obj, obj?.GetType() ?? typeof(T), ObjectOptions));

    public override void SetObject(string settingName, object? obj) =>
        Preferences.SetJson(settingName, JsonSerializer.Serialize(obj, obj?.GetType() ?? typeof(object), ObjectOptions));

    protected virtual T? ReadObject<T>(string? json) where T : class => ZFJson.TryRead<T>(json, ObjectOptions);

    /// <summary>
    /// Serves the reads whose type is known only at run time; an override must accept null, which
    /// GetString can return for an absent key.
    /// </summary>
    protected virtual object? ReadObject(Type objectType, string? json) => ZFJsonHelper.ReadTyped(objectType, json, ObjectOptions);

}
