using CoilVale.Engine.Hosting;

namespace CoilVale.Engine.Services.ObjectPools;

public static class ObjectPoolAccess
{
    extension(EngineHost host)
    {
        /// <summary>The game's object pools.</summary>
        public ObjectPoolManager ObjectPools => host.Service<ObjectPoolManager>();
    }
}
