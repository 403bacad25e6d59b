/*
 * Exposes the EventPool as host.Events, looked up through host.Service on each access.
 */
using CoilVale.Engine.Hosting;

namespace CoilVale.Engine.Services.Events;

public static class EventPoolAccess
{
    extension(EngineHost host)
    {
        /// <summary>The game's event pool.</summary>
        public EventPool Events => host.Service<EventPool>();
    }
}
