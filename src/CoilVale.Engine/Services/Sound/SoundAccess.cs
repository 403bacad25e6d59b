/*
 * Gives an EngineHost a Sound property that asks the host's services for the SoundManager.
 */
using CoilVale.Engine.Hosting;

namespace CoilVale.Engine.Services.Sound;

public static class SoundAccess
{
    extension(EngineHost host)
    {
        /// <summary>The game's sound manager.</summary>
        public SoundManager Sound => host.Service<SoundManager>();
    }
}
