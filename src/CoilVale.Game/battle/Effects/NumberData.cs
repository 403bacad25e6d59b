/*
 * Carries the text, place and size factor of one floating number to NumberEntiy, which recycles
 * the record when it hides.
 */
using System.Numerics;
using CoilVale.Engine.Scene;
using CoilVale.Engine.Services.Pooling;
using CoilVale.Game.Framework;

namespace CoilVale.Game.Battle;

/// <summary>The pooled show record of a floating number: its text, world position and size factor.</summary>
public sealed class NumberData : EntityData
{
    public Node? mParent;
    public Vector3 mScale = Vector3.One;
    public string HintStr = string.Empty;
    /// <summary>
    /// Kept in world space; NumberEntiy turns it into a screen position when the number is shown.
    /// </summary>
    public Vector3 WorldPos;
    public float Times = 1f;

    public static NumberData Create(int typeId, Node? parent, string hintStr, Vector3 pos, float times)
    {
        var data = ReferencePool.Acquire<NumberData>();
        // The serial id is drawn here, whereas EffectData.Create takes one from its caller.
        data.Fill(EntityExtensionBase.NextSerialId(), typeId);
        data.mParent = parent;
        data.HintStr = hintStr;
        data.WorldPos = pos;
        data.Times = times;
        return data;
    }

    public override void Clear()
    {
        base.Clear();
        mParent = null;
        HintStr = string.Empty;
        WorldPos = Vector3.Zero;
        Times = 1f;
    }
}
