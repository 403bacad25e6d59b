using CoilVale.Engine.Services.Procedures;

namespace CoilVale.Game.Shell;

/// <summary>One step between the launch and the version check.</summary>
public sealed class ProcedureSplash : ProcedureBase
{
    public override bool UseNativeDialog => true;

    protected override void OnUpdate(ProcedureManager owner, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(owner, elapseSeconds, realElapseSeconds);
        // The desktop game always reads its packaged content, never editor resources.
        ChangeState<ProcedureCheckVersion>(owner);
    }
}
