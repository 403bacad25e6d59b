/*
 * Exposes the entity manager as a property of EngineHost, looked up on each read.
 */
using CoilVale.Engine.Hosting;

namespace CoilVale.Engine.Services.Entities;

public static class EntityAccess
{
    extension(EngineHost host)
    {
        /// <summary>The game's entity manager.</summary>
        public EntityManager Entities => host.Service<EntityManager>();
    }
}
