/*
 * Exposes the data-table manager as a property of EngineHost, looked up on each read.
 */
using CoilVale.Engine.Hosting;

namespace CoilVale.Engine.Services.DataTables;

public static class DataTableAccess
{
    extension(EngineHost host)
    {
        /// <summary>The game's data tables.</summary>
        public DataTableManager DataTables => host.Service<DataTableManager>();
    }
}
