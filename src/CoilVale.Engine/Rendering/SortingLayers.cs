namespace CoilVale.Engine.Rendering;

/// <summary>
/// Named sorting layers, drawn in the order they were defined; "Default" is always first. Unknown names sort
/// with "Default".
/// </summary>
public static class SortingLayers
{
    public const string Default = "Default";

    private static readonly List<string> s_names = [Default];

    public static IReadOnlyList<string> Names => s_names;

    public static void Define(params string[] namesInOrder)
    {
        s_names.Clear();
        s_names.Add(Default);
        foreach (var n in namesInOrder)
        {
            if (n != Default && !s_names.Contains(n))
            {
                s_names.Add(n);
            }
        }
    }

    public static int ValueOf(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return 0;
        }

        int i = s_names.IndexOf(name);
        return i < 0 ? 0 : i;
    }

    internal static void Reset() => Define();
}
