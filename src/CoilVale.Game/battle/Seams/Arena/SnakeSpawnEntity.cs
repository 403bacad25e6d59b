// Stand-in: the arena side of the battle (battle/State, Roster, Arena, Camera) owns this type; it goes when that code is merged.
using System.Numerics;
using CoilVale.Engine.Hosting;
using CoilVale.Game.Framework;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Battle;

/// <summary>The marker under a newly shown snake.</summary>
public sealed class SnakeSpawnEntity : Entity
{
    public bool isDead;

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        isDead = false;
        if (userData is SnakeSpawnData data)
        {
            Node.LocalScale = new Vector3(data.Scale, data.Scale, 1f);
            EngineHost.Current.Timers.Register(MathF.Min(data.Time, 2f), HideEntity, owner: this);
        }
    }

    public void HideEntity()
    {
        isDead = true;
        if (GameEntry.Entity.IsValidEntity(Entity))
        {
            GameEntry.Entity.HideEntity(this);
        }
    }
}
