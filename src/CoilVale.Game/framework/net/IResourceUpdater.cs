namespace CoilVale.Game.Framework.Net;

/// <summary>
/// The resource system's updatable mode: downloads a resource group file by file, telling each file's start,
/// progress, end and failure, and the group's end through the completion callback (group name, success).
/// </summary>
public interface IResourceUpdater
{
    event Action<ResourceUpdateStart>? UpdateStart;

    event Action<ResourceUpdateChanged>? UpdateChanged;

    event Action<ResourceUpdateSuccess>? UpdateSuccess;

    event Action<ResourceUpdateFailure>? UpdateFailure;

    void UpdateResources(string resourceGroupName, Action<string, bool> onComplete);
}
