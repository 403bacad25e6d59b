namespace CoilVale.Game.Framework;

/// <summary>
/// Where the settings store keeps its values: a settings file or the platform's key-value preferences, with
/// objects written by the fields writer or by the JSON converter. Reading an object under an absent name gives a
/// new object from the type's parameterless constructor; an object whose text reads as no record gives none
/// (with a warning), so its owner takes its first-start path.
/// </summary>
public abstract class SettingBackendBase
{
    /// <summary>Number of settings; -1 where the back-end cannot count them.</summary>
    public abstract int Count { get; }

    public abstract bool Load();

    public abstract bool Save();

    public abstract bool HasSetting(string settingName);

    public abstract bool RemoveSetting(string settingName);

    public abstract void RemoveAllSettings();

    public abstract string[] GetAllSettingNames();

    public abstract void GetAllSettingNames(List<string> results);

    public abstract bool GetBool(string settingName, bool defaultValue = false);

    public abstract void SetBool(string settingName, bool value);

    public abstract int GetInt(string settingName, int defaultValue = 0);

    public abstract void SetInt(string settingName, int value);

    public abstract float GetFloat(string settingName, float defaultValue = 0f);

    public abstract void SetFloat(string settingName, float value);

    public abstract string? GetString(string settingName, string? defaultValue = null);

    public abstract void SetString(string settingName, string value);

    /// <summary>The stored record, a new one when the name is absent, none when its text reads as no record.</summary>
    public abstract T? GetObject<T>(string settingName) where T : class;

    /// <summary>The stored record, or <paramref name="defaultObj"/> when there is no text (or it reads as none).</summary>
    public abstract T GetObject<T>(string settingName, T defaultObj) where T : class;

    public abstract object? GetObject(Type objectType, string settingName);

    public abstract object? GetObject(Type objectType, string settingName, object? defaultObj);

    public abstract void SetObject<T>(string settingName, T obj);

    public abstract void SetObject(string settingName, object? obj);
}
