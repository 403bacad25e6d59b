using CoilVale.Engine.Physics;
using CoilVale.Engine.Scene;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Battle;

/// <summary>
/// The head circle of a snake. Both heads of a head-on contact run this, each deciding only for its own side:
/// the player's head always wins; between two AI snakes the lower score dies, at equal scores the lower id.
/// </summary>
public sealed class SnakeHeadColliderTrigger : Component, ITriggerListener2D
{
    public BaseCharacterEntity? Parent;
    public BaseCharacterEntity? Other;

    public void SetOwner(BaseCharacterEntity parent)
    {
        Parent = parent;
        if (Node.Layer == 0)
        {
            Node.Layer = BattleLayers.SnakeHead;
        }
    }

    public BaseCharacterEntity? GetOwner() => Parent;

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Node.Tag != BattleLayers.SnakeHeadTag)
        {
            return;
        }

        var self = Parent;
        Other = other.Node.GetComponent<SnakeHeadColliderTrigger>()?.GetOwner();
        var rival = Other;
        if (self is null || rival is null || self.Invincible || self.IsDead() || rival.Invincible || rival.IsDead()
            || self.GetTeamId() == rival.GetTeamId() || rival is not AIEntity)
        {
            return;
        }

        if (self is PlayerEntity)
        {
            rival.Dead();
            Win(self);
            GameEntry.Event.Fire(this, ShowBottomHintEventArgs.Create(HintType.Kill, BaseCharacterEntity.KillHintTextId));
            BaseCharacterEntity.PushKillMark(this, rival.Id);
        }
        else if (self is AIEntity)
        {
            HeadOnBetweenAI(self, rival);
        }
    }

    private void HeadOnBetweenAI(BaseCharacterEntity self, BaseCharacterEntity rival)
    {
        bool selfLoses = rival.m_Score > self.m_Score || (rival.m_Score == self.m_Score && self.Id < rival.Id);
        if (selfLoses)
        {
            self.Dead();
            BaseCharacterEntity.PushKillMark(this, self.Id);
        }
        else
        {
            Win(self);
            BaseCharacterEntity.PushKillMark(this, rival.Id);
        }
    }

    private static void Win(BaseCharacterEntity winner)
    {
        winner.PlayExpressionByType(ExpressionSceneType.Kill, true, null, false);
        winner.AddKillCount();
    }
}
