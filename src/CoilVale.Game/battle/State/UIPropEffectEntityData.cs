/*
 * Extends the coin record with an icon and an item type: Create acquires this derived type, has
 * the inherited Set fill the shared fields, then sets its own two.
 */
using System.Numerics;
using CoilVale.Engine.Services.Pooling;

namespace CoilVale.Game.Battle;

/// <summary>The pooled show record of a flying item icon on the home screen.</summary>
public sealed class UIPropEffectEntityData : UIGoldEffectEntityData
{
    public string Icon = string.Empty;
    public int PropType;

    public static UIPropEffectEntityData Create(int typeId, Vector3 position, Vector3 targetPos, int depth, bool burst,
        string icon, int type)
    {
        var data = ReferencePool.Acquire<UIPropEffectEntityData>();
        data.Set(typeId, position, targetPos, depth, burst);
        data.Icon = icon;
        data.PropType = type;
        return data;
    }

    public override void Clear()
    {
        // The base resets only the inherited fields, so the two added here are reset below.
        base.Clear();
        Icon = string.Empty;
        PropType = 0;
    }
}
