namespace CoilVale.Game.Framework;

/// <summary>The platform's key-value preferences: one entry per setting, written through at once, flushed on demand.</summary>
public interface IPreferences
{
    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();

    int GetInt(string key, int defaultValue);

    void SetInt(string key, int value);

    float GetFloat(string key, float defaultValue);

    void SetFloat(string key, float value);

    string? GetString(string key, string? defaultValue);

    void SetString(string key, string value);

    /// <summary>Keeps a JSON text (an object's record) under the key.</summary>
    void SetJson(string key, string json);

    bool Flush();
}
