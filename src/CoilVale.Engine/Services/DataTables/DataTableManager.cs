/*
 * Keeps the registry of data tables, keyed by row type and name, and runs their loads. A table's
 * own load call comes back to Load, which gives the asset reader two callbacks: one parses the
 * bytes into the table and fires a success event, the other reports a failed read. A failed parse
 * and a failed read both end in Fail, so callers learn the outcome from the event pool and not
 * from a return value.
 */
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Services.Events;
using CoilVale.Engine.Services.Loading;

namespace CoilVale.Engine.Services.DataTables;

/// <summary>
/// The game's data tables, one per row type and name. Loads read the asset through <see cref="AssetReader"/>
/// (the content folder unless replaced) and complete on a later step, announced on the event pool.
/// </summary>
public sealed class DataTableManager : IHostService<DataTableManager>
{
    private readonly EngineHost _host;
    private readonly Dictionary<(Type Type, string Name), IDataTable> _tables = [];
    private IAssetReader? _reader;

    private DataTableManager(EngineHost host)
    {
        _host = host;
    }

    public int Count => _tables.Count;

    /// <summary>Where table assets are read from; the host's content folder by default.</summary>
    public IAssetReader AssetReader
    {
        // Resolved on first use, so setting a reader before any load means the content reader is
        // not requested here.
        get => _reader ??= _host.Service<ContentAssetReader>();
        set => _reader = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static DataTableManager Create(EngineHost host) => new(host);

    /// <summary>Makes the table of <typeparamref name="T"/> under <paramref name="name"/>; a second one is refused.</summary>
    public DataTable<T> CreateDataTable<T>(string name = "") where T : class, IDataRow, new()
    {
        // Null and empty both name the unnamed table; the lookups below fold null the same way, or
        // their keys would miss.
        name ??= string.Empty;
        var key = (typeof(T), name);
        if (_tables.ContainsKey(key))
        {
            throw new ArgumentException($"The data table {typeof(T).Name} '{name}' already exists.", nameof(name));
        }

        var table = new DataTable<T>(this, name);
        _tables[key] = table;
        return table;
    }

    /// <summary>As <see cref="CreateDataTable{T}"/> for a row type known at run time (which must implement <see cref="IDataRow"/> and have a public parameterless constructor).</summary>
    public IDataTable CreateDataTable(Type rowType, string name = "")
    {
        ArgumentNullException.ThrowIfNull(rowType);
        // Repeats the generic constraints by hand, so that a bad type is refused here as an
        // argument error instead of failing inside MakeGenericMethod.
        if (!typeof(IDataRow).IsAssignableFrom(rowType) || rowType.IsAbstract || rowType.IsValueType
            || rowType.GetConstructor(Type.EmptyTypes) is null)
        {
            throw new ArgumentException($"{rowType.Name} is not a data row class.", nameof(rowType));
        }

        // The 1 asks for the overload with one type parameter, which tells it apart from this
        // method. If that overload's parameter list changes, the lookup gives null.
        var method = typeof(DataTableManager).GetMethod(nameof(CreateDataTable), 1, [typeof(string)])!;
        try
        {
            return (IDataTable)method.MakeGenericMethod(rowType).Invoke(this, [name])!;
        }
        catch (System.Reflection.TargetInvocationException e) when (e.InnerException is not null)
        {
            // Invoke wraps whatever the method throws. Rethrowing the inner exception with its
            // stack trace gives a duplicate name the same ArgumentException as the generic
            // overload.
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            throw;
        }
    }

    public DataTable<T>? GetDataTable<T>(string name = "") where T : class, IDataRow, new() =>
        _tables.GetValueOrDefault((typeof(T), name ?? string.Empty)) as DataTable<T>;

    public IDataTable? GetDataTable(Type rowType, string name = "") =>
        _tables.GetValueOrDefault((rowType, name ?? string.Empty));

    public bool HasDataTable<T>(string name = "") where T : class, IDataRow, new() =>
        _tables.ContainsKey((typeof(T), name ?? string.Empty));

    /// <summary>
    /// Drops only the registry entry: the table object keeps its rows, and a load already under way
    /// still fills it and fires its event.
    /// </summary>
    public bool DestroyDataTable<T>(string name = "") where T : class, IDataRow, new() =>
        _tables.Remove((typeof(T), name ?? string.Empty));

    internal void Load<T>(DataTable<T> table, string assetName, object? userData) where T : class, IDataRow, new()
    {
        assetName ??= string.Empty;
        // Captured by the success callback, which reads the clock again after parsing, so the
        // duration covers both reading and parsing.
        double started = _host.Services.Clock.MonotonicSeconds;
        AssetReader.ReadBytes(
            assetName,
            (name, bytes) =>
            {
                if (table.TryAddAsset(name, bytes, userData, out string error))
                {
                    float duration = (float)(_host.Services.Clock.MonotonicSeconds - started);
                    _host.Events.Fire(this, LoadDataTableSuccessEventArgs.Create(table, name, duration, userData));
                }
                else
                {
                    Fail(table, name, error, userData);
                }
            },
            (name, reason) => Fail(table, name, reason, userData));
    }

    private void Fail(IDataTable table, string assetName, string reason, object? userData)
    {
        string message = $"Data table '{table.FullName}' could not be loaded from '{assetName}': {reason}";
        Log.Warning(message);
        _host.Events.Fire(this, LoadDataTableFailureEventArgs.Create(table, assetName, message, userData));
    }
}
