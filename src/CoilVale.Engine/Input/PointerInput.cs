using System.Numerics;

namespace CoilVale.Engine.Input;

/// <summary>One finger event. Positions are logical screen pixels from the lower-left corner (y up).</summary>
public readonly record struct PointerInput(int PointerId, PointerPhase Phase, Vector2 Position);
