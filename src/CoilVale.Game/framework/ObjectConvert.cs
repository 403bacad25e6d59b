namespace CoilVale.Game.Framework;

public static class ObjectConvert
{
    /// <summary>The value's own text, or <paramref name="defaultValue"/> for none.</summary>
    public static string toString(object? value, string defaultValue) => value?.ToString() ?? defaultValue;
}
