/*
 * Adds a Localization property to EngineHost that asks the host for its LocalizationManager
 * service on each read.
 */
using CoilVale.Engine.Hosting;

namespace CoilVale.Engine.Services.Localization;

public static class LocalizationAccess
{
    extension(EngineHost host)
    {
        /// <summary>The game's localisation store.</summary>
        public LocalizationManager Localization => host.Service<LocalizationManager>();
    }
}
