namespace CoilVale.Game.Framework;

public static class ClassFactory
{
    /// <summary>A new record read from JSON text by the fields writer; none when the text reads as no record.</summary>
    public static T? GetClassByName<T>(string? data) where T : class => ZFJson.TryRead<T>(data, ZFJson.FieldOptions);
}
