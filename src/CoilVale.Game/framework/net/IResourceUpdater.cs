namespace CoilVale.Game.Framework.Net;

/// <summary>
/// The resource system's updatable mode: keeps the resource version list current, checks which files need a
/// download, and downloads a resource group file by file, telling each file's start, progress, end and failure,
/// and the group's end through the completion callback (group name, success). Every answer comes on the main
/// thread, on a later step.
/// </summary>
public interface IResourceUpdater
{
    event Action<ResourceUpdateStart>? UpdateStart;

    event Action<ResourceUpdateChanged>? UpdateChanged;

    event Action<ResourceUpdateSuccess>? UpdateSuccess;

    event Action<ResourceUpdateFailure>? UpdateFailure;

    /// <summary>The address under which the version list and the resource files of this version lie.</summary>
    string UpdatePrefixUri { get; set; }

    /// <summary>Bytes per second received over the last second.</summary>
    long CurrentSpeed { get; }

    void UpdateResources(string resourceGroupName, Action<string, bool> onComplete);

    /// <summary>Whether the local version list is the one of <paramref name="internalResourceVersion"/>.</summary>
    bool CheckVersionList(int internalResourceVersion);

    /// <summary>
    /// Fetches the version list, checks its compressed and plain length and CRC-32, and keeps it; then calls
    /// <paramref name="onSuccess"/> with its address, or <paramref name="onFailure"/> with its address and the reason.
    /// </summary>
    void UpdateVersionList(int versionListLength, int versionListHashCode, int versionListZipLength, int versionListZipHashCode,
        Action<string> onSuccess, Action<string, string> onFailure);

    /// <summary>Compares the version list with the files on disk; the result tells what needs a download.</summary>
    void CheckResources(Action<ResourceCheckResult> onComplete);
}
