/*
 * Keeps the latest snapshot and snapshot list with one callback slot for each; the private
 * constructor stops other classes from creating it with new.
 */
using CoilVale.Game.Framework;

namespace CoilVale.Game.Platform;

/// <summary>The last saved-game answers of the platform layer.</summary>
public sealed class GPSaveGameService : ZFInstance<GPSaveGameService>
{
    private GPSaveGameService()
    {
    }

    public SnapshotData? SnapshotData { get; set; }

    public SnapshotDataList? SnapshotDataList { get; set; }

    public Action<SnapshotData?>? OnGetSnapshotCallBack { get; set; }

    public Action<SnapshotDataList?>? OnGetMultipleSnapshotsCallBack { get; set; }
}
