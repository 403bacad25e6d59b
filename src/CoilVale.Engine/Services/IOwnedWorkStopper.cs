using CoilVale.Engine.Scene;

namespace CoilVale.Engine.Services;

/// <summary>
/// A service that runs work on behalf of scene objects (routines, timers, tweens, delays). When a form closes
/// or an entity hides, its objects are reused later, so the work they started must end with them.
/// </summary>
public interface IOwnedWorkStopper
{
    /// <summary>
    /// Stops the work owned by <paramref name="root"/>, a node below it, or a component on one of them;
    /// returns how much was stopped.
    /// </summary>
    int StopWorkOf(Node root);
}
