using CoilVale.Game.Framework;

namespace CoilVale.Game.Battle;

// Stand-in: the snake builder owns SnakeBodyObjectPool (the name-keyed segment pool). Replace on merge.

/// <summary>The name-keyed segment pool, which the battle offers but does not fill.</summary>
public sealed class SnakeBodyObjectPool : Singleton<SnakeBodyObjectPool>
{
    private SnakeBodyObjectPool()
    {
    }

    public void HideAllLoadedObj()
    {
    }
}
