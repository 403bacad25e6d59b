using System.Text.Json;
using CoilVale.Engine.Services.Settings;

namespace CoilVale.Game.Framework;

/// <summary>
/// Settings in the settings file, objects written by the framework's JSON converter: fields and public
/// properties. Records that keep their values in marked private fields behind public properties are therefore
/// stored twice (field and property), and whichever of the two comes later in the text wins on reading, so a
/// hand edit must change both. Reads whose type is given only at run time are refused.
/// </summary>
public class FileSettingJsonBackend(SettingsStore store) : FileSettingBackend(store)
{
    protected override JsonSerializerOptions ObjectOptions => ZFJson.MapperOptions;

    protected override object? ReadObject(Type objectType, string? json) => ZFJsonHelper.ToObject(objectType, json ?? string.Empty);
}
