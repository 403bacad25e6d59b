namespace CoilVale.Game.Shell;

public sealed partial class ProcedureCheckVersion
{
    private void CreateVersionListCallbacks()
    {
    }

    private void SubscribeWebRequests()
    {
    }

    private void UnsubscribeWebRequests()
    {
    }
}
