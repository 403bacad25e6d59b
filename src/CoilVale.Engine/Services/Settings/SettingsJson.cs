using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace CoilVale.Engine.Services.Settings;

/// <summary>
/// The JSON form of stored objects: public fields and properties (and non-public members marked
/// <see cref="JsonIncludeAttribute"/>), members marked <see cref="JsonIgnoreAttribute"/> skipped, member names
/// exactly as declared and compared case-sensitively, enums as numbers, numbers exact and culture-free, members
/// absent from the text left at their constructor values. A type with only a non-public parameterless
/// constructor is made through it.
/// </summary>
public static class SettingsJson
{
    public static JsonSerializerOptions Options { get; } = CreateOptions();

    /// <summary>Options with the rules above, to be adjusted by a caller that needs a variant.</summary>
    public static JsonSerializerOptions CreateOptions()
    {
        var resolver = new DefaultJsonTypeInfoResolver();
        resolver.Modifiers.Add(UseParameterlessConstructor);
        return new JsonSerializerOptions
        {
            IncludeFields = true,
            PropertyNameCaseInsensitive = false,
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            TypeInfoResolver = resolver,
        };
    }

    /// <summary>A new object of <paramref name="type"/> from its parameterless constructor, public or not.</summary>
    public static object CreateNew(Type type) =>
        Activator.CreateInstance(type, nonPublic: true)
        ?? throw new InvalidOperationException($"{type.Name} could not be made.");

    private static void UseParameterlessConstructor(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object || info.CreateObject is not null || info.Type.IsAbstract || info.Type.IsValueType)
        {
            return;
        }

        var constructor = info.Type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        if (constructor is not null)
        {
            info.CreateObject = () => constructor.Invoke(null);
        }
    }
}
