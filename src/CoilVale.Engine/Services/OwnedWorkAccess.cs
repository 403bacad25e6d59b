using CoilVale.Engine.Hosting;

namespace CoilVale.Engine.Services;

public static class OwnedWorkAccess
{
    extension(EngineHost host)
    {
        /// <summary>The services that stop a closing form's or a hidden entity's routines, timers and tweens.</summary>
        public OwnedWorkStoppers OwnedWork => host.Service<OwnedWorkStoppers>();
    }
}
