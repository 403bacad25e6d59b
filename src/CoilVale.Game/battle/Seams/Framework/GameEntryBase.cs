// Stand-in: the framework core (framework/) owns this type; it goes when that code is merged.
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Rendering;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Services.DataTables;
using CoilVale.Engine.Services.Entities;
using CoilVale.Engine.Services.Events;
using CoilVale.Engine.Services.Forms;
using CoilVale.Engine.Services.ObjectPools;
using CoilVale.Engine.Services.Resources;
using CoilVale.Engine.Services.Sound;

namespace CoilVale.Game.Framework;

/// <summary>The registry of the application services the battle reaches.</summary>
public abstract class GameEntryBase : Component
{
    static GameEntryBase()
    {
        // The static constructor runs once, on first use of the type, and hands over a reset that
        // drops every reference, so no service of an old host stays reachable through these
        // properties.
        ProcessState.Register(nameof(GameEntryBase), static () =>
        {
            DataTable = null!;
            Entity = null!;
            Event = null!;
            ObjectPool = null!;
            Resource = null!;
            Sound = null!;
            UI = null!;
            MainCamera = null;
        });
    }

    /// <summary>
    /// Typed as non-null, yet this and the other services read as null until RegisterHostServices
    /// has run and again after a reset.
    /// </summary>
    public static DataTableManager DataTable { get; set; } = null!;

    public static EntityManager Entity { get; set; } = null!;

    public static EventPool Event { get; set; } = null!;

    public static ObjectPoolManager ObjectPool { get; set; } = null!;

    public static ResourceManager Resource { get; set; } = null!;

    public static SoundManager Sound { get; set; } = null!;

    public static UIFormManager UI { get; set; } = null!;

    /// <summary>
    /// RegisterHostServices does not set this one; it is assigned separately and may be null, so
    /// readers such as BattelMgr check it first.
    /// </summary>
    public static Camera? MainCamera { get; set; }

    /// <summary>
    /// Must run before battle code uses the services; calling it again replaces all seven
    /// references with those of the given host.
    /// </summary>
    public static void RegisterHostServices(EngineHost host)
    {
        DataTable = host.Service<DataTableManager>();
        Entity = host.Service<EntityManager>();
        Event = host.Service<EventPool>();
        ObjectPool = host.Service<ObjectPoolManager>();
        Resource = host.Service<ResourceManager>();
        Sound = host.Service<SoundManager>();
        UI = host.Service<UIFormManager>();
    }
}
