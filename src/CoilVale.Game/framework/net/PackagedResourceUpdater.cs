using CoilVale.Engine.Hosting;

namespace CoilVale.Game.Framework.Net;

/// <summary>
/// The desktop's resources: every group ships with the game, so the version list is always current, a check
/// finds nothing to fetch and an update completes with success on the next step.
/// </summary>
public sealed class PackagedResourceUpdater : IResourceUpdater
{
    public event Action<ResourceUpdateStart>? UpdateStart
    {
        add { }
        remove { }
    }

    public event Action<ResourceUpdateChanged>? UpdateChanged
    {
        add { }
        remove { }
    }

    public event Action<ResourceUpdateSuccess>? UpdateSuccess
    {
        add { }
        remove { }
    }

    public event Action<ResourceUpdateFailure>? UpdateFailure
    {
        add { }
        remove { }
    }

    public string UpdatePrefixUri { get; set; } = string.Empty;

    public long CurrentSpeed => 0;

    public void UpdateResources(string resourceGroupName, Action<string, bool> onComplete) =>
        Later(() => onComplete(resourceGroupName, true));

    public bool CheckVersionList(int internalResourceVersion) => true;

    public void UpdateVersionList(int versionListLength, int versionListHashCode, int versionListZipLength, int versionListZipHashCode,
        Action<string> onSuccess, Action<string, string> onFailure) => Later(() => onSuccess(UpdatePrefixUri));

    public void CheckResources(Action<ResourceCheckResult> onComplete) => Later(() => onComplete(new ResourceCheckResult(0, 0, 0, 0)));

    private void Later(Action action)
    {
        if (!EngineHost.HasCurrent)
        {
            action();
            return;
        }

        EngineHost.Current.Timers.Register(0f, action, useRealTime: true, owner: this, survivesCancelAll: true);
    }
}
