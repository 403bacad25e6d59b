using CoilVale.Engine.Hosting;

namespace CoilVale.Engine.Services.Base;

public static class GameBaseAccess
{
    extension(EngineHost host)
    {
        /// <summary>The game's pause and shutdown switches.</summary>
        public GameBase Base => host.Service<GameBase>();
    }
}
