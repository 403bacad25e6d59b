/*
 * Carries the details of a completed table load to the event pool's handlers. Create fills an
 * instance taken from the reference pool, and Clear empties it again. It names the table by row
 * type and name and does not hold the table itself, so a handler has to look that up in the
 * manager.
 */
using CoilVale.Engine.Services.Events;
using CoilVale.Engine.Services.Pooling;

namespace CoilVale.Engine.Services.DataTables;

/// <summary>A data table's asset was read and all its rows were added.</summary>
public sealed class LoadDataTableSuccessEventArgs : GameEventArgs
{
    public static readonly int EventId = Events.EventId.Of<LoadDataTableSuccessEventArgs>();

    public override int Id => EventId;

    public Type? DataRowType { get; private set; }

    public string DataTableName { get; private set; } = string.Empty;

    public string DataTableAssetName { get; private set; } = string.Empty;

    /// <summary>Seconds from the request to the completion, on the host clock.</summary>
    public float Duration { get; private set; }

    public object? UserData { get; private set; }

    public static LoadDataTableSuccessEventArgs Create(IDataTable table, string assetName, float duration, object? userData)
    {
        // The instance may have been used before, so each property is assigned here, including a
        // null user data.
        var e = ReferencePool.Acquire<LoadDataTableSuccessEventArgs>();
        e.DataRowType = table.RowType;
        e.DataTableName = table.Name;
        e.DataTableAssetName = assetName;
        e.Duration = duration;
        e.UserData = userData;
        return e;
    }

    public override void Clear()
    {
        DataRowType = null;
        DataTableName = string.Empty;
        DataTableAssetName = string.Empty;
        Duration = 0;
        UserData = null;
    }
}
