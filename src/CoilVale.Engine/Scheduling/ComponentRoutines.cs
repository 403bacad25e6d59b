using System.Collections;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Scene;

namespace CoilVale.Engine.Scheduling;

/// <summary>Shortcuts for routines owned by a component, on the running game's <see cref="RoutineRunner"/>.</summary>
public static class ComponentRoutines
{
    /// <summary>Starts a routine owned by the component; it stops when the component's node goes inactive.</summary>
    public static Routine StartRoutine(this Component owner, IEnumerator body, string? name = null) =>
        EngineHost.Current.Routines.Start(body, owner, name);

    /// <summary>Stops one routine; false when it had already ended.</summary>
    public static bool StopRoutine(this Component owner, Routine? routine) =>
        EngineHost.Current.Routines.Stop(routine);

    /// <summary>Stops the component's routines of that name; returns how many.</summary>
    public static int StopRoutine(this Component owner, string name) =>
        EngineHost.Current.Routines.Stop(owner, name);

    /// <summary>Stops every routine the component owns; returns how many.</summary>
    public static int StopAllRoutines(this Component owner) =>
        EngineHost.Current.Routines.StopAll(owner);
}
