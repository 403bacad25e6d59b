using CoilVale.Engine.Services.ObjectPools;

namespace CoilVale.Game.Battle;

/// <summary>The segment pool's wrapper of one segment object; a released segment is destroyed.</summary>
public sealed class SnakeBodyEntityObject(SnakeBodyEntity body) : PoolObject(string.Empty, body)
{
    public SnakeBodyEntity Body => (SnakeBodyEntity)Target;

    protected override void Release(bool isShutdown)
    {
        if (!Body.Node.IsDestroyed)
        {
            Body.Node.Destroy();
        }
    }
}
