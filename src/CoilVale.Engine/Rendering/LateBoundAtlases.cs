using CoilVale.Engine.Diagnostics;
using CoilVale.Engine.Hosting;

namespace CoilVale.Engine.Rendering;

/// <summary>
/// Atlases that are not loaded with the content that names them but bound late, when a sprite first needs
/// one: the sprite raises <see cref="AtlasRequested"/> with the atlas name and a callback, and the game's handler
/// answers with the atlas. The engine keeps no atlas of its own here, so a sprite asks again whenever it needs
/// one it does not hold; the handler answers repeated requests from its cache.
/// </summary>
public static class LateBoundAtlases
{
    static LateBoundAtlases()
    {
        ProcessState.Register(nameof(LateBoundAtlases), static () => AtlasRequested = null);
    }

    /// <summary>The handlers of atlas requests; the game registers one while its root component is enabled.</summary>
    public static event AtlasRequestHandler? AtlasRequested;

    public static bool HasHandler => AtlasRequested is not null;

    /// <summary>
    /// Asks the handlers for the atlas; false, with a warning, when none is registered (the callback never runs
    /// then). A throwing handler is logged and does not stop the others.
    /// </summary>
    public static bool Request(string atlasName, Action<SpriteAtlas> callback)
    {
        ArgumentException.ThrowIfNullOrEmpty(atlasName);
        ArgumentNullException.ThrowIfNull(callback);
        var handlers = AtlasRequested;
        if (handlers is null)
        {
            Log.Warning($"Late-bound atlas '{atlasName}' was requested, but no handler is registered.");
            return false;
        }

        foreach (var d in handlers.GetInvocationList())
        {
            try
            {
                ((AtlasRequestHandler)d)(atlasName, callback);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"late-bound atlas '{atlasName}'");
            }
        }

        return true;
    }
}
