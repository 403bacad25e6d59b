/*
 * Adds host.Resources to EngineHost, fetching the manager through host.Service on each read.
 */
using CoilVale.Engine.Hosting;

namespace CoilVale.Engine.Services.Resources;

public static class ResourceAccess
{
    extension(EngineHost host)
    {
        /// <summary>The game's resource manager.</summary>
        public ResourceManager Resources => host.Service<ResourceManager>();
    }
}
