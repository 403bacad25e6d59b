/*
 * Turns contacts of a snake's mouth collider into eating. SetOwner names the snake that eats; on
 * contact the touched node's id leads to the pickup, its type selects the owner's method, and the
 * pickup is then sent to the mouth. Without a living owner, contacts do nothing.
 */
using CoilVale.Engine.Physics;
using CoilVale.Engine.Scene;
using CoilVale.Game.Framework;

namespace CoilVale.Game.Battle;

/// <summary>The mouth of a snake: whatever pickup enters it is eaten, and flies into the mouth.</summary>
public sealed class FoodFindColliderTrigger : Component, ITriggerListener2D
{
    public const string NoPickupError = "该buff身上没有找到BuffEntity";
    public const string CoinTouchedMessage = "碰到了金币";

    public BaseCharacterEntity? Owner;
    public PropsEntity? mBuffEntity;

    public void SetOwner(BaseCharacterEntity owner)
    {
        Owner = owner;
        // Only the default layer is replaced; one already chosen for the node stays.
        if (Node.Layer == 0)
        {
            Node.Layer = BattleLayers.SnakeMouth;
        }
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        var owner = Owner;
        if (owner is null || owner.IsDead())
        {
            return;
        }

        // Runs before the tag check, so touching something that is not food triggers it too.
        owner.OnEat();
        if (other.Node.Tag != BattleLayers.FoodTag)
        {
            return;
        }

        mBuffEntity = PropsMgr.Instance.GetPropsEntityByHashCode(other.Node.Id);
        var pickup = mBuffEntity;
        if (pickup is null)
        {
            ZFDebug.Error(NoPickupError);
            return;
        }

        // A pickup already flying into another mouth gives nothing more.
        if (pickup.IsDead())
        {
            return;
        }

        var data = pickup.mPropsData;
        if (data is not null)
        {
            switch (data.BuffType)
            {
                case BuffType.Skill:
                    owner.EatProp(data.BuffID);
                    break;
                case BuffType.Coin:
                    ZFDebug.Log(CoinTouchedMessage, ZFDebug.FlowColor);
                    owner.GetCoin();
                    break;
                case BuffType.Food:
                    owner.EatFood(data.BuffID, data.ScoreFactor);
                    break;
            }
        }

        // Comes after the effect, and also for a pickup without data, which disappears but gives
        // nothing.
        pickup.EatDead(owner.GetFoodFinderTrans().Position);
    }
}
