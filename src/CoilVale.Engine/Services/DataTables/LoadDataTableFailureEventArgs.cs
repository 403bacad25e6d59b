/*
 * Carries the details of a failed table load to the event pool's handlers. Create takes an
 * instance from the reference pool and copies in the table's type and name with the asset, message
 * and user data. Clear undoes this, so a property added to one must be added to the other.
 */
using CoilVale.Engine.Services.Events;
using CoilVale.Engine.Services.Pooling;

namespace CoilVale.Engine.Services.DataTables;

/// <summary>A data table's asset could not be read, or a row of it failed: no row of it was added.</summary>
public sealed class LoadDataTableFailureEventArgs : GameEventArgs
{
    public static readonly int EventId = Events.EventId.Of<LoadDataTableFailureEventArgs>();

    public override int Id => EventId;

    public Type? DataRowType { get; private set; }

    public string DataTableName { get; private set; } = string.Empty;

    public string DataTableAssetName { get; private set; } = string.Empty;

    public string ErrorMessage { get; private set; } = string.Empty;

    public object? UserData { get; private set; }

    public static LoadDataTableFailureEventArgs Create(IDataTable table, string assetName, string errorMessage, object? userData)
    {
        var e = ReferencePool.Acquire<LoadDataTableFailureEventArgs>();
        e.DataRowType = table.RowType;
        e.DataTableName = table.Name;
        e.DataTableAssetName = assetName;
        e.ErrorMessage = errorMessage;
        e.UserData = userData;
        return e;
    }

    /// <summary>
    /// Null and empty strings match the state of a new instance, and the caller's user data is no
    /// longer kept alive from here.
    /// </summary>
    public override void Clear()
    {
        DataRowType = null;
        DataTableName = string.Empty;
        DataTableAssetName = string.Empty;
        ErrorMessage = string.Empty;
        UserData = null;
    }
}
