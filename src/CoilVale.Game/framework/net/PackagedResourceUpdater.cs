using CoilVale.Engine.Hosting;

namespace CoilVale.Game.Framework.Net;

/// <summary>
/// The desktop's resources: every group ships with the game, so an update has no file to fetch and completes
/// with success on the next step.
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

    public void UpdateResources(string resourceGroupName, Action<string, bool> onComplete)
    {
        if (!EngineHost.HasCurrent)
        {
            onComplete(resourceGroupName, true);
            return;
        }

        EngineHost.Current.Timers.Register(0f, () => onComplete(resourceGroupName, true), useRealTime: true,
            owner: this, survivesCancelAll: true);
    }
}
