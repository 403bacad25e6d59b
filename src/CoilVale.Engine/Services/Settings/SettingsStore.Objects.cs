using System.Text.Json;
using CoilVale.Engine.Diagnostics;

namespace CoilVale.Engine.Services.Settings;

public sealed partial class SettingsStore
{
    /// <summary>
    /// The object stored under <paramref name="name"/>, or a new <typeparamref name="T"/> from its parameterless
    /// constructor when there is none (or it cannot be read, which is logged): never null. Owners that must
    /// tell a first start apart test <see cref="Has"/> first.
    /// </summary>
    public T GetObject<T>(string name, JsonSerializerOptions? options = null) where T : notnull =>
        (T)GetObject(typeof(T), name, options);

    /// <summary>The object stored under <paramref name="name"/>, or <paramref name="defaultObject"/> when there is none.</summary>
    public T GetObject<T>(string name, T defaultObject, JsonSerializerOptions? options = null)
    {
        if (!_values.TryGetValue(name, out var v))
        {
            return defaultObject;
        }

        return TryRead(name, v.Text, typeof(T), options, out var result) ? (T)result : defaultObject;
    }

    /// <summary>As <see cref="GetObject{T}(string, JsonSerializerOptions?)"/> with the type given at run time.</summary>
    public object GetObject(Type type, string name, JsonSerializerOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (_values.TryGetValue(name, out var v) && TryRead(name, v.Text, type, options, out var result))
        {
            return result;
        }

        return SettingsJson.CreateNew(type);
    }

    /// <summary>Writes <paramref name="value"/> (as its own run-time type) as JSON now and keeps that text under <paramref name="name"/>.</summary>
    public void SetObject<T>(string name, T value, JsonSerializerOptions? options = null) =>
        SetObject(value?.GetType() ?? typeof(T), name, value, options);

    public void SetObject(Type type, string name, object? value, JsonSerializerOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(type);
        string json = JsonSerializer.Serialize(value, type, options ?? SettingsJson.Options);
        Put(name, new SettingValue(SettingKind.Json, json));
    }

    /// <summary>
    /// Keeps a JSON text written by the caller's own serializer under <paramref name="name"/>, stored in the file
    /// as JSON (not as a quoted string). False, and nothing stored, when the text is not JSON.
    /// </summary>
    public bool SetJson(string name, string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        try
        {
            using var _ = JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            Log.Warning($"Setting '{name}' was not stored: its text is not JSON ({e.Message}).");
            return false;
        }

        Put(name, new SettingValue(SettingKind.Json, json));
        return true;
    }

    private static bool TryRead(string name, string json, Type type, JsonSerializerOptions? options, out object result)
    {
        try
        {
            if (JsonSerializer.Deserialize(json, type, options ?? SettingsJson.Options) is { } read)
            {
                result = read;
                return true;
            }
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            Log.Warning($"Setting '{name}' could not be read as {type.Name}: {e.Message}");
        }

        result = null!;
        return false;
    }
}
