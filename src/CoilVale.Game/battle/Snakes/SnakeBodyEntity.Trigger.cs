/*
 * Settles a snake head running into this body segment: the head's snake dies, and the segment's
 * owner gets the kill expression, the kill count and a kill mark.
 */
using CoilVale.Engine.Physics;
using CoilVale.Game.Shell;

namespace CoilVale.Game.Battle;

public sealed partial class SnakeBodyEntity
{
    /// <summary>A head touched this segment: the head's snake dies unless it is the owner, a team mate or shielded.</summary>
    public void OnTriggerEnter2D(Collider2D collider)
    {
        if (collider.Node.Tag != BattleLayers.SnakeHeadTag)
        {
            return;
        }

        var head = collider.Node.GetComponent<SnakeHeadColliderTrigger>();
        var owner = parent;
        // The field is overwritten by every head contact, even one that ends without a kill; the
        // local copy serves the checks below.
        other = head?.GetOwner();
        var killed = other;
        if (owner is null || killed is null || killed == owner)
        {
            return;
        }

        // These checks come before Dead(), so a snake already dead yields no further kill.
        if (owner.Invincible || owner.IsDead() || killed.Invincible || killed.IsDead()
            || owner.GetTeamId() == killed.GetTeamId() || killed.GetSnakeHead() == m_SnakeHead)
        {
            return;
        }

        killed.Dead();
        owner.PlayExpressionByType(ExpressionSceneType.Kill, true, null, false);
        owner.AddKillCount();
        if (owner is PlayerEntity)
        {
            GameEntry.Event.Fire(this, ShowBottomHintEventArgs.Create(HintType.Kill, BaseCharacterEntity.KillHintTextId));
        }

        BaseCharacterEntity.PushKillMark(this, killed.Id);
    }
}
