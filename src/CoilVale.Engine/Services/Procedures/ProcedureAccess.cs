using CoilVale.Engine.Hosting;

namespace CoilVale.Engine.Services.Procedures;

public static class ProcedureAccess
{
    extension(EngineHost host)
    {
        /// <summary>The game's procedure machine.</summary>
        public ProcedureManager Procedures => host.Service<ProcedureManager>();
    }
}
