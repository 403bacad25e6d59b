/*
 * Maps the setting back-end contract onto a SettingsStore. Simple values pass straight through,
 * while objects are serialized to JSON text here and stored under their name. Reading takes that
 * text back and parses it through the ReadObject hooks. A subclass changes the object format by
 * overriding ObjectOptions and, where run-time types differ, ReadObject. Changes reach the disk
 * only when Save is called.
 */
using System.Text.Json;
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Services.Settings;

namespace CoilVale.Game.Framework;

/// <summary>
/// Settings in the settings file of the persistent-data folder (the engine's store: written beside the file and
/// renamed into place, an unreadable file kept aside). Objects are written by the fields writer: public fields
/// and fields marked <c>[JsonInclude]</c>.
/// </summary>
public class FileSettingBackend : SettingBackendBase
{
    public FileSettingBackend(SettingsStore store)
    {
        Store = store ?? throw new ArgumentNullException(nameof(store));
    }

    /// <summary>
    /// Public because GamePlayerData flushes it directly on its timer, going around Save and its
    /// warning.
    /// </summary>
    public SettingsStore Store { get; }

    public override int Count => Store.Count;

    /// <summary>How objects become JSON text and back.</summary>
    protected virtual JsonSerializerOptions ObjectOptions => ZFJson.FieldOptions;

    /// <summary>The store read its file when it was made; false when that file could not be kept aside.</summary>
    public override bool Load() => Store.CanSave;

    /// <summary>
    /// Failure is reported by the return value and a warning, so callers that ignore the result
    /// still leave a trace in the log.
    /// </summary>
    public override bool Save()
    {
        if (Store.Save())
        {
            return true;
        }

        Log.Warning("Save settings failure with exception '" + Store.FilePath + " could not be written'.");
        return false;
    }

    public override bool HasSetting(string settingName) => Store.Has(settingName);

    public override bool RemoveSetting(string settingName) => Store.Remove(settingName);

    public override void RemoveAllSettings() => Store.RemoveAll();

    public override string[] GetAllSettingNames() => Store.GetAllNames();

    public override void GetAllSettingNames(List<string> results)
    {
        ArgumentNullException.ThrowIfNull(results, "Results is invalid.");
        Store.GetAllNames(results);
    }

    public override bool GetBool(string settingName, bool defaultValue = false) => Store.GetBool(settingName, defaultValue);

    public override void SetBool(string settingName, bool value) => Store.SetBool(settingName, value);

    public override int GetInt(string settingName, int defaultValue = 0) => Store.GetInt(settingName, defaultValue);

    public override void SetInt(string settingName, int value) => Store.SetInt(settingName, value);

    public override float GetFloat(string settingName, float defaultValue = 0f) => Store.GetFloat(settingName, defaultValue);

    public override void SetFloat(string settingName, float value) => Store.SetFloat(settingName, value);

    public override string? GetString(string settingName, string? defaultValue = null) => Store.GetString(settingName, defaultValue);

    public override void SetString(string settingName, string value) => Store.SetString(settingName, value);

    /// <summary>
    /// The name is tested first to tell two cases apart: an absent one gives a new object, while
    /// present text that cannot be read gives null.
    /// </summary>
    public override T? GetObject<T>(string settingName) where T : class =>
        Store.Has(settingName) ? ReadObject<T>(Store.GetString(settingName)) : (T)SettingsJson.CreateNew(typeof(T));

    /// <summary>
    /// Here absent and unreadable are treated alike: both make ReadObject give null, and the
    /// caller's default is returned.
    /// </summary>
    public override T GetObject<T>(string settingName, T defaultObj) where T : class =>
        ReadObject<T>(Store.GetString(settingName)) ?? defaultObj;

    public override object? GetObject(Type objectType, string settingName) =>
        Store.Has(settingName) ? ReadObject(objectType, Store.GetString(settingName)) : SettingsJson.CreateNew(objectType);

    public override object? GetObject(Type objectType, string settingName, object? defaultObj) =>
        ReadObject(objectType, Store.GetString(settingName)) ?? defaultObj;

    /// <summary>
    /// The run-time type is used so that a record held in a base-class variable keeps its derived
    /// fields; by the declared type they would be left out. A null object has no run-time type, so
    /// T is used and the text is "null".
    /// </summary>
    public override void SetObject<T>(string settingName, T obj) =>
        Store.SetJson(settingName, JsonSerializer.Serialize(obj, obj?.GetType() ?? typeof(T), ObjectOptions));

    public override void SetObject(string settingName, object? obj) =>
        Store.SetJson(settingName, JsonSerializer.Serialize(obj, obj?.GetType() ?? typeof(object), ObjectOptions));

    /// <summary>
    /// Both generic reads pass through this hook and both run-time-typed reads through the next
    /// one, so an override changes them together.
    /// </summary>
    protected virtual T? ReadObject<T>(string? json) where T : class => ZFJson.TryRead<T>(json, ObjectOptions);

    protected virtual object? ReadObject(Type objectType, string? json) => ZFJsonHelper.ReadTyped(objectType, json, ObjectOptions);
}
