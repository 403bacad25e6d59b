namespace CoilVale.Engine.Services.DataTables;

/// <summary>
/// The rows of one table, kept in file order and by id. Rows are added only by a whole successful load: a load
/// that fails leaves the table as it was.
/// </summary>
public sealed class DataTable<T> : IDataTable where T : class, IDataRow, new()
{
    private readonly DataTableManager _manager;
    private readonly List<T> _rows = [];
    private readonly Dictionary<int, T> _byId = [];

    internal DataTable(DataTableManager manager, string name)
    {
        _manager = manager;
        Name = name;
    }

    public Type RowType => typeof(T);

    public string Name { get; }

    public string FullName => Name.Length == 0 ? typeof(T).Name : typeof(T).Name + "." + Name;

    public int Count => _rows.Count;

    /// <summary>The row with that id; null when the table has none.</summary>
    public T? GetDataRow(int id) => _byId.GetValueOrDefault(id);

    /// <summary>The first row, in file order, that passes <paramref name="condition"/>; null when none does.</summary>
    public T? GetDataRow(Predicate<T> condition)
    {
        ArgumentNullException.ThrowIfNull(condition);
        foreach (var row in _rows)
        {
            if (condition(row))
            {
                return row;
            }
        }

        return null;
    }

    public bool HasDataRow(int id) => _byId.ContainsKey(id);

    public bool HasDataRow(Predicate<T> condition) => GetDataRow(condition) is not null;

    /// <summary>Every row in file order (a live view; no copy is made).</summary>
    public IReadOnlyList<T> GetAllDataRows() => _rows;

    public void GetAllDataRows(List<T> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        results.AddRange(_rows);
    }

    /// <summary>The rows, in file order, that pass <paramref name="condition"/>.</summary>
    public T[] GetDataRows(Predicate<T> condition)
    {
        var results = new List<T>();
        GetDataRows(condition, results);
        return [.. results];
    }

    public void GetDataRows(Predicate<T> condition, List<T> results)
    {
        ArgumentNullException.ThrowIfNull(condition);
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        foreach (var row in _rows)
        {
            if (condition(row))
            {
                results.Add(row);
            }
        }
    }

    public void LoadDataTable(string assetName, object? userData = null) => _manager.Load(this, assetName, userData);

    /// <summary>Parses a whole asset and adds its rows; the table is unchanged when any row fails.</summary>
    internal bool TryAddAsset(string assetName, byte[] content, object? userData, out string error)
    {
        var parsed = new List<T>();
        bool ok = assetName.EndsWith(".bytes", StringComparison.Ordinal)
            ? DataTableReader.TryReadBinary(content, userData, parsed, out error)
            : DataTableReader.TryReadText(Loading.AssetText.Decode(content), userData, parsed, out error);
        if (!ok)
        {
            return false;
        }

        var ids = new HashSet<int>(_byId.Keys);
        for (int i = 0; i < parsed.Count; i++)
        {
            if (!ids.Add(parsed[i].Id))
            {
                error = $"Row {i + 1} has the id {parsed[i].Id}, which is already in the table.";
                return false;
            }
        }

        foreach (var row in parsed)
        {
            _rows.Add(row);
            _byId.Add(row.Id, row);
        }

        return true;
    }
}
