namespace CoilVale.Game.Framework;

public static class ListConvert
{
    /// <summary>None for none, else a new list with the same elements in the same order.</summary>
    public static List<T>? copy<T>(List<T>? list) => list is null ? null : [.. list];
}
