using CoilVale.Game.Framework;

namespace CoilVale.Game.Battle;

// Stand-in until the battle brings its own class; delete this file when it lands.

/// <summary>The arena's map service as the shell sizes and clears it.</summary>
public sealed class MapService : ZFInstance<MapService>
{
    private MapService()
    {
    }

    /// <summary>The view window in cells (columns, rows).</summary>
    public (int x, int y) ShowMapSize = (5, 3);

    public void Clear()
    {
    }
}
