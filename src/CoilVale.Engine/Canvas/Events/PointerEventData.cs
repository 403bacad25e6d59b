using System.Numerics;
using CoilVale.Engine.Scene;

namespace CoilVale.Engine.Canvas.Events;

/// <summary>One finger's press as the UI sees it. Positions are logical screen pixels, y up.</summary>
public sealed class PointerEventData
{
    public int PointerId { get; internal set; }

    public Vector2 Position { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>Movement since the last drag event, in logical pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>The node whose graphic was hit on the press.</summary>
    public Node? PressedHit { get; internal set; }

    /// <summary>The node whose graphic is under the finger now.</summary>
    public Node? CurrentHit { get; internal set; }

    /// <summary>The node that took the press (it gets the up, even under a later form).</summary>
    public Node? PressTarget { get; internal set; }

    public Node? ClickTarget { get; internal set; }

    public Node? DragTarget { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>
    /// Whether the drag begins only after <see cref="EventSystem.DragThreshold"/> of movement (the default);
    /// when cleared on the press, any movement begins it.
    /// </summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>False once a drag began or the press was cancelled: no click follows.</summary>
    public bool EligibleForClick { get; set; }

    /// <summary>Scroll wheel steps (positive away from the user).</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>The camera of the canvas that was hit, or none for an overlay.</summary>
    public Rendering.Camera? Camera { get; internal set; }
}
