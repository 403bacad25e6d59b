namespace CoilVale.Engine.Animation;

/// <summary>
/// One piece of a rig: a picture with a local transform under its parent part. Parents always come before
/// their children in the rig's list, so the list can be built and posed in one pass.
/// </summary>
public sealed class RigPart(string name, int parentIndex, string? spriteName, PartPose setupPose, int drawOrder)
{
    public string Name { get; } = name;

    /// <summary>Index of the parent part in the rig, or -1 for a part hung directly under the animator.</summary>
    public int ParentIndex { get; } = parentIndex;

    /// <summary>The "Atlas/sprite" name of the setup picture, kept for messages and tools.</summary>
    public string? SpriteName { get; } = spriteName;

    /// <summary>The pose the part takes wherever the playing clip has no track for a channel.</summary>
    public PartPose SetupPose { get; } = setupPose;

    /// <summary>Added to the animator's sorting order; higher draws on top.</summary>
    public int DrawOrder { get; } = drawOrder;
}
