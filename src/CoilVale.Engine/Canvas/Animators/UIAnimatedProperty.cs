namespace CoilVale.Engine.Canvas.Animators;

/// <summary>What a track of a UI animation clip moves on its target node.</summary>
public enum UIAnimatedProperty
{
    /// <summary>The rectangle's anchored position (the local position of a node without one), x and y.</summary>
    Position,

    /// <summary>Local scale x and y (one value scales both); z is left alone.</summary>
    Scale,

    /// <summary>Local rotation about z in degrees, counter-clockwise.</summary>
    Angle,

    /// <summary>The alpha of the node's canvas group (added when missing).</summary>
    Alpha,

    /// <summary>The colour of the node's graphic (image or label), r g b a.</summary>
    Color,

    /// <summary>The fill amount of the node's image.</summary>
    Fill,

    /// <summary>The node's active flag: on from 0.5 up, switched at the key, never blended.</summary>
    Active,
}
