using CoilVale.Engine.Services.Resources;
using CoilVale.Game.Framework;
using CoilVale.Game.Framework.Net;

namespace CoilVale.Game.Shell;

/// <summary>Queues resource groups on the resource-update queue when the resources are updatable.</summary>
public static class NetworkExtension
{
    /// <summary>The one-group form of <see cref="TryUpdateResources(UpdateResourceService, List{string}, Action{CallBackStatus, long, long, string})"/>.</summary>
    public static void TryUpdateResources(this UpdateResourceService service, string group,
        Action<CallBackStatus, long, long, string>? callBack)
    {
        var groups = ListPool<string>.Spawn();
        try
        {
            groups.Add(group);
            service.TryUpdateResources(groups, callBack);
        }
        finally
        {
            ListPool<string>.Despawn(groups);
        }
    }

    /// <summary>
    /// In updatable mode asks the queue for every group, in list order; in any other mode empties the list.
    /// When no group was asked for, answers <see cref="CallBackStatus.CALL_SURE"/> at once.
    /// </summary>
    public static void TryUpdateResources(this UpdateResourceService service, List<string> groups,
        Action<CallBackStatus, long, long, string>? callBack)
    {
        ArgumentNullException.ThrowIfNull(service);
        ArgumentNullException.ThrowIfNull(groups);
        if (GameEntryBase.Resource?.Mode == ResourceMode.Updatable)
        {
            foreach (string group in groups)
            {
                service.UpdateResources(group, callBack);
            }
        }
        else
        {
            groups.Clear();
        }

        if (groups.Count == 0)
        {
            callBack?.Invoke(CallBackStatus.CALL_SURE, 0, 0, string.Empty);
        }
    }
}
