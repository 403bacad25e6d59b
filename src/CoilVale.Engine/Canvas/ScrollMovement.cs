namespace CoilVale.Engine.Canvas;

/// <summary>How a scroll view treats content dragged past its ends.</summary>
public enum ScrollMovement
{
    /// <summary>The content can be moved anywhere.</summary>
    Unrestricted,

    /// <summary>The content can be pulled past an end and springs back when let go.</summary>
    Elastic,

    /// <summary>The content stops at its ends.</summary>
    Clamped,
}
