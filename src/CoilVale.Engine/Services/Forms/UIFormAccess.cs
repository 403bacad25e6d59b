/*
 * Exposes the UIFormManager as host.UI, looked up through host.Service on each access.
 */
using CoilVale.Engine.Hosting;

namespace CoilVale.Engine.Services.Forms;

public static class UIFormAccess
{
    extension(EngineHost host)
    {
        /// <summary>The game's form manager.</summary>
        public UIFormManager UI => host.Service<UIFormManager>();
    }
}
