/*
 * Keeps a fixed set of keyed values and serves them two ways: Get searches for a key, while GetAt
 * takes a zero-based position below Count.
 */
using System.Globalization;

namespace CoilVale.Game.Shell.DataTables;

/// <summary>Numbered columns of one kind kept as (key, value) pairs, in column order.</summary>
internal sealed class DataRowPropertyGroup<T>
{
    private readonly string _name;
    private readonly KeyValuePair<int, T>[] _pairs;

    public DataRowPropertyGroup(string name, params KeyValuePair<int, T>[] pairs)
    {
        _name = name;
        _pairs = pairs;
    }

    public int Count => _pairs.Length;

    public T Get(int id)
    {
        // The scan goes in the order given, so keys need not be sorted or contiguous, and the
        // first pair wins if a key repeats.
        foreach (KeyValuePair<int, T> pair in _pairs)
        {
            if (pair.Key == id)
            {
                return pair.Value;
            }
        }

        throw new KeyNotFoundException(string.Format(CultureInfo.InvariantCulture,
            "Get{0} with invalid id '{1}'.", _name, id));
    }

    public T GetAt(int index)
    {
        // The cast turns a negative index into a huge number (-1 becomes 4294967295), so one
        // comparison rejects both ends.
        if ((uint)index >= (uint)_pairs.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, string.Format(CultureInfo.InvariantCulture,
                "Get{0}At with invalid index '{1}'.", _name, index));
        }

        return _pairs[index].Value;
    }
}
