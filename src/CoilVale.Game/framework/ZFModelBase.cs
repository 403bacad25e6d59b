using System.Text.Json.Serialization;
using CoilVale.Engine.Services.DataTables;

namespace CoilVale.Game.Framework;

/// <summary>
/// Base of every data-table row and JSON model: the row id and the server's error code.
/// A plain model is not a table row, so its parses refuse; table rows override them.
/// </summary>
public class ZFModelBase : IDataRow
{
    /// <summary>The row id; derived rows set it while parsing.</summary>
    [JsonInclude]
    protected int m_Id;

    /// <summary>0 unless set; the server protocol stores a reply's error here.</summary>
    public int ErrorCode { get; set; }

    [JsonIgnore]
    public virtual int Id => m_Id;

    public virtual bool ParseDataRow(string dataRowString, object? userData) => false;

    public virtual bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData) => false;

    /// <summary>A new model read from JSON text, members matched by name (case-sensitive); none for empty, "null" or unreadable text.</summary>
    public static T? Create<T>(string dataStr) where T : ZFModelBase => ZFJson.TryRead<T>(dataStr, ZFJson.MapperOptions);

    /// <summary>The model's fields as JSON text.</summary>
    public string Serialization() => ZFJson.ToFieldJson(this);

    /// <summary>The model's public properties and fields as JSON text (the form sent to the platform layer).</summary>
    public string Serialization2() => ZFJson.ToMapperJson(this);
}
