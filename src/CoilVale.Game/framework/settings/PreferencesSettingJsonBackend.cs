using System.Text.Json;

namespace CoilVale.Game.Framework;

/// <summary>Settings in the platform's preferences, objects written by the framework's JSON converter.</summary>
public class PreferencesSettingJsonBackend(IPreferences preferences) : PreferencesSettingBackend(preferences)
{
    protected override JsonSerializerOptions ObjectOptions => ZFJson.MapperOptions;

    protected override object? ReadObject(Type objectType, string? json) => ZFJsonHelper.ToObject(objectType, json ?? string.Empty);
}
