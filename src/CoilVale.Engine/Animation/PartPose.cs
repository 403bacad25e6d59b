using System.Numerics;
using CoilVale.Engine.Rendering;

namespace CoilVale.Engine.Animation;

/// <summary>The local state of one rig part at one moment.</summary>
public struct PartPose
{
    public Vector2 Position;

    /// <summary>Degrees about z.</summary>
    public float Rotation;

    public Vector2 Scale;

    /// <summary>0..1.</summary>
    public float Alpha;

    public Sprite? Sprite;

    public PartPose(Vector2 position, float rotation, Vector2 scale, float alpha, Sprite? sprite)
    {
        Position = position;
        Rotation = rotation;
        Scale = scale;
        Alpha = alpha;
        Sprite = sprite;
    }
}
