/*
 * Exposes the data-node tree as a property of EngineHost, looked up on each read.
 */
using CoilVale.Engine.Hosting;

namespace CoilVale.Engine.Services.DataNodes;

public static class DataNodeAccess
{
    extension(EngineHost host)
    {
        /// <summary>The game's data-node tree.</summary>
        public DataNodeManager DataNodes => host.Service<DataNodeManager>();
    }
}
