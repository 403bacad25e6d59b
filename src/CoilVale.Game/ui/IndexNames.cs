using System.Globalization;

namespace CoilVale.Game.UI;

/// <summary>
/// The decimal names of list views ("0", "1", ...), made once per index, so renaming a recycled view while
/// scrolling allocates nothing.
/// </summary>
internal static class IndexNames
{
    private static readonly List<string> Names = [];

    public static string Of(int index)
    {
        if (index < 0)
        {
            return index.ToString(CultureInfo.InvariantCulture);
        }

        lock (Names)
        {
            while (Names.Count <= index)
            {
                Names.Add(Names.Count.ToString(CultureInfo.InvariantCulture));
            }

            return Names[index];
        }
    }

    /// <summary>The index a view's name holds; -1 when it is not a decimal index.</summary>
    public static int Parse(string name) =>
        int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out int index) ? index : -1;
}
