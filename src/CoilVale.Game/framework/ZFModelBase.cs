using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using CoilVale.Engine.Services.DataTables;

namespace CoilVale.Game.Framework;

/// <summary>
/// Base of every data-table row and JSON model: the row id and the server's error code.
/// A plain model is not a table row, so its parses refuse; table rows override them.
/// </summary>
public class ZFModelBase : IDataRow
{
    private static readonly JsonSerializerOptions ReadOptions = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = true,
    };

    // Members as the object mapper sees them: public properties and public fields.
    private static readonly JsonSerializerOptions MapperOptions = new() { IncludeFields = true };

    // Members as the engine's serializer stores them: fields only (public, or marked for inclusion).
    private static readonly JsonSerializerOptions FieldOptions = new()
    {
        IncludeFields = true,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepFieldsOnly } },
    };

    /// <summary>The row id; derived rows set it while parsing.</summary>
    [JsonInclude]
    protected int m_Id;

    /// <summary>0 unless set; the server protocol stores a reply's error here.</summary>
    public int ErrorCode { get; set; }

    [JsonIgnore]
    public virtual int Id => m_Id;

    public virtual bool ParseDataRow(string dataRowString, object? userData) => false;

    public virtual bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData) => false;

    /// <summary>A new model read from JSON text, members matched by name; none for empty or "null" text.</summary>
    public static T? Create<T>(string dataStr) where T : ZFModelBase
    {
        if (string.IsNullOrWhiteSpace(dataStr))
        {
            return null;
        }

        return JsonSerializer.Deserialize<T>(dataStr, ReadOptions);
    }

    /// <summary>The model's fields as JSON text.</summary>
    public string Serialization() => JsonSerializer.Serialize(this, GetType(), FieldOptions);

    /// <summary>The model's public properties and fields as JSON text (the form sent to the platform layer).</summary>
    public string Serialization2() => JsonSerializer.Serialize(this, GetType(), MapperOptions);

    private static void KeepFieldsOnly(JsonTypeInfo typeInfo)
    {
        if (typeInfo.Kind != JsonTypeInfoKind.Object)
        {
            return;
        }

        for (int i = typeInfo.Properties.Count - 1; i >= 0; i--)
        {
            if (typeInfo.Properties[i].AttributeProvider is not System.Reflection.FieldInfo)
            {
                typeInfo.Properties.RemoveAt(i);
            }
        }
    }
}
