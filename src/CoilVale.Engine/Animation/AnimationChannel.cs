namespace CoilVale.Engine.Animation;

/// <summary>What a clip track drives on one part of a rig.</summary>
public enum AnimationChannel
{
    /// <summary>Local position in the parent part's units (x, y).</summary>
    Position,

    /// <summary>Local rotation about z in degrees (x only); positive turns counter-clockwise.</summary>
    Rotation,

    /// <summary>Local scale (x, y).</summary>
    Scale,

    /// <summary>Opacity 0..1 (x only); it multiplies the animator's tint.</summary>
    Alpha,

    /// <summary>The part's picture; swaps are always stepped.</summary>
    Sprite,
}
