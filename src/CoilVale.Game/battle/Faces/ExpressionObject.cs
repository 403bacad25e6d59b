using System.Numerics;
using CoilVale.Engine.Services.ObjectPools;

namespace CoilVale.Game.Battle;

/// <summary>The face pool's wrapper of one face or tail instance.</summary>
public sealed class ExpressionObject(ExpressionItem item) : PoolObject(string.Empty, item)
{
    /// <summary>Where free instances wait, far from every camera.</summary>
    public static readonly Vector3 ParkedPosition = new(100000f, 100000f, 0f);

    public ExpressionItem Item => (ExpressionItem)Target;

    protected override void OnUnspawn()
    {
        var root = Item.Node;
        if (root.IsDestroyed)
        {
            return;
        }

        root.SetParent(ExpressionDao.Instance.tfRoot, worldPositionStays: false);
        root.LocalPosition = ParkedPosition;
    }

    protected override void Release(bool isShutdown)
    {
        if (!Item.Node.IsDestroyed)
        {
            Item.Node.Destroy();
        }
    }
}
