using CoilVale.Engine.Hosting;

namespace CoilVale.Engine.Services.Settings;

public static class SettingsAccess
{
    extension(EngineHost host)
    {
        /// <summary>The game's settings store, loaded from the persistent-data folder on first use.</summary>
        public SettingsStore Settings => host.Service<SettingsStore>();
    }
}
