using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Services.Settings;

namespace CoilVale.Game.Framework;

/// <summary>
/// The two JSON writers of the framework. <see cref="FieldOptions"/> stores what a record keeps in fields:
/// public instance fields and non-public ones marked <c>[JsonInclude]</c>. <see cref="MapperOptions"/> stores the
/// same fields plus every public readable property. Both skip members marked <c>[JsonIgnore]</c>, match member
/// names case-sensitively (so <c>userId</c> and <c>UserId</c> are two members), write enums as numbers, use no
/// culture, leave members absent from the text at their constructor values and make records through a
/// parameterless constructor even when it is not public.
/// </summary>
public static class ZFJson
{
    public static JsonSerializerOptions FieldOptions { get; } = CreateFieldOptions();

    public static JsonSerializerOptions MapperOptions { get; } = CreateMapperOptions();

    /// <summary>The record as JSON text of its fields.</summary>
    public static string ToFieldJson(object? value) =>
        value is null ? "null" : JsonSerializer.Serialize(value, value.GetType(), FieldOptions);

    /// <summary>The record as JSON text of its fields and public properties.</summary>
    public static string ToMapperJson(object? value) =>
        value is null ? "null" : JsonSerializer.Serialize(value, value.GetType(), MapperOptions);

    /// <summary>
    /// A record read from <paramref name="json"/> by <paramref name="options"/>; none (with a warning) when the
    /// text is empty, "null" or not JSON of that shape.
    /// </summary>
    public static T? TryRead<T>(string? json, JsonSerializerOptions options) where T : class
    {
        if (string.IsNullOrWhiteSpace(json))
        {
            return null;
        }

        try
        {
            return JsonSerializer.Deserialize<T>(json, options);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            Log.Warning("JSON text could not be read as " + typeof(T).Name + ": " + e.Message);
            return null;
        }
    }

    private static JsonSerializerOptions CreateMapperOptions()
    {
        var options = SettingsJson.CreateOptions();
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }

    private static JsonSerializerOptions CreateFieldOptions()
    {
        var options = SettingsJson.CreateOptions();
        if (options.TypeInfoResolver is DefaultJsonTypeInfoResolver resolver)
        {
            resolver.Modifiers.Add(KeepFieldsOnly);
        }

        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }

    private static void KeepFieldsOnly(JsonTypeInfo typeInfo)
    {
        if (typeInfo.Kind != JsonTypeInfoKind.Object)
        {
            return;
        }

        for (int i = typeInfo.Properties.Count - 1; i >= 0; i--)
        {
            if (typeInfo.Properties[i].AttributeProvider is not FieldInfo)
            {
                typeInfo.Properties.RemoveAt(i);
            }
        }
    }
}
