using System.Text.Json;
using CoilVale.Engine.Diagnostics;

namespace CoilVale.Game.Framework;

/// <summary>
/// The JSON converter of the framework: writes and reads typed records with the object mapper (fields and public
/// properties). A read whose type is given only at run time is refused.
/// </summary>
public static class ZFJsonHelper
{
    public const string UntypedReadRefusal = "ToObject(Type objectType, string json)";

    public static string ToJson(object? obj) => ZFJson.ToMapperJson(obj);

    /// <summary>The record read from the text; none for text that reads as no record (with a warning).</summary>
    public static T? ToObject<T>(string? json) where T : class => ZFJson.TryRead<T>(json, ZFJson.MapperOptions);

    public static object ToObject(Type objectType, string json) => throw new NotSupportedException(UntypedReadRefusal);

    internal static object? ReadTyped(Type objectType, string? json, JsonSerializerOptions options)
    {
        if (string.IsNullOrWhiteSpace(json))
        {
            return null;
        }

        try
        {
            return JsonSerializer.Deserialize(json, objectType, options);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            Log.Warning("JSON text could not be read as " + objectType.Name + ": " + e.Message);
            return null;
        }
    }
}
