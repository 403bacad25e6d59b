using System.Globalization;
using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Scheduling;
using CoilVale.Engine.Services.Procedures;
using CoilVale.Engine.Services.Resources;
using CoilVale.Game.Framework;
using CoilVale.Game.Platform;

namespace CoilVale.Game.Shell;

/// <summary>
/// Initialises the resource system and hands over to the preload when that completes. The remote version
/// check (<see cref="RequestVersionUrl"/>) is offered for a build that turns it on; the start-up does not.
/// </summary>
public sealed partial class ProcedureCheckVersion : ProcedureBase
{
    private ProcedureManager? m_procedureOwner;
    private VersionInfo? m_VersionInfo;
    private EnumNetWorkState localNetwork;
    private GameTimer? timer;

    public override bool UseNativeDialog => true;

    /// <summary>The version list of the remote check; cleared on entry.</summary>
    public VersionInfo? VersionInfo => m_VersionInfo;

    /// <summary>The reachability read on entry.</summary>
    public EnumNetWorkState LocalNetwork => localNetwork;

    protected override void OnInit(ProcedureManager owner)
    {
        base.OnInit(owner);
        CreateVersionListCallbacks();
    }

    protected override void OnEnter(ProcedureManager owner)
    {
        base.OnEnter(owner);
        ZFDebug.Log("ProcedureCheckVersion OnUpdate");
        m_procedureOwner = owner;
        m_VersionInfo = null;
        SubscribeWebRequests();
        CheckNetwork();
    }

    protected override void OnLeave(ProcedureManager owner, bool isShutdown)
    {
        UnsubscribeWebRequests();
        timer?.Cancel();
        timer = null;
        base.OnLeave(owner, isShutdown);
    }

    private void CheckNetwork()
    {
        localNetwork = GameEntryBase.Platform?.GetNetWorkState() ?? EnumNetWorkState.No;
        if (RemoteCheck)
        {
            RequestVersionUrl();
            return;
        }

        var resources = GameEntryBase.Resource;
        resources.InitResources(() =>
        {
            if (m_procedureOwner is { } owner && owner.CurrentProcedure == this)
            {
                ChangeState<ProcedurePreload>(owner);
            }
        });
        if (resources.Mode != ResourceMode.Package)
        {
            Log.Error("项目模式出现问题：" + resources.Mode + "，当地语言：" + CultureInfo.CurrentCulture.Name);
        }
    }
}
