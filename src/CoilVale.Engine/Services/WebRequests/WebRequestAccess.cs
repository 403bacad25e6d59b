/*
 * Lets code that holds an EngineHost write host.WebRequests, resolved through host.Service at each
 * read.
 */
using CoilVale.Engine.Hosting;

namespace CoilVale.Engine.Services.WebRequests;

public static class WebRequestAccess
{
    extension(EngineHost host)
    {
        /// <summary>The game's web requests.</summary>
        public WebRequestManager WebRequests => host.Service<WebRequestManager>();
    }
}
