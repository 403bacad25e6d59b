// Stand-in: the arena side of the battle (battle/State, Roster, Arena, Camera) owns this type; it goes when that code is merged.
using System.Numerics;
using CoilVale.Engine.Hosting;
using CoilVale.Engine.Physics;
using CoilVale.Engine.Rendering;
using CoilVale.Game.Framework;
using CoilVale.Game.Progression;
using CoilVale.Game.Shell;
using CoilVale.Game.Shell.DataTables;

namespace CoilVale.Game.Battle;

/// <summary>A pickup on the map: food, a coin or a skill.</summary>
public sealed class PropsEntity : Entity
{
    public PropsData? mPropsData;
    public BoxCollider2D? mBoxCollider2D;
    public SpriteRenderer SpriteRenderer = null!;
    public bool mDead;

    private Action? _hide;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        mBoxCollider2D = Node.GetComponent<BoxCollider2D>();
        SpriteRenderer = Node.FindRequired<SpriteRenderer>("Icon");
        // Id is read when the delegate runs, so one delegate made here serves whichever id the
        // entity has then. It goes through PropsMgr because HidePropsEntity drops both lookup
        // entries before hiding; OnHide leaves them alone.
        _hide = () => PropsMgr.Instance.HidePropsEntity(Id, this);
    }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        mPropsData = userData as PropsData;
        mDead = false;
        PropsMgr.Instance.AddPropsEntity(Id, this);
        // Links the scene object's id to the entity id, so GetPropsEntityByHashCode can go from a
        // node to its pickup in two lookups.
        PropsMgr.Instance.SetPropsEntityHashCode(Node.Id, Id);
        if (mPropsData is null)
        {
            // Without a PropsData record the pickup is already registered, but scale, sprite and
            // collider stay as they were.
            return;
        }

        Node.LocalScale = new Vector3(mPropsData.mScale);
        var sprites = GameEntry.Resource.Templates.Sprites;
        if (mPropsData.BuffType == BuffType.Food)
        {
            var row = PlayerService.Instance.GetFoodInfo(mPropsData.BuffID);
            // A missing table row or sprite set leaves the picture null instead of failing.
            SpriteRenderer.Sprite = row is null ? null : sprites?.GetSprite("Food_Fruit/" + row.AssetName);
            SpriteRenderer.SortingLayerName = SnakeLayers.FoodSortingLayer;
        }
        else
        {
            var row = GameEntry.DataTable.GetDataTable<ZFPropInfo>()?.GetDataRow(mPropsData.BuffID);
            SpriteRenderer.Sprite = row is null ? null : sprites?.GetSprite(row.AssetName);
            SpriteRenderer.SortingLayerName = SnakeLayers.PropSortingLayer;
        }

        if (mBoxCollider2D is not null)
        {
            // EatDead switches the collider off, so a shown pickup needs it on again before it can
            // be touched.
            mBoxCollider2D.Enabled = true;
        }
    }

    public bool IsDead() => mDead;

    public void EatDead(Vector3 pos)
    {
        // A second call during the flight must not start more tweens or a second hide.
        if (mDead)
        {
            return;
        }

        mDead = true;
        if (mBoxCollider2D is not null)
        {
            mBoxCollider2D.Enabled = false;
        }

        var tweens = EngineHost.Current.Tweens;
        // Shrinks to half the shown scale while flying, so 0.8 ends at 0.4; with no record the end
        // scale is 0.5. Both tweens share one duration, and the end of the move hides the pickup.
        tweens.Scale(Node, (mPropsData?.mScale ?? 1f) * 0.5f, SDKManager.Instance.FoodFlyDuration);
        tweens.Move(Node, pos, SDKManager.Instance.FoodFlyDuration).OnComplete(_hide);
    }

    protected override void OnHide(bool isShutdown, object? userData)
    {
        // Tweens are stopped before the record is given up, so none keeps working on a hidden
        // node.
        EngineHost.Current.Tweens.KillUnder(Node);
        base.OnHide(isShutdown, userData);
        mPropsData?.Recycle();
        // The recycled record may be handed out again by the pool, so the reference must not be
        // kept.
        mPropsData = null;
    }
}
